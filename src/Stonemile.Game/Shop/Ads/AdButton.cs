namespace Stonemile.Game.Shop;

/// <summary>The orange button of an <see cref="RwButtonBase"/>: a video or a token icon, then its text if it has one.</summary>
public sealed class AdButton : RaisedButton
{
    /// <param name="name">Its label is NAME.text.</param>
    public AdButton(string name, string text = "", float textSize = 40, float iconSize = 64) : base(name, ButtonStyle.Ad)
    {
        (Height, Interactable) = (StandardHeight, false);
        AdIcon = Icon(Icons.Video, iconSize);
        SkipItIcon = Icon(Icons.SkipIt, iconSize).Hidden();
        Label = Outlined("", textSize).Named(name + ".text");
        Label.PlatesPhrases = true;
        Line = Add(Row(10, AdIcon, SkipItIcon, Label));
        Text = text;
    }

    public Image AdIcon { get; }
    public Image SkipItIcon { get; }
    public Label Label { get; }

    /// <summary>Holds the icon and the text; more may follow them.</summary>
    public Row Line { get; }

    public string Text
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            Label.SetActive(value != "");
        }
    }
}
