namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class OnlySkipItShopManager : Component
{
    public void FirstOfferActivationStart() { }

    public bool isOnlySkipItShopOpen => false;

    public void OnPurchaseSuccess(int index) { }
}
