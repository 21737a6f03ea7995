namespace Stonemile.Platform;

/// <summary>A scene's ground, solids and zones, and the paths between them.</summary>
public sealed class PhysicsWorld
{
    readonly List<Solid> solids = [], targets = [];
    readonly List<Zone> zones = [];

    internal PhysicsWorld() => Paths = new(Ground, solids);

    public Ground Ground { get; } = new();
    public PathFinder Paths { get; }

    internal Walker? Walker { get; set; }
    internal List<Presence> Presences { get; } = [];

    /// <summary>Fills <paramref name="found"/> with the shown nodes of a layer that reach into a sphere.</summary>
    public void Overlap(Vector3 centre, float radius, string layer, List<Node> found)
    {
        found.Clear();
        foreach (var presence in Presences)
        {
            var node = presence.Node;
            if (presence.Layer == layer && node.Position.DistanceTo(centre) <= radius + presence.Radius * node.WorldScale.X)
                found.Add(node);
        }
    }

    internal void Add(Solid solid)
    {
        solids.Add(solid);
        if (solid.StopsThrownBodies)
            targets.Add(solid);
        Paths.OnSolidChanged(solid);
    }

    internal void Remove(Solid solid)
    {
        solids.Remove(solid);
        targets.Remove(solid);
        Paths.OnSolidChanged(solid);
    }

    internal void Add(Zone zone)
    {
        if (!zone.IsListed)
            zones.Add(zone);
        zone.IsListed = true;
    }

    internal Impact? FindImpact(Vector3 at, float radius)
    {
        foreach (var solid in targets)
        {
            if (solid.Shape.Distance(solid.Node, at.XZ(), out var normal) is var distance && distance <= radius
                && solid.Shape.SpansHeights(solid.Node, at.Y - radius, at.Y + radius))
            {
                return new(solid, at - normal.OnGround() * distance, normal.OnGround());
            }
        }
        return null;
    }

    internal void Step(float seconds)
    {
        if (Walker is not { } walker)
            return;

        walker.Move(seconds, solids, Ground);
        var at = walker.Node.Position;
        for (var i = 0; i < zones.Count; i++)
        {
            if (zones[i].Node.IsShown)
                zones[i].Sense(walker, at);
        }
        zones.RemoveAll(static zone => !(zone.IsListed = zone.Node.IsShown));
    }
}
