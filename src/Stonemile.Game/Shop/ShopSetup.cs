namespace Stonemile.Game.Shop;

static class ShopSetup
{
    public static void Add(Scene scene)
    {
        AdsSetup.Add(scene);
        ShopScreenSetup.Add(scene);
        scene.Add(new OnlySkipItShopManager());
        scene.Add(new IceAndFireIslandOfferManager());
        scene.Add(new SkipItManager());
        AdOffersSetup.Add(scene);
        scene.Add(new OfferPopupManager());
        scene.Add(new RaidIslandOfferManager());
    }
}
