namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of two figures in one line with only an icon between them, close on both sides, begins.</summary>
    public const string FiguresRunTogetherFlaw = "two figures and the icon between them run together";

    /// <summary>The room kept on each side of an icon that stands alone between two figures, as a share of the taller's height.</summary>
    const float AirBetweenFigures = 0.5f;

    /// <summary>
    /// Two texts of figures in one line of the interface with nothing but an icon between them, set close to it on both sides: a
    /// count, a small clock and a time, as "4", the icon and "19:53", read as one run of figures with a smudge in it, not as two
    /// things told.
    /// </summary>
    static IEnumerable<string> FiguresRunTogether(List<Piece> pieces, float pixelsPerUnit)
    {
        var figures = pieces.Where(piece => piece is { Kind: Kind.Text, Owner: Label label } && piece.Opacity >= Faded && !IsInWorld(label)
            && RichText.Plain(label.Text).Trim() is { Length: > 0 } text && text.All(letter => char.IsDigit(letter) || letter is ':' or '.' or ','))
            .ToList();
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = 0; j < figures.Count; j++)
            {
                var (left, right) = (figures[i].Rect, figures[j].Rect);
                if (i == j || left.Max.X >= right.Min.X || figures[i].Owner.ParentWidget != figures[j].Owner.ParentWidget
                    || MathF.Min(left.Max.Y, right.Max.Y) - MathF.Max(left.Min.Y, right.Min.Y) < 0.5f * MathF.Min(left.Size.Y, right.Size.Y))
                    continue;
                var between = pieces.Where(piece => piece is { Kind: Kind.Picture } && piece.Owner.ParentWidget == figures[i].Owner.ParentWidget
                    && piece.Rect.Centre.X > left.Max.X && piece.Rect.Centre.X < right.Min.X).ToList();
                if (between is not [var icon])
                    continue;
                var least = AirBetweenFigures * MathF.Max(left.Size.Y, right.Size.Y);
                if (icon.Rect.Min.X - left.Max.X < least && right.Min.X - icon.Rect.Max.X < least)
                    yield return $"{FiguresRunTogetherFlaw}, {(icon.Rect.Min.X - left.Max.X) * pixelsPerUnit:0.#} and "
                        + $"{(right.Min.X - icon.Rect.Max.X) * pixelsPerUnit:0.#} pixels apart: {Describe(figures[i])} and {Describe(figures[j])}";
            }
        }
    }
}
