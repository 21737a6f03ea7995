namespace Stonemile.Game.Workers;

// TODO(workers)
public sealed class GoldCollectorManager : Component
{
    public float gearGoldCollectorMoveSpeed;

    public void SetGoldCollectors() { }
}
