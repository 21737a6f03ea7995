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
        if (OverPlatesInPlay(screen) is not { } over)
            yield break;
        foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning
            && pad.PlateAlpha >= Faded))
        {
            var (onScreen, covered, by) = PlateCover(screen, pad, over);
            if (covered > 0 && (float)covered / onScreen > PlateUnderTheInterface)
                yield return $"a pad lies under {Describe(by!.Value)}, {covered} of {onScreen} points of its plate: pad '{pad.Name}'";
            // Less of it, a rim under a card or a plate squeezed in between a pill and a bar, still reads as the interface laid
            // over the pad. The pad the player stands on stays with him.
            else if (covered > 0 && !pad.IsStoodOn)
                yield return $"a pad lies in part under {Describe(by!.Value)}, {covered} of {onScreen} points of its plate: pad '{pad.Name}'";
            // The rim as drawn is the plate's edge in the picture: a plate whose rim runs in under a pill, or comes up against it,
            // reads as squeezed in under the interface.
            else if (!pad.IsStoodOn && RimNearest(screen, pad, over) is ({ } rimBy, var air) && air < RimAir)
                yield return $"a pad's rim lies {(air <= 0 ? "under" : $"{air * screen.PixelsPerUnit:0} pixels from")} {Describe(rimBy)}: pad '{pad.Name}'";
        }
    }

    /// <summary>What lies over the world's plates on the screen, or nothing while a pop-up's dim sets the world back on purpose.</summary>
    static List<Piece>? OverPlatesInPlay(Screen screen) =>
        Drawn(screen) is var pieces && pieces.Any(piece => piece.Kind == Kind.Curtain) ? null : OverPlates(pieces);

    /// <summary>What lies over the world's plates: the interface, but not a pop-up nor what flies across the screen, and a card of the
    /// world raised over the signs, as a curse's over the rock.</summary>
    static List<Piece> OverPlates(List<Piece> pieces) =>
        [.. pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner) is { Order: < Layers.Flights } and not Modal
            && piece.Opacity >= 0.5f),
        .. pieces.Where(piece => IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order > 0 && piece.Kind == Kind.Panel
            && piece.Opacity >= Opaque)];

    /// <summary>The piece nearest the rim of a pad's plate as drawn, in the window, and how far the rim keeps from it on the screen;
    /// none if no piece is near.</summary>
    static (Piece? By, float Air) RimNearest(Screen screen, PadView pad, List<Piece> over)
    {
        var all = new Rect(default, screen.Size);
        var (by, air) = (default(Piece?), RimAir);
        for (var step = 0; step < 32; step++)
        {
            var angle = step * MathF.Tau / 32;
            var point = screen.FromWorld(pad.Position + PadArt.OuterRadius * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
            if (!all.Contains(point))
                continue;
            foreach (var piece in over)
            {
                var away = piece.Rect.Contains(point) ? 0 : Vector2.Distance(point, Vector2.Clamp(point, piece.Rect.Min, piece.Rect.Max));
                if (away < air && piece.Owner is not null)
                    (by, air) = (piece, away);
            }
        }
        return (by, air);
    }

    /// <summary>The air, in the units in which the HUD is laid out (12 pixels in a window of 1280 by 720), that the rim of a plate keeps
    /// from the interface: closer, the plate reads as squeezed in under a pill or a bar.</summary>
    const float RimAir = 24;

    /// <summary>How many points across a pad's plate <see cref="PlateCover"/> looks at.</summary>
    const int PlatePoints = 33;

    /// <summary>How many points across a pad's plate, its middle and two rings, lie in the window, how many of them under one of the
    /// pieces, and the first such piece.</summary>
    static (int OnScreen, int Covered, Piece? By) PlateCover(Screen screen, PadView pad, List<Piece> over)
    {
        var (onScreen, covered, by) = (0, 0, default(Piece?));
        foreach (var point in PlatePointsInSight(screen, pad))
        {
            onScreen++;
            if (over.FirstOrDefault(piece => piece.Rect.Contains(point)) is { Owner: not null } piece)
                (covered, by) = (covered + 1, by ?? piece);
        }
        return (onScreen, covered, by);
    }

    /// <summary>The points of a pad's plate, its middle and two rings of sixteen, that are drawn within the window.</summary>
    static IEnumerable<Vector2> PlatePointsInSight(Screen screen, PadView pad)
    {
        var all = new Rect(default, screen.Size);
        foreach (var reach in new[] { 0, 0.5f, 1 })
        {
            for (var step = 0; step < (reach == 0 ? 1 : 16); step++)
            {
                var angle = step * MathF.Tau / 16;
                var point = screen.FromWorld(pad.Position + PadArt.Radius * reach * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                if (all.Contains(point))
                    yield return point;
            }
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>What stands staked out by a pad until it is paid: the fenced plot behind a crew's or a station's pad, the camp's
    /// ground behind a raid pad.</summary>
    static readonly HashSet<Mesh> Staked = [.. PadArt.Plots, RaidArt.Campsite];

    /// <summary>How far from its pad's middle a plot stands, in metres, at most.</summary>
    const float StakedFromPad = 6;

    /// <summary>
    /// Plots drawn in the window beside a pad that has faded under the interface: left standing without their pad, they read as
    /// something of the pad's that the interface forgot, a fence round nothing cut by a card or a pill.
    /// </summary>
    static IEnumerable<string> PlotsOfFadedPads(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var faded = game.Scene.Root.Descendants().OfType<PadView>()
            .Where(pad => pad.IsShown && pad.Scene.IsRunning && pad.PlateAlpha < Faded).ToList();
        if (faded.Count == 0)
            yield break;
        foreach (var plot in game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown && Staked.Contains(model.Mesh)
            && model.Tint.A >= Faded && screen.BoxOf(model).Overlaps(all)))
        {
            if (faded.FirstOrDefault(pad => Vector2.Distance(pad.Position.XZ(), plot.Position.XZ()) < StakedFromPad) is { } pad)
                yield return $"a plot stands without its pad, which has faded under the interface: pad '{pad.Name}'";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>What stands with a pad and rises this high, in metres, a cage or a wagon, takes the pad with it where the interface
    /// lies over it; a plot, lower, does not.</summary>
    const float TallBesideAPad = 1.5f;

    /// <summary>
    /// Pads in the window that have faded though nothing of the interface, nor a card raised over the world's signs, lies over their
    /// plates or comes up against their rims, nor over anything tall that has faded with them, a cage or a wagon: a pad in the open
    /// that is not drawn is missed as a thing that is gone.
    /// </summary>
    static IEnumerable<string> PadsFadedInTheOpen(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (OverPlatesInPlay(screen) is not { } over)
            yield break;
        var faded = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning
            && pad.PlateAlpha < Faded).ToList();
        if (faded.Count == 0)
            yield break;
        var tall = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown && model.Tint.A < Faded
            && model.Mesh.Data.Extent is var (low, high) && (high.Y - low.Y) * model.WorldScale.Y >= TallBesideAPad).ToList();
        foreach (var pad in faded)
        {
            var (onScreen, covered, _) = PlateCover(screen, pad, over);
            var isTallCut = tall.Any(model => Vector2.Distance(model.Position.XZ(), pad.Position.XZ()) < StakedFromPad + 1
                && screen.BoxOf(model) is var box && over.Any(piece => piece.Rect.Overlaps(box)));
            var isRimAgainst = RimNearest(screen, pad, over).By is not null;
            if (onScreen > 0 && covered == 0 && !isTallCut && !isRimAgainst)
                yield return $"a pad in the open has faded, nothing of the interface over it: pad '{pad.Name}'";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a pad drawn half faded on a screen that has settled begins.</summary>
    public const string PadHalfFadedFlaw = "a pad is drawn half faded, neither there nor gone";

    /// <summary>
    /// Pads whose plate, with its sign, is caught between shown and gone on a screen that has settled: the HUD takes a pad and gives
    /// it back as its rim comes near a card and clears it again, and one held at that edge fades out and in, washed out on the
    /// ground and blinking as the camera moves.
    /// </summary>
    static IEnumerable<string> PadsHalfFaded(GameDriver game)
    {
        foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning))
        {
            if (pad.PlateAlpha is > Faded and < Opaque)
                yield return $"{PadHalfFadedFlaw}, {pad.PlateAlpha:P0} of it: pad '{pad.Name}'";
        }
    }
}
