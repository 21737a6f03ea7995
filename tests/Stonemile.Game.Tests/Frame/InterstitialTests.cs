/*
 * Checks when interstitial ads come up, what holds them back and what ends them. Most tests begin
 * with Start, which sets short delays and stops the driver from closing ads by itself.
 * SecondsToNext then waits for the next ad, taps it away and returns the seconds played until it
 * appeared. Consecutive calls therefore measure consecutive countdowns.
 */
namespace Stonemile.Game.Tests;

public class InterstitialTests
{
    /// <summary>
    /// The expected ranges below follow from these: 20 seconds to the first ad of the first run, 10
    /// on later runs, 30 between ads and 15 after a rewarded video.
    /// </summary>
    const string ShortDelays = """
        {"inter_first_display_delay_first_session": 20, "inter_first_display_delay_each_session": 10,
         "inter_display_interval": 30, "inter_delay_after_rw_watch": 15}
        """;

    [Fact]
    public void TheFirstComesLaterOnTheFirstRunAndBringsTheBannerForGood()
    {
        using var game = Start();
        Assert.False(game.IsShown("ad.banner"));
        Assert.InRange(SecondsToNext(game), 18, 21);
        Assert.InRange(SecondsToNext(game), 29, 32);
        Assert.Equal(["shown", "clicked", "dismissed", "shown", "clicked", "dismissed"],
            game.Events("interstitial").Select(sent => sent["result"]));

        game.Restart();
        Assert.True(game.IsShown("ad.banner"));
        Assert.InRange(SecondsToNext(game), 8, 11);
    }

    [Fact]
    public void AVideoResetsEveryCountdownButTheFirstAndAGuideHoldsIt()
    {
        using var game = Start();
        var probe = ProbeRwButton.AddTo(game);
        game.WatchAd("probe");
        // The video before the first interstitial leaves the countdown of 20 alone; had it been
        // reset, the result would be near 15.
        Assert.InRange(SecondsToNext(game), 18, 21);

        game.WatchAd("probe");
        game.Get<TXAdInitSingleton>().forcedStopTimer.Take(probe);
        // The hold lasts longer than the 15 seconds that the second video set. A countdown that
        // ran on would be over by the release, but the ad still takes about 15 seconds from there.
        game.Wait(40);
        game.Get<TXAdInitSingleton>().forcedStopTimer.Release(probe);
        Assert.InRange(SecondsToNext(game), 14, 17);
    }

    [Fact]
    public void AGuideThatEndsDuringAFightLeavesTheCountdownStoppedUntilTheFightEnds()
    {
        using var game = RaidFightTests.OnIsland(saves => saves.FullGear(GearRareness.Epic).Unseen<RaidIslandBeforeEnterOnboarding>());
        var ads = game.Get<TXAdInitSingleton>();
        Assert.True(game.TryEnterFight(RaidBossType.Poseidon));
        game.Get<RaidIslandBeforeEnterOnboarding>().StartOnboarding();
        game.TapWhenReady("guide.next");
        Assert.False(game.IsShown("guide"));

        // The guide is closed and the fight goes on, so the end of one hold must not lift the
        // other. The value is kept to show that ten seconds change nothing.
        var stopped = ads.interTimer;
        game.Wait(10);
        Assert.True(game.Get<RaidBossFightManager>().isBossFightActive);
        Assert.Equal(stopped, ads.interTimer);

        game.FinishFight();
        game.Wait(5);
        // Five seconds after the fight at least four must have gone from the countdown, while it
        // is still above zero.
        Assert.InRange(ads.interTimer, 0.1, stopped - 4);
    }

    [Fact]
    public void ThePilotSitsThroughThemWithoutLosingPlayTime()
    {
        using var game = new GameDriver(new RunOptions { RemoteConfig = ShortDelays });
        var (clock, realTime) = (game.Get<RealTimeManager>().currentTime, game.Engine.UtcNow);
        game.Wait(90);

        // Ads fall due after 20, 50 and 80 seconds of play, so 90 seconds hold exactly three,
        // provided that the time spent in the ads is not counted as play.
        Assert.Equal(3, game.Events("interstitial").Count(sent => sent["result"] == "dismissed"));
        // The ads' seconds are not play, but the clock keeps to real time through them.
        Assert.Equal((game.Engine.UtcNow - realTime).TotalSeconds, (game.Get<RealTimeManager>().currentTime - clock).TotalSeconds, 1.0);
    }

    [Fact]
    public void NoAdsEndsTheBannerAndTheInterstitialsForGood()
    {
        using var game = Start(saves => saves.Prestiges(1));
        // Called for its effect: the first interstitial has to be seen through before the banner
        // appears, and the purchase must then remove both.
        SecondsToNext(game);
        game.Until(() => game.IsShown("ad.banner"), 5);
        game.Taps("hud.shop", "buy.NoAds", "store.buy", "purchase.claim", "shop.close");
        Assert.False(game.TryUntil(IsAnyAdUp, 90));

        game.Restart();
        Assert.False(game.TryUntil(IsAnyAdUp, 90));

        bool IsAnyAdUp() => game.Ads.Showing is not null || game.IsShown("ad.banner") || game.IsShown("ad.bannerBackdrop");
    }

    [Theory]
    [InlineData(ItemTapSource.Shop)]
    [InlineData(ItemTapSource.OnlyGemShop)]
    public void OneThatIsDueWaitsForAPurchaseToEnd(ItemTapSource source)
    {
        using var game = Start(saves => saves.Prestiges(1));
        if (source == ItemTapSource.Shop)
            game.Tap("hud.shop");
        else
            game.Get<OnlyGemShopManager>().OpenOnlyGemShop();
        game.TapWhenReady("buy.GemPack1");
        // 45 seconds are well past the 20 of the first countdown, so only the open purchase can be
        // holding the ad back.
        Assert.False(game.TryUntil(() => game.Ads.Showing is not null, 45));

        game.Tap("store.cancel", thenWait: 0);
        Assert.InRange(SecondsToNext(game), 0, 7);
    }

    static GameDriver Start(Action<SaveStore>? save = null) =>
        new(new RunOptions { RemoteConfig = ShortDelays, Save = save }) { ClosesInterstitials = false };

    static double SecondsToNext(GameDriver game)
    {
        var start = game.SecondsPlayed;
        game.Until(() => game.IsShown("ad.skip"));
        // Taken before the ad is tapped away, so the time spent closing it stays out of the
        // result. The picture tap and the closing tap are what produce the "clicked" and
        // "dismissed" events.
        var seconds = game.SecondsPlayed - start;
        game.Tap("ad.picture");
        game.TapWhenReady("ad.done");
        return seconds;
    }
}
