/*
 * Builds the ice island's scenery into static mesh fields, with two methods that draw into a kit
 * supplied by the caller. AddCrystals takes its paint as a parameter because the fire island draws
 * the same cluster in another colour; SnowDetail picks one small thing for the snow by chance.
 * Colours and paints used by a recipe must be declared above it, since static fields are
 * initialised in the order written.
 */
namespace Stonemile.Art;

/// <summary>The ice island: the iceberg, what falls off it, and what grows in the snow.</summary>
public static class IceArt
{
    static readonly Color Fir = Color.Hex(0x2E9C86);
    static readonly Paint Glass = Paint.Tinted with { Shine = 0.5f, Glow = 0.25f };

    /// <summary>A snow-capped spire of radius 1 and height 1, to be stretched. It takes a tint.</summary>
    public static readonly Mesh Spire = MeshKit.Build(kit => kit.Rough(0.09f)
        .Lathe(Glass, 6, (0.8f, -0.1f), (1, 0.3f), (0.86f, 0.62f), (0.66f, 0.78f))
        .Lathe(Palette.Snow, 6, (0.66f, 0.74f), (0.74f, 0.78f), (0.42f, 0.93f), (0, 1)));

    public static readonly Mesh Drift = MeshKit.Build(kit =>
    {
        kit.At(0, 0.05f, 0).Rough(0.04f).Disc(Color.Hex(0xBCE7FB), 5.4f, 13);
        // The lumps sit just inside the disc's edge of 5.4 and hide it. Their sizes cycle through
        // 0.45, 0.55 and 0.65, and with 11 of them the last and first differ too.
        kit.Around(11, (lump, i) => lump.At(0, 0, 5.3f).Scaled(1.5f, 0.4f, 0.8f).Rock(Palette.Snow, 0.45f + 0.1f * (i % 3), i, detail: 0));
    }, Surface.Ground);

    public static readonly Mesh Cube = MeshKit.Build(kit => kit.Block(Paint.Glowing(Color.Hex(0x54BDF2), 0.3f), 0.6f, 0.55f, 0.6f, 0.1f)
        .At(0, 0.56f, 0).Turned(45).Disc(Color.Hex(0xDDF5FF), 0.26f, 4));

    public static readonly Mesh Pine = MeshKit.Build(kit =>
    {
        kit.Cylinder(Palette.DarkWood, 0.2f, 0.8f, 5);
        for (var tier = 0; tier < 3; tier++)
        {
            // The tiers have radii of 1.35, 1.02 and 0.69 and start 1.05 apart, while each snow
            // cone rises 1.7. The next tier therefore covers the tip of the one below, and only
            // the top one shows, at 4.4.
            var radius = 1.35f - 0.33f * tier;
            kit.At(0, 0.6f + 1.05f * tier, 0).Turned(25 * tier).Rough()
                .Lathe(Fir, 7, (0, 0), (radius, 0), (radius * 0.7f, 0.55f)).Lathe(Palette.Snow, 7, (radius * 0.74f, 0.52f), (0, 1.7f));
        }
    });

    public static readonly Mesh Crystals = MeshKit.Build(kit => AddCrystals(kit, Paint.Glowing(Color.Hex(0x7AD3FA), 0.3f)));

    public static readonly Mesh SnowyRocks = MeshKit.Build(kit =>
    {
        kit.At(0, 0.25f, 0).Scaled(1, 0.75f, 0.9f).Rock(Color.Hex(0x8FA3C4), 0.9f, 3, detail: 0);
        kit.At(0, 0.66f, 0).Scaled(1, 0.45f, 0.9f).Rock(Palette.Snow, 0.7f, 3, detail: 0);
        kit.At(1, 0.1f, -0.4f).Rock(Palette.Snow, 0.45f, 4, detail: 0);
    });

