namespace Stonemile.Game.Workers;

/// <summary>The manager of a kind whose bodies deal their own blows, and which has no rule beyond those of every kind.</summary>
public sealed class PlainWorkerManager(WorkerKind kind, WorkerArea area, IReadOnlyList<WorkerBase> crew)
    : WorkerManagerBase(kind, area, crew)
{
    const float SpawnDistance = 4.5f;

    /// <param name="create">Makes a body from its figure and its spawn point.</param>
    public static void Add(Scene scene, WorkerKind kind, Mesh house, AnimationSet clips, Func<Figure, Node, WorkerBase> create)
    {
        var area = new WorkerArea(scene, kind, house);

        // Beside the house on the side of the target, so that nobody sets out through a wall.
        var target = kind.workerType.Island() == WorkerIslandType.Ice ? WorldMap.Iceberg : WorldMap.FireBoss;
        area.spawnPoint.Position = area.workerPyramidPoint.Position.MoveTowards(target, SpawnDistance);
        area.Open(new PlainWorkerManager(kind, area, area.AddBodies(i => create(new(Palette.Blue, clips, i), area.spawnPoint))));
    }
}
