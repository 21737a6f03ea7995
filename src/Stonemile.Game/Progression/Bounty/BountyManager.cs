namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class BountyManager : Component
{
    public void LoadBountyData() { }

    public void StartCheckingDailyTimer() { }

    public float GetBountyAllWorkersPower() => 0;
}
