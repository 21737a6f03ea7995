/*
 * Decides what workers cost: their purchase and upgrade price lists, and the cost of unlocking a
 * worker's area. Remote records are read once, during construction, and stay null when absent or
 * unreadable; the lookups then fall back to the static tables or to the cost in WorkerContent.
 * RecordOf picks an island's record for both kinds of lookup, and PricesOf adds the exceptions for
 * single worker types.
 */
namespace Stonemile.Game.Frame;

/// <summary>A worker kind's two price lists, indexed by purchase level.</summary>
public class WorkerPriceLists
{
    /// <summary>
    /// A record is used whole, so a list left out of a sent record is not filled from the built-in
    /// tables.
    /// </summary>
    public List<int> workerBuyCosts = [], workerMergeAndUpgradeCosts = [];
}

public sealed class WorkerEconomyDataForIsland : WorkerPriceLists
{
    public List<WorkerAndAreaUnlockCost> workerAreaUnlockCosts = [];
}

/// <summary>
/// It adds no members: the separate type exists for its name, which serves as the remote key.
/// </summary>
public sealed class IceWizardWorkerEconomyData : WorkerPriceLists;

public sealed class IceBerserkerWorkerEconomyData : WorkerPriceLists;

public sealed class WorkerAndAreaUnlockCost
{
    /// <summary>
    /// Compared exactly, including case, with the areaUnlock name in WorkerContent; an entry with
    /// another spelling is ignored.
    /// </summary>
    public string workerName = "";
    public int areaUnlockCost;
}

public sealed partial class RemoteValues
{
    /// <summary>
    /// Both lists have 24 entries, as do the ice and fire tables; keep a table's two lists equally
    /// long.
    /// </summary>
    static readonly WorkerPriceLists MainPrices = new()
    {
        workerBuyCosts = [15, 75, 130, 180, 285, 365, 440, 520, 600, 680, 730, 750, 810, 885, 960, 1040, 1120, 1200, 1300, 1350, 1400,
            1460, 1560, 1700],
        workerMergeAndUpgradeCosts = [15, 40, 65, 90, 140, 180, 220, 260, 300, 340, 365, 380, 405, 440, 480, 520, 560, 600, 650, 680, 700,
            730, 780, 845],
    };

    static readonly WorkerPriceLists IcePrices = new()
    {
        workerBuyCosts = [30, 50, 70, 90, 110, 130, 170, 210, 250, 290, 330, 370, 410, 500, 500, 500, 500, 600, 600, 600, 600, 600, 600,
            600],
        workerMergeAndUpgradeCosts = [5, 15, 25, 35, 55, 70, 85, 100, 115, 130, 140, 145, 155, 170, 185, 200, 220, 240, 260, 280, 300, 320,
            340, 360],
    };

    /// <summary>
    /// Must stay below IcePrices: static initializers run in textual order, and this one reads that
    /// table. Both tables share one merge list object, so a change to it shows in both.
    /// </summary>
    static readonly WorkerPriceLists FirePrices = new()
    {
        workerBuyCosts = [150, 180, 210, 240, 270, 300, 330, 360, 390, 420, 450, 480, 510, .. Enumerable.Repeat(600, 11)],
        workerMergeAndUpgradeCosts = IcePrices.workerMergeAndUpgradeCosts,
    };

    static readonly WorkerPriceLists RaidPrices = new()
    {
        workerBuyCosts = [100, 200, 300, 400, 500, 600, 700, 800, 900, 1000],
        workerMergeAndUpgradeCosts = [100, 200, 300, 400, 500, 600, 700, 800, 900, 1000],
    };

    /// <summary>
    /// One class serves three islands, so these keys are written out instead of taken from the type
    /// name.
    /// </summary>
    readonly WorkerEconomyDataForIsland? mainIslandWorkerEconomyData =
        remote.GetRemoteJSONValue<WorkerEconomyDataForIsland>("MainIslandWorkerEconomy");
    readonly WorkerEconomyDataForIsland? iceIslandWorkerEconomyData =
        remote.GetRemoteJSONValue<WorkerEconomyDataForIsland>("IceIslandWorkerEconomy");
    readonly WorkerEconomyDataForIsland? fireIslandWorkerEconomyData =
        remote.GetRemoteJSONValue<WorkerEconomyDataForIsland>("FireIslandWorkerEconomy");
    readonly WorkerPriceLists? iceWizardWorkerEconomyData =
        remote.GetRemoteJSONValue<IceWizardWorkerEconomyData>(nameof(IceWizardWorkerEconomyData));
    readonly WorkerPriceLists? iceBerserkerWorkerEconomyData =
        remote.GetRemoteJSONValue<IceBerserkerWorkerEconomyData>(nameof(IceBerserkerWorkerEconomyData));

    /// <summary>
    /// Falls back when the island has no record or the record has no entry of that name. Null
    /// entries are skipped, the first match wins, and a sent cost of 0 is kept, since only null
    /// leads to the built-in cost.
    /// </summary>
    public int GetWorkerAreaUnlockCost(WorkerType workerType)
    {
        var (name, builtInCost) = WorkerContent.Of(workerType).areaUnlock;
        return RecordOf(workerType.Island())?.workerAreaUnlockCosts.Find(entry => entry?.workerName == name)?.areaUnlockCost ?? builtInCost;
    }

    public IReadOnlyList<int> GetWorkerBuyCosts(WorkerIslandType workerIslandType, WorkerType workerType) =>
        PricesOf(workerIslandType, workerType).workerBuyCosts;

    public IReadOnlyList<int> GetWorkerUpgradeAndMergeCosts(WorkerIslandType workerIslandType, WorkerType workerType) =>
        PricesOf(workerIslandType, workerType).workerMergeAndUpgradeCosts;

    /// <summary>
    /// Any island other than Normal and Ice gets the fire record. PricesOf avoids that for raid
    /// workers by not calling this for them.
    /// </summary>
    WorkerEconomyDataForIsland? RecordOf(WorkerIslandType island) => island switch
    {
        WorkerIslandType.Normal => mainIslandWorkerEconomyData,
        WorkerIslandType.Ice => iceIslandWorkerEconomyData,
        _ => fireIslandWorkerEconomyData,
    };

    /// <summary>
    /// The two single-type ice arms must precede the general one, which would otherwise take their
    /// workers. Without its own record, IceHead gets IcePrices even when an ice island record was
    /// sent. The last arm has no remote source.
    /// </summary>
    WorkerPriceLists PricesOf(WorkerIslandType island, WorkerType type) => (island, type) switch
    {
        (WorkerIslandType.Normal, _) => RecordOf(island) ?? MainPrices,
        (WorkerIslandType.Ice, WorkerType.IceHead) => iceBerserkerWorkerEconomyData ?? IcePrices,
        (WorkerIslandType.Ice, WorkerType.IceWizard) => iceWizardWorkerEconomyData ?? IcePrices,
        (WorkerIslandType.Ice, _) => RecordOf(island) ?? IcePrices,
        (WorkerIslandType.Fire, _) => RecordOf(island) ?? FirePrices,
        _ => RaidPrices,
    };
}
