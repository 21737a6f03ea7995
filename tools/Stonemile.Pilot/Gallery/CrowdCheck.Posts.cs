namespace Stonemile.Pilot;

public static partial class CrowdCheck
{
    /// <summary>
    /// People who stand on a post of the road's rails or of a pier, in the picture as a moment later: the post, as tall as a hip
    /// or rising over the planks, is drawn through their body. One who only walks past a post is off it a moment later.
    /// </summary>
    static IEnumerable<string> OnRailPosts(GameDriver game, List<Person> first, List<Person> later)
    {
        var posts = game.Scene.Root.Descendants().OfType<RoadRails>().SelectMany(rails => rails.Posts)
            .Where(post => post.Model.IsShown).Select(post => (At: post.Model.Position, post.Radius, Of: "the road's rails"))
            .Concat(game.Scene.Root.Descendants().OfType<Model>().Where(pier => pier.Mesh == StationArt.Pier && pier.IsShown)
                .SelectMany(pier => StationArt.PierPosts.Select(post => (At: pier.ToWorld(post), Radius: StationArt.PierPostRadius * pier.WorldScale.X, Of: "a pier"))))
            .ToList();
        for (var i = 0; i < later.Count; i++)
        {
            var (figure, at, radius) = later[i];
            if (posts.FindIndex(post => IsOn(first[i], post.At, post.Radius) && IsOn(later[i], post.At, post.Radius)) is var found and >= 0)
                yield return $"stands on a post of {posts[found].Of} at ({posts[found].At.X:0.0}, {posts[found].At.Z:0.0}): "
                    + $"{Describe(figure)} at ({at.X:0.0}, {at.Y:0.0})";
        }

        static bool IsOn(Person person, Vector3 post, float postRadius) => Vector2.Distance(person.At, post.XZ()) < person.Radius + postRadius;
    }

    /// <summary>How a flaw of a rail of the road drawn through one who stands by it begins.</summary>
    public const string AcrossARailFlaw = "a rail of the road drawn through one who stands by it";

    /// <summary>
    /// How much of the width of one who stands by a rail the rail may be drawn across: his shoulder or his foot at its end. More, and
    /// the rail runs through his legs or his body from one side to the other, and he reads as standing in it.
    /// </summary>
    const float MostAcrossARail = 0.6f;

    /// <summary>
    /// People who stand still by a rail of the road, before it or behind it, whom the picture draws with the rail run across their
    /// body, at both looks: where they stand is ours to choose.
    /// </summary>
    static IEnumerable<string> AcrossRails(GameDriver game, List<Person> before, List<Person> figures, Look first, Look later)
    {
        var screen = game.Engine.Screen;
        var rails = game.Scene.Root.Descendants().OfType<RoadRails>().SelectMany(rails => rails.Rails).Where(rail => rail.IsShown)
            .Select(rail => rail.Mesh.Data.Vertices.Select(vertex => rail.ToWorld(vertex.Position)).ToList())
            .Select(points => (Min: points.Aggregate(Vector3.Min), Max: points.Aggregate(Vector3.Max)))
            .Select(box =>
            {
                // Its middle line, along the longer side.
                var (middle, size) = ((box.Min + box.Max) / 2, box.Max - box.Min);
                var half = size.X > size.Z ? new Vector3(size.X / 2, 0, 0) : new Vector3(0, 0, size.Z / 2);
                return (From: screen.FromWorld(middle - half), To: screen.FromWorld(middle + half));
            }).ToList();
        for (var i = 0; i < figures.Count; i++)
        {
            if (Body(figures[i].Figure) is null || Vector2.Distance(before[i].At, figures[i].At) > StandsStill)
                continue;
            foreach (var (from, to) in rails)
            {
                var across = MathF.Min(Across(first.Bodies[i], from, to), Across(later.Bodies[i], from, to));
                if (across > MostAcrossARail)
                    yield return $"{AcrossARailFlaw}: {Describe(figures[i].Figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}), "
                        + $"{across:0%} of his width";
            }
        }

        // How much of the box's width the segment runs across inside it.
        static float Across(Rect box, Vector2 from, Vector2 to)
        {
            if (box.Size.X <= 0 || box.Size.Y <= 0)
                return 0;
            var (low, high, way) = (0f, 1f, to - from);
            foreach (var (start, step, min, max) in (ReadOnlySpan<(float, float, float, float)>)
                [(from.X, way.X, box.Min.X, box.Max.X), (from.Y, way.Y, box.Min.Y, box.Max.Y)])
            {
                if (MathF.Abs(step) < 1e-6f)
                {
                    if (start < min || start > max)
                        return 0;
                    continue;
                }
                var (a, b) = ((min - start) / step, (max - start) / step);
                (low, high) = (MathF.Max(low, MathF.Min(a, b)), MathF.Min(high, MathF.Max(a, b)));
            }
            return high <= low ? 0 : MathF.Abs(way.X) * (high - low) / box.Size.X;
        }
    }
}

