namespace Stonemile.Game.Raid;

// TODO(raid)
public sealed class RaidWorkersManager : Component
{
    public void UpdateWorkers() { }
}
