namespace Stonemile.Pilot;

// Heads hidden behind others or behind solids.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a head hidden from the camera begins.</summary>
    public const string HiddenFlaw = "hidden from the camera";

    /// <summary>How a flaw of a body hidden by pickups ends.</summary>
    public const string UnderPickupsFlaw = "behind what lies on the ground for the taking";

    /// <summary>Points looked at on a head's outline, the middle among them.</summary>
    const int HeadPoints = 9;

    /// <summary>A head must show more than this share of its points.</summary>
    const float MostHidden = 0.5f;

    /// <summary>How a flaw of a head behind a sign or post of the road, or a column, ends.</summary>
    public const string BehindPropsFlaw = "behind a sign or post of the road or a column";

    /// <summary>
    /// A sign or post of the road may stand before less than this share of a head's points, the edge of a face, and before no more
    /// of a body than anything may.
    /// </summary>
    const float MostBehindProps = 0.3f;

    /// <summary>Those of <paramref name="hiddenFirst"/> still hidden: one who walks behind another is seen again a moment later.</summary>
    static List<string> StillHidden(GameDriver game, List<Figure> figures, HashSet<Figure> hiddenFirst) =>
        Hidden(game, figures).Where(hidden => hiddenFirst.Contains(hidden.Figure)).Select(hidden => hidden.Flaw).ToList();

    /// <summary>
    /// People of a crowd that the camera cannot see enough of to count: less than half of the head shows, for it lies behind
    /// others or behind the rock, the iceberg or the boss. Looked for along rays from the eye to points spread over the head's
    /// outline, against every opaque shape as it is drawn.
    /// </summary>
    static IEnumerable<(Figure Figure, string Flaw)> Hidden(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        var eye = game.Scene.Cameras.View.Eye;
        var owners = drawn.ConvertAll(copy => OwnFigure(copy.Node));
        // What a crowd can keep clear of: each other, the great bodies they work at, what a circle conjures over their heads, and
        // the road's own posts, signs and what is strewn on it, and the columns, which stand where we set them. Other scenery and
        // the machines that some work round stand where they stand.
        var magic = game.Scene.FindAll<CircleManager>().Select(circle => circle.Magic).ToList();
        var hides = drawn.ConvertAll(copy => OwnFigure(copy.Node) is not null || InGreatBody(copy.Node) || StandsBeforeFaces(copy.Node, copy.Mesh)
            || magic.Exists(node => IsUnder(copy.Node, node, null)));
        // What is thrown out for the taking lands where we throw it, and lies low: it must leave the bodies in sight, not only heads.
        var pickups = drawn.ConvertAll(copy => copy.Node.GetInParents<IPickup>() is not null);
        // But the places the player is put are ours to choose: nothing may hide him.
        var hidesAll = drawn.ConvertAll(_ => true);
        // Nor may a sign or post of the road, or a column, stand before a face or a body, as we set them where they stand. A column
        // before any of a head is a shaft through the one behind it: a hero who stops behind the one at the road's start shows his
        // hat over it and his horn beside it, and reads as standing in it.
        var props = drawn.ConvertAll(copy => StandsBeforeFaces(copy.Node, copy.Mesh));
        var columns = drawn.ConvertAll(copy => copy.Mesh == Greek.Column);
        foreach (var figure in figures)
        {
            var isPlayer = figure.GetInParents<Player>() is not null;
            if (drawn.FindIndex(copy => copy.Node == figure.Head) is var index && index < 0)
                continue;

            var world = drawn[index].World;
            var (centre, radius) = (world.Translation, Figure.HeadRadius * figure.WorldScale.X);
            var toward = Vector3.Normalize(centre - eye);
            var across = Vector3.Normalize(Vector3.Cross(toward, Vector3.UnitY));
            var up = Vector3.Cross(across, toward);
            var blockers = new HashSet<string>();
            var (seen, behindProps, behindColumns) = (0, 0, 0);
            for (var i = 0; i < HeadPoints; i++)
            {
                // The middle, and a ring within the outline.
                var angle = i * MathF.Tau / (HeadPoints - 1);
                var point = i == HeadPoints - 1 ? centre : centre + (across * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius * 0.75f;
                var blocker = FirstInTheWay(eye, point, drawn, owners, isPlayer ? hidesAll : hides, figure);
                if (blocker >= 0 && props[blocker])
                    behindProps++;
                if (blocker >= 0 && columns[blocker])
                    behindColumns++;
                if (blocker < 0)
                    seen++;
                else
                    blockers.Add(owners[blocker] is { } other ? Describe(other)
                        : magic.Exists(node => IsUnder(drawn[blocker].Node, node, null)) ? "what the circle conjures"
                        : drawn[blocker].Node.Parent?.Name ?? drawn[blocker].Node.Name);
            }
            if (seen < HeadPoints * MostHidden)
                yield return (figure, $"{HiddenFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) shows "
                    + $"{seen} of {HeadPoints} points of its head, behind {string.Join(", ", blockers.Order())}");
            else if (behindProps >= HeadPoints * MostBehindProps || behindColumns > 0
                || BodySeen(game, drawn, owners, props, figure) is var free && free <= BodyPoints * MostHidden)
                yield return (figure, $"{HiddenFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) has "
                    + $"{behindProps} of {HeadPoints} points of its head and {BodyPoints - BodySeen(game, drawn, owners, props, figure)} "
                    + $"of {BodyPoints} of its body {BehindPropsFlaw}");
            else if (BodySeen(game, drawn, owners, pickups, figure) is var body && body <= BodyPoints * MostHidden)
                yield return (figure, $"{HiddenFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) shows "
                    + $"{body} of {BodyPoints} points of its body, {UnderPickupsFlaw}");
        }
    }

    /// <summary>Points looked at on a body, from above its feet to below its head.</summary>
    const int BodyPoints = 6;

    /// <summary>How many points of a body, up its middle, no pickup lies in front of.</summary>
    static int BodySeen(GameDriver game, List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn, List<Figure?> owners, List<bool> pickups,
        Figure figure)
    {
        var (eye, feet) = (game.Scene.Cameras.View.Eye, figure.Position);
        var neck = figure.Head.Position - Vector3.UnitY * Figure.HeadRadius * figure.WorldScale.X;
        return Enumerable.Range(0, BodyPoints).Count(i =>
            FirstInTheWay(eye, Vector3.Lerp(feet, neck, (i + 0.5f) / BodyPoints), drawn, owners, pickups, figure) < 0);
    }

    /// <summary>The first opaque copy of another than the figure that the line from the eye to a point passes through; -1 if none.</summary>
    static int FirstInTheWay(Vector3 eye, Vector3 point, List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn, List<Figure?> owners,
        List<bool> hides, Figure figure)
    {
        var (nearest, found) = (1f, -1);
        for (var i = 0; i < drawn.Count; i++)
        {
            var (_, mesh, world) = drawn[i];
            if (owners[i] == figure || !hides[i])
                continue;

            // Past the bounding sphere first: most copies are nowhere near the line.
            if (!PassesNear(eye, point, mesh, world, out var toLocal))
                continue;

            foreach (var at in CrossingsAlong(mesh, Vector3.Transform(eye, toLocal), Vector3.Transform(point, toLocal)))
            {
                if (at < nearest)
                    (nearest, found) = (at, i);
            }
        }
        return found;
    }

    /// <summary>What stands on and beside the road: milestones, the curses' warning boards and what is strewn along it.</summary>
    static readonly HashSet<Mesh> RoadSigns = [RoadArt.Milestone, CurseArt.Sign],
        Strewn = [.. RoadContent.Stretches.SelectMany(stretch => stretch.Decorations)];

    /// <summary>Whether a copy is one of the road's props; what is strewn on it is also scenery elsewhere.</summary>
    internal static bool IsRoadProp(Node node, Mesh mesh) => RoadSigns.Contains(mesh) || (Strewn.Contains(mesh) && node.Parent is RoadView);

    /// <summary>Whether a copy is a prop of the road or a column, which stand where we set them, among those who gather beside them.</summary>
    static bool StandsBeforeFaces(Node node, Mesh mesh) => IsRoadProp(node, mesh) || mesh == Greek.Column;

    static bool InGreatBody(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Solid>() is { StopsThrownBodies: true })
                return true;
        }
        return false;
    }
}
