namespace Stonemile.Game.Progression;

public sealed class PrestigeView
{
    public readonly PadView pad = new PadView("prestige", Icons.PrestigePoint).At(WorldMap.PrestigeZone);
    public readonly PrestigeUIHolder[] prestigeUIHolders = [.. PrestigeContent.Upgrades.Select(_ => new PrestigeUIHolder())];
    public readonly PrestigeInspectView inspect = new();
    public readonly PrestigeWallView wall = new();
    public readonly Label totalPrestigeCountText = Text(size: 30).Named("prestige.count").LeftAligned();
    public readonly Label prestigePointsText = Outlined(size: 36).Named("prestige.points");
    public readonly Label prestigePointEarnText = Outlined(size: 50).Named("prestige.payout");
    public readonly Label areYouSurePointsText = Heading(size: 84), prestigeApplyingText = Outlined(size: 96);
    public readonly Button prestigeButton = Button("prestige.start", "Prestige", ButtonStyle.Special);
    public readonly Button meterNeedButton =
        Button("prestige.meterNeed", $"Push the rock {PrestigeContent.LeastMeters:0}m", icon: Icons.Lock);
    public readonly Button areYouSureButton = Button("prestige.confirm", "Prestige", ButtonStyle.Special), areYouSureCloseButton;
    public readonly Canvas prestigePanel, areYouSurePanel, prestigeApplyingFade;

    public PrestigeView()
    {
        meterNeedButton.Interactable = false;
        var gate = Stack(prestigeButton, meterNeedButton, wall.prestigeTimeButton).Sized(width: 540);
        // The list shows whole rows only, as many as the panel has room for with the wall's row under it or without, and the panel
        // is as tall as they are: a list grown to a fixed panel's height left a blank under its last whole row.
        wall.list = new ScrollView(Column(10, prestigeUIHolders).Padded(0, 0, 20, 0))
        {
            EdgeFades = Skins.TallListFades, SolidShade = Skins.SolidShare, ItemsInSight = PrestigeWallView.RowsBesideTheButton,
        };
        prestigePanel = new Dock(new Panel("prestige", "Prestige", Dock.PanelWidth + 60, Column(12,
            Row(12, totalPrestigeCountText.Grow(), Pill(prestigePointsText)),
            wall.list,
            Row(16, Pill(prestigePointEarnText).Sized(height: RaisedButton.StandardHeight).Grow(), gate),
            wall.nextPrestigeTimeInformationText,
            wall.skipButtonsParent), canClose: false, Palette.Purple));

        var question = new Panel("prestigeQuestion", "Are you sure?", 1040, Column(20,
            areYouSurePointsText,
            Line(Icons.Boulder, "The rock, your gold, the quests and the main island's workers start over."),
            Line(Icons.Check, "You keep island levels, black markets, farms, gear, heroes, evolved workers and all other currencies."),
            areYouSureButton), color: Palette.Purple);
        (areYouSurePanel, areYouSureCloseButton) = (new Modal(question), question.CloseButton);

        var rays = Icon(Skins.Rays, 900).Tinted(Palette.Purple.Lighten(0.3f)).With(new UIAnimator(UIAnimator.UIAnimationStyle.Rotate));
        prestigeApplyingFade = new Canvas(Layers.Fade).Hidden().With(new Sheet(Color.Hex(0x3B2A80)).Blocking(), Column(10,
            Stack(rays, Icon(Icons.PrestigePoint, 380)), prestigeApplyingText, Outlined("A new journey begins...", 56)));
    }

    static Widget Line(Sprite icon, string text) => Well(Row(20, Icon(icon, 88), Text(text).LeftAligned().Grow()));
}

/// <summary>A row of the prestige panel. Rows change places, so its buttons are named after what it shows: prestige.TYPE.</summary>
public sealed class PrestigeUIHolder : Widget
{
    public readonly Button imageButton = new Button("").Backed(Skins.Framed(Palette.Purple.Lighten(0.55f))).Sized(140, 146);
    public readonly TextButton upgradeButton = Button("", "").Sized(width: 210).Padded(10, 10, 10, 20);
    readonly Image prestigeIcon = Icon(null, 84);
    readonly Label nameText = Heading(size: 34).LeftAligned(), levelText = Heading(size: 26), valuesText = Heading(size: 28);

