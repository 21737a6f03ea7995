namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a building's name moved down onto a pad's plate begins.</summary>
    public const string NameOnAPlateFlaw = "a building's name moved aside stands on a pad's plate";

    /// <summary>
    /// Names of buildings moved from their spot over the roof, as a farm's stock from under a quest card down to its door, that come
    /// to stand on or just over a pad's plate: a count with its currency's icon over a plate reads as the pad's price.
    /// </summary>
    static IEnumerable<string> NamesOnPlates(Screen screen, float graze)
    {
        var pads = screen.Canvases.OfType<WorldCanvas>().Select(sign => sign.Parent).OfType<PadView>()
            .Where(pad => pad.IsShown && pad.PlateAlpha >= Faded).Distinct().ToList();
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign is not { NamesItsBuilding: true, IsShown: true, IsInView: true } || sign.Showing * sign.Alpha < Faded
                || sign.Nudge.Length() <= graze)
                continue;
            var inks = sign.Descendants().OfType<Widget>().Where(widget => widget.IsShown && widget.Background is not null).ToList();
            if (inks.Count == 0)
                continue;
            var drawn = inks.Select(widget => widget.ScreenRect).Aggregate((all, box) => all.Union(box));
            foreach (var pad in pads)
            {
                var rim = Enumerable.Range(0, 16).Select(step => screen.FromWorld(pad.Position
                    + PadArt.OuterRadius * new Vector3(MathF.Cos(step * MathF.Tau / 16), 0, MathF.Sin(step * MathF.Tau / 16))))
                    .Select(point => new Rect(point, default)).Aggregate((all, box) => all.Union(box));
                // On the plate, or over it by less than half its own height.
                if (Rect.Between(drawn.Min, drawn.Max + new Vector2(0, drawn.Size.Y / 2)).Overlaps(rim))
                    yield return $"{NameOnAPlateFlaw}: sign of '{NameOf(sign)}' over '{pad.Name}'";
            }
        }
    }
}
