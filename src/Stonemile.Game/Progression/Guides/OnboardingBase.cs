namespace Stonemile.Game.Progression;

/// <summary>A guided sequence, shown once in a saved game. One that is cut short starts over the next time that it is called for.</summary>
public abstract class OnboardingBase(string isCompletedSaveKey, string? eventName = null, bool holdsPlayer = false) : Component
{
    [Peer] GuideStage stage = null!;
    [Peer] SettingsManager settingsManager = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] TXAdInitSingleton ads = null!;
    [Peer] EventSender eventSender = null!;

    public string SaveKey => isCompletedSaveKey;

    public bool isCompleted { get; protected set; }

    public bool isStarted { get; private set; }

    public virtual void LoadCompleted() => isCompleted = Saves.Load(isCompletedSaveKey, false);

    public void SaveCompleted() => Saves.Save(isCompletedSaveKey, isCompleted = true);

    public void StartOnboarding()
    {
        if (isCompleted || isStarted)
            return;

        isStarted = true;
        if (SavesAtStart)
            SaveCompleted();
        Run(Play());
    }

    /// <summary>Marks it done as it is called for, even while another guide has the overlay, so that a quit never replays it.</summary>
    protected virtual bool SavesAtStart => false;

    /// <summary>What this guide keeps out of sight while it runs.</summary>
    protected virtual void HideDisablingObjects() { }

    protected virtual void ShowDisablingObjects() { }

    /// <summary>The steps. What stands between two of them is done for the player when the first is answered.</summary>
    protected abstract IEnumerable<GuideStep> Script();

    /// <summary>The last step's action. It comes after everything has been put back, so it may start another guide.</summary>
    protected virtual void FinalAction() { }

    IEnumerable<Wait> Play()
    {
        while (!TryTakeStage())
            yield return Wait.Step;

        foreach (var step in Script())
        {
            if (step.Until is { } isDone)
            {
                stage.Clear();
                yield return Wait.Until(() => isDone() && TryTakeStage());
            }
            else
            {
                stage.Show(step);
                yield return Wait.Until(() => stage.IsAnswered);
            }
        }

        stage.Clear();
        ShowDisablingObjects();
        SaveCompleted();
        ads.forcedStopTimer.Release(this);
        if (holdsPlayer)
            playerMovement.SetHardStop(this, false);
        FinalAction();
        if (eventName is not null)
            eventSender.SendOnboardingCompleted(eventName);
    }

    bool TryTakeStage()
    {
        if (stage.Owner is not null)
            return false;

        stage.Owner = this;
        HideDisablingObjects();
        settingsManager.SettingsPanelClose();
        ads.forcedStopTimer.Take(this);
        if (holdsPlayer)
            playerMovement.SetHardStop(this, true);
        return true;
    }
}
