namespace Stonemile.Art;

/// <summary>What lies on the road: flat marks that belong to its ground, and props that the rock rolls over.</summary>
public static class RoadArt
{
    public static readonly Mesh Shells = MeshKit.Build(kit =>
    {
        kit.At(0, 0.1f, 0).Around(5, (arm, _) => arm.Rod(Color.Hex(0xFF8A5C), default, new(0, -0.03f, 0.6f), 0.17f, 4, 0.03f));
        kit.At(1, 0.03f, 0.5f).Scaled(1, 0.6f, 0.85f).Rough(0.1f).Dome(Color.Hex(0xFFE3EC), 0.4f, 7);
    });

    public static readonly Mesh Mushrooms = MeshKit.Build(kit =>
    {
        AddMushroom(kit);
        AddMushroom(kit.At(0.7f, 0, -0.3f).Scaled(0.6f));
    });

    public static readonly Mesh Magma = MeshKit.Build(kit =>
    {
        kit.At(0, 0.4f, 0).Rock(FireArt.Lava, 0.7f, 1, detail: 0).Turned(35, 30).Rock(Color.Hex(0x4A3438), 0.76f, 2, detail: 0);
    });

    public static readonly Mesh Glass = Crystals(Paint.Shiny(Color.Hex(0x5B3F96)));

    /// <summary>
    /// Broken stumps of dark volcanic glass, knee high and leaning every way, their faces catching the light: low enough to lie on
    /// the road as rubble for the ball to roll over, where standing columns as tall as a man read as scenery left in the road.
    /// </summary>
    public static readonly Mesh Obsidian = MeshKit.Build(kit =>
    {
        var (glass, face) = (Paint.Shiny(Color.Hex(0x2E2545)), Paint.Shiny(Color.Hex(0x6A5A9C)));
        kit.Rough(0.05f).Turned(pitch: 8).Cylinder(glass, 0.42f, 0.7f, 6).At(0, 0.71f, 0).Disc(face, 0.42f, 6);
        kit.Rough(0.05f).Around(3, (stump, i) => stump.At(0, 0, 0.75f).Turned(pitch: 18 + 9 * i)
            .Cylinder(glass, 0.3f, 0.3f + 0.15f * i, 6).At(0, 0.31f + 0.15f * i, 0).Disc(face, 0.3f, 6));
    });
    public static readonly Mesh Diamonds = MeshKit.Build(kit => kit.At(0, 0.1f, 0).Turned(roll: 22).Rough(0.12f)
        .Lathe(Paint.Glowing(Color.Hex(0xDFFBFF), 0.45f), 7, (0, 0), (0.85f, 0.85f), (0.5f, 1.25f), (0, 1.25f)));

    public static readonly Mesh GoldBars = Bars(Paint.Gold), PlatinumBars = Bars(Paint.Shiny(Color.White));
    public static readonly Mesh PlatinumSpikes = Crystals(Paint.Shiny(Palette.Silver)),
        Wraiths = Crystals(Paint.Glowing(Palette.Purple, 0.7f));

    public static readonly Mesh Blaze = MeshKit.Build(kit => kit.Lathe(FireArt.Ember, 5, (0.2f, 0), (0.45f, 0.5f), (0, 1.7f))
        .Around(4, (tongue, _) => tongue.At(0, 0, 0.35f).Turned(pitch: 14).Lathe(FireArt.Lava, 4, (0.15f, 0), (0.32f, 0.35f), (0, 1.1f))));

    /// <summary>Stands where a stretch begins; its banner takes the stretch's colour.</summary>
    /// <summary>How far a milestone's flag reaches along its own -x from the post.</summary>
    public const float MilestoneFlag = 1.2f;

    public static readonly Mesh Milestone = MeshKit.Build(kit => kit.Block(Palette.Marble, 0.8f, 0.5f, 0.8f, 0.08f)
        .Cylinder(Palette.Marble, 0.08f, 2.5f, 5).At(0, 2.55f, 0).Ball(Paint.Gold, 0.15f, 5)
        .Prism(Paint.Tinted, 0.06f, (0, -0.15f), (-MilestoneFlag, -0.55f), (0, -0.95f)));

    /// <summary>How far along the road a threshold reaches either side of the line where two stretches meet.</summary>
    public const float ThresholdHalf = 0.27f;

    /// <summary>How far a threshold's setts stand above the road's ground: they are set flush in it, to be walked over.</summary>
    public const float ThresholdRise = 0.012f;

