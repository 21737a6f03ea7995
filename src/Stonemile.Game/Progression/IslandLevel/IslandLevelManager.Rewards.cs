/*
 * Turns the island level into unlocked places and bonuses, and introduces each new reward. A
 * raised level reaches CheckIslandLevelActions, which marks the next reward as shown, starts its
 * camera show if it has one, and applies what has been reached. The show then waits for the tap
 * that leads to ReturnFromShow. Unlocks and bonuses are counted afresh from islandLevel, while
 * shownCount only tracks the introductions. Load both before calling
 * SynchronizeIslandLevelShowStatus, which compares them.
 */
namespace Stonemile.Game.Progression;

// What the levels unlock, and the show that introduces each reward.
public sealed partial class IslandLevelManager : IBonusSource
{
    [Peer] IReadOnlyList<IslandWorkerPanelOpener> stationPads = null!;
    [Peer] IReadOnlyList<IdleFarmBase> idleFarms = null!;
    [Peer] BlackMarketManager blackMarketManager = null!;
    [Peer] BoosterWorkersManager boosterWorkersManager = null!;
    [Peer] RwBoost rwBoost = null!;
    [Peer] QuestManager questManager = null!;
    [Peer] MainQuestArea mainQuestArea = null!;
    [Peer] BountyIslandPackOnboarding bountyIslandPackOnboarding = null!;

    /// <summary>The rewards that have been introduced are always the first so many of the list.</summary>
    int shownCount;

    // Percentages.
    public float allWorkerPowerBonus { get; private set; }
    public float allIceWorkerPowerBonus { get; private set; }
    public float moveSpeedBonus { get; private set; }

    /// <summary>
    /// Stays true from the start of a show until the player has been brought back, and blocks
    /// level-ups meanwhile.
    /// </summary>
    public bool isShowingIslandLevelReward { get; private set; }

    /// <summary>
    /// The lambdas read the properties when they are evaluated, so a later level-up counts without
    /// giving the bonuses again. Worker power feeds both pushing and blowing.
    /// </summary>
    void IBonusSource.Give(Bonuses bonuses)
    {
        bonuses.Give(BonusSource.IslandLevel, Bonus.WorkersPush, () => allWorkerPowerBonus);
        bonuses.Give(BonusSource.IslandLevel, Bonus.WorkersBlow, () => allWorkerPowerBonus);
        bonuses.Give(BonusSource.IslandLevel, Bonus.IceHitByWorkers, () => allIceWorkerPowerBonus);
        bonuses.Give(BonusSource.IslandLevel, Bonus.PlayerSpeed, () => moveSpeedBonus);
    }

    static IReadOnlyList<IslandLevelUIProperty> Rewards => IslandLevelContent.Rewards;

    /// <summary>
    /// Stops at the first reward without a saved flag, so a flag set further down the list is not
    /// counted.
    /// </summary>
    public void LoadIslandLevelShowData() => shownCount = Rewards.TakeWhile(reward => Saves.Load(reward.GetShowSaveKey(), false)).Count();

    /// <summary>A reward whose show was missed counts as shown.</summary>
    public void SynchronizeIslandLevelShowStatus()
    {
        // Since needs ascend, this count is also the index of the first reward not yet reached.
        var reached = Rewards.Count(reward => reward.levelNeed <= islandLevel);
        // Rewrites only the flags between the two counts, in either direction: with 3 shown and 5
        // reached, indexes 3 and 4 become true; with 5 shown and 3 reached, they become false.
        for (var i = Math.Min(shownCount, reached); i < Math.Max(shownCount, reached); i++)
            Saves.Save(Rewards[i].GetShowSaveKey(), i < reached);
        shownCount = reached;
    }

    /// <summary>All but the boosters, whose own manager asks for them when the workers wake.</summary>
    public void CheckAllIslandLevelRewards()
    {
        CheckBlackMarkets();
        allWorkerPowerBonus = BonusOf(IslandLevelRewardType.AllWorkerPower);
        allIceWorkerPowerBonus = BonusOf(IslandLevelRewardType.IceWorkerPower);
        moveSpeedBonus = BonusOf(IslandLevelRewardType.MoveSpeed);
        CheckIslandWorkerManagers();
        CheckMainQuestGiver();
        CheckIdleFarms();
    }

