/*
 * Runs the one soldier panel that all kinds share, always for currentRaidWorkerType, from which
 * the record, prices and limits are read. OpenUpgradePanel sets the kind, draws the panel and
 * fades it in. A purchase checks its own conditions, then calls TryPay, and only then changes the
 * data, reports an event and ends in Confirm, which redraws everything. While drawing, Offer puts
 * a price on each button and has PriceButtons track whether it can be paid. The rewarded ad button
 * at the end feeds its exp into the same path.
 */
namespace Stonemile.Game.Raid;

/// <summary>The soldier panel: hiring, levelling, buying exp and the ten upgrades of one kind.</summary>
public sealed class RaidWorkerUpgradeUIManager(SoldierPanelView view) : Component
{
    const float FadeSeconds = 0.25f;

    /// <summary>
    /// In the order of RaidWorkerType, like the outer list of RaidUpgrade.Table. A kind without a
    /// name gets an empty string from GetWorkerName, but GetRaidWorkerIcon has no such fallback.
    /// </summary>
    static readonly string[] Names = ["Swordsman", "Archer", "Shooter", "Ice Wizard", "Fire Wizard"];

    [Peer] RaidWorkerUpgradeProperties raidWorkerUpgradeProperties = null!;
    [Peer] RaidWorkerData raidWorkerData = null!;
    [Peer] RaidWorkersManager raidWorkersManager = null!;
    [Peer] RaidWorkerExpManager raidWorkerExpManager = null!;
    [Peer] RaidWorkerExpAddRwButton addExpWithRwButton = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] PriceButtons priceButtons = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>
    /// Kept because the timer text also arrives while the panel is closed; the next opening then
    /// shows the latest one.
    /// </summary>
    string timeToReset = "00:00:00";

    public RaidWorkerType currentRaidWorkerType { get; private set; }

    /// <summary>
    /// Looked up on each use and not cached, so a handler that has just raised a level can report
    /// the new one.
    /// </summary>
    RaidWorkerSaveData Record => raidWorkerData.GetSaveData(currentRaidWorkerType);
    ExpBuyDailyLimits Bought => raidWorkerExpManager.GetDailyExpBuyLimits(currentRaidWorkerType);
    CurrencyTypeAndCost? HireCost => raidWorkerUpgradeProperties.GetCurrentWorkerBuyCost(currentRaidWorkerType);
    CurrencyTypeAndCost? LevelUpCost => RaidWorkerExpManager.GetLevelUpCost(currentRaidWorkerType, Record.level);
    /// <summary>
    /// No price means no further level, and then the exp need is not asked for at all.
    /// </summary>
    bool HasExpToLevelUp => LevelUpCost is not null && Record.exp >= RaidWorkerExpManager.GetExpNeedForLevel(Record.level);
    bool MayBuyExpWithGems => Bought.x < RaidContent.maxExpBuyLimitWithGem;

    static CurrencyTypeAndCost ExpCost => new(CurrencyType.Gem, RaidContent.addExpWithGemCost);

    public static string GetWorkerName(RaidWorkerType type) => Names.ElementAtOrDefault((int)type) ?? "";

    public static Sprite GetRaidWorkerIcon(RaidWorkerType type) => SoldierArt.Portraits[(int)type];

    public void OpenUpgradePanel(RaidWorkerType type)
    {
        (currentRaidWorkerType, view.list.Offset) = (type, 0);
        // Called directly because UpdateIfPanelOpen would do nothing while the panel is hidden.
        // The kind must already be set, as the whole redraw reads it.
        UpdateRaidWorkerUpgradeUI();
        view.fadeGroup.FadeIn(FadeSeconds);
    }

    public void CloseUpgradeUI() => view.fadeGroup.FadeOut(FadeSeconds);

    public Dock Panel => view.fadeGroup;

    public void UpdateIfPanelOpen()
    {
        if (view.fadeGroup.IsShown)
            UpdateRaidWorkerUpgradeUI();
    }

    public void HireWorkerButtonClick()
    {
        // A full squad has no hire price, so TryPay refuses it as it refuses a lack of money. A
        // true result means the money is already gone, so the hire must follow.
        if (!TryPay(HireCost))
            return;

        raidWorkerData.AddWorkerToData(currentRaidWorkerType);
        raidWorkersManager.UpdateSpecificWorkers(currentRaidWorkerType);
        eventSender.SendRaidWorkerHire(currentRaidWorkerType);
        Confirm(SoundType.WorkerBuyAndUpgrade);
    }

    public void LevelUpWorkerButtonClick()
    {
        // The exp test has to stand before TryPay, which would otherwise take the price for a
        // level not yet earned.
        if (!HasExpToLevelUp || !TryPay(LevelUpCost))
            return;

        raidWorkerData.AddWorkerLevel(currentRaidWorkerType);
        raidWorkersManager.GetRaidTrainArea(currentRaidWorkerType).readyToLevelUpText.Hide();
        eventSender.SendRaidWorkerLevelUp(currentRaidWorkerType, Record.level);
        Confirm(SoundType.EvolveButtonClick);
    }

    public void UpgradeButtonClick(int upgradeIndex)
    {
        // The level test mirrors the disabled row: index 7 needs a stored level of 7, which the
        // panel shows as Level 8.
        if (Record.level < upgradeIndex || !TryPay(UpgradeCost(upgradeIndex)))
            return;

        raidWorkerData.AddWorkerUpgradeLevel(currentRaidWorkerType, upgradeIndex);
        eventSender.SendRaidWorkerUpgrade(currentRaidWorkerType, upgradeIndex, Record.upgradeLevels[upgradeIndex]);
        Confirm(SoundType.WorkerBuyAndUpgrade);
    }

    public void AddExpWithGemButtonClick()
    {
        if (!MayBuyExpWithGems || !TryPay(ExpCost))
            return;

        eventSender.SendGemSpend("raid_worker_exp", currentRaidWorkerType.ToString(), ExpCost.cost);
        AddBoughtExp(Bought with { x = Bought.x + 1 }, RaidWorkerExpManager.GetCalculatedExpEarnWithGem(), "gem");
    }

    /// <summary>
    /// Called when the ad has finished, so there is no price and no limit test; the limit is kept
    /// by forcing the ad button off during the redraw.
    /// </summary>
    public void AddExpWithRw() =>
        AddBoughtExp(Bought with { y = Bought.y + 1 }, RaidWorkerExpManager.GetCalculatedExpEarnWithRw(), "rewarded_video");

    /// <summary>
    /// Gives the same exp as an ad, but uses up no daily allowance, sends no event and plays no
    /// sound.
    /// </summary>
    public void AddExpWithHackPanel()
    {
        raidWorkerExpManager.AddExpToSpecificWorker(currentRaidWorkerType, RaidWorkerExpManager.GetCalculatedExpEarnWithRw());
        UpdateRaidWorkerUpgradeUI();
    }

    public void UpdateExpBuyDailyLimitTexts(string timerText)
    {
        timeToReset = timerText;
        if (view.fadeGroup.IsShown)
            UpdateLimitTexts();
    }

    /// <summary>
    /// Expects the count already raised by the caller and saves it before Confirm, so the redraw
    /// shows the new remainder and can turn the button off.
    /// </summary>
    void AddBoughtExp(ExpBuyDailyLimits bought, int exp, string source)
    {
        raidWorkerExpManager.SaveDailyLimit(currentRaidWorkerType, bought);
        raidWorkerExpManager.AddExpToSpecificWorker(currentRaidWorkerType, exp);
        eventSender.SendRaidWorkerExpAdd(source, currentRaidWorkerType);
        Confirm(SoundType.UpgradeButtonClick);
    }

    void Confirm(SoundType sound)
    {
        UpdateRaidWorkerUpgradeUI();
        soundManager.PlaySound(sound);
    }

    void UpdateRaidWorkerUpgradeUI()
    {
        var name = GetWorkerName(currentRaidWorkerType);
        (view.panel.Title.Text, view.hireWorkerHeaderText.Text) = (name + " Upgrades", "Hire " + name);
        (view.hiredWorkerCountText.Text, view.raidWorkerLevelText.Text) = ($"{Record.hiredWorkerCount}/{RaidContent.SoldiersPerKind}",
            $"Level {Record.level + 1}");
        view.workerIcon.Sprite = GetRaidWorkerIcon(currentRaidWorkerType);
        Offer(view.hireWorkerButton, HireCost);
        UpdateLevelRow();

        // A row's place in the view is its upgrade index. Locked rows still get their price, but
        // isAllowed keeps their button off: a stored level of 3 opens rows 0 to 3.
        foreach (var (i, row) in view.raidWorkerUpgradeUIHolders.Index())
        {
            row.UpdateUI(currentRaidWorkerType, i, Record.upgradeLevels[i], isDisabled: Record.level < i);
            Offer(row.upgradeButton, UpgradeCost(i), isAllowed: Record.level >= i);
        }

        Offer(view.addExpWithGemButton, ExpCost, MayBuyExpWithGems);
        addExpWithRwButton.SetForcedDisabled(Bought.y >= RaidContent.maxExpBuyLimitWithRw);
        view.addExpWithGemExpText.Text = $"+{RaidWorkerExpManager.GetCalculatedExpEarnWithGem()} Exp";
        view.addExpWithRwExpText.Text = $"+{RaidWorkerExpManager.GetCalculatedExpEarnWithRw()} Exp";
        UpdateLimitTexts();
    }

    void UpdateLevelRow()
    {
        // The marker, by the row's words, says the soldiers are ready to level; the button beside it says whether the price is paid.
        Offer(view.levelUpWorkerButton, LevelUpCost, HasExpToLevelUp);
        view.levelUpArrow.SetActive(HasExpToLevelUp);
        // Zero stands for the last level, where the bar is drawn full and the division is skipped.
        // Otherwise, with a need of 200, 50 exp fills a quarter, while 250 shows as 200/200
        // although the record keeps the surplus.
        var need = LevelUpCost is null ? 0 : RaidWorkerExpManager.GetExpNeedForLevel(Record.level);
        view.expSlider.SetSliderValue(need == 0 ? 1 : Math.Min(1, (float)Record.exp / need), false);
        view.expSlider.Label.Text = need == 0 ? "Exp: Max/Max" : $"Exp: {Math.Min(Record.exp, need)}/{need}";
    }

    void UpdateLimitTexts()
    {
        view.addExpWithGemLimitText.Text = LimitText(Bought.x, RaidContent.maxExpBuyLimitWithGem);
        view.addExpWithRwLimitText.Text = LimitText(Bought.y, RaidContent.maxExpBuyLimitWithRw);

        // Shows what is left, not what is used: 2 used of 5 gives 3 of 5, and at 5 the reset time
        // takes its place.
        string LimitText(int used, int limit) => used < limit ? DailyLimitText.Of("Daily Limit: ", limit - used, limit) : "Resets in: " + timeToReset;
    }

    /// <summary>
    /// A null price means nothing more to buy, so the button reads Max and is switched off. With a
    /// price, isAllowed carries every condition other than money.
    /// </summary>
    void Offer(TextButton button, CurrencyTypeAndCost? price, bool isAllowed = true, Action<bool>? show = null)
    {
        button.Label.Text = price is var (currency, cost) ? EconomyManager.GetCurrencyString(cost.ToString(), currency) : "Max";
        // A button that is off only for want of money says so by its price, in the colour of a price too dear: beside a full bar
        // and the marker that the squad is ready, a grey Level Up in white read as broken.
        if (price is { } known)
            priceButtons.Follow(button, isAllowed, known.currencyType, known.cost, canPay =>
            {
                // Only an allowed button that cannot be paid gets the too-dear colour; a locked
                // one keeps the normal colour whatever the player owns.
                button.Label.Tint = PriceText.ColorOf(canPay || !isAllowed);
                show?.Invoke(canPay);
            });
        else
        {
            // An earlier redraw may have had this button followed at a price, perhaps for another
            // kind, so that link is dropped before the button is switched off.
            priceButtons.Forget(button);
            (button.Interactable, button.Label.Tint) = (false, PriceText.ColorOf(true));
        }
    }

    CurrencyTypeAndCost? UpgradeCost(int upgradeIndex) =>
        RaidWorkerUpgradeProperties.GetCurrentWorkerUpgradeCost(currentRaidWorkerType, upgradeIndex, Record.upgradeLevels[upgradeIndex]);

    bool CanPay(CurrencyTypeAndCost? price) => price is var (currency, cost) && economyManager.CanPay(currency, cost);

    /// <summary>
    /// Either takes the whole price and returns true, or changes nothing and returns false. CanPay
    /// is false for a null price, which is what makes reading price.Value below valid.
    /// </summary>
    bool TryPay(CurrencyTypeAndCost? price)
    {
        if (!CanPay(price))
            return false;

        economyManager.ModifyCurrencyValue(price!.Value.currencyType, -price.Value.cost);
        return true;
    }
}

/// <summary>
/// Holds no kind of its own: the reward goes to the panel manager, which credits its current kind.
/// </summary>
public sealed class RaidWorkerExpAddRwButton(AdButton button) : RwButtonBase(button, "raid_worker_exp_add")
{
    [Peer] RaidWorkerUpgradeUIManager raidWorkerUpgradeUIManager = null!;

    protected override void OnRewardedFinished() => raidWorkerUpgradeUIManager.AddExpWithRw();
}
