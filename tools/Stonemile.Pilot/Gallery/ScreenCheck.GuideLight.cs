namespace Stonemile.Pilot;

// What a guide lights up in the world, under the guide's own card.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a pad in a guide's light under its card begins.</summary>
    public const string LitPadUnderTheCardFlaw = "a pad in the guide's light lies under its card";

    /// <summary>
    /// Pads whose middle a guide's light falls on, a plate of them under the card that tells of the place: the light points the pad
    /// out, where the player goes to do what the card says, and the card hides it.
    /// </summary>
    static IEnumerable<string> LitPadsUnderTheCard(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        foreach (var light in screen.AllCanvases.Where(canvas => canvas.IsShown).SelectMany(canvas => canvas.Descendants())
            .OfType<Cutout>().Where(cutout => cutout.IsShown && cutout.Target is { IsShown: true } and not Widget))
        {
            var canvas = CanvasOf(light);
            var cards = pieces.Where(piece => piece.Owner != light && CanvasOf(piece.Owner) == canvas && piece.Kind == Kind.Panel
                && piece.Opacity >= 0.5f).ToList();
            var middle = screen.FromWorld(light.Target!.Position);
            foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning
                && Vector2.Distance(screen.FromWorld(pad.Position), middle) < light.Reach))
            {
                if (PlateCover(screen, pad, cards) is { Covered: > 0 } cover)
                    yield return $"{LitPadUnderTheCardFlaw}, {cover.Covered} of {cover.OnScreen} points of its plate: pad '{pad.Name}'";
            }
        }
    }

    /// <summary>
    /// Buttons beside the one that a guide lights whose box its ring lies over: the ring, round the lit button and some way beyond
    /// it, cut the next button of a column across, and the free tag at its top in half.
    /// </summary>
    static IEnumerable<string> GuideRingsOverNeighbours(GameDriver game, float graze)
    {
        var screen = game.Engine.Screen;
        foreach (var light in screen.AllCanvases.Where(canvas => canvas.IsShown).SelectMany(canvas => canvas.Descendants())
            .OfType<Cutout>().Where(cutout => cutout.IsShown && cutout.Alpha > Faded && cutout.Target is Widget { IsShown: true }))
        {
            var target = (Widget)light.Target!;
            var ring = target.ScreenRect.Grown(light.Reach);
            foreach (var button in game.Buttons.Where(button => button != target && !IsWithin(button, target) && !IsWithin(target, button)
                && CanvasOf(button) != CanvasOf(light) && !IsInWorld(button)))
            {
                if (ring.Intersect(button.ScreenRect) is { Size: { X: > 0, Y: > 0 } } over && over.Size.X > graze && over.Size.Y > graze)
                    yield return $"the guide's ring round '{Name(target)}' lies over button '{button.Name}', {over.Size.Y:0} by {over.Size.X:0} units";
            }
        }
    }
}
