namespace Stonemile.Pilot;

// The fire island's boss crews against the boss's body.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a crewman drawn against the boss he strikes begins.</summary>
    public const string AgainstTheBossFlaw = "a crewman stands against the boss's body";

    /// <summary>
    /// Crewmen who strike the fire island's boss from where they stand, with the boss's drawn body, below the top of the crewman's
    /// head, within his own reach of his feet: his shoulders and the longest thing he holds out. There his shield and sword lie
    /// in the boss's legs, hands or weapon, and he reads as standing in him. The boss is a figure of his own over the arena and
    /// stops nobody, and where the crews stand round him is ours to choose. Looked at twice: one knocked back only passes.
    /// </summary>
    static IEnumerable<(Figure Figure, string Flaw)> AgainstTheBoss(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        var bosses = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<BossBase>() is not null).ToHashSet();
        var body = drawn.Where(copy => AncestorIn(copy.Node, bosses) is not null)
            .SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, copy.World))).ToList();
        if (body.Count == 0)
            yield break;

        foreach (var figure in figures.Where(figure => figure.IsShown && figure.GetInParents<WorkerBase>() is not null))
        {
            if (Reached(drawn, body, figure) is ({ } nearest, var reach) && nearest < reach)
                yield return (figure, $"{AgainstTheBossFlaw}, {nearest:0.00} m from his feet within his reach of {reach:0.00} m: "
                    + $"{Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0})");
        }
    }

    /// <summary>
    /// How near a great body's drawn surface, below the top of a figure's head, comes to his feet over the ground, and his own reach:
    /// his shoulders and the longest thing he holds out. None where his head is not drawn.
    /// </summary>
    static (float? Nearest, float Reach) Reached(List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn, List<Vector3> body, Figure figure)
    {
        if (drawn.FindIndex(copy => copy.Node == figure.Head) is var index && index < 0)
            return (null, 0);

        var (feet, top) = (figure.Position, drawn[index].World.Translation.Y + Figure.HeadRadius * figure.WorldScale.X);
        var held = drawn.Where(copy => OwnFigure(copy.Node) == figure
                && (IsUnder(copy.Node, figure.RightHand, figure) || IsUnder(copy.Node, figure.LeftHand, figure)))
            .Select(copy => 2 * copy.Mesh.Data.Bounds.Radius * LargestScale(copy.World)).DefaultIfEmpty(0).Max();
        var nearest = body.Where(at => at.Y > feet.Y + Floor && at.Y < top).Select(at => Vector2.Distance(at.XZ(), feet.XZ()))
            .DefaultIfEmpty(float.MaxValue).Min();
        return (nearest, FootprintRadius * figure.WorldScale.X + held);
    }

    static IEnumerable<string> StillAgainstTheBoss(GameDriver game, List<Figure> figures, HashSet<Figure> first) =>
        AgainstTheBoss(game, figures).Where(found => first.Contains(found.Figure)).Select(found => found.Flaw);
}
