namespace Stonemile.Game.World;

/// <summary>The road on the ground: its stretches, what lies on them, and the golden lines that mark the way still to go.</summary>
public sealed class RoadView : Node
{
    const float Half = WorldMap.RoadWidth / 2, LineAside = 2.5f, Height = 0.05f, YardLength = 11.5f, MetersBetweenDecorations = 13;

    /// <summary>The lines of each leg. Each has its pivot at the leg's end, and is scaled down as the rock comes nearer.</summary>
    public readonly Model islandDoor1, islandDoor2;

    readonly List<(float Meter, Node Node)> roadObjects = [];

    public RoadView() : base("road")
    {
        var legLength = WorldMap.RoadStart.DistanceTo(WorldMap.RoadCorner);
        islandDoor1 = Add(new Model(Lines(legLength, yaw: 90)) { Tint = Palette.Gold }.At(WorldMap.RoadCorner));
        islandDoor2 = Add(new Model(Lines(legLength, yaw: 180)) { Tint = Palette.Silver }.At(WorldMap.RoadEnd));
        Add(Paved(YardLength, RoadContent.Stretches[0], isRounded: true).At(WorldMap.RoadStart + Vector3.UnitX * YardLength));
        Add(new Model(RoadArt.Goal).At(WorldMap.RoadEnd + Vector3.UnitZ));
        foreach (var stretch in RoadContent.Stretches)
            AddStretch(stretch, RoadRules.StartMeters[(int)stretch.rockRoadType], RoadRules.StartMeters[(int)stretch.rockRoadType + 1]);
    }

    public void HideDecorationsUpTo(float meters)
    {
        foreach (var (meter, node) in roadObjects)
        {
            if (meter <= meters)
                node.Hide();
        }
    }

    /// <summary>Two rails of polished metal set into the road, a little proud of it, so that the light runs along their tops.</summary>
    static Mesh Lines(float length, float yaw) => MeshKit.Build(kit => kit.Turned(yaw).BothSides(side => side.At(LineAside + 0.08f, Height, length / 2)
        .Block(Paint.Tinted with { Shine = 1 }, 0.2f, 0.07f, length, 0.03f)), Surface.Ground);

    static Model Paved(float length, RoadTypeAndObjects stretch, bool isRounded) =>
        new(MeshKit.Build(kit => Pave(kit, length, stretch, isRounded), Surface.Ground));

    /// <summary>Lays road from the kit's origin toward its -x.</summary>
    static void Pave(MeshKit kit, float length, RoadTypeAndObjects stretch, bool isRounded)
    {
        var (floor, color) = (kit.At(0, Height, 0).Rough(0.018f), stretch.Ground);
        if (isRounded)
            floor.At(0, -0.005f, 0).Disc(color, Half, 20);

        var cells = Math.Max(1, (int)(length / 1.9f));
        for (var i = 0; i < cells * 4; i++)
        {
            var (x0, x1, z0, z1) = (-length * (i / 4) / cells, -length * (i / 4 + 1) / cells, Half * (i % 4 / 2f - 1),
                Half * (i % 4 / 2f - 0.5f));
            floor.Face(color, new(x0, 0, z0), new(x1, 0, z0), new(x1, 0, z1)).Face(color, new(x0, 0, z0), new(x1, 0, z1), new(x0, 0, z1));
            var x = float.Lerp(x0, x1, RandomSource.Hash(i, 1));
            var kerb = floor.At(x, 0, (i % 2 * 2 - 1) * (Half - 0.3f * RandomSource.Hash(i, 2))).Turned(40 * i).Scaled(1.4f);
            Nature.Pebble(kerb, stretch.rockRoadType == RockRoadType.Sand ? Palette.Marble : stretch.Accent);
            var across = float.Lerp(z0, z1, RandomSource.Hash(i, 3)) * 0.82f;
            stretch.Mark(floor.At(x, 0.012f + 0.004f * (i % 4), across).Turned(stretch.rockRoadType == RockRoadType.Sand ? 10 : 70 * i),
                stretch.Accent);
        }
    }

    void AddStretch(RoadTypeAndObjects stretch, float from, float to)
    {
        if (from < RoadContent.LegMeters && to > RoadContent.LegMeters)
        {
            AddStretch(stretch, from, RoadContent.LegMeters);
            AddStretch(stretch, RoadContent.LegMeters, to);
            return;
        }

        var (start, yaw) = RoadContent.SpotAt(from);
        var length = start.DistanceTo(RoadContent.SpotAt(to).Position);
        Add(Paved(length, stretch, isRounded: from == RoadContent.LegMeters).At(start).Turned(yaw));
        if (from is not (0 or RoadContent.LegMeters))
            Add(new Model(RoadArt.Milestone) { Tint = stretch.Ground }.At(start + Geometry.Heading(yaw) * (Half + 0.5f)));

        var random = new RandomSource((long)from);
        for (var meter = from + MetersBetweenDecorations; meter < to && stretch.Decorations.Count > 0; meter += MetersBetweenDecorations)
        {
            // Between the rails, so that nothing stands on them.
            var at = RoadContent.SpotAt(meter).Position + Geometry.Heading(yaw) * random.Range(-LineAside + 0.9f, LineAside - 0.9f);
            roadObjects.Add((meter,
                Add(new Model(random.Pick(stretch.Decorations)).At(at).Turned(random.Range(0f, 360f)).Scaled(random.Range(0.55f, 0.8f)))));
        }
    }
}
