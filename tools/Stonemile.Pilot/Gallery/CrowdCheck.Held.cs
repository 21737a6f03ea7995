namespace Stonemile.Pilot;

// What a figure holds, drawn out of all measure with its bearer.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a thing in a hand drawn far larger than the one who holds it begins.</summary>
    public const string HeldTooLargeFlaw = "held drawn far larger than its bearer";

    /// <summary>
    /// How much longer than its bearer's own body, hat and all, a thing in his hand may be drawn: a longbow or a staff may stand
    /// a head over him, and lie a little longer on screen where the camera sees it tilted along the ground. Past this it reads
    /// as a pole twice his height rather than as what he carries.
    /// </summary>
    const float LongestHeld = 1.7f;

    /// <summary>For each thing shown in a hand, its drawn length over its bearer's, the bosses' and gods' great weapons aside.</summary>
    static Dictionary<(Figure Bearer, Model Held), float> HeldLengths(GameDriver game, List<Figure> figures)
    {
        var screen = game.Engine.Screen;
        var (body, held) = (new Dictionary<Figure, Rect>(), new Dictionary<(Figure, Model), Rect>());
        foreach (var (node, mesh, world) in DrawnCopies(game))
        {
            if (node is Line or Particles || OwnFigure(node) is not { } figure || !figures.Contains(figure))
                continue;
            var box = ScreenCheck.ScreenBox(screen, mesh, world);
            if (node is Model model && (IsUnder(node, figure.LeftHand, figure) || IsUnder(node, figure.RightHand, figure)))
                held[(figure, model)] = held.TryGetValue((figure, model), out var was) ? was.Union(box) : box;
            else
                body[figure] = body.TryGetValue(figure, out var was) ? was.Union(box) : box;
        }
        return held.Where(found => body.ContainsKey(found.Key.Item1) && body[found.Key.Item1].Size.Length() > 0)
            .ToDictionary(found => found.Key, found => found.Value.Size.Length() / body[found.Key.Item1].Size.Length());
    }

    /// <summary>Things in hand drawn longer than <see cref="LongestHeld"/> times their bearer as the picture shows them.</summary>
    static IEnumerable<string> HeldTooLarge(Dictionary<(Figure Bearer, Model Held), float> pictured)
    {
        foreach (var ((bearer, held), share) in pictured)
        {
            if (bearer.IsShown && held.IsShown && share > LongestHeld)
                yield return $"{HeldTooLargeFlaw}: {Describe(bearer)} at ({bearer.Position.X:0.0}, {bearer.Position.Z:0.0}), "
                    + $"what he holds drawn {share:0.0} times as long as he is";
        }
    }
}
