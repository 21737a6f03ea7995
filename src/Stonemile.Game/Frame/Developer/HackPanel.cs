namespace Stonemile.Game.Frame;

/// <summary>The developer panel. It ships in every build, and shows when the remote value "HackPanel" is 1.</summary>
public sealed partial class HackPanel(HackPanelView view) : Component
{
    const int LogMessagesKept = 40;
    const float ResetDelay = 0.5f;

    [Peer] RemoteValues remoteValues = null!;
    [Peer] EconomyManager economyManager = null!;

    readonly Queue<string> logMessages = [];
    CurrencyType lastSelectedCurrencyType;
    int speedupMultiplier, secondsRun;

    /// <summary>While on, ad buttons pay at once.</summary>
    public bool isSkipRewardedActive { get; private set; }

    bool IsOn => remoteValues.hackPanel == 1;

    public void OpenKeypad(CurrencyType type)
    {
        (lastSelectedCurrencyType, view.currencyInputField.Text) = (type, "");
        view.currencyIcon.Sprite = EconomyManager.GetCurrencyIcon(type);
        view.currencyEnterArea.Show();
    }

    public void EnterNumberFromButton(int number)
    {
        if (view.currencyInputField.Text.Length < view.currencyInputField.MostLetters)
            view.currencyInputField.Text += number;
    }

    /// <summary>Anything but a 32-bit integer leaves the balance alone.</summary>
    public void ApplyCurrencyFromInput()
    {
        if (int.TryParse(view.currencyInputField.Text, out var amount))
            economyManager.SetCurrencyForHackPanel(lastSelectedCurrencyType, amount);
        view.currencyEnterArea.Hide();
    }

    public void SkipRewardedButton()
    {
        isSkipRewardedActive = !isSkipRewardedActive;
        view.skipRewardedImage.Tint = isSkipRewardedActive ? new(0, 1, 0) : Color.White;
    }

    /// <summary>The time scale outlasts the scene; the step count does not.</summary>
    public void SpeedUpButtonClick() => Time.Scale = ++speedupMultiplier + 1;

    public void ResetSpeedButtonClick() => (speedupMultiplier, Time.Scale) = (0, 1);

    public static void ForceCrash() => throw new InvalidOperationException("developer panel test error");

    /// <summary>The store drops whatever this scene still saves in the moment that it has left.</summary>
    public void ResetGameData()
    {
        Saves.DeleteAll();
        Saves.CommitSoon();
        Tweens.AfterRealSeconds(ResetDelay, () => Engine.Scenes.Load(StonemileApp.GameScene));
    }

    protected override void OnCreate()
    {
        if (IsOn)
            Log.Logged += AppendLog;
    }

    protected override void OnFirstFrame()
    {
        view.hackCanvas.SetActive(IsOn);
        if (IsOn)
            Every(1, TickRunClock);
    }

    protected override void OnDestroy() => Log.Logged -= AppendLog;

    void TickRunClock()
    {
        secondsRun++;
        view.hackPanelTotalPlaytimeText.Text = $"{secondsRun / 3600:00}:{secondsRun % 3600 / 60:00}:{secondsRun % 60:00}";
    }

    void AppendLog(LogEntry entry)
    {
        logMessages.Enqueue((entry.Exception?.Message ?? entry.Message) + "\n\n");
        if (logMessages.Count > LogMessagesKept)
            logMessages.Dequeue();
        // The blank line goes between messages, not after the last: scrolled to its end, the box showed an empty foot under it.
        view.ShowLog(string.Concat(logMessages).TrimEnd());
    }
}
