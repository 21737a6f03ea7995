namespace Stonemile.Game.Raid;

// TODO(raid)
public abstract class RaidPanelOpener : Component
{
    public void LoadUnlocked() { }
}
