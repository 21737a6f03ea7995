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
        // Round a widget the dim leaves a band round the hole to the rim, which reaches over it: the rim's edge, drawn soft, would
        // otherwise leave a hair of the hole showing beside the dim.
        var open = isSpot ? hole : hole.Grown(RimOverlap / 2);
        painter.Fill(Rect.Between(Box.Min, new(Box.Max.X, open.Min.Y)), transform, color);
        painter.Fill(Rect.Between(new(0, open.Max.Y), Box.Max), transform, color);
        painter.Fill(Rect.Between(new(0, open.Min.Y), new(open.Min.X, open.Max.Y)), transform, color);
        painter.Fill(Rect.Between(new(open.Max.X, open.Min.Y), new(Box.Max.X, open.Max.Y)), transform, color);
        if (Ring is { } ring && Target is Widget { IsShown: true } widget && Matrix3x2.Invert(ToScreen, out var toLocal))
        {
            var (inner, lit) = (widget.ScreenRect.Transformed(toLocal).Intersect(hole), ring.WithAlpha(ring.A * alpha));
            painter.Fill(Rect.Between(hole.Min, new(hole.Max.X, inner.Min.Y)), transform, lit);
            painter.Fill(Rect.Between(new(hole.Min.X, inner.Max.Y), hole.Max), transform, lit);
            painter.Fill(Rect.Between(new(hole.Min.X, inner.Min.Y), new(inner.Min.X, inner.Max.Y)), transform, lit);
            painter.Fill(Rect.Between(new(inner.Max.X, inner.Min.Y), new(hole.Max.X, inner.Max.Y)), transform, lit);
        }
        painter.Draw(isSpot ? SpotRim : Rim, isSpot ? hole : hole.Grown(RimOverlap), transform, color);
    }

    const float RimOverlap = 2;
}
