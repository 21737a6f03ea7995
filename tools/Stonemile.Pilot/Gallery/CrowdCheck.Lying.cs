namespace Stonemile.Pilot;

// Those who lie knocked down, drawn into those who stand beside where they fell.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a figure lying in another begins.</summary>
    public const string LyingInAnotherFlaw = "lies drawn into another";

    /// <summary>
    /// How much of the smaller of a figure down on the ground and one beside him either may cover as the picture draws them: a boot
    /// over the other's toe. A body down is long and low, and the share of it that a standing neighbour's tool or shoulder covers
    /// stays small even where the two run into one shape; more than this, and he reads as fallen into him. He is down only for
    /// his fall and his getting up, so the picture alone is looked at.
    /// </summary>
    const float DownCovered = 0.1f;

    /// <summary>
    /// A figure whose legs are both drawn further from upright than this is down, lying or sitting up: one who runs, charges or
    /// pushes has a leg under him still.
    /// </summary>
    const float DownLegDegrees = 60;

    /// <summary>Figures whose legs are both drawn further from upright than <see cref="DownLegDegrees"/>.</summary>
    static HashSet<Figure> DownDrawn(GameDriver game, List<Figure> figures)
    {
        var wanted = figures.ToHashSet();
        return DrawnCopies(game).Where(copy => OwnFigure(copy.Node) is { } figure && wanted.Contains(figure)
                && (copy.Node == figure.LeftLeg || copy.Node == figure.RightLeg)
                && MathF.Abs(Vector3.Normalize(new(copy.World.M21, copy.World.M22, copy.World.M23)).Y) < MathF.Cos(DownLegDegrees * Geometry.Radians))
            .GroupBy(copy => OwnFigure(copy.Node)!).Where(legs => legs.Count() == 2).Select(legs => legs.Key).ToHashSet();
    }

    /// <summary>Pairs of a figure down and another, drawn over more than <see cref="DownCovered"/> of each other in the picture.</summary>
    static IEnumerable<string> DownInOthers(Picture picture, HashSet<Figure> lying)
    {
        foreach (var one in lying.Where(picture.Drawn.ContainsKey))
        {
            foreach (var other in picture.Drawn.Keys.Where(other => other != one))
            {
                var covered = Covered(picture.Drawn[one], picture.Drawn[other]);
                if (covered > DownCovered)
                    yield return $"{LyingInAnotherFlaw}: {Describe(one)} at ({picture.At[one].X:0.0}, {picture.At[one].Y:0.0}) and "
                        + $"{Describe(other)} at ({picture.At[other].X:0.0}, {picture.At[other].Y:0.0}), {covered:0%} of one drawn over the other";
            }
        }
    }
}
