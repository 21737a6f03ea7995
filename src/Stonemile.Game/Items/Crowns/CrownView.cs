namespace Stonemile.Game.Items;

/// <summary>
/// The crown screen: crowns and anvil on the left, the bag on the right. A rune is inspected over the bag, so the slots stay free to tap.
/// </summary>
public sealed class CrownView
{
    static readonly Sprite SelectedTab = Skins.Raised(Palette.Blue), UnselectedTab = Skins.Raised(Palette.Parchment);

    public readonly RaisedButton crownsButton = Hud.CornerButton("hud.crowns", Icons.Crowns[1], "Crowns").Hidden();
    public readonly Modal crownCanvas;
    public readonly Panel panel;
    public readonly Button[] tabs;
    public readonly RuneUIHolder[] runeSlots = [.. Enumerable.Range(0, CrownContent.SlotCounts.Max())
        .Select(i => new RuneUIHolder($"crown.slot.{i}", 132))];
    public readonly CellGrid<RuneUIHolder> bag;
    public readonly Label crownPowerText = Outlined(size: 44).Named("crown.power"),
        anvilLevelText = Outlined(size: 40).Named("crown.anvilLevel");
    /// <summary>
    /// While it shows, it stands in place of the crown on show, which would otherwise be read through it: the crown asked for, in
    /// shadow and padlocked, over what wins it.
    /// </summary>
    public readonly Label notClaimedCrownText;
    public readonly Label runeShardText, runeCoreText;
    public readonly Widget anvilImage = Icon(Icons.Anvil, 190);
    public readonly TextButton anvilUpgradeButton = Button("crown.anvil", "");
    public readonly Button buyRuneButton = Button("crown.forge", $"{RuneUIManager.CraftCost}<sprite=10>", ButtonStyle.Special);
    public readonly Button oddsButton = new Button("crown.odds").With(Icon(Icons.Info, 60)).Floating(Anchor.TopRight, 10);

    public readonly Widget runeInspectCanvas;
    public readonly RuneDetails inspected = new("rune", 210);
    public readonly Button equipRuneButton = Button("rune.equip", "Equip").Grow(),
        unequipRuneButton = Button("rune.unequip", "Unequip", ButtonStyle.Open).Grow();
    public readonly TextButton destroyRuneButton = Button("rune.destroy", "", ButtonStyle.Danger).Grow();
    /// <summary>Back to the bag: a word, not a second cross, so that the screen's own cross beside it still reads as the screen's.</summary>
    public readonly Button closeInspectButton = Button("rune.close", "Back", ButtonStyle.Open).Sized(width: 200);
    // Ink on the orange: white letters outlined in ink, two lines of them, closed up into a dark knot.
    public readonly Widget noAvailableSlotBg = Text("No free slot. Tap a rune in a crown to swap it for this one.", 32)
        .Named("rune.noSlot")
        .Backed(Skins.Framed(Palette.Orange)).Padded(40, 24).Hidden();

    readonly Image crownPicture = Icon(null, 190), askedCrown = Icon(null, 200);
    readonly Label crownNameText = Outlined(size: 48).Named("crown.name");
    readonly Widget[] tabLocks = [.. Icons.Crowns.Select(_ => Icon(Icons.Lock, 52).Floating(Anchor.BottomRight, -10, -18))];

