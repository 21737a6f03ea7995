/*
 * Makes a whole raid visit in one run: travel, the reward for time away, camps, boss fights and
 * home again. Only the time of the next visit lasts between runs. Tend pays for a locked camp
 * first, then buys from its panel.
 */
namespace Stonemile.Pilot;

/// <summary>
/// Now and then visits the raid island: buys camps and soldiers, levels and upgrades them, and spends its tickets on the hardest boss.
/// </summary>
sealed class VisitRaidIsland : IErrand
{
    const double SecondsBetweenVisits = 1200;

    double nextVisit;

    public int Priority => 35;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        // Travel is tested last because it moves the player; if it fails, nextVisit stays as it
        // was and a later run tries again.
        if (game.SecondsPlayed < nextVisit || game.Get<QuestManager>().mainQuestIndex <= Teleporter.LastMainQuestBeforeRaid
            || !game.TryTravelTo(WorkerIslandType.Raid))
            return false;

        game.Wait(2.5);
        timeline.Note("first visit to the raid island");
        game.TryTap("raidAway.claim");
        // Returns before nextVisit is set, so a held player can resume the visit on a later run.
        if (game.Player.hardStop)
            return true;

        nextVisit = game.SecondsPlayed + SecondsBetweenVisits;
        // Kinds and camps are paired by position, so both must come in the same order.
        foreach (var (type, camp) in RaidContent.Kinds.Zip(game.Scene.FindAll<RaidPanelOpener>()))
        {
            if (camp.isUnlocked || (camp.IsCrownCountEnough() && game.Balance(CurrencyType.PrestigePoint) >= camp.currentPrice))
                Tend(game, camp, timeline, type);
        }
        foreach (var boss in new[] { RaidBossType.Zeus, RaidBossType.Poseidon })
        {
            // Zeus is fought until no fight can be entered; only then is Poseidon tried.
            while (game.TryEnterFight(boss))
            {
                game.TryGoTo("raidBoss");
                timeline.Note(game.FinishFight() ? $"beats {boss}" : $"loses to {boss}");
            }
        }
        game.TryTravelTo(WorkerIslandType.Normal);
        return true;
    }

    static void Tend(GameDriver game, RaidPanelOpener camp, Timeline timeline, RaidWorkerType type)
    {
        if (!game.TryGoTo(camp.View.Name))
            return;

        if (!camp.isUnlocked && game.TryUntil(() => camp.isUnlocked, timeout: 30))
        {
            timeline.Note($"{type} camp");
            game.Wait(1);
            game.TryGoTo(camp.View.Name);
        }
        foreach (var button in (string[])["hire", "levelUp", .. Enumerable.Range(0, RaidContent.UpgradesPerKind)
            .Select(i => $"upgrade{i}")])
        {
            // Taps until the button refuses. "upgrade0" and "upgrade1" both trim to "upgrade", so
            // they share one note.
            while (game.TryTap("soldiers." + button))
                timeline.Note($"first soldier {button.TrimEnd("0123456789".ToCharArray())}");
        }
    }
}
