/*
 * Turns the widgets' drawing calls into textured quads in raylib's batch, with all pictures taken
 * from one atlas texture. Paint sets the scale and the outermost clip, then lets the screen call
 * back into Draw, Fill, PushClip and PopClip. Boxes and clips stay in interface units until Quad
 * and ApplyClip multiply them by pixelsPerUnit, so these methods only work during Paint.
 */
using Raylib_cs;

namespace Stonemile.Desktop;

/// <summary>Draws the interface as textured quads.</summary>
sealed class UiPainter : IPainter
{
    /// <summary>Small sprites, letters above all, are baked larger than they are drawn, which keeps them sharp between pixels.</summary>
    const float Oversampling = 1.4f, SmallSprite = 80;

    static readonly Sprite White = new("white", Vector2.One, _ => new(4, 4, [.. Enumerable.Repeat(byte.MaxValue, 64)]));

    readonly SpriteAtlas atlas = new();
    readonly Stack<Rect> clips = [];
    float pixelsPerUnit;

    public void Paint(Screen screen)
    {
        pixelsPerUnit = screen.PixelsPerUnit;
        // The whole screen lies at the bottom of the stack, so Peek has an answer even when no
        // widget clips.
        clips.Push(new(default, screen.Size));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        screen.Paint(this);
        Raylib.EndBlendMode();
        clips.Clear();
    }

    public void Draw(Sprite sprite, Rect box, in Matrix3x2 transform, Color tint)
    {
        if (box.Size is not { X: > 0, Y: > 0 } || !box.Transformed(transform).Overlaps(clips.Peek()))
            return;

        var scale = new Vector2(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());
        if (sprite.Border == 0)
        {
            // A sprite 2 units high drawn 40 pixels high is asked for at 40 / 2 * 1.4 = 28 pixels
            // per unit; from 80 pixels up the factor is 1.
            var pixels = box.Size.Y * scale.Y * pixelsPerUnit;
            Quad(box, atlas.Find(sprite, pixels / sprite.Size.Y * (pixels < SmallSprite ? Oversampling : 1)), transform, tint);
            return;
        }

        // The rim keeps its shape on screen even where the widget is squeezed, as a bar's fill is.
        var onScreen = box.Size * scale;
        // With a border of 8 and a scale of (0.5, 1), the rim is 8 pixels on screen, so 16 by 8 in
        // the box's own units. Half the shorter side is the limit, where opposite rims meet
        // instead of crossing.
        var border = new Vector2(MathF.Min(sprite.Border * MathF.Max(scale.X, scale.Y), MathF.Min(onScreen.X, onScreen.Y) / 2)) / scale;
        var source = atlas.Find(sprite, pixelsPerUnit);
        var sourceBorder = source.Size * sprite.Border / sprite.Size;
        for (var cell = 0; cell < 9; cell++)
            Quad(Ninth(box, border, cell), Ninth(source, sourceBorder, cell), transform, tint);
    }

    /// <summary>
    /// The source has no size, so all four corners sample the middle of the white sprite and only
    /// the tint shows.
    /// </summary>
    public void Fill(Rect box, in Matrix3x2 transform, Color color) =>
        Quad(box, new(atlas.Find(White, 1).Centre, default), transform, color);

    public void PushClip(Rect area)
    {
        // Intersecting with the clip below means a nested area can only narrow what is visible.
        clips.Push(area.Intersect(clips.Peek()));
        ApplyClip();
    }

    public void PopClip()
    {
        clips.Pop();
        ApplyClip();
    }

    static Rect Ninth(Rect box, Vector2 border, int cell)
    {
        ReadOnlySpan<Vector2> lines = [box.Min, box.Min + border, box.Max - border, box.Max];
        return Rect.Between(new(lines[cell % 3].X, lines[cell / 3].Y), new(lines[cell % 3 + 1].X, lines[cell / 3 + 1].Y));
    }

    void ApplyClip()
    {
        // Both edges are rounded, not the size, so areas that share an edge still meet on the same
        // pixel.
        var (min, max) = (Vector2.Round(clips.Peek().Min * pixelsPerUnit), Vector2.Round(clips.Peek().Max * pixelsPerUnit));
        if (clips.Count > 1)
            Raylib.BeginScissorMode((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        else
            Raylib.EndScissorMode();
    }

    void Quad(Rect box, Rect source, in Matrix3x2 transform, Color tint)
    {
        // Room for all four vertices is made first, since a flush must not fall inside a quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(atlas.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        // The blend mode in Paint expects premultiplied colour: a red of 1 at alpha 0.5 is sent as
        // 0.5.
        Rlgl.Color4ub(Color.ToByte(tint.R * tint.A), Color.ToByte(tint.G * tint.A), Color.ToByte(tint.B * tint.A), Color.ToByte(tint.A));
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
        {
            var (at, uv) = (Vector2.Transform(box.Min + box.Size * corner, transform) * pixelsPerUnit, source.Min + source.Size * corner);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(at.X, at.Y);
        }
        Rlgl.End();
    }
}
