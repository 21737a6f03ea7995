/*
 * Sends analytics events from a save at 12.5 metres and compares their level and text with the
 * expected forms. Completed metres are cut to 12 while total_meters_passed keeps 12.5, and a
 * health of 50 is written as 50.00.
 */
namespace Stonemile.Game.Tests;

public class AnalyticsTests
{
    [Fact]
    public void EventsCountLevelsFromOneAndCarryTheirValuesInTheirOwnForms()
    {
        using var game = new GameDriver(new RunOptions { Save = saves => saves.Meters(12.5f) });
        var events = game.Get<EventSender>();
        game.Wait(3);
        // Read before the first prestige event, because sending that event sets the count back:
        // the second one reports 0 seconds.
        var seconds = game.Get<RealTimeManager>().secondsPassedForPrestige;
        Assert.InRange(seconds, 3, 4);
        events.SendPrestigeApply();
        events.SendPrestigeApply();
        events.SendBlackMarketUpgrade(BlackMarketType.RopeWorker, upgradeIndex: 2, upgradeLevel: 7);
        events.SendRaidBossFight(RaidBossType.Zeus, "fight_lose", 4, 0.5f * 100);
        events.SendTenMeterPassed();
        events.SendBasic("probe");

        // Start-up has already sent events of its own, such as level_started, so only the last six
        // belong to this test.
        var sent = game.Events().TakeLast(6).ToList();
        Assert.All(sent, each => Assert.Equal(1, each.Level));
        Assert.Equal(
        [
            $"completed_meters=12 total_prestige_count=0 total_seconds_played={seconds}",
            "completed_meters=12 total_prestige_count=0 total_seconds_played=0",
            "black_market_type=RopeWorker upgrade_level=7 upgrade_index=2",
            "boss_name=Zeus action=fight_lose total_fight_count=4 health_percentage=50.00",
            "current_currency=0 Gold, 0 Prestige, 0 Wood, 0 Fish, 0 Rock total_prestige_count=0 total_meters_passed=12.5",
            "total_prestige_count=0 total_completed_meters=12",
        ], sent.Select(each => each.Text));
        Assert.Equal("island_level_1", game.Events("level_started").Single().Record.level_id);
    }
}
