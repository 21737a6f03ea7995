/*
 * Puts the workers' side of the game into a scene: Add registers the shared data, price and
 * workers managers, then hands the scene to each crew, station, booster and collector setup in
 * turn.
 */
namespace Stonemile.Game.Workers;

static class WorkersSetup
{
    public static void Add(Scene scene)
    {
        scene.Add(new WorkerData());
        scene.Add(new UpgradePriceManager());
        // Each lambda adds a new celebration to the scene's root whenever it is called.
        scene.Add(new WorkersManager(new(3, () => scene.Root.Add(Effects.Celebration(Palette.Yellow))),
            new(3, () => scene.Root.Add(Effects.Celebration(Palette.Pink)))));
        EvolveShowActions.Add(scene);
        EnergySetup.Add(scene);
        PusherSetup.Add(scene);
        CannonSetup.Add(scene);
        WindWheelSetup.Add(scene);
        RopeSetup.Add(scene);
        PullerSetup.Add(scene);
        HeadSetup.Add(scene);
        CrossbowSetup.Add(scene);
        IceWorkersSetup.Add(scene);
        FireWorkersSetup.Add(scene);
        StationSetup.Add(scene);
        BoosterSetup.Add(scene);
        GoldCollectorManager.Add(scene);
        IceCollectorManager.Add(scene);
        FireCollectorManager.Add(scene);
    }
}
