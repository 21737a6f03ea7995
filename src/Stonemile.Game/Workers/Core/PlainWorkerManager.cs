namespace Stonemile.Game.Workers;

/// <summary>The manager of a kind whose bodies deal their own blows, and which has no rule beyond those of every kind.</summary>
public sealed class PlainWorkerManager(WorkerKind kind, WorkerArea area, IReadOnlyList<WorkerBase> crew) : WorkerManagerBase(kind, area, crew)
{
    /// <param name="create">Makes a body from its figure and its spawn point.</param>
    public static void Add(Scene scene, WorkerKind kind, Mesh house, AnimationSet clips, Func<Figure, Node, WorkerBase> create)
    {
        var area = new WorkerArea(scene, kind, house);
        area.Open(new PlainWorkerManager(kind, area, area.AddBodies(i => create(new(Palette.Blue, clips, i), area.spawnPoint))));
    }
}
