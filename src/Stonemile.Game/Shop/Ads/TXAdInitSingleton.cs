namespace Stonemile.Game.Shop;

// TODO(frame)
public sealed class TXAdInitSingleton : Component
{
    public bool isSDKInitialized => true;

    public bool isForcedStopTimer;
}
