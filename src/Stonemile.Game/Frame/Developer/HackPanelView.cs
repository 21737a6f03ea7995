namespace Stonemile.Game.Frame;

/// <summary>The frames of the developer panel. Its setup fills the three grids with buttons.</summary>
public sealed class HackPanelView
{
    public readonly Canvas hackCanvas = new Canvas(Layers.Developer).Hidden();
    public readonly Label hackPanelTotalPlaytimeText = Outlined(size: 32).Named("dev.clock");
    public readonly Grid balances = new(10, new(96, 100), gap: 8), commands = new(3, new(356, 88), gap: 12);
    public readonly Grid keys = new(3, new(170, 110), gap: 14);
    public readonly Image skipRewardedImage = Icon(Icons.Video, 52).Named("dev.skipAds.state");
    public readonly Image currencyIcon = Icon(null, 72);
    public readonly TextField currencyInputField = new("dev.amount") { TextSize = 52, Tint = Palette.Ink, MostLetters = 11 };
    public readonly Modal currencyEnterArea;

    readonly Label logsText = Caption(size: 24).LeftAligned().Named("dev.log");
    readonly ScrollView logs;

    public HackPanelView(Panel creativePanel)
    {
        logs = new ScrollView(logsText).Sized(height: 270);
        var hackPanel = new Panel("dev.tools", "Developer", ToolsWidth, Column(18, balances, commands, Well(logs)), color: Palette.Purple);
        var bar = Row(12, Opener("open", "Tools", hackPanel), Opener("openCreative", "Camera", creativePanel),
            Pill(hackPanelTotalPlaytimeText).Sized(210, 72));
        hackCanvas.With(
            // A clear line over the banner's strip, where the two stood edge to edge.
            bar.Anchored(Anchor.Bottom).Spaced(bottom: 116),
            hackPanel.Anchored(Anchor.Right).Spaced(right: ToolsRight, top: ToolsTop, bottom: ToolsBottom),
            creativePanel.Anchored(Anchor.Left).Spaced(left: 30, top: 380, bottom: 190));

        var amount = Well(Row(12, currencyIcon, currencyInputField.Sized(height: 80).Grow()));
        var keypad = new Panel("dev.keypad", "Set balance", KeypadWidth, Column(20, amount, keys), color: Palette.Purple);
        currencyEnterArea = new(keypad, Layers.Developer + 1);
        // Beside the panel it was opened from, clear of it: over it, at the screen's middle or the panel's, it cut the words of the
        // panel's buttons in two.
        keypad.Anchored(Anchor.Right).Spaced(30, ToolsTop, ToolsRight + ToolsWidth + 30, ToolsBottom);
        keypad.CloseButton.Clicked += currencyEnterArea.Hide;
    }

    const float ToolsWidth = 1160, ToolsRight = 30, ToolsTop = 150, ToolsBottom = 200, KeypadWidth = 620;

    /// <summary>A button named dev.NAME.</summary>
    public static TextButton Command(string name, string text, Action onClick, ButtonStyle style = ButtonStyle.Open)
    {
        var button = Button("dev." + name, text, style).Sized(height: 88);
        button.Label.TextSize = 32;
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Shows the log, scrolled to its end.</summary>
    public void ShowLog(string text) => (logsText.Text, logs.Offset) = (text, float.MaxValue);

    static TextButton Opener(string name, string text, Panel panel)
    {
        panel.Hidden().CloseButton.Clicked += panel.Hide;
        return Command(name, text, () => panel.SetActive(!panel.ActiveSelf), ButtonStyle.Special).Sized(width: 200);
    }
}
