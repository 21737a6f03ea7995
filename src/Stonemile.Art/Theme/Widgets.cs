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

    /// <summary>A hand that keeps tapping at the lower right of its parent. It starts hidden.</summary>
    public static Widget Finger() =>
        Icon(Icons.Finger, 120).Floating(Anchor.BottomRight, 20, 84).Turned(0, roll: 24).With(new Tapping()).Hidden();

    /// <summary>A sign that floats over a spot of the world; add it to a node.</summary>
    public static WorldCanvas Sign(Widget content, float height = 0) => new WorldCanvas().With(content).At(0, height, 0);

    sealed class Tapping : Component
    {
        protected override void OnStep() => Node.At(new Vector3(0.45f, 1, 0) * 14 * (float)Math.Sin(Time.RealNow * 7));
    }
}
