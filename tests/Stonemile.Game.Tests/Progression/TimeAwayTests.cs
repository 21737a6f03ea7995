/*
 * Checks what the game gives or ends after time spent closed: gold and points, farm goods, energy
 * and daily waits. Each test prepares a save through GameDriver, restarts it with a time offset or
 * an old saved time, then taps through the screens and compares balances. A negative offset plays
 * a clock that was put back.
 */
namespace Stonemile.Game.Tests;

public class TimeAwayTests
{
    /// <summary>
    /// Fifteen minutes pay nothing and sixteen pay 24 gold, 1.5 a minute. With two prestiges, 600
    /// minutes pay 1584, or 2.64 a minute, and points besides.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 0, 0)]
    [InlineData(16, 0, 24, 0)]
    [InlineData(600, 2, 1584, 100)]
    [InlineData(-600, 2, 0, 0)]
    public void TheWelcomeBackBonusFollowsTheMinutesAway(int minutes, int prestiges, int gold, int points)
    {
        using var game = new GameDriver(saves => saves.Prestiges(prestiges));
        game.Restart(TimeSpan.FromMinutes(minutes));
        // The player is held only while a bonus waits to be claimed, and the claim must let him go
        // again.
        Assert.Equal(gold > 0, game.Player.hardStop);
        Assert.Equal(gold > 0, game.TryTap("welcomeBack.claim"));
        Assert.Equal((gold, points), (game.Balance(CurrencyType.Gold), game.Balance(CurrencyType.PrestigePoint)));
        Assert.False(game.Player.hardStop);
    }

    /// <summary>
    /// The farm makes 10 wood an hour: 3 hours give 30, while 100 hours would give 1000 but stop at
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(3, 30)]
    [InlineData(100, 40)]
    [InlineData(-5, 0)]
    public void AFarmFillsWhileTheGameIsClosedUpToItsCapacity(int hours, int wood)
    {
        using var game = new GameDriver(saves => saves.IslandLevel(11));
        game.Restart(TimeSpan.FromHours(hours));
        // The result is ignored because the bonus panel need not appear, as when the clock went
        // back.
        game.TryTap("welcomeBack.claim");
        game.GoTo("farm.Wood");
        Assert.Equal(wood > 0, game.TryTap("farm.collect"));
        game.Wait(1);
        game.KillAndRestart();
        Assert.Equal(wood, game.Balance(CurrencyType.Wood));
        // An almost empty farm shows that the collection time was kept too; otherwise the same
        // hours would fill it again.
        Assert.True(game.Scene.FindAll<IdleFarmBase>().First().currentCapacity < 1);
    }

    [Fact]
    public void ThePrestigeFarmUpgradesEvolvesAndPaysDoubleEvenWithoutRemotePrices()
    {
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.IslandLevel(50).Balance(CurrencyType.Gold, 2000).With(IdleFarmBase.SaveKeyOf(IdleFarmType.Prestige),
                new IdleFarmUpgradeData { speedLevel = 10, capacityLevel = 9, lastCollectTime = RunOptions.DefaultTime.AddHours(-3) }),
            RemoteConfig = """{ "IdleFarmCostConfig": { "idleFarmCostDatas": [] } }""",
        });
        game.GoTo("farm.Prestige");
        Assert.False(game.CanTap("farm.income"));
        game.WatchAd("farm.collectDouble");
        // The points are already collected here, so the capacity upgrade from level 9 is what
        // opens the evolution.
        Assert.False(game.CanTap("farm.evolve"));
        game.Tap("farm.capacity");
        game.Tap("farm.evolve");

        // Three hours give 30 points, the ad makes them 60, and the upgrades take 50, leaving 10.
        Assert.Equal((1200, 2 * 30 - 50), (game.Balance(CurrencyType.Gold), game.Balance(CurrencyType.PrestigePoint)));
        Assert.Equal("Level: 10/20", game.Text("farm.income.level"));
        Assert.Equal("Capacity from 140 to <color=#FFFF51>150</color>", game.Text("farm.capacity.explanation"));
        Assert.Equal("30", Assert.Single(game.Events("idle_farm_collect"))["collect_count"]);
    }

    /// <summary>
    /// A point takes four hours: after 5 hours there is one, with 180 minutes to the next. A
    /// hundred hours still give only two.
    /// </summary>
    [Theory]
    [InlineData(-48, 0, 240)]
    [InlineData(3, 0, 60)]
    [InlineData(5, 1, 180)]
    [InlineData(100, 2, 240)]
    public void EnergyComesBackWhileTheGameIsClosed(int hours, int points, int minutesToNext)
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 0).Energy(points: 0, secondsLeft: 0));
        game.Restart(away: TimeSpan.FromHours(hours));
        game.Wait(2);
        var energy = game.Get<EnergySystem>();
        Assert.Equal((points, points == 0), (energy.currentEnergyCount, game.Get<WorkerTimeWallManager>().isTimeWallActive));
        Assert.InRange(energy.nextEnergyRemainingTime, minutesToNext * 60 - 15, minutesToNext * 60);
    }

    [Fact]
    public void AClockPutBackAYearHoldsNoWaitForLongerThanItsLength()
    {
        using var game = new GameDriver(saves => saves.Meters(40).Prestiges(2, hoursAgo: 7.99).Balance(CurrencyType.Gem, 1000)
            .Quest(13).SkipItVillager().With(OnlySkipItShopManager.skipItOnboardingShownSaveKey, true).Offer(OfferPopupType.StarterPack));
        game.GoTo("prestige");
        game.Tap("prestige.skipWithGems");
        game.Get<PrestigeTimeManager>().PrestigeApplied();
        game.GoTo("skipItVillager");
        game.TapWhenReady("skipItShop.free");

        // The waits begun above now carry times a year ahead of the clock. A little over a day
        // later each must be over, or show less than a day.
        game.Restart(TimeSpan.FromDays(-365));
        game.GoTo("skipItVillager");
        game.TapWhenReady("skipItShop.close");
        game.Restart(TimeSpan.FromHours(24.1));
        game.TapWhenReady("welcomeBack.claim");

        Assert.False(game.IsShown("offer.StarterPack.open"));
        game.GoTo("prestige");
        Assert.True(game.CanTap("prestige.start") && game.Get<PrestigeTimeManager>().CanSkipAll());
        game.TapWhenReady("hud.bounty");
        Assert.StartsWith("23:5", game.Text("bounty.timer"));
        game.Get<OnlySkipItShopManager>().OpenOnlySkipItShop();
        game.Wait(1.2);
        Assert.True(game.CanTap("skipItShop.free"));
    }
}