    /// <summary>
    /// Before the row's level, the arrow that stands between the two levels on the upgrade's own panel: the level over the button
    /// is the one it buys, and without the arrow "Level 3" beside "1.5 &gt; 1.75" read as the level owned, one more than the panel's.
    /// </summary>
    readonly Widget onward = Icon(Icons.Onward, 32);
    readonly Label descriptionText = Caption(size: 26).LeftAligned(), levelNeedText = Text(size: 26).Tinted(Palette.Red).LeftAligned();

    public PrestigeUIHolder()
    {
        // The row's level is the one its button buys, so it stands over the button: under the picture it would read as the level
        // owned, which the upgrade's own panel names one lower.
        imageButton.With(prestigeIcon);
        Add(Well(Row(18, imageButton, Column(2, Row(8, nameText.Grow(), valuesText), descriptionText, levelNeedText).Grow(),
            Column(2, Row(6, onward, levelText).Aligned(Align.Center), upgradeButton))));
    }

    public PrestigeType prestigeType { get; private set; }

    public void SetPrestigeUIHolder(PrestigeProperty property, bool isOpen, string levelNeed, bool interactable)
    {
        var upgrade = property.Upgrade;
        var cost = property.IsAtMaximum ? "Max" : PriceText.Of(property.CurrentUpgradeCost(), CurrencyType.PrestigePoint);
        prestigeType = property.prestigeType;
        (upgradeButton.Name, imageButton.Name) = ($"prestige.{prestigeType}", $"prestige.{prestigeType}.icon");
        (upgradeButton.Label.Name, levelText.Name) = (upgradeButton.Name + ".text", upgradeButton.Name + ".level");
        (nameText.Text, levelText.Text, upgradeButton.Label.Text, descriptionText.Text, prestigeIcon.Sprite) = isOpen
            ? (upgrade.prestigeName, $"Level {property.Level + 1}", cost, property.Explanation, upgrade.prestigeIcon)
            : ("???", "", "???", "???", Icons.Question);
        onward.SetActive(isOpen && !property.IsAtMaximum);
        valuesText.Text = isOpen ? $"{property.Value.Text()} > <color=green>{property.NextValue.Text()}" : "";
        levelNeedText.Text = levelNeed;
        levelNeedText.SetActive(levelNeed != "");
        (upgradeButton.Interactable, imageButton.Interactable) = (interactable, isOpen);
    }
}

/// <summary>The panel of one upgrade, on which it is bought.</summary>
public sealed class PrestigeInspectView
{
    public readonly TextButton upgradeButton = new("prestigeInspect.upgrade", "Upgrade", ButtonStyle.Buy, Icons.ArrowUp, iconAfter: true);
    public readonly Modal inspectPanelParent;
    public readonly Panel panel;
    readonly Image prestigeIcon = Icon(null, 220);

    /// <summary>Beside the word it marks, so that it reads with it and not as something of its own at the button's end.</summary>
    readonly Widget upgradeArrow;
    readonly Label prestigeExplanationText = Text(size: 36), levelText = Heading().Named("prestigeInspect.level");

    /// <summary>
    /// The level that the button buys, after the level owned, as the list's row names it over its button: without it the panel's
    /// "Level 2" and the row's "Level 3" read as two answers for one step.
    /// </summary>
    readonly Label nextLevelText = Heading().Named("prestigeInspect.nextLevel");

    /// <summary>Between the two levels: a bare "&gt;" there read as a stray sign, not as the step the button takes.</summary>
    readonly Widget onward = Icon(Icons.Onward, 48);
    readonly Label costText = Outlined(size: 46).Named("prestigeInspect.cost"), islandLevelNeedText = Text().Tinted(Palette.Red);

