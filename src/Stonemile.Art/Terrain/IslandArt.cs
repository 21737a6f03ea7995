/*
 * Turns an outline and a set of colours into a node of land. Create lays the flat top tile by
 * tile, where AddCell clips the outline to each small square, and then hangs the cliff and beach
 * round it in pieces made by AddEdge. Both work from the same outline, and the edge's first ring
 * lies right on it, so top and cliff meet.
 */
namespace Stonemile.Art;

/// <summary>The colours of an island. The ground blends between its two in soft patches.</summary>
public sealed record IslandStyle(Color Ground, Color GroundPatch, Color Cliff, Color Beach)
{
    public static readonly IslandStyle Meadow = new(Palette.Grass, Color.Hex(0x84D243), Palette.Earth, Palette.Sand);
    public static readonly IslandStyle Frozen = new(Palette.Snow, Color.Hex(0xD3EBFC), Color.Hex(0x7FCBEF), Color.Hex(0xDDF3FF));
    public static readonly IslandStyle Volcanic = new(Color.Hex(0x746A78), Color.Hex(0x5F5668), Color.Hex(0x4A4050), Color.Hex(0x9A8A8C));
    public static readonly IslandStyle Olympian = new(Color.Hex(0xB5E061), Color.Hex(0x9AD355), Color.Hex(0xE3D8C8), Color.Hex(0xFFF0C8));
}

/// <summary>Land: a flat top at height 0, a cliff and a beach, in tiles so that only what is in view is drawn.</summary>
public static class IslandArt
{
    /// <summary>How far from the cliff the beach meets the sea.</summary>
    public const float BeachWidth = 2.6f;

    const float Cell = 2.5f;
    const int EdgePointsPerPiece = 24;

    public static Node Create(Polygon outline, IslandStyle style)
    {
        var island = Tiles.Over(outline.Min, outline.Max, Surface.Ground, (kit, min, max) =>
        {
            for (var x = min.X; x < max.X; x += Cell)
            {
                for (var z = min.Y; z < max.Y; z += Cell)
                    AddCell(kit.Rough(0.012f), outline, new(x, z), style);
            }
        });
        for (var first = 0; first < outline.Points.Count; first += EdgePointsPerPiece)
        {
            // The last piece takes what is left: 60 points give 24, 24 and 12.
            var piece = Enumerable.Range(first, Math.Min(EdgePointsPerPiece, outline.Points.Count - first));
            island.Add(new Model(MeshKit.Build(kit => AddEdge(kit, outline, piece, style), Surface.Ground)));
        }
        return island;
    }

    static void AddCell(MeshKit kit, Polygon outline, Vector2 corner, IslandStyle style)
    {
        // Four cuts leave the land inside this square, and a fifth splits it along the diagonal.
        // Off the island the list comes out empty, and cutting an empty list is harmless.
        var land = outline.Points.ToList();
        land = Cut(Cut(land, p => p.X - corner.X), p => corner.X + Cell - p.X);
        land = Cut(Cut(land, p => p.Y - corner.Y), p => corner.Y + Cell - p.Y);
        AddHalf(Cut(land, p => p.X - corner.X - (p.Y - corner.Y)));
        AddHalf(Cut(land, p => p.Y - corner.Y - (p.X - corner.X)));

        void AddHalf(List<Vector2> half)
        {
            // Fewer than three corners make no face, and an empty half would have no middle to
            // work out below.
            if (half.Count < 3)
                return;

            var at = half.Aggregate(Vector2.Add) / half.Count;
            // The weights 0.5, 0.3 and 0.2 keep this between 0 and 1. It depends on position
            // alone, so patches run on across cells and tiles.
            var patch = 0.5f + 0.3f * MathF.Sin(at.X * 0.19f + 2 * MathF.Sin(at.Y * 0.13f)) + 0.2f * MathF.Sin(at.Y * 0.27f + at.X * 0.07f);
            kit.Face(Color.Lerp(style.Ground, style.GroundPatch, patch), [.. half.Select(p => p.OnGround()).Reverse()]);
        }
    }

    /// <summary>The part of an outline on which <paramref name="side"/> is not negative.</summary>
    static List<Vector2> Cut(List<Vector2> points, Func<Vector2, float> side)
    {
        var kept = new List<Vector2>();
        for (var i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            if (side(a) >= 0)
                kept.Add(a);
            // The edge crosses the line, so a point is added there: sides of 1 and -3 put it 1 / 4
            // of the way from a to b.
            if (side(a) >= 0 != side(b) >= 0)
                kept.Add(Vector2.Lerp(a, b, side(a) / (side(a) - side(b))));
        }
        return kept;
    }

    static void AddEdge(MeshKit kit, Polygon outline, IEnumerable<int> points, IslandStyle style)
    {
        (float Out, float Y, float Wobble, Color Color)[] rings =
        [
            (0, 0, 0, style.GroundPatch), (0.2f, -0.25f, 0.05f, style.Cliff), (0.1f, -0.7f, 0.2f, style.Cliff.Shade(0.92f)),
            (0.4f, -1.2f, 0.2f, style.Beach), (BeachWidth - 0.7f, SeaArt.Level + 0.14f, 0.15f, style.Beach.Shade(0.94f)),
            (BeachWidth + 0.5f, SeaArt.Level - 0.1f, 0, default),
        ];
        foreach (var i in points)
        {
            // A band takes its inner ring's colour, so the last ring's is never drawn. Before
            // wobble, the last band falls from 0.14 above the sea to 0.1 below it, crossing at 1.9
            // + 0.7 = 2.6, the BeachWidth.
            for (var r = 0; r + 1 < rings.Length; r++)
            {
                var band = kit.Rough(r is 1 or 2 ? 0.06f : 0.012f);
                band.Face(rings[r].Color, Point(i, r), Point(i + 1, r), Point(i + 1, r + 1))
                    .Face(rings[r].Color, Point(i, r), Point(i + 1, r + 1), Point(i, r + 1));
            }
        }

        Vector3 Point(int index, int ring)
        {
            // Hashed rather than drawn at random, so that neighbouring faces and pieces get the
            // same point. The remainder gives the closing point the first one's wobble, which
            // leaves no gap in the ring.
            var wobble = rings[ring].Wobble * (2 * RandomSource.Hash(index % outline.Points.Count, ring) - 1);
            return (outline.At(index) + outline.Outward(index) * (rings[ring].Out + wobble)).OnGround(rings[ring].Y);
        }
    }
}
