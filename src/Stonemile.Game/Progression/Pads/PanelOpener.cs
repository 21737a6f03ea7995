/*
 * Runs the pad of one worker area through its states: waiting for a condition, on sale, and open.
 * LoadUnlocked restores the state from the saves and must run before the flags mean anything.
 * Paying off goes through OnPaidOff to Unlock, which swaps the scenery and tells the worker
 * manager; resting on the open pad then fills and opens the panel that PanelOpenerManager shares
 * among the pads. Two flags are kept apart: isUnlocked says the area is bought, canOpenPanel that
 * the panel may open.
 */
namespace Stonemile.Game.Progression;

/// <summary>A worker area's pad: it sells the area, and from then on opens the kind's panel.</summary>
public sealed class PanelOpener(WorkerManagerBase manager)
    : PayPad(manager.Area.pad, manager.Kind.currencyNeed, UnlockSaveKeyOf(manager.workerType), $"{manager.workerType}AreaPriceSaveKey")
{
    /// <summary>
    /// The nudge off the pad takes half as long as the wait before the panel may open, so the
    /// player has been moved away by then.
    /// </summary>
    const float NudgeSeconds = 0.3f, SecondsBeforePanel = 0.6f;

    [Peer] PanelOpenerManager panelOpenerManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] WorkerData workerData = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] EventSender eventSender = null!;

    /// <summary>
    /// Follows isUnlocked with a delay after a purchase, and at once on loading.
    /// </summary>
    bool canOpenPanel;

    public WorkerManagerBase workerManager => manager;
    public WorkerType workerType => manager.workerType;
    public bool isMeterConditionOnboardingCompleted { get; private set; }
    public bool isIcebergConditionOnboardingCompleted { get; private set; }

    /// <summary>False while the pad still waits for its metres or its iceberg.</summary>
    public bool IsOnSale =>
        (!IsMeterCondition() || isMeterConditionOnboardingCompleted) && (!IsIcebergCondition() || isIcebergConditionOnboardingCompleted);

    /// <summary>
    /// A bought area stays ready even if its condition would no longer hold, for instance when the
    /// remote switch for metres is turned on later.
    /// </summary>
    protected override bool IsReady => isUnlocked || IsOnSale;

    /// <summary>
    /// These strings are keys in players' saves, so changing their form would lose the completed
    /// conditions. The iceberg key of Pusher is "icebergCondition_Pusher_PusherAreaUnlockSaveKey".
    /// </summary>
    string MeterConditionKey => $"meterCondition_{workerType}_{UnlockSaveKey}";
    string IcebergConditionKey => IcebergConditionKeyOf(workerType);

    public static string UnlockSaveKeyOf(WorkerType workerType) => $"{workerType}AreaUnlockSaveKey";

    public static string IcebergConditionKeyOf(WorkerType workerType) => $"icebergCondition_{workerType}_{UnlockSaveKeyOf(workerType)}";

    /// <summary>
    /// The metre condition needs both a positive distance in the kind's data and the remote switch;
    /// with the switch off the area is on sale without it.
    /// </summary>
    public bool IsMeterCondition() => manager.Kind.meterCondition > 0 && remoteValues.worker_unlock_meter_condition;

    public bool IsIcebergCondition() => manager.Kind.icebergIndexNeed > 0;

    /// <summary>
    /// The assignment inside the call sets the flag in memory and writes the same value to the
    /// save.
    /// </summary>
    public void SaveMeterConditionOnboardingCompleted() => Saves.Save(MeterConditionKey, isMeterConditionOnboardingCompleted = true);

    public void SaveIcebergConditionOnboardingCompleted() => Saves.Save(IcebergConditionKey, isIcebergConditionOnboardingCompleted = true);

    /// <summary>
    /// A flag is read only if its condition applies, and is false otherwise; IsOnSale tests the
    /// condition first, so that false does no harm. An evolved area opens whatever its unlock flag
    /// says, and only a locked one loads a price.
    /// </summary>
    public void LoadUnlocked()
    {
        isMeterConditionOnboardingCompleted = IsMeterCondition() && Saves.Load(MeterConditionKey, false);
        isIcebergConditionOnboardingCompleted = IsIcebergCondition() && Saves.Load(IcebergConditionKey, false);
        canOpenPanel = manager.evolveIndex > 0 || LoadUnlockedFlag();
        if (canOpenPanel)
            Unlock();
        else
            LoadPrice(remoteValues.GetWorkerAreaUnlockCost(workerType));
    }

    /// <summary>The prestige's reset. An evolved area is reset like the others, and loads open all the same.</summary>
    public void ResetPanelOpener()
    {
        // The panel is barred first, and the scenery comes last because it is drawn from
        // isUnlocked. The two condition flags are not touched here.
        canOpenPanel = false;
        ResetPrice(remoteValues.GetWorkerAreaUnlockCost(workerType));
        ShowScenery();
    }

    protected override void OnPaidOff()
    {
        // Reads isUnlocked when the delay ends and not now, so an area locked again in the
        // meantime does not get its panel back.
        Tweens.AfterRealSeconds(SecondsBeforePanel, () => canOpenPanel = isUnlocked);
        // What the purchase raises stands first, so that the spot he is set down at is clear of it.
        Unlock();
        manager.Area.playerPushPointWhenUnlock.Position = manager.Area.pad.StepOffSpot();
        playerMovement.Node.MoveTo(manager.Area.playerPushPointWhenUnlock.Position, NudgeSeconds);
        manager.Area.unlockEffect.Play();
        manager.Area.unlockedObjects.SpringScale(new(-0.12f, 0.3f, -0.12f), 0.6f, rate: 7);
        eventSender.SendWorkerAreaUnlock(workerType);
        soundManager.PlaySound(SoundType.PanelOpen);
    }

    /// <summary>
    /// Resting here before the delay after a purchase is over does nothing. The rows are refreshed
    /// before the panel pops in, so it does not open on old values.
    /// </summary>
    protected override void OnPlayerRestsUnlocked()
    {
        if (!canOpenPanel)
            return;

        manager.UpdateUpgradeUIHolders();
        ClosesOnBack(panelOpenerManager.FrameOf(manager.GetPanelOpenerType()));
        panelOpenerManager.OpenPanel(manager.GetPanelOpenerType());
        // The finger is set at each opening, on or off, because the panel is shared: it shows for
        // Pusher with at most one worker hired, before the first prestige, under quest type 1.
        panelOpenerManager.oneTimeHireTutFinger.SetActive(remoteValues.quest_type == 1 && workerType == WorkerType.Pusher
            && workerData.GetTotalHiredWorkerCount(workerType) <= 1 && prestigeManager.totalPrestigeCount == 0);
    }

    protected override void OnPlayerLeavesUnlocked()
    {
        if (canOpenPanel)
            panelOpenerManager.ClosePanels();
    }

    /// <summary>
    /// Shared by loading and buying, so nothing here may belong to the purchase alone; the effect,
    /// sound and event stay in OnPaidOff. The flag is set first because ShowScenery reads it.
    /// </summary>
    void Unlock()
    {
        isUnlocked = true;
        View.ShowOpen();
        ShowScenery();
        manager.OnAreaUnlocked();
    }

    void ShowScenery()
    {
        manager.Area.lockedObjects.SetActive(!isUnlocked);
        manager.Area.unlockedObjects.SetActive(isUnlocked);
    }
}
