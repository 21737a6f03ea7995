/*
 * Answers that the raid pack is not bought; its other calls do nothing.
 */
namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class RaidIslandOfferManager : Component
{
    public bool IsRaidIslandPackBougtht() => false;

    public void ShowFullScreenOffer() { }

    public void RaidIslandPackBuySuccess() { }
}
