namespace Stonemile.Game.Shop;

/// <summary>
/// A strip of boost buttons that grows upward from behind the HUD's boost button. It is a little wider than the button, so that a
/// running boost's timer fits its bar and a caption its button with room to spare, and no wider, clear of the bounty button to its
/// left and of the rock that the camera frames to its right.
/// </summary>
public sealed class BoostsPanel : Widget
{
    const float PanelWidth = 190, ClosedHeight = 165.5f, Seconds = 0.15f;
    const float TwoBoostsHeight = 628, ThreeBoostsHeight = 812, GrownWhileOpenHeight = 762, DailyLineHeight = 90;

    /// <summary>The room between two lines of the strip: as much as the guide's light reaches round the button it shows, so that
    /// its ring stops short of the button beneath, whose free tag it cut in half.</summary>
    const float LineGap = 22;

    /// <summary>By <see cref="RwBoostType"/>.</summary>
    public readonly IReadOnlyList<BoosterRwUI> boosterRwUIs =
    [
        new(RwBoostType.DoubleGold, Icons.BoostGold, "2x Gold"),
        new(RwBoostType.DoubleGameSpeed, Icons.BoostSpeed, "2x Speed"),
        new(RwBoostType.DoubleBoosterPower, Icons.BoostPower, "2x Bards"),
    ];

    public readonly Label dailyTimerText = Outlined(size: 26).Wrapping().Named("boost.resetsIn").Sized(height: DailyLineHeight - 8);

    readonly Widget content;

    public BoostsPanel() : base("boost")
    {
        var lines = Column(LineGap, [dailyTimerText, .. boosterRwUIs.Select(ui => ui.buttonRect.Grow())]).Padded(4, 10, 4, 4);
        content = Add(lines.Sized(width: PanelWidth).Floating(Anchor.Bottom, y: -ClosedHeight));
        this.Sized(PanelWidth, ClosedHeight).Floating(Anchor.Bottom).Backed(Skins.Pill).Blocking().Hide();
    }

    public Tween Unfold(bool hasBoosterPower, bool hasDailyLimit)
    {
        var height = (hasBoosterPower ? ThreeBoostsHeight : TwoBoostsHeight) - (hasDailyLimit ? 0 : DailyLineHeight);
        StopMoving();
        (Height, content.Height, dailyTimerText.Alpha) = (ClosedHeight, height - ClosedHeight, 1);
        dailyTimerText.SetActive(hasDailyLimit);
        for (var i = 0; i < boosterRwUIs.Count; i++)
        {
            var button = boosterRwUIs[i].buttonRect;
            button.Scaled(0).SetActive(hasBoosterPower || i != (int)RwBoostType.DoubleBoosterPower);
            button.ScaleTo(1, Seconds, Ease.OutBack).Delayed(i * 0.05f);
        }
        Show();
        return this.HeightTo(height, Seconds, Ease.OutBack);
    }

    public Tween Fold()
    {
        StopMoving();
        // Faded, not hidden, so that the buttons keep their places while they shrink.
        dailyTimerText.Alpha = 0;
        foreach (var ui in boosterRwUIs)
            ui.buttonRect.ScaleTo(0, 0.1f, Ease.InBack);
        return this.HeightTo(ClosedHeight, Seconds, Ease.InBack).Then(Hide);
    }

    public void AddBoosterPower()
    {
        boosterRwUIs[(int)RwBoostType.DoubleBoosterPower].buttonRect.Show();
        this.KillTweens(complete: true);
        (Height, content.Height) = (GrownWhileOpenHeight, GrownWhileOpenHeight - ClosedHeight);
    }

    // The guide may turn the panel round half-way.
    void StopMoving()
    {
        this.KillTweens();
        foreach (var ui in boosterRwUIs)
            ui.buttonRect.KillTweens();
    }
}

/// <summary>One boost's button. While the boost runs, its timer stands under its caption, in the room of the icon, and the icon,
/// smaller, stands at the start of the top line, before the daily limit: a running tile without its icon read as another kind
/// of tile than the one beside it, the icon beside the whole name ran past the tile's sides, and the factor alone, "2x", beside the
/// icon did not read as the same caption as the whole name on the tile of a boost at rest.</summary>
public sealed class BoosterRwUI
{
    public readonly AdButton buttonRect;
    public readonly BoostRwButton boostRwButton;
    public readonly Label dailyLimitText;

    readonly CustomSliderFill timerSlider;
    readonly Label caption;
    readonly Widget captionLine;

    /// <summary>The icon on the top line while the boost runs, as tall as the daily limit's figures.</summary>
    readonly Image runningPicture;

    const float RunningIconSize = 26;