    /// <summary>The cost's tag with the caption that names its two figures; the caption goes with a "Max", which is no balance.</summary>
    readonly Widget costWhat;

    public PrestigeInspectView()
    {
        upgradeArrow = upgradeButton.Icon.With(new UIAnimator(UIAnimator.UIAnimationStyle.UpDown));
        panel = new("prestigeInspect", "", 860, Column(16,
            prestigeIcon, Row(14, levelText, onward, nextLevelText).Aligned(Align.Center), prestigeExplanationText, islandLevelNeedText, costWhat = Column(2, Caption(PriceText.BalanceAndPrice, 24).Named("prestigeInspect.cost.what").Aligned(Align.Center),
                Pill(costText).Padded(40, 12).Aligned(Align.Center)).Aligned(Align.Center),
            upgradeButton), color: Palette.Purple);
        inspectPanelParent = new(panel);
        panel.CloseButton.Clicked += inspectPanelParent.Hide;
    }

    public void Show(PrestigeProperty property, string levelNeed)
    {
        (panel.Title.Text, prestigeIcon.Sprite) = (property.Upgrade.prestigeName, property.Upgrade.prestigeIcon);
        (prestigeExplanationText.Text, islandLevelNeedText.Text) = (property.Explanation, levelNeed);
        levelText.Text = property.IsBought ? $"Level {property.Level}" : "";
        levelText.SetActive(property.IsBought);
        nextLevelText.Text = $"<color=green>{property.Level + 1}";
        nextLevelText.SetActive(property.IsBought && !property.IsAtMaximum);
        onward.SetActive(nextLevelText.ActiveSelf);
        islandLevelNeedText.SetActive(levelNeed != "");
        inspectPanelParent.Show();
    }

    /// <summary>The price beside the balance, and the arrow that says the upgrade can be bought; both follow the balance.</summary>
    public void ShowCost(string cost, bool canUpgrade)
    {
        costText.Text = cost;
        costWhat.Children.OfType<Label>().First().Alpha = cost == "Max" ? 0 : 1;
        upgradeArrow.SetActive(canUpgrade);
    }
}

/// <summary>The countdown that covers the prestige button, and the two ways past it.</summary>
public sealed class PrestigeWallView
{
    /// <summary>The only gate of the wall, so it starts shown, before the time is known.</summary>
    public readonly TextButton prestigeTimeButton = Button("prestige.wall", "00:00:00", icon: Icons.Clock);

    public readonly TextButton skipWithGemButton = Button("prestige.skipWithGems", "", icon: Icons.Gem);
    public readonly AdButton skipWithAdButton = new("prestige.skipWithAd", textSize: 36);
    public readonly Label nextPrestigeTimeInformationText = Caption(), rwSkipDailyLimitText = Text(size: 26).Named("prestige.adsLeft");
    public readonly Label rwSkipTimerText = Caption(size: 26).Named("prestige.adsReset"), nextSkipAllTimeText = Caption(size: 26).Named("prestige.gemCooldown");
    public readonly Widget skipButtonsParent;

    /// <summary>How many of the upgrades' rows are in sight, with the prestige button alone under them or with the skips' row too.</summary>
    public const int RowsBesideTheButton = 4, RowsBesideTheSkips = 3;

    public ScrollView list = null!;

    /// <summary>Fits the list to the room that the skips' row leaves it.</summary>
    public void FitList() => list.ItemsInSight = skipButtonsParent.ActiveSelf ? RowsBesideTheSkips : RowsBesideTheButton;

    public PrestigeWallView()
    {
        prestigeTimeButton.Interactable = false;
        skipButtonsParent = Well(Row(20,
            Column(2, skipWithGemButton, Text("Skip the whole wait", 26), nextSkipAllTimeText).Aligned(y: Align.Start).Grow(),
            Column(2, skipWithAdButton, DailyLimitText.WithLeft(rwSkipDailyLimitText), rwSkipTimerText).Aligned(y: Align.Start).Grow())).Hidden();
    }
}
