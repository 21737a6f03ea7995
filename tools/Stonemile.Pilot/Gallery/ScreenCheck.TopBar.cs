namespace Stonemile.Pilot;

// The pictures of the top bar's places, against each other.
public static partial class ScreenCheck
{
    /// <summary>The least room between the drawn shapes of two pictures of different places of the top bar, as a share of the
    /// smaller one's height: closer, the road's flag and the energy's bolt read as one mark.</summary>
    const float LeastRoomBetweenPlaces = 0.33f;

    /// <summary>
    /// Pictures of two places of the HUD's top row, the balances, the road's bar and the energy, drawn side by side with less room
    /// between their shapes than a third of their height: the bar's flag ran into the bolt of the energy beside it.
    /// </summary>
    static IEnumerable<string> TopBarPicturesTogether(Screen screen, List<Piece> pieces)
    {
        if (screen.AllCanvases.OfType<Hud>().FirstOrDefault() is not { IsShown: true } hud)
            yield break;
        Widget[] places = [hud.Balances, hud.TopCentre, hud.TopRight];
        var pictures = pieces.Where(piece => piece.Kind == Kind.Picture && piece.Opacity >= 0.5f && piece.Owner is Image && !IsInWorld(piece.Owner))
            .Select(piece => (Piece: piece, Place: Array.FindIndex(places, place => IsWithin(place, piece.Owner))))
            .Where(each => each.Place >= 0).ToList();
        for (var i = 0; i < pictures.Count; i++)
        {
            for (var j = i + 1; j < pictures.Count; j++)
            {
                var ((a, p), (b, q)) = (pictures[i], pictures[j]);
                var least = LeastRoomBetweenPlaces * MathF.Min(a.Rect.Size.Y, b.Rect.Size.Y);
                if (p == q || !a.Rect.Grown(least).Overlaps(b.Rect) || ShapeOf(a) is not { Count: > 0 } first || ShapeOf(b) is not { Count: > 0 } second)
                    continue;
                var apart = first.Min(point => second.Min(other => Vector2.Distance(point, other)));
                if (apart < least)
                    yield return $"two pictures of the top bar run together, {apart:0} units apart: '{Name(a.Owner)}' and '{Name(b.Owner)}'";
            }
        }
        // A balance's icon stands out past the left end of its pill, toward the pill of the balance before it: as close as the
        // room between the places, the gem stood against the end of the gold's pill and its plus sign, as one run of pieces.
        var counters = hud.Balances.Children.OfType<Counter>().Where(counter => counter.IsShown && counter.Alpha >= 0.5f).ToList();
        for (var i = 1; i < counters.Count; i++)
        {
            var (before, icon) = (counters[i - 1].Line.ScreenRect, counters[i].Picture);
            if (pieces.FirstOrDefault(piece => piece.Owner == icon && piece.Kind == Kind.Picture) is not { Owner: not null } picture
                || ShapeOf(picture) is not { Count: > 0 } shape)
                continue;
            var (apart, least) = (shape.Min(point => point.X) - before.Max.X, LeastRoomBetweenPlaces * picture.Rect.Size.Y);
            if (apart < least)
                yield return $"a balance's icon stands against the pill before it, {apart:0} units apart: '{Name(icon)}' after '{Name(counters[i - 1].Number)}'";
        }
    }
}
