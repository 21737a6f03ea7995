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
}
