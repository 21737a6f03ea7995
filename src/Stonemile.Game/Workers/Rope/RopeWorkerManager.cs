/*
 * Counts a rope worker's strength as push only while his rope holds the rock, and otherwise as
 * zero. RopeSetup opens the area with this manager and its crew, who report each change of hold.
 */
namespace Stonemile.Game.Workers;

public sealed class RopeWorkerManager(WorkerKind kind, WorkerArea area, IReadOnlyList<RopeWorker> crew)
    : PushingWorkerManager<RopeWorker>(kind, area, crew)
{
    protected override float PushBonus => bonuses.Factor(Bonus.RopePush);

    protected override float PushOf(RopeWorker worker) => worker.isRopeThrowed ? worker.Strength(Kind.power) : 0;
}

static class RopeSetup
{
    public static void Add(Scene scene)
    {
        var area = new WorkerArea(scene, WorkerContent.Rope, RoadCrewArt.Ropewalk);
        area.Open(new RopeWorkerManager(WorkerContent.Rope, area, area.AddBodies(i => new RopeWorker(new(Palette.Blue, WorkerClips.Rope, i),
            area.spawnPoint))));
    }
}
