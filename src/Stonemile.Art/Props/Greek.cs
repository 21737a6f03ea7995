/*
 * Builds marble and terracotta buildings and props, some straight into mesh fields and others
 * through Add methods that draw into a kit the caller has already placed. The Add methods are the
 * shared vocabulary: the temple is made of columns and a roof, and LandmarkArt uses several of
 * them for its own buildings. Heights are plain numbers stacked by hand, so a change to one part
 * has to be carried to whatever rests on it.
 */
namespace Stonemile.Art;

/// <summary>Marble and terracotta. Buildings stand on their origin and face -z, toward the camera.</summary>
public static class Greek
{
    /// <summary>A column standing alone, its plinth no wider at its corners than the ground it keeps the walker off.</summary>
    public static readonly Mesh Column = MeshKit.Build(kit => AddColumn(kit, 3, plinth: 0.66f).At(0, 3.32f, 0).Smooth().Ball(Paint.Gold, 0.34f));

    public static readonly Mesh Ruin = MeshKit.Build(kit =>
    {
        kit.Block(Palette.Marble, 1, 0.25f, 1, 0.05f).Rough(0.03f).Cylinder(Palette.Marble, 0.38f, 1.3f);
        // A fallen drum: its axis is at 0.33 and its radius 0.35, so it settles 0.02 into the
        // ground and doesn't hover.
        kit.Rough(0.03f).Rod(Palette.Marble, new(-0.8f, 0.33f, -0.5f), new(-2.2f, 0.33f, -1.1f), 0.35f, 8);
    });

    public static readonly Mesh Amphorae = MeshKit.Build(kit =>
    {
        AddAmphora(kit);
        AddAmphora(kit.At(0.7f, 0, -0.3f).Scaled(0.72f));
    });

    public static readonly Mesh Crates = MeshKit.Build(kit =>
    {
        AddCrate(kit);
        AddCrate(kit.At(1, 0, -0.2f).Turned(20).Scaled(0.7f));
    });

    /// <summary>About 7 by 5.5 units.</summary>
    public static readonly Mesh Temple = MeshKit.Build(kit => AddTemple(kit, Palette.Roof));

    /// <summary>About 4 by 3.4 units.</summary>
    public static readonly Mesh House = MeshKit.Build(kit =>
    {
        kit.Block(Palette.Marble, 3.8f, 2.3f, 3.2f, 0.08f);
        AddRoof(kit.At(0, 2.3f, 0), 4.4f, 3.8f, Palette.Roof);
        kit.At(-0.7f, 0, -1.6f).Block(Palette.Blue, 0.9f, 1.6f, 0.14f);
        kit.At(0.9f, 1.35f, -1.6f).Box(Palette.Blue, 0.8f, 0.7f, 0.12f).At(0, -0.5f, -0.06f).Box(Palette.Leaf, 1, 0.24f, 0.16f, 0.04f);
    });

    /// <summary>A whitewashed house under a blue dome, about 3.4 units square.</summary>
    public static readonly Mesh DomedHouse = MeshKit.Build(kit =>
    {
        // Each At counts from the one before: walls to 2.2, drum to 2.6, and the gold ball at
        // 4.05, just over the top of a dome of radius 1.35.
        kit.Block(Palette.Marble, 3.4f, 2.2f, 3.4f, 0.15f).At(0, 2.2f, 0).Cylinder(Palette.Marble, 1.4f, 0.4f, 12)
            .At(0, 0.4f, 0).Smooth().Dome(Palette.Blue, 1.35f, 12).At(0, 1.45f, 0).Ball(Paint.Gold, 0.18f, 6);
        kit.At(0, 0, -1.7f).Block(Palette.Blue, 1, 1.6f, 0.14f);
    });

    /// <summary>
    /// Returns the kit it was given, not one moved to the top, so a caller chains on from the
    /// column's foot. At a height of 3 the shaft runs from 0.2, just inside the plinth, to 2.6,
    /// flares to 2.8 and carries a cap that ends at 3. The height must be over 0.6, or the shaft's
    /// profile no longer rises.
    /// </summary>
    public static MeshKit AddColumn(MeshKit kit, float height, Paint? paint = null, float plinth = 0.9f)
    {
        var stone = paint ?? Palette.Marble;
        kit.Block(stone, plinth, 0.22f, plinth).Rough(0.03f).Lathe(stone, 8, (0.36f, 0.2f), (0.29f, height - 0.4f), (0.42f, height - 0.2f));
        kit.At(0, height - 0.2f, 0).Block(stone, 0.88f, 0.2f, 0.88f);
        return kit;
    }

