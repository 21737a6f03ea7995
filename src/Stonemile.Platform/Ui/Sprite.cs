namespace Stonemile.Platform;

/// <summary>Pixels as premultiplied red, green, blue and alpha bytes, top row first.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    /// <summary>How opaque a pixel must be to count as drawn, where a picture's shapes and the gaps between them are told apart.</summary>
    public const byte DrawnAlpha = 96;

    public bool IsDrawn(int pixel) => Pixels[pixel * 4 + 3] >= DrawnAlpha;

    /// <summary>The pixels of the picture's border.</summary>
    public IEnumerable<int> Rim =>
        Enumerable.Range(0, Width * Height).Where(i => i % Width == 0 || i % Width == Width - 1 || i < Width || i >= Width * (Height - 1));

    /// <summary>
    /// The pixel counts of the patches of drawn, or of clear, pixels, each touching no other of its kind side by side, but for those
    /// that the pixels given first reach.
    /// </summary>
    public List<int> Patches(bool drawn, IEnumerable<int> leftOut)
    {
        var seen = new bool[Width * Height];
        int Flood(IEnumerable<int> starts)
        {
            var (size, open) = (0, new Stack<int>(starts));
            while (open.TryPop(out var i))
            {
                if (seen[i] || IsDrawn(i) != drawn)
                    continue;
                (seen[i], size) = (true, size + 1);
                var x = i % Width;
                if (x > 0) open.Push(i - 1);
                if (x < Width - 1) open.Push(i + 1);
                if (i >= Width) open.Push(i - Width);
                if (i < Width * (Height - 1)) open.Push(i + Width);
            }
            return size;
        }
        Flood(leftOut);
        return [.. Enumerable.Range(0, Width * Height).Select(i => Flood([i])).Where(size => size > 0)];
    }
}

/// <summary>A picture that can be baked at any resolution. Sprites with the same name are the same picture.</summary>
/// <param name="Size">Its natural size, in canvas units.</param>
/// <param name="Bake">Renders it at so many pixels to the unit.</param>
public sealed record Sprite(string Name, Vector2 Size, Func<float, Bitmap> Bake)
{
    /// <summary>Above 0 it is a nine-patch: a rim of this width keeps its size while the middle stretches.</summary>
    public float Border { get; init; }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, float> middles = [];

    /// <summary>
    /// How much a nine-patch, a card or a pill, hides what lies under its middle, from 0 to 1; its rounded corners do not count. An
    /// icon is drawn within its box and hides only its own shape: 0.
    /// </summary>
    public float MiddleOpacity => middles.GetOrAdd(Name, _ =>
    {
        if (Border <= 0)
            return 0;
        var bitmap = Bake(1);
        return bitmap.Pixels[((bitmap.Height / 2 * bitmap.Width) + bitmap.Width / 2) * 4 + 3] / 255f;
    });

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, float> clearsBelow = [];

    /// <summary>The share of its height, from 0 to 1, that the picture leaves clear under its lowest drawn pixel: a coin drawn in
    /// the middle of its box leaves air under it, a bust drawn down to the box's edge none.</summary>
    public float ClearBelow => clearsBelow.GetOrAdd(Name, _ =>
    {
        var bitmap = Bake(MathF.Min(1, 128 / MathF.Max(1, Size.Y)));
        for (var row = bitmap.Height - 1; row >= 0; row--)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.IsDrawn(row * bitmap.Width + x))
                    return (bitmap.Height - 1f - row) / bitmap.Height;
            }
        }
        return 0;
    });
}

/// <summary>The letters and inline icons of all text. Measures are in units of the text size.</summary>
public abstract class Typeface
{
    public const float LineHeight = 1.22f;

    /// <summary>A glyph's sprite is a square this large, with the pen at <see cref="GlyphOrigin"/>.</summary>
    public const float GlyphBox = 1.5f;

    public static readonly Vector2 GlyphOrigin = new(0.2f, 1.08f);

    public abstract Color OutlineColor { get; }

    /// <summary>How far the outline's ink reaches past a letter's face, in units of the text size.</summary>
    public virtual float OutlineReach => 0;

    public abstract float Advance(char letter);

    /// <summary>The letter in white: its face, or the thicker shape that outlines it.</summary>
    public abstract Sprite Glyph(char letter, bool outline);

    /// <summary>A dark pill drawn behind a phrase in a light colour within a deep text, so that the phrase reads on a light card as
    /// on the HUD's own pills; none to draw no plate.</summary>
    public virtual Sprite? Plate => null;

    /// <summary>The icon of a <c>&lt;sprite=N&gt;</c> tag; none for an unknown number.</summary>
    public abstract Sprite? InlineIcon(int index);
}

/// <summary>Where the interface is drawn. Transforms lead to canvas units, with y down.</summary>
public interface IPainter
{
    void Draw(Sprite sprite, Rect box, in Matrix3x2 transform, Color tint);

    void Fill(Rect box, in Matrix3x2 transform, Color color);

    /// <summary>Limits drawing to a part of the screen, within any earlier limit.</summary>
    void PushClip(Rect area);

    void PopClip();
}
