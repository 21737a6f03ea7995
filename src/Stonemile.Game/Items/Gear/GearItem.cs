namespace Stonemile.Game.Items;

public enum GearType { Gloves, Pickaxe, Sword, Necklace, Ring, Boots }

/// <summary>One piece of gear. Two of the same kind and rarity are still different pieces. Levels belong to slots, not to pieces.</summary>
public sealed class GearItem
{
    public GearType gearType;
    public GearRareness gearRareness;
    public bool isNew;
}

public static class GearContent
{
    /// <summary>Two make one. At three, the six Legendaries that Atlas asks for would take 486 Commons instead of 96.</summary>
    public const int MergeNeed = 2;

    /// <summary>The kinds of the first pieces: gloves, which help at once; then the other five; then pairs, to teach merging.</summary>
    public static readonly IReadOnlyList<GearType> gearGetTypes =
    [
        GearType.Gloves, GearType.Boots, GearType.Gloves, GearType.Necklace, GearType.Ring, GearType.Pickaxe, GearType.Sword,
        GearType.Necklace, GearType.Boots, GearType.Ring, GearType.Pickaxe, GearType.Sword,
    ];
}
