namespace Stonemile.Game.Workers;

// TODO(workers)
public sealed class FireCollectorManager : Component
{
    public void LoadFireCollectorData() { }
}
