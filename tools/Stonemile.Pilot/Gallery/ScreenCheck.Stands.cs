namespace Stonemile.Pilot;

// What a pad stands for: the farm, the stall or the crew's building behind it.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a pad's building hidden while its plate is seen begins.</summary>
    public const string BuildingUnderTheHudFlaw = "a pad's building under the interface";

    /// <summary>The share of a pad's building, as a box on the screen, that may lie under the interface or past the screen's edge
    /// while its plate is in the open.</summary>
    const float MostOfABuildingHidden = 0.5f;

    /// <summary>A market's pads: a stall's, and the trader's, whose panel is about every stall.</summary>
    const string StallPads = "stall.", TraderPad = "trader";

    /// <summary>
    /// What the screen is about, lying mostly under a card, a pill, a button or a docked panel, or past the screen's edge, while its
    /// pad's plate is in the open: the building of the pad that the player stands on, a farm, a stall or a crew's building, and with
    /// a market's panel docked, every stall of the market. The player reads the pad's icon and the panel about it, and looks in vain
    /// for what it buys or runs. Other pads' buildings are the world going on at the screen's edge; behind a pop-up's dim the world
    /// is set back on purpose.
    /// </summary>
    static IEnumerable<string> BuildingsUnderTheInterface(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (OverPlatesInPlay(screen) is not { } over)
            yield break;
        var player = game.Scene.Find<Player>().Node.Position;
        var shown = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning
            && pad.PlateAlpha >= Faded).ToList();
        var standsOn = shown.FirstOrDefault(pad => Vector2.Distance(pad.Position.XZ(), player.XZ()) < OnAPad);
        if (standsOn is null)
            yield break;
        var isMarket = (standsOn.Name.StartsWith(StallPads, StringComparison.Ordinal) || standsOn.Name == TraderPad)
            && Drawn(screen).Any(piece => CanvasOf(piece.Owner) is Dock && piece.Opacity >= 0.5f);
        // Every stall of the market, even one whose pad has faded under a card: its stall is lost with it.
        List<PadView> pads = isMarket ? [standsOn, .. game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown
            && pad.Name.StartsWith(StallPads, StringComparison.Ordinal))] : [standsOn];
        foreach (var flaw in BuildingsHidden(game, over, pads, standsOn))
            yield return flaw;
    }

    /// <summary>
    /// Where the camera frames a row of pads for the player to look at, as the farms: the building of every pad whose plate is in
    /// the window whole and in the open, lying mostly under the interface or past the screen's edge. The pad is read, and what it
    /// stands for is looked for in vain.
    /// </summary>
    public static IEnumerable<string> BuildingsOfPadsInTheOpen(GameDriver game)
    {
        var screen = game.Engine.Screen;
        screen.PrepareToPaint();
        if (OverPlatesInPlay(screen) is not { } over)
            return [];
        var pads = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning
            && pad.PlateAlpha >= Faded && PlateCover(screen, pad, over) is (PlatePoints, 0, _)).ToList();
        return BuildingsHidden(game, over, pads, null).ToList();
    }

    /// <summary>The buildings of pads that lie mostly under the interface or past the screen's edge; the pad that the player stands
    /// on only while its plate is in the window and in the open.</summary>
    static IEnumerable<string> BuildingsHidden(GameDriver game, List<Piece> over, List<PadView> pads, PadView? standsOn)
    {
        var screen = game.Engine.Screen;
        var areas = game.Scene.Root.Descendants().OfType<WorkerArea>().ToList();
        var drawn = CrowdCheck.DrawnCopies(game);
        var boxes = new Dictionary<PadView, Rect>();
        foreach (var (node, mesh, world) in drawn)
        {
            if (BuildingOf(node) is not { } pad || !pads.Contains(pad))
                continue;
            foreach (var vertex in mesh.Data.Vertices)
            {
                if (Vector3.Transform(vertex.Position, world) is var point && point.Y > pad.Position.Y + StandsUp)
                {
                    var at = screen.FromWorld(point);
                    boxes[pad] = boxes.TryGetValue(pad, out var before) ? before.Union(new(at, default)) : new(at, default);
                }
            }
        }
        var all = new Rect(default, screen.Size);
        foreach (var (pad, box) in boxes)
        {
            var (onScreen, covered, _) = PlateCover(screen, pad, over);
            if (pad == standsOn && (onScreen == 0 || covered > 0) || box.Size is not { X: > 0, Y: > 0 } size)
                continue;
            var area = size.X * size.Y;
            var seen = box.Intersect(all).Size;
            var hidden = area - seen.X * seen.Y;
            var by = hidden > 0 ? "the screen's edge" : null;
            foreach (var piece in over)
            {
                if (piece.Rect.Intersect(box).Intersect(all).Size is { X: > 0, Y: > 0 } under)
                    (hidden, by) = (hidden + under.X * under.Y, by ?? Describe(piece));
            }
            if (hidden > MostOfABuildingHidden * area)
                yield return $"{BuildingUnderTheHudFlaw}, {100 * MathF.Min(hidden / area, 1):0}% of it under {by}: pad '{pad.Name}'";
        }

        // A stall or a farm stands within its pad; a crew's building stands beside it, in the crew's area. Not the pad's own plate,
        // icon or price, which lie flat or are drawn as signs.
        PadView? BuildingOf(Node node)
        {
            for (Node? at = node; at is not null; at = at.Parent)
            {
                if (at is PadView pad)
                    return node.GetInParents<Figure>() is null ? pad : null;
            }
            return areas.FirstOrDefault(area => area.unlockedObjects.IsShown && node.IsWithin(area.unlockedObjects))?.pad;
        }

    }
}
