/*
 * Builds the fire island's scenery from recipes of simple shapes, each mesh kept in a static
 * readonly field so that it is assigned once. A recipe gets a MeshKit, places, scales, turns or
 * roughens it by chained calls, and adds shapes where the chain has led. Static fields are
 * initialised in the order written, so the shared paints and colours must stay above the recipes
 * that use them. The crystals borrow their form from IceArt, while AshDetail adds small ground
 * detail to a kit that its caller supplies.
 */
namespace Stonemile.Art;

/// <summary>The fire island: basalt, lava and the bosses' cave.</summary>
public static class FireArt
{
    public static readonly Paint Lava = Paint.Glowing(Palette.Lava), Ember = Paint.Glowing(Color.Hex(0xFFC640));
    static readonly Color Cinder = Color.Hex(0x443C4C), Ash = Color.Hex(0x8D8294);

    public static readonly Mesh Pillars = MeshKit.Build(kit =>
    {
        // The ash disc lies 0.01 above the top of its 2-unit pillar, so the two faces don't
        // coincide. The lesser pillars keep the same gap: 0.6, 1 and 1.4 high, with discs at 0.61,
        // 1.01 and 1.41.
        kit.Rough(0.07f).Cylinder(Palette.Basalt, 0.55f, 2, 6).At(0, 2.01f, 0).Disc(Ash, 0.55f, 6);
        kit.Rough(0.07f).Around(3, (pillar, i) => pillar.At(0, 0, 0.8f).Cylinder(Cinder, 0.45f, 0.6f + 0.4f * i, 6)
            .At(0, 0.61f + 0.4f * i, 0).Disc(Ash, 0.45f, 6));
    });

    public static readonly Mesh BurntTree = MeshKit.Build(kit =>
    {
        kit.Rod(Cinder, default, new(0.15f, 1.8f, 0), 0.32f, 5, 0.18f);
        kit.Around(4, (bough, i) => bough.Rod(Cinder, new(0, 1.1f + 0.2f * i, 0), new(0, 2.1f + 0.3f * i, 0.95f), 0.14f, 4, 0.06f)
            .At(0, 2.2f + 0.3f * i, 0.95f).Rock(Paint.Glowing(i % 2 == 0 ? Palette.Red : Palette.Lava, 0.4f), 0.48f, i, detail: 0));
    });

    /// <summary>
    /// The profile, in pairs of radius and height, climbs to a rim at 0.8 and turns down inside to
    /// 0.68. At the lava's height of 0.72 that inner wall is 0.45 from the axis, so a disc of 0.46
    /// just meets it.
    /// </summary>
    public static readonly Mesh Vent = MeshKit.Build(kit => kit.Rough(0.08f)
        .Lathe(Palette.Basalt, 7, (1.05f, 0), (0.55f, 0.8f), (0.4f, 0.68f)).At(0, 0.72f, 0).Disc(Lava, 0.46f, 7));

    public static readonly Mesh Crystals = MeshKit.Build(kit => IceArt.AddCrystals(kit, Paint.Glowing(Color.Hex(0xFF6238), 0.55f)));

    /// <summary>About 7 by 5 units.</summary>
    public static readonly Mesh LavaPool = MeshKit.Build(kit =>
    {
        kit.At(0, 0.06f, 0).Scaled(1.35f, 1, 1).Disc(Lava, 2.3f, 12).At(0.2f, 0.02f, 0).Disc(Ember, 1.2f, 7);
        kit.Scaled(1.35f, 1, 1).Around(13, (rim, i) => rim.At(0, 0, 2.35f).Scaled(1.2f, 0.7f, 0.8f).Rock(Cinder, 0.52f, i, detail: 0));
        kit.At(-1.2f, 0.05f, 0.4f).Scaled(1, 0.5f, 1).Rock(Cinder, 0.5f, 2, detail: 0);
    });

    public static readonly Mesh Brazier = MeshKit.Build(kit => kit.Block(Cinder, 0.8f, 0.25f, 0.8f).Cylinder(Palette.Basalt, 0.26f, 1.2f, 6)
        .Lathe(Paint.Shiny(Palette.Bronze), 8, (0.2f, 1.1f), (0.6f, 1.5f), (0.5f, 1.5f)).At(0, 1.48f, 0).Disc(Lava, 0.52f, 8));

