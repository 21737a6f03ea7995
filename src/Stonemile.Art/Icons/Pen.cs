using SkiaSharp;

namespace Stonemile.Art;

/// <summary>Draws in the game's style: shaded shapes with an ink outline. Paths are SVG path data; an icon is 100 units square.</summary>
public sealed class Pen
{
    public const float OutlineWidth = 5;

    readonly SKCanvas canvas;

    Pen(SKCanvas canvas) => this.canvas = canvas;

    internal SKCanvas Canvas => canvas;

    /// <summary>A sprite drawn with a pen. Its name must tell it from every other sprite.</summary>
    public static Sprite Sprite(string name, float width, float height, Action<Pen> draw) => new(name, new(width, height), scale =>
    {
        var info = new SKImageInfo(Math.Max(1, (int)MathF.Ceiling(width * scale)), Math.Max(1, (int)MathF.Ceiling(height * scale)),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(info.Width / width, info.Height / height);
        draw(new(canvas));
        return new(info.Width, info.Height, bitmap.Bytes);
    });

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Oval(float x, float y, float rx, float ry) =>
        $"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0z";

    public static string Box(float x, float y, float width, float height, float r = 0) =>
        $"M{x + r} {y}H{x + width - r}a{r} {r} 0 0 1 {r} {r}V{y + height - r}a{r} {r} 0 0 1 {-r} {r}"
        + $"H{x + r}a{r} {r} 0 0 1 {-r} {-r}V{y + r}a{r} {r} 0 0 1 {r} {-r}z";

    public static string Star(float x, float y, float outer, float inner, int points = 5) => "M"
        + string.Join('L', Enumerable.Range(0, 2 * points)
        .Select(i => Geometry.Heading(180f * i / points) * (i % 2 == 0 ? outer : inner)).Select(p => $"{x + p.X:F2} {y - p.Z:F2}")) + "z";

    /// <summary>A shape that is lighter at its top, with an ink outline.</summary>
    public Pen Shape(string path, Color color, float outline = OutlineWidth) =>
        Shaded(path, color.Lighten(0.3f), color).Stroke(path, Palette.Ink, outline);

    /// <summary>A shape of one colour with no outline: a highlight or a detail.</summary>
    public Pen Flat(string path, Color color) => Draw(path, new() { Color = ToSkia(color) });

    public Pen Shaded(string path, Color top, Color bottom)
    {
        using var shape = SKPath.ParseSvgPathData(path);
        using var shader = SKShader.CreateLinearGradient(new(0, shape.TightBounds.Top), new(0, shape.TightBounds.Bottom),
            [ToSkia(top), ToSkia(bottom)], SKShaderTileMode.Clamp);
        return Draw(path, new() { Shader = shader });
    }

    /// <summary>A shape that shades from one colour at a point to another at the given distance from it, and stays so beyond.</summary>
    public Pen Radial(string path, float x, float y, float radius, Color middle, Color rim, float fromShare = 0)
    {
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, [ToSkia(middle), ToSkia(middle), ToSkia(rim)],
            [0, fromShare, 1], SKShaderTileMode.Clamp);
        return Draw(path, new() { Shader = shader });
    }

    /// <summary>A shape that shades through the given colours, each at its share of the distance from a point, and stays so beyond.</summary>
    public Pen Radial(string path, float x, float y, float radius, params ReadOnlySpan<(float Share, Color Color)> stops)
    {
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, [.. stops.ToArray().Select(stop => ToSkia(stop.Color))],
            [.. stops.ToArray().Select(stop => stop.Share)], SKShaderTileMode.Clamp);
        return Draw(path, new() { Shader = shader });
    }

    public Pen Stroke(string path, Color color, float width = OutlineWidth) => width == 0 ? this : Draw(path,
        new() { Color = ToSkia(color), Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round });

    /// <summary>A thick line with an ink outline.</summary>
    public Pen Bar(string path, Color color, float width = 10) =>
        Stroke(path, Palette.Ink, width + 2 * OutlineWidth).Stroke(path, color, width);

    /// <summary>A white highlight.</summary>
    public Pen Gloss(string path, float strength = 0.45f) => Flat(path, Color.White.WithAlpha(strength));

    /// <summary>Draws a 100-unit picture elsewhere: its centre at x and y, scaled, and turned clockwise.</summary>
    public Pen Inset(float x, float y, float scale, Action<Pen> draw, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        canvas.Translate(-50, -50);
        draw(this);
        canvas.Restore();
        return this;
    }

    /// <summary>Draws another icon as a part of this one.</summary>
    public Pen Inset(float x, float y, float scale, Sprite icon, float degrees = 0) =>
        Inset(x, y, scale, pen => pen.Pixels(icon.Bake(pen.PixelsPerUnit * 100 / icon.Size.X)), degrees);

    internal float PixelsPerUnit => new Vector2(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.SkewY).Length();

    internal static SKColor ToSkia(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    /// <summary>Stretches a bitmap over the icon's square.</summary>
    internal void Pixels(Bitmap bitmap)
    {
        using var image = SKImage.FromPixelCopy(new(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul), bitmap.Pixels);
        canvas.DrawImage(image, new SKRect(0, 0, 100, 100), new SKSamplingOptions(SKFilterMode.Linear));
    }

    Pen Draw(string path, SKPaint paint)
    {
        using var shape = SKPath.ParseSvgPathData(path) ?? throw new ArgumentException($"Not a path: {path}");
        using (paint)
        {
            paint.IsAntialias = true;
            shape.FillType = SKPathFillType.EvenOdd;
            canvas.DrawPath(shape, paint);
        }
        return this;
    }
}