public static partial class CrowdCheck
{
    /// <summary>How a flaw of a rail of the road that ends with nothing to hold it begins.</summary>
    public const string RailEndsInTheOpenFlaw = "a rail of the road ends in the open";

    /// <summary>How near a rail's end a post, an anchor or another rail must stand to hold it: about a rail's width.</summary>
    const float HeldWithin = 0.35f;

    /// <summary>How a flaw of a rail of the road drawn as a stray piece begins.</summary>
    public const string StrayRailFlaw = "a rail of the road drawn as a stray piece";

    /// <summary>How long a rail must be drawn to read as a railing: the ground between two of its posts.</summary>
    const float ShortestRail = 2.5f;

    /// <summary>
    /// Rails of the road, as drawn, with an end that neither meets another rail nor stands on a post or an anchor: a line cut off
    /// in the road, which reads as a rope left lying there and not as the end of a railing. And rails shorter than the ground
    /// between two posts, a stub beside the corner, which read as a piece left lying there.
    /// </summary>
    static IEnumerable<string> RailEndsInTheOpen(GameDriver game)
    {
        var all = game.Scene.Root.Descendants().OfType<RoadRails>().ToList();
        var holders = all.SelectMany(rails => rails.Posts).Where(post => post.Model.IsShown).Select(post => post.Model.Position.XZ()).ToList();
        var rails = all.SelectMany(rails => rails.Rails).Where(rail => rail.IsShown)
            .Select(rail => rail.Mesh.Data.Vertices.Select(vertex => rail.ToWorld(vertex.Position).XZ()).ToList())
            .Select(points => (Min: points.Aggregate(Vector2.Min), Max: points.Aggregate(Vector2.Max)))
            .Where(box => Vector2.Distance(box.Min, box.Max) > 2 * HeldWithin).ToList();
        foreach (var (min, max) in rails)
        {
            var (middle, size) = ((min + max) / 2, max - min);
            if (MathF.Max(size.X, size.Y) < ShortestRail)
                yield return $"{StrayRailFlaw}: {MathF.Max(size.X, size.Y):0.0} m long at ({middle.X:0.0}, {middle.Y:0.0})";
            var half = size.X > size.Y ? new Vector2(size.X / 2, 0) : new Vector2(0, size.Y / 2);
            foreach (var end in new[] { middle - half, middle + half })
            {
                if (!holders.Exists(post => Vector2.Distance(post, end) < HeldWithin)
                    && !rails.Exists(other => other.Min != min && end.X > other.Min.X - HeldWithin && end.X < other.Max.X + HeldWithin
                        && end.Y > other.Min.Y - HeldWithin && end.Y < other.Max.Y + HeldWithin))
                    yield return $"{RailEndsInTheOpenFlaw}: at ({end.X:0.0}, {end.Y:0.0})";
            }
        }
    }
}
