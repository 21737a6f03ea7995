namespace Stonemile.Game.Progression;

static class ProgressionSetup
{
    public static void Add(Scene scene)
    {
        scene.Add(new PanelOpenerManager(new(scene.Root)));
        QuestSetup.Add(scene);
        PrestigeSetup.Add(scene);
        IslandLevelSetup.Add(scene);
        FarmSetup.Add(scene);
        scene.Add(new TotalPowerCalculator());
        scene.Add(new PanelOpenerMeterConditionManager());
        scene.Add(new PanelOpenerIcebergConditionManager());
        scene.Add(new MeterConditionUnlockManager());
        BountySetup.Add(scene);
        WelcomeBackBonus.Add(scene);
        scene.Add(new NotificationBadgeManager());
        scene.Add(new GrassRoadOnboarding());
        scene.Add(new IceIslandOnboarding());
        scene.Add(new FireIslandOnboarding());
        scene.Add(new AfterPrestigeOnboarding());
        scene.Add(new BountyGoldOnboarding());
        scene.Add(new BountyPrestigeOnboarding());
        scene.Add(new BountyIslandPackOnboarding());
        scene.Add(new RwBoostOnboarding());
        scene.Add(new RaidIslandBeforeEnterOnboarding());
        scene.Add(new RaidIslandEnterOnboarding());
        scene.Add(new CrownOnboarding());
        scene.Add(new ShopGearOnboarding());
        scene.Add(new PoseidonShopOnboarding());
        scene.Add(new ZeusShopOnboarding());
    }
}