    /// <summary>A green tag in the button's top right corner, on the line of the daily limit and the ad's mark, which it stands for,
    /// above the icon: a bare green word there lay over the icon, and a tag pinned out over the corner over the button's rim.</summary>
    readonly Widget freeTextObject = Outlined("Free", 30).Padded(12, 0, 12, 2).Sized(height: 40).Backed(Skins.Framed(Palette.Green, 18));

    /// <summary>The room under the icon for the caption, and for the timer's bar, which is taller, while the boost runs.</summary>
    const float TimerHeight = 44, CaptionRoom = 36;

    /// <summary>The timer's fill is a strip along the foot of its dark bar, under the figures, which stand above it: behind them, as
    /// tall as the bar, the smallest legible figures covered the fill from top to foot, and it showed only between the minutes and
    /// the seconds, as a stray stroke.</summary>
    const float StripHeight = 6, StripFoot = 5, FiguresOverStrip = 4;

    /// <summary>How far the timer's bar keeps in from the button's sides and up from its foot, within the lit face and above the
    /// darker lip: as wide as the button, its ends lay on the outline and its foot on the lip, as if it were the button's foot.</summary>
    const float TimerInset = 5, TimerRaised = 8;

    /// <summary>Where the daily limit starts on the top line, at rest and past the running icon.</summary>
    const float LimitLeft = 16, LimitLeftWhileRunning = 48;

    /// <summary>The size of the ad's mark in the tile's corner.</summary>
    const float AdMark = 36;

    /// <summary>How far below the button's top its icon starts, under the daily limit's line.</summary>
    const float IconTop = 40;

    readonly Image picture;

    public BoosterRwUI(RwBoostType type, Sprite icon, string name)
    {
        var id = $"boost.{type}";
        buttonRect = new AdButton(id, iconSize: AdMark) { Height = null }.Padded(4, 10, 4, 18);
        // The ad's mark stands within the tile's top right corner, clear of its rim: pinned out over the corner, the tile's rounded
        // rim cut it.
        buttonRect.Line.Floating(Anchor.TopRight, -10, 10);
        boostRwButton = new(buttonRect, type);
        caption = Outlined(name, 26).Named(id + ".name");
        // At the top line's start, with the daily limit moved along past it, clear of the ad's mark at the right.
        runningPicture = Icon(icon, RunningIconSize).Named(id + ".running").Floating(Anchor.TopLeft, 15, 12).Hidden();
        captionLine = Row(8, caption).Aligned(y: Align.End);
        timerSlider = new CustomSliderFill(Palette.Green, height: TimerHeight, id + ".time").Aligned(y: Align.End)
            .Spaced(TimerInset, 0, TimerInset, TimerRaised).Hidden();
        timerSlider.Label.TextSize = Label.SmallestSize;
        timerSlider.Label.Spaced(bottom: StripFoot + StripHeight + FiguresOverStrip - CustomSliderFill.Inset);
        timerSlider.fillImage.Spaced(CustomSliderFill.Inset, TimerHeight - StripFoot - StripHeight, CustomSliderFill.Inset, StripFoot);
        // Within the button's outline, clear of its frame and its rounded corner.
        dailyLimitText = Outlined(size: 24).Named(id + ".limit").Floating(Anchor.TopLeft, LimitLeft, 8);
        // The icon stands below the line of the daily limit and the free tag, and above the caption, clear of them.
        buttonRect.AddFirst(picture = new Image(icon).Spaced(top: IconTop, bottom: CaptionRoom));
        buttonRect.With(captionLine, timerSlider, dailyLimitText, runningPicture, freeTextObject.Floating(Anchor.TopRight, -14, 6).Hidden());
    }

    public void ShowTime(int secondsLeft, int totalSeconds)
    {
        // The caption stays whole, as the icon alone, small on a tile of its colour among others alike, does not say which boost
        // runs; the icon gives up its room, as the tile is too short for it beside both, and stands smaller on the top line.
        captionLine.Spaced(bottom: secondsLeft > 0 ? TimerHeight + TimerRaised + 4 : 0);
        picture.SetActive(secondsLeft <= 0);
        runningPicture.SetActive(secondsLeft > 0);
        dailyLimitText.Floating(Anchor.TopLeft, secondsLeft > 0 ? LimitLeftWhileRunning : LimitLeft, 8);
        timerSlider.SetActive(secondsLeft > 0);
        if (secondsLeft <= 0)
            return;

        timerSlider.Label.Text = RwBoosTimeData.GetTimerText(secondsLeft);
        timerSlider.SetSliderValue((float)secondsLeft / totalSeconds, isAnimated: true, duration: 1);
    }

    public void ShowAsFree(bool isFree)
    {
        freeTextObject.SetActive(isFree);
        buttonRect.Line.SetActive(!isFree);
        dailyLimitText.SetActive(!isFree);
    }
}
