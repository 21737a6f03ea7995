/*
 * Runs the shop's five setups in order; SkipItSetup needs OfferPopupManager already present.
 */
namespace Stonemile.Game.Shop;

static class ShopSetup
{
    public static void Add(Scene scene)
    {
        AdsSetup.Add(scene);
        ShopScreenSetup.Add(scene);
        PopupsSetup.Add(scene);
        SkipItSetup.Add(scene);
        AdOffersSetup.Add(scene);
    }
}
