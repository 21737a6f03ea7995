namespace Stonemile.Pilot;

// Bodies drawn inside the rock's ball as the camera shows it.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a body drawn inside the ball's outline begins.</summary>
    public const string InTheBallAsDrawnFlaw = "a body drawn inside the rock's ball";

    /// <summary>
    /// How much of a body, its tunic and its head with what it wears, may be drawn within the ball's outline away from its hands:
    /// a shoulder's edge against the ball it pushes. Beyond it, the body is drawn sunk into the ball, before it or behind it alike:
    /// half of one standing before the ball's side is drawn over the ball and reads as stuck in it, half of one beyond it is cut
    /// off by the ball's edge.
    /// </summary>
    const float MostInTheBall = 0.05f;

    /// <summary>
    /// The figures of the crowd at the rock whose tunic and head are drawn over the ball's cells, away from their hands, for more
    /// than <see cref="MostInTheBall"/> of what is drawn of them, with how much.
    /// </summary>
    public static Dictionary<Figure, float> InTheBallAsDrawn(GameDriver game, List<Figure> figures, float most = MostInTheBall)
    {
        var found = new Dictionary<Figure, float>();
        if (game.Scene.FindAll<Rock>().FirstOrDefault() is not { } rock || !rock.View.ballMesh.IsShown)
            return found;
        var ball = rock.View.ballMesh;
        var shown = figures.ToHashSet();
        var drawn = Cells.Drawn<Node>(game, BodyCell, node => node == ball ? ball
            : OwnFigure(node) is { } figure && shown.Contains(figure) && node is not (Particles or Line) ? figure : null);
        if (!drawn.TryGetValue(ball, out var ballCells))
            return found;
        var screen = game.Engine.Screen;
        var columns = (int)(screen.Size.X / BodyCell) + 1;
        var eye = game.Scene.Cameras.View.Eye;
        var arms = DrawnCopies(game).Where(copy => copy.Node.Name is Bone.ArmL or Bone.ArmR && OwnFigure(copy.Node) is { } owner
            && shown.Contains(owner)).ToLookup(copy => OwnFigure(copy.Node)!, copy => screen.FromWorld(Vector3.Transform(HandOnTheArm, copy.World)));
        foreach (var figure in figures)
        {
            if (!drawn.TryGetValue(figure, out var cells) || cells.Count == 0)
                continue;
            var reach = Drawn(game, figure).Size.X * AtTheHand;
            var hands = arms[figure].ToList();
            // Beyond the ball, every cell in its outline is cut off by its edge; before it, the hands on it are its own.
            var beyond = Vector3.Distance(eye, figure.Torso.Position) > Vector3.Distance(eye, ball.Position);
            var inside = cells.Count(cell => ballCells.Contains(cell)
                && (new Vector2(cell % columns + 0.5f, cell / columns + 0.5f) * BodyCell is var at)
                && (beyond || hands.Count == 0 || Vector2.Distance(at, Geometry.NearestOnSegment(at, hands[0], hands[^1])) >= reach));
            if ((float)inside / cells.Count is var share && share > most)
                found[figure] = share;
        }
        return found;

    }

    /// <summary>Those drawn inside the ball at both looks: one walking round it passes its edge in a moment.</summary>
    static IEnumerable<string> InTheBallAsDrawn(GameDriver game, List<Figure> figures, Dictionary<Figure, float> first) =>
        InTheBallAsDrawn(game, figures).Where(later => first.ContainsKey(later.Key)).Select(later =>
            $"{InTheBallAsDrawnFlaw}: {Describe(later.Key)} at ({later.Key.Position.X:0.0}, {later.Key.Position.Z:0.0}), "
            + $"{MathF.Min(later.Value, first[later.Key]):0%} of its body and head drawn within the ball's outline");
}
