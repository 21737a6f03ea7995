namespace Stonemile.Pilot;

// The player against what he fights, and his head on others.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of the player drawn against what he fights begins.</summary>
    public const string FoughtFlaw = "drawn against what it fights";

    /// <summary>The player at work stands still, but what he fights flinches: against it at either look, he is against it.</summary>
    static IEnumerable<string> AgainstAtEitherLook(GameDriver game, List<Figure> figures,
        List<(Figure Figure, Node Body, string Flaw)> againstFirst) =>
        againstFirst.Concat(AgainstWhatIsFought(game, figures)
            .Where(later => !againstFirst.Exists(first => (first.Figure, first.Body) == (later.Figure, later.Body))))
            .Select(found => found.Flaw);

    /// <summary>The player whose head lies against another's body as the picture shows them now and a moment later.</summary>
    static IEnumerable<string> StillOnOthers(GameDriver game, List<Figure> figures, HashSet<(Figure Figure, Figure Other)> onOthersFirst) =>
        HeadOnOthers(game, figures).Where(found => onOthersFirst.Contains((found.Figure, found.Other))).Select(found => found.Flaw);

    /// <summary>
    /// The player or a hero where his head, as the picture shows it, lies on or against what he fights or pushes: the iceberg,
    /// the fire island's boss, a raid's boss or the rock. Looked for along lines from the eye past points on an arc just round the head's outline,
    /// on to the ground behind: where one meets the body's drawn surface above its floor, the body shows at the head's very edge or under
    /// it. Where the player and Atlas are put to fight is ours to choose, and there each reads as one apart from what he fights;
    /// the shooters stand well out.
    /// </summary>
    static IEnumerable<(Figure Figure, Node Body, string Flaw)> AgainstWhatIsFought(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        var fought = game.Scene.Root.Descendants().Where(node => node.IsShown
            && (node.Get<DestroyRock>() is not null || node.Get<BossBase>() is not null || node.Get<RaidBoss>() is not null)).ToHashSet();
        var ofFought = drawn.ConvertAll(copy => AncestorIn(copy.Node, fought));
        // The rock is pushed with the hands, so the head comes nearer; but ground must still show between them. Those who push it
        // ride with it; they are not the rock.
        var rocks = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<Rock>() is not null).ToHashSet();
        var ofRock = drawn.ConvertAll(copy => OwnFigure(copy.Node) is null ? AncestorIn(copy.Node, rocks) : null);
        foreach (var figure in figures.Where(figure => IsPlayer(figure) || figure.GetInParents<MinionBase>() is not null))
        {
            var against = RoundTheHead(game, figure, AgainstRing, drawn, ofFought)
                .Concat(RoundTheHead(game, figure, RockRoom, drawn, ofRock, before: true));
            foreach (var (body, points) in against.Where(found => found.Value >= MostAgainst))
                yield return (figure, body, $"{FoughtFlaw}, '{FoughtName(body)}', at {points} of {RingPoints} points "
                    + $"round its head: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0})");
        }

        static string FoughtName(Node body) => body.Get<Rock>() is not null ? "rock" : body.Get<RaidBoss>()?.bossType.ToString()
            ?? (body.Get<BossBase>() is { } boss ? $"{boss.bossType} boss" : "iceberg");
    }

    /// <summary>How a flaw of a hero's load drawn against what he works at begins.</summary>
    public const string LoadAgainstFlaw = "what a hero carries is drawn against what he works at";

    /// <summary>The ring round a load's outline that what is worked at keeps out of, in the load's radii: its very edge.</summary>
    const float LoadRing = 1.1f;

    const int MostLoadAgainst = 3;

    /// <summary>A load against what is worked at both looks; what is worked at flinches, but not so far.</summary>
    static IEnumerable<string> StillLoadsAgainst(GameDriver game, List<Figure> figures, HashSet<(Figure Figure, Node Body)> first) =>
        LoadsAgainstWhatIsWorked(game, figures).Where(found => first.Contains((found.Figure, found.Body))).Select(found => found.Flaw);

    /// <summary>
    /// Heroes whose load on the back, the world that Atlas carries, is drawn right against the rock, the iceberg or a boss: at
    /// several points round its outline their surface shows at its edge or under it, so that it reads as sunk into them. He works
    /// from his own spot, which is ours to choose.
    /// </summary>
    static IEnumerable<(Figure Figure, Node Body, string Flaw)> LoadsAgainstWhatIsWorked(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        var worked = game.Scene.Root.Descendants().Where(node => node.IsShown && (node.Get<Rock>() is not null
            || node.Get<DestroyRock>() is not null || node.Get<BossBase>() is not null || node.Get<RaidBoss>() is not null)).ToHashSet();
        // Those who push the rock ride with it; they are not the rock.
        var ofWorked = drawn.ConvertAll(copy => OwnFigure(copy.Node) is null ? AncestorIn(copy.Node, worked) : null);
        foreach (var figure in figures.Where(figure => figure.GetInParents<MinionBase>() is not null))
        {
            foreach (var (_, mesh, world) in drawn.Where(copy => copy.Node.Parent == figure.Torso && !OwnLimbs.Contains(copy.Node.Name)))
            {
                var (centre, radius) = mesh.Data.Bounds;
                var round = RoundTheOutline(game, Vector3.Transform(centre, world), radius * LargestScale(world) * LoadRing,
                    figure.Position.Y, drawn, ofWorked);
                foreach (var (body, points) in round.Where(found => found.Value >= MostLoadAgainst))
                    yield return (figure, body, $"{LoadAgainstFlaw}, '{WorkedName(body)}', at {points} of {RingPoints} points round "
                        + $"it: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0})");
            }
        }

        static string WorkedName(Node body) => body.Get<Rock>() is not null ? "rock" : body.Get<RaidBoss>()?.bossType.ToString()
            ?? (body.Get<BossBase>() is { } boss ? $"{boss.bossType} boss" : "iceberg");
    }

    /// <summary>
    /// The player where his head, as the picture shows it, lies against another's body, not only against a head: a villager's
    /// feet, a hero's cloak. Where he stands is ours to choose.
    /// </summary>
    static IEnumerable<(Figure Figure, Figure Other, string Flaw)> HeadOnOthers(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        // Under a pop-up he cannot be seen at all.
        foreach (var player in figures.Where(figure => IsPlayer(figure) && !Modal.IsAnyOver(game.Engine.Screen, Heads(game, [figure])[0])))
        {
            // A thread drawn over him is no body, and a boss is what he fights.
            var owners = drawn.ConvertAll(copy => copy.Node is not Line && OwnFigure(copy.Node) is { IsShown: true } other && other != player
                && other.GetInParents<BossBase>() is null && other.GetInParents<RaidBoss>() is null ? (Node)other : null);
            foreach (var (other, points) in RoundTheHead(game, player, HeadRoom, drawn, owners).Where(found => found.Value >= MostOnOthers))
                yield return (player, (Figure)other, $"{HeapFlaw}: {Describe(player)} at ({player.Position.X:0.0}, {player.Position.Z:0.0}) "
                    + $"with its head drawn against {Describe(other)} at ({other.Position.X:0.0}, {other.Position.Z:0.0}), at {points} of "
                    + $"{RingPoints} points round it");
        }
    }

    /// <summary>The room round the player's head, in head radii, that nobody else is drawn in: his hair and a little more.</summary>
    const float HeadRoom = 1.3f;

    const int MostOnOthers = 2;

    /// <summary>
    /// Of the owners of what is drawn, those that show right round a figure's head, each with how many points of an arc round it
    /// they show at: along lines from the eye past the points, on to the ground behind, where one meets the owner's drawn surface
    /// above its floor, the owner shows at the head's very edge or under it.
    /// </summary>
    /// <param name="ring">How far out the arc runs, in head radii.</param>
    /// <param name="before">Whether only what is drawn before the arc counts, nearer the eye than the head, and not what lies
    /// beyond it on the ground behind.</param>
    static Dictionary<Node, int> RoundTheHead(GameDriver game, Figure figure, float ring, List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn,
        List<Node?> owners, bool before = false)
    {
        if (drawn.FindIndex(copy => copy.Node == figure.Head) is var index && index < 0)
            return [];
        return RoundTheOutline(game, drawn[index].World.Translation, Figure.HeadRadius * figure.WorldScale.X * ring, figure.Position.Y,
            drawn, owners, before);
    }

    /// <summary>The same round a ball's outline as the picture shows it, from the ground under it up.</summary>
    static Dictionary<Node, int> RoundTheOutline(GameDriver game, Vector3 centre, float radius, float ground,
        List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn, List<Node?> owners, bool before = false)
    {
        var met = new Dictionary<Node, int>();
        var eye = game.Scene.Cameras.View.Eye;
        var toward = Vector3.Normalize(centre - eye);
        var across = Vector3.Normalize(Vector3.Cross(toward, Vector3.UnitY));
        var up = Vector3.Cross(across, toward);
        for (var p = 0; p < RingPoints; p++)
        {
            // Over the top and down the sides to the jaw: below it the neck and the body stand before what lies behind.
            var angle = (-20 + p * 220f / (RingPoints - 1)) * Geometry.Radians;
            var way = centre + (across * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius - eye;
            if (way.Y >= -1e-3f)
                continue;

            var end = before ? eye + way : eye + way * ((eye.Y - ground) / -way.Y);
            foreach (var body in MetOnTheWay(eye, end, ground + Floor, drawn, owners))
                met[body] = met.GetValueOrDefault(body) + 1;
        }
        return met;
    }

    /// <summary>The ring round a head that what it fights keeps out of, in head radii: a little way out from the outline.</summary>
    const float AgainstRing = 2.2f;

    /// <summary>
    /// The ring round a head that the rock keeps out of, in head radii: the hair and the wreath, and ground half a head wide. With
    /// only a strip of ground, a few pixels, the eye reads the head as pressed into the ball's side.
    /// </summary>
    const float RockRoom = 1.9f;

    const int RingPoints = 12, MostAgainst = 1;

    /// <summary>The bodies whose drawn surface the segment from the eye to a point crosses higher than a floor.</summary>
    static HashSet<Node> MetOnTheWay(Vector3 eye, Vector3 end, float floor, List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn,
        List<Node?> owners)
    {
        var met = new HashSet<Node>();
        var way = end - eye;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (owners[i] is not { } owner || met.Contains(owner))
                continue;

            var (_, mesh, world) = drawn[i];
            if (!PassesNear(eye, end, mesh, world, out var toLocal))
                continue;

            // A share of the way is the same share in the mesh's own space.
            if (CrossingsAlong(mesh, Vector3.Transform(eye, toLocal), Vector3.Transform(end, toLocal))
                .Any(at => (eye + way * at).Y > floor))
                met.Add(owner);
        }
        return met;
    }

    static Node? AncestorIn(Node? node, HashSet<Node> among)
    {
        for (; node is not null; node = node.Parent)
        {
            if (among.Contains(node))
                return node;
        }
        return null;
    }
}
