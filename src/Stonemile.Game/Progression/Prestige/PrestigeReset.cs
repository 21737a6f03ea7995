namespace Stonemile.Game.Progression;

/// <summary>Takes the main island apart behind a fade, and then loads the game again. What it does not touch is kept.</summary>
public sealed class PrestigeReset : Component
{
    static readonly Wait Beat = Wait.Seconds(0.1f);

    [Peer] IReadOnlyList<WorkerManagerBase> workerManagers = null!;
    [Peer] IReadOnlyList<PanelOpener> panelOpeners = null!;
    [Peer] IReadOnlyList<IslandWorkerPanelOpener> islandWorkerPanelOpeners = null!;
    [Peer] IReadOnlyList<IslandWorkerManager> stations = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] PrestigeTimeManager prestigeTimeManager = null!;
    [Peer] PrestigePanel prestigePanel = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] WorkerData workerData = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] EnergySystem energySystem = null!;
    [Peer] QuestManager questManager = null!;
    [Peer] TXAdInitSingleton ads = null!;
    [Peer] OfferCycleManager offerCycleManager = null!;
    [Peer] SoundManager soundManager = null!;

    public void Start(int points) => Run(Reset(points));

    IEnumerable<Wait> Reset(int points)
    {
        prestigePanel.FadeToReset(points);
        soundManager.PlaySound(SoundType.PrestigeUpgradeButtonClick);
        ads.ResetInterTimerToDisplayInterval();
        offerCycleManager.StopOfferCycle();
        playerMovement.SetHardStop(true);
        rockMoveManager.ResetRock();
        yield return Wait.Seconds(0.2f);

        foreach (var step in Steps())
        {
            step();
            yield return Beat;
        }

        Saves.Save(AfterPrestigeSceneActions.afterPrestigeSceneSaveKey, true);
        yield return Wait.Seconds(0.4f);

        // Gold last, so that no nugget picked up behind the fade is carried over. A scene change saves nothing by itself.
        economyManager.ResetEconomy();
        Engine.SaveNow();
        Engine.Scenes.Load(StonemileApp.LoadingScene);
    }

    IEnumerable<Action> Steps()
    {
        yield return workerData.ResetWorkerData;
        yield return questManager.ResetNormalQuests;
        foreach (var manager in workerManagers.Where(manager =>
            manager is { workerIslandType: WorkerIslandType.Normal, evolveIndex: <= 0 }))
        {
            yield return () =>
            {
                manager.totalHiredCount = 0;
                manager.SaveTotalHiredCount();
            };
            yield return manager.ClearUpgradeData;
        }

        foreach (var pad in panelOpeners.Where(pad => pad.workerManager.workerIslandType == WorkerIslandType.Normal))
            yield return pad.ResetPanelOpener;
        foreach (var pad in islandWorkerPanelOpeners)
            yield return pad.ResetPanelOpener;
        foreach (var station in stations)
            yield return station.ResetWorkers;

        yield return prestigeTimeManager.PrestigeApplied;
        yield return energySystem.SaveBeforePrestige;
        yield return prestigeManager.CountPrestige;
        yield return rockMoveManager.ResetTenMeterIndex;
        yield return rockMoveManager.ResetMapSpawnBools;
    }
}
