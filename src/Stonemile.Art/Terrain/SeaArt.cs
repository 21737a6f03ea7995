namespace Stonemile.Art;

/// <summary>The sea around some shores. Each vertex carries its distance from the nearest, from which colour and foam are drawn.</summary>
public static class SeaArt
{
    public const float Level = -1.5f;

    /// <summary>Beyond this distance from any shore the water is all of one colour.</summary>
    const float Deep = 12;

    const float Horizon = 900;
    const int CellsPerTile = 14;

    /// <param name="shores">Outlines, each with how far outside it the water begins.</param>
    public static Node Create(IReadOnlyList<(Polygon Outline, float Margin)> shores)
    {
        var reach = new Vector2(Deep + IslandArt.BeachWidth);
        var sea = new Node("sea");
        var (min, max) = (shores.Select(s => s.Outline.Min).Aggregate(Vector2.Min) - reach,
            shores.Select(s => s.Outline.Max).Aggregate(Vector2.Max) + reach);
        foreach (var corner in Tiles.Corners(min, max))
        {
            var tile = new Rect(corner, new(Tiles.Size));
            var near = shores.Where(s => Rect.Between(s.Outline.Min - reach, s.Outline.Max + reach).Overlaps(tile)).ToList();
            if (near.Count > 0)
                sea.Add(new Model(new(() =>
                    Grid(tile, CellsPerTile, Level, p => near.Min(s => s.Outline.SignedDistance(p) - s.Margin)), Surface.Water)));
        }
        // The open sea lies a little lower and is drawn last, so the coastal tiles hide it.
        return sea.With(new Model(new(() => Grid(new Rect(default, default).Grown(Horizon), 4, Level - 0.05f, _ => Deep), Surface.Water)));
    }

    static MeshData Grid(Rect area, int cells, float height, Func<Vector2, float> distanceAt)
    {
        var vertices = new Vertex[(cells + 1) * (cells + 1)];
        for (var i = 0; i < vertices.Length; i++)
        {
            var at = area.Min + area.Size * new Vector2(i % (cells + 1), i / (cells + 1)) / cells;
            vertices[i] = new(at.OnGround(height), new(MathF.Min(distanceAt(at), Deep), 1, 0), 0, 0);
        }

        var indices = new List<ushort>();
        for (var cell = 0; cell < cells * cells; cell++)
        {
            var a = cell + cell / cells;
            int[] corners = [a, a + cells + 1, a + cells + 2, a, a + cells + 2, a + 1];
            if (corners.Any(i => vertices[i].Normal.X is > -1 and < Deep) || area.Size.X > Tiles.Size)
                indices.AddRange(corners.Select(i => (ushort)i));
        }
        return new(vertices, [.. indices], 0);
    }
}
