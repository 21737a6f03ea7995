/*
 * Describes a quest as plain data: its type, the need, what it is about and which hints it shows.
 * The static factories set the one detail their type reads, and QuestContent adds hints and levels
 * by copying with "with". QuestProgress measures a quest by its type, QuestManager shows it, and
 * QuestCompass matches PlaceName against the world's places. Quests do not change once made, so
 * progress is not kept here.
 */
namespace Stonemile.Game.Progression;

/// <summary>
/// The order carries meaning: the normal panel writes bar text only for types before GearPower. A
/// type added at the end therefore shows a bar without numbers there.
/// </summary>
public enum QuestType
{
    CurrencyCollect, IslandLevelUp, BlackMarketLevelUp, MainRockDistance, HeroLevelUp, MergeWorkers, HireWorkers, HireIslandWorkers,
    UpgradeWorkers, HireTotalOfWorkers, UpgradeTotalOfWorkers, TotalBlackMarketUpgrades, UpgradeBlackMarket, TotalIceWorkers,
    GearLevelUp, TotalFireWorkers, GearPower, HireTotalOfRaidWorkers, KillRaidBoss, IcebergIndex,
}

/// <summary>One quest: a quantity that must reach a need. Levels in needs count from 0 and are shown plus one.</summary>
public sealed record QuestProperty(QuestType questType, float Need)
{
    // What the quest is about; each type reads at most one of these.
    public CurrencyType currencyNeedType { get; init; }
    /// <summary>
    /// A detail that is not set holds its enum's zero value, not null, so reading the wrong one
    /// gives a plausible but meaningless answer.
    /// </summary>
    public BlackMarketType blackMarketType { get; init; }
    public MinionType minionTypeToLevel { get; init; }
    public WorkerType workerType { get; init; }
    public IslandWorkerType islandWorkerTypeToHire { get; init; }
    /// <summary>
    /// Chooses between the two remote gear power needs: true for the fire island's, false for the
    /// other.
    /// </summary>
    public bool isFireIslandGearNeed { get; init; }

    /// <summary>Shown in place of the generated text.</summary>
    public string? questExplanation { get; init; }

    /// <summary>For a main quest: the island level from which it shows.</summary>
    public int islandLevelRequire { get; init; }

    /// <summary>A line on the ground leads to this quest's place, whatever the quest set.</summary>
    public bool isFirstPlayerBlackMarketQuest { get; init; }

    /// <summary>An arrow hangs over the quest's place while the player is away from it.</summary>
    public bool HasQuestObject { get; init; }

    /// <summary>The name of the <see cref="Place"/> where the quest is worked on; none if it has no one place.</summary>
    public string? PlaceName => questType switch
    {
        QuestType.CurrencyCollect => currencyNeedType switch { CurrencyType.Gold => "gold", CurrencyType.IceBlock => "iceberg", _ => null },
        QuestType.IslandLevelUp => "islandLevel",
        QuestType.BlackMarketLevelUp or QuestType.UpgradeBlackMarket when blackMarketType != BlackMarketType.BoosterWorker =>
            $"stall.{blackMarketType}",
        QuestType.MainRockDistance => "rock",
        QuestType.MergeWorkers or QuestType.HireWorkers or QuestType.UpgradeWorkers when workerType.Island() == WorkerIslandType.Normal =>
            $"pad.{workerType}",
        QuestType.HireIslandWorkers => $"station.{islandWorkerTypeToHire}",
        _ => null,
    };

