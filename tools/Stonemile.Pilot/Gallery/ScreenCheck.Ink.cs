using System.Collections.Concurrent;

namespace Stonemile.Pilot;

// Where the letters' ink lies as they are drawn, outlines included.
public static partial class ScreenCheck
{
    /// <summary>The part of each glyph's picture that its ink covers, as shares of the picture, or none for a blank one.</summary>
    static readonly ConcurrentDictionary<string, Rect?> InkOfGlyphs = [];

    static Rect? InkShare(Sprite sprite) => InkOfGlyphs.GetOrAdd(sprite.Name, _ =>
    {
        var bitmap = Baked.GetOrAdd(sprite.Name, _ => sprite.Bake(1));
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.Pixels[(y * bitmap.Width + x) * 4 + 3] < 128)
                    continue;
                min = Vector2.Min(min, new(x, y));
                max = Vector2.Max(max, new(x + 1, y + 1));
            }
        }
        var size = new Vector2(bitmap.Width, bitmap.Height);
        return max.X < min.X ? null : new Rect(min / size, (max - min) / size);
    });

    /// <summary>Where a glyph's ink lies in its label's units.</summary>
    static Rect? InkOf(Sprite sprite, Rect box) =>
        InkShare(sprite) is { } share ? new Rect(box.Min + share.Min * box.Size, share.Size * box.Size) : null;

    /// <summary>The box round all of a label's ink on screen, its outline included; none if nothing is drawn.</summary>
    static Rect? InkRect(Label label)
    {
        Rect? all = null;
        foreach (var glyph in label.Glyphs)
        {
            if (InkOf(glyph.Sprite, glyph.Box) is { } ink)
                all = all is { } some ? some.Union(ink) : ink;
        }
        return all?.Transformed(label.ToScreen);
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a text whose words run together begins.</summary>
    public const string WordsRunTogetherFlaw = "runs its words together";

    /// <summary>The least clear room between two words' ink, outlines included, in units of the text's size: a word's space.</summary>
    const float LeastWordGap = LeastGap;

    /// <summary>
    /// Texts whose ink, outline and all, leaves less than a clear space between two words, as an outline as thick as the space that
    /// closes it: the words read as one. The room is taken line by line of the letters' height, where both words have ink.
    /// </summary>
    static IEnumerable<string> WordsRunTogether(List<Piece> pieces)
    {
        foreach (var label in pieces.Where(piece => piece.Kind == Kind.Text).Select(piece => (Label)piece.Owner).Distinct())
        {
            var letters = label.Glyphs.GroupBy(glyph => glyph.Symbol).OrderBy(group => group.Key)
                .Select(group => (Symbol: group.Key, Letter: group.First().Letter, Box: group.First().Box, Rows: InkRows(group)))
                .ToList();
            for (var k = 1; k < letters.Count; k++)
            {
                var (before, after) = (letters[k - 1], letters[k]);
                if (after.Symbol == before.Symbol + 1 || MathF.Abs(after.Box.Centre.Y - before.Box.Centre.Y) > 0.5f * after.Box.Size.Y
                    || after.Box.Size != before.Box.Size)
                    continue;
                var gap = Enumerable.Range(0, InkBands).Where(row => before.Rows[row].Max > before.Rows[row].Min && after.Rows[row].Max > after.Rows[row].Min)
                    .Select(row => after.Rows[row].Min - before.Rows[row].Max).DefaultIfEmpty(float.MaxValue).Min() / label.FittedSize;
                if (gap < LeastWordGap)
                {
                    yield return $"{Describe(label)} {WordsRunTogetherFlaw}, {gap:0.00} of its size between '{before.Letter}' and '{after.Letter}'";
                    break;
                }
            }
        }
    }

    /// <summary>How many bands of its height a letter's ink is read in.</summary>
    const int InkBands = 24;

    /// <summary>Where a letter's ink starts and ends across, band by band of its box, in its label's units, all its strokes taken.</summary>
    static (float Min, float Max)[] InkRows(IEnumerable<(Sprite Sprite, Rect Box, int Symbol, char Letter)> strokes)
    {
        var rows = Enumerable.Repeat((Min: float.MaxValue, Max: float.MinValue), InkBands).ToArray();
        foreach (var (sprite, box, _, _) in strokes)
        {
            foreach (var (row, share) in RowsOfGlyphs.GetOrAdd(sprite.Name, _ => SharesByRow(sprite)).Index())
            {
                if (share.Max > share.Min)
                    rows[row] = (MathF.Min(rows[row].Min, box.Min.X + share.Min * box.Size.X), MathF.Max(rows[row].Max, box.Min.X + share.Max * box.Size.X));
            }
        }
        return rows;

        static (float Min, float Max)[] SharesByRow(Sprite sprite)
        {
            var bitmap = Baked.GetOrAdd(sprite.Name, _ => sprite.Bake(1));
            var shares = Enumerable.Repeat((Min: 1f, Max: 0f), InkBands).ToArray();
            for (var y = 0; y < bitmap.Height; y++)
            {
                var row = Math.Min(y * InkBands / bitmap.Height, InkBands - 1);
                for (var x = 0; x < bitmap.Width; x++)
                {
                    if (bitmap.Pixels[(y * bitmap.Width + x) * 4 + 3] >= 128)
                        shares[row] = (MathF.Min(shares[row].Min, (float)x / bitmap.Width), MathF.Max(shares[row].Max, (x + 1f) / bitmap.Width));
                }
            }
            return shares;
        }
    }

    static readonly ConcurrentDictionary<string, (float Min, float Max)[]> RowsOfGlyphs = [];
}
