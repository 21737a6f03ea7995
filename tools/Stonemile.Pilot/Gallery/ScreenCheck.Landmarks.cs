namespace Stonemile.Pilot;

// What of the world must be seen whole.
public static partial class ScreenCheck
{
    /// <summary>
    /// Things of the world that tell the player something and must show whole where they are in sight: a caged hero waiting to be
    /// freed, the sign that warns of the curse ahead, and the sword in its stone at the heart of the raid island: a call over its
    /// steps reads as the monument's.
    /// </summary>
    static readonly Dictionary<Mesh, string> Landmarks = new()
    {
        [HeroArt.Cage] = "a hero's cage",
        [LandmarkArt.PyramidCage] = "a hero's cage",
        [CurseArt.Sign] = "the sign of a curse",
        [RaidArt.Monument] = "the raid island's monument",
    };

    /// <summary>Landmarks that the interface may cover as it covers the ground, but that no sign of the world may stand over.</summary>
    static readonly HashSet<Mesh> OnlyUnderSigns = [RaidArt.Monument];

    /// <summary>
    /// Landmarks in sight over which a sign of the world or a piece of the interface is drawn: a price printed through a cage's bars,
    /// a warning sign standing on a pad's price, a caged hero under the road's bar. Behind a pop-up's dim the world is set back on
    /// purpose.
    /// </summary>
    static IEnumerable<string> LandmarksCovered(GameDriver game, float graze)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var drawn = CrowdCheck.DrawnCopies(game);
        var all = new Rect(default, screen.Size);
        foreach (var (node, mesh, world) in drawn)
        {
            // One faded out with its pad, under the interface, is not seen.
            if (!Landmarks.TryGetValue(mesh, out var what) || node is Model { Tint.A: < Faded } || ScreenBox(screen, mesh, world).Intersect(all) is not { Size: { X: > 0, Y: > 0 } } box)
                continue;
            var over = pieces.FirstOrDefault(piece => piece.Kind != Kind.Curtain && CanvasOf(piece.Owner).Order < Layers.Flights
                && (!OnlyUnderSigns.Contains(mesh) || IsInWorld(piece.Owner))
                && piece.Opacity >= 0.5f && piece.Rect.Intersect(box) is { Size: var both } && both.X > graze && both.Y > graze);
            if (over.Owner is not null)
                yield return $"{Describe(over)}{(IsInWorld(over.Owner) ? $" of the sign of '{NameOf(CanvasOf(over.Owner))}'" : "")} " +
                    $"lies over {what}: '{NameOf(node)}'";
        }
    }

    /// <summary>The box that a mesh is drawn in on screen.</summary>
    internal static Rect ScreenBox(Screen screen, Mesh mesh, Matrix4x4 world)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in mesh.Data.Vertices)
        {
            var at = screen.FromWorld(Vector3.Transform(vertex.Position, world));
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return min.X <= max.X ? Rect.Between(min, max) : default;
    }
}
