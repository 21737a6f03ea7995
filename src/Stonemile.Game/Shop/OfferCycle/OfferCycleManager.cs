/*
 * One endless routine waits, draws a currency and shows it on the button with a countdown. The
 * offer ends by a watched ad or by the countdown running out, and both clear isAnyOfferActive,
 * which the routine polls before it waits for the next. The currency and amount are set once per
 * offer, so the sum shown is the sum paid.
 */
namespace Stonemile.Game.Shop;

/// <summary>Every so often offers some of one currency for an ad, on a HUD button that soon leaves again. Nothing is saved.</summary>
public sealed partial class OfferCycleManager(RwOfferCycleButton offerButton, OfferCycleRwButton rwButton) : Component
{
    const int DefaultInactiveTime = 20, GateSeconds = 10, BusySeconds = 5, IconCount = 10;
    const float IconSpread = 250, PaySeconds = 0.8f;

    [Peer] RemoteValues remoteValues = null!;
    [Peer] QuestManager questManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] DelayedPayments delayedPayments = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    Routine? cycle;

    public bool isAnyOfferActive { get; private set; }

    /// <summary>The currency of the current offer, or else of the last.</summary>
    public CurrencyType selectedCurrency { get; private set; }

    public int selectedCurrencyAmount { get; private set; }

    /// <summary>
    /// Further calls do nothing while a cycle is held. The config is fetched once per start.
    /// </summary>
    public void StartOfferCycle() => cycle ??= Run(Cycle(remoteValues.GetOfferCycleConfig()));

    public void StopOfferCycle()
    {
        cycle?.Stop();
        // Cleared so that StartOfferCycle can run a new cycle.
        cycle = null;
        offerButton.StopTimer();
    }

    public void OnOfferClaimed()
    {
        isAnyOfferActive = false;
        // The icons start at the button, so its position is read before Vanish hides it.
        economyManager.CurrencyIconsToUI(selectedCurrency, IconCount, offerButton.Button.ScreenPosition, IconSpread);
        // Also stops the countdown, which would otherwise report the claimed offer as not clicked.
        offerButton.Vanish();
        eventSender.SendOfferCycleClaim(selectedCurrency, selectedCurrencyAmount);
        delayedPayments.Pay(selectedCurrency, selectedCurrencyAmount, PaySeconds);
        soundManager.PlaySound(SoundType.BountyClaim);
    }

    public void OnOfferNotClicked()
    {
        isAnyOfferActive = false;
        offerButton.ShrinkAway();
    }

    IEnumerable<Wait> Cycle(OfferCycleConfig config)
    {
        while (true)
        {
            // One prestige opens the gate for good, whatever the quest index; until then it is
            // tested again every 10 seconds.
            if (questManager.normalQuestIndex < config.normalQuestIndexForOfferCycle && prestigeManager.totalPrestigeCount == 0)
            {
                yield return Wait.Seconds(GateSeconds);
            }
            else if (isAnyOfferActive)
            {
                yield return Wait.Seconds(BusySeconds);
            }
            else
            {
                // A configured 0 means the default of 20. The end of an offer is noticed only at
                // the next 5-second poll, so the default gap is about 20 to 25 seconds.
                yield return Wait.Seconds(config.offerInactiveTime == 0 ? DefaultInactiveTime : config.offerInactiveTime);
                ShowOffer(config.offerVisibleTime);
            }
        }
    }

    void ShowOffer(int seconds)
    {
        // Assigned only after the draw, which compares its candidates with the previous value.
        selectedCurrency = GetRandomCurrencyType();
        selectedCurrencyAmount = SizeOf(selectedCurrency);
        offerButton.SetOffer(EconomyManager.GetCurrencyIcon(selectedCurrency), selectedCurrencyAmount, seconds);
        rwButton.SetForcedDisabled(false);
        // Must follow SetOffer, which stops any old countdown and sets the time that the new one
        // counts from.
        offerButton.StartTimer();
        eventSender.SendOfferCycleShow(selectedCurrency, selectedCurrencyAmount);
        isAnyOfferActive = true;
    }
}

/// <summary>
/// Hands a finished ad to OnOfferClaimed, the one place where the offer is paid.
/// </summary>
public sealed class OfferCycleRwButton(AdButton button)
    : RwButtonBase(button, "offer_cycle", RwButtonType.OfferCycle, RewardedAdCategory.Income, RewardedAdSource.NormalLevel)
{
    [Peer] OfferCycleManager offerCycleManager = null!;

    // This button reports no tap.
    protected override void OnButtonClickEvents() { }

    protected override void OnRewardedFinished() => offerCycleManager.OnOfferClaimed();
}
