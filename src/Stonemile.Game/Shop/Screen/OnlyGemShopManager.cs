namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class OnlyGemShopManager : Component
{
    public void OpenOnlyGemShop() { }
}
