namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class MeterConditionUnlockManager : Component
{
    [Peer] Bridge iceBridge = null!;

    public void LoadUnlocks()
    {
        iceBridge.LoadUnlocked();
        if (iceBridge.IsUnlocked())
            iceBridge.UnlockWithAnimation();
    }

    public bool isAnyMeterConditionOnboardingShowing => false;
}
