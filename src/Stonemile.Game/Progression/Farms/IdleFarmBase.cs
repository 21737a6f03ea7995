namespace Stonemile.Game.Progression;

// TODO(progression)
public abstract class IdleFarmBase : Component
{
    public bool isRealTimeLoaded;

    public void InitIdleFarm() { }
}
