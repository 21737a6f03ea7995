/*
 * Builds the world by running each feature's setup in a fixed order; TreasureSetup, for one, looks
 * up the Player, Hud and EconomyManager, which must exist by then.
 */
namespace Stonemile.Game.World;

static class WorldSetup
{
    public static void Add(Scene scene)
    {
        LandscapeSetup.Add(scene);
        PlayerSetup.Add(scene);
        RockSetup.Add(scene);
        GoldSetup.Add(scene);
        DistantViewManager.Add(scene);
        HeroSetup.Add(scene);
        HeroQuestSetup.Add(scene);
        MovePointTransitionManager.Add(scene);
        CurseSetup.Add(scene);
        TreasureSetup.Add(scene);
        IcebergSetup.Add(scene);
        BossSetup.Add(scene);
        TravelSetup.Add(scene);
    }
}
