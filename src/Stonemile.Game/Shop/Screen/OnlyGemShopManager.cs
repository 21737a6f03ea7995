namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class OnlyGemShopManager : Component
{
    public Widget purchasingPanel { get; } = new();

    public void OpenOnlyGemShop() { }
}
