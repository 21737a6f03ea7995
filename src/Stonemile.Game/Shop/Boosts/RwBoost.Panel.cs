/*
 * Opens and folds the boost panel and keeps the counts, the free look and the reset timer on its
 * buttons up to date. A click flips the open flag and blocks further clicks until the tween ends.
 * Opening refreshes the counts first, so the panel unfolds with current numbers.
 */
namespace Stonemile.Game.Shop;

// The panel that unfolds from the HUD's boost button.
public sealed partial class RwBoost
{
    /// <summary>
    /// Inclusive: at island level 7 the panel unfolds with its first argument true, at 6 with
    /// false.
    /// </summary>
    const int BoosterPowerFromLevel = 7;

    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] NotificationBadgeManager notificationBadgeManager = null!;

    public bool isPanelAnimating;

    public bool isBoostersPanelOpen { get; private set; }

    public void BoostersOpenButtonClick()
    {
        if (isPanelAnimating)
            return;

        (isPanelAnimating, isBoostersPanelOpen) = (true, !isBoostersPanelOpen);
        (isBoostersPanelOpen ? OpenPanel() : panel.Fold()).Then(() => isPanelAnimating = false);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    /// <summary>The first booster has just been won, perhaps while the panel is open.</summary>
    public void SetBoosterIconActive()
    {
        // A closed panel can be skipped, since OpenPanel tests the island level again on the next
        // opening.
        if (isBoostersPanelOpen)
            panel.AddBoosterPower();
    }

    public void UpdateDaiyTimerText(string timeText) => panel.dailyTimerText.Text = "Resets in: " + timeText;

    public void SetOnboardingVisualsForButton(bool isActive)
    {
        foreach (var ui in panel.boosterRwUIs)
            ui.ShowAsFree(isActive);
    }

    public void SetOnboardingVisualsForButton(int index, bool isActive) => panel.boosterRwUIs[index].ShowAsFree(isActive);

    Tween OpenPanel()
    {
        UpdateRwWatchCounts();
        notificationBadgeManager.OnClickNotifButton(NotifButtonType.Boost);
        eventSender.SendBasic("boosters_open_button_click");
        return panel.Unfold(islandLevelManager.islandLevel >= BoosterPowerFromLevel, hasDailyLimit: !isLimitlessRwCount);
    }

    void UpdateRwWatchCounts()
    {
        // Paired by position, so the panel's buttons must stand in the order of the enum's values.
        foreach (var (ui, data) in panel.boosterRwUIs.Zip(boosterRwCountDatas))
        {
            // With a limit of 5 and 2 watched this reads (3/5); at 5 watched it reads (0/5) and
            // the button is disabled.
            ui.dailyLimitText.Text = isLimitlessRwCount ? "" : $"({rwWatchCountLimit - data.rwCount}/{rwWatchCountLimit})";
            ui.boostRwButton.SetForcedDisabled(!isLimitlessRwCount && data.rwCount >= rwWatchCountLimit);
        }
    }
}
