namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a clock pressed against the end of a bar beside it begins.</summary>
    public const string ClockAgainstABarsEndFlaw = "stands against the end of the bar beside it, as the bar's own time";

    /// <summary>The least room between a bar's end and a clock beside it in its row, in units of the bar's height.</summary>
    const float LeastRoomBesideABar = 0.5f;

    /// <summary>
    /// Clocks, with the time they tell, that stand beside a bar's rounded end, level with it, closer than half its height: the time
    /// to the next draw of the shop's cards, a row's narrow gap after the progress bar's end, read as squeezed against it and as the
    /// time left on the bar's progress.
    /// </summary>
    static IEnumerable<string> ClocksAgainstBarsEnds(List<Piece> pieces, float graze)
    {
        var bars = pieces.Select(piece => SelfAndParents(piece.Owner).OfType<CustomSliderFill>().FirstOrDefault())
            .OfType<CustomSliderFill>().Where(bar => bar.IsShown && !IsInWorld(bar)).Distinct().ToList();
        foreach (var bar in bars)
        {
            var track = bar.ScreenRect;
            foreach (var piece in pieces.Where(piece => piece is { Kind: Kind.Picture, Opacity: >= 0.5f } && piece.Face == Icons.Clock
                && !IsWithin(bar, piece.Owner) && !IsWithin(piece.Owner, bar) && !IsInWorld(piece.Owner)))
            {
                var at = piece.Rect;
                // Level with the bar: the middle of one lies within the other's height.
                if (!(at.Centre.Y > track.Min.Y && at.Centre.Y < track.Max.Y) && !(track.Centre.Y > at.Min.Y && track.Centre.Y < at.Max.Y))
                    continue;
                var room = at.Min.X >= track.Max.X - graze ? at.Min.X - track.Max.X
                    : at.Max.X <= track.Min.X + graze ? track.Min.X - at.Max.X : float.NaN;
                if (room < LeastRoomBesideABar * track.Size.Y)
                    yield return $"{Describe(piece)} {ClockAgainstABarsEndFlaw}, {room / track.Size.Y:0.00} of its height clear: bar '{Name(bar)}'";
            }
        }
    }
}
