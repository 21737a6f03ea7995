namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>
    /// How far apart a pop-up's panel and a piece of the HUD beside it stand at the least: in pixels at any window size, and in the
    /// screen's units, a seam that grows with the window: at ten pixels in 1280 by 720, the rewards' panel stood against the quest
    /// cards.
    /// </summary>
    const float ClearOfTheHud = 6, ClearOfTheHudUnits = 22;

    /// <summary>
    /// Pop-ups whose panel, its title tab above all, stands against a pill or a text of the HUD without covering it: the two edges
    /// touch, and the tab reads as a part of the HUD's bar, or the bar as something the panel has cut. A panel either covers a piece
    /// of the HUD, or keeps clear of it. Where one lies over the other is told by <see cref="CutUnderPanels"/>.
    /// </summary>
    static IEnumerable<string> PanelsAgainstTheHud(List<Piece> pieces, float pixelsPerUnit)
    {
        var clear = MathF.Max(ClearOfTheHud / pixelsPerUnit, ClearOfTheHudUnits);
        var hud = pieces.Where(piece => piece.Kind is Kind.Text or Kind.Panel && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner).Order == Layers.Hud).ToList();
        var panels = pieces.Where(piece => piece.Kind == Kind.Panel && piece.Opacity >= Opaque
            && CanvasOf(piece.Owner) is Modal { Order: < Layers.Guide }).ToList();
        foreach (var panel in panels)
        {
            foreach (var piece in hud)
            {
                var (one, other) = (panel.Rect, piece.Rect);
                var apart = Vector2.Max(one.Min - other.Max, other.Min - one.Max);
                var gap = MathF.Max(apart.X, apart.Y);
                if (gap >= 0 && gap < clear)
                {
                    yield return $"{Describe(panel)} of a pop-up stands {gap * pixelsPerUnit:0.#} pixels from the HUD's {Describe(piece)}";
                    break;
                }
            }
        }
    }
}
