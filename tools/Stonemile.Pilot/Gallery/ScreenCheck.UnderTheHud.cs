namespace Stonemile.Pilot;

// People of the world drawn under the HUD.
public static partial class ScreenCheck
{
    /// <summary>A head may reach under the HUD by no more than this share of its box: with the rest in sight it can be counted.</summary>
    const float MostOfAHeadUnder = 0.5f;

    /// <summary>How a flaw of a head under a card or a pill of the HUD begins.</summary>
    public const string HeadUnderTheHudFlaw = "a head under the HUD";

    /// <summary>
    /// People in sight, the player, heroes, workers and soldiers, whose heads lie under a card, a pill or a button of the HUD:
    /// one that the HUD hides cannot be counted, and where a crowd works the camera frames it in the open. Panels that the player
    /// opens over the world, and the world behind a pop-up's dim, are set over it on purpose.
    /// </summary>
    static IEnumerable<string> HeadsUnderTheHud(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var hud = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud
            && piece.Kind != Kind.Curtain && piece.Opacity >= 0.5f).ToList();
        var all = new Rect(default, screen.Size);
        var people = game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && CrowdCheck.Body(figure) is not null).ToList();
        var heads = CrowdCheck.Heads(game, people);
        for (var i = 0; i < people.Count; i++)
        {
            var head = heads[i];
            if (head.Size is not { X: > 0, Y: > 0 } size || !all.Contains(head.Centre))
                continue;
            var area = size.X * size.Y;
            if (hud.FirstOrDefault(piece => piece.Rect.Intersect(head) is { Size: { X: > 0, Y: > 0 } both }
                && both.X * both.Y > MostOfAHeadUnder * area) is { Owner: not null } over)
                yield return $"{HeadUnderTheHudFlaw}: {CrowdCheck.Describe(people[i])} at ({people[i].Position.X:0.0}, "
                    + $"{people[i].Position.Z:0.0}) under {Describe(over)}";
        }
    }
}
