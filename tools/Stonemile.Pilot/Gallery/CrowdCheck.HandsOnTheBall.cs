namespace Stonemile.Pilot;

// Pushers whose hands are drawn on the rock's ball as they push.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a pusher pushing with his hands drawn off the ball begins.</summary>
    public const string HandsOffTheBallFlaw = "a pusher's hands drawn off the ball";

    /// <summary>
    /// How far past the ball's drawn outline, for each unit a head is drawn wide, the middle of the nearer fist of one who pushes may
    /// be drawn: the fist's own half, 0.15 of a figure's units, and a hand's width, 0.3, beside a head 0.94 wide. Further, he leans
    /// on the air or on another's back, and the crew at the ball cannot be counted by who touches it.
    /// </summary>
    const float HandsWidth = 0.48f;

    /// <summary>
    /// The pushers in the middle of their push whose nearer hand is drawn further past the ball's outline than a hand's width, with
    /// how far in heads' widths: a second rank's hands on the backs of the first read, from above, as standing idle behind them. A
    /// hand drawn within the outline is on the ball, before it or beyond it.
    /// </summary>
    public static Dictionary<Figure, float> HandsOffTheBall(GameDriver game)
    {
        var found = new Dictionary<Figure, float>();
        if (BallDrawn(game) is not (_, var middle, var radius))
            return found;
        var seen = InSight(game).ConvertAll(person => person.Figure);
        var pushing = seen.FindAll(figure => figure.GetInParents<PusherWorker>() is { isPushing: true });
        if (pushing.Count == 0)
            return found;
        var shown = pushing.ToHashSet();
        var screen = game.Engine.Screen;
        var hands = DrawnCopies(game).Where(copy => copy.Node.Name is Bone.ArmL or Bone.ArmR && OwnFigure(copy.Node) is { } owner
            && shown.Contains(owner)).ToLookup(copy => OwnFigure(copy.Node)!, copy => screen.FromWorld(Vector3.Transform(HandOnTheArm, copy.World)));
        foreach (var figure in pushing)
        {
            if (!hands[figure].Any())
                continue;
            var head = Drawn(game, figure).Size.X;
            var off = hands[figure].Min(hand => Vector2.Distance(hand, middle)) - radius;
            if (off > HandsWidth * head)
                found[figure] = off / head;
        }
        return found;
    }

    /// <summary>Those whose hands are drawn off the ball at both looks: one turning to the ball as he comes is not yet leaning on it.</summary>
    static IEnumerable<string> HandsOffTheBall(GameDriver game, Dictionary<Figure, float> first) =>
        HandsOffTheBall(game).Where(later => first.ContainsKey(later.Key)).Select(later =>
            $"{HandsOffTheBallFlaw}: {Describe(later.Key)} at ({later.Key.Position.X:0.0}, {later.Key.Position.Z:0.0}), its nearer hand "
            + $"{MathF.Min(later.Value, first[later.Key]):0.00} heads' widths past the outline as it pushes");
}
