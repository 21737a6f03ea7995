namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a button or a card of the HUD over a head begins.</summary>
    public const string ButtonOverHeadFlaw = "a button of the HUD cuts a head";

    /// <summary>A button may lie over no more than this share of a head's box: more, and it cuts off the top of the head, or its face.
    /// </summary>
    const float MostOfAHeadUnderAButton = 0.1f;

    /// <summary>
    /// People who stand at their places, a merchant by his wagon or a bard in his ring, whose heads a button or a card of the HUD cuts:
    /// where the camera rests on them, a button cut into a head reads as laid over the world without regard for it. Workers and the
    /// player walk under the HUD as they go, and are looked at where they work; what a pop-up's dim sets back is left out.
    /// </summary>
    static IEnumerable<string> ButtonsOverHeads(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var buttons = pieces.Where(piece => CanvasOf(piece.Owner) is Hud && piece.Kind == Kind.Panel && piece.Opacity >= 0.5f).ToList();
        // A boss is as large as a building, and the HUD's corner over his side is over scenery.
        var people = game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && CrowdCheck.Body(figure) is null or BardWorker && figure.GetInParents<BossBase>() is null)
            .ToList();
        var heads = CrowdCheck.Heads(game, people);
        var all = new Rect(default, screen.Size);
        for (var i = 0; i < people.Count; i++)
        {
            var head = heads[i];
            if (head.Size is not { X: > 0, Y: > 0 } || !all.Contains(head.Centre))
                continue;
            if (buttons.FirstOrDefault(button => button.Rect.Intersect(head) is { Size: { X: > 0, Y: > 0 } } both
                && both.Size.X * both.Size.Y > MostOfAHeadUnderAButton * head.Size.X * head.Size.Y) is { Owner: not null } over)
                yield return $"{ButtonOverHeadFlaw}: {CrowdCheck.Describe(people[i])} at ({people[i].Position.X:0.0}, "
                    + $"{people[i].Position.Z:0.0}) under {Describe(over)}";
        }
    }

    /// <summary>How a flaw of one who stands at his place cut by the screen's edge begins.</summary>
    public const string PersonCutByTheEdgeFlaw = "one at his place is cut by the screen's edge";

    /// <summary>How far past the screen's edge, in canvas units, a figure's feet may be drawn: a boot's tip.</summary>
    const float FeetPastTheEdge = 8;

    /// <summary>
    /// People who stand by their pads, a merchant or a master, whose head is in the picture and whose body runs out of
    /// it: cut off at the waist by the window's edge, with his sign over him, he reads as one the camera framed carelessly.
    /// </summary>
    static IEnumerable<string> PeopleCutByTheEdge(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var room = all.Grown(FeetPastTheEdge);
        var people = game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && CrowdCheck.Body(figure) is null && IsByAPad(figure)).ToList();
        var heads = CrowdCheck.Heads(game, people);
        for (var i = 0; i < people.Count; i++)
        {
            if (heads[i].Size is { X: > 0, Y: > 0 } && all.Contains(heads[i].Centre) && CrowdCheck.Drawn(game, people[i]) is var body
                && !room.Contains(body))
                yield return $"{PersonCutByTheEdgeFlaw}: {CrowdCheck.Describe(people[i])} at ({people[i].Position.X:0.0}, "
                    + $"{people[i].Position.Z:0.0})";
        }
    }

    static bool IsByAPad(Node figure)
    {
        for (var node = figure.Parent; node is not null; node = node.Parent)
        {
            if (node is PadView)
                return true;
        }
        return false;
    }
}
