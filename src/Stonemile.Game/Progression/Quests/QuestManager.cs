/*
 * Keeps the player's place in the normal quest chain, draws its panel and pays its rewards; the
 * other half of the class does the same for the main chain. LoadQuestData restores both indices
 * and draws both panels, and SetAutomaticQuestUpdators then keeps them fresh by timers.
 * QuestProgress answers whether a quest is done and how far it is, and a claim pays, raises the
 * saved index and redraws. ShowProgress fills the bar for both panels.
 */
namespace Stonemile.Game.Progression;

/// <summary>The normal quest chain, which paces the first hours and starts again after every prestige.</summary>
public sealed partial class QuestManager(QuestPanel normalQuestPanel, QuestPanel mainQuestPanel) : Component
{
    public const string NormalQuestIndexSaveKey = "CurrentNormalQuestIndexSaveKey";

    const int LastQuestWithAnimatedClaim = 5;

    [Peer] EconomyManager economyManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] RealTimeManager realTimeManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] QuestCompass questCompass = null!;
    [Peer] BountyGoldOnboarding bountyGoldOnboarding = null!;
    [Peer] OfferPopupManager offerPopupManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] RoadIndicator roadIndicator = null!;
    [Peer] QuestProgress progress = null!;

    public int normalQuestIndex { get; private set; }

    /// <summary>
    /// Read from the remote values at each use. The saved index is shared by both chains, so a
    /// changed value keeps the index but may show another quest below index 9.
    /// </summary>
    public int questTypeIndex => remoteValues.quest_type;

    public IReadOnlyList<QuestProperty> GetNormalQuests() =>
        questTypeIndex == 1 ? QuestContent.normalQuestsType2 : QuestContent.normalQuests;

    /// <summary>None once the chain is finished.</summary>
    public QuestProperty? GetCurrentNormalQuest() => GetNormalQuests().ElementAtOrDefault(normalQuestIndex);

    /// <summary>
    /// Both indices must be loaded before the panels are drawn, as drawing the main panel can
    /// itself claim a quest.
    /// </summary>
    public void LoadQuestData()
    {
        normalQuestIndex = Saves.Load(NormalQuestIndexSaveKey, 0, least: 0, most: int.MaxValue);
        LoadMainQuestData();
        UpdateNormalQuestPanel();
        UpdateMainQuestPanel();
    }

    /// <summary>
    /// Meant to be called once: a second call would subscribe ShowDistances again.
    /// </summary>
    public void SetAutomaticQuestUpdators()
    {
        Every(0.75f, UpdateNormalQuestPanel);
        roadIndicator.MetersShown += ShowDistances;
        Every(2.12f, UpdateMainQuestPanel);
        Every(0.15f, questCompass.UpdateQuestDistancePanel);
    }

    /// <summary>
    /// Leaves the main chain alone. The panel is not redrawn here but at its next timed update,
    /// within 0.75 seconds.
    /// </summary>
    public void ResetNormalQuests() => Saves.Save(NormalQuestIndexSaveKey, normalQuestIndex = 0);

    /// <summary>
    /// Looks for an entry with this index in the remote config, skipping null entries. Any currency
    /// other than "wood" pays gold, and an index without an entry pays the default amount of gold.
    /// </summary>
    public CurrencyTypeAndCost GetQuestReward(int questIndex)
    {
        var config = remoteValues.GetQuestRewardsConfig();
        return config.uniqueQuestRewards.Find(reward => reward?.questIndex == questIndex) is { } unique
            ? new(unique.currency == "wood" ? CurrencyType.Wood : CurrencyType.Gold, unique.amount)
            : new(CurrencyType.Gold, config.defaultQuestGoldReward);
    }

    public void UpdateNormalQuestPanel()
    {
        var quest = GetCurrentNormalQuest();
        normalQuestPanel.SetActive(quest is not null);
        if (quest is null)
            return;

        if (!progress.IsQuestClaimable(quest))
        {
            var isLevel = quest.questType
                is QuestType.IslandLevelUp or QuestType.BlackMarketLevelUp or QuestType.HeroLevelUp or QuestType.GearLevelUp;
            // Compares by the order of QuestType: GearPower and the types declared after it get a
            // bar without text.
            ShowProgress(normalQuestPanel, quest, isLevel, hasBarText: quest.questType < QuestType.GearPower);
            return;
        }

        var (reward, isFirstRun) = (GetQuestReward(normalQuestIndex), prestigeManager.totalPrestigeCount == 0);
        normalQuestPanel.SetClaimable(reward.cost, EconomyManager.GetCurrencyIcon(reward.currencyType),
            quest.questExplanation ?? progress.GetQuestExplanation(quest));
        normalQuestPanel.claimQuestFinger.SetActive(isFirstRun && normalQuestIndex == 0);
        // The button beats only for quests 0 to 5 of the first run. After a prestige the index
        // starts at 0 again, but the button stays still.
        if (!isFirstRun || normalQuestIndex > LastQuestWithAnimatedClaim)
            normalQuestPanel.StopClaimAnimation();
    }

    public void ClaimNormalQuestRewardActions()
    {
        // Must be read before the index goes up, or the next quest's reward would be paid.
        var (currency, amount) = GetQuestReward(normalQuestIndex);
        economyManager.ModifyCurrencyValue(currency, amount);
        economyManager.CurrencyIconsToUI(currency, 7, normalQuestPanel.currencyImage.ScreenPosition, 150);

        eventSender.SendNormalQuestCompleted(normalQuestIndex);
        Saves.Save(NormalQuestIndexSaveKey, ++normalQuestIndex);
        // The index now names the quest that comes next: with a setting of 5, the claim of quest 4
        // starts this.
        if (normalQuestIndex == realTimeManager.questIndexForBounty)
            bountyGoldOnboarding.StartOnboarding();
        if (normalQuestIndex == remoteValues.GetFullScreenOfferConfig().starterPackOfferQuestIndex)
            offerPopupManager.ActivatePopupOffer(OfferPopupType.StarterPack, 2);

        UpdateNormalQuestPanel();
        // Hides the button the update may just have shown, so a next quest that is already done
        // can be claimed only after a later update.
        normalQuestPanel.HideClaim();
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    /// <summary>Writes the bars of the distance quests again, as the road bar has just written the metres.</summary>
    void ShowDistances()
    {
        // Skips a claimable quest, because SetQuestPanel hides the claim button.
        if (GetCurrentNormalQuest() is { questType: QuestType.MainRockDistance } normal && normalQuestPanel.ActiveSelf
            && !progress.IsQuestClaimable(normal))
        {
            ShowProgress(normalQuestPanel, normal, isLevel: false, hasBarText: true);
        }
        if (GetCurrentMainQuest() is { questType: QuestType.MainRockDistance } main && mainQuestPanel.ActiveSelf
            && !progress.IsQuestClaimable(main))
        {
            ShowProgress(mainQuestPanel, main, isLevel: false, hasBarText: true);
        }
    }

    /// <summary>Fills a panel's bar. Levels are shown plus one.</summary>
    void ShowProgress(QuestPanel panel, QuestProperty quest, bool isLevel, bool hasBarText)
    {
        var isDistance = quest.questType == QuestType.MainRockDistance;
        // Added to count and need alike, so it also moves the bar: IslandLevelUp(1) at level 0
        // reads 1/2 and fills half, not 0/1 and empty.
        var shift = isLevel ? 1 : 0;
        // The distance as the road bar shows it, so that the two never tell the rock's metres a moment apart; whether the quest is
        // done is still asked of the rock itself.
        var (count, need) = isDistance
            ? (roadIndicator.ShownMeters ?? progress.GetQuestCollectCountForDistance(), quest.Need)
            : (progress.GetQuestCollectCount(quest) + shift, progress.GetQuestMaxCollectCount(quest) + shift);
        var barText = !hasBarText ? "" : isDistance ? $"{count:0.##}m/{need:0.##}m" : $"{count.Text()}/{need.Text()}";
        panel.SetQuestPanel(quest.questExplanation ?? progress.GetQuestExplanation(quest), barText, count / need);
    }
}
