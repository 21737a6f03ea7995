namespace Stonemile.Game.Workers;

// Filling the worker panel. Rows stay pressable at a prestige cap, since that is how the player hears of it, but say what the
// capacity notice says: a capped row shows the price of its next step in grey, not green, as a step that a prestige upgrade opens,
// and a word under it says that its limit is reached.
// "Max" is kept for the end of a price list, where no step is left to buy.
public abstract partial class WorkerManagerBase
{
    [Peer] PriceButtons priceButtons = null!;

    public PanelOpenerType GetPanelOpenerType() =>
        workerIslandType != WorkerIslandType.Normal ? PanelOpenerType.NotEvolve : evolveIndex > 0 ? PanelOpenerType.AfterEvolve
            : PanelOpenerType.CanEvolve;

    public void UpdateUpgradeUIHolders()
    {
        var layout = GetPanelOpenerType();
        panelOpenerManager.SetHeader(kind.panelHeader);
        var art = KindArt.Of(workerType);
        Fill(UIHolderType.Buy, BuyWorkerButtonClick, "Hire Workers", art.Icon, evolveIndex > 0 ? "Hire a new evolved worker"
            : "Hire a new worker",
            upgradeSaveData.buyWorkerLevel, HirePrice, IsEmptyRoomForWorker(), IsEmptyRoomForWorker(),
            isCapped: evolveIndex == 0 && IsEmptyRoomForWorker() && !CanHireAnyWorkerForPrestige());
        if (layout == PanelOpenerType.AfterEvolve)
            return;

        if (layout == PanelOpenerType.CanEvolve)
        {
            panelOpenerManager.UpdateEvolvePanel(workerType);
            panelOpenerManager.evolveButton.Bind(EvolveButtonClick);
        }
        Fill(UIHolderType.Merge, MergeWorkersButtonClick, "Merge Workers", Icons.Merge, "Merge 2 workers to get a stronger worker.",
            upgradeSaveData.mergeWorkerLevel, MergePrice, evolveIndex == 0 && IsAnyMergable());
        Fill(UIHolderType.Upgrade1, UpgradeType1ButtonClick, kind.Upgrade1.Header, art.Upgrade1,
            upgradePriceManager.GetUpgradeExplanation(workerType, 0), upgradeSaveData.normalUpgrade1Level, UpgradePrice(0),
            evolveIndex == 0, isCapped: !CanUpgradeAnyForPrestige(0));
        Fill(UIHolderType.Upgrade2, UpgradeType2ButtonClick, kind.Upgrade2.Header, art.Upgrade2,
            upgradePriceManager.GetUpgradeExplanation(workerType, 1), upgradeSaveData.normalUpgrade2Level, UpgradePrice(1),
            evolveIndex == 0, isCapped: !CanUpgradeAnyForPrestige(1));

        // The row's button then follows the balance for as long as the panel is open.
        void Fill(UIHolderType type, Action click, string header, Sprite icon, string explanation, int level, float? price,
            bool isAllowed, bool hasRoom = true, bool isCapped = false)
        {
            var row = panelOpenerManager.GetUpgradeUIHolder(layout, type);
            row.upgradeButton.Bind(click);
            row.upgradeButton.Style = isCapped && price is not null ? ButtonStyle.Off : ButtonStyle.Buy;
            row.ShowHeld(isCapped && price is not null);
            if (isCapped && price is { } held)
            {
                priceButtons.Forget(row.upgradeButton);
                row.UpdateUI(level, (int)held, explanation, canPay: true, hasRoom, Currency, header, icon);
            }
            else if (price is { } amount)
            {
                row.UpdateUI(level, (int)amount, explanation, canPay: false, hasRoom, Currency, header, icon);
                priceButtons.Follow(row.upgradeButton, isAllowed, Currency, amount);
            }
            else
            {
                priceButtons.Forget(row.upgradeButton);
                row.SetUpgradeButtonMax(level, explanation, header, icon);
            }
            panelOpenerManager.LineUpRows(layout);
        }
    }
}
