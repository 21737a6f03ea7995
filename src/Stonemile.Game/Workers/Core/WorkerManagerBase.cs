namespace Stonemile.Game.Workers;

/// <summary>One worker kind: its six bodies, which follow its six slots, and what it has bought.</summary>
public abstract partial class WorkerManagerBase(WorkerKind kind, WorkerArea area, IReadOnlyList<WorkerBase> bodies) : Component
{
    const float RestartSeconds = 3;

    [Peer] protected WorkerData workerData = null!;
    [Peer] protected UpgradePriceManager upgradePriceManager = null!;
    [Peer] protected WorkerTimeWallManager workerTimeWallManager = null!;
    [Peer] protected Bonuses bonuses = null!;
    [Peer] RealTimeManager realTimeManager = null!;

    public readonly UpgradeSaveData upgradeSaveData = new(kind.workerType.ToString());
    public float priceMultiplier = kind.priceMultiplier;

    /// <summary>Hires since the last prestige; for the ice and fire kinds, ever.</summary>
    public int totalHiredCount;

    public WorkerKind Kind => kind;
    public WorkerArea Area => area;
    public WorkerType workerType => kind.workerType;
    public WorkerIslandType workerIslandType => workerType.Island();

    /// <summary>Body i belongs to slot i.</summary>
    public IReadOnlyList<WorkerBase> workers => bodies;

    /// <summary>1 once the kind has evolved, else 0.</summary>
    public int evolveIndex { get; private set; }

    protected List<WData> Slots => workerData.GetWorkerDatasByType(workerType);

    string HireCountKey => workerType + "TotalHireCount";
    string EvolveIndexKey => workerType + "EvolveIndex_SaveKey";

    public void LoadTotalHiredCount() => totalHiredCount = Saves.Load(HireCountKey, 0);

    public void SaveTotalHiredCount() => Saves.Save(HireCountKey, totalHiredCount);

    public void LoadUpgradeLevels() => upgradeSaveData.Load(Saves);

    public void LoadEvolveIndex() => evolveIndex = Saves.Load(EvolveIndexKey, 0, least: 0, most: 1);

    public void ClearUpgradeData()
    {
        upgradeSaveData.buyWorkerLevel =
            upgradeSaveData.mergeWorkerLevel = upgradeSaveData.normalUpgrade1Level = upgradeSaveData.normalUpgrade2Level = 0;
        upgradeSaveData.SaveAll(Saves);
    }

    public bool IsEmptyRoomForWorker() => Slots.Exists(slot => !slot.isActive);

    public bool IsAnyWorkerActive() => Slots.Exists(slot => slot.isActive);

    public bool IsAnyMergable() => workerData.GetMergableWorkers(workerType).Count > 0;

    public WorkerBase? GetRandomActiveWorker() =>
        bodies.Where((_, i) => Slots[i].isActive).ToList() is { Count: > 0 } active ? Random.Pick(active) : null;

    /// <summary>
    /// How far a spot lies from the ground that this kind's hired bodies come and go on whatever they are doing now, for those
    /// who stand still a while to keep off: where one of them is away, he comes back. Unbounded for a kind that works where it
    /// stands.
    /// </summary>
    public virtual float FromItsGround(Vector3 at) => float.PositiveInfinity;

    public void SetSleepCanvasActive(bool isActive) => area.workerSleepCanvas.SetActive(isActive && area.unlockedObjects.ActiveSelf);

    /// <summary>Shows, levels and starts the bodies of the active slots, and stops and hides the others.</summary>
    public virtual void UpdateWorkers()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var slot = Slots[i];
            bodies[i].Node.SetActive(slot.isActive);
            if (slot.isActive)
                bodies[i].ChangeLevel(slot.level);
            bodies[i].SetWorkingState(slot.isActive);
        }
    }

    public virtual void UpdateEvolves()
    {
        for (var i = 0; i < bodies.Count && workerIslandType == WorkerIslandType.Normal; i++)
        {
            if (Slots[i].isActive)
                bodies[i].SetEvolveVisuals(evolveIndex);
        }
    }

    /// <summary>A slot was filled, merged or freed by a purchase.</summary>
    public virtual void OnWorkerStatueChanged() { }

    public virtual void OnUpgrade1or2Upgraded() { }

    /// <summary>The kind's pad is open: it has just been paid off, or the scene is loading.</summary>
    public virtual void OnAreaUnlocked() { }

    /// <summary>Takes the working bodies away for a moment; those that are still hired then start again from their spawn point.</summary>
    public void RestartActiveWorkers()
    {
        foreach (var body in bodies.Where(body => body.isActiveAndWorking))
        {
            body.SetWorkingState(false);
            body.Node.Hide();
        }
        Tweens.After(RestartSeconds, RefreshBodies);
    }

    protected float UpgradeValue(int upgradeType) => upgradePriceManager.GetUpgradeValue(workerType, upgradeType);

    void RefreshBodies()
    {
        if (workerTimeWallManager.isTimeWallActive || !realTimeManager.isTimeLoaded)
            return;

        UpdateWorkers();
        UpdateEvolves();
    }
}
