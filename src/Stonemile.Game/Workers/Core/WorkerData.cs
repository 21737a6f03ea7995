namespace Stonemile.Game.Workers;

/// <summary>One slot. A worker of level L stands for 2^L hires; a freed slot keeps its old level.</summary>
public sealed class WData
{
    public bool isActive;
    public int level;
}

public sealed class WorkerTypeAndMergeCountData
{
    public WorkerType workerType;
    public int mergeCount;
}

/// <summary>The six slots and the merge count of every worker kind, and all the counts that others ask for.</summary>
public sealed class WorkerData : Component
{
    public const int SlotCount = 6, TopLevel = 3;

    const string MergeCountsSaveKey = "WorkerTypeAndMergeCountDatas";
    const int EvolvedKindCountsAs = 24;

    [Peer] WorkersManager workersManager = null!;
    [Peer] EventSender eventSender = null!;

    readonly List<WData>[] slots = [.. WorkerTypes.All.Select(_ => Padded([]))];
    readonly List<WorkerTypeAndMergeCountData> workerTypeAndMergeCountDatas =
        [.. WorkerTypes.All.Select(type => new WorkerTypeAndMergeCountData { workerType = type })];

    public static string SaveKeyOf(WorkerType workerType) => $"{workerType}WorkerData";

    public void LoadWorkerData()
    {
        foreach (var type in WorkerTypes.All)
            slots[(int)type] = Padded(Saves.Load(SaveKeyOf(type), slots[(int)type]));
    }

    public void SaveWorkerData(WorkerType workerType) => Saves.Save(SaveKeyOf(workerType), slots[(int)workerType]);

    public void LoadWorkerAndMergeData()
    {
        foreach (var saved in Saves.Load(MergeCountsSaveKey, workerTypeAndMergeCountDatas)
            .Where(saved => saved is not null && Enum.IsDefined(saved.workerType)))
            workerTypeAndMergeCountDatas[(int)saved.workerType].mergeCount = saved.mergeCount;
    }

    public void SaveWorkerAndMergeData() => Saves.Save(MergeCountsSaveKey, workerTypeAndMergeCountDatas);

    /// <summary>The live slots, which a load replaces: do not keep the list.</summary>
    public List<WData> GetWorkerDatasByType(WorkerType workerType) => slots[(int)workerType];

    public List<WData> GetActiveWorkers(WorkerType workerType) => slots[(int)workerType].FindAll(slot => slot.isActive);

    public int GetActiveWorkerCount(WorkerType workerType) => slots[(int)workerType].Count(slot => slot.isActive);

    public int GetTotalHiredWorkerCount(WorkerType workerType) => slots[(int)workerType].Sum(slot => slot.isActive ? 1 << slot.level : 0);

    public bool IsAnyWorkerHired() => slots.Any(kind => kind.Exists(slot => slot.isActive));

    public bool IsEvolved(WorkerType workerType) => workersManager.GetWorkerManager(workerType)?.evolveIndex > 0;

    public int GetMergeCount(WorkerType workerType) => workerTypeAndMergeCountDatas[(int)workerType].mergeCount;

    public int GetTotalWorkerCount() => WorkerTypes.All.Sum(type => IsEvolved(type) ? EvolvedKindCountsAs : GetTotalHiredWorkerCount(type));

    public int GetTotalMainIslandWorkerCount() => HiredOn(WorkerIslandType.Normal);

    public int GetTotalIceIslandWorkerCount() => HiredOn(WorkerIslandType.Ice);

    public int GetTotalFireIslandWorkerCount() => HiredOn(WorkerIslandType.Fire);

    /// <summary>Two slots of the lowest level that can merge, the one that keeps the worker first; or none.</summary>
    public List<WData> GetMergableWorkers(WorkerType workerType)
    {
        var sorted = SortedByLevel(GetActiveWorkers(workerType));
        for (var i = 0; i + 1 < sorted.Count; i++)
        {
            if (sorted[i].level == sorted[i + 1].level && sorted[i].level < TopLevel)
                return sorted.GetRange(i, 2);
        }
        return [];
    }

    public void AddMergeCountToWorker(WorkerType workerType)
    {
        workerTypeAndMergeCountDatas[(int)workerType].mergeCount++;
        eventSender.SendMergeWorker(workerType);
        SaveWorkerAndMergeData();
    }

    public void ResetSpecificWorkerData(WorkerType workerType)
    {
        slots[(int)workerType] = Padded([]);
        SaveWorkerData(workerType);
    }

    /// <summary>The prestige's reset. Evolved kinds keep their workers, but not their merge counts.</summary>
    public void ResetWorkerData()
    {
        foreach (var type in WorkerTypes.All.Where(type => type.Island() == WorkerIslandType.Normal))
        {
            if (!IsEvolved(type))
                ResetSpecificWorkerData(type);
            workerTypeAndMergeCountDatas[(int)type].mergeCount = 0;
        }
        SaveWorkerAndMergeData();
    }

    /// <summary>Exactly six slots of valid levels, whatever a save holds.</summary>
    static List<WData> Padded(List<WData> saved) => [.. Enumerable.Range(0, SlotCount).Select(i => saved.ElementAtOrDefault(i) is { } slot
        ? new WData { isActive = slot.isActive, level = Math.Clamp(slot.level, 0, TopLevel) }
        : new())];

    // Three entries are not sorted stably, and that decides which slot keeps a merged worker.
    static List<WData> SortedByLevel(List<WData> active)
    {
        if (active.Count != 3)
            return [.. active.OrderBy(slot => slot.level)];

        foreach (var (left, right) in (ReadOnlySpan<(int, int)>)[(0, 1), (0, 2), (1, 2)])
        {
            if (active[left].level > active[right].level)
                (active[left], active[right]) = (active[right], active[left]);
        }
        return active;
    }

    int HiredOn(WorkerIslandType island) => WorkerTypes.All.Sum(type => type.Island() == island ? GetTotalHiredWorkerCount(type) : 0);
}