    /// <summary>The ring in which the boss stands, cracked and glowing.</summary>
    public static readonly Mesh Arena = MeshKit.Build(kit =>
    {
        kit.At(0, 0.06f, 0).Disc(Lava, 6.3f, 24);
        foreach (var (inner, outer, count) in new[] { (0f, 2.3f, 6), (2.42f, 4.3f, 12), (4.42f, 6.7f, 18) })
        {
            // Half the angle of a slab, less a joint. Dividing 3.5 degrees by the radius keeps the
            // joint about 0.12 wide at the outer edge of each ring, like the gaps between rings.
            // For 6 slabs reaching 2.3, it is 30 - 1.52 = 28.48 degrees.
            var half = 180f / count - 3.5f / outer;
            var (left, right) = (Geometry.Heading(-half), Geometry.Heading(half));
            kit.At(0, 0.09f, 0).Rough(0.07f).Turned(count).Around(count, (slab, _) =>
                slab.Face(count == 12 ? Ash : Palette.Basalt.Lighten(0.1f), left * outer, right * outer, right * inner, left * inner));
        }
    }, Surface.Ground);

    /// <summary>A small volcano, 15 units wide, with a fanged mouth toward the camera.</summary>
    public static readonly Mesh Cave = MeshKit.Build(kit =>
    {
        kit.At(0, 0, 1.5f).Scaled(1.15f, 1, 0.9f).Rough(0.09f)
            .Lathe(Palette.Basalt, 11, (6.6f, 0), (5.4f, 3.4f), (3.6f, 7), (2.4f, 8.6f), (1.8f, 8.2f)).At(0, 8.3f, 0).Disc(Lava, 2, 11);
        kit.BothSides(side => side.Rod(Lava, new(1.6f, 8.5f, -0.1f), new(3.2f, 5.6f, -1.1f), 0.3f, 4)
            .Rod(Lava, new(3.2f, 5.6f, -1.1f), new(5.6f, 0, -2.9f), 0.3f, 4, 0.55f));
        var mouth = kit.At(0, 0, -3.4f).Prism(Color.Hex(0x2A1420), 2.6f, (-2.4f, 0), (-2.1f, 3), (0, 4.2f), (2.1f, 3), (2.4f, 0));
        // Seven rocks at steps of 30 degrees, both ends included, arch over the mouth from (2.9,
        // 0.5) through (0, 4.5) to (-2.9, 0.5).
        for (var i = 0; i < 7; i++)
            mouth.At(2.9f * MathF.Cos(i * MathF.PI / 6), 0.5f + 4 * MathF.Sin(i * MathF.PI / 6), -0.4f).Rock(Cinder, 1.45f, i, detail: 0);
        mouth.BothSides(side => side.Rod(Palette.Cream, new(1, 3.7f, -1.6f), new(0.9f, 2.3f, -1.7f), 0.3f, 5, 0)
            .At(1.3f, 4.9f, -1.6f).Turned(roll: 20).Scaled(1.5f, 0.7f, 0.6f).Ball(Ember, 0.4f, 5));
    });

    /// <summary>What a boss drops.</summary>
    public static readonly Mesh Horn = MeshKit.Build(kit =>
    {
        // A horn that stands up in a curve from a gold-bound root, banded as it narrows to a point, its tip pale as bone and bent
        // back. Thick to near its tip, with a broad gold cup at its root, it lay on its pool of light as a torch.
        var (red, deep) = (Paint.Shiny(Color.Hex(0xFF5A36)) with { Glow = 0.35f }, Paint.Shiny(Color.Hex(0xD8402A)) with { Glow = 0.3f });
        var horn = kit.Smooth();
        horn.Rod(Paint.Gold, new(-0.5f, 0.28f, 0), new(-0.4f, 0.29f, 0), 0.25f, 9);
        // Each length of horn starts slightly before the last one ends, and at that one's end
        // radius (0.18, 0.13, 0.08), so the bends show no gap or step. Change a joint on both of
        // its sides.
        horn.Rod(red, new(-0.42f, 0.29f, 0), new(-0.08f, 0.36f, 0), 0.23f, 9, 0.18f);
        horn.Rod(deep, new(-0.1f, 0.35f, 0), new(0.2f, 0.62f, 0), 0.18f, 9, 0.13f);
        horn.Rod(red, new(0.19f, 0.6f, 0), new(0.34f, 1, 0), 0.13f, 9, 0.08f);
        horn.Rod(Palette.Cream, new(0.34f, 0.98f, 0), new(0.24f, 1.45f, 0), 0.08f, 9, 0);
    });

    public static void AshDetail(MeshKit kit, RandomSource random)
    {
        // Kinds 0 to 3 give a pebble, 4 and 5 a star of glowing cracks, and from 6 up nothing is
        // added, which leaves ground bare.
        var kind = random.Range(0, 12);
        if (kind < 4)
        {
            Nature.Pebble(kit.Scaled(1.3f), kind < 2 ? Cinder : Ash);
        }
        else if (kind < 6)
        {
            kit.At(0, 0.03f, 0).Around(3, (crack, i) =>
                crack.Turned(20 * i).Face(Lava, new(-0.06f, 0, 0), new(0.1f, 0, 0.4f + 0.2f * i), new(0.07f, 0, 0)));
        }
    }
}
