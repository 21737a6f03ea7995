namespace Stonemile.Game.Shop;

/// <summary>The scene's front to the ads wrapper.</summary>
public sealed class AdManager : Component
{
    [Peer] TXAdvertisementManager ads = null!;
    [Peer] TXAdInitizer txAdInitizer = null!;

    public void ShowRewardedVideo(RewardedAdCategory category, RewardedAdSource source, string item)
    {
        if (!ads.isRewardedVideoAvailable())
            return;

        ads.showRewardedVideo(category, source, item);
        txAdInitizer.OnAnyRwWatched();
    }
}

public sealed class RwActions
{
    /// <summary>Whenever a button asks for a video, whether or not there is one.</summary>
    public event Action? onRwWatched;

    internal void RaiseRwWatched() => onRwWatched?.Invoke();
}
