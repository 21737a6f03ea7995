namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>
    /// The least clear room between a text's ink and each end of the plate, or of the pill or button, it is written on, in units of
    /// that backing's height: nearer, and the letters press into its rounded ends. A plate is as tall as its letters, and so keeps more.
    /// </summary>
    const float LeastPlateAir = 0.25f, LeastEndAir = 0.2f;

    /// <summary>A pill or a button at least this many times as wide as it is tall is a bar for its caption: a square button's icon
    /// takes its room, and the caption under it spans the button.</summary>
    const float PillShape = 1.5f;

    /// <summary>A backing taller than this, in canvas units, is a card that holds a text among others, not a pill or a button.</summary>
    const float TallestPill = 160;

    /// <summary>
    /// Texts that fill what they are written on to its ends: a coloured phrase on its dark plate, as a road's slowdown on a hero's
    /// card, or a caption on its pill or its button. The ink, outline and all, keeps a clear room from each end.
    /// </summary>
    static IEnumerable<string> TextsAgainstTheirEnds(List<Piece> pieces)
    {
        foreach (var label in pieces.Where(piece => piece.Kind == Kind.Text).Select(piece => (Label)piece.Owner).Distinct())
        {
            var inks = label.Glyphs.Select(glyph => InkOf(glyph.Sprite, glyph.Box)).OfType<Rect>().ToList();
            foreach (var plate in label.Plates)
            {
                var on = inks.Where(ink => plate.Contains(ink.Centre)).ToList();
                if (on.Count > 0 && Air(plate, on.Min(ink => ink.Min.X), on.Max(ink => ink.Max.X)) < LeastPlateAir)
                    yield return $"stands against its plate's ends, {Air(plate, on.Min(ink => ink.Min.X), on.Max(ink => ink.Max.X)):0.00} " +
                        $"of its height clear: {Describe(label)}";
            }
            if (inks.Count == 0 || label.DrawnLines.Count() != 1 || BackingOf(label) is not { } backing)
                continue;
            // The backing in the label's own units, where its ink is.
            if (!Matrix3x2.Invert(label.ToScreen, out var toLabel))
                continue;
            var box = backing.ScreenRect.Transformed(toLabel);
            var (left, right) = (inks.Min(ink => ink.Min.X), inks.Max(ink => ink.Max.X));
            // Only a text that is what its backing holds, not a word beside an icon that takes the room at one end.
            if (right - left >= box.Size.X / 2 && Air(box, left, right) < LeastEndAir)
                yield return $"fills its {(backing is Button ? "button" : "pill")} to the ends, {Air(box, left, right):0.00} of its " +
                    $"height clear: {Describe(label)}";
        }

        static float Air(Rect backing, float left, float right) => MathF.Min(left - backing.Min.X, backing.Max.X - right) / backing.Size.Y;
    }

    /// <summary>The pill or the button that a text is written on, if it is the only text there; none for a text on a card.</summary>
    static Widget? BackingOf(Label label)
    {
        var backing = SelfAndParents(label).FirstOrDefault(each => each.Background is not null);
        return backing is not null && (backing is Button || backing.Background == Skins.Pill) && backing.ScreenRect.Size.Y <= TallestPill
            && backing.ScreenRect.Size.X >= PillShape * backing.ScreenRect.Size.Y
            && backing.Descendants().OfType<Label>().Count(each => each.IsShown && each.Text.Trim() != "") == 1
            ? backing : null;
    }
}
