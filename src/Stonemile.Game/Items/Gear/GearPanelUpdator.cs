/*
 * Runs the gear screen: it takes the clicks, has GearData make the change, and redraws the view
 * from that data. Selecting a piece goes through SetGearInspectPanel, which remembers it in
 * lastSelectedGearItem; the equip and upgrade buttons then act on that piece. Each change is
 * followed by UpdateAllItemHoldersPanel, which GearMerger calls too. The score shown is recomputed
 * at every redraw, while the bonuses wait for CloseGearPanel to call SetGearPowerData. Apart from
 * the screen, timed checks keep the alert on the HUD's gear button up to date.
 */
namespace Stonemile.Game.Items;

/// <summary>The gear screen: inspecting, equipping and levelling. What changes here reaches the game when it closes.</summary>
public sealed class GearPanelUpdator(GearPanelView view, Showroom showroom) : Component
{
    const float FirstAlertCheck = 7, AlertPeriod = 10;

    [Peer] GearData gearData = null!;
    [Peer] GearIdentity gearIdentity = null!;
    [Peer] GearManager gearManager = null!;
    [Peer] PlayerGearVisualManager playerGearVisualManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] PriceButtons priceButtons = null!;
    [Peer] ShopGearOnboarding shopGearOnboarding = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>
    /// Kept after the inspect panel closes, so the button handlers check again where the piece is
    /// before they act.
    /// </summary>
    GearItem? lastSelectedGearItem;
    /// <summary>
    /// The answer of the last IsAnyMergeable call, which the repeated alert check reuses instead of
    /// asking GearData again.
    /// </summary>
    bool lastCheckedMergableStatus;

    public Button gearButton => view.gearButton;
    public Widget gearButtonNewText => view.gearButtonNewText;

    public void OpenGearPanel()
    {
        showroom.SetOpen(this, true);
        playerGearVisualManager.ApplyVisualsOnPanelOpen();
        UpdateAllItemHoldersPanel();
        view.gearPanelParent.Show();
        view.gearButtonNewText.Hide();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void CloseGearPanel()
    {
        showroom.SetOpen(this, false);
        view.gearPanelParent.Hide();
        gearManager.SetGearPowerData();
        playerGearVisualManager.SetStartGlovesAndBootsColors();
        CheckAnyUpgradeableOrMergable();
        shopGearOnboarding.StartOnboarding();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void UpdateAllItemHoldersPanel()
    {
        UpdatePlayerUsingItemsPanel();
        UpdatePlayerHasItemsPanel();
        view.allGearPowerText.Text = gearManager.GetAllGearsPower().ToString();

        // With nothing to merge, a second button covers the merge button and takes the click, so
        // that DisabledMergeButtonClick can explain what is needed.
        var canMerge = gearData.GetAvailableMergableItems() is not null;
        view.mergeItemsButton.Interactable = canMerge;
        view.mergeAlertIcon.SetActive(canMerge);
        view.disabledMergeButton.SetActive(!canMerge);
        view.mergeInformationPanel.Hide();
    }

    public void DisabledMergeButtonClick()
    {
        view.mergeInformationPanel.SetActive(!view.mergeInformationPanel.ActiveSelf);
        view.mergeInformationPanel.Scaled(0).ScaleTo(1, 0.12f);
    }

    public void OnUIHolderClick(GearItemUIHolder cell)
    {
        // This clears isNew on the piece itself, so the tag stays off when the cells are redrawn.
        cell.MarkSeen();
        SetGearInspectPanel(cell.gearItem);
        view.inspect.gearInspectPanel.Show();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void CloseGearInspectPanel() => view.inspect.gearInspectPanel.Hide();

    /// <summary>
    /// Does nothing unless the selected piece itself is in the bag; another of the same kind and
    /// rarity does not count. The level belongs to the slot, so the new piece takes over the one
    /// reached there.
    /// </summary>
    public void EquipItemButtonClick()
    {
        if (lastSelectedGearItem is not { } item || !gearData.playerHasGearItems.Contains(item))
            return;

        gearData.Equip(item);
        UpdateAllItemHoldersPanel();
        playerGearVisualManager.OnUsingGearItemClicked(item);
        CloseGearInspectPanel();
        eventSender.SendGearEquipped(item.gearType, item.gearRareness);
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    public void UpgradeItemButtonClick()
    {
        if (lastSelectedGearItem is not { } item || !gearData.IsItemEquipped(item) || !CanUpgrade(item))
            return;

        // The price is read before the level goes up, since a level's entry is the cost of leaving
        // it.
        var (currency, cost) = gearIdentity.GetGearUpgradeCost(gearData.GetItemLevel(item.gearType));
        economyManager.ModifyCurrencyValue(currency, -cost);
        gearData.IncreaseGearLevel(item.gearType);
        // Fills in the new level, power and price; the animation below then plays on the new power
        // figure.
        SetGearInspectPanel(item);
        UpdateAllItemHoldersPanel();

        var power = view.inspect.gearPowerText;
        // Quick clicks would otherwise leave the previous upgrade's tweens running against the new
        // ones.
        power.KillTweens();
        power.Scaled(1.5f).ScaleTo(1, 0.5f);
        power.Tinted(Palette.Green).TintTo(Color.White, 0.5f);
        eventSender.SendGearUpgrade(item.gearType, item.gearRareness, gearData.GetItemLevel(item.gearType));
        soundManager.PlaySound(SoundType.UpgradeButtonClick);
    }

    public bool IsAnyUpgradeable() => gearData.playerUsingGearItems.Exists(CanUpgrade);

    public bool IsAnyMergeable() => lastCheckedMergableStatus = gearData.GetAvailableMergableItems() is not null;

    /// <summary>Refreshes the alert on the HUD's gear button; call it when a piece has been added.</summary>
    public void CheckAnyUpgradeableOrMergable() => view.gearButtonAlertIcon.SetActive(IsAnyUpgradeable() || IsAnyMergeable());

    protected override void OnFirstFrame()
    {
        Tweens.After(FirstAlertCheck, CheckAnyUpgradeableOrMergable);
        // Whether an upgrade can be paid is worked out afresh each time, as the balance can change
        // without any gear changing.
        Tweens.After(AlertPeriod, () =>
            Every(AlertPeriod, () => view.gearButtonAlertIcon.SetActive(lastCheckedMergableStatus || IsAnyUpgradeable())));
    }

    /// <summary>
    /// Level 59 is the last that can be upgraded. The price is looked up even at level 60, which
    /// works because GetGearUpgradeCost stops at the last entry.
    /// </summary>
    bool CanUpgrade(GearItem item)
    {
        var level = gearData.GetItemLevel(item.gearType);
        var (currency, cost) = gearIdentity.GetGearUpgradeCost(level);
        return level < GearManager.maxGearLevel && economyManager.CanPay(currency, cost);
    }

    void UpdatePlayerUsingItemsPanel()
    {
        foreach (var type in GearData.Types)
        {
            var (item, (cell, upgradableIcon)) = (gearData.GetUsingGearItem(type), view.slots[(int)type]);
            // A hidden cell uncovers the silhouette and the word "Empty" beneath it, and takes its
            // upgrade arrow along.
            cell.SetActive(item is not null);
            if (item is null)
                continue;

            cell.SetGearItemUIHolder(item, gearData.GetItemLevel(type));
            upgradableIcon.SetActive(CanUpgrade(item));
        }
    }

    void UpdatePlayerHasItemsPanel()
    {
        // The grid is handed the list as it stands, so it has to be sorted first.
        gearData.SortBag();
        view.bag.Show(gearData.playerHasGearItems, (cell, item) => cell.SetGearItemUIHolder(item));
    }

    void SetGearInspectPanel(GearItem item)
    {
        lastSelectedGearItem = item;
        var (isEquipped, level) = (gearData.IsItemEquipped(item), gearData.GetItemLevel(item.gearType));
        // A piece in the bag is shown without the slot's level: at rarity number 2 and slot level
        // 10 it reads a power of 80, and 100 once equipped.
        view.inspect.Fill(item, isEquipped ? level : null);
        view.gearEquipButton.SetActive(!isEquipped);
        // The parent is the row that also holds the balance's plate, so both come and go together.
        view.gearUpgradeButton.ParentWidget!.SetActive(isEquipped);
        if (!isEquipped)
            return;

        var (currency, cost) = gearIdentity.GetGearUpgradeCost(level);
        playerGearVisualManager.OnUsingGearItemClicked(item);
        // The cost comes first and the balance after it, the other way round from the hero screen's price: so the cost is the
        // button's price tag, and the balance stands apart from it, smaller, in green where it covers the cost and red where not.
        priceButtons.Follow(view.gearUpgradeButton, level < GearManager.maxGearLevel, currency, cost, canPay =>
        {
            // The level, currency and cost are those of the moment the panel was filled, so it
            // must be filled again after an upgrade; the balance is read at each call.
            var isMax = level >= GearManager.maxGearLevel;
            view.gearUpgradeCostText.Text = isMax ? "Max" : EconomyManager.GetCurrencyString(cost.ToString(), currency);
            view.gearOwnedText.Text = isMax ? "" : EconomyManager.GetCurrencyString(
                $"<color={(canPay ? "green" : "red")}>{economyManager.GetCurrencyCount(currency)}</color>", currency);
            view.gearOwnedPlate.SetActive(!isMax);
        });
    }
}
