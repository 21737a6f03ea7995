/*
 * Draws a square knob on a track half the widget's height and turns the pointer's horizontal
 * screen position into a value; a press is handled as a drag, so the knob jumps to the pointer at
 * once.
 */
namespace Stonemile.Platform;

/// <summary>A value between two limits, set by dragging a knob along a track.</summary>
public sealed class Slider : Widget
{
    readonly Sprite track, knob;
    readonly float min, max;

    public Slider(string name, float min, float max, Sprite track, Sprite knob) : base(name) =>
        (this.min, this.max, this.track, this.knob, Value, BlocksPointer) = (min, max, track, knob, min, true);

    /// <summary>Raised when the player moves it, not when code sets it.</summary>
    public event Action<float>? Changed;

    /// <summary>
    /// Clamping reads both limits, so the constructor assigns them before it sets this.
    /// </summary>
    public float Value { get; set => field = Math.Clamp(value, min, max); }

    protected override void Paint(IPainter painter, in Matrix3x2 transform, float alpha)
    {
        var (width, height, tint) = (Box.Size.X, Box.Size.Y, Color.White.WithAlpha(alpha));
        painter.Draw(track, new(new(0, height / 4), new(width, height / 2)), transform, tint);
        painter.Draw(knob, new(new((width - height) * (Value - min) / (max - min), 0), new(height)), transform, tint);
    }

    protected internal override void OnPress(Vector2 pointer) => OnDrag(pointer);

    protected internal override void OnDrag(Vector2 pointer)
    {
        var (rect, before) = (ScreenRect, Value);
        // Half a knob is left out at each end: 200 wide, 20 high, limits 0 to 10, a pointer 100 in
        // gives (100 - 10) / 180 = 0.5, so 5.
        Value = float.Lerp(min, max, Geometry.Clamp01((pointer.X - rect.Min.X - rect.Size.Y / 2) / (rect.Size.X - rect.Size.Y)));
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
