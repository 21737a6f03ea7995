/*
 * Runs one dig from mark to reward as a timed sequence, then waits on the card's buttons.
 * MapUseManager calls Begin with a callback that lowers the saved count of marks. Dig holds the
 * player and the view, gives an item after 6.45 seconds and offers the choices 1.4 seconds later.
 * It releases neither hold itself: ClaimNewItemButtonClick does, so the dig lasts until that
 * click.
 */
namespace Stonemile.Game.World;

/// <summary>The dig: the player shovels, a chest rises at his feet, and it gives a piece of gear, or two with an ad.</summary>
public sealed class TreasureDig(TreasureView view, DigSite site, Node playerShovel) : Component
{
    const float DigSeconds = 5, StepBack = 0.8f;

    [Peer] PlayerMovement playerMovement = null!;
    [Peer] MapUseManager mapUseManager = null!;
    [Peer] GearData gearData = null!;
    [Peer] GearPanelUpdator gearPanelUpdator = null!;
    [Peer] ItemClaimInspectPanel itemClaimInspectPanel = null!;
    [Peer] GearClaimAgainRwButton gearClaimAgainRwButton = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>
    /// Null until a first chest opens. The item won with an ad replaces it, so a click on the card
    /// inspects the latest one.
    /// </summary>
    GearItem? lastClaimedGear;

    public void Begin(Action onItemGiven) => Run(Dig(onItemGiven));

    public void ActivateDigParticle() => site.digParticle.Play();

    public void OnClaimedItemClicked()
    {
        if (lastClaimedGear is not null)
            itemClaimInspectPanel.OpenGearItemInspectPanel(lastClaimedGear);
    }

    public void ClaimAgainNewItemRwButtonClick()
    {
        // Hidden first, so that one chest offers its extra item once; ShowChoices brings the
        // button back at the next dig.
        view.claimAgainButton.Hide();
        GiveItem();
        gearPanelUpdator.CheckAnyUpgradeableOrMergable();
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    public void ClaimNewItemButtonClick()
    {
        site.Hide();
        view.HideReward();
        view.SetShowing(this, false);
        playerMovement.SwitchState(PlayerState.Idle);
        playerMovement.SetHardStop(this, false);
        gearPanelUpdator.gearButtonNewText.Show();
        gearPanelUpdator.CheckAnyUpgradeableOrMergable();
        eventSender.SendBasic("claim_new_item_button_click");
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    IEnumerable<Wait> Dig(Action onItemGiven)
    {
        playerMovement.SetHardStop(this, true);
        view.SetShowing(this, true);
        // Turned so that the shovel comes down into the hole.
        playerMovement.Node.TurnTo(Geometry.Euler(0, Geometry.YawOf(DigSite.FromPlayer) - PlayerArt.DigBladeBearing, 0), 0.5f);
        yield return Wait.Seconds(0.2f);

        playerShovel.Show();
        playerMovement.SwitchState(PlayerState.Dig);
        site.OpenBefore(playerMovement.Node.Position, DigSeconds);
        yield return Wait.Seconds(DigSeconds);

        playerMovement.SetAnimator(PlayerState.Dig, false);
        yield return Wait.Seconds(0.25f);

        playerShovel.Hide();
        // He steps back from the hole he dug at his feet, so that the chest rises with ground between them rather than against him.
        playerMovement.Node.MoveTo(playerMovement.Node.Position - Vector3.Normalize(DigSite.FromPlayer) * StepBack, 0.5f, Ease.OutSine);
        // Rises while he is still stepping back, which takes the first half of this second. The
        // wait below matches the rise, so the lid opens on a chest that stands.
        site.RaiseChest(seconds: 1);
        yield return Wait.Seconds(1);

        site.OpenLid();
        GiveItem();
        // Called after the item is added, with no wait between, so the saved mark goes only once
        // its reward is given.
        onItemGiven();
        soundManager.PlaySound(SoundType.ChestShown);
        yield return Wait.Seconds(1.4f);

        view.ShowChoices();
        gearClaimAgainRwButton.SetButtonInteractable();
        mapUseManager.CheckGearButton();
    }

    void GiveItem() => view.ShowItem(lastClaimedGear = gearData.AddRandomItem());
}

public sealed class GearClaimAgainRwButton(AdButton button)
    : RwButtonBase(button, "gear_claim_again", category: RewardedAdCategory.Gatcha, source: RewardedAdSource.NormalLevel)
{
    [Peer] TreasureDig treasureDig = null!;

    protected override void OnRewardedFinished() => treasureDig.ClaimAgainNewItemRwButtonClick();
}