    public static readonly Mesh Snowman = MeshKit.Build(kit =>
    {
        kit.Smooth().At(0, 0.6f, 0).Ball(Palette.Snow, 0.8f).At(0, 1.1f, 0).Ball(Palette.Snow, 0.55f);
        kit.At(0, 1.3f, 0).Torus(Palette.Red, 0.45f, 0.13f);
        // The nose starts 0.5 from the middle of a head of radius 0.55, so its root is buried. The
        // kit kept here stays at the head's height for the eyes and hat.
        var head = kit.At(0, 1.75f, 0).Rod(Palette.Orange, new(0, 0, -0.5f), new(0, 0, -1), 0.1f, 5, 0);
        head.BothSides(side => side.At(0.2f, 0.18f, -0.47f).Ball(Palette.Ink, 0.07f, 4));
        head.At(0, 0.38f, 0.1f).Turned(pitch: 15).Cylinder(Palette.Ink, 0.52f, 0.07f).Cylinder(Palette.Ink, 0.33f, 0.5f);
        kit.BothSides(side => side.Rod(Palette.DarkWood, new(0.6f, 1, 0), new(1.4f, 1.6f, 0), 0.05f, 4));
    });

    /// <summary>
    /// The shade inside the igloo's door: a deep ice blue, not the interface's ink, which read as a part of the bar when the door
    /// showed beside its end at the top of the screen.
    /// </summary>
    static readonly Color Doorway = Color.Hex(0x2D5C8A);

    public static readonly Mesh Igloo = MeshKit.Build(kit =>
    {
        kit.Rough(0.06f).Dome(Color.Hex(0xE2F3FF), 2.1f, 12);
        // The passage starts inside the dome of radius 2.1, which leaves no gap. The dark door
        // ends 0.03 beyond it, so that it shows in front of the passage's end.
        kit.At(0, 0.2f, 0).Rough().Rod(Palette.Ice, new(0, 0, -1.3f), new(0, 0, -2.7f), 1, 10)
            .Rod(Doorway, new(0, 0, -2.6f), new(0, 0, -2.73f), 0.72f, 10);
    });

    public static readonly Mesh Pond = MeshKit.Build(kit =>
    {
        kit.At(0, 0.05f, 0).Scaled(1.3f, 1, 1).Rough(0.06f).Disc(Paint.Shiny(Palette.Ice), 2.3f, 11)
            .Around(11, (lump, i) => lump.At(0, 0, 2.25f).Scaled(1.5f, 0.5f, 0.8f).Rock(Palette.Snow, 0.4f, i, detail: 0));
        kit.At(0.6f, 0.08f, 0.2f).Disc(Palette.Blue, 0.6f, 7);
    }, Surface.Ground);

    public static readonly Mesh Floe = MeshKit.Build(kit => kit.Rough()
        .Lathe(Palette.Ice, 6, (1.1f, -0.2f), (1, 0.3f)).Lathe(Palette.Snow, 6, (1, 0.3f), (0.8f, 0.42f), (0, 0.45f)));

    /// <summary>A print in the snow; its tint fades it.</summary>
    public static readonly Mesh Footprint =
        MeshKit.Build(kit => kit.At(0, 0.09f, 0).Scaled(0.62f, 1, 1).Disc(Paint.Tinted, 0.27f, 8), Surface.Effect);

    public static void AddCrystals(MeshKit kit, Paint paint)
    {
        Prism(kit.Rough(0.08f));
        // The move of 0.3 comes before the scaling, so all three small crystals stand equally far
        // out although their scales are 0.5, 0.62 and 0.74.
        kit.Rough(0.08f).Around(3, (small, i) => Prism(small.At(0, 0, 0.3f).Turned(pitch: 28).Scaled(0.5f + 0.12f * i)));

        void Prism(MeshKit at) => at.Lathe(paint, 5, (0.25f, -0.1f), (0.38f, 1.05f), (0, 1.6f));
    }

    public static void SnowDetail(MeshKit kit, RandomSource random)
    {
        // Kinds 0 to 3 give a white pebble, 4 and 5 a pair of ice shards, 6 a grey-blue pebble,
        // and from 7 up nothing is added.
        var kind = random.Range(0, 10);
        if (kind < 4)
            Nature.Pebble(kit.Scaled(1.8f, 0.9f, 1.4f), Color.White);
        else if (kind < 6)
            kit.Around(2, (shard, _) => shard.Turned(pitch: 20).Lathe(Palette.Ice, 3, (0.1f, 0), (0, 0.42f)));
        else if (kind < 7)
            Nature.Pebble(kit, Color.Hex(0x9FB4D2));
    }
}
