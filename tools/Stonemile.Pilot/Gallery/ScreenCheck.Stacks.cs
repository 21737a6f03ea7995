namespace Stonemile.Pilot;

// The cards stacked down the sides of the HUD.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of two cards of a side of the HUD drawn against each other begins.</summary>
    public const string StackedAgainstFlaw = "two cards down a side of the HUD drawn against each other";

    /// <summary>The least room, in the units in which the HUD is laid out (4 pixels in a window of 1280 by 720), between two cards
    /// stacked down a side of the HUD, as their cards and texts are drawn: a picture's box holds air round what it shows.</summary>
    const float StackedApart = 8;

    /// <summary>
    /// Cards stacked down a side of the HUD, the offers and timers on the right, the quests on the left, whose drawn pieces come
    /// closer than a few pixels: a badge standing up over a card's corner that touches the pill above reads as the pill's, and the
    /// two as one piece.
    /// </summary>
    static IEnumerable<string> StacksAgainstEachOther(GameDriver game, List<Piece> pieces, float pixelsPerUnit)
    {
        if (game.Engine.Screen.AllCanvases.OfType<Hud>().FirstOrDefault() is not { IsShown: true } hud)
            yield break;
        foreach (var side in (Column[])[hud.LeftSide, hud.RightSide])
        {
            var cards = side.Children.OfType<Widget>().Where(card => card.IsShown)
                .Select(card => (Card: card, Drawn: pieces.Where(piece => piece.Kind is Kind.Panel or Kind.Text
                    && piece.Opacity >= 0.5f && SelfAndParents(piece.Owner).Contains(card))
                    .Select(piece => piece.Rect).ToList()))
                .Where(each => each.Drawn.Count > 0).ToList();
            for (var i = 1; i < cards.Count; i++)
            {
                var (upper, lower) = (cards[i - 1], cards[i]);
                var gap = lower.Drawn.Min(rect => rect.Min.Y) - upper.Drawn.Max(rect => rect.Max.Y);
                var across = upper.Drawn.Aggregate((all, rect) => all.Union(rect)) is var a
                    && lower.Drawn.Aggregate((all, rect) => all.Union(rect)) is var b && a.Min.X < b.Max.X && b.Min.X < a.Max.X;
                if (across && gap < StackedApart)
                    yield return $"{StackedAgainstFlaw}, {gap * pixelsPerUnit:0.#} pixels apart: '{Name(upper.Card)}' and '{Name(lower.Card)}'";
            }
        }
    }
}
