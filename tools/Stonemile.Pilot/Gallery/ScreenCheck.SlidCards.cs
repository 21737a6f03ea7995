namespace Stonemile.Pilot;

// Cards of the HUD slid beside a docked panel, out over the middle of the world.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a card of the HUD, slid beside a docked panel, standing beside a sign of the world begins.</summary>
    public const string SlidCardBesideASignFlaw = "a card slid beside a docked panel stands beside a sign of the world";

    /// <summary>
    /// Cards of the HUD that have slid to stand left of a docked panel, as a timed offer, with a sign of the world, a building's level or
    /// a pad's price, standing beside them closer than twice a card's air: at their own place by the screen's edge they stand among
    /// the HUD's pieces, but slid out over the world they stand among its signs, and a hall's level beside a timed card reads as one
    /// of the card's texts.
    /// </summary>
    static IEnumerable<string> SlidCardsBesideSigns(Screen screen, List<Piece> pieces)
    {
        var cards = SlidCards(screen, pieces);
        if (cards.Count == 0)
            yield break;
        foreach (var sign in pieces.Where(piece => piece.Kind is Kind.Panel or Kind.Text or Kind.Picture && piece.Opacity >= 0.5f
            && CanvasOf(piece.Owner) is WorldCanvas { Order: 0 }))
        {
            if (BesideASlidCard(cards, sign) is { Owner: not null } card)
            {
                yield return $"{SlidCardBesideASignFlaw}: {Describe(card)} beside the sign of '{NameOf(CanvasOf(sign.Owner).Parent!)}'";
                yield break;
            }
        }
    }

    /// <summary>The pieces of the HUD's cards that have slid to stand left of a docked panel.</summary>
    static List<Piece> SlidCards(Screen screen, List<Piece> pieces)
    {
        if (!Dock.IsAnyOver(screen) || screen.AllCanvases.OfType<Hud>().FirstOrDefault() is not { } hud)
            return [];
        var slid = hud.RightSide.Children.OfType<Widget>().Where(piece => piece.IsShown && piece.LocalPosition.X < 0).ToList();
        return slid.Count == 0 ? [] : [.. pieces.Where(piece => piece.Kind is Kind.Panel or Kind.Text && piece.Opacity >= 0.5f
            && !IsInWorld(piece.Owner) && SelfAndParents(piece.Owner).Any(slid.Contains))];
    }

    /// <summary>The slid card that a piece of a sign stands beside, closer than twice a card's air, if any.</summary>
    static Piece? BesideASlidCard(List<Piece> cards, Piece sign) =>
        cards.FirstOrDefault(card => card.Rect.Grown(2 * CardAirFromTheHud).Overlaps(sign.Rect)) is { Owner: not null } card ? card : null;
}
