namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a button whose tap something unseen takes begins.</summary>
    public const string TapTakenUnseenFlaw = "is drawn in the open, but a tap on it goes to";

    /// <summary>
    /// Buttons drawn in the open, under no dim, whose tap goes instead to something of a canvas above that draws nothing there, as the
    /// whole-screen tap of a show: the player sees the button, taps it, and the show ends while the button does nothing. What a show
    /// or a pop-up covers either stands under its dim, or steps out of sight, or takes its own tap.
    /// </summary>
    static IEnumerable<string> TapsTakenUnseen(GameDriver game, List<Piece> pieces)
    {
        var screen = game.Engine.Screen;
        foreach (var button in game.Buttons)
        {
            if (!button.Reacts || !button.Interactable || IsInWorld(button) || CanvasOf(button).Order == Layers.Flights)
                continue;
            var (middle, canvas) = (button.ScreenRect.Centre, CanvasOf(button));
            if (!pieces.Any(piece => piece.Rect.Contains(middle) && SelfAndParents(piece.Owner).Contains(button))
                || screen.HitTest(middle) is not { } hit || SelfAndParents(hit).Contains(button) || CanvasOf(hit).Order <= canvas.Order
                || pieces.Any(piece => piece.Rect.Contains(middle) && SelfAndParents(piece.Owner).Contains(hit))
                || pieces.Any(piece => piece.Kind == Kind.Curtain && CanvasOf(piece.Owner).Order > canvas.Order))
                continue;
            yield return $"button '{button.Name}' {TapTakenUnseenFlaw} {hit.GetType().Name} '{Name(hit)}' of the canvas {CanvasOf(hit).GetType().Name} at {CanvasOf(hit).Order}, which draws nothing there";
        }
    }
}
