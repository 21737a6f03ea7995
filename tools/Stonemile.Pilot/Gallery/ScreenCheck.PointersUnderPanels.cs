namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of an arrow of the world drawn under a panel begins.</summary>
    public const string PointerUnderAPanelFlaw = "an arrow that points at what to do next lies under a panel";

    /// <summary>The share of an arrow's box on the screen that a panel may cover, looked at on a grid this many points a side.</summary>
    const float ArrowUnderAPanel = 0.2f;

    const int Grid = 8;

    /// <summary>
    /// Arrows that bob over what the player is to go to, the rock to push or a pad, whose middle lies under a panel, a card or a
    /// button that the interface draws over the world, not behind a pop-up's dim: a panel's close button laid over the rock's
    /// arrow, the panel over the rock, hid what the player was to do.
    /// </summary>
    static IEnumerable<string> PointersUnderPanels(GameDriver game, List<Piece> pieces)
    {
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var screen = game.Engine.Screen;
        var over = pieces.Where(piece => piece.Kind is Kind.Panel or Kind.Picture && piece.Opacity >= Opaque && !IsInWorld(piece.Owner)).ToList();
        foreach (var (pointer, _, world) in CrowdCheck.DrawnCopies(game).Where(copy => copy.Mesh == PadArt.PointerArrow))
        {
            var corners = PadArt.PointerArrow.Data.Vertices.Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, world)))
                .ToList();
            var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            // The arrow's box on the screen, looked at on a grid of points.
            var points = Enumerable.Range(0, Grid * Grid)
                .Select(i => low + (high - low) * new Vector2((i % Grid + 0.5f) / Grid, (i / Grid + 0.5f) / Grid)).ToList();
            var covered = points.Count(point => over.Any(piece => piece.Rect.Contains(point)));
            if (covered >= ArrowUnderAPanel * points.Count)
                yield return $"{PointerUnderAPanelFlaw}: {Describe(over.First(piece => points.Any(piece.Rect.Contains)))}, {covered} of "
                    + $"{points.Count} points of its box, over '{pointer.Parent?.Name}'";
        }
    }
}
