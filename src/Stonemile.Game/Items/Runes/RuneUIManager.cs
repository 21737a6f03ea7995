/*
 * Runs the crown screen's bag and the forging of runes. Opening it resets the tab, the inspect
 * card and the bag before the screen fades in. Forging takes the payment, has RunesData create the
 * rune and plays the reveal, and the claim then refreshes the bag and raises onRuneClaimed. Clicks
 * on runes go to the inspect panel, which calls UpdateRuneUIs back after it has moved or destroyed
 * one. The last crafted rune is kept between the forging and the claim.
 */
namespace Stonemile.Game.Items;

/// <summary>The crown screen as a whole: opening it, the bag of runes, and forging a new one.</summary>
public sealed class RuneUIManager(CrownView view, RuneRevealView reveal) : Component
{
    public const int CraftCost = 10;

    const float FadeSeconds = 0.2f;

    [Peer] RunesData runesData = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] RuneInspectPanel runeInspectPanel = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] RaidIslandOfferManager raidIslandOfferManager = null!;
    [Peer] NotificationBadgeManager notificationBadgeManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>
    /// Set when a rune is forged and read at the claim, so that its cell in the bag can pop.
    /// </summary>
    RuneData? lastCraftedRuneData;

    public event Action? onRuneClaimed;

    public void CrownButtonClick()
    {
        crownManager.SelectTab(0);
        crownManager.UpdateUpgradeButtons();
        // Hiding the card also gives the back key to the screen's own cross, as a card left open
        // would still hold it.
        runeInspectPanel.Hide();
        UpdateRuneUIs();
        view.crownCanvas.FadeIn(FadeSeconds);
        notificationBadgeManager.OnClickNotifButton(NotifButtonType.Crown);
        eventSender.SendCrownButtonClick();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void CloseCrownButtonClick()
    {
        view.crownCanvas.FadeOut(FadeSeconds);
        // The offer waits half a second, longer than the fade of 0.2 seconds, so the crown screen
        // is gone before it shows.
        Tweens.AfterRealSeconds(0.5f, raidIslandOfferManager.ShowFullScreenOffer);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    /// <param name="arriving">A rune that has just come into the bag, whose cell then pops.</param>
    public void UpdateRuneUIs(RuneData? arriving = null)
    {
        // Sorting replaces the bag's list, so it has to come before the list is read for the
        // cells.
        runesData.SortBag();
        view.bag.Show(runesData.notEquippedRunes, (cell, rune) => cell.SetRuneData(rune));
        // Runes are compared by reference, so another rune with the same bonuses does not pop in
        // its place. The default null fits no cell that holds a rune.
        view.bag.Shown.FirstOrDefault(cell => cell.runeData == arriving)?.PopUp();
    }

    /// <summary>
    /// Gives the first cell shown, or null when the bag shows none.
    /// </summary>
    public RuneUIHolder? GetActiveRunUIHolderForOnboarding() => view.bag.Shown.FirstOrDefault();

    public void OnRuneClickActions(RuneUIHolder cell)
    {
        // The cell must hold a rune. The crown's slots, which may be empty, are checked before
        // they come here.
        runeInspectPanel.SetRune(cell.runeData!);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void OnCrownRuneClickActions(RuneUIHolder slot)
    {
        if (slot.runeData is null)
            return;

        // While the hint of full slots shows, the tap answers it: the inspected rune takes this
        // slot and the tapped one goes into the bag. Otherwise the tap only opens the tapped
        // rune's card.
        if (runeInspectPanel.isNoAvailableSlotBgActive)
            runeInspectPanel.OnRunesSwapped(slot.runeData);
        else
            OnRuneClickActions(slot);
    }

    public void AddRuneButtonClick()
    {
        // Checked before anything changes, so a player with 9 cores loses nothing and gets no
        // rune.
        if (!economyManager.CanPay(CurrencyType.RuneCore, CraftCost))
            return;

        economyManager.ModifyCurrencyValue(CurrencyType.RuneCore, -CraftCost);
        // Has to follow the payment, so that the buttons are judged by the new balance.
        crownManager.UpdateUpgradeButtons();
        // The rune is created and saved before the reveal starts, so it is already owned whether
        // or not the animation is watched to its end.
        Run(Reveal(lastCraftedRuneData = runesData.CreateRandomRune()));
        eventSender.SendAddRuneButtonClick(lastCraftedRuneData);
        soundManager.PlaySound(SoundType.UpgradeButtonClick);
    }

    public void NewRuneClaimButtonClick()
    {
        // The bag is redrawn only now, so the new rune does not show in it before the claim.
        UpdateRuneUIs(arriving: lastCraftedRuneData);
        reveal.newRuneCraftCanvas.Hide();
        onRuneClaimed?.Invoke();
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    /// <summary>
    /// Plays the reveal as timed steps. A rune with one bonus takes 0.2 + 0.7 + 0.45 = 1.35 seconds
    /// until Claim appears, and one with two bonuses half a second more.
    /// </summary>
    IEnumerable<Wait> Reveal(RuneData rune)
    {
        var details = reveal.details;
        // Comes first, for it decides whether the second bonus is active, which the steps below
        // rely on.
        details.Fill(rune);
        // Everything starts at size zero, so that nothing is seen before its own pop.
        foreach (var part in new Node[] { details.picture, details.runeRaretyText, details.bonus1Text, details.bonus2Text, reveal.shine })
            part.Scaled(0);
        reveal.shine.Tint = GearIdentity.GetRarenessColor(rune.rarety);
        // The cover hides the picture while it pops up, and its fading out below is what reveals
        // the rune.
        reveal.newRuneFade.Alpha = 1;
        // A reveal may follow an earlier one, so the button left showing is hidden again until the
        // end.
        reveal.newRuneCraftClaimButton.Hide();
        reveal.newRuneCraftCanvas.FadeIn(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);

        details.picture.PopUp(0.75f);
        yield return Wait.Seconds(0.7f);

        reveal.newRuneFade.FadeTo(0, FadeSeconds);
        reveal.shine.PopUp();
        details.runeRaretyText.PopUp();
        details.bonus1Text.PopUp();
        if (details.bonus2Text.ActiveSelf)
        {
            yield return Wait.Seconds(0.5f);
            details.bonus2Text.PopUp();
        }
        yield return Wait.Seconds(0.45f);

        reveal.newRuneCraftClaimButton.Show();
    }
}

public sealed class RuneRevealView
{
    public readonly RuneDetails details = new("runeReveal", 280);
    public readonly Widget newRuneFade = new Widget().Backed(Skins.Rounded(Palette.Ink, 26)).Covering();
    public readonly Widget shine = Icon(Skins.Rays, 760).With(new UIAnimator(UIAnimator.UIAnimationStyle.Rotate));
    public readonly Button newRuneCraftClaimButton = Button("runeReveal.claim", "Claim").Sized(width: 420).Anchored(Anchor.Bottom);
    public readonly Modal newRuneCraftCanvas;

    public RuneRevealView()
    {
        // As a child of the picture, the cover grows along with it and stays exactly over it.
        details.picture.Add(newRuneFade);
        // As tall as the rune with two bonuses of two lines each needs, so that Claim follows the last bonus closely.
        var content = Stack(shine.Floating(Anchor.Top, y: -140), details.Aligned(y: Align.Start).Spaced(top: 100), newRuneCraftClaimButton);
        newRuneCraftCanvas = new(content.Sized(1000, 820), Layers.OverModal, Skins.DeepDim);
    }
}
