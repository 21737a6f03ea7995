/*
 * Keeps one record per soldier kind in memory and writes it to the save store on each change.
 * LoadAllWorkerData fills the records once from the saves; after that, reads go straight to a
 * record, and the Add methods pass through Change, which alters the record and then saves it
 * whole. Both the records and the save keys are reached by the number of the kind, so both arrays
 * must stand in enum order.
 */
namespace Stonemile.Game.Raid;

/// <summary>The names are part of save keys and analytics events.</summary>
public enum RaidWorkerType { Sword, Archer, Shooter, IceWizard, FireWizard }

public sealed class RaidWorkerSaveData
{
    public RaidWorkerType workerType;
    public int hiredWorkerCount, level, exp;
    public List<int> upgradeLevels = [.. new int[RaidContent.UpgradesPerKind]];

    static readonly string[] SaveKeys = [.. Enum.GetValues<RaidWorkerType>().Select(type => type + "RaidWorkerSaveData")];

    public static string SaveKeyOf(RaidWorkerType type) => SaveKeys[(int)type];
}

/// <summary>The roster: for each kind, its soldiers, its level and its upgrades. Every change is saved as it is made.</summary>
public sealed class RaidWorkerData : Component
{
    /// <summary>
    /// GetSaveData indexes this array by the enum's number, so RaidContent.Kinds has to list the
    /// kinds in enum order.
    /// </summary>
    readonly RaidWorkerSaveData[] records = [.. RaidContent.Kinds.Select(type => new RaidWorkerSaveData { workerType = type })];

    public void LoadAllWorkerData()
    {
        foreach (var record in records)
        {
            var key = RaidWorkerSaveData.SaveKeyOf(record.workerType);
            var saved = Saves.Load(key, record);
            record.hiredWorkerCount = Saves.Hold(key, saved.hiredWorkerCount, 0, RaidContent.SoldiersPerKind);
            (record.level, record.exp) = (Saves.Hold(key, saved.level, 0, int.MaxValue), saved.exp);
            // A saved list of another length is fitted here: an index past its end reads as 0, and
            // entries beyond UpgradesPerKind are dropped.
            record.upgradeLevels = [.. Enumerable.Range(0, RaidContent.UpgradesPerKind)
                .Select(i => Saves.Hold(key, saved.upgradeLevels.ElementAtOrDefault(i), 0, int.MaxValue))];
        }
    }

    public RaidWorkerSaveData GetSaveData(RaidWorkerType type) => records[(int)type];

    public int GetUpgradeLevel(RaidWorkerType type, int upgradeIndex) => GetSaveData(type).upgradeLevels[upgradeIndex];

    public int GetTotalRaidWorkerCount() => records.Sum(record => record.hiredWorkerCount);

    public void AddWorkerToData(RaidWorkerType type) => Change(type, record => record.hiredWorkerCount++);

    public void AddWorkerLevel(RaidWorkerType type) => Change(type, record => (record.level, record.exp) = (record.level + 1, 0));

    public void AddWorkerUpgradeLevel(RaidWorkerType type, int upgradeIndex) =>
        Change(type, record => record.upgradeLevels[upgradeIndex]++);

    /// <summary>
    /// The sum is taken in long, so it can't wrap before Math.Min cuts it. With exp 90, a gain of
    /// 30 and a cap of 100, the record ends at 100.
    /// </summary>
    public void AddExp(RaidWorkerType type, int exp, int cap = int.MaxValue) =>
        Change(type, record => record.exp = (int)Math.Min((long)record.exp + exp, cap));

    void Change(RaidWorkerType type, Action<RaidWorkerSaveData> change)
    {
        change(GetSaveData(type));
        Saves.Save(RaidWorkerSaveData.SaveKeyOf(type), GetSaveData(type));
    }
}
