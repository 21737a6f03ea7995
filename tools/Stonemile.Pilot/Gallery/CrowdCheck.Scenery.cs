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

    /// <summary>How much of the player as drawn lies under or over what stands up within <see cref="SceneryNear"/> of his feet.</summary>
    internal static float PlayerAgainstScenery(GameDriver game)
    {
        if (game.Scene.Root.Descendants().OfType<Figure>().FirstOrDefault(figure => figure.IsShown && IsPlayer(figure)) is not { } figure)
            return 0;
        var screen = game.Engine.Screen;
        var (columns, rows) = ((int)(screen.Size.X / SceneryCell) + 1, (int)(screen.Size.Y / SceneryCell) + 1);
        var drawn = DrawnCopies(game);
        var (feet, body, near) = (figure.Position, new HashSet<int>(), new HashSet<int>());
        // What is worked, as the rock or a boss, is the work's; people are the crowd's; and a pad or a floor lies under his feet.
        var worked = game.Scene.FindAll<IContactTarget>().Select(target => target.Body).OfType<Node>().ToList();
        foreach (var (node, mesh, world) in drawn)
        {
            if (node is Line or Particles)
                continue;
            var own = OwnFigure(node);
            if (own is not null && own != figure || own is null && worked.Exists(node.IsWithin))
                continue;
            var data = mesh.Data;
            var at = Array.ConvertAll(data.Vertices, vertex => Vector3.Transform(vertex.Position, world));
            for (var t = 0; t + 2 < data.Indices.Length; t += 3)
            {
                var (a, b, c) = (at[data.Indices[t]], at[data.Indices[t + 1]], at[data.Indices[t + 2]]);
                if (own is null && (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < feet.Y + StandsUp
                    || MathF.Min(Vector2.Distance(a.XZ(), feet.XZ()), MathF.Min(Vector2.Distance(b.XZ(), feet.XZ()), Vector2.Distance(c.XZ(), feet.XZ()))) > SceneryNear))
                    continue;
                Cells.Fill(own is null ? near : body, screen.FromWorld(a) / SceneryCell, screen.FromWorld(b) / SceneryCell,
                    screen.FromWorld(c) / SceneryCell, columns, rows);
            }
        }
        return body.Count == 0 ? 0 : (float)body.Count(near.Contains) / body.Count;

    }

    /// <summary>What stands up less than this over the ground is a floor, a plate or a pad, which he stands on.</summary>
    const float StandsUp = 0.3f;

    /// <summary>
    /// The player drawn over or under more than <see cref="MostOfThePlayerAgainstScenery"/> of what stands within a stride of him, at
    /// both looks: where he stops, at a barrier, a chest or a fence, is ours to choose, and there he stands in it.
    /// </summary>
    static IEnumerable<string> PlayerAgainstScenery(GameDriver game, float first)
    {
        var later = PlayerAgainstScenery(game);
        if (MathF.Min(first, later) > MostOfThePlayerAgainstScenery)
            yield return $"{AgainstSceneryFlaw}: {MathF.Min(first, later):P0} of him drawn with what stands within {SceneryNear} m, at "
                + $"({game.Player.Node.Position.X:0.0}, {game.Player.Node.Position.Z:0.0})";
    }
}
