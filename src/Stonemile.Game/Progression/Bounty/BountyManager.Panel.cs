/*
 * Holds the manager's display side. UpdateBountyUI rewrites the whole panel from the counts,
 * points and remote limits, and runs after each opening, at each new period and when the panel
 * opens. AnimateRewardUI plays the reveal of an opening whose reward is already saved, so stopping
 * it loses nothing. BountyGetRwButton leads a finished ad back to OnRwWatched.
 */
namespace Stonemile.Game.Progression;

public sealed partial class BountyManager
{
    [Peer] IReadOnlyList<BountyGetRwButton> rwButtons = null!;

    Routine? reveal;

    public void UpdateBountyUI()
    {
        LoadBountyData();
        // Rows and ad buttons are paired by position, so both must be in the order of the areas.
        foreach (var (row, rwButton) in view.bountyCurrencyAreaHolders.Zip(rwButtons))
        {
            var type = row.bountyType;
            var (gemsLeft, adsLeft, pays) = (GemOpeningsLeft(type), AdOpeningsLeft(type), PaysAnything(type));
            row.ShowLevel(GetLevelAndPoints(upgradePoints[(int)type]));
            // Too few gems change only the look of the price. The button stays usable, because
            // pressing it then opens the gem shop.
            row.ShowGemCost(GemCost.ToString(), economyManager.CanPay(CurrencyType.Gem, GemCost));
            (row.gemButtonClickCountText.Text, row.openWithGemButton.Interactable) =
                ($"{gemsLeft}/{Config.gemLimit}", pays && gemsLeft > 0);
            row.openWithRwButton.Text = $"({adsLeft}/{Config.rwLimit})";
            rwButton.SetForcedDisabled(!pays || adsLeft == 0);
            row.SetResetInTimerPos(isGemNoLimit: gemsLeft == 0, isRwNoLimit: adsLeft == 0);
            row.emptyText.SetActive(!pays);
            // Only the boss pieces' text has a place for the number; the others ignore it.
            row.blockedText.Text = string.Format(BountyContent.Areas[(int)type].LockedText, remoteValues.fire_island_gear_power_need);
            row.blockedObject.SetActive(type != BountyType.Gold && !IsOpen(type));
        }

        foreach (var total in new[] { view.totalProgressSlider, view.bonusesProgressSlider })
        {
            total.Label.Text = $"{upgradePoints.Sum()}/{BountyContent.TotalProgressLimit}";
            total.SetSliderValue((float)upgradePoints.Sum() / BountyContent.TotalProgressLimit, false);
        }
        view.totalProgressCheckIcon.SetActive(IsTotalProgressCompleted());
        view.currentGemCountText.Text = PriceText.Of(economyManager.GetCurrencyCount(CurrencyType.Gem), CurrencyType.Gem);
    }

    /// <summary>
    /// Lasts until the next UpdateBountyUI, which writes the price back.
    /// </summary>
    public void SetSelectedBountyGemCostTextToFree(BountyType type) =>
        view.bountyCurrencyAreaHolders[(int)type].ShowGemCost("Free", canPay: true, isFree: true);

    IEnumerable<Wait> AnimateRewardUI(List<BountyBox> boxes, List<CurrencyTypeAndCost> sums)
    {
        var panel = view.reward;
        panel.Fill(boxes, string.Concat(sums.Select(sum => "+" + PriceText.Of(sum.cost, sum.currencyType))));
        // Each wait is 0.025 longer than the last, so the reveal slows toward the rarest boxes: 10
        // boxes take about 1.4 seconds and 15 about 3.1. The claim button appears only after them.
        var step = 0.03f;
        foreach (var box in panel.bountyRewardUIHolders.Take(boxes.Count))
        {
            box.Scaled(0.35f).Show();
            box.ScaleTo(1, step / 2, Ease.OutBack);
            soundManager.PlaySound(SoundType.GoldCollect);
            yield return Wait.Seconds(step);
            step += 0.025f;
        }

        panel.totalRewardsButton.Scaled(0).Show();
        panel.totalRewardsButton.ScaleTo(1, 0.2f, Ease.OutBack);
    }
}

public sealed class BountyOpener(Widget canvasObject) : UIOpener(canvasObject);

sealed class BountyGetRwButton(BountyCurrencyAreaHolder row)
    : RwButtonBase(row.openWithRwButton, $"bounty_{row.bountyType}", RwButtonType.Bounty)
{
    [Peer] BountyManager bountyManager = null!;

    protected override void OnRewardedFinished() => bountyManager.OnRwWatched(row.bountyType);
}
