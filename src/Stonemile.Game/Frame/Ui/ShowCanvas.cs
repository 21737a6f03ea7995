namespace Stonemile.Game.Frame;

/// <summary>
/// The canvas of a card that tells what a camera show is showing, and holds the pointer across the screen until the player answers
/// it. The HUD steps out of sight and out of reach while one stands, as in the other shows: left bright under it, a tap on one of its
/// buttons went to the show and ended it, while the button did nothing.
/// </summary>
public class ShowCanvas(int order, string name = "") : Canvas(order, name)
{
    /// <summary>Whether a show's card of a running scene stands on the screen.</summary>
    public static bool IsAnyShown(Screen screen)
    {
        var canvases = screen.AllCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is ShowCanvas { ActiveSelf: true } show && show.Scene.IsRunning)
                return true;
        }
        return false;
    }
}
