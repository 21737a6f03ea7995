namespace Stonemile.Game.Raid;

// TODO(raid)
public sealed class RaidWorkerData : Component
{
    public void LoadAllWorkerData() { }

    public int GetTotalRaidWorkerCount() => 0;
}
