namespace Stonemile.Pilot;

// Signs of the world written across someone's face.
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
}
