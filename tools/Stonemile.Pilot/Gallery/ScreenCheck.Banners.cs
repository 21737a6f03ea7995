namespace Stonemile.Pilot;

// The cards that a camera's show lays over the world.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a show's card drawn over heads begins.</summary>
    public const string ShowCardOverHeadsFlaw = "a show's card cuts a head";

    /// <summary>
    /// While a show's camera has the view, as the boss's entry with his name on its banners, the cards laid over the picture, other
    /// than the HUD's and a pop-up's over its dim, that cut the heads of those it shows: the show frames the army before the god, and
    /// a banner laid over its front row reads as laid over the world without regard for it.
    /// </summary>
    static IEnumerable<string> ShowCardsOverHeads(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (game.Scene.Cameras.Live is not { } live || live == game.Get<Player>().followCamera)
            yield break;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var cards = pieces.Where(piece => piece.Kind == Kind.Panel && piece.Opacity >= 0.5f && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner) is not Hud and not Dock).ToList();
        if (cards.Count == 0)
            yield break;
        var people = game.Scene.Root.Descendants().OfType<Figure>().Where(figure => figure.IsShown).ToList();
        var heads = CrowdCheck.Heads(game, people);
        var all = new Rect(default, screen.Size);
        var cut = 0;
        for (var i = 0; i < people.Count; i++)
        {
            var head = heads[i];
            if (head.Size is { X: > 0, Y: > 0 } && all.Contains(head.Centre) && cards.Any(card => card.Rect.Intersect(head) is
                { Size: { X: > 0, Y: > 0 } } both && both.Size.X * both.Size.Y > MostOfAHeadUnderAButton * head.Size.X * head.Size.Y))
                cut++;
        }
        if (cut > 0)
            yield return $"{ShowCardOverHeadsFlaw}: {cut} heads under the cards laid over the show";
    }
}
