namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a bar whose fill ends within the text written on it begins.</summary>
    public const string FillEndsInItsTextFlaw = "ends its fill within the text written on it";

    /// <summary>
    /// Bars whose fill stops somewhere inside the letters of the text over it, where the text, taller than the fill, leaves it
    /// showing only between its letters: the end of the fill reads as a stray stroke between two words, as "04m▌37s", and not as how
    /// far the bar has come. A fill that ends clear of the letters, or that runs under the text as a strip of its own, reads.
    /// </summary>
    static IEnumerable<string> FillsEndingInTheirTexts(List<Piece> pieces, float pixelsPerUnit)
    {
        var fills = pieces.Where(piece => piece is { Kind: Kind.Panel, Owner.Parent: CustomSliderFill bar } && piece.Owner == bar.fillImage)
            .ToList();
        foreach (var text in pieces.Where(piece => piece is { Kind: Kind.Text, Owner.Parent: CustomSliderFill }))
        {
            var bar = (CustomSliderFill)text.Owner.Parent!;
            if (fills.FirstOrDefault(fill => fill.Owner == bar.fillImage) is not { Owner: not null } fill || InkRect((Label)text.Owner) is not { } ink)
                continue;
            var end = fill.Whole.Max.X;
            var across = MathF.Min(ink.Max.Y, fill.Rect.Max.Y) - MathF.Max(ink.Min.Y, fill.Rect.Min.Y);
            var (fromStart, fromEnd) = ((end - ink.Min.X) * pixelsPerUnit, (ink.Max.X - end) * pixelsPerUnit);
            var tall = ink.Size.Y / fill.Rect.Size.Y;
            if (across > ink.Size.Y / 2 && tall > TallInItsFill && fromStart > EndSlack && fromEnd > EndSlack)
                yield return $"bar '{Name(bar)}' {FillEndsInItsTextFlaw}, {fromStart:0.#} pixels from its start, its letters "
                    + $"{tall:0.00} of the fill's height: {Describe(text)}";
        }
    }

    /// <summary>How much of the fill's height a text's letters may take: letters taller than the fill cover it from top to foot, so
    /// that it shows only in the gaps between them, not as a bar. Letters as tall as the fill still leave it seen along their
    /// sides.</summary>
    const float TallInItsFill = 1.1f;

    /// <summary>How far into a text's letters, in pixels, the end of a fill may lie, as a stroke beside the first or the last.</summary>
    const float EndSlack = 4;
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a text against the rounded end of the bar it is written on begins.</summary>
    public const string AgainstItsBarsEndFlaw = "stands against the end of the bar it is written on";

    /// <summary>
    /// Texts of one line written on a bar that keep less room from either of the bar's rounded ends than a pill's caption keeps from
    /// its pill's: the rock's metres, moved to the start of the road's bar as the marker passes its middle, stood crammed into the
    /// bar's round end.
    /// </summary>
    static IEnumerable<string> TextsAgainstTheirBarsEnds(List<Piece> pieces)
    {
        foreach (var text in pieces.Where(piece => piece is { Kind: Kind.Text, Owner.Parent: CustomSliderFill { IsShown: true } }))
        {
            var (label, bar) = ((Label)text.Owner, ((CustomSliderFill)text.Owner.Parent!).ScreenRect);
            if (label.DrawnLines.Count() != 1 || InkRect(label) is not { } ink)
                continue;
            // The outline's share past the letters' ink, as the eye reads it.
            var outline = OutlineShare * ink.Size.Y;
            var air = MathF.Min(ink.Min.X - outline - bar.Min.X, bar.Max.X - ink.Max.X - outline) / bar.Size.Y;
            if (air < LeastEndAir)
                yield return $"{Describe(text)} {AgainstItsBarsEndFlaw}, {air:0.00} of its height clear: bar '{Name(label.ParentWidget!)}'";
        }
    }
}
