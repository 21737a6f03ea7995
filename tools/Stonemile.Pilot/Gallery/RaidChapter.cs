/*
 * Stages pictures of the raid island: its camps, training, tickets and boss fights. Every shot is
 * made by OnIsland, which moves the player there before the shot's own steps, so those may go
 * straight to places on the island. Fight holds the steps that the three battle pictures share.
 */
namespace Stonemile.Pilot;

sealed class RaidChapter : IGalleryChapter
{
    public IEnumerable<Shot> Shots =>
    [
        OnIsland("raid-arrival", saves => { }, game => game.GoTo("drillMaster")),
        OnIsland("raid-camp-locked", saves => { }, game => game.GoTo("camp.IceWizard")),
        OnIsland("raid-training", saves => saves.Army(5, level: 7), game =>
        {
            game.TryWalkTo(() => WorldMap.TrainingGround + new Vector3(3, 0, 4));
            game.Wait(2);
            // The moment a gain has risen whole over its squad, before it fades.
            game.Until(() => game.Labels.Any(label => label.Text.EndsWith(" Exp", StringComparison.Ordinal) && label.Alpha >= 1
                && label.LocalScale.X >= 1));
        }),
        OnIsland("raid-soldiers", saves => saves.Soldiers(RaidWorkerType.Sword, 4, level: 2, exp: 4500).Balance(CurrencyType.BossMark, 50),
            game => game.GoTo("camp.Sword")),
        OnIsland("raid-away", saves => saves.Army(4, level: 3).Soldiers(RaidWorkerType.Archer, 1).Away(TimeSpan.FromHours(1)), game =>
        {
            game.TryTap("welcomeBack.claim", thenWait: 3);
            // Comes after the welcome is claimed, so that the two panels do not compete for the
            // screen.
            game.Get<RaidWorkerExpManager>().OpenOfflineEarningPanel();
        }),
        OnIsland("raid-tickets", saves => saves.PoseidonTickets(1, 5000), game => game.GoTo("ticketMaster")),
        OnIsland("raid-intro", saves => saves.Army(3, level: 3), game =>
        {
            game.GoTo("ticketMaster");
            game.Tap("raid.Poseidon.enter", thenWait: 4.8);
        }),
        OnIsland("raid-fight", saves => saves.Crowns(2).Army(5, level: 6), game => Fight(game, RaidBossType.Zeus, seconds: 4.6)),
        OnIsland("raid-defeat", saves => saves.Army(3, level: 6), game => Fight(game, RaidBossType.Poseidon, seconds: 62)),
        OnIsland("raid-victory", saves => saves.Army(5, level: 6), game => Fight(game, RaidBossType.Poseidon, seconds: 14)),
    ];

    /// <summary>
    /// Wraps the steps in a new lambda, so the move happens when the shot is staged and not when
    /// the list is built.
    /// </summary>
    static Shot OnIsland(string name, Action<SaveStore> save, Action<GameDriver> stage) => new(name, save, game =>
    {
        game.PutOn(WorkerIslandType.Raid);
        stage(game);
    });

    /// <summary>
    /// Lets time pass and checks no outcome. Victory is an army of 5 after 14 seconds and defeat
    /// one of 3 after 62, both at level 6 against Poseidon, so a change to the strength of either
    /// side can change what these pictures show.
    /// </summary>
    static void Fight(GameDriver game, RaidBossType boss, double seconds)
    {
        game.TryEnterFight(boss);
        game.GoTo("raidBoss");
        game.Wait(seconds);
    }
}
