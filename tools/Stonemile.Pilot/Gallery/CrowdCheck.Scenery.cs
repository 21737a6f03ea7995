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
    public static (float Body, float Head) PlayerAgainstScenery(GameDriver game)
    {
        if (game.Scene.Root.Descendants().OfType<Figure>().FirstOrDefault(figure => figure.IsShown && IsPlayer(figure)) is not { } figure)
            return (0, 0);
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
            var (data, isFence) = (mesh.Data, mesh == TravelArt.Barrier || mesh == PadArt.PlotFence);
            var at = Array.ConvertAll(data.Vertices, vertex => Vector3.Transform(vertex.Position, world));
            for (var t = 0; t + 2 < data.Indices.Length; t += 3)
            {
                var (a, b, c) = (at[data.Indices[t]], at[data.Indices[t + 1]], at[data.Indices[t + 2]]);
                if (own is null && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < feet.Y + StandsUp)
                    continue;
                var isNear = own is null && FromTheFeet(a.XZ(), b.XZ(), c.XZ()) <= SceneryNear;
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
}
