namespace Stonemile.Game.Workers;

// TODO(workers)
public abstract class IslandWorkerPanelOpener : Component
{
    public void LoadUnlocked() { }
}
