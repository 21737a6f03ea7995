namespace Stonemile.Game.Items;

/// <summary>The gear screen: the six slots around the showroom's figure on the left, and the bag on the right.</summary>
public sealed class GearPanelView
{
    const float SlotSize = 190;

    /// <summary>The bag's panel, and how far it keeps from the screen's right edge.</summary>
    const float BagWidth = 1120, PageRight = 60;

    public readonly RaisedButton gearButton = Hud.CornerButton("hud.gear", Icons.GearBag, "Gear").Hidden();
    public readonly Widget gearButtonNewText = GearItemUIHolder.NewLabel(), gearButtonAlertIcon = AlertBadge();

    public readonly Canvas gearPanelParent = new Canvas(Layers.Modal).Hidden();
    public readonly Panel panel;
    public readonly CellGrid<GearItemUIHolder> bag;
    public readonly (GearItemUIHolder Cell, Widget UpgradableIcon)[] slots;
    public readonly Label allGearPowerText = Outlined(size: 64).Named("gear.score");
    public readonly Button mergeItemsButton = Button("gear.merge", "Merge").Sized(width: 420);
    public readonly Button disabledMergeButton = new Button("gear.mergeInfo") { Reacts = false }.Covering();
    public readonly Widget mergeAlertIcon = AlertBadge(), mergeInformationPanel;

    public readonly GearInspectView inspect;
    public readonly Button gearEquipButton = Button("gearInspect.equip", "Equip").Sized(width: 420);
    public readonly RaisedButton gearUpgradeButton = new RaisedButton("gearInspect.upgrade", ButtonStyle.Buy) { Height = RaisedButton.StandardHeight };

    /// <summary>
    /// The price, "800" with its coin, on a tag of the upgrade button as the shop's buttons carry theirs; and after it, apart and
    /// smaller, "/" and the balance with its own coin on the dark plate of the HUD's purse. Written as one line, "800 / 900" was
    /// read either way round.
    /// </summary>
    public readonly Label gearUpgradeCostText = Outlined(size: 40).Named("gearInspect.cost"),
        gearOwnedText = Outlined(size: 30).Named("gearInspect.owned");

    /// <summary>The stroke and the balance's plate, out of sight at the last level, where the cost reads "Max".</summary>
    public readonly Widget gearOwnedPlate;

    public GearPanelView(Widget turntable)
    {
        slots = [.. GearData.Types.Select(Slot)];
        bag = new(columns: 6, cellSize: 150, "Your bag is empty. Gear comes from treasure maps <sprite=6> and from the shop's chests.",
            index => Clickable(new($"gear.bag.{index}", 150)));
        mergeInformationPanel = Pill(Outlined($"{GearContent.MergeNeed} pieces of one kind and rarity merge into a rarer one.", 30))
            .Floating(Anchor.Top, y: -80).Hidden();
        panel = new("gear", "Gear", BagWidth, Column(22,
            bag.RowsTall(5),
            Stack(mergeItemsButton.With(mergeAlertIcon.With(new UIAnimator(UIAnimator.UIAnimationStyle.UpDown)), disabledMergeButton),
                mergeInformationPanel)));
        // A piece's card stands over the bag, whose place it takes, and leaves the showroom's figure wearing the gear in sight, under
        // a light veil only: dimmed as for a pop-up, the showroom read as another, duller scene than the gear screen's.
        gearUpgradeButton.Add(Row(18, Outlined("Upgrade", 40),
            Stack(gearUpgradeCostText).Backed(Skins.Rounded(Palette.Ink.WithAlpha(0.28f), 20)).Padded(16, 2)));
        // The stroke that parts the cost from the balance stands between them, at the plate's height: on the plate it began "/ 900",
        // half a fraction.
        var upgradeRow = Row(24, gearUpgradeButton,
            gearOwnedPlate = Row(40, Heading("/", 40).Named("gearInspect.ownedStroke").Aligned(y: Align.End).Spaced(bottom: 8),
                Column(2, Caption("You have", 26).Named("gearInspect.ownedWhat"), Pill(gearOwnedText).Padded(18, 6))).Named("gearInspect.owned.plate"));
        inspect = new("gearInspect", Layers.OverModal, [upgradeRow, gearEquipButton],
            Skins.Dim.WithAlpha(0.2f));
        inspect.panel.Anchored(Anchor.Right).Spaced(right: PageRight + (BagWidth - GearInspectView.Width) / 2);

        var score = Pill(Row(14, Icon(Icons.GearPower, 84), Outlined("Gear Power", 40), allGearPowerText)).Padded(36, 12)
            .Anchored(Anchor.Top).Spaced(top: 50);
        var showroom = Stack(turntable, score, SlotColumn(0).Anchored(Anchor.Left), SlotColumn(3).Anchored(Anchor.Right));
        // An item's card or a merge's result stands over the whole page, slots and bag alike.
        gearPanelParent.GivesWay = gearPanelParent.Add(Row(30, showroom.Aligned(y: Align.Fill).Grow(), panel).Padded(90, 20, PageRight, 20)
            .Blocking());
        gearButton.With(gearButtonNewText.With(new UIAnimator(UIAnimator.UIAnimationStyle.PopupLinear) { animationSpeedMultiplier = 2 }),
            gearButtonAlertIcon);

        Column SlotColumn(int first) => Column(40, slots.Skip(first).Take(3).Select(slot => slot.Cell.ParentWidget!));
    }

    public event Action<GearItemUIHolder>? CellClicked;

    GearItemUIHolder Clickable(GearItemUIHolder cell)
    {
        cell.Clicked += () => CellClicked?.Invoke(cell);
        return cell;
    }

    // The arrow is a child of the cell, so that it goes with a piece that a merge has taken.
    (GearItemUIHolder, Widget) Slot(GearType type)
    {
        // Within the cell's corner, so that it reads as the cell's own and does not jut past its rim toward the bag or the cell above.
        var arrow = Icon(Icons.ArrowUp, 56).Floating(Anchor.TopRight, -6, 4).With(new UIAnimator(UIAnimator.UIAnimationStyle.UpDown));
        var cell = Clickable(new GearItemUIHolder($"gear.slot.{type}", SlotSize).With(arrow));
        var ghost = Icon(GearIdentity.GetGearIcon(type, GearRareness.Common), SlotSize * 0.5f).Tinted(Palette.Ink.WithAlpha(0.55f))
            .Spaced(bottom: 40);
        // Where a piece's level stands, the word that the slot waits for one: the bare silhouette on grey read as a piece of its own.
        var empty = Outlined("Empty", 32).Named($"gear.slot.{type}.empty").Floating(Anchor.Bottom, y: -12);
        // A solid well: an empty slot that let the showroom through read as a hole over the pillar behind it.
        Stack(ghost, empty, cell).Backed(Skins.Rounded(Palette.Ink.Lighten(0.55f), 26)).Sized(SlotSize, SlotSize);
        return (cell, arrow);
    }
}
