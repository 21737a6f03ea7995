/*
 * Builds the treasure widgets and switches them on two levels. SetShowing turns the whole canvas
 * on or off, while the notice of a new mark and the item's card are shown and hidden separately
 * inside it, so a card appears only when both are on. MapUseManager uses the canvas for the
 * notice; TreasureDig calls SetShowing, ShowItem and ShowChoices in that order, and then
 * HideReward to clear the card for the next chest.
 */
namespace Stonemile.Game.World;

/// <summary>The button that uses a map, the notice of a new mark, and the card of what the chest held.</summary>
public sealed class TreasureView : Canvas
{
    /// <summary>
    /// The use button and its finger are not hung in this canvas: TreasureSetup puts them in the
    /// map counter's line, so they can be seen while the canvas is hidden.
    /// </summary>
    public readonly Button useMapButton, claimedItemBg = new Button("treasure.item").Sized(320, 320);
    public readonly Button claimDigPointButton = Button("treasure.go", "Let's dig!"), claimButton = Button("treasure.claim", "Claim");
    public readonly AdButton claimAgainButton = new("treasure.again", "One more");
    public readonly Widget mapUseFinger = Finger(MapFinger), claimDigPointCanvas;

    /// <summary>The size of the hand on the map's pill, lying nearly flat within the pill's height.</summary>
    const float MapFinger = 46;

    readonly Hud hud;
    readonly Image claimedItemImage = Icon(null, 240);
    readonly Label itemName = Heading(size: 48).Named("treasure.name");
    readonly Widget newItemClaimBadge = Outlined("NEW", 34).Backed(Skins.Framed(Palette.Red)).Padded(22, 8)
        .Floating(Anchor.TopLeft, -24, -24);
    readonly Widget claimedItemCanvas, newItemText, choices;

    /// <summary>The world stops while the chest's item is offered, and is set back behind its card as behind any pop-up.</summary>
    readonly Widget dim = new Sheet(Skins.Dim).Hidden();

    public TreasureView(Hud hud) : base(Layers.Modal)
    {
        this.hud = hud;
        useMapButton = new Button("map.use").Sized(92, 50).Backed(Skins.Framed(Palette.Green, 18)).With(Outlined("Use", 26));
        claimDigPointCanvas =
            Card(Row(30, Icon(Icons.Map, 130), Text("X marks the spot! Follow the arrow and dig up the treasure.", 38).Grow(),
            claimDigPointButton.Sized(width: 300))).Sized(width: 1300).Anchored(Anchor.Bottom).Spaced(bottom: 110).Hidden();

        var itemShineRays = Icon(Skins.Rays, 620).Tinted(Palette.Yellow).Floating(Anchor.Center)
            .With(new UIAnimator(UIAnimator.UIAnimationStyle.Rotate));
        newItemText = Outlined("New Item!", 60).With(new UIAnimator(UIAnimator.UIAnimationStyle.PopupLinear))
            .Backed(Skins.Raised(Palette.Green)).Padded(56, 10, 56, 20);
        choices = Column(18, claimAgainButton, claimButton).Sized(width: 440).Aligned(y: Align.Start);
        // The stacks have fixed heights, so the card keeps its layout while the headline and the
        // choices are still hidden.
        claimedItemCanvas = Column(24,
            Stack(newItemText.Anchored(Anchor.Center)).Sized(height: 110),
            Stack(itemShineRays, claimedItemBg.With(claimedItemImage, newItemClaimBadge)).Sized(height: 400),
            itemName,
            Stack(choices).Sized(height: 240)).Sized(width: 760).Backed(Skins.Card).Padded(0, 40, 0, 56).Blocking()
                .Anchored(Anchor.Center).Hidden();
        this.With(new Widget().Blocking(), dim, claimDigPointCanvas, claimedItemCanvas).Hide();
        // The headline and the choices are not built hidden, so this puts them in the state that
        // ShowItem expects.
        HideReward();
    }

    public bool IsShowing => ActiveSelf;

    /// <summary>Takes the HUD out of sight and out of reach, or gives it back.</summary>
    public void SetShowing(Component holder, bool isShowing)
    {
        // The holder goes to the HUD alone. The canvas keeps no count of holders, so the last call
        // decides whether it shows.
        SetActive(isShowing);
        hud.SetOutOfSight(holder, isShowing);
    }

    public void ShowItem(GearItem item)
    {
        claimedItemImage.Sprite = GearIdentity.GetGearIcon(item.gearType, item.gearRareness);
        claimedItemBg.Background = GearIdentity.GetRarenessBgImage(item.gearRareness);
        itemName.Text = GearIdentity.GetGearItemHeader(item.gearType, item.gearRareness);
        dim.FadeIn(0.25f);
        claimedItemCanvas.Show();
        // Set small before growing, so that the pop plays again for a second item on a card
        // already open. The badge likewise starts at no width and unfolds sideways.
        claimedItemBg.Scaled(0.2f).ScaleTo(1, 0.5f, Ease.OutBounce);
        newItemClaimBadge.LocalScale = new(0, 1, 1);
        newItemClaimBadge.ScaleTo(1, 0.35f, Ease.OutBack);
    }

    public void ShowChoices()
    {
        newItemText.Show();
        choices.Show();
        // Shown by itself because taking the ad's offer hides this button and not the column
        // around it.
        claimAgainButton.Show();
    }

    public void HideReward()
    {
        dim.Hide();
        claimedItemCanvas.Hide();
        newItemText.Hide();
        choices.Hide();
    }
}
