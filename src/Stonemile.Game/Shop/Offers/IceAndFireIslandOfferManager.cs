/*
 * Answers that neither island pack is bought, and does nothing on show requests or on reports of a
 * purchase.
 */
namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class IceAndFireIslandOfferManager : Component
{
    public void ShowFullScreenOffer(OfferPopupType type) { }

    public bool IsIceIslandPackBougtht() => false;

    public bool IsFireIslandPackBougtht() => false;

    public void IceIslandPackBuySuccess() { }

    public void FireIslandPackBuySuccess() { }
}
