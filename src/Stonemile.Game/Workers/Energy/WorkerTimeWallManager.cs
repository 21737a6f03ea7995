namespace Stonemile.Game.Workers;

/// <summary>Workers outside the seventeen kinds that also sleep behind the time wall: the stations' and the boosters.</summary>
public interface ISleepsWithWorkers
{
    void FallAsleep();

    /// <summary>Also called at the first wake-up of a scene, which is when bodies are first shown.</summary>
    void WakeUp();
}

/// <summary>Puts every worker to sleep when the energy runs out, and wakes them when it is back.</summary>
public sealed class WorkerTimeWallManager : Component
{
    [Peer] IReadOnlyList<WorkerManagerBase> managers = null!;
    [Peer] IReadOnlyList<ISleepsWithWorkers> otherSleepers = null!;
    [Peer] RefsSingleton refs = null!;
    [Peer] WorkerData workerData = null!;
    [Peer] TempWorkerManager tempWorkerManager = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] OfferPopupManager offerPopupManager = null!;

    /// <summary>True while the workers sleep for lack of energy. It keeps its value across a prestige.</summary>
    public bool isTimeWallActive => refs.isTimeWallActive;

    /// <summary>The workers are awake in this scene.</summary>
    public bool isWorkersEnabled { get; private set; }

    public void SetWorkersEnable()
    {
        if (isWorkersEnabled)
            return;

        (isWorkersEnabled, refs.isTimeWallActive) = (true, false);
        tempWorkerManager.DisableAllTempWorkers();
        workerData.LoadWorkerData();
        UpdateAllWorkers();
        foreach (var sleeper in otherSleepers)
            sleeper.WakeUp();
        SetSleepPanelsActive(false);
    }

    /// <summary>If the workers never woke in this scene, only the wall goes up: no signs and no offer.</summary>
    public void SetWorkersDisable()
    {
        refs.isTimeWallActive = true;
        if (!isWorkersEnabled)
            return;

        isWorkersEnabled = false;
        tempWorkerManager.SetTempWorkersActive();
        HideAllBodies();
        foreach (var sleeper in otherSleepers)
            sleeper.FallAsleep();
        rockMoveManager.UpdatePushRatioPerSecond();
        SetSleepPanelsActive(true);
        offerPopupManager.ActivatePopupOffer(OfferPopupType.Energy, 5);
    }

    public void UpdateAllWorkers()
    {
        foreach (var manager in managers)
            manager.UpdateWorkers();
        foreach (var manager in managers)
            manager.UpdateEvolves();
    }

    public void SetSleepPanelsActive(bool isActive)
    {
        foreach (var manager in managers)
            manager.SetSleepCanvasActive(isActive);
    }

    // The managers see every slot free for a moment; the saved slots then come back.
    void HideAllBodies()
    {
        foreach (var slot in WorkerTypes.All.SelectMany(workerData.GetWorkerDatasByType))
            slot.isActive = false;
        UpdateAllWorkers();
        workerData.LoadWorkerData();
    }
}
