/*
 * Builds the bounty panel and wires it into the scene. The view's widgets go under the root first,
 * then the manager and opener are added, and last the buttons are tied to them. Handlers that call
 * scene.Find look their component up when they fire, but HudShortcuts is needed at once.
 */
namespace Stonemile.Game.Progression;

static class BountySetup
{
    public static void Add(Scene scene)
    {
        var view = new BountyView();
        scene.Root.With(view.canvas, view.reward.rewardPanel, view.odds.probabilityPanel, view.totalProgressRewardPanel);
        var (manager, opener) = (scene.Add(new BountyManager(view)), scene.Add(new BountyOpener(view.canvas)));

        scene.Find<HudShortcuts>().bountyOpenButton.Clicked += opener.OpenButtonClick;
        view.closeButton.Clicked += opener.CloseButtonClick;
        opener.Opening += () =>
        {
            // Refreshes the rows on each opening, as gems and unlocks may have changed since the
            // last one.
            manager.UpdateBountyUI();
            scene.Find<EventSender>().SendBountyOpened();
            scene.Find<NotificationBadgeManager>().OnClickNotifButton(NotifButtonType.Bounty);
        };
        opener.Closed += () => scene.Find<OnlySkipItShopManager>().FirstOfferActivationStart();

        view.reward.totalRewardsButton.Clicked += manager.RewardsClaimButtonClick;
        Bind(view.totalProgressButton, view.totalProgressRewardPanel.Show);
        Bind(view.totalProgressCloseButton, view.totalProgressRewardPanel.Hide);
        foreach (var row in view.bountyCurrencyAreaHolders)
        {
            // Added in row order, which UpdateBountyUI relies on when it pairs rows with ad
            // buttons.
            scene.Add(new BountyGetRwButton(row));
            row.openWithGemButton.Clicked += () => manager.OnClickWithGem(row.bountyType, isFree: false);
            // The level is read at the click, so the odds open at the area's current level.
            row.oddsButton.Clicked += () => view.odds.OpenProbabilityPanel(manager.GetLevelByBountyType(row.bountyType));
        }

        void Bind(Button button, Action action) =>
            button.Clicked += action + (() => scene.Find<SoundManager>().PlaySound(SoundType.NormalButtonClick));
    }
}
