namespace Stonemile.Game.Items;

/// <summary>A crown, and a slot in it.</summary>
public readonly record struct CrownSlot(int x, int y)
{
    public static readonly CrownSlot None = new(-1, -1);
}

/// <summary>One rune, with one bonus or, from Rare up, two. Two runes are never the same rune. Saves carry the spelling "rarety".</summary>
public sealed class RuneData
{
    public GearRareness rarety;
    public int runeSpriteId;
    public RuneBonusType bonus1Type, bonus2Type;

    /// <summary>Percentage points.</summary>
    public float bonus1Value, bonus2Value;

    public CrownSlot onCrownIndexAndSlotIndex = CrownSlot.None;

    /// <summary>What it adds to its crown, and also the shards that destroying it gives.</summary>
    public int Power() => 10 << (int)rarety;

    public string Bonus1Text() => RunesIdentity.GetRuneBonusDescription(bonus1Type, bonus1Value);

    public string Bonus2Text() => RunesIdentity.GetRuneBonusDescription(bonus2Type, bonus2Value);
}
