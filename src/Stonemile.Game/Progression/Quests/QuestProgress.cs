/*
 * Turns a quest into numbers by asking the manager that owns the quantity. GetQuestCollectCount
 * gives what the player has, GetQuestMaxCollectCount what is needed, and IsQuestClaimable compares
 * them, with its own rules for a few types. It stores nothing, so each answer reflects the game at
 * that moment. A new QuestType needs a case in GetQuestCollectCount, or it counts as 0.
 */
namespace Stonemile.Game.Progression;

/// <summary>How far any quest is, and whether it can be claimed: the quest panels and the curses ask. Panels ask before everything
/// has loaded, so every count must be 0 until then.</summary>
public sealed class QuestProgress : Component
{
    [Peer] IReadOnlyList<IslandWorkerManager> stations = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] MinionsManager minionsManager = null!;
    [Peer] BlackMarketManager blackMarketManager = null!;
    [Peer] WorkersManager workersManager = null!;
    [Peer] WorkerData workerData = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] RockDestroyManager rockDestroyManager = null!;
    [Peer] GearData gearData = null!;
    [Peer] GearManager gearManager = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] RaidWorkerData raidWorkerData = null!;

    /// <summary>
    /// The cases are tried from the top. Worker quests pass once their worker has evolved, whatever
    /// the count says. Distance is compared as a float, because whole numbers would turn a need of
    /// 0.5 into 0 and make the first quest claimable before the rock had moved.
    /// </summary>
    public bool IsQuestClaimable(QuestProperty quest) => quest.questType switch
    {
        QuestType.CurrencyCollect when quest.currencyNeedType is not (CurrencyType.Gold or CurrencyType.IceBlock) => false,
        QuestType.MergeWorkers or QuestType.HireWorkers or QuestType.UpgradeWorkers when workerData.IsEvolved(quest.workerType) => true,
        QuestType.MainRockDistance => GetQuestCollectCountForDistance() >= quest.Need,
        QuestType.KillRaidBoss => crownManager.ownedCrownCount > quest.Need,
        _ => GetQuestCollectCount(quest) >= GetQuestMaxCollectCount(quest),
    };

    /// <summary>The generated text, even where the quest has one of its own.</summary>
    public string GetQuestExplanation(QuestProperty quest) =>
        QuestTexts.Explain(quest, GetQuestMaxCollectCount(quest), gearData.HasAnyGear());

    /// <summary>
    /// Unrounded metres, for claims and bars; GetQuestCollectCount cuts the same value down to a
    /// whole number.
    /// </summary>
    public float GetQuestCollectCountForDistance() => rockMoveManager.GetTotalCompletedMeters();

    /// <summary>
    /// Counts are current totals, not progress since the quest appeared, so a quest can be done the
    /// moment it comes up. Distance and gear power lose their fraction: a power of 99.9 counts as
    /// 99 and misses a need of 100. KillRaidBoss has no case and gives 0, so its bar stays empty
    /// until the crown test in IsQuestClaimable passes.
    /// </summary>
    public int GetQuestCollectCount(QuestProperty quest) => quest.questType switch
    {
        QuestType.CurrencyCollect when quest.currencyNeedType is CurrencyType.Gold or CurrencyType.IceBlock =>
            economyManager.GetCurrencyCount(quest.currencyNeedType),
        QuestType.IslandLevelUp => islandLevelManager.islandLevel,
        QuestType.BlackMarketLevelUp => blackMarketManager.GetBlackMarketLevel(quest.blackMarketType),
        QuestType.MainRockDistance => (int)GetQuestCollectCountForDistance(),
        QuestType.HeroLevelUp => minionsManager.GetHeroLevel(quest.minionTypeToLevel),
        QuestType.MergeWorkers => workerData.GetMergeCount(quest.workerType),
        QuestType.HireWorkers => workerData.GetTotalHiredWorkerCount(quest.workerType),
        QuestType.HireIslandWorkers => HiredAt(quest.islandWorkerTypeToHire),
        QuestType.UpgradeWorkers => workersManager.GetTotalUpgradeCountByWorkerType(quest.workerType),
        QuestType.HireTotalOfWorkers => workerData.GetTotalWorkerCount(),
        QuestType.UpgradeTotalOfWorkers => workersManager.GetTotalOfAllWorkerUpgradeCount(),
        QuestType.TotalBlackMarketUpgrades => blackMarketManager.GetAllBlackMarketUpgradesCount(),
        QuestType.UpgradeBlackMarket => blackMarketManager.GetBlackMarketTotalUpgradeLevel(quest.blackMarketType),
        QuestType.TotalIceWorkers => workerData.GetTotalIceIslandWorkerCount(),
        QuestType.GearLevelUp => gearData.GetAnyGearHighestLevel(),
        QuestType.TotalFireWorkers => workerData.GetTotalFireIslandWorkerCount(),
        QuestType.GearPower => (int)gearManager.GetAllGearsPower(),
        QuestType.HireTotalOfRaidWorkers => raidWorkerData.GetTotalRaidWorkerCount(),
        QuestType.IcebergIndex => rockDestroyManager.icebergIndex,
        _ => 0,
    };

    /// <summary>
    /// GearPower takes its need from the remote values, as its Need is 0. KillRaidBoss always
    /// answers 1, since its Need is a crown count to be exceeded and not an amount to show. The
    /// rest drop any fraction, which is why distance quests read Need directly.
    /// </summary>
    public int GetQuestMaxCollectCount(QuestProperty quest) => quest.questType switch
    {
        QuestType.GearPower => quest.isFireIslandGearNeed ? remoteValues.fire_island_gear_power_need : remoteValues.atlas_quest_gear_need,
        QuestType.KillRaidBoss => 1,
        _ => (int)quest.Need,
    };

    /// <summary>
    /// The first station of the type answers with its buyIndex; with no such station the result is
    /// 0.
    /// </summary>
    public int HiredAt(IslandWorkerType type) => stations.FirstOrDefault(station => station.islandWorkerType == type)?.buyIndex ?? 0;
}