    public CrownView()
    {
        closeInspectButton.IsBack = true;
        notClaimedCrownText = Outlined(size: 36).Named("crown.locked").Backed(Skins.Locked).Padded(36, 200, 36, 40).Covering()
            .With(Stack(askedCrown.Tinted(Palette.Ink.Lighten(0.45f)), Icon(Icons.Lock, 96).Floating(Anchor.BottomRight, -30, -16))
                .Sized(230, 200).Floating(Anchor.Top, y: 70))
            .Hidden();
        tabs = [.. Icons.Crowns.Select((icon, i) =>
            new Button($"crown.tab.{i}").Sized(height: 124).Padded(0, 0, 0, 10).With(Icon(icon, 88), tabLocks[i]).Grow())];
        bag = new(columns: 6, cellSize: BagCell, "No runes in the bag. Forge one with rune cores <sprite=10> from the raid bosses.",
            AddBagCell);
        var (shards, cores) = (new Counter("crown.shards", Icons.RuneShard, 290), new Counter("crown.cores", Icons.RuneCore, 290));
        (runeShardText, runeCoreText) = (shards.Number, cores.Number);

        var crown = Column(10, crownNameText, Stack(Icon(Skins.Rays, 260).Tinted(Color.White.WithAlpha(0.4f)), crownPicture)
            .Sized(height: 190), Row(14, runeSlots), crownPowerText)
            .Backed(Skins.Framed(Color.Hex(0x4A4F9E))).Padded(20, 24).With(notClaimedCrownText);
        var anvil = Stack(anvilImage, anvilLevelText.Backed(Skins.Framed(Palette.Blue)).Sized(72, 64).Floating(Anchor.Bottom, y: 10),
            oddsButton);
        var forge = Well(Row(24, anvil, Column(8, shards, Caption("Upgrade anvil"), anvilUpgradeButton).Grow(),
            Column(8, cores, Caption("Forge a rune"), buyRuneButton).Grow()));
        // The destroy button shows only the shards it gives, so a caption over it says what it does, as over the anvil's.
        // The figure on the button is what the rune gives back, so the caption says so: over a red button alone it read as a price.
        var destroy = Column(8, Caption("Destroy to get"), destroyRuneButton).Grow();
        // The card lies over the bag, and heads itself as the bag does, its way back at the end of its heading's line; the panel's
        // own cross stays in sight for the screen.
        var heading = Row(0, Heading("Rune").Aligned(y: Align.Center), Spacer(), closeInspectButton);
        runeInspectCanvas = Column(20, heading, inspected, noAvailableSlotBg, Row(18, destroy, equipRuneButton.Aligned(y: Align.End),
                unequipRuneButton.Aligned(y: Align.End)))
            .Backed(Skins.Framed(Palette.Parchment)).Padded(36, 20, 20, 36).Blocking().Covering().Hidden();

        panel = new("crown", "Crowns", 1980, Row(28,
            Column(16, Row(12, tabs), crown, forge).Sized(width: 950),
            Stack(Column(2, Heading("Rune Bag").Aligned(x: Align.Start).Spaced(left: 12), bag.RowsInSight(6)), runeInspectCanvas)
                .Grow()), color: Palette.Purple);
        crownCanvas = new(panel);
    }

    public event Action<RuneUIHolder>? RuneClicked;

    /// <summary>
    /// While the message of a crown not yet won shows, its tab stands out as the chosen one, its lock on it, instead of the crown's tab
    /// beneath, so that the tabs speak of the crown the message speaks of; nothing else changes. Drawn grey, it would read as a tab
    /// that is off.
    /// </summary>
    public void ShowAskedTab(int asked)
    {
        foreach (var (i, tab) in tabs.Index())
            tab.Background = i == asked ? SelectedTab : UnselectedTab;
        askedCrown.Sprite = Icons.Crowns[asked];
    }

    public void ShowCrown(int index, int ownedCount, Func<int, RuneData?> runeIn)
    {
        (crownPicture.Sprite, crownNameText.Text) = (Icons.Crowns[index], CrownManager.GetCrownName(index) + " Crown");
        foreach (var (i, tab) in tabs.Index())
        {
            tab.Background = i == index ? SelectedTab : UnselectedTab;
            tabLocks[i].SetActive(i >= ownedCount);
        }
        foreach (var (i, slot) in runeSlots.Index())
        {
            slot.SetActive(i < CrownContent.SlotCounts[index]);
            slot.SetRuneData(runeIn(i));
        }
    }

    /// <summary>A cell of the bag, the size that lets six rows of them stand whole under the bag's heading beside the crowns.</summary>
    const float BagCell = 128;

    RuneUIHolder AddBagCell(int index)
    {
        var cell = new RuneUIHolder($"crown.bag.{index}", BagCell);
        cell.Clicked += () => RuneClicked?.Invoke(cell);
        return cell;
    }
}
