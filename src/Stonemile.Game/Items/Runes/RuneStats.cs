namespace Stonemile.Game.Items;

// TODO(items)
public sealed class RuneStats : Component
{
    public void InitDictionary() { }

    public void UpdateRuneStats() { }

    public float GetRuneStat(RuneBonusType type) => 0;
}
