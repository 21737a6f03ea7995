namespace Stonemile.Game.Frame;

public sealed class SettingsView
{
    public readonly Button settingsButton = IconButton("hud.settings", Icons.Settings, size: 112), closeButton;
    public readonly Switch musicOnOffToggle = new("settings.music"), sfxOnOffToggle = new("settings.sfx");
    public readonly Modal settingsPanel;

    public SettingsView()
    {
        var panel = new Panel("settings", "Settings", 820, Column(18,
            Line(Icons.Music, "Music", musicOnOffToggle),
            Line(Icons.Speaker, "Sounds", sfxOnOffToggle),
            // In ink on a well of its own, as the lines above: in the pale small caption under them it read as a footnote.
            Well(Row(20, Icon(Icons.Finger, 88), Text("Move by dragging, or with WASD or the arrow keys.", 32).LeftAligned().Grow()))));
        closeButton = panel.CloseButton;
        settingsPanel = new(panel);
    }

    static Widget Line(Sprite icon, string title, Switch toggle) =>
        Well(Row(20, Icon(icon, 88), Heading(title).LeftAligned().Grow(), toggle));
}

/// <summary>A button that looks like a sliding on-off switch.</summary>
public sealed class Switch : Button
{
    static readonly Sprite On = Skins.Framed(Palette.Green, 44), Off = Skins.Framed(Palette.Grey, 44);

    readonly Widget knob = Icon(Skins.Knob, 76);
    readonly Label text = Outlined(size: 34).Sized(width: 120);

    public Switch(string name) : base(name) => this.Sized(220, 88).Padded(8, 0).With(text.Named(name + ".text"), knob);

    public void ShowState(bool isOn)
    {
        (Background, text.Text) = isOn ? (On, "ON") : (Off, "OFF");
        (knob.AlignX, text.AlignX) = isOn ? (Align.End, Align.Start) : (Align.Start, Align.End);
    }
}
