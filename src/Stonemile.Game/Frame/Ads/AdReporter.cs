namespace Stonemile.Game.Frame;

// TODO(frame)
sealed class AdReporter : Component
{
    public void RewardedTapped(AdUnit unit, RewardedAdCategory category, RewardedAdSource source, string item) { }

    public void ReadinessChecked(AdUnit unit, bool isReady) { }

    public void InterstitialCalled(AdUnit unit, InterstitialAdSource source) { }

    public void Report(AdReport report, bool wasRewarded) { }
}
