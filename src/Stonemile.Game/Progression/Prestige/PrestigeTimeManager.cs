namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class PrestigeTimeManager : Component
{
    public int nextPrestigeMinutes;

    public void LoadPrestigeTime() { }

    public void LoadTimeData() { }
}
