/*
 * Queues the payment for a chest's reward, then runs a timed routine that opens the chest, shows
 * the amount under it and sends icons to the HUD. A new reward stops the routine before it, but
 * not that one's payment, which is queued outside it. The bar is brought up first if hidden, and
 * put away at the end unless the player is on the ice island.
 */
namespace Stonemile.Game.World;

/// <summary>Opens a layer's chest on the bar and pays it as the icons land, even if the show is cut short.</summary>
public sealed class IcebergRewardShow(IcebergBar bar, Label rewardScreenText) : Component
{
    /// <summary>
    /// As long as the waits in Display together: 0.2 + 0.75 + 0.35 + 1.2 = 2.5. Bringing up a
    /// hidden bar adds 0.2 to the show, not to this.
    /// </summary>
    const float SecondsToPayment = 2.5f;

    [Peer] DelayedPayments delayedPayments = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] IslandSwitchManager islandSwitchManager = null!;
    [Peer] Player player = null!;
    [Peer] SoundManager soundManager = null!;

    Routine? display;

    public void StartRewardGiveAnim(CurrencyTypeAndCost reward, int layer, Action onChestOpen)
    {
        display?.Stop();
        delayedPayments.Pay(reward.currencyType, reward.cost, SecondsToPayment);
        display = Run(Display(reward, layer, onChestOpen));
    }

    IEnumerable<Wait> Display(CurrencyTypeAndCost reward, int layer, Action onChestOpen)
    {
        if (!bar.ActiveSelf)
        {
            islandSwitchManager.SetUISForIceIsland(true);
            yield return Wait.Seconds(0.2f);
        }

        bar.ApplyCollectAnim(layer, onChestOpen);
        soundManager.PlaySound(SoundType.ChestShown);
        yield return Wait.Seconds(0.2f);

        var chest = bar.chests[layer].ScreenPosition;
        // A show that was stopped may have left its scaling tween running on this shared label.
        rewardScreenText.KillTweens();
        rewardScreenText.Text = $"{EconomyManager.GetCurrencyString("", reward.currencyType)}\nx{reward.cost}";
        rewardScreenText.Scaled(0.5f).Show();
        rewardScreenText.ScreenPosition = bar.UnderChest(layer);
        rewardScreenText.ScaleTo(1, 0.25f, Ease.OutBack);
        yield return Wait.Seconds(0.75f);

        economyManager.CurrencyIconsToUIFromCenterWithDelay(reward.currencyType, 10, chest, 0.5f, 250);
        rewardScreenText.ScaleTo(0, 0.35f, Ease.OutBack);
        yield return Wait.Seconds(0.35f);

        rewardScreenText.Hide();
        yield return Wait.Seconds(1.2f);

        if (!player.IsPlayerOnIsland(WorkerIslandType.Ice))
            islandSwitchManager.SetUISForIceIsland(false);
    }
}
