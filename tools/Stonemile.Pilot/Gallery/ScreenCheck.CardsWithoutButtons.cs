namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a card shown at a list's foot without its button begins.</summary>
    public const string CardWithoutItsButtonFlaw = "is cut at the foot of its list, as it opens, above its button";

    /// <summary>A card with less than this share of it in sight is a glimpse of more to come, not a card that is read.</summary>
    const float CardInSight = 0.4f;

    /// <summary>
    /// Cards of a row of a list, resting where it opens, whose picture the list's foot shows and whose button it cuts off: a row of
    /// prices cut through under their pictures, the tops of their buttons under the shade and the chevron over them, reads as a panel
    /// cut short, not as more to come.
    /// </summary>
    static IEnumerable<string> CardsWithoutTheirButtons(GameDriver game)
    {
        foreach (var list in game.Widgets.OfType<ScrollView>().Where(list => list.IsShown && list.CanScroll && !IsInWorld(list)
            && list.Offset == 0 && list.ScreenRect.Size.Y > 0))
        {
            var box = list.ScreenRect;
            foreach (var button in list.Content.Descendants().OfType<Button>().Where(button => button.IsShown))
            {
                // The card is the widest of the button's holders that stands in a row beside others, narrower than half the list.
                var card = SelfAndParents(button).TakeWhile(each => each != list.Content)
                    .LastOrDefault(each => each.ScreenRect.Size.X < box.Size.X / 2);
                if (card is null || card == button)
                    continue;
                var (at, pressed) = (card.ScreenRect, button.ScreenRect);
                var inSight = (box.Max.Y - at.Min.Y) / at.Size.Y;
                if (at.Min.Y >= box.Min.Y && at.Max.Y > box.Max.Y && inSight >= CardInSight && pressed.Centre.Y > box.Max.Y)
                    yield return $"the card of '{Name(button)}' {CardWithoutItsButtonFlaw}, {inSight:P0} of it in sight";
            }
        }
    }
}
