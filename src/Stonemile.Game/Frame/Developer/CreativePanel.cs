namespace Stonemile.Game.Frame;

/// <summary>The developer's tools for taking pictures: the camera, and hiding the HUD and the stick.</summary>
sealed class CreativePanel : Component
{
    static readonly Dial[] Dials =
    [
        new("zoom", "Distance", 20, 200, f => f.Distance, (f, value) => f with { Distance = value }),
        new("pitch", "Tilt", 10, 89, f => f.Pitch, (f, value) => f with { Pitch = value }),
        new("yaw", "Turn", -180, 180, f => f.Yaw, (f, value) => f with { Yaw = value }),
        new("offsetX", "Offset X", -30, 30, f => f.Offset.X, (f, value) => f with { Offset = f.Offset with { X = value } }),
        new("offsetY", "Offset Y", -30, 30, f => f.Offset.Y, (f, value) => f with { Offset = f.Offset with { Y = value } }),
        new("offsetZ", "Offset Z", -30, 30, f => f.Offset.Z, (f, value) => f with { Offset = f.Offset with { Z = value } }),
    ];

    [Peer] Player player = null!;
    [Peer] Hud hud = null!;
    [Peer] Joystick joystick = null!;

    readonly Slider[] sliders;
    int uiToggleIndex;

    public CreativePanel()
    {
        sliders = [.. Dials.Select(SliderOf)];
        var rows = Dials.Zip(sliders, (dial, slider) => Row(16, Heading(dial.Caption, 32).LeftAligned().Sized(width: 170), slider.Grow()));
        var buttons = Row(12,
            HackPanelView.Command("cameraReset", "Reset", CameraReset).Grow(),
            HackPanelView.Command("hud", "HUD", UIToggleButton).Grow(),
            HackPanelView.Command("stick", "Stick", JoystickColorButton).Grow());
        // Narrow, at the window's left edge, it leaves the world at the left of the player in sight, the rock and its arrow with it:
        // wider, its close button lay over the arrow and the panel over the rock.
        Panel = new("dev.creative", "Camera", 620, Column(18, [.. rows, buttons]), color: Palette.Purple);
    }

    public Panel Panel { get; }

    protected override void OnFirstFrame() => ShowFraming();

    Slider SliderOf(Dial dial)
    {
        var slider = new Slider("dev." + dial.Name, dial.Min, dial.Max, Skins.Track, Skins.Knob).Sized(height: 60);
        slider.Changed += value => player.followCamera.Framing = dial.Write(player.followCamera.Framing, value);
        return slider;
    }

    void CameraReset()
    {
        player.followCamera.Framing = PlayerContent.GameCamera;
        ShowFraming();
    }

    /// <summary>Hides the top, then the bottom too, then shows both.</summary>
    void UIToggleButton()
    {
        uiToggleIndex = (uiToggleIndex + 1) % 3;
        hud.Top.SetActive(uiToggleIndex < 1);
        hud.Bottom.SetActive(uiToggleIndex < 2);
    }

    void JoystickColorButton() => joystick.Tint = joystick.Tint == Color.White ? Color.Clear : Color.White;

    void ShowFraming()
    {
        foreach (var (dial, slider) in Dials.Zip(sliders))
            slider.Value = dial.Read(player.followCamera.Framing);
    }

    sealed record Dial(string Name, string Caption, float Min, float Max, Func<Framing, float> Read, Func<Framing, float, Framing> Write);
}
