namespace Stonemile.Game.Shop;

// TODO(frame)
public sealed class TXAdInitizer : Component
{
    public void CheckEverInterShownAndCheckBanner() { }

    public void StartInterTimer() { }
}
