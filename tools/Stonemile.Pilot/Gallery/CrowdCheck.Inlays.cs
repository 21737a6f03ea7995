namespace Stonemile.Pilot;

// Pictures laid into the ground where the player stands.
public static partial class CrowdCheck
{
    /// <summary>Pictures laid flat into the ground of a place where the player stops, and what each shows.</summary>
    static readonly Dictionary<Mesh, string> Inlays = new() { [LandmarkArt.KeyInlay] = "the great key laid before the pyramid" };

    /// <summary>How much of the player as drawn a picture in the ground may lie behind: his shadow's worth, at his feet.</summary>
    const float OnAnInlay = 0.1f;

    /// <summary>
    /// A picture in the ground drawn across the player who stands still on it: a key that runs through his legs reads as a thing
    /// he holds, as long as he is, not as the square's own.
    /// </summary>
    static IEnumerable<string> OnInlays(GameDriver game, List<Figure> figures, Look look)
    {
        var drawn = DrawnCopies(game);
        var inlays = drawn.Where(copy => Inlays.ContainsKey(copy.Mesh)).ToList();
        for (var i = 0; i < figures.Count; i++)
        {
            if (!IsPlayer(figures[i]))
                continue;
            foreach (var (_, mesh, world) in inlays)
            {
                var box = ScreenCheck.ScreenBox(game.Engine.Screen, mesh, world);
                var body = look.Bodies[i];
                var common = body.Intersect(box).Size;
                if (common is { X: > 0, Y: > 0 } && common.X * common.Y > OnAnInlay * body.Size.X * body.Size.Y)
                    yield return $"{InlayFlaw}: {Inlays[mesh]}, under {common.X * common.Y / (body.Size.X * body.Size.Y):P0} of him";
            }
        }
    }

    /// <summary>How a flaw of the player standing on a picture in the ground begins.</summary>
    public const string InlayFlaw = "the player stands on a picture laid in the ground";
}
