/*
 * Supplies the game's text with white glyph sprites and advances, drawn from a font embedded in
 * the assembly. Advance and Glyph both go through Find, which measures a character and makes its
 * face and outline on first request, then keeps them in a shared cache. Measurements are divided
 * by Em, so callers get shares of the font size.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Stonemile.Art;

/// <summary>The game's lettering: Inter Bold, a little fattened.</summary>
public sealed class InterTypeface : Typeface
{
    public static readonly InterTypeface Instance = new();

    /// <summary>
    /// Strokes are centred on the contour, so only half their width reaches outward: 26 / 2 / 100
    /// gives an OutlineReach of 0.13.
    /// </summary>
    const float Em = 100, Fattening = 2.5f, OutlineWidth = 26, Tracking = 0.012f;

    readonly SKFont font = new(SKTypeface.FromData(SKData.CreateCopy(ReadFontFile("/Assets/Inter-Bold.ttf"))), Em) { LinearMetrics = true,
        Subpixel = true, Hinting = SKFontHinting.None };
    readonly ConcurrentDictionary<char, Letter> letters = [];

    InterTypeface() { }

    public override Color OutlineColor => Palette.Ink;

    public override float OutlineReach => OutlineWidth / 2 / Em;

    public override float Advance(char letter) => Find(letter).Advance;

    public override Sprite Glyph(char letter, bool outline) => outline ? Find(letter).Outline : Find(letter).Face;

    public override Sprite? InlineIcon(int index) => Icons.Inline(index);

    public override Sprite? Plate => Skins.Pill;

    Letter Find(char letter) => letters.GetOrAdd(letter, static (letter, self) =>
    {
        // GetOrAdd may run this for several threads at once, and they share one SKFont. Draw takes
        // the same lock, which a thread may re-enter.
        lock (self.font)
            return new(self.font.MeasureText(letter.ToString()) / Em + Tracking, self.Draw(letter, Fattening),
                self.Draw(letter, OutlineWidth));
    }, this);

    Sprite Draw(char letter, float stroke) => Pen.Sprite($"glyph {letter} {stroke}", GlyphBox * Em, GlyphBox * Em, pen =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = stroke, StrokeJoin = SKStrokeJoin.Round };
        lock (font)
        {
            using var path = font.GetTextPath(letter.ToString(), new SKPoint(GlyphOrigin.X * Em, GlyphOrigin.Y * Em));
            pen.Canvas.DrawPath(path, paint);
            paint.Style = SKPaintStyle.Stroke;
            pen.Canvas.DrawPath(path, paint);
        }
    });

    // The package holds its files in one block: an index of paths, offsets and sizes, and then the data.
    static byte[] ReadFontFile(string path)
    {
        // Three four-byte integers, plus the one-byte length that BinaryReader expects before a
        // 22-character path. Subtracting 13 therefore finds the block's start only while this path
        // is the index's first entry.
        const int HeaderLength = 13;
        using var package = new MemoryStream();
        typeof(InterTypeface).Assembly.GetManifestResourceStream("inter.bin")!.CopyTo(package);
        var blockStart = package.GetBuffer().AsSpan().IndexOf("/Assets/Inter-Bold.ttf"u8) - HeaderLength;
        package.Position = blockStart;

        using var reader = new BinaryReader(package);
        var (indexLength, _, count) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        // Entries are read lazily and in field order, stopping at the match, so the position must
        // be set afresh afterwards.
        var file = Enumerable.Range(0, count).Select(_ => (Path: reader.ReadString(), Offset: reader.ReadInt32(), Size: reader.ReadInt32()))
            .First(f => f.Path == path);
        package.Position = blockStart + sizeof(int) + indexLength + file.Offset;
        return reader.ReadBytes(file.Size);
    }

    sealed record Letter(float Advance, Sprite Face, Sprite Outline);
}
