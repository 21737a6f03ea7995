/*
 * Runs once the clock has its first value, started by WaitForTime, and brings up the components
 * that measure time against it. StartUp first hands out the remote values and loads saved timers,
 * then holds until the ads SDK reports that it is initialized, and only then starts the bounties,
 * offers, farms and the ticking itself.
 */
namespace Stonemile.Game.Frame;

// What has to wait for the time, in the order in which it starts.
public sealed partial class RealTimeManager
{
    IEnumerable<Wait> StartUp()
    {
        ReadRemoteValues();
        The<TimeDeltaManager>().LoadLastQuitTime();
        The<WelcomeBackBonus>().SetWelcomeBackPanel();
        The<OfferPopupManager>().LoadOfferPopupData();
        The<EnergySystem>().InitTimers();
        The<PrestigeTimeManager>().LoadPrestigeTime();
        The<ShopUpgradesManager>().LoadShopUpgradesData();
        The<RwBoost>().LoadBoosterDatas();
        The<IceCollectorManager>().LoadIceCollectorData();
        The<FireCollectorManager>().LoadFireCollectorData();
        The<RaidWorkerDoubleExpManager>().LoadDoubleExpData();
        The<RaidBossTicketManager>().Initialize();

        var ads = The<TXAdInitSingleton>();
        while (!ads.isSDKInitialized)
            yield return Wait.Step;
        StartWhatNeedsAds();

        // Each farm found gets the flag, but a hidden one is not initialized here.
        foreach (var farm in Scene.FindAll<IdleFarmBase>())
        {
            farm.isRealTimeLoaded = true;
            if (farm.Node.IsShown)
                farm.InitIdleFarm();
        }
        // Tick alone advances currentTime, so the clock keeps its starting value until here. Every
        // covers running game time; the flag lets OnStep tick while the game is paused.
        isTicking = true;
        Every(1, Tick);
    }

    /// <summary>
    /// Has to run before the first Tick, which compares the quest index with these thresholds: left
    /// at 0, they would count as reached from quest 0 on.
    /// </summary>
    void ReadRemoteValues()
    {
        var remoteValues = The<RemoteValues>();
        The<EnergySystem>().SetRemoteValues();
        The<PrestigeTimeManager>().nextPrestigeMinutes = remoteValues.prestigeTimeWallMinutes;
        var showFrom = remoteValues.GetShopBountyAndBoosterShowConfig();
        (questIndexForShop, questIndexForBounty, questIndexForBoosters) = (showFrom.shop, showFrom.bounty, showFrom.booster);
    }

    void StartWhatNeedsAds()
    {
        The<BountyManager>().LoadBountyData();
        The<BountyManager>().StartCheckingDailyTimer();
        The<ShopGoods>().StartCheckingEnergyDailyTimer();
        The<OfferCycleManager>().StartOfferCycle();
        The<TXAdInitizer>().CheckEverInterShownAndCheckBanner();
        The<TXAdInitizer>().StartInterTimer();
        The<NotificationBadgeManager>().StartBadgeLoop();
        The<PrestigeTimeManager>().LoadTimeData();
    }

    T The<T>() where T : class => Scene.Find<T>();
}
