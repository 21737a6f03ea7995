namespace Stonemile.Game.Shop;

static class ShopSetup
{
    public static void Add(Scene scene)
    {
        AdsSetup.Add(scene);
        ShopScreenSetup.Add(scene);
        SkipItSetup.Add(scene);
        scene.Add(new IceAndFireIslandOfferManager());
        scene.Add(new RwBoost());
        scene.Add(new OfferPopupManager());
        scene.Add(new OfferCycleManager());
        scene.Add(new RaidIslandOfferManager());
        scene.Add(new OnFloorOfferManager());
    }
}
