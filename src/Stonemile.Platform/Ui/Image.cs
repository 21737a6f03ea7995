/*
 * Paints a sprite inside its padding, or a plain coloured rectangle. Image settles the sprite's
 * whole box first and then clips it to FillAmount, so that a partial picture is uncovered in place
 * and not squeezed.
 */
namespace Stonemile.Platform;

public enum FillFrom { Left, Bottom }

/// <summary>A sprite, as large as its box allows without distortion. A nine-patch fills the box.</summary>
public class Image(Sprite? sprite = null) : Widget
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The share of the picture that shows, 0..1.</summary>
    public float FillAmount { get; set => field = Geometry.Clamp01(value); } = 1;

    public FillFrom FillFrom { get; init; }

    protected override void Paint(IPainter painter, in Matrix3x2 transform, float alpha)
    {
        base.Paint(painter, transform, alpha);
        if (Sprite is null || FillAmount == 0)
            return;

        var box = Padding.Inside(Box);
        if (Sprite.Border == 0)
        {
            // The smaller ratio keeps both sides inside: a 100 by 50 sprite in a 200 by 200 box
            // scales by 2, not 4, and is centred at 200 by 100.
            var fitted = Sprite.Size * MathF.Min(box.Size.X / Sprite.Size.X, box.Size.Y / Sprite.Size.Y);
            box = new(box.Centre - fitted / 2, fitted);
        }

        var shown = FillFrom == FillFrom.Left
            ? box with { Size = new(box.Size.X * FillAmount, box.Size.Y) }
            : Rect.Between(new(box.Min.X, box.Max.Y - box.Size.Y * FillAmount), box.Max);
        // The clip is pushed and popped under the same condition, so the painter's clips stay
        // balanced.
        if (FillAmount < 1)
            painter.PushClip(shown.Transformed(transform));
        painter.Draw(Sprite, box, transform, Tint.WithAlpha(Tint.A * alpha));
        if (FillAmount < 1)
            painter.PopClip();
    }
}

/// <summary>A plain rectangle in its <see cref="Widget.Tint"/>.</summary>
public class Sheet : Widget
{
    public Sheet(Color color) => Tint = color;

    protected override void Paint(IPainter painter, in Matrix3x2 transform, float alpha) =>
        painter.Fill(Box, transform, Tint.WithAlpha(Tint.A * alpha));
}
