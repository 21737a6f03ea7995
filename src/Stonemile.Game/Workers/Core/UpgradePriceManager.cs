using static Stonemile.Game.Workers.WorkerType;

namespace Stonemile.Game.Workers;

/// <summary>What a worker kind's purchases cost, and what its two upgrades are worth. Upgrade type 0 is the first upgrade.</summary>
public sealed class UpgradePriceManager : Component
{
    [Peer] RemoteValues remoteValues = null!;
    [Peer] WorkersManager workersManager = null!;

    public static CurrencyType GetCurrencyType(WorkerIslandType island, WorkerType workerType) => island switch
    {
        WorkerIslandType.Ice when workerType is IceWizard or IceHead => CurrencyType.IceBlock,
        WorkerIslandType.Ice or WorkerIslandType.Fire => CurrencyType.PrestigePoint,
        _ => CurrencyType.Gold,
    };

    public static float GetUpgradeValue(WorkerType workerType, int upgradeType, int level)
    {
        float a = level;
        var (first, second) = workerType switch
        {
            Cannon or IceCannon => (2 * a, 3 / (1 + 0.06f * a)),
            Rope => (2 * (1 + 0.1f * a), 4 / (1 + 0.1f * a)),
            Wind or Crossbow => (1.5f * a, 1.5f * a),
            Pusher or StickPush => (3 + 0.1f * a, 3 / (1 + 0.1f * a)),
            Head or IceHead or IceHammer or Sword => (2 + 0.2f * a, 3 / (1 + 0.1f * a)),
            IceWizard or WorkerType.IceBomber => (1 + 0.1f * a, 10 * a),
            IceGroupWizard => (10 * a, 10 * a),
            Archer => (1 + 0.1f * a, 1 + 0.1f * a),
            GroundHit or PortalHit => (1 + 0.1f * a, 1 + 10 * a),
            _ => (0, 0),
        };
        return upgradeType == 0 ? first : second;
    }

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
        if (!Enum.IsDefined(workerType))
            return "";

        var (lead, unit) = upgradeType == 0 ? FirstUpgradeWords(workerType) : SecondUpgradeWords(workerType);
        var next = GetUpgradeValue(workerType, upgradeType, GetUpgradeLevel(workerType, upgradeType) + 1);
        // Two decimals at most, but a zero is still written: an empty number would read as a fault.
        return $"{lead} from {GetUpgradeValue(workerType, upgradeType):0.##}{unit} to <color=#FFFF51>{next:0.##}{unit}";
    }

    static (string Lead, string Unit) FirstUpgradeWords(WorkerType workerType) => workerType switch
    {
        Cannon or IceCannon => ("Increase double shoot chance", "%"),
        Rope or StickPush => ("Increase pull time", "s"),
        Wind => ("Increase aerodynamic. Power", ""),
        Pusher => ("Increase pushing time", "s"),
        Crossbow => ("Increase quality. Power", ""),
        Head or IceHead or IceHammer or Sword => ("Increase prepare time for more power", "s"),
        IceWizard or WorkerType.IceBomber => ("Increase attack speed", ""),
        IceGroupWizard => ("Increase magic power", ""),
        Archer => ("Increase attack speed", "s"),
        GroundHit => ("Increase wait time", "s"),
        _ => ("Increase power", ""),
    };

    static (string Lead, string Unit) SecondUpgradeWords(WorkerType workerType) => workerType switch
    {
        Cannon or IceCannon => ("Increase fire rate", "/s"),
        Rope or StickPush => ("Decrease get up time", "s"),
        Wind => ("Increase mill size. Wind power", ""),
        Pusher => ("Decrease drinking water time", "s"),
        Head or IceHead or IceHammer or Sword => ("Decrease fall to get up time", "s"),
        IceWizard => ("Increase magic power", ""),
        IceGroupWizard => ("Increase council magic power", ""),
        _ => ("Increase power", ""),
    };
}
