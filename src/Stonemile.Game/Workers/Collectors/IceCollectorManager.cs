namespace Stonemile.Game.Workers;

// TODO(workers)
public sealed class IceCollectorManager : Component
{
    public void LoadIceCollectorData() { }
}
