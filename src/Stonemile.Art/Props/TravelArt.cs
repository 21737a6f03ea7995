namespace Stonemile.Art;

/// <summary>The bridge and the teleporters.</summary>
public static class TravelArt
{
    public const float BridgeWidth = 4.4f, SpanLength = 2;

    /// <summary>One span of the bridge, along z about its origin.</summary>
    public static readonly Mesh Span = MeshKit.Build(kit =>
    {
        for (var i = 0; i < 4; i++)
            kit.At(0, -0.1f, -0.75f + 0.5f * i).Turned(i % 2 * 2 - 1)
                .Block(Palette.Wood.Shade(1 - 0.05f * (i % 3)), BridgeWidth, 0.18f, 0.46f);
        kit.BothSides(side => side.At(BridgeWidth / 2, -2, 0).Cylinder(Palette.DarkWood, 0.19f, 3.1f, 6)
            .Rod(Palette.Cream, new(0, 2.9f, 0), new(0, 2.65f, 1), 0.06f, 4)
            .Rod(Palette.Cream, new(0, 2.9f, 0), new(0, 2.65f, -1), 0.06f, 4));
    });

    /// <summary>
    /// A trestle that carries the bridge over the water: two piles driven into the sea bed either side of the deck, a cap beam across
    /// under the planks, and a brace between the piles.
    /// </summary>
    public static readonly Mesh Pier = MeshKit.Build(kit =>
    {
        const float Aside = BridgeWidth / 2 + 0.5f, Foot = -2.4f, Cap = -0.3f;
        kit.BothSides(side =>
        {
            side.At(Aside, Foot, 0).Rough(0.04f).Cylinder(Palette.DarkWood, 0.26f, Cap - Foot + 0.15f, 6, topRadius: 0.22f);
            // Where the sea breaks round the pile.
            side.At(Aside, SeaArt.Level + 0.04f, 0).Ring(Palette.Snow, 0.3f, 0.55f);
        });
        kit.At(0, Cap - 0.05f, 0).Block(Palette.DarkWood.Shade(0.9f), 2 * Aside + 0.6f, 0.24f, 0.4f, 0.03f);
        kit.Rod(Palette.DarkWood.Shade(0.85f), new(-Aside, -1.3f, 0), new(Aside, -0.5f, 0), 0.09f, 4);
    });

    /// <summary>
    /// Where the bridge comes to land on an island: a stone footing under the deck's end, wider than the deck and faced with blocks
    /// down to the water, with a bollard at each corner. Along z, its middle at the deck's end.
    /// </summary>
    public static readonly Mesh Landing = MeshKit.Build(kit =>
    {
        const float Width = BridgeWidth + 0.9f, Depth = 1.6f;
        for (var course = 0; course < 3; course++)
        {
            var top = -0.12f - 0.5f * course;
            kit.At(0, top - 0.5f, 0).Rough(0.03f).Block(Palette.Stone.Shade(1 - 0.06f * course), Width + 0.2f * course, 0.5f,
                Depth + 0.2f * course, 0.05f);
        }
        kit.BothSides(side => side.At(Width / 2 - 0.25f, -0.12f, -Depth / 2 + 0.25f).Cylinder(Palette.Stone, 0.2f, 0.7f, 7,
            topRadius: 0.16f).At(0, 0.7f, 0).Dome(Palette.Stone, 0.16f, 7));
    }, Surface.Object);

    /// <summary>
    /// Deck planks stacked for the bridge still to be built: three layers of boards along x laid close on the ground, each a little
    /// askew on the one below, with two more thrown across the top. About 2.4 by 1.4 units, knee high.
    /// </summary>
    public static readonly Mesh Planks = MeshKit.Build(kit =>
    {
        for (var layer = 0; layer < 3; layer++)
        {
            var bed = kit.At(0.08f * (layer % 2), 0.15f * layer, 0).Turned(2.5f * (layer - 1));
            for (var i = 0; i < 3; i++)
                bed.At(0, 0, -0.46f + 0.46f * i).Block(Palette.Wood.Shade(1 - 0.06f * ((i + layer) % 3)), 2.4f, 0.14f, 0.42f, 0.02f);
        }
        kit.At(-0.3f, 0.45f, 0.05f).Turned(62).Block(Palette.Wood.Shade(1.05f), 2.2f, 0.12f, 0.4f, 0.02f);
        kit.At(0.5f, 0.57f, -0.1f).Turned(80).Block(Palette.Wood.Shade(0.92f), 1.6f, 0.12f, 0.4f, 0.02f);
    });

    public static readonly Mesh Barrier = MeshKit.Build(kit =>
    {
        kit.BothSides(side => side.At(2, 0, 0).Block(Palette.DarkWood, 0.28f, 1.4f, 0.28f));
        for (var i = 0; i < 7; i++)
            kit.At(0.62f * (i - 3), 0.75f, -0.15f).Block(i % 2 == 0 ? Palette.Red : Palette.Cream, 0.62f, 0.45f, 0.1f);
    });

    /// <summary>A round floor with a ring gate at its north side. Its lights take a tint.</summary>
    /// <summary>How far the teleporter's plate reaches from its middle.</summary>
    public const float PlateRadius = 2.3f;

    public static readonly Mesh Gate = MeshKit.Build(kit =>
    {
        kit.Lathe(Palette.Marble, 16, (PlateRadius, 0), (PlateRadius - 0.1f, 0.12f), (0, 0.12f));
        kit.At(0, 0.14f, 0).Ring(Light, 1.55f, 1.85f).Around(8, (rune, _) => rune.At(0, 0, 1.05f).Disc(Light, 0.22f, 4))
            .Disc(Light, 0.5f, 8);
        var ring = kit.At(0, 2.2f, 2.3f).Turned(pitch: -80);
        ring.Rough(0.04f).Torus(Palette.Marble, 1.9f, 0.36f, 14)
            .Around(7, (stud, _) => stud.At(0, 0.3f, 1.9f).Rock(Paint.Gold, 0.22f, detail: 0));
        ring.Disc(Light, 1.7f, 14);
        kit.BothSides(side => side.At(1.7f, 0, 2.2f).Block(Palette.Marble, 1.1f, 1, 1.1f, 0.1f));
    });

    static readonly Mesh Swirl = MeshKit.Build(kit => kit.Around(5, (arm, _) =>
        arm.Face(Paint.Glowing(Color.White), new(0, 0, 0.1f), new(-0.3f, 0, 0.85f), new(0.35f, 0, 1.45f), new(-0.05f, 0, 0.8f))),
            Surface.Effect);

    static Paint Light => Paint.Tinted with { Glow = 0.85f };

    public static Node Teleporter(Color color) => new Model(Gate) { Tint = color }.With(
        new Node().At(0, 2.21f, 2.24f).Turned(0, pitch: -80).With(new Model(Swirl).Moving(Motions.Spin(Vector3.UnitY, 120))),
        Effects.Aura(color.Lighten(0.4f), 1.6f));
}