    public void CheckBoosterWorkers()
    {
        var count = Reached(IslandLevelRewardType.BoosterWorker);
        // Matches the alternating list: at level 42 three boosters are reached, which gives 2 and
        // 1.
        boosterWorkersManager.ApplyHiringBoosters((count + 1) / 2, count / 2);
        if (count > 0)
            rwBoost.SetBoosterIconActive();
    }

    public void TapToContinueFromRewardButtonClick() => Run(ReturnFromShow());

    void CheckIslandLevelActions()
    {
        // Past the end of the list the lookup yields null. At most one reward is introduced per
        // call, which suffices because no two share a level.
        if (Rewards.ElementAtOrDefault(shownCount) is not { } reward || reward.levelNeed > islandLevel)
            return;

        // Saved before the show starts, so quitting halfway does not bring it up again.
        Saves.Save(reward.GetShowSaveKey(), true);
        shownCount++;
        if (reward.cameraShowPoint is { } point)
            Run(ShowReward(reward, point));
        else
            view.ScrollToReward(shownCount);

        if (reward.islandLevelRewardType == IslandLevelRewardType.BoosterWorker)
            CheckBoosterWorkers();
        else
            CheckAllIslandLevelRewards();
    }

    int Reached(IslandLevelRewardType type) =>
        Rewards.Count(reward => reward.levelNeed <= islandLevel && reward.islandLevelRewardType == type);

    /// <summary>
    /// At level 58 the speed rewards at 5 and 58 are reached, so the bonus is 10.
    /// </summary>
    int BonusOf(IslandLevelRewardType type) => IslandLevelContent.BonusPerReward * Reached(type);

    void CheckBlackMarkets()
    {
        // Opens the first so many stalls, so the order of blackMarkets has to follow the order of
        // the stall rewards.
        foreach (var stall in blackMarketManager.blackMarkets.Take(Reached(IslandLevelRewardType.BlackMarket)))
            stall.Node.Show();
    }

    // The wood station is there from the start.
    void CheckIslandWorkerManagers()
    {
        // Compares the enum's number with the count of station rewards: none reached lets only 0
        // through, and the fish reward at level 20 adds 1.
        foreach (var pad in stationPads.Where(pad => (int)pad.islandWorkerType <= Reached(IslandLevelRewardType.IslandWorkerManager)))
            pad.Node.Show();
    }

    void CheckMainQuestGiver()
    {
        if (Reached(IslandLevelRewardType.MainQuestGiver) == 0)
            return;

        mainQuestArea.Node.Show();
        questManager.StartMainQuests();
    }

    void CheckIdleFarms()
    {
        // Farms already open are gone through again at every check, so InitIdleFarm has to bear
        // repeated calls.
        foreach (var farm in idleFarms.Take(Reached(IslandLevelRewardType.IdleFarm)))
        {
            farm.Node.Show();
            farm.InitIdleFarm();
        }
    }

    IEnumerable<Wait> ShowReward(IslandLevelUIProperty reward, Vector3 point)
    {
        isShowingIslandLevelReward = true;
        playerMovement.SetHardStop(this, true);
        yield return Wait.Seconds(0.7f);

        ClosePanel();
        view.islandLevelShowCamera.At(point).Show();
        playerMovement.SetHardStop(this, true);
        yield return Wait.Seconds(1);

        view.AnnounceNew(point);
        yield return Wait.For(Run(view.islandLevelRewardUI.Type(reward.Icon, reward.rewardExplanation, secondsBeforeTap: 0.5f)));
    }

    IEnumerable<Wait> ReturnFromShow()
    {
        view.EndShow();
        yield return Wait.Seconds(1);

        // The developer panel can raise the level from anywhere, and a panel opened there would never close.
        if (View.Zone.HoldsWalker)
            OpenPanel();
        isShowingIslandLevelReward = false;
        yield return Wait.Seconds(0.5f);

        // Another show may have begun during that half second; it needs the player held, so the
        // hold is left for its own return to release.
        if (isShowingIslandLevelReward)
            yield break;

        playerMovement.SetHardStop(this, false);
        // Works because level 20 has a reward with a camera point, the fishing pier. Move that
        // reward and the guide would no longer start from here.
        if (islandLevel == IslandLevelContent.IslandPackGuideLevel)
            bountyIslandPackOnboarding.StartOnboarding();
    }
}
