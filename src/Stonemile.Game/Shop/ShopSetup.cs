namespace Stonemile.Game.Shop;

static class ShopSetup
{
    public static void Add(Scene scene)
    {
        AdsSetup.Add(scene);
        ShopScreenSetup.Add(scene);
        SkipItSetup.Add(scene);
        scene.Add(new IceAndFireIslandOfferManager());
        AdOffersSetup.Add(scene);
        scene.Add(new OfferPopupManager());
        scene.Add(new RaidIslandOfferManager());
    }
}
