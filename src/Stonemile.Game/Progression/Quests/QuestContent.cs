using static Stonemile.Game.Progression.QuestProperty;

namespace Stonemile.Game.Progression;

/// <summary>The quest chains. A quest's reward is fixed by its index, so the order matters: see docs/content.md.</summary>
public static class QuestContent
{
    // TODO(progression): the rest of both chains.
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
    ];

    public static readonly IReadOnlyList<QuestProperty> normalQuestsType2 = normalQuests;

    static QuestProperty Guided(QuestProperty quest) => quest with { HasQuestObject = true, isFirstPlayerBlackMarketQuest = true };
}
