namespace Stonemile.Game.Tests;

static class DrawnUnder
{
    /// <summary>
    /// The share of the points of some parts that fall, on the screen, inside the outline of others: what of a figure a hat or a
    /// weapon held before it leaves unseen.
    /// </summary>
    public static float ShareUnder(this Screen screen, IEnumerable<Model> parts, IEnumerable<Model> covers)
    {
        var triangles = covers.SelectMany(cover => Triangles(screen, cover)).ToList();
        var points = parts.SelectMany(part => part.Mesh.Data.Vertices.Select(vertex => screen.FromWorld(part.ToWorld(vertex.Position))))
            .ToList();
        return points.Count(point => triangles.Any(triangle => Inside(point, triangle))) / (float)points.Count;
    }

    static IEnumerable<(Vector2, Vector2, Vector2)> Triangles(Screen screen, Model model)
    {
        var (vertices, indices) = (model.Mesh.Data.Vertices, model.Mesh.Data.Indices);
        var points = vertices.Select(vertex => screen.FromWorld(model.ToWorld(vertex.Position))).ToArray();
        for (var i = 0; i + 2 < indices.Length; i += 3)
            yield return (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
    }

    static bool Inside(Vector2 p, (Vector2 A, Vector2 B, Vector2 C) t)
    {
        var (d1, d2, d3) = (Cross(t.A, t.B, p), Cross(t.B, t.C, p), Cross(t.C, t.A, p));
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));

        static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
    }
}
