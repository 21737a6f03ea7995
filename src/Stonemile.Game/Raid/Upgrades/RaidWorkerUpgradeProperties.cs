namespace Stonemile.Game.Raid;

/// <summary>What each upgrade is worth now, and what the next hire and the next upgrade cost.</summary>
public sealed class RaidWorkerUpgradeProperties : Component
{
    const string toUpgradeColor = "<color=#7DFF4F>";

    [Peer] RaidWorkerData raidWorkerData = null!;

    public static int GetUpgradeMaxLevel(RaidWorkerType type, int upgradeIndex) => Of(type, upgradeIndex).Values.Length - 1;

    public static float GetValueForRaidWorker(RaidWorkerType type, int upgradeIndex, int upgradeLevel) =>
        Of(type, upgradeIndex).Values[Math.Min(upgradeLevel, GetUpgradeMaxLevel(type, upgradeIndex))];

    public static string GetUpgradeHeader(RaidWorkerType type, int upgradeIndex) => Of(type, upgradeIndex).Header;

    public static string GetUpgradeDescription(RaidWorkerType type, int upgradeIndex, int upgradeLevel)
    {
        var next = GetValueForRaidWorker(type, upgradeIndex, upgradeLevel + 1).Text();
        return string.Format(Of(type, upgradeIndex).Description, GetValueForRaidWorker(type, upgradeIndex, upgradeLevel).Text(),
            type == RaidWorkerType.Sword ? $"{toUpgradeColor}{next}</color>" : next);
    }

    /// <summary>None at the last level.</summary>
    public static CurrencyTypeAndCost? GetCurrentWorkerUpgradeCost(RaidWorkerType type, int upgradeIndex, int upgradeLevel) =>
        upgradeLevel < GetUpgradeMaxLevel(type, upgradeIndex) ? RaidContent.UpgradePrice(type, upgradeIndex, upgradeLevel) : null;

    /// <summary>None once the kind is complete.</summary>
    public CurrencyTypeAndCost? GetCurrentWorkerBuyCost(RaidWorkerType type) =>
        raidWorkerData.GetSaveData(type).hiredWorkerCount is < RaidContent.SoldiersPerKind and var hired
            ? RaidContent.HirePrice(type, hired) : null;

    /// <summary>Whether the kind has reached the level that the upgrade requires.</summary>
    public bool IsLevelRequired(RaidWorkerType type, int upgradeIndex) => raidWorkerData.GetSaveData(type).level >= upgradeIndex;

    /// <summary>0 while it is locked; after that it has its first value before any purchase.</summary>
    public float GetCurrentUpgradeValue(RaidWorkerType type, int upgradeIndex) =>
        IsLevelRequired(type, upgradeIndex)
            ? GetValueForRaidWorker(type, upgradeIndex, raidWorkerData.GetUpgradeLevel(type, upgradeIndex)) : 0;

    static RaidUpgrade Of(RaidWorkerType type, int upgradeIndex) => RaidUpgrade.Table[(int)type][upgradeIndex];
}
