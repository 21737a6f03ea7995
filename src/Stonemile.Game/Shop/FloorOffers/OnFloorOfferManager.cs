/*
 * One endless routine throws a token onto the ground; touching it halts the player and opens the
 * card for its type. A finished ad pays the gold or starts the speed countdown, and claims and
 * refusals alike end in ClosePanel, which frees the player. The routine holds back while a token
 * is out or the card is open. StartOnFloorOfferCycle should be called once, since each call runs
 * another such routine.
 */
namespace Stonemile.Game.Shop;

/// <summary>Sends out a gold and a speed token in turn, one at a time; each offers its bonus for an ad. Nothing is saved.</summary>
public sealed class OnFloorOfferManager(OnFloorOfferView view) : Component, IBonusSource
{
    [Peer] RemoteValues remoteValues = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] TotalPowerCalculator totalPowerCalculator = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] DelayedPayments delayedPayments = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] OnFloorGoldOfferClaimRwButton goldRwButton = null!;
    [Peer] OnFloorSpeedOfferClaimRwButton speedRwButton = null!;

    /// <summary>
    /// Starting from Speed makes the first token a gold one.
    /// </summary>
    OnFloorOfferType lastShownOfferType = OnFloorOfferType.Speed;
    bool isSpeedBonusActive;
    /// <summary>
    /// Fixed when the token is collected, so the sum paid is the sum the card showed.
    /// </summary>
    int goldBonus;

    /// <summary>Added to the player's speed, whose base is 150.</summary>
    public float speedBonus => isSpeedBonusActive ? Config.moveSpeedBonus : 0;

    OnFloorOfferConfig Config => remoteValues.GetOnFloorOfferConfig();

    /// <summary>
    /// Hands over a function and not a number, so the bonus can be read afresh as it comes and
    /// goes.
    /// </summary>
    void IBonusSource.Give(Bonuses bonuses) => bonuses.Give(BonusSource.FloorOffer, Bonus.PlayerSpeed, () => speedBonus);

    public void StartOnFloorOfferCycle()
    {
        view.speedCard.RewardText.Text = $"+{Config.moveSpeedBonus}% Move Speed";
        Run(Spawn());
    }

    public void OnFloorObjectCollected(OnFloorOfferType type)
    {
        var isGold = type == OnFloorOfferType.Gold;
        // The stop is set under this object and must be lifted under it too, which ClosePanel
        // does; a way out that skips it would leave the player standing.
        playerMovement.SetHardStop(this, true);
        if (isGold)
        {
            // The cast drops the fraction: 105 at a multiplier of 1.5 gives 157.
            goldBonus = (int)(totalPowerCalculator.GetGoldOfferCount() * Config.goldBonusMultiplier);
            view.goldCard.RewardText.Text = EconomyManager.GetCurrencyString($"+{goldBonus}", CurrencyType.Gold);
        }
        (isGold ? (RwButtonBase)goldRwButton : speedRwButton).SetForcedDisabled(false);
        // Both cards lie in one modal, so one must be switched off as the other is switched on.
        view.goldCard.SetActive(isGold);
        view.speedCard.SetActive(!isGold);
        view.onFloorOfferFadeGroup.FadeIn(0.2f);
    }

    public void OnGoldRwWatched()
    {
        // Taken while the card is still up, before ClosePanel hides it.
        var iconStart = view.goldCard.RewardText.ScreenPosition;
        delayedPayments.Pay(CurrencyType.Gold, goldBonus, afterSeconds: 1);
        economyManager.CurrencyIconsToUIWithDelay(CurrencyType.Gold, count: 20, iconStart, delay: 0.5f, distanceMultiplier: 250);
        ClosePanel(SoundType.BoostUse);
    }

    public void OnSpeedRwWatched()
    {
        Run(SpeedBonus(Config.moveSpeedDuration));
        ClosePanel(SoundType.BoostUse);
    }

    public void OfferRejectButtonClick() => ClosePanel(SoundType.NormalButtonClick);

    void ClosePanel(SoundType sound)
    {
        playerMovement.SetHardStop(this, false);
        view.onFloorOfferFadeGroup.Hide();
        soundManager.PlaySound(sound);
    }

    IEnumerable<Wait> Spawn()
    {
        // The loop adds its own wait to this one: before the first prestige, a start delay of 60
        // and a frequency of 30 bring the first token after 90 seconds.
        yield return Wait.Seconds(prestigeManager.totalPrestigeCount == 0 ? Config.spawnDelayAfterStart : Config.spawnFrequency);
        while (true)
        {
            // Looks once a second until the last offer is settled, so the pause below counts from
            // then and not from the last spawn.
            while (view.goldToken.IsOut || view.speedToken.IsOut || view.onFloorOfferFadeGroup.ActiveSelf)
                yield return Wait.Seconds(1);
            yield return Wait.Seconds(Config.spawnFrequency);
            SpawnRandomOfferObject();
        }
    }

    void SpawnRandomOfferObject()
    {
        // Speed comes only after gold and only when no speed bonus runs; otherwise gold is sent,
        // even twice in a row. This also keeps a second countdown from starting over the first,
        // which would end the bonus early.
        var isSpeed = lastShownOfferType == OnFloorOfferType.Gold && !isSpeedBonusActive;
        lastShownOfferType = isSpeed ? OnFloorOfferType.Speed : OnFloorOfferType.Gold;
        (isSpeed ? view.speedToken : view.goldToken).Jump(WorldMap.FloorOfferSpawn, WorldMap.FloorOfferTarget);
    }

    IEnumerable<Wait> SpeedBonus(int duration)
    {
        SetSpeedBonusActive(true);
        // A duration of 90 starts at 01:30 with a full slider; the last pass shows 00:01, and the
        // bonus ends a second later.
        for (var left = duration; left > 0; left--)
        {
            view.onFloorSpeedBonusSlider.Label.Text = $"{left / 60:00}:{left % 60:00}";
            view.onFloorSpeedBonusSlider.SetSliderValue((float)left / duration, isAnimated: false);
            yield return Wait.Seconds(1);
        }
        SetSpeedBonusActive(false);
    }

    void SetSpeedBonusActive(bool isActive)
    {
        isSpeedBonusActive = isActive;
        view.speedBonusObject.SetActive(isActive);
        view.onFloorSpeedBonusPanel.SetActive(isActive);
    }
}

/// <summary>
/// A finished ad pays the sum that was fixed when the token was collected.
/// </summary>
public sealed class OnFloorGoldOfferClaimRwButton(AdButton button)
    : RwButtonBase(button, "on_floor_gold_offer", category: RewardedAdCategory.Income, source: RewardedAdSource.NormalLevel)
{
    [Peer] OnFloorOfferManager onFloorOfferManager = null!;

    protected override void OnRewardedFinished() => onFloorOfferManager.OnGoldRwWatched();
}

/// <summary>
/// Counts as a Booster ad, where the gold button counts as Income; a finished ad starts the
/// countdown.
/// </summary>
public sealed class OnFloorSpeedOfferClaimRwButton(AdButton button)
    : RwButtonBase(button, "on_floor_speed_offer", category: RewardedAdCategory.Booster, source: RewardedAdSource.NormalLevel)
{
    [Peer] OnFloorOfferManager onFloorOfferManager = null!;

    protected override void OnRewardedFinished() => onFloorOfferManager.OnSpeedRwWatched();
}
