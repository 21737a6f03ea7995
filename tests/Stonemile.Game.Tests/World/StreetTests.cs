namespace Stonemile.Game.Tests;

public class StreetTests
{
    /// <summary>How high above the ground the player's feet are looked for, in metres.</summary>
    const float Feet = 0.25f;

    /// <summary>How far apart the spots walked along a street are, in metres.</summary>
    const float Step = 0.5f;

    /// <summary>How far from the middle of a path its edge is walked, in metres.</summary>
    const float Edge = Landscape.PathWidth / 2 - 0.1f;

    /// <summary>
    /// Walking the main island's footpaths, the player's feet stay in the picture: nothing of the scenery is drawn over them from the
    /// game's camera, which follows him. The blue-domed house by the market once stood so near the street behind it that a player
    /// walking there showed only his head over its dome. Each spot is looked at down the middle of the path and along either edge.
    /// </summary>
    [Fact]
    public void NoSceneryHidesThePlayersFeetOnAFootpath()
    {
        using var game = new GameDriver(_ => { });
        var faults = Walk(Scenery(game, model => model.Name != "growth"), LandscapeSetup.Streets, Feet, "his feet");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)) + $"\n({faults.Count} spots)");
    }

    /// <summary>How high the middle of the player's body is, in metres: a crown drawn over it hides him, all but his feet and hair.</summary>
    const float Body = 0.9f;

    /// <summary>How far east of the ball's start he is walked, in metres: over the road's yard and off its east end onto the grass.</summary>
    const float RoadsEastEnd = 20;

    /// <summary>
    /// Nor does a tree's crown nearer the camera hide his body where he walks: on a footpath, or off the road's east end, where he
    /// comes off the road from the ball. A palm beside the way leans its leaves over the ground behind it, and a player walking there
    /// was drawn as a crown with feet.
    /// </summary>
    [Fact]
    public void NoTreesCrownHidesThePlayerWhereHeWalks()
    {
        using var game = new GameDriver(_ => { });
        var crowns = Scenery(game, model => model.Name == "growth");
        var ways = new List<(float X, float Z)[]>(LandscapeSetup.Streets);
        // The road's yard east of the ball and the grass off its east end, along its middle and either side.
        foreach (var aside in new[] { -2.5f, 0, 2.5f })
            ways.Add([(WorldMap.RoadStart.X, aside), (WorldMap.RoadStart.X + RoadsEastEnd, aside)]);
        var faults = Walk(crowns, ways, Body, "his body");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)) + $"\n({faults.Count} spots)");
    }

    /// <summary>The main island's scenery taller than a metre, of the kind asked for, with where each of its corners stands.</summary>
    static List<(Model Model, Vector3[] Corners)> Scenery(GameDriver game, Func<Model, bool> kind) =>
        [.. game.Scene.Root.Children.Where(node => node.Name == "landscape")
            .SelectMany(node => node.Descendants().OfType<Model>())
            .Where(model => kind(model) && model.Mesh.Data.Extent.Max.Y * model.WorldScale.Y > 1)
            .Select(model => (model, Corners(model)))];

    /// <summary>Every spot along the ways, down the middle and either edge, where the scenery is drawn over the player at a height.</summary>
    static List<string> Walk(List<(Model Model, Vector3[] Corners)> scenery, IEnumerable<(float X, float Z)[]> ways, float height, string what)
    {
        var faults = new List<string>();
        foreach (var street in ways)
        {
            foreach (var (from, to) in street.Zip(street.Skip(1)))
            {
                var (a, b) = (new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
                var across = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
                for (var along = 0f; along <= Vector2.Distance(a, b); along += Step)
                {
                    foreach (var aside in new[] { -Edge, 0, Edge })
                    {
                        var spot = Vector2.Lerp(a, b, along / Vector2.Distance(a, b)) + across * aside;
                        var point = new Vector3(spot.X, height, spot.Y);
                        var view = new View(point with { Y = 0 }, PlayerContent.GameCamera).ViewProjection(16 / 9f);
                        if (scenery.FirstOrDefault(prop => Vector2.Distance(prop.Model.Position.XZ(), spot) < 12 && Covers(prop.Corners,
                                prop.Model.Mesh.Data.Indices, view, point)).Model is { } cover)
                            faults.Add($"at {spot:0.0} on the way from {a} to {street[^1]} the {cover.Name} at {cover.Position.XZ():0.0} is drawn over {what}");
                    }
                }
            }
        }
        return faults;
    }

    static Vector3[] Corners(Model model)
    {
        var world = DrawList.Compose(model.Position, model.Rotation, model.WorldScale);
        return [.. model.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, world))];
    }

    /// <summary>Whether a triangle of the mesh, nearer the camera than the point, is drawn over it.</summary>
    static bool Covers(Vector3[] corners, ushort[] indices, Matrix4x4 view, Vector3 point)
    {
        var target = Vector4.Transform(new Vector4(point, 1), view);
        var at = new Vector2(target.X, target.Y) / target.W;
        var clips = corners.Select(corner => Vector4.Transform(new Vector4(corner, 1), view)).ToArray();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (p, q, r) = (clips[indices[i]], clips[indices[i + 1]], clips[indices[i + 2]]);
            if (p.W <= 0 || q.W <= 0 || r.W <= 0)
                continue;
            var (u, v, w) = (new Vector2(p.X, p.Y) / p.W, new Vector2(q.X, q.Y) / q.W, new Vector2(r.X, r.Y) / r.W);
            var area = Cross(v - u, w - u);
            if (MathF.Abs(area) < 1e-9f)
                continue;
            var (s, t) = (Cross(at - u, w - u) / area, Cross(v - u, at - u) / area);
            if (s < 0 || t < 0 || s + t > 1)
                continue;
            // Nearer by more than a hand's breadth: a wall the feet stand against is not drawn over them.
            if (p.W + s * (q.W - p.W) + t * (r.W - p.W) < target.W - 0.3f)
                return true;
        }
        return false;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
