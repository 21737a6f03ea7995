namespace Stonemile.Game.Items;

static class ItemsSetup
{
    public static void Add(Scene scene)
    {
        scene.Add(new RuneStats());
        scene.Add(new RunesIdentity());
        scene.Add(new RunesData());
        scene.Add(new RuneUIManager());
        scene.Add(new CrownManager());
        scene.Add(new BlackMarketOfferManager());
        scene.Add(new BlackMarketManager());
        scene.Add(new GearIdentity());
        scene.Add(new GearData());
        scene.Add(new GearManager());
        scene.Add(new PlayerGearVisualManager());
    }
}
