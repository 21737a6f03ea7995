namespace Stonemile.Pilot;

// Streaks behind swung blades drawn as outlines hung in the air.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a streak drawn as corners in the air begins.</summary>
    public const string TrailInCornersFlaw = "a blade's streak drawn as a shape of straight lines";

    /// <summary>
    /// How far the way of a streak may turn from one frame to the next, in degrees, at the window's slowest steady rate of a frame
    /// every other step of the game: a swung blade's arc bends gently from piece to piece. Turning further, the streak is drawn
    /// as a few straight strokes with corners between them, an outline of lines round its figure rather than an arc that a blade
    /// left.
    /// </summary>
    const float TrailTurn = 60;

    /// <summary>How many frames of a streak are looked at: as many as make a corner twice over.</summary>
    const int TrailFrames = 5;

    /// <summary>Steps of the game from one frame to the next at the window's slowest steady rate.</summary>
    const int FrameSteps = 2;

    /// <summary>
    /// Streaks that are shown, followed over a few frames as the window draws them: those whose way turns by more than
    /// <see cref="TrailTurn"/> from a frame to the next. It lets <see cref="TrailFrames"/> frames of the game pass, shown trails or none.
    /// </summary>
    static List<string> TrailsInCorners(GameDriver game)
    {
        var trails = game.Scene.Root.Descendants().OfType<Trail>().Where(trail => trail.IsShown).ToList();
        var at = trails.ConvertAll(_ => new List<Vector3>());
        for (var frame = 0; frame < TrailFrames; frame++)
        {
            foreach (var (trail, i) in trails.Select((trail, i) => (trail, i)))
            {
                if (trail.IsShown)
                    at[i].Add(trail.Position);
            }
            game.Wait(FrameSteps / (double)GameTime.StepsPerSecond);
        }
        var found = new List<string>();
        foreach (var (trail, i) in trails.Select((trail, i) => (trail, i)))
        {
            var ways = at[i].Zip(at[i].Skip(1), (from, to) => to - from).Where(way => way.Length() > 1e-3f).Select(Vector3.Normalize).ToList();
            var corners = ways.Zip(ways.Skip(1)).Count(pair => Vector3.Dot(pair.First, pair.Second) < MathF.Cos(TrailTurn * Geometry.Radians));
            if (corners > 0)
                found.Add($"{TrailInCornersFlaw}: {corners} corners in the streak held by "
                    + $"{(OwnFigure(trail) is { } figure ? Describe(figure) : "nobody")} at ({trail.Position.X:0.0}, {trail.Position.Z:0.0})");
        }
        return found;
    }
}
