namespace Stonemile.Pilot;

// People down on the ground, lying or sitting up, drawn into others, into one another or into the ball.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of one down on the ground drawn lying in others begins.</summary>
    public const string LyingInOthersFlaw = "a figure down drawn lying in others";

    /// <summary>What a worker's round is in while he lies where his work knocked him down.</summary>
    const string KnockedDown = "FallState";

    /// <summary>
    /// How much of the smaller of a figure down on the ground and one beside him either may cover as the picture draws them: a boot
    /// over the other's toe. A body down is long and low, and the share of it that a standing neighbour's tool or shoulder covers
    /// stays small even where the two run into one shape; more than this, and he reads as fallen into him. He is down only for
    /// his fall and his getting up, so the picture alone is looked at.
    /// </summary>
    const float DownCovered = 0.1f;

    /// <summary>
    /// How much of a knocked-down worker, as drawn, others and the ball together may cover in the picture and a moment later: an arm
    /// over his legs, the ball's edge over his boots. Beyond it, one lying into another who stands, or into the ball, reads as one
    /// heap.
    /// </summary>
    const float LyingCovered = 0.25f;

    /// <summary>
    /// How many cells of ground, at the least, the picture shows between two workers who lie knocked down side by side: with less,
    /// their bodies run into one another, and, lying alike, the two or three read as one heap.
    /// </summary>
    const int GroundBetween = 2;

    /// <summary>
    /// A figure whose legs are both drawn further from upright than this is down, lying or sitting up: one who runs, charges or
    /// pushes has a leg under him still.
    /// </summary>
    const float DownLegDegrees = 60;

    /// <summary>
    /// Who is down at the first look: those whose legs are drawn down, and the workers knocked down by their work, with the cells
    /// drawn of each and how much of him others and the ball cover.
    /// </summary>
    readonly record struct Down(HashSet<Figure> Legs, Dictionary<Figure, (Vector3 At, HashSet<int> Cells, float Covered)> Knocked);

    /// <summary>Figures whose legs are both drawn further from upright than <see cref="DownLegDegrees"/>.</summary>
    static HashSet<Figure> LegsDown(GameDriver game, List<Figure> figures)
    {
        var wanted = figures.ToHashSet();
        return DrawnCopies(game).Where(copy => OwnFigure(copy.Node) is { } figure && wanted.Contains(figure)
                && (copy.Node == figure.LeftLeg || copy.Node == figure.RightLeg)
                && MathF.Abs(Vector3.Normalize(new(copy.World.M21, copy.World.M22, copy.World.M23)).Y) < MathF.Cos(DownLegDegrees * Geometry.Radians))
            .GroupBy(copy => OwnFigure(copy.Node)!).Where(legs => legs.Count() == 2).Select(legs => legs.Key).ToHashSet();
    }

    /// <summary>
    /// Who lies knocked down as the picture shows him, with the cells drawn of him, and how much of him others and the ball cover.
    /// </summary>
    static Dictionary<Figure, (Vector3 At, HashSet<int> Cells, float Covered)> KnockedDownAsDrawn(GameDriver game, List<Figure> figures)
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
    /// People down on the ground who read as fallen into others: one whose legs are drawn down, with more than
    /// <see cref="DownCovered"/> of him or of one beside him drawn over the other in the picture; a worker knocked down by his work
    /// who lies still at both looks, with more than <see cref="LyingCovered"/> of him under or over others and the ball; and two
    /// so knocked down with less than <see cref="GroundBetween"/> of ground between them at both looks: three thrown back side by
    /// side, or one lying in the legs of the next at the bar, read as one heap. That a blow knocks them down is the rule; where
    /// they land is ours. A pair is told once, however many ways it is found.
    /// </summary>
    static IEnumerable<string> DownInOthers(GameDriver game, List<Figure> figures, Picture picture, Down first)
    {
        var told = new HashSet<(Figure, Figure)>();
        bool Tell(Figure one, Figure other) => told.Add((one, other)) & told.Add((other, one));

        foreach (var one in first.Legs.Where(picture.Drawn.ContainsKey))
        {
            foreach (var other in picture.Drawn.Keys.Where(other => other != one))
            {
                var covered = Covered(picture.Drawn[one], picture.Drawn[other]);
                if (covered > DownCovered && Tell(one, other))
                    yield return $"{LyingInOthersFlaw}: {Describe(one)} at ({picture.At[one].X:0.0}, {picture.At[one].Y:0.0}) and "
                        + $"{Describe(other)} at ({picture.At[other].X:0.0}, {picture.At[other].Y:0.0}), {covered:0%} of one drawn over the other";
            }
        }

        var columns = (int)(game.Engine.Screen.Size.X / BodyCell) + 1;
        var still = KnockedDownAsDrawn(game, figures).Where(pair => first.Knocked.TryGetValue(pair.Key, out var before)
            && Vector3.Distance(before.At, pair.Value.At) < StandsStill).ToList();
        foreach (var (figure, (at, _, covered)) in still)
        {
            if (MathF.Min(first.Knocked[figure].Covered, covered) is var least && least > LyingCovered)
                yield return $"{LyingInOthersFlaw}: {Describe(figure)} at ({at.X:0.0}, {at.Z:0.0}), {least:0%} of him drawn in others "
                    + "or the ball";
        }
        for (var i = 0; i < still.Count; i++)
        {
            for (var j = i + 1; j < still.Count; j++)
            {
                var (one, other) = (still[i], still[j]);
                if (Touch(first.Knocked[one.Key].Cells, first.Knocked[other.Key].Cells) && Touch(one.Value.Cells, other.Value.Cells)
                    && Tell(one.Key, other.Key))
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
