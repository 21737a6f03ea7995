/*
 * Keeps the villager hidden for an interval, pops him up, and opens his card when the player
 * stands idle in his zone. A single routine holds the wait; an accepted or rejected offer restarts
 * it, and so does an ad watched elsewhere. GetOffer works out the amounts when the card opens and
 * again when the ad has finished. The button at the end reports the finished ad back to the
 * manager.
 */
namespace Stonemile.Game.Shop;

/// <summary>
/// A villager who offers gold and prestige points together for one ad. He calls only on players who have asked for no video in a
/// while. Nothing is saved.
/// </summary>
public sealed class VillagerDoubleOfferManager(VillagerDoubleOfferView view) : Component
{
    const int IconCount = 10;

    [Peer] RemoteValues remoteValues = null!;
    [Peer] RwActions rwActions = null!;
    [Peer] TotalPowerCalculator totalPowerCalculator = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] DelayedPayments delayedPayments = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] VillagerDoubleOfferRwButton villagerDoubleOfferRwButton = null!;

    Routine? interval;
    /// <summary>
    /// True from the card's opening until his next appearance, so each visit opens the card once
    /// however long the player stays.
    /// </summary>
    bool isPlayerEnteredOnce;

    DoubleOfferVillagerConfig Config => remoteValues.GetDoubleOfferVillagerConfig();

    public void OnRwWatched()
    {
        var (gold, prestigePoints) = GetOffer();
        // Read before CloseCanvas hides the card that the icons fly from.
        var iconStart = view.card.RewardText.ScreenPosition;
        CloseCanvas("accept", Config.normalShowInterval);
        economyManager.CurrencyIconsToUIWithDelay(CurrencyType.Gold, IconCount, iconStart, delay: 0.5f, distanceMultiplier: 150);
        economyManager.CurrencyIconsToUIWithDelay(CurrencyType.PrestigePoint, IconCount, iconStart, delay: 1, distanceMultiplier: 250);
        // Each sum is paid half a second after its icons set out: gold at 0.5 and 1, prestige
        // points at 1 and 1.5.
        delayedPayments.Pay(CurrencyType.Gold, gold, afterSeconds: 1);
        delayedPayments.Pay(CurrencyType.PrestigePoint, prestigePoints, afterSeconds: 1.5f);
        soundManager.PlaySound(SoundType.BountyClaim);
    }

    public void RejectButtonClick()
    {
        // A refusal has an interval of its own, so it can keep him away for a different time than
        // an accepted offer.
        CloseCanvas("reject", Config.rejectedShowInterval);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    protected override void OnFirstFrame()
    {
        StartInterval(Config.normalShowInterval);
        // This works even while he is in view: he hides and returns a full normal interval later.
        rwActions.onRwWatched += OnAnyRwWatched;
        view.zone.Stayed += OnPlayerNear;
    }

    (int Gold, int PrestigePoints) GetOffer() => (totalPowerCalculator.GetGoldOfferCount(), totalPowerCalculator.GetPrestigeOfferCount());

    void OnAnyRwWatched() => StartInterval(Config.normalShowInterval);

    void OnPlayerNear()
    {
        // The idle test keeps the card from opening on a player who only walks through the zone.
        if (isPlayerEnteredOnce || !playerMovement.IsState(PlayerState.Idle))
            return;

        isPlayerEnteredOnce = true;
        OpenCanvas();
    }

    void OpenCanvas()
    {
        var (gold, prestigePoints) = GetOffer();
        view.card.RewardText.Text = EconomyManager.GetCurrencyString($"+{gold}", CurrencyType.Gold)
            + EconomyManager.GetCurrencyString($" +{prestigePoints}", CurrencyType.PrestigePoint);
        view.fadeGroup.FadeIn(0.25f);
        eventSender.SendDoubleOfferVillagerEvent("villager_visited");
        villagerDoubleOfferRwButton.SetForcedDisabled(false);
    }

    void CloseCanvas(string status, int secondsAway)
    {
        view.fadeGroup.Hide();
        eventSender.SendDoubleOfferVillagerEvent(status);
        StartInterval(secondsAway);
    }

    void StartInterval(int seconds)
    {
        // Without this the older wait would run on, and could pop him up before the new interval
        // is over.
        interval?.Stop();
        interval = Run(StayAway(seconds));
    }

    IEnumerable<Wait> StayAway(int seconds)
    {
        view.villagerObject.Hide();
        yield return Wait.Seconds(seconds);
        // Cleared only after the wait, so the zone cannot open the card while he is away.
        isPlayerEnteredOnce = false;
        view.villagerObject.PopUp();
        eventSender.SendDoubleOfferVillagerEvent("shown");
    }
}

/// <summary>
/// Holds no amounts of its own; the manager works them out when the ad has finished.
/// </summary>
public sealed class VillagerDoubleOfferRwButton(AdButton button)
    : RwButtonBase(button, "villager_double_offer", category: RewardedAdCategory.Income, source: RewardedAdSource.NormalLevel)
{
    [Peer] VillagerDoubleOfferManager villagerDoubleOfferManager = null!;

    protected override void OnRewardedFinished() => villagerDoubleOfferManager.OnRwWatched();
}
