namespace Stonemile.Game.Raid;

public sealed class SoldierPanelView
{
    public readonly Image workerIcon = Icon(null, 130);
    public readonly Label raidWorkerLevelText = Heading().Named("soldiers.level"), hiredWorkerCountText = Heading().Named("soldiers.count");
    public readonly Label hireWorkerHeaderText = Text(size: 30), addExpWithGemLimitText = Caption(size: 26).Named("soldiers.gemLimit");
    public readonly Label addExpWithRwLimitText = Caption(size: 26), addExpWithGemExpText = Text(size: 30),
        addExpWithRwExpText = Text(size: 30);
    public readonly CustomSliderFill expSlider = new(Palette.Purple, height: 50, "soldiers.exp");
    public readonly TextButton hireWorkerButton = Button("soldiers.hire", ""),
        levelUpWorkerButton = Button("soldiers.levelUp", "");

    /// <summary>
    /// The arrow that says the soldiers are ready for a level stands after the words "Level Up" over the button, not on it: on the
    /// button it stayed in sight while the price could not be paid, and a green arrow on a grey button read as a button that is on.
    /// </summary>
    public readonly Image levelUpArrow = Icon(Icons.ArrowUp, 40).Named("soldiers.levelUp.arrow");
    public readonly TextButton addExpWithGemButton = Button("soldiers.expGems", "", ButtonStyle.Special).Sized(170, 88);
    public readonly AdButton addExpWithRwButton = new AdButton("soldiers.expAd").Sized(140, 88);
    public readonly IReadOnlyList<RaidWorkerUpgradeUIHolder> raidWorkerUpgradeUIHolders =
        [.. Enumerable.Range(0, RaidContent.UpgradesPerKind).Select(i => new RaidWorkerUpgradeUIHolder($"soldiers.upgrade{i}"))];
    public readonly ScrollView list;
    public readonly Panel panel;
    public readonly Dock fadeGroup;

    public SoldierPanelView()
    {
        // Three whole rows, and the panel as tall as they are: a window of a fixed height left a blank under its last whole row.
        list = new ScrollView(Column(12, raidWorkerUpgradeUIHolders)) { ItemsInSight = RowsInSight };
        panel = new("soldiers", "", Dock.PanelWidth + 120, Column(12,
            Row(18, workerIcon, Column(6, Row(10, raidWorkerLevelText, Spacer(), Icon(Icons.Worker, 52), hiredWorkerCountText), expSlider)
                .Grow()),
            Row(16, Half(Column(2, hireWorkerHeaderText, hireWorkerButton)),
                Half(Column(2, Row(6, Text("Level Up", 30), levelUpArrow).Aligned(Align.Center), levelUpWorkerButton))),
            Row(16, ExpOffer(addExpWithGemExpText, addExpWithGemLimitText, addExpWithGemButton),
                ExpOffer(addExpWithRwExpText, addExpWithRwLimitText, addExpWithRwButton)),
            list), canClose: false, Palette.Red);
        fadeGroup = new(panel);
    }

    const int RowsInSight = 3;

    static Widget Half(Widget content) => content.Sized(width: 490);

    static Widget ExpOffer(Label amount, Label limit, Widget button) =>
        Half(Well(Row(6, Column(0, amount, limit).Grow(), button)).Padded(12, 10));
}

/// <summary>One upgrade row.</summary>
public sealed class RaidWorkerUpgradeUIHolder : Widget
{
    readonly Label headerText = Heading(size: 34).LeftAligned(), levelText, explanationText, disabledText = Outlined(size: 40);
    readonly Image upgradeIcon = Icon(null, 84);
    readonly Widget disabledBg;

    public RaidWorkerUpgradeUIHolder(string name)
    {
        (levelText, explanationText) = (Caption().Named(name + ".level"), Text(size: 27).LeftAligned().Named(name + ".explanation"));
        upgradeButton = Button(name, "").Sized(width: 220);
        disabledBg = Row(12, Icon(Icons.Lock, 64), disabledText).Backed(Skins.Locked).Covering();
        this.With(Well(Row(14, upgradeIcon, Column(0, Row(10, headerText.Grow(), levelText), explanationText).Grow(), upgradeButton)),
            disabledBg);
    }

    public TextButton upgradeButton { get; }

    public void UpdateUI(RaidWorkerType type, int upgradeIndex, int upgradeLevel, bool isDisabled)
    {
        disabledBg.SetActive(isDisabled);
        disabledText.Text = $"Unlocks at level {upgradeIndex + 1}";
        levelText.Text = $"Level {upgradeLevel + 1}/{RaidWorkerUpgradeProperties.GetUpgradeMaxLevel(type, upgradeIndex) + 1}";
        headerText.Text = RaidWorkerUpgradeProperties.GetUpgradeHeader(type, upgradeIndex);
        explanationText.Text = RaidWorkerUpgradeProperties.GetUpgradeDescription(type, upgradeIndex, upgradeLevel);
        upgradeIcon.Sprite = RaidWorkerUpgradeUIManager.GetRaidWorkerIcon(type);
    }
}
