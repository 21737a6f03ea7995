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
        scene.Add(new MinionsManager());
        scene.Add(new HeroQuestManager());
        MovePointTransitionManager.Add(scene);
        scene.Add(new RockCurseManager());
        scene.Add(new MapSpawnManager());
        scene.Add(new MapUseManager());
        IcebergSetup.Add(scene);
        BossSetup.Add(scene);
        TravelSetup.Add(scene);
    }
}
