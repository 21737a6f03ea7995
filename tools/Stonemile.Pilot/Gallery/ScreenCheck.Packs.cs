namespace Stonemile.Pilot;

// The pictures of packs side by side in the shop, against how much each holds.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a pack's picture drawn smaller than a smaller pack's beside it begins.</summary>
    public const string PackDrawnSmallerFlaw = "a pack's picture drawn smaller than a smaller pack's";

    /// <summary>How much less of the screen a larger pack's picture may cover than a smaller one's, as a heap's outline differs.</summary>
    const float PackSlack = 0.05f;

    /// <summary>
    /// Cards of the shop in one row whose titles say how much each holds, as "+1" and "+3" tickets: a pack of more drawn with less
    /// ink than one of fewer beside it, three small tickets beside one large, reads as the smaller pack. Taken on the drawn shape of
    /// each picture, not its box.
    /// </summary>
    static IEnumerable<string> PacksDrawnSmaller(List<Piece> pieces)
    {
        // The ink, as the points of the picture's drawn shape: pictures side by side in a row are laid out at one size.
        var packs = new List<(Widget Row, int Holds, float Ink, string Title)>();
        // Whole in sight: one that a list's edge cuts is not drawn as it is.
        foreach (var picture in pieces.Where(piece => piece is { Kind: Kind.Picture, Owner: Image { Sprite: { } sprite } } && sprite != Skins.Rays
            && piece.Opacity >= 0.5f && piece.Whole.Size.X * piece.Whole.Size.Y <= piece.Rect.Size.X * piece.Rect.Size.Y + 1))
        {
            // The card's own picture, not the icon on its button.
            if (ButtonOf(picture.Owner) is not null || SelfAndParents(picture.Owner).OfType<ShopCard>().FirstOrDefault() is not { ParentWidget: { } row } card
                || new string([.. card.Title.Text.Where(char.IsDigit)]) is not { Length: > 0 } digits || !int.TryParse(digits, out var holds)
                || ShapeOf(picture) is not { Count: > 0 } shape)
                continue;
            packs.Add((row, holds, shape.Count, card.Title.Text));
        }
        foreach (var smaller in packs)
        {
            foreach (var larger in packs.Where(each => each.Row == smaller.Row && each.Holds > smaller.Holds
                && each.Ink < (1 - PackSlack) * smaller.Ink))
                yield return $"{PackDrawnSmallerFlaw}: '{larger.Title}' drawn {larger.Ink / smaller.Ink:P0} as large as '{smaller.Title}'";
        }
    }
}
