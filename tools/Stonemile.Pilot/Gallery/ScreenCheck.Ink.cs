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

    /// <summary>The least clear room between two words' ink, outlines included, in units of the text's size.</summary>
    const float LeastWordGap = 0.16f;

    /// <summary>
    /// Texts whose ink, outline and all, leaves less than a clear space between two words, as an outline as thick as the space that
    /// closes it: the words read as one.
    /// </summary>
    static IEnumerable<string> WordsRunTogether(List<Piece> pieces)
    {
        foreach (var label in pieces.Where(piece => piece.Kind == Kind.Text).Select(piece => (Label)piece.Owner).Distinct())
        {
            var letters = label.Glyphs.GroupBy(glyph => glyph.Symbol).OrderBy(group => group.Key)
                .Select(group => (Symbol: group.Key, Letter: group.First().Letter, Box: group.First().Box,
                    Ink: group.Select(glyph => InkOf(glyph.Sprite, glyph.Box)).OfType<Rect>().Aggregate((Rect?)null, (all, ink) => all?.Union(ink) ?? ink)))
                .Where(letter => letter.Ink is not null).ToList();
            for (var k = 1; k < letters.Count; k++)
            {
                var (before, after) = (letters[k - 1], letters[k]);
                if (after.Symbol == before.Symbol + 1 || MathF.Abs(after.Box.Centre.Y - before.Box.Centre.Y) > 0.5f * after.Box.Size.Y)
                    continue;
                var gap = (after.Ink!.Value.Min.X - before.Ink!.Value.Max.X) / label.FittedSize;
                if (gap < LeastWordGap)
                {
                    yield return $"{Describe(label)} {WordsRunTogetherFlaw}, {gap:0.00} of its size between '{before.Letter}' and '{after.Letter}'";
                    break;
                }
            }
        }
    }
}
