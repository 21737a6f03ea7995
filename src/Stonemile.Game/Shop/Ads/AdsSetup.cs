namespace Stonemile.Game.Shop;

static class AdsSetup
{
    public static void Add(Scene scene)
    {
        scene.Add(new TXAdInitSingleton());
        scene.Add(new TXAdInitizer());
    }
}
