namespace Stonemile.Platform;

/// <summary>The flat, walkable ground: the union of some outlines. With none, everything is ground.</summary>
public sealed class Ground
{
    const float EdgeInset = 0.002f;

    readonly List<Polygon> areas = [];

    public void Add(Polygon area) => areas.Add(area);

    public bool Contains(Vector2 point)
    {
        foreach (var area in areas)
        {
            if (area.Contains(point))
                return true;
        }
        return areas.Count == 0;
    }

    /// <summary>The point itself when it is on the ground, else the nearest one that is.</summary>
    public Vector2 Nearest(Vector2 point)
    {
        if (Contains(point))
            return point;

        var (nearest, distance) = (point, float.MaxValue);
        foreach (var area in areas)
        {
            if (Vector2.Distance(Vector2.Clamp(point, area.Min, area.Max), point) > distance)
                continue;

            var candidate = area.NearestOnEdge(point);
            if (Vector2.Distance(candidate, point) < distance)
                (nearest, distance) = (candidate, Vector2.Distance(candidate, point));
        }
        return distance > 0 ? nearest + (nearest - point) / distance * EdgeInset : nearest;
    }
}
