namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class IslandLevelManager : Component
{
    public int islandLevel => 0;

    public float moveSpeedBonus => 0;

    public float allWorkerPowerBonus => 0;

    public float allIceWorkerPowerBonus => 0;

    public void LoadIslandLevel() { }

    public void LoadIslandLevelShowData() { }

    public void CheckAllIslandLevelRewards() { }

    public void SynchronizeIslandLevelShowStatus() { }

    public void CheckBoosterWorkers() { }

    public void UpdateIslandLevelText() { }
}
