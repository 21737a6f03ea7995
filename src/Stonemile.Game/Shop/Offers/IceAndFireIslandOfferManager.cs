namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class IceAndFireIslandOfferManager : Component
{
    public void ShowFullScreenOffer(OfferPopupType type) { }
}
