namespace Stonemile.Pilot;

// Icons that fly to a balance and land.
public static partial class ScreenCheck
{
    /// <summary>How long a flying icon may take to move on; nothing flies for longer than this without moving.</summary>
    const double FlightLooked = 0.5;

    /// <summary>
    /// Icons flying across the screen, a coin to its balance, that stand still: a flying icon always moves on, lands and hides. It lets
    /// a moment of the game pass.
    /// </summary>
    public static IEnumerable<string> FrozenFlights(GameDriver game)
    {
        var flying = Flying(game).ToList();
        game.Wait(FlightLooked);
        var still = Flying(game).ToList();
        return flying.Where(before => still.Contains(before))
            .Select(before => $"a flying icon stands still for {FlightLooked} s: '{Name(before.Icon)}' at {before.At:0}");

        static IEnumerable<(Widget Icon, Vector2 At)> Flying(GameDriver game) =>
            game.Engine.Screen.Canvases.Where(canvas => canvas.Order == Layers.Flights)
                .SelectMany(canvas => canvas.Descendants().OfType<Widget>())
                .Where(icon => icon.IsShown && icon is Image && icon.Alpha >= Faded).Select(icon => (icon, icon.ScreenRect.Centre));
    }

    /// <summary>How much of a flying icon may lie over a card of the HUD, as a share of its box.</summary>
    const float FlightOverTheHud = 0.25f;

    /// <summary>What a flaw of an icon flying over the HUD's cards says.</summary>
    public const string FlightOverTheHudFlaw = "a flying icon passes over a card of the HUD";

    /// <summary>
    /// Icons flying from the world to a balance drawn over a card of the HUD on their way, as coins picked up beside the rock over
    /// the corner of the quests' card: an icon lands on its balance, and flies under the HUD's cards or lands where it meets them.
    /// The balances' own pills, where they land, are theirs to cross.
    /// </summary>
    static IEnumerable<string> FlightsOverTheHud(GameDriver game, List<Piece> pieces)
    {
        if (game.Engine.Screen.AllCanvases.OfType<Hud>().FirstOrDefault() is not { IsShown: true } hud)
            yield break;
        var cards = pieces.Where(piece => piece is { Kind: Kind.Panel, Opacity: >= 0.5f } && CanvasOf(piece.Owner) == hud
            && !IsWithin(hud.Balances, piece.Owner) && !IsWithin(hud.BesideLeft, piece.Owner)
            && !SelfAndParents(piece.Owner).Any(widget => widget is Counter)).ToList();
        foreach (var icon in pieces.Where(piece => piece.Kind == Kind.Picture && CanvasOf(piece.Owner).Order == Layers.Flights && piece.Opacity >= Faded))
        {
            var area = icon.Rect.Size.X * icon.Rect.Size.Y;
            var over = cards.Select(card => (card, Over: icon.Rect.Intersect(card.Rect))).Where(each => each.Over.Size is { X: > 0, Y: > 0 })
                .OrderByDescending(each => each.Over.Size.X * each.Over.Size.Y).FirstOrDefault();
            if (over.card.Owner is not null && over.Over.Size.X * over.Over.Size.Y > FlightOverTheHud * area)
                yield return $"{FlightOverTheHudFlaw}: '{Name(icon.Owner)}' over {Describe(over.card)}";
        }
    }
}