    /// <summary>
    /// Progress exists for Gold and IceBlock only; a quest for another currency counts 0 and cannot
    /// be claimed. The need is held as a float, exact for whole numbers up to 16,777,216.
    /// </summary>
    public static QuestProperty CurrencyCollect(CurrencyType type, int currencyNeedAmount) =>
        new(QuestType.CurrencyCollect, currencyNeedAmount) { currencyNeedType = type };
    /// <summary>
    /// Counts from 0: a need of 1 is met when islandLevel is 1, which the bar shows as 2.
    /// </summary>
    public static QuestProperty IslandLevelUp(int islandLevelNeed) => new(QuestType.IslandLevelUp, islandLevelNeed);
    /// <summary>
    /// Reads the stall's level and is shown plus one, unlike UpgradeBlackMarket, which reads its
    /// total of upgrades and is shown as it is.
    /// </summary>
    public static QuestProperty BlackMarketLevelUp(BlackMarketType type, int blackMarketLevelNeed) =>
        new(QuestType.BlackMarketLevelUp, blackMarketLevelNeed) { blackMarketType = type };
    /// <summary>
    /// The one need given as a fraction, in metres; 0.5 is used for the first quest.
    /// </summary>
    public static QuestProperty MainRockDistance(float mainBallDistanceNeed) => new(QuestType.MainRockDistance, mainBallDistanceNeed);
    public static QuestProperty HeroLevelUp(MinionType hero, int minionUpgradeLevelNeed) =>
        new(QuestType.HeroLevelUp, minionUpgradeLevelNeed) { minionTypeToLevel = hero };
    public static QuestProperty MergeWorkers(WorkerType workerTypeToMerge, int mergeCountNeed) =>
        new(QuestType.MergeWorkers, mergeCountNeed) { workerType = workerTypeToMerge };
    /// <summary>
    /// The need is a total: three pushers after a quest for one asks for two more.
    /// </summary>
    public static QuestProperty HireWorkers(WorkerType workerTypeToHire, int workerCountNeed) =>
        new(QuestType.HireWorkers, workerCountNeed) { workerType = workerTypeToHire };
    /// <summary>
    /// Measured by the buyIndex of the station of this type.
    /// </summary>
    public static QuestProperty HireIslandWorkers(IslandWorkerType type, int islandWorkerCountNeed) =>
        new(QuestType.HireIslandWorkers, islandWorkerCountNeed) { islandWorkerTypeToHire = type };
    public static QuestProperty UpgradeWorkers(WorkerType workerTypeToUpgrade, int workerUpgradeLevelNeed) =>
        new(QuestType.UpgradeWorkers, workerUpgradeLevelNeed) { workerType = workerTypeToUpgrade };
    public static QuestProperty HireTotalOfWorkers(int totalWorkerCountNeed) => new(QuestType.HireTotalOfWorkers, totalWorkerCountNeed);
    public static QuestProperty UpgradeTotalOfWorkers(int totalWorkerCountNeed) =>
        new(QuestType.UpgradeTotalOfWorkers, totalWorkerCountNeed);
    /// <summary>
    /// Counts upgrades over the whole black market, so it names no stall and has no place to point
    /// at.
    /// </summary>
    public static QuestProperty TotalBlackMarketUpgrades(int totalBlackMarketUpgradeNeed) =>
        new(QuestType.TotalBlackMarketUpgrades, totalBlackMarketUpgradeNeed);
    public static QuestProperty UpgradeBlackMarket(BlackMarketType type, int blackMarketUpgradeLevelNeed) =>
        new(QuestType.UpgradeBlackMarket, blackMarketUpgradeLevelNeed) { blackMarketType = type };
    public static QuestProperty TotalIceWorkers(int totalIceWorkerCountNeed) => new(QuestType.TotalIceWorkers, totalIceWorkerCountNeed);
    public static QuestProperty GearLevelUp(int gearLevelNeed) => new(QuestType.GearLevelUp, gearLevelNeed);
    public static QuestProperty TotalFireWorkers(int totalFireWorkerCountNeed) => new(QuestType.TotalFireWorkers, totalFireWorkerCountNeed);
    /// <summary>
    /// Need stays 0 because the real one comes from the remote values; read it through
    /// GetQuestMaxCollectCount.
    /// </summary>
    public static QuestProperty GearPower(bool isFireIslandGearNeed) =>
        new(QuestType.GearPower, 0) { isFireIslandGearNeed = isFireIslandGearNeed };
    public static QuestProperty HireTotalOfRaidWorkers(int totalRaidWorkerCountNeed) =>
        new(QuestType.HireTotalOfRaidWorkers, totalRaidWorkerCountNeed);
    /// <summary>
    /// The owned crowns must exceed this number: KillRaidBoss(2) can be claimed from three crowns
    /// on.
    /// </summary>
    public static QuestProperty KillRaidBoss(int raidBossCountNeed) => new(QuestType.KillRaidBoss, raidBossCountNeed);
    /// <summary>
    /// Compared with the current icebergIndex, and shown as a bar without text on both panels.
    /// </summary>
    public static QuestProperty IcebergIndex(int icebergIndexNeed) => new(QuestType.IcebergIndex, icebergIndexNeed);
}
