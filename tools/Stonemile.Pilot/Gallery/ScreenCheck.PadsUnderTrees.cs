namespace Stonemile.Pilot;

// Pads under the crowns of trees that stand before them.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a pad's plate drawn under a tree before it begins.</summary>
    public const string PadUnderATreeFlaw = "a tree before a pad is drawn over its plate";

    /// <summary>A tree may be drawn over no more than this share of the plate's points in the window: a frond's tip at the rim.</summary>
    const float PlateUnderATree = 0.2f;

    /// <summary>The side of a cell of the grid in which what the trees cover is found, in canvas units.</summary>
    const int TreeCell = 4;

    /// <summary>
    /// Pads in sight whose plate a tree standing before it, nearer the camera, is drawn over: a palm's fronds across a pad read as a
    /// palm grown out of it, and the price over its plate as standing on the leaves.
    /// </summary>
    static IEnumerable<string> PadsUnderTrees(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pads = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning
            && pad.PlateAlpha >= Faded).ToList();
        if (pads.Count == 0)
            yield break;
        var trees = Cells.Drawn(game, TreeCell, node => node is Model { Name: "growth" } tree ? tree : null);
        var columns = (int)(screen.Size.X / TreeCell) + 1;
        foreach (var pad in pads)
        {
            var before = trees.Where(tree => tree.Key.Position.Z < pad.Position.Z - PadArt.Radius).ToList();
            if (before.Count == 0)
                continue;
            var (onScreen, covered, by) = (0, 0, default(Model));
            foreach (var point in PlatePointsInSight(screen, pad))
            {
                onScreen++;
                var cell = (int)(point.Y / TreeCell) * columns + (int)(point.X / TreeCell);
                if (before.FirstOrDefault(tree => tree.Value.Contains(cell)) is { Key: { } tree })
                    (covered, by) = (covered + 1, by ?? tree);
            }
            if (onScreen > 0 && covered > PlateUnderATree * onScreen)
                yield return $"{PadUnderATreeFlaw}: pad '{pad.Name}', {covered} of {onScreen} points of its plate, under the tree at "
                    + $"({by!.Position.X:0.0}, {by.Position.Z:0.0})";
        }
    }
}
