namespace Stonemile.Pilot;

// The stations' tools as their workers walk to their work and carry loads to the pile.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a tool carried with its head on the ground begins.</summary>
    public const string ToolOnTheGroundFlaw = "a tool carried with its head on the ground";

    /// <summary>
    /// How high over his feet, for a body of scale 1, the head of a tool in the hand of one on his way must be drawn: its far end
    /// from his fist. Below his knee the head of an axe or a pick lies on the ground before him, and he reads as striking the bare
    /// ground on his way.
    /// </summary>
    const float CarriedToolAbove = 0.4f;

    /// <summary>
    /// The stations' workers on their way to their work or to the pile with a load, at both looks, with the head of the tool in
    /// their hand drawn down below their knees: where he walks, nothing lies that the tool works.
    /// </summary>
    static IEnumerable<(Figure Figure, string Flaw)> ToolsOnTheGround(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        foreach (var figure in figures.Where(figure => figure.IsShown && figure.GetInParents<IslandWorker>() is { IsOnItsWay: true }))
        {
            var fist = figure.RightHand.Position;
            var tool = drawn.Where(copy => IsUnder(copy.Node, figure.RightHand, figure))
                .SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, copy.World))).ToList();
            if (tool.Count == 0)
                continue;
            var head = tool.MaxBy(at => at.DistanceTo(fist)).Y - figure.Position.Y;
            var above = CarriedToolAbove * figure.WorldScale.Y;
            if (head < above)
                yield return (figure, $"{ToolOnTheGroundFlaw}, {head:0.00} m over his feet where {above:0.00} m is his knee: "
                    + $"{Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0})");
        }
    }

    static IEnumerable<string> StillToolsOnTheGround(GameDriver game, List<Figure> figures, HashSet<Figure> first) =>
        ToolsOnTheGround(game, figures).Where(found => first.Contains(found.Figure)).Select(found => found.Flaw);
}
