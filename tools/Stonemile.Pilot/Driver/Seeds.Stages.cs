/*
 * Builds whole saves by chaining the smaller seeds of this class. The loops can drop what each
 * seed returns, because With writes into the store it is given and hands that one back; the final
 * chain then adds the rest.
 */
namespace Stonemile.Pilot;

// Whole games, at two stages.
public static partial class Seeds
{
    /// <summary>A prestige or two in: a few crews, the first hero and some of every currency.</summary>
    public static SaveStore MiddleGame(this SaveStore saves)
    {
        foreach (var type in WorkerTypes.All.Where(type => type.Island() == WorkerIslandType.Normal).Take(4))
            saves.Workers(type, 0, 1, 2);
        return saves.Quest(6).MainQuest(3).Meters(140).IslandLevel(9).Prestiges(2).Station(IslandWorkerType.Wood, 2).Hero(default, level: 1)
            .GearBag((GearData.Types[0], GearRareness.Epic), (GearData.Types[1], default)).Balances(3000);
    }

    /// <summary>Every island open, every worker kind full, all the heroes, the collectors and thirty soldiers.</summary>
    public static SaveStore LateGame(this SaveStore saves)
    {
        // Six workers for each kind, at levels 0, 1, 2, 3, 0 and 1.
        foreach (var type in WorkerTypes.All)
            saves.Workers(type, 0, 1, 2, 3, 0, 1).Revealed(type);
        foreach (var type in Enum.GetValues<IslandWorkerType>())
            saves.Station(type, 3);
        // The hire ends a day after the default time, so it is still running for a clock that
        // starts there.
        foreach (var island in (WorkerIslandType[])[WorkerIslandType.Ice, WorkerIslandType.Fire])
            saves.With(HiredCollectorManager.HireEndTimeSaveKeyOf(island), RunOptions.DefaultTime.AddDays(1));
        saves.PrestigeLevel(PrestigeType.GoldCollector, 2);
        // The island level is read from the main quest at the same index that MainQuest stores, so
        // the two stay in step if the quest table changes.
        return saves.Quest(6).MainQuest(QuestContent.KeysPerSet).Meters(600)
            .IslandLevel(QuestContent.mainQuests[QuestContent.KeysPerSet].islandLevelRequire).Prestiges(12).OpenBridge().Iceberg(9)
            .AllHeroes(level: 3).FullGear(GearRareness.Epic, level: 3).Crowns(2).EquippedRunes(Rune(GearRareness.Epic))
            .RuneBag(Rune(default), Rune(default), Rune(default)).Army(RaidContent.Kinds.Count(), level: 6).Balances(500_000);
    }

    /// <summary>
    /// Each curse takes two flags, its quest's and that quest's first-time check.
    /// </summary>
    public static SaveStore CursesLifted(this SaveStore saves) => CurseContent.Curses
        .Aggregate(saves, (store, curse) => store.With(curse.curseQuestSaveKey, true).With(curse.curseQuestFirstTimeCheckKey, true));

    static SaveStore Balances(this SaveStore saves, int amount) =>
        Enum.GetValues<CurrencyType>().Aggregate(saves, (store, type) => store.Balance(type, amount));
}
