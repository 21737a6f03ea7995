namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class ShopManager : Component
{
    public Widget purchasingPanel { get; } = new();

    public bool isNoAdsBought => false;

    public void LoadNoAdsAndStarterPackData() { }

    public void LoadGemPackGemAmounts() { }

    public void LoadGoldPackConfig() { }

    public void LoadStarterPackConfig() { }

    public void StartCheckingEnergyDailyTimer() { }

    public void NotEnoughGemAlert() { }

    public void UpdateShopUI(bool scrollsToTop) { }

    public UIOpener shopUIOpener { get; } = new(new Widget());

    public bool IsReadyForNotifBadge() => false;

    public void ShopTabClick(int tab) { }

    public void ScrollToZeusArea() { }
}
