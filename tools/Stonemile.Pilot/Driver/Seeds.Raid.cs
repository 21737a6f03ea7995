/*
 * Seeds the raid side of a save: camps with their soldiers, and the boss tickets. Army folds
 * Soldiers over the first kinds, and every write goes through With, which returns the store it was
 * given, so calls chain. One upgrade level serves all of a kind's upgrades because each is capped
 * at its own maximum: asking for 5 where the maximum is 3 stores 3.
 */
namespace Stonemile.Pilot;

public static partial class Seeds
{
    /// <summary>A bought camp with its soldiers; every upgrade that has one stands at <paramref name="upgradeLevel"/>.</summary>
    public static SaveStore Soldiers(this SaveStore saves, RaidWorkerType type, int count, int level = 0, int upgradeLevel = 0,
        int exp = 0) => saves
        .With(RaidPanelOpener.UnlockSaveKeyOf(type), true)
        .With(RaidWorkerSaveData.SaveKeyOf(type), new RaidWorkerSaveData
        {
            workerType = type, hiredWorkerCount = count, level = level, exp = exp,
            upgradeLevels = [.. Enumerable.Range(0, RaidContent.UpgradesPerKind)
                .Select(i => Math.Min(upgradeLevel, RaidWorkerUpgradeProperties.GetUpgradeMaxLevel(type, i)))],
        });

    /// <summary>Six of each of the first kinds.</summary>
    public static SaveStore Army(this SaveStore saves, int kinds, int level, int upgradeLevel = 0) =>
        RaidContent.Kinds.Take(kinds).Aggregate(saves, (all, type) => all.Soldiers(type, RaidContent.SoldiersPerKind, level, upgradeLevel));

    /// <summary>
    /// Both values are dictionaries keyed by boss index, with an entry for BOSS_1_INDEX alone;
    /// count and seconds are stored as given, without a range check.
    /// </summary>
    public static SaveStore PoseidonTickets(this SaveStore saves, int count, int secondsToNext) => saves
        .With(RaidBossTicketManager.currentTicketsSaveKey, new Dictionary<int, int> { [RaidBossTicketManager.BOSS_1_INDEX] = count })
        .With(RaidBossTicketManager.nextTicketTimeSaveKey,
            new Dictionary<int, int> { [RaidBossTicketManager.BOSS_1_INDEX] = secondsToNext });
}
