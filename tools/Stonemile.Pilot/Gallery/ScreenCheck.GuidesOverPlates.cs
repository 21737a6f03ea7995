namespace Stonemile.Pilot;

// A guide's arrows drawn on a pad's plate.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a guide's arrow drawn on a pad's plate begins.</summary>
    public const string GuideOnAPlateFlaw = "a guide's arrow drawn on a pad's plate";

    /// <summary>
    /// A guide's arrow drawn with any part of it on the plate of a pad, as the first ones from the feet of the player who stands on a
    /// pad: half faded against his figure and laid over the plate's rim, it reads as a loose pale corner left on the pad.
    /// </summary>
    static IEnumerable<string> GuidesOnPlates(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var lines = game.Scene.Root.Descendants().OfType<Line>()
            .Where(line => line is { IsShown: true, MarkSpacing: > 0 } && line.Piece == Effects.Chevron).ToList();
        if (lines.Count == 0 || Drawn(screen).Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var pads = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.PlateAlpha > 0).ToList();
        var drawn = new DrawList();
        drawn.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        foreach (var batch in drawn.Batches.Where(batch => batch.Mesh == Effects.Chevron))
        {
            var (low, high) = batch.Mesh.Data.Extent;
            foreach (var mark in batch.Opaque.Concat(batch.Translucent).Where(mark => mark.Tint.A >= Faded))
            {
                var centre = Vector3.Transform((low + high) / 2, mark.World);
                var half = lines[0].Width / 2;
                foreach (var pad in pads)
                {
                    var fromRim = Vector2.Distance(centre.XZ(), pad.Position.XZ()) - PadArt.OuterRadius;
                    if (fromRim < half)
                        yield return $"{GuideOnAPlateFlaw} '{pad.Name}', {fromRim:0.00} m from its rim at {mark.Tint.A:0.00}";
                }
            }
        }
    }
}
