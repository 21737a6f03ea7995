namespace Stonemile.Game.Raid;

// TODO(raid)
public sealed class RaidWorkerExpManager : Component
{
    public void OpenOfflineEarningPanel() { }
}
