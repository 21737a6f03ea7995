namespace Stonemile.Pilot;

// Calls that stand away from the figure who makes them.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a call drawn away from the figure that it speaks for begins.</summary>
    public const string CallAwayFlaw = "a call stands away from the figure it speaks for";

    /// <summary>The most room, in the units in which the HUD is laid out, between a call's pill and its figure's head across the screen:
    /// further, with no tail to tie it to him, the pill reads as hung over what stands behind, a roof or a tree.</summary>
    const float CallReach = 8;

    /// <summary>
    /// A call on its pill, as a waiting collector's or the drill master's "Hire me!", hung from the one figure it speaks for or beside
    /// him from his pad, drawn with room across the screen between its pill and his head: it stands over its own ground, nobody's.
    /// A pad's name for what stands with it, as a merchant's pack over his wagon, names the wagon, not the man beside it.
    /// </summary>
    static IEnumerable<string> CallsAway(Screen screen)
    {
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign is not { IsShown: true, IsInView: true, Order: 0, Parent: { } spot } || sign.Showing * sign.Alpha < Faded
                || (spot is Figure own ? [own] : spot.Children.OfType<Figure>().Where(figure => figure.IsShown).ToList()) is not [var figure]
                || !figure.IsShown || spot is PadView { Standing.Count: > 0 })
                continue;
            var pills = sign.Descendants().OfType<Widget>().Where(widget => widget.IsShown && widget.Background is not null
                && widget.Descendants().OfType<Label>().Any(label => label.IsShown && RichText.Plain(label.Text).Trim() != "")).ToList();
            if (pills.Count == 0)
                continue;
            var pill = pills.Select(widget => widget.ScreenRect).Aggregate((all, box) => all.Union(box));
            var head = screen.BoxOf(figure.Head);
            var across = MathF.Max(pill.Min.X - head.Max.X, head.Min.X - pill.Max.X);
            if (across > CallReach)
                yield return $"{CallAwayFlaw}, {across * screen.PixelsPerUnit:0} pixels from his head: sign of '{NameOf(sign)}'";
        }
    }
}
