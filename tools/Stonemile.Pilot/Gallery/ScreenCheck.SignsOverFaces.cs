namespace Stonemile.Pilot;

// Signs of the world written across someone's face, or laid over his body.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a sign's text drawn over a head begins.</summary>
    public const string SignOverHeadFlaw = "a sign's text drawn over a head";

    /// <summary>How much of a head, as a share of its box, a sign's text may cover at its edge.</summary>
    const float SignOverHead = 0.15f;

    /// <summary>
    /// The text of a sign of the world, a name, a call or a price, that the picture lays over the head of someone standing in sight:
    /// signs are drawn over the world, so the words read as written across his face and the face is lost under them. A sign moved
    /// aside from the HUD as well as one standing where it is pinned. A blow's number, rising over the fight for a moment, counts the
    /// blow and not anyone under it.
    /// </summary>
    static IEnumerable<string> SignsOverHeads(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var texts = Drawn(screen).Where(piece => piece.Kind == Kind.Text && IsInWorld(piece.Owner) && piece.Opacity >= Faded
            && CanvasOf(piece.Owner) is { Order: < Layers.Flights } canvas && canvas.Parent is not RaidBossDamageText && RichText.Plain(((Label)piece.Owner).Text).Trim() != "").ToList();
        if (texts.Count == 0)
            yield break;
        var people = game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && all.Contains(screen.FromWorld(figure.Head.Position)))
            .ToList();
        var heads = CrowdCheck.Heads(game, people);
        foreach (var text in texts)
        {
            var label = (Label)text.Owner;
            var box = label.ScreenTextRect.Intersect(text.Rect);
            for (var i = 0; i < people.Count; i++)
            {
                var head = heads[i];
                var covered = box.Intersect(head).Size;
                if (head.Size is { X: > 0, Y: > 0 } && covered is { X: > 0, Y: > 0 }
                    && covered.X * covered.Y > SignOverHead * head.Size.X * head.Size.Y)
                    yield return $"{SignOverHeadFlaw}: '{RichText.Plain(label.Text).Trim()}' over {CrowdCheck.Describe(people[i])}'s "
                        + $"at ({people[i].Position.X:0.0}, {people[i].Position.Z:0.0})";
            }
        }
    }
    /// <summary>How a flaw of a sign laid over someone's body begins.</summary>
    public const string SignOverBodyFlaw = "a sign laid over a body";

    /// <summary>How much of someone's body, as a share of its box as drawn, a sign may lie over: at its edge, and no further.</summary>
    const float SignOverBody = 0.3f;

    /// <summary>
    /// A sign of the world, its plate, its words and its icons, laid over the body of someone standing in sight: signs are drawn
    /// over the world, so the figure behind reads as a head peeking out over a board, or is lost under it. A blow's number and the
    /// boss's bar belong to the fight; the sign of a pad over the player standing on it is looked at for itself. Behind a pop-up's
    /// dim the world is set back.
    /// </summary>
    static IEnumerable<string> SignsOverBodies(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var player = game.Scene.Find<Player>().Node;
        var pieces = Drawn(screen);
        // Behind a pop-up's dim the world is set back on purpose.
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var signs = pieces.Where(piece => piece.Kind != Kind.Curtain && IsInWorld(piece.Owner) && piece.Opacity >= Faded
                && CanvasOf(piece.Owner) is WorldCanvas { Order: < Layers.Flights } canvas && canvas.Parent is not (RaidBossDamageText or BossArena)
                && !(canvas.Parent?.IsWithin(player) ?? false))
            .GroupBy(piece => (WorldCanvas)CanvasOf(piece.Owner))
            .Select(sign => (Sign: sign.Key, Box: sign.Select(piece => piece.Rect).Aggregate((a, b) => a.Union(b)))).ToList();
        if (signs.Count == 0)
            yield break;
        var stoodOn = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsStoodOn).Select(pad => pad.BottomCanvas).ToHashSet();
        var people = game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && all.Contains(screen.FromWorld(figure.Head.Position)))
            .ToList();
        var bodies = CrowdCheck.Bodies(game, people);
        foreach (var (sign, box) in signs)
        {
            for (var i = 0; i < people.Count; i++)
            {
                var body = bodies[i];
                var covered = box.Intersect(body).Size;
                if (body.Size is not { X: > 0, Y: > 0 } || covered is not { X: > 0, Y: > 0 } || people[i].IsWithin(sign.Parent!)
                    || stoodOn.Contains(sign) && people[i].IsWithin(player))
                    continue;
                var share = covered.X * covered.Y / (body.Size.X * body.Size.Y);
                if (share > SignOverBody)
                    yield return $"{SignOverBodyFlaw}: {CrowdCheck.Describe(people[i])} under the sign of '{sign.Parent?.Name}', {share:P0} of him, "
                        + $"at ({people[i].Position.X:0.0}, {people[i].Position.Z:0.0})";
            }
        }
    }

    /// <summary>How a flaw of a plate of a sign laid over the sign's own picture begins.</summary>
    public const string PlateOverItsPictureFlaw = "a plate of a sign laid over the sign's picture";

    /// <summary>
    /// A plate in a sign of the world, as a notice's pill, drawn over the picture that heads the same sign: the picture's figure
    /// then reads as standing behind a board, its head peeking out over it. A plate keeps to its own place under the picture.
    /// </summary>
    static IEnumerable<string> SignPlatesOverTheirPictures(List<Piece> pieces, float pixelsPerUnit)
    {
        var inSigns = pieces.Where(piece => IsInWorld(piece.Owner) && piece.Opacity >= Faded && CanvasOf(piece.Owner).Order < Layers.Flights).ToList();
        foreach (var plate in inSigns.Where(piece => piece.Kind == Kind.Panel))
        {
            foreach (var picture in inSigns.Where(piece => piece.Kind == Kind.Picture && CanvasOf(piece.Owner) == CanvasOf(plate.Owner)
                && !IsWithin(piece.Owner, plate.Owner) && !IsWithin(plate.Owner, piece.Owner)))
            {
                var over = plate.Rect.Intersect(picture.Rect).Size;
                if (over.X > IconMargin * picture.Rect.Size.X && over.Y > 0)
                    yield return $"{PlateOverItsPictureFlaw}, {over.Y * pixelsPerUnit:0.#} pixels of it: {Describe(plate)} over {Describe(picture)}";
            }
        }
    }
}
