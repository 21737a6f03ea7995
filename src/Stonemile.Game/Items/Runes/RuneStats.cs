namespace Stonemile.Game.Items;

/// <summary>The summed bonuses of the equipped runes, in percentage points.</summary>
public sealed class RuneStats : Component
{
    [Peer] RunesData runesData = null!;

    readonly float[] activeStats = new float[Enum.GetValues<RuneBonusType>().Length];

    public float GetRuneStat(RuneBonusType type) => activeStats[(int)type];

    public void UpdateRuneStats()
    {
        Array.Clear(activeStats);
        foreach (var rune in runesData.equippedRunes)
        {
            activeStats[(int)rune.bonus1Type] += rune.bonus1Value;
            activeStats[(int)rune.bonus2Type] += rune.bonus2Value;
        }
    }
}
