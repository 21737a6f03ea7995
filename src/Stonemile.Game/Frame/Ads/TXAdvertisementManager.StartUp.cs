namespace Stonemile.Game.Frame;

public sealed partial class TXAdvertisementManager
{
    public void init()
    {
        (rewarded, interstitial, banner) = (Of(AdKind.Rewarded), Of(AdKind.Interstitial), Of(AdKind.Banner));
        mediation.Reported += OnReported;
        mediation.Initialize(new(null, "", false), () =>
        {
            isMediationInitialized = true;
            rewarded.Refill();
            interstitial.Refill();
            OnTarvexAdsSdkInitializedEvent?.Invoke();
        });

        AdWaterfall Of(AdKind kind) => new(mediation, Tweens, [2, 4, 8, 16, 32], new AdUnit(kind, kind.ToString()));
    }
}
