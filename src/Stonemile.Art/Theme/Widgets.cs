namespace Stonemile.Art;

/// <summary>The words that views are written in. Sizes are canvas units: two to a pixel at 1280x720.</summary>
public static class Widgets
{
    public static Row Row(float gap, params IEnumerable<Widget> children) => new Row(gap).With(children);

    public static Column Column(float gap, params IEnumerable<Widget> children) => new Column(gap).With(children);

    /// <summary>Children over each other, the last on top.</summary>
    public static Widget Stack(params IEnumerable<Widget> children) => new Widget().With(children);

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static Widget Spacer() => new Widget().Grow();

    public static Widget Card(Widget content) => Stack(content).Backed(Skins.Card).Padded(28, 22, 28, 38).Blocking();

    /// <summary>A sunken area of a card, as for one row of a list.</summary>
    public static Widget Well(Widget content) => Stack(content).Backed(Skins.Well).Padded(20, 14);

    /// <summary>A dark backing for something that lies straight over the world.</summary>
    public static Widget Pill(Widget content) => Stack(content).Backed(Skins.Pill).Padded(24, 10);

    /// <summary>Ink text for a card. It wraps.</summary>
    public static Label Text(string text = "", float size = 32) => new(text, size) { Tint = Palette.Ink };

    /// <summary>One line of larger ink text.</summary>
    public static Label Heading(string text = "", float size = 40) => new(text, size) { Tint = Palette.Ink, Wraps = false };

    /// <summary>Small, softer text for a card. It wraps.</summary>
    public static Label Caption(string text = "", float size = 28) => new(text, size) { Tint = Palette.SoftInk };

    /// <summary>One line of white text with an ink outline, for colour and for the world.</summary>
    public static Label Outlined(string text = "", float size = 36) => new(text, size) { IsOutlined = true, Wraps = false };

    public static T LeftAligned<T>(this T label) where T : Label
    {
        label.TextAlign = Align.Start;
        return label;
    }

    public static T Wrapping<T>(this T label) where T : Label
    {
        label.Wraps = true;
        return label;
    }

    public static Image Icon(Sprite? sprite, float size = 64) => new Image(sprite).Sized(size, size);

    /// <param name="name">What the pilot taps it by: "panel.action".</param>
    public static TextButton Button(string name, string text, ButtonStyle style = ButtonStyle.Buy, Sprite? icon = null) =>
        new(name, text, style, icon);

    /// <summary>A square button with an icon, and under it a caption if it has one.</summary>
    public static RaisedButton IconButton(string name, Sprite icon, string? caption = null, ButtonStyle style = ButtonStyle.Open,
        float size = 128)
    {
        var button = new RaisedButton(name, style).Sized(size, size).Padded(8, 8, 8, 18);
        return caption is null
            ? button.With(Icon(icon, size * 0.62f))
            : button.With(Icon(icon, size * 0.6f).Anchored(Anchor.Top).Spaced(top: 4), Outlined(caption, 28).Aligned(y: Align.End));
    }

    /// <summary>The red cross in a corner. The back key presses it.</summary>
    public static RaisedButton CloseButton(string name)
    {
        var button = IconButton(name, Icons.Close, style: ButtonStyle.Danger, size: 96);
        button.IsBack = true;
        return button;
    }

    /// <summary>A red mark for the corner of a button. It starts hidden.</summary>
    public static Image AlertBadge() => Icon(Icons.Alert, 52).Floating(Anchor.TopRight, 12, -12).Hidden();

    /// <summary>
    /// A hand that keeps tapping at its parent from below, near its right end, its fingertip reaching the parent's edge at the top of
    /// each tap: the hand lies outside what it points at and leaves its words whole. It starts hidden.
    /// </summary>
    public static Widget Finger(float size = FingerSize) =>
        Icon(Icons.Finger, size).With(new Tapping(size / FingerSize)).Hidden().PointingFrom(Anchor.Bottom);

    const float FingerSize = 120;

    /// <summary>How far a hand of the standard size taps, along its finger.</summary>
    const float TapReach = 15;

    /// <summary>Where the fingertip is in the picture, from its middle as a share of its size: at the top, a little left.</summary>
    static readonly Vector2 Fingertip = new(-0.09f, -0.45f);

    /// <summary>
    /// Sets a hand to point at its parent from below, near the parent's right end, leaning a little; or from the right, lying
    /// nearly flat, a little over the parent's middle, so that the hand under its fingertip keeps clear of the foot of the screen.
    /// The whole hand stays outside its parent but for the fingertip's press. It keeps the size it has.
    /// </summary>
    public static T PointingFrom<T>(this T finger, Anchor side) where T : Widget
    {
        var roll = side == Anchor.Right ? 64 : 24;
        finger.Turned(0, roll: roll);
        // The fingertip and the top of the tap, turned with the hand, as shares of its size from its middle.
        var tip = Vector2.Transform(Fingertip, Matrix3x2.CreateRotation(-roll * MathF.PI / 180));
        var tap = Vector2.Normalize(tip) * TapReach / FingerSize;
        var size = finger.Size.Y;
        // A little past the edge at the top of the tap, as a press, and no further.
        const float Press = 4;
        return side == Anchor.Right
            ? finger.Floating(Anchor.Right, size * (0.5f - tip.X - tap.X) - Press, size * (-tip.Y - tap.Y / 2 - FingerOver))
            : finger.Floating(Anchor.BottomRight, size * (0.5f - FingerAlong - tip.X), size * (0.5f - tip.Y - tap.Y) - Press);
    }

    /// <summary>How far in from its parent's right end a hand from below points, and how far over its parent's middle a hand from
    /// the right does, as shares of the hand's size.</summary>
    const float FingerAlong = 0.35f, FingerOver = 0.15f;

    /// <summary>A sign that floats over a spot of the world; add it to a node.</summary>
    public static WorldCanvas Sign(Widget content, float height = 0) => new WorldCanvas().With(content).At(0, height, 0);

    /// <summary>Moves a hand to and fro along its finger, as it is turned.</summary>
    sealed class Tapping(float scale) : Component
    {
        protected override void OnStep()
        {
            var away = Vector3.Transform(-new Vector3(Vector2.Normalize(Fingertip), 0), Node.LocalRotation);
            Node.At(away * TapReach * scale * (float)Math.Sin(Time.RealNow * 7));
        }
    }
}
