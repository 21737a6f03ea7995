namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class OnlySkipItShopManager : Component
{
    public void FirstOfferActivationStart() { }
}
