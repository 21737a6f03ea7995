/*
 * Drives the prestige temple's window: resting on the pad fills it and fades it in, leaving fades
 * it out. The list, the payout and the closer look are redrawn from PrestigeManager, which decides
 * what may be bought; this class turns that into texts and button states. Buying goes from the
 * closer look to the manager, and then both list and closer look are drawn again. FadeToReset
 * replaces the window with the fade that shows the points paid.
 */
namespace Stonemile.Game.Progression;

/// <summary>The pad at the prestige temple, with its list of upgrades, its confirmation, and the closer look at one upgrade.</summary>
public sealed class PrestigePanel(PrestigeView view) : Pad(view.pad)
{
    const float FadeSeconds = 0.3f;

    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] PrestigeTimeManager prestigeTimeManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] BountyPrestigeOnboarding bountyPrestigeOnboarding = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] PriceButtons priceButtons = null!;

    /// <summary>
    /// Null until an upgrade has been inspected. UpgradeButtonClick counts on it being set, as its
    /// button belongs to the closer look.
    /// </summary>
    PrestigeProperty? lastSelectedPrestige;

    /// <summary>
    /// Upgrades whose island level is met come first, by priority; the others follow, lowest need
    /// first. At level 2 with nothing bought, a need of 4 sorts as (1, 4) and stands before (1, 8),
    /// but after (0, 11).
    /// </summary>
    public void UpdatePrestigePanel()
    {
        var sorted = prestigeManager.prestigeProperties.OrderBy(property => prestigeManager.IsIslandLevelRequireProvided(property)
            ? (0, property.Upgrade.priority)
            : (1, property.CurrentIslandLevelNeed()));
        // Rows are dealt out anew on each refresh, so a row does not stay with one upgrade and its
        // button must be tied to the new price each time.
        foreach (var (property, row) in sorted.Zip(view.prestigeUIHolders))
        {
            // An upgrade bought once stays open to view, even while its next level still waits for
            // the island.
            var isOpen = property.IsBought || prestigeManager.IsIslandLevelRequireProvided(property);
            row.SetPrestigeUIHolder(property, isOpen, NeedText(property), prestigeManager.CanUpgrade(property));
            priceButtons.Follow(row.upgradeButton, IsAllowed(property), CurrencyType.PrestigePoint, property.CurrentUpgradeCost(),
                _ => view.prestigePointsText.Text =
                    PriceText.Of(economyManager.GetCurrencyCount(CurrencyType.PrestigePoint), CurrencyType.PrestigePoint));
        }

        view.totalPrestigeCountText.Text = $"Prestiges Completed: {prestigeManager.totalPrestigeCount}";
        UpdatePayout();
        prestigeTimeManager.UpdateSkipButtons();
    }

    public void InspectPrestigeButtonClick(PrestigeType type)
    {
        soundManager.PlaySound(SoundType.NormalButtonClick);
        InspectPrestige(prestigeManager.prestigeProperties[(int)type]);
    }

    /// <summary>
    /// The purchase changes level, cost and perhaps order, so the list is refreshed and the closer
    /// look is tied to the new price.
    /// </summary>
    public void UpgradeButtonClick()
    {
        prestigeManager.UpgradePrestige(lastSelectedPrestige!.prestigeType);
        UpdatePrestigePanel();
        InspectPrestige(lastSelectedPrestige);
    }

    /// <summary>
    /// The payout is worked out again, as the metres may have changed since the window was filled.
    /// </summary>
    public void BeforeAreYouSureButtonClick()
    {
        soundManager.PlaySound(SoundType.NormalButtonClick);
        UpdatePayout();
        view.areYouSurePanel.Show();
    }

    /// <summary>
    /// Takes the points as a parameter and does not work them out, since the metres they came from
    /// are about to be reset.
    /// </summary>
    public void FadeToReset(int points)
    {
        view.prestigePanel.Hide();
        view.areYouSurePanel.Hide();
        view.prestigeApplyingText.Text = Payout(points);
        view.prestigeApplyingFade.FadeIn(FadeSeconds, Ease.Linear);
    }

    protected override void OnPlayerRests()
    {
        UpdatePrestigePanel();
        ClosesOnBack(view.prestigePanel);
        view.prestigePanel.FadeIn(FadeSeconds);
    }

    protected override void OnPlayerLeaves()
    {
        // If the window was already closed, leaving the pad neither fades it nor offers the guide.
        // Otherwise the guide waits until the fade has ended.
        if (view.prestigePanel.ActiveSelf)
            view.prestigePanel.FadeOut(FadeSeconds).Then(OfferBountyGuide);
    }

    static string Payout(int points) => "+" + PriceText.Of(points, CurrencyType.PrestigePoint);

    /// <summary>
    /// The window and the confirmation show the same sum. Below 30 metres the prestige button is
    /// locked and the button that tells the need stands in view.
    /// </summary>
    void UpdatePayout()
    {
        view.prestigePointEarnText.Text = view.areYouSurePointsText.Text = Payout(prestigeManager.GetPrestigePointEarnWhenPrestige());
        view.prestigeButton.Interactable = prestigeManager.IsRockFarEnough;
        view.meterNeedButton.SetActive(!prestigeManager.IsRockFarEnough);
    }

    void InspectPrestige(PrestigeProperty property)
    {
        lastSelectedPrestige = property;
        view.inspect.Show(property, NeedText(property));
        var isAllowed = IsAllowed(property);
        // The callback keeps the upgrade and the isAllowed of this call, and writes points owned
        // against the cost, yellow if they suffice and red if not. At the maximum it shows "Max"
        // instead, and the button stays locked whatever the player owns.
        priceButtons.Follow(view.inspect.upgradeButton, isAllowed, CurrencyType.PrestigePoint, property.CurrentUpgradeCost(), canPay =>
        {
            var color = canPay ? "#FDFF00" : "#FF7878";
            var cost = $"<color={color}>{economyManager.GetCurrencyCount(CurrencyType.PrestigePoint)}</color>/"
                + PriceText.Of(property.CurrentUpgradeCost(), CurrencyType.PrestigePoint);
            view.inspect.ShowCost(property.IsAtMaximum ? "Max" : cost, canUpgrade: isAllowed && canPay);
        });
    }

    /// <summary>What an upgrade needs besides the points.</summary>
    bool IsAllowed(PrestigeProperty property) => !property.IsAtMaximum && prestigeManager.IsIslandLevelRequireProvided(property);

    /// <summary>
    /// Empty when nothing is missing. One is added because levels count from zero: a need of 5
    /// reads "Level 6 Island Required".
    /// </summary>
    string NeedText(PrestigeProperty property) => property.IsAtMaximum || prestigeManager.IsIslandLevelRequireProvided(property)
        ? ""
        : $"Level {property.CurrentIslandLevelNeed() + 1} Island Required";

    /// <summary>
    /// Offered once, after at least one prestige. The flag is saved before the guide starts, so a
    /// guide that is broken off is not offered here again.
    /// </summary>
    void OfferBountyGuide()
    {
        if (prestigeManager.isPrestigeOnboardingApplied || prestigeManager.totalPrestigeCount == 0)
            return;

        prestigeManager.SavePrestigeOnboardingApplied();
        bountyPrestigeOnboarding.StartOnboarding();
    }
}
