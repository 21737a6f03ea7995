/*
 * Runs the waiting loops that show ads, while the countdown itself lives in TXAdInitSingleton.
 * OnFirstFrame subscribes to the ads events and starts the wait for a first video; the
 * interstitial loop starts only through StartInterTimer. Showing an interstitial saves a flag and
 * starts the banner loop, which CheckEverInterShownAndCheckBanner can later start from that saved
 * flag. Two bool fields keep each of those loops to one start per instance, whereas the mark that
 * the banner was loaded is on the singleton and outlasts a scene reload.
 */
namespace Stonemile.Game.Shop;

/// <summary>Shows the interstitials and the banner when they are due, and keeps the scene's ad buttons in step with the videos.</summary>
public sealed class TXAdInitizer(Widget bannerWhiteCanvas) : Component
{
    public const string isEverInterShownSaveKey = "isEverInterShownSaveKey";

    const float SdkCheckSeconds = 3, InterCheckSeconds = 1, InterNoAdsSeconds = 40, InterPurchasingSeconds = 5, BannerNoAdsSeconds = 60;

    [Peer] TXAdvertisementManager ads = null!;
    [Peer] TXAdInitSingleton timer = null!;
    [Peer] ShopManager shopManager = null!;
    [Peer] ShopGrants shopGrants = null!;
    [Peer] OnlyGemShopManager onlyGemShopManager = null!;
    [Peer] EventSender eventSender = null!;

    bool isBannerCheckStarted, isInterTimerStarted;

    public IEnumerable<RwButtonBase> rwButtonBases => Scene.FindAll<RwButtonBase>();

    /// <summary>
    /// Has no effect until the run's first countdown has ended, as the timer ignores resets before
    /// then.
    /// </summary>
    public void OnAnyRwWatched() => timer.ResetInterTimerToAfterRwWatch();

    /// <summary>There is no banner until the player has had an interstitial.</summary>
    public void CheckEverInterShownAndCheckBanner()
    {
        if (Saves.Load(isEverInterShownSaveKey, false))
            StartBannerCheck();
    }

    public void StartInterTimer()
    {
        if (!isInterTimerStarted)
            Run(ShowInterstitials());
        isInterTimerStarted = true;
    }

    public void DisableBanner()
    {
        ads.hideBanner();
        bannerWhiteCanvas.Hide();
    }

    public void DestroyBanner()
    {
        ads.destroyBanner();
        bannerWhiteCanvas.Hide();
    }

    protected override void OnFirstFrame()
    {
        ads.OnTarvexAdsRewardedVideoLoadedEvent += OnAdLoaded;
        ads.OnTarvexAdsInterstitialClickedEvent += OnInterClicked;
        ads.OnTarvexAdsInterstitialDismissedEvent += OnInterDissmised;
        ads.OnTarvexAdsInterstitialShownEvent += OnInterShown;
        Run(CheckSdkInitialized());
    }

    /// <summary>
    /// Mirrors the subscriptions in OnFirstFrame; one left behind would keep calling this component
    /// after its scene is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        ads.OnTarvexAdsRewardedVideoLoadedEvent -= OnAdLoaded;
        ads.OnTarvexAdsInterstitialClickedEvent -= OnInterClicked;
        ads.OnTarvexAdsInterstitialDismissedEvent -= OnInterDissmised;
        ads.OnTarvexAdsInterstitialShownEvent -= OnInterShown;
    }

    void OnAdLoaded(string adUnitId)
    {
        foreach (var button in rwButtonBases)
            button.SetButtonInteractable();
    }

    void OnInterClicked() => eventSender.SendInter("clicked");

    void OnInterShown()
    {
        eventSender.SendInter("shown");
        timer.ResetInterTimerToDisplayInterval();
    }

    void OnInterDissmised()
    {
        eventSender.SendInter("dismissed");
        // Starts the interval again, so the time spent in the interstitial does not count towards
        // the next one.
        timer.ResetInterTimerToDisplayInterval();
        // No video counts as available during an interstitial, and no load follows it to switch a refreshed button back on.
        OnAdLoaded("");
    }

    /// <summary>Catches up on a video that loaded before this scene was there to hear of it, as after a prestige.</summary>
    IEnumerable<Wait> CheckSdkInitialized()
    {
        while (!timer.isSDKInitialized || !ads.isRewardedVideoAvailable())
            yield return Wait.Seconds(SdkCheckSeconds);
        OnAdLoaded("");
    }

    IEnumerable<Wait> ShowInterstitials()
    {
        while (true)
        {
            yield return Wait.Seconds(InterCheckSeconds);
            if (!timer.CanShowInter())
                continue;

            if (shopGrants.isNoAdsBought)
            {
                // The countdown is not reset here, so the interstitial stays due and is tried
                // again after 40 + 1 = 41 seconds.
                yield return Wait.Seconds(InterNoAdsSeconds);
            }
            else if (shopManager.purchasingPanel.IsShown || onlyGemShopManager.purchasingPanel.IsShown)
            {
                yield return Wait.Seconds(InterPurchasingSeconds);
            }
            else
            {
                // Reset before showing, so the check a second later does not find it still due if
                // the shown event is late.
                timer.ResetInterTimerToDisplayInterval();
                ads.showInterstitial(InterstitialAdSource.InLevel);
                Saves.Save(isEverInterShownSaveKey, true);
                StartBannerCheck();
            }
        }
    }

    void StartBannerCheck()
    {
        if (isBannerCheckStarted)
            return;

        isBannerCheckStarted = true;
        Run(ShowBanner());
    }

    IEnumerable<Wait> ShowBanner()
    {
        while (!timer.isBannerFirstShow && shopGrants.isNoAdsBought)
        {
            DisableBanner();
            yield return Wait.Seconds(BannerNoAdsSeconds);
        }

        // After a scene reload the mark is already set, so the banner is not loaded twice and only
        // the backdrop is brought up to date.
        if (!timer.isBannerFirstShow)
            ads.loadBanner(autoShow: true);
        timer.isBannerFirstShow = true;
        bannerWhiteCanvas.SetActive(!shopGrants.isNoAdsBought);
    }
}
