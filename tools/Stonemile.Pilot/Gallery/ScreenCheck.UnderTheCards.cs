namespace Stonemile.Pilot;

// The crews and heroes at work under the cards that hang down the HUD's left side.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a worker or a hero under a card of the HUD's left side begins.</summary>
    public const string WorkerUnderACardFlaw = "a figure at work under a card of the HUD";

    /// <summary>
    /// The most of a worker's or a hero's head, or of him from his feet up, that a card down the left side may lie over. The top bar
    /// runs along the picture's edge, where the camera leaves the far side of the island; the cards hang down into the picture, over
    /// the crews at the rock and in the yards beside it, and one that cuts a pusher in two reads as laid over the work.
    /// </summary>
    const float MostUnderACard = 0.2f;

    /// <summary>
    /// Workers and heroes in sight whose head, or whose body from the feet up, lies by more than a fifth under the quests' cards,
    /// the road's card or the pills beside them: what the screen is about is the crowd at work, and a card stands clear of it. Panels
    /// that the player opens, and the world behind a pop-up's dim, are set over it on purpose.
    /// </summary>
    static IEnumerable<string> WorkersUnderTheCards(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain) || game.Scene.Find<Hud>() is not { } hud)
            yield break;
        var cards = pieces.Where(piece => piece.Kind == Kind.Panel && piece.Opacity >= 0.5f
            && (IsWithin(hud.LeftSide, piece.Owner) || IsWithin(hud.BesideLeft, piece.Owner))).ToList();
        if (cards.Count == 0)
            yield break;
        var all = new Rect(default, screen.Size);
        var people = game.Scene.Root.Descendants().OfType<Figure>().Where(figure => figure.IsShown
            && (figure.GetInParents<WorkerBase>() is not null || figure.GetInParents<MinionBase>() is not null)).ToList();
        var heads = CrowdCheck.Heads(game, people);
        for (var i = 0; i < people.Count; i++)
        {
            var (head, body) = (heads[i], CrowdCheck.Drawn(game, people[i]));
            if (head.Size is not { X: > 0, Y: > 0 } || !all.Contains(head.Centre) && !all.Contains(body.Centre))
                continue;
            var under = MathF.Max(ShareUnder(head, cards), ShareUnder(body, cards));
            if (under > MostUnderACard)
            {
                var over = cards.MaxBy(piece => piece.Rect.Intersect(body.Union(head)) is { Size: var both } ? both.X * both.Y : 0);
                yield return $"{WorkerUnderACardFlaw}: {CrowdCheck.Describe(people[i])} at ({people[i].Position.X:0.0}, "
                    + $"{people[i].Position.Z:0.0}), {under:P0} under {Describe(over!)}";
            }
        }
    }
}
