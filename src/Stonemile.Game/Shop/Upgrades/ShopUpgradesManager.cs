namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class ShopUpgradesManager : Component
{
    public void LoadShopUpgradesData() { }

    public float GetCurrentUpgradeValueByType(ShopUpgradeType type) => 0;
}
