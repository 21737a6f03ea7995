namespace Stonemile.Pilot;

// People drawn lying flat, or head down, high in the air: a body thrown through the air that reads as falling dead.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a figure drawn lying flat in the air begins.</summary>
    public const string FlatInTheAirFlaw = "a figure drawn lying flat in the air";

    /// <summary>
    /// How far from upright, at the least, the body of one drawn flat is: both legs, lying or head down with his feet up, or his
    /// trunk, stretched out head first. One who runs or leaps has his legs under him and his trunk over them.
    /// </summary>
    const float FlatDegrees = 60;

    /// <summary>
    /// How high over his ground, in a body's own size, the hips of one drawn flat may be: a body lying on his back has them a third
    /// of a metre up, and a bounce as he lands lifts them a little more. Higher, and the body lies in mid-air.
    /// </summary>
    const float FlatHipsHeight = 0.6f;

    /// <summary>
    /// Figures that the picture draws with both legs flat or raised, or with the trunk flat, their hips higher than <see cref="FlatHipsHeight"/> over the
    /// ground they stand on: a worker thrown back from his blow who flies stretched out over the others, or over the ball, reads as
    /// a falling body. That a blow throws him back is the rule; how his body goes while it does is ours. The picture alone is
    /// looked at, as the throw lasts a moment.
    /// </summary>
    static IEnumerable<string> FlatInTheAir(GameDriver game, List<Figure> figures)
    {
        var wanted = figures.ToHashSet();
        var parts = DrawnCopies(game).Where(copy => OwnFigure(copy.Node) is { } figure && wanted.Contains(figure)
                && (copy.Node == figure.LeftLeg || copy.Node == figure.RightLeg || copy.Node == figure.Torso))
            .GroupBy(copy => OwnFigure(copy.Node)!);
        foreach (var drawn in parts)
        {
            var figure = drawn.Key;
            var both = drawn.Where(copy => copy.Node != figure.Torso).ToList();
            if (both.Count != 2)
                continue;

            var scale = MathF.Max(figure.WorldScale.Y, 1e-3f);
            // A leg hangs from its hip, and the trunk stands on it, along its own upward axis.
            var flat = both.All(IsFlat) || drawn.Any(copy => copy.Node == figure.Torso && IsFlat(copy));
            var hips = both.Min(copy => copy.World.M42 - figure.Position.Y) / scale;
            if (flat && hips > FlatHipsHeight)
                yield return $"{FlatInTheAirFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                    + $"his hips {hips:0.00} m up";
        }

        static bool IsFlat((Node Node, Mesh Mesh, Matrix4x4 World) copy) =>
            Vector3.Normalize(new(copy.World.M21, copy.World.M22, copy.World.M23)).Y < MathF.Cos(FlatDegrees * Geometry.Radians);
    }
}
