/*
 * Turns presses of the panel's buttons into changes of the kind's slots, levels and saved
 * progress. Hires and upgrades meet the prestige cap first and the price after it, while a merge
 * needs a matching pair and its price; a failed test leaves slots and levels as they were. Hires
 * and merges write to the slots in workerData and end in OnSlotsChanged, which makes the bodies
 * follow and saves. Evolving empties the slots and joins that path through Hire, without the
 * tests. From then on evolveIndex bars merges and upgrades and moves hires to prestige points.
 */
namespace Stonemile.Game.Workers;

// Hiring, merging, upgrading and evolving. A price is checked as the exact float, and shown and charged truncated.
public abstract partial class WorkerManagerBase
{
    [Peer] EconomyManager economyManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] PanelOpenerManager panelOpenerManager = null!;
    [Peer] WorkersManager workersManager = null!;
    [Peer] EvolveShowActions evolveShowActions = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    public CurrencyType Currency =>
        evolveIndex > 0 ? CurrencyType.PrestigePoint : UpgradePriceManager.GetCurrencyType(workerIslandType, workerType);

    /// <summary>None past the end of the price list, as for the other prices.</summary>
    public float? HirePrice => (evolveIndex, upgradeSaveData.buyWorkerLevel) switch
    {
        (0, var level) => Price(upgradePriceManager.GetWorkerBuyPrices(workerIslandType, workerType), level,
            upgradePriceManager.gearWorkerBuyDiscount),
        (_, 0) => 0,
        (_, var level) => kind.evolveWorkerBuyPrices[Math.Min(level, kind.evolveWorkerBuyPrices.Count) - 1],
    };

    /// <summary>
    /// Merges climb the same price list as the two upgrades, but by their own level and without the
    /// gear discount.
    /// </summary>
    public float? MergePrice => Price(UpgradePrices, upgradeSaveData.mergeWorkerLevel, discount: 0);

    /// <summary>Hires, merges and upgrades together.</summary>
    public int EvolvePoints => workerData.GetTotalHiredWorkerCount(workerType) + workerData.GetMergeCount(workerType)
        + workersManager.GetTotalUpgradeCountByWorkerType(workerType);

    IReadOnlyList<int> UpgradePrices => upgradePriceManager.GetWorkerUpgradePrices(workerIslandType, workerType);

    public float? UpgradePrice(int upgradeIndex) =>
        Price(UpgradePrices, upgradeSaveData.UpgradeLevel(upgradeIndex), upgradePriceManager.gearWorkerUpgradeDiscount);

    /// <summary>
    /// Before evolving, the cap counts hires made, not bodies standing: a merge frees a slot but
    /// does not lower totalHiredCount.
    /// </summary>
    public bool CanHireAnyWorkerForPrestige() => evolveIndex > 0
        ? upgradeSaveData.buyWorkerLevel < WorkerData.SlotCount
        : prestigeManager.GetPrestigeValueForUse(PrestigeType.MaxHireWorker) > totalHiredCount;

    public bool CanUpgradeAnyForPrestige(int upgradeIndex) =>
        prestigeManager.GetPrestigeValueForUse(PrestigeType.MaxUpgradeWorker) > upgradeSaveData.UpgradeLevel(upgradeIndex);

    /// <summary>
    /// Leaves out the prestige cap, which the button's handler tests first.
    /// </summary>
    public bool CanBuyWorker() => IsEmptyRoomForWorker() && CanPay(HirePrice);

    public bool CanMergeWorker() => evolveIndex == 0 && IsAnyMergable() && CanPay(MergePrice);

    public bool CanUpgrade(int upgradeIndex) => evolveIndex == 0 && CanPay(UpgradePrice(upgradeIndex));

    public void BuyWorkerButtonClick()
    {
        if (!CanHireAnyWorkerForPrestige())
        {
            if (evolveIndex == 0)
                panelOpenerManager.SetMaxCapacityPanel(MaxCapacityType.Hire);
            return;
        }

        panelOpenerManager.CloseMaxCapacityPanel();
        if (CanBuyWorker())
            Hire();
        UpdateUpgradeUIHolders();
    }

    public void MergeWorkersButtonClick()
    {
        // The pair are the live slot objects, so changing them changes the kind's slots. Two of
        // level 1 become one of level 2, which still counts as 4 hires.
        if (CanMergeWorker() && workerData.GetMergableWorkers(workerType) is [var raised, var freed])
        {
            raised.level++;
            freed.isActive = false;
            // WData compares by reference, so IndexOf finds this very slot and not another of
            // equal level.
            workersManager.OnWorkerMerge(this, bodies[Slots.IndexOf(raised)]);
            panelOpenerManager.CloseMaxCapacityPanel();
            OnSlotsChanged();
        }
        UpdateUpgradeUIHolders();
    }

    public void UpgradeType1ButtonClick() => Upgrade(0);

    public void UpgradeType2ButtonClick() => Upgrade(1);

    public void EvolveButtonClick()
    {
        if (evolveIndex > 0)
            return;

        workerData.ResetSpecificWorkerData(workerType);
        // Set before Hire, whose refresh dresses the body by evolveIndex; with buyWorkerLevel at
        // 0, HirePrice is then 0.
        Saves.Save(EvolveIndexKey, evolveIndex = 1);
        upgradeSaveData.buyWorkerLevel = 0;
        Hire();
        UpdateUpgradeUIHolders();
        panelOpenerManager.ClosePanels();
        if (!workerTimeWallManager.isTimeWallActive)
            evolveShowActions.SetWorker(bodies[0].Node, kind);
        eventSender.SendWorkerEvolve(workerType);
    }

    /// <summary>
    /// With a multiplier of 2, an entry of 50 and a discount of 10, the price is 90. Null marks the
    /// end of the list, and CanPay refuses it.
    /// </summary>
    float? Price(IReadOnlyList<int> list, int level, float discount) =>
        level < list.Count ? priceMultiplier * list[level] * ((100 - discount) / 100) : null;

    bool CanPay(float? price) => price is { } amount && economyManager.CanPay(Currency, amount);

    void Hire()
    {
        // Callers must make sure that a slot is free, or the index is -1 and the next line throws.
        // A freed slot keeps its old level, hence the reset to 0.
        var index = Slots.FindIndex(slot => !slot.isActive);
        (Slots[index].isActive, Slots[index].level) = (true, 0);
        workersManager.OnWorkerBuy(this, bodies[index]);
        totalHiredCount++;
        SaveTotalHiredCount();
        if (totalHiredCount > 1)
            panelOpenerManager.oneTimeHireTutFinger.Hide();
        OnSlotsChanged();
    }

    void OnSlotsChanged()
    {
        RefreshBodies();
        workerData.SaveWorkerData(workerType);
        OnWorkerStatueChanged();
        soundManager.PlaySound(SoundType.WorkerBuyAndUpgrade);
    }

    void Upgrade(int upgradeIndex)
    {
        if (!CanUpgradeAnyForPrestige(upgradeIndex))
        {
            panelOpenerManager.SetMaxCapacityPanel(MaxCapacityType.Upgrade);
            return;
        }

        panelOpenerManager.CloseMaxCapacityPanel();
        if (CanUpgrade(upgradeIndex))
        {
            // Charged before the level rises: afterwards UpgradePrice would give the next step's
            // price, or null after the last step, and Value would throw.
            economyManager.ModifyCurrencyValue(Currency, -UpgradePrice(upgradeIndex)!.Value);
            var level = ++upgradeSaveData.UpgradeLevel(upgradeIndex);
            upgradeSaveData.SaveAll(Saves);
            OnUpgrade1or2Upgraded();
            eventSender.SendWorkerUpgrade(workerType, upgradeIndex, level);
            soundManager.PlaySound(SoundType.WorkerBuyAndUpgrade);
        }
        UpdateUpgradeUIHolders();
    }
}
