namespace Stonemile.Pilot;

// Figures drawn on the top of the rock's ball, or standing on another's shoulders.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of one drawn standing on the rock's ball begins.</summary>
    public const string OnTheBallFlaw = "drawn standing on the rock's ball";

    /// <summary>How a flaw of one whose head is drawn on another's body begins.</summary>
    public const string OnShouldersFlaw = "drawn on another's shoulders";

    /// <summary>
    /// How far from the middle of the ball's outline, in shares of its drawn radius, the feet of one beyond it must be drawn:
    /// within it, his feet are hidden and he reads as standing on its top.
    /// </summary>
    const float FeetInTheBall = 1;

    /// <summary>How far one who stands may sway in a moment; one who walks goes further.</summary>
    const float StandsStill = 0.1f;

    /// <summary>
    /// Those who stand beyond the rock's ball, whose feet the picture draws inside its outline at both looks: the ball hides
    /// where they stand, and they read as standing on it. One who walks behind it is seen walking on.
    /// </summary>
    static IEnumerable<string> OnTheBall(GameDriver game, List<Figure> figures, Dictionary<Figure, Vector3> onFirst) =>
        OnTheBall(game, figures).Where(found => onFirst.TryGetValue(found.Figure, out var at)
            && Vector3.Distance(at, found.Figure.Position) < StandsStill).Select(found => found.Flaw);

    static IEnumerable<(Figure Figure, string Flaw)> OnTheBall(GameDriver game, List<Figure> figures)
    {
        if (game.Scene.FindAll<Rock>().FirstOrDefault() is not { } rock || !rock.View.ballMesh.IsShown)
            yield break;

        var ball = DrawnBox(game, rock.View.ballMesh);
        if (ball.Size.X <= 0)
            yield break;

        var (eye, middle) = (game.Scene.Cameras.View.Eye, rock.View.ballMesh.Position);
        foreach (var figure in figures)
        {
            var feet = game.Engine.Screen.FromWorld(figure.Position);
            var within = ((feet - ball.Centre) / (ball.Size / 2)).Length();
            if (within < FeetInTheBall && Vector3.Distance(eye, figure.Position) > Vector3.Distance(eye, middle))
                yield return (figure, $"{OnTheBallFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) has "
                    + $"its feet drawn {within:0.00} of the ball's radius from its middle, behind it");
        }
    }

    /// <summary>
    /// A head drawn less than this far across from another's, in head widths, and less than <see cref="ShouldersDown"/> below
    /// or above it, stands on the other's body: one right over the other, as in a column seen from its end, the two read as one
    /// figure with two heads. Two heads half a width apart across stand beside each other, one a step behind.
    /// </summary>
    const float ShouldersAcross = 0.4f, ShouldersDown = 1.5f;

    /// <summary>
    /// Pairs of the rock's pushers and the player drawn one on the other's body at both looks: heads in a column, with no ground
    /// between. The pushers' places are the ball's own, round its back, and the player's is the middle of it.
    /// </summary>
    static IEnumerable<string> OnShoulders(List<Person> figures, Look first, Look later)
    {
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (AtTheBall(figures[i].Figure) && AtTheBall(figures[j].Figure) && Stacked(first.Heads[i], first.Heads[j]) && Stacked(later.Heads[i], later.Heads[j]))
                    yield return $"{OnShouldersFlaw}: {Describe(figures[i].Figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) and "
                        + $"{Describe(figures[j].Figure)} at ({figures[j].At.X:0.0}, {figures[j].At.Y:0.0}), their heads one over the other";
            }
        }

        static bool AtTheBall(Figure figure) => IsPlayer(figure) || figure.GetInParents<PusherWorker>() is not null;
    }

    /// <summary>
    /// Whether two heads are drawn one right over the other, so near that one stands on the other's body: less than so many head
    /// widths across and up the picture apart.
    /// </summary>
    static bool Stacked(Rect one, Rect other, float across = ShouldersAcross, float down = ShouldersDown)
    {
        var width = MathF.Max(one.Size.X, other.Size.X);
        var between = other.Centre - one.Centre;
        return width > 0 && MathF.Abs(between.X) < across * width && MathF.Abs(between.Y) < down * width;
    }
}
