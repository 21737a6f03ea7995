namespace Stonemile.Pilot;

// Heads under what their own figure wears.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a head hidden by its own headgear begins.</summary>
    public const string HeadUnderHeadgearFlaw = "a head hidden under its own headgear";

    /// <summary>A hero's headgear may cover at most this share of his head as the camera sees it.</summary>
    const float MostUnderHeadgear = 0.6f;

    /// <summary>A head turned from the camera by more than this, as the cosine between its face and the line of sight.</summary>
    const float TurnedAway = 0.3f;

    /// <summary>How a flaw of a head drawn as the hat or the crown on it begins.</summary>
    public const string HeadDrawnAsHeadgearFlaw = "a head drawn as its own headgear";

    /// <summary>
    /// How much of a hero's head, as the camera sees it, what he wears on it may cover, however he is turned. More, and from above
    /// the camera looks onto its crown where his face or his hair should be: a hat tilted back so that his face shows when he
    /// looks toward the camera is, when he looks away, a green disc over a head bowed face down.
    /// </summary>
    const float MostOfTheHeadWorn = 0.55f;

    /// <summary>Points across a head's outline, each way, at which <see cref="WornOver"/> looks.</summary>
    const int HeadGrid = 9;

    /// <summary>
    /// The share of points on a grid over the near side of a head, within its outline as the camera sees it, that lie under what it
    /// wears.
    /// </summary>
    static float WornOver(Vector3 eye, Vector3 centre, float radius, Vector3 across, Vector3 up, Vector3 toward,
        List<(Node Node, Mesh Mesh, Matrix4x4 World)> worn)
    {
        var (covered, points) = (0, 0);
        for (var row = 0; row < HeadGrid; row++)
        {
            for (var column = 0; column < HeadGrid; column++)
            {
                var (x, y) = (2f * column / (HeadGrid - 1) - 1, 2f * row / (HeadGrid - 1) - 1);
                if (x * x + y * y > 1)
                    continue;
                var point = centre + (across * x + up * y) * radius * 0.9f
                    - toward * radius * MathF.Sqrt(1 - 0.81f * (x * x + y * y)) * 0.95f;
                points++;
                if (worn.Exists(copy => PassesNear(eye, point, copy.Mesh, copy.World, out var toLocal)
                    && CrossingsAlong(copy.Mesh, Vector3.Transform(eye, toLocal), Vector3.Transform(point, toLocal)).Any()))
                    covered++;
            }
        }
        return points == 0 ? 0 : (float)covered / points;
    }

    /// <summary>
    /// Heroes not turned away whose own hat, crown or beard lies over most of the head as the camera sees it, so that from above one sees
    /// a heap of headgear with no one under it. Looked for along rays from the eye to points spread over the head's outline, as
    /// <see cref="Hidden"/> does, against the figure's own parts.
    /// </summary>
    static IEnumerable<string> HeadsUnderHeadgear(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        var eye = game.Scene.Cameras.View.Eye;
        foreach (var figure in figures.Where(figure => figure.GetInParents<MinionBase>() is not null))
        {
            if (drawn.FindIndex(copy => copy.Node == figure.Head) is var index && index < 0)
                continue;

            var (centre, radius) = (drawn[index].World.Translation, Figure.HeadRadius * figure.WorldScale.X);
            var toward = Vector3.Normalize(centre - eye);
            var across = Vector3.Normalize(Vector3.Cross(toward, Vector3.UnitY));
            var up = Vector3.Cross(across, toward);
            var own = drawn.Where(copy => copy.Node != figure.Head && copy.Node != figure.Hair && OwnFigure(copy.Node) == figure).ToList();
            var worn = own.Where(copy => copy.Node.Parent == figure.Head).ToList();
            if (WornOver(eye, centre, radius, across, up, toward, worn) is var share && share > MostOfTheHeadWorn)
                yield return $"{HeadDrawnAsHeadgearFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                    + $"{share:0%} of his head drawn as what he wears, {figure.Animator.Playing}";
            // From behind, a head shows what it wears and no face.
            if (Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, drawn[index].World)), toward) > TurnedAway)
                continue;

            var covered = 0;
            for (var i = 0; i < HeadPoints; i++)
            {
                var angle = i * MathF.Tau / (HeadPoints - 1);
                var point = i == HeadPoints - 1 ? centre : centre + (across * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius * 0.75f;
                // Onto the head's near side, where the face or the hair is drawn.
                point -= toward * radius * MathF.Sqrt(1 - (i == HeadPoints - 1 ? 0 : 0.5625f)) * 0.95f;
                if (own.Exists(copy => PassesNear(eye, point, copy.Mesh, copy.World, out var toLocal)
                    && CrossingsAlong(copy.Mesh, Vector3.Transform(eye, toLocal), Vector3.Transform(point, toLocal)).Any()))
                    covered++;
            }
            if (covered > HeadPoints * MostUnderHeadgear)
                yield return $"{HeadUnderHeadgearFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) "
                    + $"shows {HeadPoints - covered} of {HeadPoints} points of its head";
        }
    }
}
