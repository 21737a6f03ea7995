namespace Stonemile.Game.Workers;

public sealed class RopeWorkerManager(WorkerKind kind, WorkerArea area, IReadOnlyList<RopeWorker> crew)
    : PushingWorkerManager<RopeWorker>(kind, area, crew)
{
    const float LevelZeroPull = 2.25e-5f, EvolvedPull = 7.875e-5f;

    protected override float PushBonus => bonuses.Factor(Bonus.RopePush);

    protected override float PushOf(RopeWorker worker) => worker.isRopeThrowed ? worker.Strength(LevelZeroPull, EvolvedPull) : 0;
}

static class RopeSetup
{
    static readonly WorkerKind Kind = new(WorkerType.Rope, "Rope Workers", WorkerPortrait.Of("rope", Headgear.Bandana, Palette.Teal),
        new("Tough Rope", Icons.RopeTime), new("Quick Recovery", Icons.Recovery))
    {
        evolvePointsNeed = 60,
        evolveWorkerBuyPrices = [40, 60, 80, 100, 120],
        meterCondition = 100,
    };

    public static void Add(Scene scene)
    {
        var area = new WorkerArea(scene, Kind, RoadCrewArt.Ropewalk);
        area.Open(new RopeWorkerManager(Kind, area, area.AddBodies(i => new RopeWorker(new(Palette.Blue, WorkerClips.Rope, i),
            area.spawnPoint))));
    }
}
