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
        if (game.Scene.Find<Player>().Node.Descendants().OfType<Figure>().FirstOrDefault() is not { } player)
            yield break;
        var head = CrowdCheck.Heads(game, [player])[0];
        if (head.Size is not { X: > 0, Y: > 0 })
            yield break;
        var air = SignAirOverTheStander;
        foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.IsStoodOn))
        {
            var sign = pad.BottomCanvas;
            if (!sign.IsShown || sign.Showing * sign.Alpha < Faded)
                continue;
            var inks = Drawn(screen).Where(piece => CanvasOf(piece.Owner) == sign && piece.Kind != Kind.Curtain && piece.Opacity >= Faded)
                .Select(piece => piece.Rect).ToList();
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
        foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.IsStoodOn))
        {
            var sign = pad.BottomCanvas;
            if (!sign.IsShown || sign.Showing * sign.Alpha < Faded)
                continue;
            // Only what stands beside him, level with his figure: a part over his head is looked at with the head.
            var beside = Drawn(screen).Where(piece => CanvasOf(piece.Owner) == sign && piece.Kind != Kind.Curtain && piece.Opacity >= Faded)
                .Select(piece => piece.Rect).Where(ink => ink.Max.Y > body.Min.Y && ink.Min.Y < body.Max.Y
                    && (ink.Min.X >= body.Centre.X || ink.Max.X <= body.Centre.X)).ToList();
            if (beside.Count == 0)
                continue;
            var gap = beside.Min(ink => MathF.Max(ink.Min.X - body.Max.X, body.Min.X - ink.Max.X));
            if (gap < SignAirBesideTheStander)
                yield return $"{SignAgainstTheStanderFlaw}, {gap * screen.PixelsPerUnit:0.#} pixels from him: sign of '{pad.Name}'";
        }
    }
}
