namespace Stonemile.Pilot;

// Texts that the window's edge cuts, wherever they are drawn.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a text cut by the window's edge begins.</summary>
    public const string TextCutByTheEdgeFlaw = "a text cut by the window's edge";

    /// <summary>A text drawn at this opacity or more is read, faint or not: the rest of a name fading by the edge still reads as a
    /// word cut short.</summary>
    const float SeenAt = 0.1f;

    /// <summary>
    /// Texts in sight, of the world or of the interface, faint ones included, whose letters the window's edge cuts: a wagon's name
    /// cut to "Ice Pa" reads as another word. A list clips its own rows, and is looked at for itself.
    /// </summary>
    static IEnumerable<string> TextsCutByTheEdge(Screen screen, float pixelsPerUnit)
    {
        var all = new Rect(default, screen.Size);
        var graze = 1 / pixelsPerUnit;
        // A sign whose spot lies past the edge is drawn all the same, where it reaches into the window.
        foreach (var label in screen.Canvases.Where(canvas => canvas.ActiveSelf).SelectMany(canvas => canvas.Descendants().OfType<Label>()))
        {
            if (!label.IsShown || IsInList(label) || RichText.Plain(label.Text).Trim() == ""
                || label.ScreenTextRect is not { Size: { X: > 0, Y: > 0 } } text || !text.Overlaps(all) || all.Grown(graze).Contains(text))
                continue;
            var canvas = CanvasOf(label);
            if (canvas is WorldCanvas sign && (!sign.Scene.IsRunning || !sign.IsShown))
                continue;
            var opacity = SelfAndParents(label).Aggregate(label.Tint.A, (alpha, each) => alpha * each.Alpha)
                * (canvas is WorldCanvas world ? world.Showing : 1);
            if (opacity >= SeenAt)
                yield return $"{TextCutByTheEdgeFlaw}, at {opacity:P0}: {Describe(label)}";
        }
    }
}
