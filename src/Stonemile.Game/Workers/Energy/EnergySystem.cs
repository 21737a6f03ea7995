/*
 * Keeps a stock of energy points, a countdown of work time on the current point and a countdown to
 * the next one. SetRemoteValues must run before InitTimers, which loads the saved state, credits
 * time away and starts two one-second ticks. Work spends points and switches the workers on or off
 * through WorkerTimeWallManager, while Regenerate adds points up to the cap. Count changes go
 * through SetCount, which saves and updates the view. Work time stands still until
 * WaitForFirstHire sees a hire or a prestige.
 */
namespace Stonemile.Game.Workers;

/// <summary>The workers' energy. Each point buys a stretch of work time; points come back slowly, also while the player is away.</summary>
public sealed class EnergySystem(EnergyView view) : Component
{
    public const string energyCountSaveKey = "EnergyCountSaveKey", energyTimeLeftSaveKey = "EnergyTimeLeftSaveKey";
    public const string nextEnergyTimeSaveKey = "NextEnergyTimeSaveKey", energyBundleActivatedSaveKey = "EnergyBundleActivatedSaveKey";

    /// <summary>
    /// The longest absence credited, in refill periods.
    /// </summary>
    const int MostPeriodsAway = 2;

    [Peer] WorkerTimeWallManager workerTimeWallManager = null!;
    [Peer] TimeDeltaManager timeDeltaManager = null!;
    [Peer] WorkerData workerData = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] OfferPopupManager offerPopupManager = null!;
    [Peer] RemoteValues remoteValues = null!;

    int constWorkTime, constNextEnergyMinutes, startEnergyCount;
    bool isInited, isAnyWorkerActiveOrPrestigeCountBiggerThanZero;

    /// <summary>Energy was added while the energy offer was open; the offer reads and clears this when it closes.</summary>
    public bool isRecentlyBoughtEnergyFromEnergyOfferPanel;

    /// <summary>Includes the point being worked off. Start points and bought points may exceed the cap.</summary>
    public int currentEnergyCount { get; private set; }

    /// <summary>Seconds left of the current point.</summary>
    public int currentEnergyTime { get; private set; }

    /// <summary>Seconds until the next point.</summary>
    public int nextEnergyRemainingTime { get; private set; }

    /// <summary>
    /// Where refilling stops, not a limit on the count.
    /// </summary>
    public int maxEnergyCount { get; private set; }
    public bool isEnergyBundleActive { get; private set; }

    public string NextEnergyTimerText => view.NextPointText;

    /// <summary>Raised each time the HUD's refill line is written.</summary>
    public event Action NextEnergyTimerShown { add => view.NextPointShown += value; remove => view.NextPointShown -= value; }

    int WorkSeconds => constWorkTime * 60;
    int RefillSeconds => constNextEnergyMinutes * 60;

    public void SetRemoteValues()
    {
        (constWorkTime, constNextEnergyMinutes) = (remoteValues.workerEnergyPlaytimeMinutes, remoteValues.workerEnergyFillMinutes);
        (startEnergyCount, maxEnergyCount) = (remoteValues.workerEnergyStartPoints, remoteValues.maxWorkerEnergyCap);
        // The bundle is applied on top of the base values just assigned, so calling this again
        // does not stack it.
        if (Saves.Load(energyBundleActivatedSaveKey, false))
            ApplyEnergyBundle();
    }

    public void InitTimers()
    {
        if (isInited)
            return;

        // Set before CatchUpTimeAway, whose save would otherwise be skipped by SaveTimers.
        isInited = true;
        currentEnergyTime = Saves.Load(energyTimeLeftSaveKey, WorkSeconds);
        currentEnergyCount = Saves.Load(energyCountSaveKey, startEnergyCount);
        nextEnergyRemainingTime = currentEnergyCount < maxEnergyCount ? Saves.Load(nextEnergyTimeSaveKey, RefillSeconds) : RefillSeconds;
        CatchUpTimeAway();
        Every(1, Work);
        Every(1, Regenerate);
        view.ShowLoaded();
    }

    public bool CanShowWorkerEnergyPanel() => workerData.IsAnyWorkerHired() || prestigeManager.totalPrestigeCount > 0;

    public void StartCheckingWorkerEnergyPanelActive() => Run(WaitForFirstHire());

    public void AddManualEnergy(int energyCount)
    {
        // The count includes the point in hand, so from 0 the first added point needs its full
        // work time. With points left, the running time is kept.
        if (currentEnergyCount <= 0)
            currentEnergyTime = WorkSeconds;
        SetCount(currentEnergyCount + energyCount);
        if (offerPopupManager.IsEnergyOfferPanelShown)
            isRecentlyBoughtEnergyFromEnergyOfferPanel = true;
        else
            offerPopupManager.ActivatePopupOffer(OfferPopupType.EnergyBundle, 10);
    }

    public void EnergyBundlePurchaseSuccess()
    {
        // The saved flag makes a repeated call do nothing, so neither the points nor the larger
        // cap are granted twice.
        if (Saves.Load(energyBundleActivatedSaveKey, false))
            return;

        var bundle = remoteValues.GetEnergyBundleConfig();
        AddManualEnergy(bundle.energyAdd);
        ApplyEnergyBundle();
        Saves.Save(energyBundleActivatedSaveKey, true);
        // Shortens the wait already running by as much as later ones: 5 minutes less takes 300
        // seconds off. A result of 0 or below makes the point due at the next Regenerate.
        nextEnergyRemainingTime -= bundle.energyFillMinutesDecrease * 60;
        SaveTimers();
    }

    public void SaveBeforePrestige() => SaveTimers();

    protected override void OnSave() => SaveTimers();

    void SaveTimers()
    {
        // Before InitTimers the fields still hold 0, and saving them would overwrite the stored
        // times.
        if (!isInited)
            return;

        Saves.Save(energyTimeLeftSaveKey, currentEnergyTime);
        Saves.Save(nextEnergyTimeSaveKey, nextEnergyRemainingTime);
    }

    // With its timers: a count saved beside an old work time of 0 would lose a point at the next start.
    void SetCount(int count)
    {
        Saves.Save(energyCountSaveKey, currentEnergyCount = count);
        SaveTimers();
        view.UpdateEnergyCountText(count);
    }

    /// <summary>
    /// Adds to the current values, so it may run only once after each assignment of the base
    /// values.
    /// </summary>
    void ApplyEnergyBundle()
    {
        var bundle = remoteValues.GetEnergyBundleConfig();
        maxEnergyCount += bundle.capacityAdd;
        constNextEnergyMinutes -= bundle.energyFillMinutesDecrease;
        isEnergyBundleActive = true;
    }

    void CatchUpTimeAway()
    {
        // The minimum is taken as a double before the cast, so a very long absence cannot overflow
        // the int.
        var away = (int)Math.Min(timeDeltaManager.GetTimeDeltaWithLastQuitTime().TotalSeconds, MostPeriodsAway * (double)RefillSeconds);
        var count = currentEnergyCount;
        if (away < nextEnergyRemainingTime)
        {
            nextEnergyRemainingTime -= away;
        }
        else
        {
            // One point for the wait in progress, plus one for each full period after it. With a
            // 600 s period, 200 s left and 900 s away: 1 + 700 / 600 = 2 points, and the next wait
            // is 200 + 1200 - 900 = 500 s.
            var points = 1 + (RefillSeconds == 0 ? 0 : (away - nextEnergyRemainingTime) / RefillSeconds);
            if (count == 0 && count < maxEnergyCount)
                currentEnergyTime = WorkSeconds;
            // The outer maximum keeps a stock above the cap: 5 points with a cap of 3 stay 5.
            count = Math.Max(count, Math.Min(maxEnergyCount, count + points));
            nextEnergyRemainingTime = count < maxEnergyCount ? nextEnergyRemainingTime + points * RefillSeconds - away : RefillSeconds;
        }
        SetCount(count);
    }

    void Work()
    {
        if (currentEnergyTime > 0)
        {
            // Takes nothing off before the first hire or prestige, though the workers are still
            // enabled below.
            currentEnergyTime -= isAnyWorkerActiveOrPrestigeCountBiggerThanZero ? 1 : 0;
            view.ShowWorkTime(currentEnergyTime, WorkSeconds);
            workerTimeWallManager.SetWorkersEnable();
            return;
        }

        // With no points left, this still runs once while the workers are enabled, then the block
        // below disables them and later ticks skip it.
        if (currentEnergyCount > 0 || workerTimeWallManager.isWorkersEnabled)
        {
            // Set before SetCount, which saves both. Going from 2 points to 1 starts a full work
            // time; going from 1 to 0 leaves 0, so the workers stop in this same tick.
            currentEnergyTime = currentEnergyCount > 1 ? WorkSeconds : 0;
            SetCount(Math.Max(currentEnergyCount - 1, 0));
            view.MinusOneTextAnim();
        }
        if (currentEnergyCount <= 0)
        {
            workerTimeWallManager.SetWorkersDisable();
            view.ShowWorkTime(0, WorkSeconds);
        }
    }

    void Regenerate()
    {
        // A refill period of 0 fills the stock to the cap in one tick, and the count check ends
        // the loop.
        while (currentEnergyCount < maxEnergyCount && nextEnergyRemainingTime <= 0)
        {
            (currentEnergyTime, nextEnergyRemainingTime) = (currentEnergyTime > 0 ? currentEnergyTime : WorkSeconds, RefillSeconds);
            SetCount(currentEnergyCount + 1);
        }

        var isFull = currentEnergyCount >= maxEnergyCount;
        view.ShowNextPoint(isFull ? null : nextEnergyRemainingTime);
        // Counted down after being shown, so a new wait first appears at its full length. While
        // the stock is full the wait is held at a whole period, ready for when a point is spent.
        nextEnergyRemainingTime = isFull ? RefillSeconds : nextEnergyRemainingTime - 1;
    }

    /// <summary>
    /// Checks once a second, then lets work time run and shows the energy area. Refilling does not
    /// wait for it.
    /// </summary>
    IEnumerable<Wait> WaitForFirstHire()
    {
        while (!CanShowWorkerEnergyPanel())
            yield return Wait.Seconds(1);
        isAnyWorkerActiveOrPrestigeCountBiggerThanZero = true;
        view.workerEnergyArea.Show();
    }
}