    /// <summary>
    /// A band of pale cut setts set flush in the road where one stretch's ground gives way to the next, two narrow courses with their
    /// joints staggered in light mortar, so that the change of ground reads as laid by a road builder and not as two tiles butted
    /// together. Dark grout and blocks standing proud of the ground read as a low wall between the stretches that the crews pulled
    /// through; a pale strip at the ground's own level reads as a kerb laid in the road. It spans the road's width along z,
    /// centred on the origin.
    /// </summary>
    public static Mesh Threshold(float width, float ground) => MeshKit.Build(kit =>
    {
        var bed = kit.At(0, ground + 0.004f, 0);
        bed.Face(Palette.Stone.Shade(1.12f), new(-ThresholdHalf, 0, -width / 2), new(-ThresholdHalf, 0, width / 2),
            new(ThresholdHalf, 0, width / 2), new(ThresholdHalf, 0, -width / 2));
        const float Gap = 0.035f, Course = ThresholdHalf - Gap * 1.5f, Sett = 0.62f;
        for (var course = 0; course < 2; course++)
        {
            var x = (course - 0.5f) * (Course + Gap);
            // The second course starts half a sett on, so that no joint runs straight through both.
            for (var (z0, i) = (-width / 2 + Gap / 2 - course * Sett / 2, 0); z0 < width / 2; z0 += Sett, i++)
            {
                var (from, to) = (MathF.Max(z0, -width / 2 + Gap / 2), MathF.Min(z0 + Sett - Gap, width / 2 - Gap / 2));
                if (to - from < 0.15f)
                    continue;
                var stone = Palette.Marble.Shade(0.86f + 0.1f * RandomSource.Hash(i, course + 7));
                kit.At(x, ground, (from + to) / 2).Block(stone, Course, ThresholdRise, to - from);
            }
        }
    }, Surface.Ground);

    /// <summary>The end of the road.</summary>
    public static readonly Mesh Goal = MeshKit.Build(kit =>
    {
        kit.BothSides(side => Greek.AddColumn(side.At(3.4f, 0, 0).Scaled(1.5f), 3.6f));
        Greek.AddRoof(kit.At(0, 5.4f, 0).Block(Palette.Marble, 8.6f, 0.6f, 1.6f).At(0, 0.6f, 0), 9, 2, Paint.Gold);
    });

    public static void Ripple(MeshKit kit, Paint paint) => kit.Scaled(0.25f, 1, 1).Disc(paint, 0.6f, 6);

    public static void Crack(MeshKit kit, Paint paint) => kit.Around(3, (arm, i) =>
        arm.Turned(25 * i).Face(paint, new(-0.09f, 0, 0), new(0.12f, 0, 0.6f + 0.25f * i), new(0.09f, 0, 0)));

    /// <summary>
    /// A nugget of the ore that the stretch is paved with, half sunk in its ground: a low lump whose sloping faces catch the light
    /// from one side and fall into shade on the other as the rock rolls by.
    /// </summary>
    public static void Nugget(MeshKit kit, Paint paint) =>
        kit.At(0, -0.03f, 0).Rough(0.14f).Scaled(1, 1, 0.75f).Lathe(paint, 5, (0.32f, 0), (0.2f, 0.13f), (0.08f, 0.19f));

    /// <summary>
    /// Volcanic glass: the cracks of the stone in the accent, and beside them a low chip of the glass raised out of the ground, its
    /// faces catching the light as the rock rolls by.
    /// </summary>
    public static void Shard(MeshKit kit, Paint paint)
    {
        Crack(kit.Scaled(1.3f), paint);
        kit.At(0.35f, -0.01f, -0.3f).Rough(0.15f).Scaled(1, 1, 0.6f).Lathe(paint, 5, (0.42f, 0), (0.3f, 0.09f), (0.06f, 0.17f));
    }

    public static void Sparkle(MeshKit kit, Paint paint) =>
        kit.Around(4, (ray, _) => ray.Face(paint, new(-0.08f, 0, 0), new(0, 0, 0.42f), new(0.08f, 0, 0)));

    public static void Clover(MeshKit kit, Paint paint) => kit.Around(3, (leaf, _) => leaf.At(0, 0, 0.21f).Disc(paint, 0.18f, 6));

    static Mesh Crystals(Paint paint) => MeshKit.Build(kit => IceArt.AddCrystals(kit, paint));

    static Mesh Bars(Paint metal) => MeshKit.Build(kit => kit.BothSides(side => side.At(0.33f, 0, 0).Block(metal, 0.6f, 0.4f, 1.3f, 0.1f))
        .At(0, 0.4f, 0).Turned(70).Block(metal, 0.6f, 0.4f, 1.3f, 0.1f));

    static void AddMushroom(MeshKit kit) =>
        kit.Cylinder(Palette.Cream, 0.2f, 0.6f, 6).At(0, 0.55f, 0).Scaled(1, 0.7f, 1).Dome(Palette.Red, 0.6f)
        .Around(4, (spot, _) => spot.Turned(pitch: 42).At(0, 0.6f, 0).Disc(Color.White, 0.12f, 5));
}
