namespace Stonemile.Pilot;

// A guide's way into a docked panel.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a guide whose way runs in under a docked panel begins.</summary>
    public const string GuideUnderDockFlaw = "a guide's arrows run in under a docked panel";

    /// <summary>How far apart, in metres, the points of a guide's way are looked at.</summary>
    const float WayStep = 0.5f;

    /// <summary>
    /// A guide's arrows shown while its way, on from them, runs in under a docked panel: they fade as they come to its edge, and the
    /// way reads as ending under the panel, at nothing one can see.
    /// </summary>
    static IEnumerable<string> GuidesUnderDocks(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (!Dock.IsAnyOver(screen))
            yield break;
        var drawn = new DrawList();
        drawn.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        foreach (var line in game.Scene.Root.Descendants().OfType<Line>()
            .Where(line => line is { IsShown: true, MarkSpacing: > 0 } && line.Piece == Effects.Chevron))
        {
            if (!drawn.Batches.Where(batch => batch.Mesh == line.Piece).SelectMany(batch => batch.Opaque.Concat(batch.Translucent))
                .Any(piece => piece.Tint.A >= Faded))
                continue;
            List<Vector3> corners = [line.StartNode?.Position ?? line.Start, .. line.Via, line.EndNode?.Position ?? line.End];
            var under = corners.Zip(corners.Skip(1)).SelectMany(leg => Enumerable.Range(0, (int)(leg.First.DistanceTo(leg.Second) / WayStep) + 1)
                    .Select(i => Vector3.Lerp(leg.First, leg.Second, MathF.Min(1, i * WayStep / MathF.Max(leg.First.DistanceTo(leg.Second), 1e-3f)))))
                .FirstOrDefault(at => Dock.IsAnyOver(screen, new Rect(screen.FromWorld(at), default).Grown(1)), new(float.NaN));
            if (!float.IsNaN(under.X))
                yield return $"{GuideUnderDockFlaw}, at {under.XZ():0.#}";
        }
    }
}
