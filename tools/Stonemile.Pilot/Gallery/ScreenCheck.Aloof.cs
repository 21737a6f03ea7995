namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a sign hung over a figure with air between them begins.</summary>
    public const string CallAloofFlaw = "a sign hung over a figure floats clear of his head";

    /// <summary>The most air between a figure's head and the foot of the sign hung over him, as a share of the sign's height.</summary>
    const float MostAirOverTheHead = 0.4f;

    /// <summary>
    /// Signs hung over the one figure that stands with them, as a villager's wares over his hat, with more than a little air between
    /// the head and the sign's foot, more than a hat's brim: with no tail to tie it down, the pill floats off over the ground behind him, nobody's.
    /// </summary>
    static IEnumerable<string> CallsAloof(Screen screen)
    {
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign is not { IsShown: true, IsInView: true, Order: 0, Parent: { } spot } || sign.Showing * sign.Alpha < Faded
                || spot.Children.SelectMany(child => child is Figure own ? [own] : child.Children.OfType<Figure>())
                    .Where(figure => figure.IsShown).ToList() is not [var figure])
                continue;
            var inks = sign.Descendants().OfType<Widget>().Where(widget => widget.IsShown && widget.Background is not null).ToList();
            if (inks.Count == 0)
                continue;
            var drawn = inks.Select(widget => widget.ScreenRect).Aggregate((all, box) => all.Union(box));
            // The head as its own mesh is drawn: the boxes of a hat's or a raised arm's mesh, turned, reach well past what they show.
            var head = screen.BoxOf(figure.Head);
            var air = head.Min.Y - drawn.Max.Y;
            if (drawn.Centre.X > head.Min.X && drawn.Centre.X < head.Max.X && air > MostAirOverTheHead * drawn.Size.Y)
                yield return $"{CallAloofFlaw}, {air:0} units over him: sign of '{NameOf(sign)}'";
        }
    }
}
