namespace Stonemile.Pilot;

// The placeholder ads.
public sealed partial class GameDriver
{
    /// <summary>The stand-in ad service of this start, on which ads can be made to fail or to run out.</summary>
    public PlaceholderMediation Ads { get; private set; } = null!;

    /// <summary>While on, a step that brings up an interstitial also sits through it and closes it. That is not counted as play.</summary>
    public bool ClosesInterstitials { get; set; } = true;

    /// <summary>Taps an ad button and watches the ad to its end. If a token is spent, or no ad comes, it is just a tap.</summary>
    public void WatchAd(string button, double thenWait = 0.35)
    {
        Tap(button, thenWait: 0);
        if (Ads.Showing is not null)
        {
            Wait(PlaceholderMediation.RewardedSeconds);
            Until(() => CanTap("ad.done"), 1);
            Tap("ad.done", thenWait: 0);
        }
        Wait(thenWait);
    }

    public bool TryWatchAd(string button, double thenWait = 0.35)
    {
        var canTap = CanTap(button);
        if (canTap)
            WatchAd(button, thenWait);
        return canTap;
    }

    /// <summary>Taps an ad button and closes the ad early.</summary>
    public void SkipAd(string button)
    {
        Tap(button);
        Tap("ad.skip");
    }

    void SitThroughInterstitial()
    {
        if (!ClosesInterstitials || Ads.Showing?.Kind != AdKind.Interstitial)
            return;

        for (var steps = PlaceholderMediation.InterstitialSeconds * GameTime.StepsPerSecond; steps >= 0; steps--)
            Engine.Step();
        QueueClick(Buttons.Single(button => button.Name == "ad.done").ScreenRect.Centre);
        Engine.Step();
    }
}
