namespace Stonemile.Pilot;

// Workers knocked down, lying in one another or in the ball.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a knocked-down worker drawn lying in others or in the ball begins.</summary>
    public const string LyingInOthersFlaw = "a knocked-down worker drawn lying in others";

    /// <summary>What a worker's round is in while he lies where his work knocked him down.</summary>
    const string KnockedDown = "FallState";

    /// <summary>
    /// How much of a knocked-down worker, as drawn, others and the ball may cover in the picture and a moment later: an arm over his
    /// legs, the ball's edge over his boots. Beyond it, one lying into another who stands, or into the ball, reads as one heap.
    /// </summary>
    const float LyingCovered = 0.25f;

    /// <summary>
    /// How many cells of ground, at the least, the picture shows between two workers who lie knocked down side by side: with less,
    /// their bodies run into one another, and, lying alike, the two or three read as one heap.
    /// </summary>
    const int GroundBetween = 2;

    /// <summary>
    /// Who lies knocked down as the picture shows him, with the cells drawn of him, and how much of him others and the ball cover.
    /// </summary>
    static Dictionary<Figure, (Vector3 At, HashSet<int> Cells, float Covered)> LyingAsDrawn(GameDriver game, List<Figure> figures)
    {
        var lying = figures.Where(figure => figure.GetInParents<WalkingWorker>()?.State?.GetType().Name == KnockedDown).ToList();
        if (lying.Count == 0)
            return [];

        var ball = game.Scene.FindAll<Rock>().FirstOrDefault() is { View.ballMesh: { IsShown: true } mesh } ? mesh : null;
        var everyone = figures.ToHashSet();
        var cells = Cells.Drawn<Node>(game, BodyCell, node => node is Particles or Line ? null
            : ball is not null && IsUnder(node, ball, null) ? ball : OwnFigure(node) is { } figure && everyone.Contains(figure) ? figure : null);
        var found = new Dictionary<Figure, (Vector3 At, HashSet<int> Cells, float Covered)>();
        foreach (var figure in lying)
        {
            if (!cells.TryGetValue(figure, out var own) || own.Count == 0)
                continue;

            var others = cells.Where(pair => pair.Key != figure).SelectMany(pair => pair.Value).ToHashSet();
            found[figure] = (figure.Position, own, own.Count(others.Contains) / (float)own.Count);
        }
        return found;
    }

    /// <summary>
    /// Workers knocked down by their work who lie still at both looks, drawn with more than <see cref="LyingCovered"/> of them under
    /// or over others and the ball, or with less than <see cref="GroundBetween"/> of ground between them and another who lies so:
    /// three thrown back side by side, or one lying in the legs of the next at the bar, read as one heap. That a blow knocks them
    /// down is the rule; where they land is ours.
    /// </summary>
    static IEnumerable<string> LyingInOthers(GameDriver game, List<Figure> figures,
        Dictionary<Figure, (Vector3 At, HashSet<int> Cells, float Covered)> first)
    {
        var columns = (int)(game.Engine.Screen.Size.X / BodyCell) + 1;
        var still = LyingAsDrawn(game, figures).Where(pair => first.TryGetValue(pair.Key, out var before)
            && Vector3.Distance(before.At, pair.Value.At) < StandsStill).ToList();
        foreach (var (figure, (at, _, covered)) in still)
        {
            if (MathF.Min(first[figure].Covered, covered) is var least && least > LyingCovered)
                yield return $"{LyingInOthersFlaw}: {Describe(figure)} at ({at.X:0.0}, {at.Z:0.0}), {least:0%} of him drawn in others "
                    + "or the ball";
        }
        for (var i = 0; i < still.Count; i++)
        {
            for (var j = i + 1; j < still.Count; j++)
            {
                var (one, other) = (still[i], still[j]);
                if (Touch(first[one.Key].Cells, first[other.Key].Cells) && Touch(one.Value.Cells, other.Value.Cells))
                    yield return $"{LyingInOthersFlaw}: {Describe(one.Key)} at ({one.Value.At.X:0.0}, {one.Value.At.Z:0.0}) and "
                        + $"{Describe(other.Key)} at ({other.Value.At.X:0.0}, {other.Value.At.Z:0.0}) lie with no ground between them";
            }
        }

        bool Touch(HashSet<int> one, HashSet<int> other) => one.Any(cell =>
        {
            for (var dy = -GroundBetween; dy <= GroundBetween; dy++)
            {
                for (var dx = -GroundBetween; dx <= GroundBetween; dx++)
                {
                    if (other.Contains(cell + dy * columns + dx))
                        return true;
                }
            }
            return false;
        });
    }
}
