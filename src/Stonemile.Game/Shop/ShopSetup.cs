namespace Stonemile.Game.Shop;

static class ShopSetup
{
    public static void Add(Scene scene)
    {
        AdsSetup.Add(scene);
        ShopScreenSetup.Add(scene);
        SkipItSetup.Add(scene);
        scene.Add(new RwBoost());
        PopupsSetup.Add(scene);
        scene.Add(new OfferCycleManager());
        scene.Add(new OnFloorOfferManager());
    }
}
