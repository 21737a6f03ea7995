namespace Stonemile.Platform;

/// <summary>Dims and blocks the whole of its box, but for a hole that follows a widget or a spot of the world.</summary>
public sealed class Cutout : Widget
{
    /// <param name="rim">A white nine-patch, solid outside a rounded opening, that is laid over the hole round a widget.</param>
    /// <param name="spotRim">
    /// A white picture, solid outside a round opening in its middle, laid over the hole round a spot of the world; with none,
    /// <paramref name="rim"/>. It is drawn <paramref name="spotRimSpread"/> times as large as the hole, so that its edge lies off
    /// the screen and no seam shows where it meets the dim around it.
    /// </param>
    public Cutout(Color dim, Sprite rim, Sprite? spotRim = null, float spotRimSpread = 1) =>
        (Tint, Rim, SpotRim, SpotRimSpread, BlocksPointer) = (dim, rim, spotRim ?? rim, spotRim is null ? 1 : spotRimSpread, true);

    /// <summary>A widget, or a node of the world; with none, or a hidden one, there is no hole.</summary>
    public Node? Target { get; set; }

    /// <summary>How far the hole reaches beyond the widget, or around the spot.</summary>
    public float Reach { get; set; } = 16;

    /// <summary>Whether what shows through the hole can be pressed.</summary>
    public bool PassesPointer { get; set; }

    Sprite Rim { get; }

    Sprite SpotRim { get; }

    float SpotRimSpread { get; }

    /// <summary>
    /// The colour that fills the hole round a widget, if any: a frame of one colour reads as the widget lit up, where the world seen
    /// through the margin, grass, sand or sea by turns, read as a strip of something else under the widget.
    /// </summary>
    public Color? Ring { get; init; }

    /// <summary>
    /// A white picture of the rim's opening, in which the ring's colour is laid; with none, the colour fills the hole square, and
    /// the rim, laid over it, dims its corners into another shade than the dim round them.
    /// </summary>
    public Sprite? Light { get; init; }

    Rect Hole
    {
        get
        {
            if (Target is not { IsShown: true } || !Matrix3x2.Invert(ToScreen, out var toLocal))
                return default;

            var onScreen = Target is Widget widget ? widget.ScreenRect : new(Scene.Engine.Screen.FromWorld(Target.Position), default);
            return onScreen.Grown(Reach).Transformed(toLocal);
        }
    }

    protected override bool Catches(Vector2 point) => base.Catches(point) && !(PassesPointer && Hole.Contains(point));

    protected override void Paint(IPainter painter, in Matrix3x2 transform, float alpha)
    {
        var (hole, color, isSpot) = (Hole, Tint.WithAlpha(Tint.A * alpha), Target is not Widget);
        if (isSpot)
            hole = new(hole.Centre - hole.Size * (SpotRimSpread / 2), hole.Size * SpotRimSpread);
        // Round a widget the rim reaches a little beyond the hole, so that its soft inner edge lies over what the hole shows; the dim
        // stops where the rim begins, since the two laid over one another would draw a dark line round the hole.
        var rim = isSpot ? hole : OnWholePixels(hole.Grown(RimOverlap), transform);
        painter.Fill(Rect.Between(Box.Min, new(Box.Max.X, rim.Min.Y)), transform, color);
        painter.Fill(Rect.Between(new(0, rim.Max.Y), Box.Max), transform, color);
        painter.Fill(Rect.Between(new(0, rim.Min.Y), new(rim.Min.X, rim.Max.Y)), transform, color);
        painter.Fill(Rect.Between(new(rim.Max.X, rim.Min.Y), new(Box.Max.X, rim.Max.Y)), transform, color);
        if (Ring is { } ring && Target is Widget { IsShown: true } widget)
        {
            // The hole is lit whole and the widget drawn again over the light: a button's face is often smaller than its box, and
            // what lay beneath would show as a strip between the two.
            var lit = ring.WithAlpha(ring.A * alpha);
            if (Light is { } light)
                painter.Draw(light, rim, transform, lit);
            else
                painter.Fill(hole, transform, lit);
            var (above, shown) = (widget.ParentWidget, 1f);
            for (var parent = above; parent is not null; parent = parent.ParentWidget)
                shown *= parent.Alpha;
            widget.PaintTree(painter, above?.ToScreen ?? Matrix3x2.Identity, shown);
        }
        painter.Draw(isSpot ? SpotRim : Rim, rim, transform, color);
    }

    const float RimOverlap = 2;

    /// <summary>
    /// A box grown out to the edges of the pixels that it touches: where the dim and the rim met within a pixel, each laid over
    /// part of it, the pixel was dimmed less than either, and a thin light line ran along the rim.
    /// </summary>
    Rect OnWholePixels(Rect box, in Matrix3x2 transform)
    {
        var screen = Scene.Engine.Screen;
        if (!Matrix3x2.Invert(transform, out var back) || screen.Size.X <= 0)
            return box;
        var perUnit = screen.Pixels.X / screen.Size.X;
        var on = box.Transformed(transform);
        var (min, max) = (new Vector2(MathF.Floor(on.Min.X * perUnit), MathF.Floor(on.Min.Y * perUnit)) / perUnit,
            new Vector2(MathF.Ceiling(on.Max.X * perUnit), MathF.Ceiling(on.Max.Y * perUnit)) / perUnit);
        return Rect.Between(min, max).Transformed(back);
    }
}
