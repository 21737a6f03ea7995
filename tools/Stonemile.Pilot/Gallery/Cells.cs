namespace Stonemile.Pilot;

/// <summary>Where things are drawn on the screen, as the cells of a coarse grid that their triangles cover.</summary>
static class Cells
{
    /// <summary>Whether a point of the screen lies in a triangle, on its edges included, whichever way round it is wound.</summary>
    public static bool IsInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var (d1, d2, d3) = (Side(p, a, b), Side(p, b, c), Side(p, c, a));
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));

        static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
    }

    /// <summary>
    /// The cells of each thing drawn, as <paramref name="keyOf"/> names what a drawn copy belongs to, or none for a copy that is
    /// left out; <paramref name="side"/> is a cell's side in canvas units.
    /// </summary>
    public static Dictionary<TKey, HashSet<int>> Drawn<TKey>(GameDriver game, int side, Func<Node, TKey?> keyOf) where TKey : notnull
    {
        var drawn = CrowdCheck.DrawnCopies(game);
        var screen = game.Engine.Screen;
        var (columns, rows) = ((int)(screen.Size.X / side) + 1, (int)(screen.Size.Y / side) + 1);
        var found = new Dictionary<TKey, HashSet<int>>();
        foreach (var (node, mesh, world) in drawn)
        {
            if (keyOf(node) is not { } key)
                continue;
            if (!found.TryGetValue(key, out var cells))
                found[key] = cells = [];
            var data = mesh.Data;
            var at = Array.ConvertAll(data.Vertices, vertex => screen.FromWorld(Vector3.Transform(vertex.Position, world)) / side);
            for (var t = 0; t + 2 < data.Indices.Length; t += 3)
                Fill(cells, at[data.Indices[t]], at[data.Indices[t + 1]], at[data.Indices[t + 2]], columns, rows);
        }
        return found;
    }

    /// <summary>The cells whose middles a triangle covers, and those its corners lie in, so that a thin rim still counts.</summary>
    public static void Fill(HashSet<int> cells, Vector2 a, Vector2 b, Vector2 c, int columns, int rows)
    {
        var (min, max) = (Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Zero), Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new(columns - 1, rows - 1)));
        foreach (var corner in new[] { a, b, c })
        {
            if (corner.X >= 0 && corner.Y >= 0 && corner.X < columns && corner.Y < rows)
                cells.Add((int)corner.Y * columns + (int)corner.X);
        }
        for (var y = (int)min.Y; y <= (int)max.Y; y++)
        {
            for (var x = (int)min.X; x <= (int)max.X; x++)
            {
                if (IsInTriangle(new(x + 0.5f, y + 0.5f), a, b, c))
                    cells.Add(y * columns + x);
            }
        }
    }
}
