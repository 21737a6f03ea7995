/*
 * Keeps the wait between prestiges as one saved start time, lastPrestigeTime, from which the
 * remaining time, the wall and the gem price are worked out on each read. Both skips move that
 * start into the past instead of shortening the wait. LoadPrestigeTime starts the countdown's
 * update each second; LoadTimeData reads the skip counts, lets the skip row appear and starts the
 * daily check. Times come from RealTimeManager's clock, and changes are saved as they are made.
 */
namespace Stonemile.Game.Progression;

/// <summary>The real-time wait between two prestiges, its skips, and the reset of the daily counts at midnight.</summary>
public sealed class PrestigeTimeManager(PrestigeWallView view) : Component
{
    public const string lastPrestigeTimeSaveKey = "LastPrestigeTimeSaveKey";
    const string RwCountSaveKey = "prestigeSkipRwCountSaveKey", LastCheckedDaySaveKey = "prestigeSkipLastCheckedDaySaveKey";
    const string LastSkipAllSaveKey = "prestigeLastSkipAllClickedTimeSaveKey";

    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] PrestigeTimeSkipRwButton prestigeTimeSkipRwButton = null!;
    [Peer] RealTimeManager rtm = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] RwBoost rwBoost = null!;
    [Peer] OnlyGemShopManager onlyGemShopManager = null!;
    [Peer] BlackMarketOfferManager blackMarketOfferManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] PriceButtons priceButtons = null!;

    public int nextPrestigeMinutes;

    /// <summary>
    /// The first is where the wait counts from, which after a skip is earlier than the prestige
    /// itself.
    /// </summary>
    DateTime lastPrestigeTime, lastSkipAllClickedTime, lastCheckedDate;
    int rwSkipRwCount;
    bool isTimeDataLoaded;

    /// <summary>
    /// Before the first prestige there is no wall, whatever the saved time says.
    /// </summary>
    public bool IsWallUp => prestigeManager.totalPrestigeCount > 0 && Remaining > TimeSpan.Zero;

    DateTime Now => rtm.GetCalculatedDateTime();

    PrestigeTimeWallConfig Config => remoteValues.GetPrestigeTimeWallConfig();

    /// <summary>
    /// Whole hours only: 90 minutes give 1 hour, and anything under 60 gives no wait at all.
    /// </summary>
    int WallHours => nextPrestigeMinutes / 60;

    /// <summary>
    /// With an 8-hour wait and a start 3 hours ago, 5 hours remain. It goes below zero once the
    /// wait is over.
    /// </summary>
    TimeSpan Remaining => TimeSpan.FromHours(WallHours) - (Now - lastPrestigeTime);

    /// <summary>
    /// The price falls with the time left: 240 of 480 minutes at a full price of 100 cost 50. The
    /// cast drops fractions, and Max keeps a wait of zero minutes from dividing by zero.
    /// </summary>
    int GemCostForSkip => (int)(Remaining.TotalMinutes / Math.Max(nextPrestigeMinutes, 1) * Config.skipAllGemCost);

    /// <summary>
    /// nextPrestigeMinutes must be set before this call, as the information text is written only
    /// here.
    /// </summary>
    public void LoadPrestigeTime()
    {
        // A time ahead of the clock, as after the clock has been put back, would hold the wall for as long again.
        lastPrestigeTime = Saves.Load(lastPrestigeTimeSaveKey, Now);
        if (lastPrestigeTime > Now)
            SetLastPrestigeTime(Now);
        view.nextPrestigeTimeInformationText.Text = $"You can prestige every {WallHours} hours";
        Every(1, UpdateSkipButtons);
    }

    public void LoadTimeData()
    {
        rwSkipRwCount = Saves.Load(RwCountSaveKey, 0);
        // Without a save the last skip is placed one full cooldown back, so the first skip is
        // ready at once.
        lastSkipAllClickedTime = Saves.Load(LastSkipAllSaveKey, Now.AddMinutes(-Config.skipAllWaitMinutes));
        if (lastSkipAllClickedTime > Now)
            Saves.Save(LastSkipAllSaveKey, lastSkipAllClickedTime = Now);
        Saves.Save(LastCheckedDaySaveKey, lastCheckedDate = Saves.Load(LastCheckedDaySaveKey, Now.Date));
        isTimeDataLoaded = true;
        Every(1, CheckDay);
    }

    public void PrestigeApplied() => SetLastPrestigeTime(Now);

    /// <summary>
    /// Negative once the cooldown is over. Fractions are cut, so with 0.4 seconds left it reads 0
    /// and CanSkipAll already agrees.
    /// </summary>
    public int NextSkipAllRemainingSeconds() => (int)(lastSkipAllClickedTime.AddMinutes(Config.skipAllWaitMinutes) - Now).TotalSeconds;

    public bool CanSkipAll() => NextSkipAllRemainingSeconds() <= 0;

    /// <summary>Brings the countdown and the skip row up to date, once the time is known.</summary>
    public void UpdateSkipButtons()
    {
        if (rtm.currentTime == default)
            return;

        view.prestigeTimeButton.SetActive(IsWallUp);
        view.skipButtonsParent.SetActive(IsWallUp && isTimeDataLoaded);
        // Has to follow the line above, since the list is sized by whether the skip row is active.
        view.FitList();
        if (!IsWallUp)
            return;

        view.prestigeTimeButton.Label.Text = TimeText.Of(Remaining);
        view.skipWithGemButton.Label.Text = GemCostForSkip.ToString();
        priceButtons.Mark(view.skipWithGemButton, CanSkipAll(), CurrencyType.Gem, GemCostForSkip);
        view.nextSkipAllTimeText.SetActive(!CanSkipAll());
        view.nextSkipAllTimeText.Text = "Resets in " + TimeText.Of(TimeSpan.FromSeconds(NextSkipAllRemainingSeconds()));

        var (limit, minutes) = (remoteValues.prestige_skip_rw_daily_limit, Config.minutesDecreasePerRw);
        prestigeTimeSkipRwButton.SetForcedDisabled(rwSkipRwCount >= limit);
        view.rwSkipDailyLimitText.Text = DailyLimitText.Of("Daily Limit ", Math.Max(limit - rwSkipRwCount, 0), limit);
        // When the limit resets is told once it is reached, as under the other daily buttons: under skips still left it read as the
        // wait before the button would work.
        view.rwSkipTimerText.SetActive(rwSkipRwCount >= limit);
        // 120 minutes read as "2 Hour", 90 as "90 Min".
        view.skipWithAdButton.Text = minutes % 60 == 0 ? $"Skip <color=green>{minutes / 60} Hour" : $"Skip <color=green>{minutes} Min";
    }

    public void OnSkipWithGemClicked()
    {
        // The button is refreshed once a second, so a click can arrive just after the wait has run
        // out; it must cost nothing.
        if (!IsWallUp)
            return;

        // Read once, because moving the start below brings the computed price down to zero while
        // the event still needs the amount paid.
        var cost = GemCostForSkip;
        if (!economyManager.CanPay(CurrencyType.Gem, cost))
        {
            onlyGemShopManager.OpenOnlyGemShop();
            return;
        }

        economyManager.ModifyCurrencyValue(CurrencyType.Gem, -cost);
        // A start one whole wait ago leaves nothing remaining, so the wall comes down.
        SetLastPrestigeTime(Now.AddHours(-WallHours));
        eventSender.SendGemSpend("prestige_time_skip_all", "skip_with_gem", cost);
        Saves.Save(LastSkipAllSaveKey, lastSkipAllClickedTime = Now);
        soundManager.PlaySound(SoundType.UpgradeButtonClick);
        UpdateSkipButtons();
    }

    public void OnSkipWithRwWatched()
    {
        // With 5 hours left and 60 minutes per ad, 4 hours remain afterwards.
        SetLastPrestigeTime(lastPrestigeTime.AddMinutes(-Config.minutesDecreasePerRw));
        Saves.Save(RwCountSaveKey, ++rwSkipRwCount);
        UpdateSkipButtons();
    }

    void SetLastPrestigeTime(DateTime time) => Saves.Save(lastPrestigeTimeSaveKey, lastPrestigeTime = time);

    void CheckDay()
    {
        // Tests for a different date, not for midnight itself, so days spent away bring one reset
        // when the game is next running.
        if (Now.Date != lastCheckedDate)
        {
            Saves.Save(LastCheckedDaySaveKey, lastCheckedDate = Now.Date);
            Saves.Save(RwCountSaveKey, rwSkipRwCount = 0);
            rwBoost.ResetWatchCounts();
            blackMarketOfferManager.ResetDailyBuyCount();
        }

        var untilMidnight = TimeText.UntilMidnight(Now);
        view.rwSkipTimerText.Text = "Resets in " + untilMidnight;
        rwBoost.UpdateDaiyTimerText(untilMidnight);
    }
}

/// <summary>
/// Passes a finished rewarded ad on to the time manager, which holds the count and the limit.
/// </summary>
sealed class PrestigeTimeSkipRwButton(AdButton button) : RwButtonBase(button, "prestige_time_skip")
{
    [Peer] PrestigeTimeManager prestigeTimeManager = null!;

    protected override void OnRewardedFinished() => prestigeTimeManager.OnSkipWithRwWatched();
}
