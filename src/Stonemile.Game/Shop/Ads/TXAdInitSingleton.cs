namespace Stonemile.Game.Shop;

/// <summary>Starts the ads wrapper and counts down to the next interstitial. It outlasts the scene reload of a prestige.</summary>
public sealed class TXAdInitSingleton : Component
{
    public const string AllTimeFirstSessionSaveKey = "AllTimeFirstSessionSaveKey";

    [Peer] TXAdvertisementManager ads = null!;
    [Peer] RemoteValues remoteValues = null!;

    /// <summary>Holds the countdown: each guide and each fight takes its own, and the countdown runs only when none is taken.</summary>
    public readonly Hold forcedStopTimer = new();

    public bool isBannerFirstShow;

    bool isInterTimerZero, isFirstInterTimerZero;

    public bool isForcedStopTimer => forcedStopTimer.IsTaken;

    public bool isSDKInitialized { get; private set; }
    public double interTimer { get; private set; }

    public bool CanShowInter() => isInterTimerZero && isSDKInitialized && ads.isInterstitialReady();

    public void ResetInterTimerToDisplayInterval() => ResetInterTimer(remoteValues.inter_display_interval);

    public void ResetInterTimerToAfterRwWatch() => ResetInterTimer(remoteValues.inter_delay_after_rw_watch);

    protected override void OnCreate()
    {
        ads.init();
        ads.OnTarvexAdsSdkInitializedEvent += () => isSDKInitialized = true;
    }

    protected override void OnFirstFrame()
    {
        interTimer = Saves.Has(AllTimeFirstSessionSaveKey)
            ? remoteValues.inter_first_display_delay_each_session
            : remoteValues.inter_first_display_delay_first_session;
        Saves.Save(AllTimeFirstSessionSaveKey, true);
    }

    protected override void OnStep()
    {
        if (isForcedStopTimer)
            return;

        if (interTimer > 0)
            interTimer -= Time.Delta;
        else
            isFirstInterTimerZero = isInterTimerZero = true;
    }

    /// <summary>Nothing shortens or lengthens the first countdown of a run.</summary>
    void ResetInterTimer(int seconds)
    {
        if (isFirstInterTimerZero)
            (isInterTimerZero, interTimer) = (false, seconds);
    }
}
