namespace Stonemile.Pilot;

// Texts of the HUD that stand on the world itself, with nothing of the interface behind them.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a text of the HUD with nothing behind it but the world begins.</summary>
    public const string UnbackedFlaw = "stands on the world with no plate behind it";

    /// <summary>
    /// The least size, in the canvas's units, at which the ink outline round an outlined text holds it against whatever the world
    /// shows: the outline reaches an eighth of the size out, two pixels of the smallest window at this size. Thinner, at the sizes
    /// of a caption, and the letters run into a crowd, a roof or a pine drawn behind them.
    /// </summary>
    const float StrongOutlineSize = 40;

    /// <summary>
    /// Texts of the HUD with nothing of the interface under their middle, so that the world, as busy as it happens to be, is all
    /// they are read on: a text bare or finely edged, or outlined in ink at a size whose outline is too thin to hold it. Behind a
    /// pop-up's dim the world is set back, and the HUD with it.
    /// </summary>
    static IEnumerable<string> HudTextsUnbacked(List<Piece> pieces)
    {
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is not { Kind: Kind.Text, Owner: Label label } text || text.Opacity < Faded || IsInWorld(label)
                || CanvasOf(label).Order != Layers.Hud || Backdrop(pieces, i) is not null)
                continue;
            var size = label.FittedSize * RestingScale(label);
            if (label.Inks.Any(ink => ink.Plate is null && (ink.Edge != Label.Edge.Ink || size < StrongOutlineSize)))
                yield return $"{UnbackedFlaw}, set at {size:0} units: {Describe(text)}";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a row of the HUD's icons drawn straight over the world begins.</summary>
    public const string IconsUnbackedFlaw = "a row of the HUD's icons hangs over the world with nothing under it";

    /// <summary>
    /// A row of like icons of the HUD, three or more, with nothing of the interface under their middles: a row of chests hung under
    /// a bar, over the tree tops and roofs beneath, reads as things of the world caught under the bar, not as the bar's. A single
    /// mark, as the flag at the road's end or a guide's finger, is one thing pointed out. Behind a pop-up's dim the world is set
    /// back, and the HUD with it.
    /// </summary>
    static IEnumerable<string> HudIconsUnbacked(List<Piece> pieces)
    {
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var bare = new List<Piece>();
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is not { Kind: Kind.Picture, Face: not null } icon || icon.Opacity < Faded || IsInWorld(icon.Owner)
                || CanvasOf(icon.Owner).Order != Layers.Hud)
                continue;
            var at = icon.Rect.Centre;
            if (!pieces.Take(i).Any(lower => lower.Kind == Kind.Panel && lower.Opacity >= 0.5f && lower.Rect.Contains(at)))
                bare.Add(icon);
        }
        foreach (var row in bare.GroupBy(icon => (icon.Face!.Name.Replace("Open", ""), icon.Owner.ParentWidget)).Where(row => row.Count() >= 3))
            yield return $"{IconsUnbackedFlaw}: {row.Count()} of {row.First().Face!.Name} from ({row.Min(icon => icon.Rect.Min.X):0}, "
                + $"{row.Min(icon => icon.Rect.Min.Y):0}) to ({row.Max(icon => icon.Rect.Max.X):0}, {row.Max(icon => icon.Rect.Max.Y):0})";
    }
}
