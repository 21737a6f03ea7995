namespace Stonemile.Game.Workers;

// TODO(workers)
public sealed class GoldCollectorManager : Component
{
    public void SetGoldCollectors() { }
}
