namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class SkipItManager : Component
{
    public void LoadSkipItCount() { }
}
