namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class PrestigeManager : Component
{
    public int totalPrestigeCount => 0;

    public void LoadPrestigeLevels() { }

    public void LoadTotalPrestigeCount() { }

    public void OnPrestigeMaxCapacityAlert() { }

    public float GetPrestigeValueForUse(PrestigeType type) => new[] { 10, 10, 1, 1, 5, 1, 1, 1, 1, 0, 5, 0 }[(int)type];
}