    /// <summary>A tiled roof with its gable toward the camera.</summary>
    public static void AddRoof(MeshKit kit, float width, float depth, Paint tiles)
    {
        var (half, rise) = (width / 2, width * 0.22f);
        // The marble gable is drawn in by 0.2 at the eaves and at each end, and kept 0.05 below
        // the ridge, so it stays beneath the tiles.
        kit.Prism(Palette.Marble, depth - 0.4f, (-half + 0.2f, 0), (half - 0.2f, 0), (0, rise - 0.05f));
        // Whole rows of at least half a unit, stretched to fill the depth: 3.8 gives 7 rows of
        // about 0.54. A depth under 0.5 gives no rows, so the loop lays no tiles and never divides
        // by zero.
        var rows = (int)(depth / 0.5f);
        for (var i = 0; i < rows; i++)
        {
            var (lift, shade) = i % 2 == 0 ? (0.2f, 1.08f) : (0.13f, 0.95f);
            kit.At(0, 0, (i + 0.5f) * depth / rows - depth / 2)
                .BothSides(side => side.Prism(tiles.Shade(shade), depth / rows, (0, rise), (half, 0), (half, lift), (0, rise + lift)));
        }
    }

    public static void AddTemple(MeshKit kit, Paint tiles)
    {
        // Three steps of 0.22 bring the floor to 0.66, the height at which the columns and the
        // inner hall stand.
        for (var step = 0; step < 3; step++)
            kit.At(0, 0.22f * step, 0).Block(Palette.Marble.Shade(0.94f + 0.03f * step), 7.2f - 0.6f * step, 0.22f, 5.6f - 0.6f * step);
        for (var i = 0; i < 4; i++)
            AddColumn(kit.At(-2.25f + 1.5f * i, 0.66f, -1.6f), 2.9f);
        kit.At(0, 0.66f, 0.8f).Block(Palette.Marble.Shade(0.9f), 5, 2.9f, 2.4f).At(0, 0, -1.2f).Block(Palette.SoftInk, 1.1f, 2, 0.1f);
        // Columns of 2.9 on a floor at 0.66 reach 3.56, where this beam begins. The further moves
        // of 0.14 and 0.36 add up to its thickness of 0.5, so the roof starts on its top. The blue
        // band is 0.06 larger, to stand out from the marble.
        var eaves = kit.At(0, 3.56f, 0).Block(Palette.Marble, 5.8f, 0.5f, 4.3f).At(0, 0.14f, 0).Block(Palette.Blue, 5.86f, 0.16f, 4.36f)
            .At(0, 0.36f, 0);
        AddRoof(eaves, 6.4f, 4.6f, tiles);
        eaves.At(0, 0.5f, -2.12f).Smooth().Ball(Paint.Gold, 0.26f);
    }

    public static void AddAmphora(MeshKit kit) => kit.Smooth()
        .Lathe(Palette.Roof.Lighten(0.1f), 7, (0.18f, 0), (0.4f, 0.5f), (0.36f, 0.8f), (0.16f, 1), (0.25f, 1.18f))
        .Lathe(Palette.Ink, 7, (0.41f, 0.52f), (0.39f, 0.68f)).At(0, 1.14f, 0).Disc(Palette.Ink, 0.21f, 7);

    public static void AddCrate(MeshKit kit) => kit.Block(Palette.Wood, 0.9f, 0.9f, 0.9f, 0.05f)
        .BothSides(side => side.At(0.3f, 0, 0).Block(Palette.DarkWood, 0.12f, 0.93f, 0.95f));

    /// <summary>A striped awning on four poles, 2.4 units high.</summary>
    public static void AddAwning(MeshKit kit, float width, float depth, Paint stripe)
    {
        kit.BothSides(side =>
        {
            side.At(width / 2 - 0.1f, 0, -depth / 2 + 0.1f).Cylinder(Palette.DarkWood, 0.08f, 2.2f, 4);
            side.At(width / 2 - 0.1f, 0, depth / 2 - 0.1f).Cylinder(Palette.DarkWood, 0.08f, 2.7f, 4);
        });
        // Setting the lowest bit makes the count odd, so both outer stripes take the stripe colour
        // and there is at least one. A width of 2.4 gives 4, then 5, each 0.48 wide.
        var stripes = (int)(width / 0.55f) | 1;
        for (var i = 0; i < stripes; i++)
        {
            kit.At((i + 0.5f) * width / stripes - width / 2, 0, 0).Turned(90).Prism(i % 2 == 0 ? stripe : Palette.Cream, width / stripes,
                (-depth / 2, 2.7f), (-depth / 2, 2.8f), (depth / 2, 2.3f), (depth / 2 + 0.1f, 2));
        }
    }

    /// <summary>A wooden fence from the origin to a point.</summary>
    public static void AddFence(MeshKit kit, Vector3 to)
    {
        // A fence shorter than 1.5 still gets one span, which also keeps the post positions from
        // dividing by zero. A length of 4 gives 2 spans and, with both ends counted, 3 posts.
        var spans = Math.Max(1, (int)(to.Length() / 1.5f));
        for (var i = 0; i <= spans; i++)
            kit.At(to * i / spans).Block(Palette.Wood.Shade(0.85f), 0.2f, 0.95f, 0.2f);
        foreach (var height in new[] { 0.35f, 0.72f })
            kit.At(0, height, 0).Rod(Palette.Wood, default, to, 0.07f, 4);
    }
}
