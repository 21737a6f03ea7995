/*
 * Merges gear and plays the scene that reveals the result, on a canvas that is reused for each
 * merge. MergeButtonClick changes the data first and then runs ShowMerge, which only displays what
 * has already happened. ShowMerge hides the last results, whirls the old pieces together, reveals
 * the new one and at last offers the claim button. Claiming therefore gives nothing: it closes the
 * canvas and refreshes the HUD's alert.
 */
namespace Stonemile.Game.Items;

/// <summary>Merges the first group that can merge, and then shows it: the pieces whirl together and the new one is claimed.</summary>
public sealed class GearMerger(GearMergeView view) : Component
{
    const float WhirlSeconds = 3, WhirlDegrees = 1440, WhirlRadius = 350;

    [Peer] GearData gearData = null!;
    [Peer] GearPanelUpdator gearPanelUpdator = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    public void MergeButtonClick()
    {
        if (gearData.GetAvailableMergableItems() is not { } group)
            return;

        // The old pieces are passed on along with the new one, because the cells still have to
        // draw them after the data has changed.
        var merged = gearData.MergeItems(group);
        Run(ShowMerge(group, merged));
        eventSender.SendGearMerged(merged.gearType, merged.gearRareness);
        soundManager.PlaySound(SoundType.UpgradeButtonClick);
    }

    public void ClaimMergedItemButtonClick()
    {
        view.gearMergeCanvas.Hide();
        gearPanelUpdator.CheckAnyUpgradeableOrMergable();
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    IEnumerable<Wait> ShowMerge(List<GearItem> group, GearItem merged)
    {
        view.results.SetActive(false);
        view.gearMergeCanvas.FadeIn(0.2f);
        foreach (var (cell, item) in view.gearMergeUIItemHolders.Zip(group))
            cell.SetGearItemUIHolder(item);
        view.gearMergeUIItemHolders.SetActive(true);
        // The last merge left the cells at the centre, so they go back to the ring before the
        // tween starts.
        Whirl(0);
        Tweens.Value(0, 1, WhirlSeconds, Whirl, Ease.InCubic);
        yield return Wait.Seconds(WhirlSeconds);

        // The gear screen is redrawn only now, so that it changes together with the reveal.
        gearPanelUpdator.UpdateAllItemHoldersPanel();
        view.gearMergeUIItemHolders.SetActive(false);
        view.mergedItemUIHolder.SetGearItemUIHolder(merged);
        view.mergedItemUIHolder.Scaled(0.5f).Show();
        view.mergedItemUIHolder.ScaleThrough((1.6f, 0.2f), (1.3f, 0.25f));
        view.shineImage.Tinted(GearIdentity.GetRarenessColor(merged.gearRareness)).Show();
        // The name's plate wears the new piece's rarity, as its card and the shine behind it do.
        (view.badge.Text, view.badge.LocalScale, view.badge.Background) = (GearIdentity.GetGearItemHeader(merged.gearType, merged.gearRareness),
            new(0, 1, 1), Skins.Raised(GearIdentity.GetRarenessColor(merged.gearRareness)));
        view.badge.Show();
        view.badge.ScaleTo(1, 0.35f, Ease.OutBack);
        soundManager.PlaySound(SoundType.BountyClaim);
        // As long as the two steps of the scaling above, 0.2 and 0.25 seconds.
        yield return Wait.Seconds(0.45f);

        view.claimButton.Show();
    }

    /// <summary>
    /// Spaces the cells evenly on a circle that turns and shrinks as progress goes from 0 to 1. Two
    /// cells start at 90 and 270 degrees, 350 from the centre; at 0.5 they have made two of their
    /// four turns and are 175 away; at 1 they meet.
    /// </summary>
    void Whirl(float progress)
    {
        foreach (var (i, cell) in view.gearMergeUIItemHolders.Index())
            cell.At(new Vector3(Geometry.Heading(90 + 360f * i / GearContent.MergeNeed + WhirlDegrees * progress)
                .XZ() * WhirlRadius * (1 - progress), 0));
    }
}

public sealed class GearMergeView
{
    public readonly IReadOnlyList<GearItemUIHolder> gearMergeUIItemHolders = [.. Enumerable.Range(0, GearContent.MergeNeed)
        .Select(_ => Cell())];
    public readonly GearItemUIHolder mergedItemUIHolder = Cell();
    public readonly Widget shineImage = Icon(Skins.Rays, 900)
        .With(new UIAnimator(UIAnimator.UIAnimationStyle.Rotate) { animationSpeedMultiplier = 2 });
    public readonly Label badge = Outlined(size: 64).Named("gearMerge.result").Backed(Skins.Raised(Palette.Purple)).Padded(70, 16, 70, 28)
        .Anchored(Anchor.Top);
    public readonly Button claimButton = Button("gearMerge.claim", "Claim").Sized(width: 420).Anchored(Anchor.Bottom);
    public readonly IReadOnlyList<Widget> results;
    public readonly Modal gearMergeCanvas;

    public GearMergeView()
    {
        results = [shineImage, mergedItemUIHolder, badge, claimButton];
        gearMergeCanvas = new(Stack([.. results, .. gearMergeUIItemHolders]).Sized(1200, 1000), Layers.OverModal, Skins.DeepDim);
    }

    static GearItemUIHolder Cell() => new("gearMerge.piece", 230) { Interactable = false };
}
