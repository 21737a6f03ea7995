namespace Stonemile.Pilot;

// The player drawn against what stands at his side: a barrier, a chest's lid, a rail.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of the player drawn against what stands beside him begins.</summary>
    public const string AgainstSceneryFlaw = "the player is drawn against what stands beside him";

    /// <summary>How far from his feet what stands up is near enough to be read as touching him.</summary>
    const float SceneryNear = 2.2f;

    /// <summary>
    /// The share of the player as drawn that what stands near him may cover or lie behind, as a post's top at his side or the rim
    /// of a teleporter's gate behind him on its plate. More, and a rail runs through his legs or a lid stands in his body, and he
    /// reads as standing in it.
    /// </summary>
    const float MostOfThePlayerAgainstScenery = 0.25f;

    const int SceneryCell = 4;

    /// <summary>
    /// How much of the player as drawn lies under or over what stands up within <see cref="SceneryNear"/> of his feet, and how much
    /// of his head under or over a fence: the stakes and ropes of a plot, or a barrier's bar and posts.
    /// </summary>
    public static (float Body, float Head) PlayerAgainstScenery(GameDriver game) =>
        game.Scene.Root.Descendants().OfType<Figure>().FirstOrDefault(figure => figure.IsShown && IsPlayer(figure)) is { } player
            ? AgainstScenery(game, player, SceneryNear) : (0, 0);

    /// <summary>
    /// How much of a figure as drawn lies under or over what stands up within <paramref name="reach"/> of his feet, and how much of
    /// his head under or over a fence.
    /// </summary>
    /// <param name="behind">What he is set before, as a collector before his hut, which is not counted.</param>
    static (float Body, float Head) AgainstScenery(GameDriver game, Figure figure, float reach, Mesh? behind = null)
    {
        var screen = game.Engine.Screen;
        var (columns, rows) = ((int)(screen.Size.X / SceneryCell) + 1, (int)(screen.Size.Y / SceneryCell) + 1);
        var drawn = DrawnCopies(game);
        var (feet, body, head, near, fences) = (figure.Position, new HashSet<int>(), new HashSet<int>(), new HashSet<int>(), new HashSet<int>());
        // What is worked, as the rock or a boss, is the work's; people are the crowd's; and a pad or a floor lies under his feet.
        var worked = game.Scene.FindAll<IContactTarget>().Select(target => target.Body).OfType<Node>().ToList();
        foreach (var (node, mesh, world) in drawn)
        {
            if (node is Line or Particles)
                continue;
            var own = OwnFigure(node);
            if (own is not null && own != figure || own is null && worked.Exists(node.IsWithin))
                continue;
            if (mesh == behind)
                continue;
            var (data, isFence) = (mesh.Data, mesh == TravelArt.Barrier || mesh == PadArt.PlotFence);
            var at = Array.ConvertAll(data.Vertices, vertex => Vector3.Transform(vertex.Position, world));
            for (var t = 0; t + 2 < data.Indices.Length; t += 3)
            {
                var (a, b, c) = (at[data.Indices[t]], at[data.Indices[t + 1]], at[data.Indices[t + 2]]);
                if (own is null && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < feet.Y + StandsUp)
                    continue;
                var isNear = own is null && FromTheFeet(a.XZ(), b.XZ(), c.XZ()) <= reach;
                if (own is null && !isNear && !isFence)
                    continue;
                var (from, to, by) = (screen.FromWorld(a) / SceneryCell, screen.FromWorld(b) / SceneryCell, screen.FromWorld(c) / SceneryCell);
                if (own is not null)
                    Cells.Fill(body, from, to, by, columns, rows);
                if (own is not null && IsOfHead(node, figure))
                    Cells.Fill(head, from, to, by, columns, rows);
                if (isNear)
                    Cells.Fill(near, from, to, by, columns, rows);
                if (isFence)
                    Cells.Fill(fences, from, to, by, columns, rows);
            }
        }
        return (Share(body, near), Share(head, fences));

        // How far over the ground the triangle comes to his feet: a long rail or bar passes by him between posts further off.
        float FromTheFeet(Vector2 a, Vector2 b, Vector2 c) => Cells.IsInTriangle(feet.XZ(), a, b, c) ? 0
            : MathF.Min(ToSegment(a, b), MathF.Min(ToSegment(b, c), ToSegment(c, a)));

        float ToSegment(Vector2 from, Vector2 to)
        {
            var way = to - from;
            var along = way.LengthSquared() < 1e-8f ? 0 : Math.Clamp(Vector2.Dot(feet.XZ() - from, way) / way.LengthSquared(), 0, 1);
            return Vector2.Distance(feet.XZ(), from + way * along);
        }

        static float Share(HashSet<int> of, HashSet<int> with) => of.Count == 0 ? 0 : (float)of.Count(with.Contains) / of.Count;
    }

    /// <summary>How a flaw of the player's head drawn over or under a fence begins.</summary>
    public const string HeadAgainstAFenceFlaw = "the player's head is drawn against a fence";

    /// <summary>What stands up less than this over the ground is a floor, a plate or a pad, which he stands on.</summary>
    const float StandsUp = 0.3f;

    /// <summary>
    /// The player drawn over or under more than <see cref="MostOfThePlayerAgainstScenery"/> of what stands within a stride of him, at
    /// both looks: where he stops, at a barrier, a chest or a fence, is ours to choose, and there he stands in it. And his head drawn
    /// over or under a fence's rope or bar at all, at both looks: a head that reaches the rope of a plot before him, drawn up the
    /// picture, or the post at its corner beside him, reads as half inside the fence.
    /// </summary>
    static IEnumerable<string> PlayerAgainstScenery(GameDriver game, (float Body, float Head) first)
    {
        var later = PlayerAgainstScenery(game);
        var at = $"({game.Player.Node.Position.X:0.0}, {game.Player.Node.Position.Z:0.0})";
        if (MathF.Min(first.Body, later.Body) > MostOfThePlayerAgainstScenery)
            yield return $"{AgainstSceneryFlaw}: {MathF.Min(first.Body, later.Body):P0} of him drawn with what stands within {SceneryNear} m, at {at}";
        if (MathF.Min(first.Head, later.Head) > 0)
            yield return $"{HeadAgainstAFenceFlaw}: {MathF.Min(first.Head, later.Head):0.0%} of his head drawn with a plot's stakes and "
                + $"ropes or a barrier, at {at}";
    }

    /// <summary>How a flaw of a collector waiting at his hut, or a keeper at his pad, drawn against what stands beside him begins.</summary>
    public const string WaitingAgainstSceneryFlaw = "one who waits at his place, to be hired or at his pad, is drawn against what stands beside him";

    /// <summary>
    /// How much of a collector who waits at his hut to be hired what stands at his side may cover or lie behind: a crystal's tip at
    /// his boot. He stands there as long as he waits, where we set him, and the eye looks for him by his call. His hut rises behind
    /// him; what stands a stride off stands behind him or before him, not in him.
    /// </summary>
    const float WaitingAgainstScenery = 0.1f, AtHisSide = 1.2f;

    /// <summary>
    /// How far from a pad's keeper what stands up is counted: he stands beside a gate or a stall that rises a few steps behind him,
    /// whose columns, drawn up the picture, his helmet reaches.
    /// </summary>
    const float BesideHisPad = 3;

    /// <summary>
    /// The collectors waiting at their huts, and those who keep a pad, as the raid's ticket master beside his gate, drawn with more
    /// than <see cref="WaitingAgainstScenery"/> of what stands by them: they stand there for good, where we set them.
    /// </summary>
    static Dictionary<Figure, float> WaitingAgainstThings(GameDriver game) =>
        game.Scene.FindAll<HiredCollectorManager>()
            .Select(manager => (Figure: manager.Hut.dummy as Figure, Behind: (Mesh?)manager.Hut.Kind.Hut, Reach: AtHisSide))
            .Concat(game.Scene.Root.Descendants().OfType<PadView>().SelectMany(pad => pad.Children.OfType<Figure>())
                .Select(keeper => (Figure: (Figure?)keeper, Behind: (Mesh?)null, Reach: BesideHisPad)))
            .Where(hut => hut.Figure is { IsShown: true } figure
                && new Rect(default, game.Engine.Screen.Size).Contains(game.Engine.Screen.FromWorld(figure.Position + Vector3.UnitY)))
            .Select(hut => (figure: hut.Figure!, AgainstScenery(game, hut.Figure!, hut.Reach, hut.Behind).Body))
            .Where(found => found.Body > WaitingAgainstScenery).ToDictionary(found => found.figure, found => found.Body);

    /// <summary>The waiting collectors drawn against what stands by them at both looks.</summary>
    static IEnumerable<string> StillWaitingAgainstThings(GameDriver game, Dictionary<Figure, float> first)
    {
        foreach (var (figure, later) in WaitingAgainstThings(game))
            if (first.TryGetValue(figure, out var before))
                yield return $"{WaitingAgainstSceneryFlaw}: {figure.Parent?.Name} {MathF.Min(before, later):P0} of him drawn with what stands "
                    + $"by him, at ({figure.Position.X:0.0}, {figure.Position.Z:0.0})";
    }
}
