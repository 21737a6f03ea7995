namespace Stonemile.Game.Workers;

/// <summary>What a worker kind's purchases cost, and what its two upgrades are worth. Upgrade type 0 is the first upgrade.</summary>
public sealed class UpgradePriceManager : Component
{
    [Peer] RemoteValues remoteValues = null!;
    [Peer] WorkersManager workersManager = null!;

    /// <summary>What a kind pays in before it evolves: its row's currency on the ice and fire islands, and gold elsewhere.</summary>
    public static CurrencyType GetCurrencyType(WorkerIslandType island, WorkerType workerType) =>
        island is WorkerIslandType.Ice or WorkerIslandType.Fire ? WorkerContent.Find(workerType)?.currencyNeed ?? CurrencyType.PrestigePoint
            : CurrencyType.Gold;

    /// <summary>What the kind's formula gives at a level; 0 for a number that names no kind.</summary>
    public static float GetUpgradeValue(WorkerType workerType, int upgradeType, int level) =>
        WorkerContent.Find(workerType)?.Upgrade(upgradeType).Value(level) ?? 0;

    public IReadOnlyList<int> GetWorkerBuyPrices(WorkerIslandType island, WorkerType workerType) =>
        remoteValues.GetWorkerBuyCosts(island, workerType);

    /// <summary>One list prices the merges and both upgrades.</summary>
    public IReadOnlyList<int> GetWorkerUpgradePrices(WorkerIslandType island, WorkerType workerType) =>
        remoteValues.GetWorkerUpgradeAndMergeCosts(island, workerType);

    public int GetUpgradeLevel(WorkerType workerType, int upgradeType) =>
        workersManager.GetWorkerManager(workerType)?.upgradeSaveData.UpgradeLevel(upgradeType) ?? 0;

    public float GetUpgradeValue(WorkerType workerType, int upgradeType) =>
        GetUpgradeValue(workerType, upgradeType, GetUpgradeLevel(workerType, upgradeType));

    /// <summary>Names the value one level beyond the current one, also on a row that shows "Max".</summary>
    public string GetUpgradeExplanation(WorkerType workerType, int upgradeType)
    {
        if (WorkerContent.Find(workerType)?.Upgrade(upgradeType) is not { } upgrade)
            return "";

        var (now, next) = (GetUpgradeValue(workerType, upgradeType), GetUpgradeValue(workerType, upgradeType,
            GetUpgradeLevel(workerType, upgradeType) + 1));
        // Two decimals at most, but a zero is still written: an empty number would read as a fault.
        return $"{upgrade.Lead} from {now:0.##}{upgrade.Unit} to <color=#FFFF51>{next:0.##}{upgrade.Unit}";
    }
}
