namespace Stonemile.Platform;

/// <summary>A closed outline on the ground; a point's y stands for world z.</summary>
public sealed class Polygon
{
    readonly Vector2[] points;

    public Polygon(IEnumerable<Vector2> outline)
    {
        points = [.. outline];
        var twiceArea = points.Select((p, i) => p.X * At(i + 1).Y - At(i + 1).X * p.Y).Sum();
        if (twiceArea < 0)
            Array.Reverse(points);
        Min = points.Aggregate(Vector2.Min);
        Max = points.Aggregate(Vector2.Max);
    }

    /// <summary>The corners, anticlockwise as seen from above with z up the page.</summary>
    public IReadOnlyList<Vector2> Points => points;
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public static Polygon Rectangle(float minX, float minZ, float maxX, float maxZ) =>
        new([new(minX, minZ), new(maxX, minZ), new(maxX, maxZ), new(minX, maxZ)]);

    public static Polygon Ellipse(Vector2 centre, float radiusX, float radiusZ, int corners = 32) =>
        new(Enumerable.Range(0, corners).Select(i => centre + Geometry.Heading(360f * i / corners).XZ() * new Vector2(radiusX, radiusZ)));

    /// <summary>The corner at an index that wraps both ways.</summary>
    public Vector2 At(int index) => points[(index % points.Length + points.Length) % points.Length];

    public bool Contains(Vector2 point)
    {
        if (point.X < Min.X || point.Y < Min.Y || point.X > Max.X || point.Y > Max.Y)
            return false;

        var inside = false;
        var a = points[^1];
        foreach (var b in points)
        {
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
            a = b;
        }
        return inside;
    }

    public Vector2 NearestOnEdge(Vector2 point)
    {
        var nearest = points[0];
        var a = points[^1];
        foreach (var b in points)
        {
            var candidate = Geometry.NearestOnSegment(point, a, b);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(nearest, point))
                nearest = candidate;
            a = b;
        }
        return nearest;
    }

    /// <summary>The distance to the edge: positive outside, negative inside.</summary>
    public float SignedDistance(Vector2 point) => Vector2.Distance(point, NearestOnEdge(point)) * (Contains(point) ? -1 : 1);

    /// <summary>The unit vector that points away from the inside at a corner.</summary>
    public Vector2 Outward(int index)
    {
        var along = Vector2.Normalize(At(index + 1) - At(index - 1));
        return new(along.Y, -along.X);
    }

    /// <summary>The outline moved outward (inward when negative). Meant for smooth outlines and small distances.</summary>
    public Polygon Grown(float distance) => new(points.Select((p, i) => p + Outward(i) * distance));

    /// <summary>Cuts every corner, doubling the number of points with each round.</summary>
    public Polygon Rounded(int rounds) => rounds == 0
        ? this
        : new Polygon(points.SelectMany((p, i) => new[] { Vector2.Lerp(p, At(i + 1), 0.25f), Vector2.Lerp(p, At(i + 1), 0.75f) }))
            .Rounded(rounds - 1);
}
