/*
 * Keeps the music and effects switches in step with the save, the mixer groups and the panel.
 * SettingsSetup builds the view and wires its buttons to the manager. On the first frame the
 * manager works out both flags; after that a toggle flips one, saves it and calls Apply, which
 * pushes both to SoundManager and to the switches.
 */
namespace Stonemile.Game.Frame;

/// <summary>The switches for music and effects. A remote value can hide them and silence the game.</summary>
public sealed class SettingsManager(SettingsView view) : Component
{
    const string isMusicOnSaveKey = "IsMusicOnSaveKey", isSfxOnSaveKey = "IsSfxOnSaveKey";

    [Peer] SoundManager soundManager = null!;
    [Peer] RemoteValues remoteValues = null!;

    bool isMusicOn, isSfxOn;

    public void MusicToggleButton()
    {
        Saves.Save(isMusicOnSaveKey, isMusicOn = !isMusicOn);
        Apply();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void SfxToggleButton()
    {
        Saves.Save(isSfxOnSaveKey, isSfxOn = !isSfxOn);
        // Applied before the click is played, so the click is heard when effects have just been
        // turned on and is silent when they have just been turned off.
        Apply();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void SettingsPanelOpen()
    {
        view.settingsPanel.Show();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    /// <summary>Guided sequences call this too, as they start.</summary>
    public void SettingsPanelClose() => view.settingsPanel.Hide();

    protected override void OnFirstFrame()
    {
        var isEnabled = remoteValues.settings_button_enabled;
        view.settingsButton.SetActive(isEnabled);
        // When the remote value is off, both flags are false whatever was saved, but the save is
        // not touched, so the player's choice counts again once the value is back on. With nothing
        // saved, music starts off and effects on.
        isMusicOn = isEnabled && Saves.Load(isMusicOnSaveKey, false);
        isSfxOn = isEnabled && Saves.Load(isSfxOnSaveKey, true);
        Apply();
    }

    void Apply()
    {
        soundManager.SetMusicOn(isMusicOn);
        soundManager.SetSfxOn(isSfxOn);
        view.musicOnOffToggle.ShowState(isMusicOn);
        view.sfxOnOffToggle.ShowState(isSfxOn);
    }
}

static class SettingsSetup
{
    public static void Add(Scene scene)
    {
        var view = new SettingsView();
        scene.Root.Add(view.settingsPanel);
        scene.Find<Hud>().TopRight.Add(view.settingsButton);

        var manager = scene.Add(new SettingsManager(view));
        view.settingsButton.Clicked += manager.SettingsPanelOpen;
        view.closeButton.Clicked += manager.SettingsPanelClose;
        view.musicOnOffToggle.Clicked += manager.MusicToggleButton;
        view.sfxOnOffToggle.Clicked += manager.SfxToggleButton;
    }
}
