namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class ShopManager : Component
{
    public bool isNoAdsBought => false;

    public void LoadNoAdsAndStarterPackData() { }

    public void LoadGemPackGemAmounts() { }

    public void LoadGoldPackConfig() { }

    public void LoadStarterPackConfig() { }

    public void StartCheckingEnergyDailyTimer() { }

    public void NotEnoughGemAlert() { }
}
