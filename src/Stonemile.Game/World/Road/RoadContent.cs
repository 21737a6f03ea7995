namespace Stonemile.Game.World;

/// <summary>How one stretch of the road looks: its ground, and what lies in the rock's way until it is rolled over.</summary>
public sealed record RoadTypeAndObjects(RockRoadType rockRoadType, Color Ground, IReadOnlyList<Mesh> Decorations);

public static class RoadContent
{
    public const float LegMeters = 800;

    public static readonly IReadOnlyList<RockMovePointProperty> Legs =
        [new(WorldMap.RoadStart, WorldMap.RoadCorner, LegMeters), new(WorldMap.RoadCorner, WorldMap.RoadEnd, LegMeters)];

    // TODO(world): ground and props of their own for every stretch.
    public static readonly IReadOnlyList<RoadTypeAndObjects> Stretches =
    [
        new(RockRoadType.Sand, Palette.Sand, []),
        new(RockRoadType.Grass, Color.Hex(0xC4E86E), [Nature.Bush, Nature.FloweringBush]),
        new(RockRoadType.Ice, Palette.Ice, [Nature.Boulders]),
        new(RockRoadType.LavaRock, Palette.Roof, [Nature.Boulders]),
        new(RockRoadType.Obsidian, Palette.Basalt, [Nature.Boulders]),
        new(RockRoadType.Golden, Palette.Gold, [Nature.GoldVein]),
        new(RockRoadType.Platinum, Palette.Silver, [Nature.Boulders]),
        new(RockRoadType.Diamond, Palette.Water, [Nature.Boulders]),
        new(RockRoadType.Flame, Palette.Lava, []),
        new(RockRoadType.Shadow, Palette.Ink, []),
    ];

    /// <summary>The middle of the road at a metre, and the rotation that the rock has there.</summary>
    public static (Vector3 Position, float Yaw) SpotAt(float meters)
    {
        var leg = meters < LegMeters ? 0 : 1;
        return (Legs[leg].GetRockPosition(meters / LegMeters - leg), 90 * leg);
    }
}
