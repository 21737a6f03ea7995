namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class MeterConditionUnlockManager : Component
{
    public void LoadUnlocks() { }
}
