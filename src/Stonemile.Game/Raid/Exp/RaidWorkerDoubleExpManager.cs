namespace Stonemile.Game.Raid;

// TODO(raid)
public sealed class RaidWorkerDoubleExpManager : Component
{
    public void LoadDoubleExpData() { }
}
