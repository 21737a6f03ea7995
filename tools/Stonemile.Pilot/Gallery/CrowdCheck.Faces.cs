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
            // From behind, a head shows what it wears and no face.
            if (Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, drawn[index].World)), toward) > TurnedAway)
                continue;

            var across = Vector3.Normalize(Vector3.Cross(toward, Vector3.UnitY));
            var up = Vector3.Cross(across, toward);
            var own = drawn.Where(copy => copy.Node != figure.Head && copy.Node != figure.Hair && OwnFigure(copy.Node) == figure).ToList();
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
