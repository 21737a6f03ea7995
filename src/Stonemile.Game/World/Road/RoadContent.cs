namespace Stonemile.Game.World;

/// <summary>How one stretch of the road looks: its ground, and what lies in the rock's way until it is rolled over.</summary>
/// <param name="Mark">Draws one mark of the ground's pattern in the accent, which is also the paint of the kerb.</param>
public sealed record RoadTypeAndObjects(
    RockRoadType rockRoadType, Color Ground, Paint Accent, Action<MeshKit, Paint> Mark, IReadOnlyList<Mesh> Decorations);

public static class RoadContent
{
    public const float LegMeters = 800;

    public static readonly IReadOnlyList<RockMovePointProperty> Legs =
        [new(WorldMap.RoadStart, WorldMap.RoadCorner, LegMeters), new(WorldMap.RoadCorner, WorldMap.RoadEnd, LegMeters)];

    public static readonly IReadOnlyList<RoadTypeAndObjects> Stretches =
    [
        new(RockRoadType.Sand, Palette.Sand, Color.Hex(0xF2CF8A), RoadArt.Ripple, [RoadArt.Shells]),
        new(RockRoadType.Grass, Color.Hex(0x6DC043), Color.Hex(0xB9EE6A), RoadArt.Clover,
            [Nature.Bush, Nature.FloweringBush, RoadArt.Mushrooms]),
        // The ice's cracks in a frost a shade off its face: in pure white they stood out as harsh lines drawn on a flat pale sheet.
        new(RockRoadType.Ice, Color.Hex(0xB4E6FC), Color.Hex(0xDDF2FC), RoadArt.Crack, [IceArt.Crystals, IceArt.SnowyRocks, IceArt.Crystals]),
        new(RockRoadType.LavaRock, Color.Hex(0x8A5246), FireArt.Lava, RoadArt.Crack, [RoadArt.Magma, FireArt.Vent, FireArt.Crystals]),
        new(RockRoadType.Obsidian, Color.Hex(0x3F3659), Paint.Shiny(Color.Hex(0x6A5A9C)), RoadArt.Shard, [RoadArt.Glass, RoadArt.Obsidian]),
        new(RockRoadType.Golden, Color.Hex(0xF5B52E), Paint.Shiny(Palette.Yellow), RoadArt.Nugget, [Nature.GoldVein, RoadArt.GoldBars]),
        new(RockRoadType.Platinum, Color.Hex(0xB9C4D8), Paint.Shiny(Palette.Silver), RoadArt.Nugget,
            [RoadArt.PlatinumBars, RoadArt.PlatinumSpikes]),
        new(RockRoadType.Diamond, Color.Hex(0x5FD8EC), Paint.Glowing(Color.White), RoadArt.Sparkle, [RoadArt.Diamonds]),
        new(RockRoadType.Flame, Color.Hex(0xD9402A), FireArt.Ember, RoadArt.Crack, [RoadArt.Blaze]),
        new(RockRoadType.Shadow, Color.Hex(0x5E449A), Paint.Glowing(Palette.Purple, 0.6f), RoadArt.Sparkle, [RoadArt.Wraiths]),
    ];

    /// <summary>The middle of the road at a metre, and the rotation that the rock has there.</summary>
    public static (Vector3 Position, float Yaw) SpotAt(float meters)
    {
        var leg = meters < LegMeters ? 0 : 1;
        return (Legs[leg].GetRockPosition(meters / LegMeters - leg), 90 * leg);
    }

    /// <summary>The metre of the road nearest a spot on the ground, and how far from the road's middle the spot lies.</summary>
    public static (float Meters, float Aside) MetersAt(Vector3 at)
    {
        var (best, aside) = (0f, float.PositiveInfinity);
        for (var leg = 0; leg < Legs.Count; leg++)
        {
            var (from, to) = (Legs[leg].point1.XZ(), Legs[leg].point2.XZ());
            var nearest = Geometry.NearestOnSegment(at.XZ(), from, to);
            var off = Vector2.Distance(nearest, at.XZ());
            if (off < aside)
                (best, aside) = ((leg + Vector2.Distance(from, nearest) / Vector2.Distance(from, to)) * LegMeters, off);
        }
        return (best, aside);
    }

    /// <summary>How many metres on the ground one metre of the road's progress is.</summary>
    public static float GroundPerMeter(float meters) =>
        Legs[meters < LegMeters ? 0 : 1] is var leg ? leg.point1.DistanceTo(leg.point2) / LegMeters : 0;
}

