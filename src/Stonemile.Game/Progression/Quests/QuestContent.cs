/*
 * Holds the quest chains as fixed lists, built once when the class is first used. QuestManager
 * picks one of the two normal chains and walks it by a saved index, and walks mainQuests by a
 * second index. Factories from QuestProperty make the quests, while Guided and From add the hints
 * and the island level. Since saves keep only an index, inserting or moving a quest changes which
 * one a saved game stands on, and shifts rewards and other settings tied to an index.
 */
using static Stonemile.Game.Progression.QuestProperty;

namespace Stonemile.Game.Progression;

/// <summary>The quest chains. A quest's reward is fixed by its index, so the order matters: see docs/content.md.</summary>
public static class QuestContent
{
    /// <summary>
    /// Also fixes which main quest gives the hero: QuestManager takes index KeysPerSet - 1, so 8
    /// means the entry at index 7, the last of the first group below.
    /// </summary>
    public const int KeysPerSet = 8;

    /// <summary>
    /// Nine quests stand before LaterQuests here and in normalQuestsType2, so the shared part
    /// starts at index 9 in both. Keep the two openings equally long, or the index notes in
    /// LaterQuests stop being true for one of them.
    /// </summary>
    public static readonly IReadOnlyList<QuestProperty> normalQuests =
    [
        Guided(MainRockDistance(0.5f)),
        Guided(CurrencyCollect(CurrencyType.Gold, 60)),
        Guided(HireWorkers(WorkerType.Pusher, 1)),
        UpgradeWorkers(WorkerType.Pusher, 2) with { HasQuestObject = true },
        HireWorkers(WorkerType.Pusher, 3),
        MergeWorkers(WorkerType.Pusher, 1),
        MainRockDistance(6),
        Guided(HireIslandWorkers(IslandWorkerType.Wood, 1)),
        Guided(IslandLevelUp(1)),
        .. LaterQuests(),
    ];

    /// <summary>A quicker opening: the first hire comes at once, and no quest is only about gold.</summary>
    public static readonly IReadOnlyList<QuestProperty> normalQuestsType2 =
    [
        Guided(MainRockDistance(0.5f)),
        Guided(HireWorkers(WorkerType.Pusher, 1)),
        MainRockDistance(2),
        UpgradeWorkers(WorkerType.Pusher, 1) with { HasQuestObject = true },
        HireWorkers(WorkerType.Pusher, 2),
        MergeWorkers(WorkerType.Pusher, 1),
        UpgradeWorkers(WorkerType.Pusher, 4),
        Guided(HireIslandWorkers(IslandWorkerType.Wood, 1)),
        Guided(IslandLevelUp(1)),
        .. LaterQuests(),
    ];

    /// <summary>The eighth frees Atlas and opens the raid island, so none before it may need either.</summary>
    public static readonly IReadOnlyList<QuestProperty> mainQuests =
    [
        From(15, TotalBlackMarketUpgrades(10)),
        From(17, MainRockDistance(150)),
        From(19, HeroLevelUp(MinionType.Cannon, 3)),
        From(22, MainRockDistance(300)),
        From(26, TotalIceWorkers(6)),
        From(30, GearPower(isFireIslandGearNeed: true)),
        From(34, TotalFireWorkers(3)),
        From(107, GearPower(isFireIslandGearNeed: false)),

        From(108, HireTotalOfRaidWorkers(3)),
        From(109, HeroLevelUp(MinionType.Pusher, 3)),
        From(110, IcebergIndex(3)),
        From(112, KillRaidBoss(1)),
        From(115, MainRockDistance(1000)),
        From(118, HireTotalOfRaidWorkers(12)),
        From(122, KillRaidBoss(2)),
        From(128, MainRockDistance(1200)),
    ];

    /// <summary>Quests 9 and on, which both normal chains share.</summary>
    static QuestProperty[] LaterQuests() =>
    [
        Guided(UpgradeBlackMarket(BlackMarketType.Player, 1)),
        Guided(HireWorkers(WorkerType.Cannon, 1)),
        MainRockDistance(12),
        IslandLevelUp(3),
        Guided(UpgradeBlackMarket(BlackMarketType.PusherWorker, 1)),
        UpgradeWorkers(WorkerType.Cannon, 2),
        HireTotalOfWorkers(6),
        MainRockDistance(22),
        HireWorkers(WorkerType.Cannon, 2),
        MergeWorkers(WorkerType.Cannon, 1),
        MainRockDistance(30),

        // 20
        IslandLevelUp(5),
        Guided(HireWorkers(WorkerType.Wind, 1)),
        MainRockDistance(40),
        GearLevelUp(1),
        UpgradeWorkers(WorkerType.Wind, 3),
        IslandLevelUp(7),
        Guided(HireWorkers(WorkerType.Rope, 1)),
        TotalBlackMarketUpgrades(6),
        UpgradeTotalOfWorkers(18),
        MainRockDistance(80),

        // 30
        HeroLevelUp(MinionType.Cannon, 1),
        IslandLevelUp(9),
        UpgradeBlackMarket(BlackMarketType.CannonWorker, 2),
        Guided(HireWorkers(WorkerType.StickPush, 1)),
        HireTotalOfWorkers(18),
        MainRockDistance(130),
        IslandLevelUp(13),
        UpgradeBlackMarket(BlackMarketType.WoodWorker, 3),
        HireWorkers(WorkerType.Head, 1),
        GearLevelUp(5),

        // 40
        MainRockDistance(200),
        IslandLevelUp(15),
        UpgradeTotalOfWorkers(40),
        HireWorkers(WorkerType.Crossbow, 1),
        IslandLevelUp(20),
        HireIslandWorkers(IslandWorkerType.Fish, 1),
        MainRockDistance(300),
        TotalIceWorkers(1),
        CurrencyCollect(CurrencyType.IceBlock, 200),
        BlackMarketLevelUp(BlackMarketType.Player, 1),

        // 50
        IcebergIndex(1),
        HireTotalOfWorkers(45),
        MainRockDistance(500),
        IslandLevelUp(40),
        HireIslandWorkers(IslandWorkerType.Stone, 1),
        MainRockDistance(800),
    ];

    /// <summary>
    /// Returns a copy with both hints on: the arrow over the place and the line on the ground. A
    /// quest given HasQuestObject alone, like the first UpgradeWorkers, gets the arrow, but a line
    /// only under the early-quest rule in QuestCompass.
    /// </summary>
    static QuestProperty Guided(QuestProperty quest) => quest with { HasQuestObject = true, isFirstPlayerBlackMarketQuest = true };

    /// <summary>
    /// The level is compared raw, counting from 0, so From(15, ...) shows its quest once
    /// islandLevel is 15, which a level bar would print as 16. Only the current quest is tested, so
    /// a quest with a high level holds back those after it.
    /// </summary>
    static QuestProperty From(int islandLevel, QuestProperty quest) => quest with { islandLevelRequire = islandLevel };
}
