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
    }
}
