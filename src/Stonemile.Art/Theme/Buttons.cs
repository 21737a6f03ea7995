namespace Stonemile.Art;

/// <summary>
/// Green buys or claims, blue opens, orange plays an ad, red closes or destroys, purple is special. Any of them is grey when off; Off
/// is that grey for a button that still answers a tap, to say why there is nothing more to have.
/// </summary>
public enum ButtonStyle { Buy, Open, Ad, Danger, Special, Off }

/// <summary>A raised button around any content.</summary>
public class RaisedButton : Button
{
    public const float StandardHeight = 104;

    /// <summary>
    /// The grey of a button that is off: a slate, darker than the light grey of the interface's frames, so that both a white label and
    /// a price in the colour of one too dear stand out from it. On the light grey a pink price was hardly lighter or darker than the
    /// face it lay on, and read by its outline alone.
    /// </summary>
    public static readonly Color OffGrey = Color.Hex(0x5A6273);

    static readonly Sprite[] Faces = [.. new[] { Palette.Green, Palette.Blue, Palette.Orange, Palette.Red,
        Palette.Purple, OffGrey }.Select(Skins.Raised)];

    public RaisedButton(string name, ButtonStyle style) : base(name) =>
        (Style, OffBackground, Padding) = (style, Faces[(int)ButtonStyle.Off], new(26, 10, 26, 20));

    public ButtonStyle Style { get; set => Background = Faces[(int)(field = value)]; }
}

/// <summary>A raised button with a line of text, after an icon if it has one: "Claim", or a price.</summary>
public sealed class TextButton : RaisedButton
{
    /// <param name="iconAfter">Whether the icon follows the text, as a mark of what the button does now, rather than leading it.</param>
    public TextButton(string name, string text, ButtonStyle style, Sprite? icon, bool iconAfter = false) : base(name, style)
    {
        Height = StandardHeight;
        Icon = Widgets.Icon(icon, 56);
        Icon.SetActive(icon is not null);
        Label = Widgets.Outlined(text, 40).Named(name + ".text");
        Add<Widget>(icon is null ? Label : iconAfter ? Widgets.Row(8, Label, Icon) : Widgets.Row(8, Icon, Label));
    }

    public Image Icon { get; }
    public Label Label { get; }
}
