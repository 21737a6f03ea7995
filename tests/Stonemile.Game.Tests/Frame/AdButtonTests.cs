/*
 * Plays rewarded ads through a ProbeRwButton and checks which hooks it gets, which events go out
 * and when it can be tapped. An ad ends as skipped, finished or failed, and the "after" hook
 * follows whichever came. The tests steer the ads with the driver's game.Ads switches, often while
 * one is on screen, so the order of taps, waits and switches matters.
 */
namespace Stonemile.Game.Tests;

public class AdButtonTests
{
    [Fact]
    public void OnlyAnAdWatchedToItsEndPays()
    {
        using var game = new GameDriver();
        var probe = ProbeRwButton.AddTo(game);

        game.SkipAd("probe");
        game.WatchAd("probe");
        // Set only now, so that the third ad alone fails.
        game.Ads.FailsToPlay = true;
        game.WatchAd("probe");

        Assert.Equal(["skipped", "after", "finished", "after", "failed", "after"], probe.Hooks);
        // Filtered by source to leave out events from elsewhere, and cut after the common prefix.
        // Only the ad watched to its end gives "claimed".
        Assert.Equal("tapped watch skipped tapped watch claimed tapped watch failed",
            string.Join(' ', game.Events().Where(sent => sent["source"] == "probe_id").Select(sent => sent.Name["rewarded_ad_".Length..])));
        Assert.Single(game.Events("ad_placement_rewarded_ad_skipped"));
        Assert.True(game.CanTap("probe"));
    }

    /// <summary>The back key leaves an ad that has run to its end, as its Close does, but does not skip one that still runs.</summary>
    [Fact]
    public void TheBackKeyClosesAnAdOnlyOnceItHasPaid()
    {
        using var game = new GameDriver();
        var probe = ProbeRwButton.AddTo(game);
        game.Tap("probe", thenWait: 0);
        game.Wait(1);
        game.Back();
        game.Wait(0.5);
        Assert.True(game.IsShown("ad.skip"));

        // About 1.5 seconds of the ad have passed, so a further full length surely runs it out;
        // the close button then gets one more second to appear.
        game.Wait(PlaceholderMediation.RewardedSeconds);
        game.Until(() => game.CanTap("ad.done"), 1);
        game.Back();
        game.Wait(0.5);
        Assert.False(game.IsShown("ad.done"));
        Assert.Equal(["finished", "after"], probe.Hooks);
    }

    [Fact]
    public void AnAdStopsGameTimeButNotTheClockAndNoOtherIsAvailableMeanwhile()
    {
        using var game = new GameDriver();
        ProbeRwButton.AddTo(game);
        game.Tap("probe");
        // Read once the ad is open, so that the 30 seconds fall wholly within it.
        var (gameTime, clock, realTime) = (game.Engine.Time.Now, game.Get<RealTimeManager>().currentTime, game.Engine.UtcNow);
        game.Wait(30);

        Assert.Equal(gameTime, game.Engine.Time.Now);
        // The last argument is a tolerance of one second between the two clocks.
        Assert.Equal((game.Engine.UtcNow - realTime).TotalSeconds, (game.Get<RealTimeManager>().currentTime - clock).TotalSeconds, 1.0);
        Assert.False(game.Get<TXAdvertisementManager>().isRewardedVideoAvailable());
    }

    [Fact]
    public void AButtonWaitsForBothAVideoAndItsOwner()
    {
        using var game = new GameDriver();
        var probe = ProbeRwButton.AddTo(game);
        game.Tap("probe");
        // Taken away while an ad is playing, so the skip returns to a button with nothing to show.
        // The WatchAd after it must add no hooks.
        game.Ads.HasAds = false;
        game.Tap("ad.skip");
        game.WatchAd("probe");
        Assert.Equal(["skipped", "after"], probe.Hooks);
        // The owner's consent is not enough by itself: the button stays off until HasAds is true
        // again and the game has had time to notice.
        probe.SetForcedDisabled(false);
        Assert.False(game.CanTap("probe"));

        game.Ads.HasAds = true;
        game.Until(() => game.CanTap("probe"), 10);

        game.Tap("probe");
        probe.SetForcedDisabled(true);
        game.Tap("ad.skip");
        Assert.False(game.CanTap("probe"));
    }

    [Fact]
    public void ButtonsComeOnInAReloadedSceneThoughNoNewVideoLoads()
    {
        using var game = new GameDriver();
        var button = new AdButton("probe");
        // The AdButton is made outside the scene and handed to a new ProbeRwButton in it, so it
        // must come on from the state at hand, not from a load event.
        game.Engine.Scenes.Load(new("reloaded", [.. StonemileApp.GameScene.Stages, scene => scene.Add(new ProbeRwButton(button))]));
        game.Wait(0.2);

        Assert.True(button.Interactable);
    }
}
