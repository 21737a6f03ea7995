namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a call over a figure that the window's edge cuts begins.</summary>
    public const string CallOverFigureCutFlaw = "a call stands beside a figure that the window's edge cuts";

    /// <summary>How a flaw of a call beside a figure that the HUD cuts begins.</summary>
    public const string CallOverFigureUnderHudFlaw = "a call stands beside a figure that the HUD cuts";

    /// <summary>The air, in the units in which the HUD is laid out (12 pixels in a window of 1280 by 720), that a figure with a call
    /// keeps from the window's edge and the HUD: a few pixels from a button, his feet by the edge, the man reads as half hidden
    /// behind it, and his call as jammed against the button.</summary>
    const float CallersAir = 24;

    /// <summary>
    /// Calls hung from a figure, as a waiting collector's "Hire me!", that show while the window's edge cuts the figure or while the
    /// spot they hang from lies past it: brought in from beyond the edge, or kept beside half a man, the call stands over the stump of
    /// him, or among the HUD's pills at the top, and reads as neither his nor the HUD's. A call beside a man that a button, a pill or a
    /// docked panel cuts, his cap alone peeking out above it, is the same: it reads as the button's.
    /// </summary>
    static IEnumerable<string> CallsBesideFiguresCut(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var pieces = Drawn(screen);
        var hud = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner) is { Order: >= Layers.Hud and < Layers.Flights }
            and not Modal && piece.Kind != Kind.Curtain && piece.Opacity >= 0.5f).ToList();
        foreach (var call in screen.Canvases.OfType<WorldCanvas>())
        {
            if (call.Parent is not Figure figure || !figure.IsShown || call.Showing * call.Alpha < Faded
                || !pieces.Any(piece => CanvasOf(piece.Owner) == call))
                continue;
            var body = CrowdCheck.Drawn(game, figure);
            var where = $"{CrowdCheck.Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0})";
            if (!call.IsInView || body.Size is { X: > 0, Y: > 0 } && !all.Grown(-CallersAir).Contains(body))
                yield return $"{CallOverFigureCutFlaw}: {where}";
            else if (body.Union(CrowdCheck.Heads(game, [figure])[0]).Grown(CallersAir) is var whole
                && hud.FindIndex(piece => piece.Rect.Overlaps(whole)) is >= 0 and var over)
                yield return $"{CallOverFigureUnderHudFlaw}: {where}, under {Describe(hud[over])}";
        }
    }
}
