namespace Stonemile.Game.Raid;

// TODO(raid)
public sealed class RaidWorkerUpgradeUIManager : Component
{
    public void AddExpWithHackPanel() { }
}
