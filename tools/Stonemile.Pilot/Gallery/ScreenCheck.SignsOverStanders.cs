namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a sign pressed onto the head of the player on its pad begins.</summary>
    public const string SignOnTheStandersHeadFlaw = "a sign sits on the head of the player on its pad";

    /// <summary>The air, in the units in which the HUD is laid out (8 pixels in a window of 1280 by 720), that the sign of a pad
    /// keeps over the head of the player standing on it: closer, its bar or its price reads as sitting on his hair.</summary>
    const float SignAirOverTheStander = 16;

    /// <summary>
    /// The sign of a pad that the player stands on, raised over his head so that his body is not drawn over it: it stands clear over
    /// him, its icon, its price and its bar above the top of his head as drawn, and not pressed onto it.
    /// </summary>
    static IEnumerable<string> SignsOnTheStandersHeads(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (PlayersHead(game) is not { } head)
            yield break;
        var air = SignAirOverTheStander;
        foreach (var (pad, pieces) in StoodOnSigns(game))
        {
            var inks = pieces.ConvertAll(piece => piece.Rect);
            // Only what stands over his head, raised above it: a part beside it is read beside him, and one drawn over his body is
            // found as a sign over a head.
            var over = inks.Where(ink => ink.Max.X > head.Min.X && ink.Min.X < head.Max.X && ink.Min.Y < head.Min.Y).ToList();
            if (over.Count > 0 && over.Max(ink => ink.Max.Y) is var foot && foot > head.Min.Y - air)
                yield return $"{SignOnTheStandersHeadFlaw}, {(head.Min.Y - foot) * screen.PixelsPerUnit:0.#} pixels over it: sign of '{pad.Name}'";
        }
    }

    /// <summary>How a flaw of a sign pressed against the side of the player on its pad begins.</summary>
    public const string SignAgainstTheStanderFlaw = "a sign stands pressed against the side of the player on its pad";

    /// <summary>The air, in canvas units, that the sign of a pad moved beside the player standing on it keeps from his figure as
    /// drawn: closer, its price and its bar read as pressed against his cape.</summary>
    const float SignAirBesideTheStander = 24;

    /// <summary>
    /// The sign of a pad that the player stands on, moved beside him where there is no room over his head: its icon, its price and
    /// its bar stand clear of his figure, his hair, his wreath and his cape, and do not press against them.
    /// </summary>
    static IEnumerable<string> SignsAgainstTheStanders(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (game.Scene.Find<Player>().playerMesh is not { IsShown: true } figure)
            yield break;
        var body = figure.Descendants().OfType<Model>().Where(model => model.IsShown && model.Mesh.Data.Vertices.Length > 0)
            .Select(screen.BoxOf).Aggregate((all, box) => all.Union(box));
        foreach (var (pad, pieces) in StoodOnSigns(game))
        {
            // Only what stands beside him, level with his figure: a part over his head is looked at with the head.
            var beside = pieces.Select(piece => piece.Rect).Where(ink => ink.Max.Y > body.Min.Y && ink.Min.Y < body.Max.Y
                    && (ink.Min.X >= body.Centre.X || ink.Max.X <= body.Centre.X)).ToList();
            if (beside.Count == 0)
                continue;
            var gap = beside.Min(ink => MathF.Max(ink.Min.X - body.Max.X, body.Min.X - ink.Max.X));
            if (gap < SignAirBesideTheStander)
                yield return $"{SignAgainstTheStanderFlaw}, {gap * screen.PixelsPerUnit:0.#} pixels from him: sign of '{pad.Name}'";
        }
    }

    /// <summary>How a flaw of the sign of the pad the player stands on, standing elsewhere than over his head, begins.</summary>
    public const string SignOffTheStanderFlaw = "the sign of the pad the player stands on is not over his head";

    /// <summary>How far, in the units in which the HUD is laid out, the middle of a sign over the player's head may lie from his
    /// head's middle across: further, it reads as standing off the pad, beside him.</summary>
    const float SignOffTheHead = 40;

    /// <summary>
    /// The sign of the pad that the player stands on, while it says something still to be done, its price or a notice, stands over
    /// his head, its icon with it, on every pad: moved beside him it read as hanging off the pad, and with its price sent to what the
    /// pad buys, the pad under him read as a bare disc. At the window's edge, where over his head it would be cut, it stands beside
    /// him; where over his head it would stand on what rises behind him, the game steps it aside too, and those pads are known.
    /// </summary>
    static IEnumerable<string> SignsOffTheStanders(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (PlayersHead(game) is not { } head)
            yield break;
        var window = new Rect(default, screen.Size);
        foreach (var (pad, inks) in StoodOnSigns(game))
        {
            var sign = pad.BottomCanvas;
            if (!inks.Any(piece => piece.Kind == Kind.Text))
                continue;
            var all = inks.Select(piece => piece.Rect).Aggregate((one, other) => one.Union(other));
            // A notice stands in the price's place without the icon, as what the pad still waits for.
            var isPriced = sign.Descendants().OfType<Label>().Any(label => label.IsShown && label.Name == pad.Name + ".price");
            var hasIcon = !isPriced || sign.Descendants().OfType<Image>().Any(image => image.IsShown && image.Alpha > 0
                && image.Sprite is not null && image.ScreenRect.Size.X >= all.Size.X / 3);
            var over = StandsOverTheHead(all, head);
            var overWouldBeCut = !window.Contains(all.Moved(new Vector2(head.Centre.X - all.Centre.X, head.Min.Y - all.Max.Y)));
            if (!hasIcon)
                yield return $"{SignOffTheStanderFlaw}: the sign of '{pad.Name}' shows no icon";
            else if (!over && !overWouldBeCut)
                yield return $"{SignOffTheStanderFlaw}: the sign of '{pad.Name}' at ({all.Centre.X:0}, {all.Centre.Y:0}), his head at "
                    + $"({head.Centre.X:0}, {head.Min.Y:0})";
        }
    }

    /// <summary>The player's head as drawn on the screen; none while he is not drawn.</summary>
    static Rect? PlayersHead(GameDriver game) =>
        game.Scene.Find<Player>().Node.Descendants().OfType<Figure>().FirstOrDefault() is { } player
        && CrowdCheck.Heads(game, [player])[0] is { Size: { X: > 0, Y: > 0 } } head ? head : null;

    /// <summary>The pads that the player stands on whose sign shows, each with what is drawn of its sign.</summary>
    static IEnumerable<(PadView Pad, List<Piece> Inks)> StoodOnSigns(GameDriver game)
    {
        var drawn = Drawn(game.Engine.Screen);
        foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.IsStoodOn))
        {
            var sign = pad.BottomCanvas;
            if (sign.IsShown && sign.Showing * sign.Alpha >= Faded)
                yield return (pad, drawn.FindAll(piece => CanvasOf(piece.Owner) == sign && piece.Kind != Kind.Curtain
                    && piece.Opacity >= Faded));
        }
    }

    /// <summary>Whether a sign's box stands over a head on the screen: above its top, its middle within reach of the head's.</summary>
    static bool StandsOverTheHead(Rect sign, Rect head) =>
        head.Size is { X: > 0, Y: > 0 } && sign.Max.Y <= head.Min.Y && MathF.Abs(sign.Centre.X - head.Centre.X) <= SignOffTheHead;
}
