namespace Stonemile.Game.Workers;

// TODO(workers)
public abstract class IslandWorkerManager : Component
{
    public IslandWorkerType islandWorkerType => default;

    public int buyIndex => 0;
}
