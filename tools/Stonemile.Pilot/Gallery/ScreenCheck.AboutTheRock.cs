namespace Stonemile.Pilot;

// What stands round the rock, cut by the window's edge.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of one who works round the rock, or the sign by its road, cut by the window's edge begins.</summary>
    public const string CutAboutTheRockFlaw = "round the rock, cut by the window's edge";

    /// <summary>Figures whose feet stand this near the ball's middle, in metres, are of the crowd round it.</summary>
    const float AboutTheRock = 9;

    /// <summary>
    /// Of a figure or a sign round the rock, at least this share in the window is seen, and then it is seen whole, or all but a
    /// boot's tip: a sliver at the edge reads as one out of the picture, a head over the bottom edge as one the camera cut off.
    /// </summary>
    const float SeenAtTheEdge = 0.25f;

    /// <summary>
    /// Where the camera looks at the rock, the crowd that works round the ball and the warning sign by the road ahead of it stand in
    /// the picture or out of it: horned heads and a skull board sliced by the window's bottom edge read as a view framed carelessly.
    /// One still on his way there is let cross the edge.
    /// </summary>
    static IEnumerable<string> CutAboutTheRock(GameDriver game)
    {
        if (game.Scene.FindAll<Rock>().FirstOrDefault() is not { } rock || !rock.View.ballMesh.IsShown)
            yield break;
        var screen = game.Engine.Screen;
        // What a pop-up's dim sets back is not looked at.
        if (Drawn(screen).Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var window = new Rect(default, screen.Size);
        var room = window.Grown(FeetPastTheEdge);
        var ball = rock.Node.Position.XZ();
        var crowd = game.Scene.Root.Descendants().OfType<Figure>().Where(figure => figure.IsShown
            && CrowdCheck.Body(figure) is WorkerBase or MinionBase or Player
            // One who walks by crosses the window's edge as he goes.
            && CrowdCheck.Body(figure) is not WalkingWorker { isReachedTarget: false }
            && Vector2.Distance(figure.Position.XZ(), ball) < AboutTheRock).ToList();
        var bodies = CrowdCheck.Bodies(game, crowd);
        for (var i = 0; i < crowd.Count; i++)
        {
            if (IsCutAt(bodies[i]))
                yield return $"{CutAboutTheRockFlaw}: {CrowdCheck.Describe(crowd[i])} at ({crowd[i].Position.X:0.0}, "
                    + $"{crowd[i].Position.Z:0.0})";
        }
        foreach (var sign in game.Scene.Root.Descendants().Where(node => node.Name.StartsWith("curse sign", StringComparison.Ordinal)
            && node.IsShown && node.Scene.IsRunning))
        {
            var box = sign.Descendants().OfType<Model>().Where(model => model.IsShown).Select(screen.BoxOf)
                .Aggregate((Rect?)null, (all, each) => all?.Union(each) ?? each);
            if (box is { } drawn && IsCutAt(drawn))
                yield return $"{CutAboutTheRockFlaw}: the sign '{sign.Name}'";
        }

        bool IsCutAt(Rect box) => box.Size is { X: > 0, Y: > 0 } && !room.Contains(box) && box.Overlaps(window)
            && box.Intersect(window) is { Size: var seen } && seen.X * seen.Y >= SeenAtTheEdge * box.Size.X * box.Size.Y;
    }
}
