/*
 * Carries out a prestige as one coroutine: Start hands Reset to the component's runner, and Reset
 * calls its peers in a fixed order with a wait after each step, so the work is spread over time
 * under the fade. Most peers write their own state as they are reset. The last steps store a flag
 * for the next scene, force the save and load the loading scene, so anything that must survive has
 * to be stored before that point.
 */
namespace Stonemile.Game.Progression;

/// <summary>Takes the main island apart behind a fade, and then loads the game again. What it does not touch is kept.</summary>
public sealed class PrestigeReset : Component
{
    /// <summary>
    /// Each worker manager that is reset takes two of these, so five of them add a full second to
    /// the fade.
    /// </summary>
    static readonly Wait Beat = Wait.Seconds(0.1f);

    [Peer] IReadOnlyList<WorkerManagerBase> workerManagers = null!;
    [Peer] IReadOnlyList<PanelOpener> panelOpeners = null!;
    [Peer] IReadOnlyList<IslandWorkerPanelOpener> islandWorkerPanelOpeners = null!;
    [Peer] FishWorkerManager fishWorkerManager = null!;
    [Peer] WoodWorkerManager woodWorkerManager = null!;
    [Peer] StoneWorkerManager stoneWorkerManager = null!;
    [Peer] TimeDeltaManager timeDeltaManager = null!;
    [Peer] RealTimeManager realTimeManager = null!;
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

    /// <summary>
    /// Returns at once while the reset runs on. The points only go to the fade; Reset itself adds
    /// nothing to a balance.
    /// </summary>
    public void Start(int points) => Run(Reset(points));

    // Each step is followed by its wait; a step for a manager or a pad that is skipped has none.
    IEnumerable<Wait> Reset(int points)
    {
        prestigePanel.FadeToReset(points);
        soundManager.PlaySound(SoundType.PrestigeUpgradeButtonClick);
        ads.ResetInterTimerToDisplayInterval();
        offerCycleManager.StopOfferCycle();
        // The stop is held in this component's name, so the release further down has to pass the
        // same owner.
        playerMovement.SetHardStop(this, true);
        rockMoveManager.ResetRock();
        yield return Beat;
        yield return Beat;

        workerData.ResetWorkerData();
        yield return Beat;

        // The time away measured at the next start begins here.
        timeDeltaManager.SaveLastQuitTime();
        questManager.ResetNormalQuests();
        yield return Beat;

        // Evolved workers, with an evolveIndex of 1 or more, are passed over and keep their hires
        // and upgrades, as are workers of other island types.
        foreach (var manager in workerManagers.Where(manager =>
            manager is { workerIslandType: WorkerIslandType.Normal, evolveIndex: <= 0 }))
        {
            manager.totalHiredCount = 0;
            manager.SaveTotalHiredCount();
            yield return Beat;
            manager.ClearUpgradeData();
            yield return Beat;
        }

        // The fade still covers the screen.
        playerMovement.SetHardStop(this, false);
        realTimeManager.SaveTotalPlayTime();
        realTimeManager.SaveSecondsPassedForPrestigeAndIslandLevel();
        yield return Wait.Seconds(0.05f);

        // Pads are chosen by island type alone, so an evolved worker's pad is reset too, although
        // its manager was passed over above.
        foreach (var pad in panelOpeners.Where(pad => pad.workerManager.workerIslandType == WorkerIslandType.Normal))
        {
            pad.ResetPanelOpener();
            yield return Beat;
        }
        foreach (var pad in islandWorkerPanelOpeners)
        {
            pad.ResetPanelOpener();
            yield return Beat;
        }

        economyManager.ResetEconomy();
        yield return Beat;

        foreach (var station in new IslandWorkerManager[] { fishWorkerManager, woodWorkerManager, stoneWorkerManager })
        {
            station.ResetWorkers();
            yield return Beat;
        }

        // The wait for the next prestige counts from here, near the end of the reset, not from the
        // press of the button.
        prestigeTimeManager.PrestigeApplied();
        yield return Beat;

        energySystem.SaveBeforePrestige();
        prestigeManager.CountPrestige();
        yield return Beat;

        rockMoveManager.ResetTenMeterIndex();
        yield return Beat;

        rockMoveManager.ResetMapSpawnBools();
        // Stored ahead of SaveNow so that the flag goes out in the same save as the reset.
        Saves.Save(AfterPrestigeSceneActions.afterPrestigeSceneSaveKey, true);
        yield return Wait.Seconds(0.5f);

        // A scene change saves nothing by itself.
        Engine.SaveNow();
        Engine.Scenes.Load(StonemileApp.LoadingScene);
    }
}
