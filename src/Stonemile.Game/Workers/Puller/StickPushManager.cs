namespace Stonemile.Game.Workers;

/// <summary>The pullers, and the pole on the rock that they pull, which is there for as long as any of them is.</summary>
public sealed class StickPushManager(WorkerKind kind, WorkerArea area, IReadOnlyList<StickPushWorker> crew, Node rockStick)
    : PushingWorkerManager<StickPushWorker>(kind, area, crew)
{
    protected override float PushBonus => bonuses.Factor(Bonus.PullerPush);

    public override void UpdateWorkers()
    {
        base.UpdateWorkers();
        rockStick.SetActive(IsAnyWorkerActive());
    }

    protected override float PushOf(StickPushWorker worker) => worker.isPulling ? worker.Strength(Kind.power) : 0;
}

static class PullerSetup
{
    /// <summary>
    /// How far to the side of the rock each slot's handle is: so far apart that the heads of three hauling at one bar, seen along
    /// it from the camera, stand clear of each other, and the nearest so far out that the rope workers' ropes pass between the
    /// bars clear of those who pull there.
    /// </summary>
    static readonly float[] Handles = [-3f, 3f, -4.6f, 4.6f, -6.2f, 6.2f];

    /// <summary>The handles for evolved bodies, a quarter larger: spread out to the ends of the bar, as far apart for their size.</summary>
    static readonly float[] WideHandles = [-2.95f, 2.95f, -4.65f, 4.65f, -6.5f, 6.5f];

    public static void Add(Scene scene)
    {
        var area = new WorkerArea(scene, WorkerContent.StickPush, RoadCrewArt.PoleYard);
        var pole = scene.Find<Rock>().View.Add(new Model(RoadCrewArt.Pole, "pole").Hidden());
        var crew = area.AddBodies(i => new StickPushWorker(new(Palette.Blue, WorkerClips.Puller, i), area.spawnPoint,
            pole.AddPoint(-RoadCrewArt.HandleReach - 0.2f, 0, Handles[i]), pole.AddPoint(-RoadCrewArt.HandleReach - 0.2f, 0, WideHandles[i])));
        area.Open(new StickPushManager(WorkerContent.StickPush, area, crew, pole));
    }
}
