namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class RaidIslandOfferManager : Component
{
    public void ShowFullScreenOffer() { }
}
