/*
 * Keeps the island level, charges for raising it and runs the panel at the town hall pad. A click
 * on the button pays, raises the level and goes through OnLevelRaised, which saves, introduces a
 * reward and redraws. Prices come from a remote table, with a flat price beyond its end. The panel
 * opens when the player rests on the pad and closes when they leave or a reward show begins.
 */
namespace Stonemile.Game.Progression;

/// <summary>The game's long counter, bought with wood, fish and stone at the town hall.</summary>
public sealed partial class IslandLevelManager(IslandLevelView view) : Pad(view.pad)
{
    public const string SaveKey = "islandLevelSaveKey";
    const float FadeSeconds = 0.3f;
    /// <summary>
    /// Shown as 120, and beyond the last reward's need of 99, so it unlocks the whole list.
    /// </summary>
    const int HackPanelLevel = 119;

    [Peer] IReadOnlyList<IslandWorkerManager> stations = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] OnlySkipItShopManager onlySkipItShopManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] PriceButtons priceButtons = null!;

    /// <summary>Counted from 0, and shown plus one.</summary>
    public int islandLevel { get; private set; }

    bool CanLevelUp => islandLevel < IslandLevelContent.TopLevel && CanPayCurrencyNeed();

    public void LoadIslandLevel() => islandLevel = Saves.Load(SaveKey, 0, least: 0, most: IslandLevelContent.TopLevel);

    public void SaveIslandLevel() => Saves.Save(SaveKey, islandLevel);

    public void UpdateIslandLevelText() => view.islandLevelText.Text = $"Level {islandLevel + 1}";

    public CurrencyTypeAndCosts GetCurrentLevelUpCost() => CostOf(islandLevel, IslandLevelContent.PriceAfterTable);

    /// <summary>For sizing offers: past the end of the table it is far below what a level really costs.</summary>
    public CurrencyTypeAndCosts GetSpecificLevelUpCost(int level) => CostOf(level, IslandLevelContent.OfferPriceAfterTable);

    /// <summary>
    /// An empty price list counts as payable, so a level whose costs are all zero is free. The top
    /// level is not considered here; CanLevelUp adds that.
    /// </summary>
    public bool CanPayCurrencyNeed() => GetCurrentLevelUpCost().currencyTypeAndCosts.All(CanPay);

    public void LevelUpIslandButtonClick()
    {
        if (isShowingIslandLevelReward || !CanLevelUp)
            return;

        // Paid before the level rises, because the cost is looked up by the current level.
        foreach (var (currency, cost) in GetCurrentLevelUpCost().currencyTypeAndCosts)
            economyManager.ModifyCurrencyValue(currency, -cost);
        eventSender.SendLevelCompleted(islandLevel);
        // The increment sits inside the call: going from 4 to 5 reports 4 as completed and 5 as
        // started.
        eventSender.SendLevelStarted(++islandLevel);
        OnLevelRaised();
        eventSender.SendIslandLevelUp();
        view.CelebrateLevelUp();

        if (islandLevel == IslandLevelContent.IceIslandLevel)
            eventSender.SendIslandUnlocked(IslandUnlockType.ice_island);
        if (islandLevel == remoteValues.skipit_activation_island_level)
            onlySkipItShopManager.FirstOfferActivationStart();
        soundManager.PlaySound(SoundType.IslandLevelUp);
    }

    public void LevelUpIslandForHackPanel()
    {
        // A second level during a show would start another show on top of it.
        if (isShowingIslandLevelReward)
            return;

        islandLevel++;
        OnLevelRaised();
    }

    public void IslandLevel120ForHackPanel()
    {
        islandLevel = HackPanelLevel;
        CheckAllIslandLevelRewards();
        CheckBoosterWorkers();
        // Must come before OnLevelRaised. It marks all rewards as shown, so
        // CheckIslandLevelActions finds none left to introduce and no camera show starts.
        SynchronizeIslandLevelShowStatus();
        OnLevelRaised();
    }

    public void OpenPanel()
    {
        UpdateIslandLevelPanel();
        view.islandLevelPanel.FadeIn(FadeSeconds);
        view.ScrollToReward(shownCount);
    }

    public void ClosePanel()
    {
        // Leaving the pad after a show has already closed the panel would otherwise fade it out
        // twice.
        if (view.islandLevelPanel.ActiveSelf)
            view.islandLevelPanel.FadeOut(FadeSeconds);
    }

    public void UpdateIslandLevelPanel()
    {
        view.ShowLevel(islandLevel, shownCount);
        foreach (var station in stations)
            view.ShowStation(station.islandWorkerType, station.buyIndex);
        var prices = GetCurrentLevelUpCost().currencyTypeAndCosts;
        // The callback keeps the prices read here but asks CanPay anew at each call, so the
        // display follows the player's purse. A new level needs a new call to this method.
        priceButtons.Follow(view.levelUpIslandButton, islandLevel < IslandLevelContent.TopLevel, prices,
            _ => view.ShowPrices([.. prices.Select(price => (price, CanPay(price)))]));
    }

    protected override void OnPlayerRests()
    {
        ClosesOnBack(view.islandLevelPanel);
        OpenPanel();
    }

    protected override void OnPlayerLeaves() => ClosePanel();

    /// <summary>
    /// The save comes first, so the level is kept before any show begins. The panel is redrawn
    /// after the reward check because that check moves shownCount, which the panel displays.
    /// </summary>
    void OnLevelRaised()
    {
        SaveIslandLevel();
        CheckIslandLevelActions();
        UpdateIslandLevelPanel();
        UpdateIslandLevelText();
    }

    bool CanPay(CurrencyTypeAndCost price) => economyManager.CanPay(price.currencyType, price.cost);

    CurrencyTypeAndCosts CostOf(int level, int afterTable)
    {
        // The table is indexed by the level being left, so entry 0 is the price of going from 0 to
        // 1.
        var record = remoteValues.GetIslandLevelUpCosts().levelUpCosts.ElementAtOrDefault(level)
            ?? new() { wood = afterTable, fish = afterTable, stone = afterTable };
        CurrencyTypeAndCost[] prices =
            [new(CurrencyType.Wood, record.wood), new(CurrencyType.Fish, record.fish), new(CurrencyType.Rock, record.stone)];
        // Zero costs are dropped: a record of 50 wood, 0 fish and 0 stone gives a single price,
        // and the panel lists only that one.
        return new([.. prices.Where(price => price.cost > 0)]);
    }
}
