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

// The pad that the quest sends the player to.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a quest that sends the player to a pad gone under the interface begins.</summary>
    public const string QuestToAFadedPadFlaw = "the quest's pad has faded";

    /// <summary>
    /// The pad that the current quest sends the player to, as its arrow, its distance and a guide's way point at it, standing in the
    /// window with nothing of the interface over its plate, faded or without its sign: the player is sent to a spot of bare ground, and the price or the
    /// icon that says what he will find there is gone just where he needs it.
    /// </summary>
    static IEnumerable<string> QuestsToFadedPads(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (game.Scene.FindAll<QuestCompass>().FirstOrDefault()?.GetQuestArrowPoint() is not PadView { IsShown: true, IsStoodOn: false } pad
            || !pad.Scene.IsRunning || !new Rect(default, screen.Size).Contains(screen.FromWorld(pad.Position))
            || OverPlatesInPlay(screen) is not { } over)
            yield break;
        // Where the interface lies over the plate the pad goes with it, as any pad does.
        if (PlateCover(screen, pad, over) is not (> 0, 0, _))
            yield break;
        var shown = pad.Children.OfType<WorldCanvas>().Where(sign => sign.IsShown).Select(sign => sign.Showing * sign.Alpha)
            .DefaultIfEmpty(0).Max();
        if (pad.PlateAlpha < Faded || shown < Faded)
            yield return $"{QuestToAFadedPadFlaw}: '{pad.Name}', its plate at {pad.PlateAlpha:0.00} and its sign at {shown:0.00}";
    }
}
