namespace Stonemile.Pilot;

// The cards that a camera's show lays over the world.
public static partial class ScreenCheck
{
    /// <summary>
    /// The cards laid over the picture while a show's camera has the view, other than the HUD's and a docked panel's, and than a
    /// pop-up's over its dim; none while the follow camera has it or a curtain is drawn.
    /// </summary>
    static List<Rect>? ShowCards(GameDriver game)
    {
        if (game.Scene.Cameras.Live is not { } live || live == game.Get<Player>().followCamera)
            return null;
        var pieces = Drawn(game.Engine.Screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            return null;
        return pieces.Where(piece => piece.Kind == Kind.Panel && piece.Opacity >= 0.5f && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner) is not Hud and not Dock).Select(piece => piece.Rect).ToList();
    }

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
        if (ShowCards(game) is not { Count: > 0 } cards)
            yield break;
        var people = game.Scene.Root.Descendants().OfType<Figure>().Where(figure => figure.IsShown).ToList();
        var heads = CrowdCheck.Heads(game, people);
        var all = new Rect(default, screen.Size);
        var cut = 0;
        for (var i = 0; i < people.Count; i++)
        {
            var head = heads[i];
            if (head.Size is { X: > 0, Y: > 0 } && all.Contains(head.Centre) && cards.Any(card => card.Intersect(head) is
                { Size: { X: > 0, Y: > 0 } } both && both.Size.X * both.Size.Y > MostOfAHeadUnderAButton * head.Size.X * head.Size.Y))
                cut++;
        }
        if (cut > 0)
            yield return $"{ShowCardOverHeadsFlaw}: {cut} heads under the cards laid over the show";
    }

    /// <summary>How a flaw of a show's card drawn over the god it shows begins.</summary>
    public const string ShowCardOverTheGodFlaw = "a show's card hides what it shows of the god";

    /// <summary>
    /// While a show's camera has the view, the cards laid over the picture that hide any of the god it brings on, what he holds
    /// up included: a trident whose head lies under his name's banner reads as a staff, and the banner as laid over him without
    /// regard for him. Looked at on every corner of what is drawn of him.
    /// </summary>
    static IEnumerable<string> ShowCardsOverTheGod(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (ShowCards(game) is not { } cards)
            yield break;
        var gods = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<RaidBoss>() is not null).ToList();
        if (cards.Count == 0 || gods.Count == 0)
            yield break;
        foreach (var god in gods)
        {
            var under = CrowdCheck.DrawnCopies(game).Where(copy => IsWithin(copy.Node, god))
                .SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, copy.World))))
                .Count(point => cards.Any(card => card.Contains(point)));
            if (under > 0)
                yield return $"{ShowCardOverTheGodFlaw}: {under} corners of {god.Get<RaidBoss>()!.bossType} under the cards laid over the show";
        }

        static bool IsWithin(Node? node, Node god)
        {
            for (; node is not null; node = node.Parent)
            {
                if (node == god)
                    return true;
            }
            return false;
        }
    }
}
