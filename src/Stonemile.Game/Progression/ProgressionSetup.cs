/*
 * Assembles the progression side of a scene by adding its managers and calling the setup of each
 * feature in turn, with the onboarding guides last. The panel opener manager comes first because
 * the rock's dock needs its frames. The rock and the economy manager are looked up, so they must
 * already be in the scene.
 */
namespace Stonemile.Game.Progression;

public static class ProgressionSetup
{
    /// <summary>
    /// Makes new guides on each call, so a caller never shares instances with the scene.
    /// </summary>
    public static IReadOnlyList<OnboardingBase> CreateGuides() =>
    [
        new AfterPrestigeOnboarding(), new GrassRoadOnboarding(), new IceIslandOnboarding(), new FireIslandOnboarding(),
        new RaidIslandBeforeEnterOnboarding(), new RaidIslandEnterOnboarding(), new CrownOnboarding(),
        new BountyGoldOnboarding(), new BountyPrestigeOnboarding(), new BountyIslandPackOnboarding(),
        new RwBoostOnboarding(), new ShopGearOnboarding(), new PoseidonShopOnboarding(), new ZeusShopOnboarding(),
    ];

    internal static void Add(Scene scene)
    {
        var panels = scene.Add(new PanelOpenerManager(new(scene.Root)));
        // Takes the frame of each panel type but None, so a new type is included without a change
        // here.
        scene.Add(new RockDockLean(scene.Find<Rock>(),
            [.. Enum.GetValues<PanelOpenerType>().Where(type => type != PanelOpenerType.None).Select(panels.FrameOf)],
            scene.Find<EconomyManager>().View.etcCurrenciesPanel));
        QuestSetup.Add(scene);
        PrestigeSetup.Add(scene);
        IslandLevelSetup.Add(scene);
        FarmSetup.Add(scene);
        BountySetup.Add(scene);
        WelcomeBackBonus.Add(scene);
        MeterConditionUnlockManager.Add(scene);
        scene.Add(new PanelOpenerMeterConditionManager(ShowCamera.Add(scene)));
        scene.Add(new PanelOpenerIcebergConditionManager(ShowCamera.Add(scene)));
        scene.Add(new TotalPowerCalculator());
        scene.Add(new NotificationBadgeManager());
        scene.Add(new GuideStage(scene));
        foreach (var guide in CreateGuides())
            scene.Add(guide);
    }
}
