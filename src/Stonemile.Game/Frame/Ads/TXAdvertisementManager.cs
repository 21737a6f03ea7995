/*
 * Connects the game's requests for ads with the reports that come back from the mediation service.
 * A request picks a unit from the waterfall of its kind and passes it to the service; the outcome
 * arrives later in OnReported, which updates the waterfall, informs the reporter, refills if
 * needed and lets TellGame raise the events. The waterfalls are created by init, and the show and
 * banner-loading methods do nothing until the service has initialised. The reward flag carries the
 * outcome of a rewarded ad from its grant to its close.
 */
namespace Stonemile.Game.Frame;

/// <summary>The wrapper around the mediation service: it keeps ads loaded, shows them, and tells the game how they ended.</summary>
public sealed partial class TXAdvertisementManager(IAdMediation mediation) : Component
{
    const string NotInitialized =
        "TXAdvertisementManager is not initialized properly! Please make sure that you subscribed to the SDK-initialised event";

    [Peer] AdReporter reporter = null!;

    AdWaterfall rewarded = null!, interstitial = null!, banner = null!;
    bool isMediationInitialized, isRewardAvailable, isBannerAutoShowEnabled;

    public event Action? OnTarvexAdsSdkInitializedEvent;
    public event Action? OnTarvexAdsInterstitialShownEvent, OnTarvexAdsInterstitialDismissedEvent, OnTarvexAdsInterstitialClickedEvent;
    public event Action<string>? OnTarvexAdsRewardedVideoLoadedEvent;

    /// <summary>Exactly once for every rewarded ad that is shown, and never when there was none to show.</summary>
    public event Action<TXRewardedAdResult>? rewardedAdResultCallback;

    /// <summary>
    /// FirstLoaded falls back to the last unit when none has reported a load, so the service has
    /// the final word.
    /// </summary>
    public bool isRewardedVideoAvailable()
    {
        if (!isMediationInitialized)
            Log.Error(NotInitialized);
        return isMediationInitialized && mediation.IsReady(rewarded.FirstLoaded);
    }

    public void showRewardedVideo(RewardedAdCategory category, RewardedAdSource source, string item)
    {
        if (!isMediationInitialized)
            return;

        // Asks the service about each unit from the best down, rather than trusting past load
        // reports. The tap is reported even if no ad can be shown.
        var unit = rewarded.FirstReady;
        reporter.RewardedTapped(unit, category, source, item);
        // With bid floors Show is called even when no unit is ready, and a ShowFailed report then
        // becomes a Failed result. A single unit that is not ready is not shown, so no result
        // follows.
        if (rewarded.HasBidFloors || mediation.IsReady(unit))
            mediation.Show(unit);
    }

    /// <summary>
    /// Each call also sends a readiness report, so it is not a free query to poll. A single unit is
    /// judged by its load report alone; with bid floors the service must confirm it too.
    /// </summary>
    public bool isInterstitialReady()
    {
        var unit = interstitial.FirstLoaded;
        var isReady = interstitial.IsAnyLoaded && (!interstitial.HasBidFloors || mediation.IsReady(unit));
        reporter.ReadinessChecked(unit, isReady);
        return isReady;
    }

    /// <summary>Does not check readiness: ask <see cref="isInterstitialReady"/> first.</summary>
    public void showInterstitial(InterstitialAdSource source)
    {
        if (!isMediationInitialized)
            return;

        reporter.InterstitialCalled(interstitial.FirstLoaded, source);
        mediation.Show(interstitial.FirstLoaded);
    }

    public void loadBanner(bool autoShow)
    {
        if (!isMediationInitialized)
            return;

        // Set before the load is requested, because the Loaded report reads it to decide whether
        // to show the banner.
        isBannerAutoShowEnabled = autoShow;
        banner.Refill();
    }

    public void hideBanner()
    {
        // A load may still be on its way, and must not bring the banner back.
        isBannerAutoShowEnabled = false;
        mediation.HideBanner();
    }

    public void destroyBanner()
    {
        isBannerAutoShowEnabled = false;
        // The waterfall skips units it holds as loaded, so without this a later loadBanner would
        // request nothing.
        banner.Forget();
        mediation.DestroyBanner();
    }

    void OnReported(AdReport report)
    {
        var waterfall = report.Unit.Kind switch { AdKind.Rewarded => rewarded, AdKind.Interstitial => interstitial, _ => banner };
        // The waterfall is updated first, so that the refill and the game's handlers see the new
        // state. The reporter gets the reward flag as it stood before this report: at Closed it
        // tells whether the reward was granted.
        waterfall.Note(report);
        reporter.Report(report, isRewardAvailable);
        // Shown has already taken the unit out of the loaded set, so the refill after Closed can
        // request it again. Banners are left to loadBanner.
        if (report.Step is AdStep.Closed or AdStep.ShowFailed && waterfall != banner)
            waterfall.Refill();
        TellGame(report);
    }

    void TellGame(AdReport report)
    {
        switch (report.Unit.Kind, report.Step)
        {
            case (AdKind.Rewarded, AdStep.Loaded):
                OnTarvexAdsRewardedVideoLoadedEvent?.Invoke(report.Unit.Id);
                break;
            // Shown clears what the previous ad left behind and RewardGranted sets the flag, so an
            // ad closed before its grant ends as Skipped.
            case (AdKind.Rewarded, AdStep.Shown or AdStep.RewardGranted):
                isRewardAvailable = report.Step == AdStep.RewardGranted;
                break;
            case (AdKind.Rewarded, AdStep.Closed):
                rewardedAdResultCallback?.Invoke(isRewardAvailable ? TXRewardedAdResult.Finished : TXRewardedAdResult.Skipped);
                break;
            case (AdKind.Rewarded, AdStep.ShowFailed):
                rewardedAdResultCallback?.Invoke(TXRewardedAdResult.Failed);
                break;
            case (AdKind.Interstitial, AdStep.Shown):
                OnTarvexAdsInterstitialShownEvent?.Invoke();
                break;
            case (AdKind.Interstitial, AdStep.Clicked):
                OnTarvexAdsInterstitialClickedEvent?.Invoke();
                break;
            case (AdKind.Interstitial, AdStep.Closed):
                OnTarvexAdsInterstitialDismissedEvent?.Invoke();
                break;
            case (AdKind.Banner, AdStep.Loaded) when isBannerAutoShowEnabled:
                mediation.Show(report.Unit);
                break;
        }
    }
}
