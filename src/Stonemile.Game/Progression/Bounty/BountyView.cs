namespace Stonemile.Game.Progression;

public sealed class BountyView
{
    public readonly BountyCurrencyAreaHolder[] bountyCurrencyAreaHolders =
        [.. BountyContent.Areas.Select(area => new BountyCurrencyAreaHolder(area))];
    public readonly BountyRewardView reward = new();
    public readonly BountyProbabilityUIManager odds = new();
    public readonly CustomSliderFill totalProgressSlider = new(Palette.Orange, height: 56, textName: "bounty.total");

    /// <summary>The same count on the bonuses' pop-up, which stands in the panel's place: the goal reads with the points toward it.</summary>
    public readonly CustomSliderFill bonusesProgressSlider = new(Palette.Orange, height: 56, textName: "bountyBonuses.total");
    public readonly Widget totalProgressCheckIcon = Icon(Icons.Check, 60).Floating(Anchor.BottomRight, 20, 6).Hidden();
    public readonly Button totalProgressButton =
        IconButton("bounty.bonuses", Icons.GiftBox(Palette.Red), style: ButtonStyle.Special, size: 104);
    public readonly Label currentGemCountText = Outlined(size: 38).Named("bounty.gems");
    public readonly Button closeButton, totalProgressCloseButton;
    public readonly Modal canvas, totalProgressRewardPanel;
    readonly Label timerText = Heading(size: 34).Named("bounty.timer").Sized(width: 180);

    public BountyView()
    {
        // The clock says what it counts down to: bare, it read as one more counter beside the buttons' counts of openings left.
        // The bar says what it counts, as the clock does: bare, "550/900" beside the gift read as one more limit.
        var total = Column(0, Caption("Points toward the Bounty Hunter bonuses", 24).Named("bounty.totalWhat"), totalProgressSlider);
        var header = Row(16, Icon(Icons.Clock, 60), Column(0, Caption("Openings reset in", 24), timerText), total.Grow(),
            totalProgressButton.With(totalProgressCheckIcon),
            Pill(currentGemCountText).Spaced(left: 30, right: 30));
        var panel = new Panel("bounty", "Bounty", 1680, Column(12, [header, .. bountyCurrencyAreaHolders]), color: Palette.Orange);
        (canvas, closeButton) = (new(panel), panel.CloseButton);

        var bonuses = new Panel("bountyBonuses", "Bounty Hunter", 900, Column(14,
            Text($"Every box earns a point. With {BountyContent.TotalProgressLimit} points, these are yours for good:"),
            bonusesProgressSlider,
            Bonus(HeroContent.Heroes[0].Bust, BountyContent.HeroPowerBonus, "Hero Power"),
            Bonus(Icons.Worker, BountyContent.AllWorkersPowerBonus, "Worker Power"),
            Bonus(Icons.PrestigePoint, BountyContent.PrestigeIncomeBonus, "Prestige Income")), color: Palette.Purple);
        (totalProgressRewardPanel, totalProgressCloseButton) = (new(bonuses, Layers.OverModal), bonuses.CloseButton);
    }

    public void ShowTimeLeft(string time)
    {
        timerText.Text = time;
        foreach (var row in bountyCurrencyAreaHolders)
            row.resetInTimerText.Text = "Resets in: " + time;
    }

    static Widget Bonus(Sprite icon, int percent, string name) =>
        Well(Row(20, Icon(icon, 88), Heading(name).LeftAligned().Grow(), Outlined($"+{percent}%", 46).Tinted(Palette.Green)));
}

/// <summary>One area's row, named bounty.TYPE. Its buttons are NAME.gems, NAME.ad and NAME.odds.</summary>
public sealed class BountyCurrencyAreaHolder : Widget
{
    const float ButtonWidth = 310;

    public readonly BountyType bountyType;
    public readonly RaisedButton openWithGemButton, oddsButton;
    public readonly AdButton openWithRwButton;
    public readonly Label gemButtonClickCountText = Outlined(size: 30);
    public readonly Label resetInTimerText = Caption(size: 26).Sized(width: ButtonWidth).Hidden();
    public readonly Label blockedText = Outlined(size: 40), emptyText = Text("Push the rock further", 28).Tinted(Palette.SoftInk).Hidden();
    public readonly Widget blockedObject;
    /// <summary>The level, white on a tag of its own: bare on the cream card, white letters in ink read as hollow.</summary>
    readonly Label levelText = Outlined(size: 30).Backed(Skins.Rounded(Palette.Blue, 14)).Padded(10, 0, 10, 2), gemCostText = Outlined(size: 40);
    readonly CustomSliderFill progressSlider;

    public BountyCurrencyAreaHolder(BountyArea area) : base($"bounty.{area.Type}")
    {
        bountyType = area.Type;
        progressSlider = new(Palette.Blue, textName: Name + ".points");
        oddsButton = IconButton(Name + ".odds", Icons.Info, size: 88);
        openWithRwButton = new AdButton(Name + ".ad").Sized(ButtonWidth, RaisedButton.StandardHeight);
        openWithGemButton = new RaisedButton(Name + ".gems", ButtonStyle.Buy).Sized(ButtonWidth, RaisedButton.StandardHeight)
            .With(Row(10, gemIcon.Named(Name + ".gem"), gemCostText.Named(Name + ".cost"),
                gemButtonClickCountText.Named(Name + ".left").Spaced(left: 10)));
        blockedObject = Row(20, Icon(Icons.Lock, 80), blockedText).Backed(Skins.Locked)
            .Covering().Spaced(left: 156).Blocking().Hidden();

        // What a row that pays nothing yet asks for stands under its bar: in the title's line it was pressed between the level's tag
        // and the info button.
        var about = Column(4, Row(12, Heading(area.Title), levelText.Named(Name + ".level"), Spacer()), progressSlider, emptyText.LeftAligned());
        var buttons = Column(0, Row(16, openWithGemButton, openWithRwButton), resetInTimerText.Named(Name + ".reset"));
        this.Sized(height: 172).With(Well(Row(20, Icon(area.Icon, 120), about.Grow(), oddsButton, buttons)), blockedObject);
    }

    public void ShowLevel((int Level, int Points) state)
    {
        var limit = BountyContent.LevelLimits.ElementAtOrDefault(state.Level);
        (levelText.Text, progressSlider.Label.Text) = ($"Lv {state.Level + 1}", limit == 0 ? "Max" : $"{state.Points}/{limit}");
        progressSlider.SetSliderValue(limit == 0 ? 1 : (float)state.Points / limit, false);
    }

    /// <summary>The gem stands with a price only: beside a free opening's word it said that the opening cost gems.</summary>
    readonly Image gemIcon = Icon(Icons.Gem, 56);

    public void ShowGemCost(string cost, bool canPay, bool isFree = false)
    {
        (gemCostText.Text, gemCostText.Tint) = (cost, PriceText.ColorOf(canPay));
        gemIcon.SetActive(!isFree);
    }

    /// <summary>Puts the countdown under whichever button has run out.</summary>
    public void SetResetInTimerPos(bool isGemNoLimit, bool isRwNoLimit)
    {
        resetInTimerText.SetActive(isGemNoLimit || isRwNoLimit);
        resetInTimerText.AlignX = isGemNoLimit == isRwNoLimit ? Align.Center : isGemNoLimit ? Align.Start : Align.End;
    }
}
