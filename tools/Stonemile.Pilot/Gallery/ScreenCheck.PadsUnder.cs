namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>
    /// The share of a pad's plate, of what lies in the window, that a card, a button or a pill of the interface may cover while the
    /// plate is drawn: past it the pad reads as lying under the interface, the interface laid over the world without regard for it.
    /// </summary>
    const float PlateUnderTheInterface = 1 / 12f;

    /// <summary>
    /// Pads drawn with a card, a button or a pill of the interface, or a card raised over the world's signs, over a good part of their plates. Behind a pop-up's dim the world is
    /// set back on purpose.
    /// </summary>
    static IEnumerable<string> PadsUnderTheInterface(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var over = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner) is { Order: < Layers.Flights } and not Modal
            && piece.Opacity >= 0.5f)
            // A card of the world raised over the signs, as a curse's over the rock, lies over a plate as the interface does.
            .Concat(pieces.Where(piece => IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order > 0 && piece.Kind == Kind.Panel
                && piece.Opacity >= Opaque)).ToList();
        var all = new Rect(default, screen.Size);
        foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning
            && pad.PlateAlpha >= Faded))
        {
            var (onScreen, covered, by) = (0, 0, default(Piece?));
            foreach (var reach in (ReadOnlySpan<float>)[0, 0.5f, 1])
            {
                for (var step = 0; step < (reach == 0 ? 1 : 16); step++)
                {
                    var angle = step * MathF.Tau / 16;
                    var point = screen.FromWorld(pad.Position + PadArt.Radius * reach * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                    if (!all.Contains(point))
                        continue;
                    onScreen++;
                    if (over.FirstOrDefault(piece => piece.Rect.Contains(point)) is { Owner: not null } piece)
                        (covered, by) = (covered + 1, by ?? piece);
                }
            }
            if (covered > 0 && (float)covered / onScreen > PlateUnderTheInterface)
                yield return $"a pad lies under {Describe(by!.Value)}, {covered} of {onScreen} points of its plate: pad '{pad.Name}'";
        }
    }
}
