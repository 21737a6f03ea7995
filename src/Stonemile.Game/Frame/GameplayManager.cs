/*
 * Restores the saved game, starts the recurring checks and writes back what is not saved at each
 * change. OnCreate runs the five Load methods in turn, each reading state that earlier ones filled
 * in: levels and rock first, then pads and workers, quests and balances, and last items and
 * rosters. OnFirstFrame starts the clocks and condition checks on that loaded state. OnSave then
 * stores the rock's progress, the listed balances and the play times.
 */
namespace Stonemile.Game.Frame;

/// <summary>Loads the saved game when its scene is created. Each step may rely on the ones before it: do not reorder them.</summary>
public sealed class GameplayManager : Component
{
    /// <summary>
    /// Must match EconomyManager.IsSavedOnChange. Gold, ice blocks and boss pieces are not saved
    /// there at all, and wood, fish and rock only when spent or at every tenth change. A currency
    /// left out of both would lose its latest changes when the game closes.
    /// </summary>
    static readonly CurrencyType[] BalancesNotSavedOnChange =
        [CurrencyType.Gold, CurrencyType.Wood, CurrencyType.Fish, CurrencyType.Rock, CurrencyType.IceBlock, CurrencyType.BossPiece];

    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] RealTimeManager realTimeManager = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;

    protected override bool StartsLast => true;

    /// <summary>
    /// Balances have to be loaded here and not on the first frame: DelayedPayments settles what is
    /// owed on its first frame, adding to the balance and saving it. Before LoadGold it would add
    /// to zero and save that over the player's stored amount.
    /// </summary>
    protected override void OnCreate()
    {
        LoadFlagsAndRunes();
        LoadLevelsAndRock();
        LoadPadsAndWorkers();
        LoadQuestsAndBalances();
        LoadItemsAndRosters();
    }

    protected override void OnFirstFrame()
    {
        Engine.Screen.KeepsAwake = true;
        realTimeManager.LoadTime();
        The<AfterPrestigeSceneActions>().SetAfterPrestigeActions();
        The<MinionsManager>().StartCanLevelupChecker();
        The<OnFloorOfferManager>().StartOnFloorOfferCycle();
        The<PanelOpenerMeterConditionManager>().StartMeterConditionCheck();
        The<PanelOpenerIcebergConditionManager>().StartIcebergConditionCheck();
        The<RockDestroyManager>().LoadIcebergProgress();
        if (islandLevelManager.islandLevel == 0)
            The<EventSender>().SendLevelStarted(0);
    }

    protected override void OnSave()
    {
        rockMoveManager.SaveCompleteRatio();
        foreach (var type in BalancesNotSavedOnChange)
            economyManager.SaveCurrency(type);
        realTimeManager.SaveSecondsPassedForPrestigeAndIslandLevel();
        realTimeManager.SaveTotalPlayTime();
    }

    void LoadFlagsAndRunes()
    {
        ForEach<OnboardingBase>(guide => guide.LoadCompleted());
        The<SkipItManager>().LoadSkipItCount();
        The<CrownManager>().LoadOwnedCrownCount();
        The<CrownManager>().LoadAnvilLevel();
        The<RunesData>().LoadRunes();
        The<CrownManager>().LoadRuneShard();
        // Comes after LoadRunes, since the stats are worked out from the runes in hand.
        The<RuneStats>().UpdateRuneStats();
    }

    void LoadLevelsAndRock()
    {
        The<PrestigeManager>().LoadPrestigeLevels();
        islandLevelManager.LoadIslandLevel();
        islandLevelManager.LoadIslandLevelShowData();
        The<MinionsManager>().LoadHeroData(withPosition: true);
        islandLevelManager.CheckAllIslandLevelRewards();
        islandLevelManager.SynchronizeIslandLevelShowStatus();
        // LoadPadsAndWorkers reads this index to decide whether to force the turn, so it has to be
        // loaded by then.
        rockMoveManager.LoadTurnIndex();
        The<WorkersManager>().LoadWorkerEvolveIndexes();
        The<WorkersManager>().LoadWorkerPriceMultipliers();
        The<WorkerData>().LoadWorkerAndMergeData();
        rockMoveManager.LoadCompleteRatio();
        rockMoveManager.StartUpdatingRoadDifficulty();
        rockMoveManager.SetRockOnStart();
        rockMoveManager.LoadTenMeterIndex();
    }

    void LoadPadsAndWorkers()
    {
        ForEach<PanelOpener>(pad => pad.LoadUnlocked());
        The<PrestigeManager>().LoadTotalPrestigeCount();
        The<PanelOpenerMeterConditionManager>().CheckMeterConditionCanvasses();
        The<PanelOpenerIcebergConditionManager>().CheckIcebergConditionCanvasses();
        ForEach<IslandWorkerPanelOpener>(pad => pad.LoadUnlocked());
        ForEach<IslandWorkerManager>(station => station.LoadBuyIndex());
        // Only index 1 forces the turn; at any other value the move points stay as the scene set
        // them up.
        if (rockMoveManager.turnIndex == 1)
            The<MovePointTransitionManager>().ForceTurn();
        foreach (var manager in Scene.FindAll<WorkerManagerBase>())
        {
            manager.LoadTotalHiredCount();
            manager.LoadUpgradeLevels();
        }
        // Stands after the loop so that the push is worked out with the hired counts and upgrade
        // levels already loaded.
        rockMoveManager.UpdatePushRatioPerSecond();
    }

    void LoadQuestsAndBalances()
    {
        The<QuestManager>().LoadQuestData();
        economyManager.LoadGold();
        // LoadGold writes only the figures. Without this call the drawer's rows and its open
        // button would not follow the loaded balances until the next change.
        economyManager.UpdateCurrencyUIParents();
        The<QuestManager>().SetAutomaticQuestUpdators();
        rockMoveManager.StartCheckRoadObjects();
        The<RockCurseManager>().LoadCurseData();
        The<MainQuestArea>().UpdateKeyImages();
        ForEach<HeroSavePanel>(cage => cage.LoadUnlocked());
    }

    void LoadItemsAndRosters()
    {
        The<BlackMarketManager>().LoadBlackMarketData();
        The<BoosterWorkersManager>().ApplyBoosterRadiusAndPower();
        islandLevelManager.UpdateIslandLevelText();
        The<MeterConditionUnlockManager>().LoadUnlocks();
        The<GoldCollectorManager>().SetGoldCollectors();
        The<GearIdentity>().LoadGearLevelUpPrices();
        The<GearData>().LoadGearLevels();
        The<GearData>().LoadPlayerHasGearItems();
        The<GearData>().LoadPlayerUsingGearItems();
        The<GearData>().LoadTotalItemCount();
        // Needs the gear levels and the items in use, which the calls above load.
        The<GearManager>().SetGearPowerData();
        The<PlayerGearVisualManager>().SetStartGlovesAndBootsColors();
        The<HeroQuestManager>().LoadHeroPoints();
        The<MapUseManager>().LoadDigPoints();
        The<MapUseManager>().CheckMapUseFinger();
        The<MapUseManager>().CheckGearButton();
        The<CrownManager>().CheckCrownsButtonActive();
        The<WorkerData>().LoadWorkerData();
        The<EnergySystem>().StartCheckingWorkerEnergyPanelActive();
        ForEach<RaidPanelOpener>(pad => pad.LoadUnlocked());
        The<RaidWorkerData>().LoadAllWorkerData();
        // Follows LoadAllWorkerData, so that the raid workers are updated from loaded data.
        The<RaidWorkersManager>().UpdateWorkers();
    }

    /// <summary>
    /// Looks the component up in the scene at each call and keeps no reference.
    /// </summary>
    T The<T>() where T : class => Scene.Find<T>();

    /// <summary>
    /// The matches are copied to a list first, so a load may add or remove scene objects without
    /// upsetting the loop. With no match nothing happens.
    /// </summary>
    void ForEach<T>(Action<T> load) where T : class => Scene.FindAll<T>().ToList().ForEach(load);
}
