namespace Stonemile.Game.Raid;

public sealed class BossFightView
{
    const float BarWidth = 1300;

    /// <summary>As wide as the marks go with a clear gap between two neighbours, so that what each threshold earns reads at a glance
    /// under the bar, over the fight.</summary>
    const float MarkWidth = 172;

    /// <summary>The heart over the bar's full end: taller than the bar, so that it reads at a glance as what the bar holds.</summary>
    const float HeartSize = 104;

    public readonly Label bossTimerText = Outlined(size: 72).Named("fight.timer"),
        bossStartNameText = Outlined(size: 130).Named("fight.name");
    public readonly CustomSliderFill bossHealthSlider = new(Palette.Red, height: 68, "fight.health");
    public readonly Image portrait = Icon(null, 170);
    public readonly IReadOnlyList<Label> runeCoreEarnTexts = [.. RaidContent.runeCoreEarnPercentages.Select(_ => Outlined(size: 38))];

    /// <summary>The plates of the thresholds' rune cores under the bar.</summary>
    readonly IReadOnlyList<Widget> runeCoreMarks;

    /// <summary>The rune core on each plate, which a passed threshold's plate shows ticked off in its place.</summary>
    readonly IReadOnlyList<Image> runeCoreMarkIcons;
    public readonly Widget bossStartHeaderRect, bossStartNameRect, bossStartScreenGlowImage = new Sheet(Color.Clear).Covering();
    public readonly Canvas inFightCanvasArea, bossStartCanvas, fade = new Canvas(Layers.Fade).With(new Sheet(Color.Black).Blocking())
        .Hidden();
    public readonly FightResultView victory = new("victory", "Victory!", Palette.Green), fail = new("defeat", "Time's Up!", Palette.Red,
        belowTheBoss: true);
    public readonly Node attackFromHereObject = new Node().At(ArenaMap.Boss + new Vector3(0, 0, -RaidBoss.Radius - 0.8f)).Hidden()
        .With(new Model(Effects.Ring) { Tint = Palette.Green }.Scaled(1.4f).Moving(Motions.Pulse(0.15f, 0.8f)),
            Sign(Outlined("Attack from here!", 40)).At(0, 0, -2.6f));
    /// <summary>Frames the god as his entry's banners name him: from far enough back, and looking high enough over his head, that
    /// what he holds up stands whole below the banners, and turned so that his trident rises beside his face, not across it.
    /// </summary>
    public readonly Node bossShowCamera = new Node().At(ArenaMap.Boss).Hidden()
        .With(new Camera(new(Pitch: 34, Yaw: 8, Distance: 60, FieldOfView: 27, Offset: new(0, 8f, 0))));

    /// <summary>Looks further north than the usual one, and from further back, so that the god stands whole below the bar of his
    /// health and its milestones, crown and all, and the banners over the stands behind him below the milestones too, while the army
    /// behind the player stays in the picture.</summary>
    public readonly Camera fightCamera = new(PlayerContent.GameCamera with { Pitch = 44, Distance = 86, Offset = new(0, 0, 8) })
    {
        BlendSeconds = 0.1f,
    };
    /// <summary>Few enough that an army's numbers stay readable, one in each lane round the boss: the oldest gives way to the newest.
    /// </summary>
    public readonly Ring<RaidBossDamageText> damageTextPool = new(RaidBossFightManager.DamageLanes.Length, () => new());

    public BossFightView()
    {
        // The bar empties toward the left, so the first threshold is nearest to its right end. Each mark stands on a plate of its
        // own: under the bar lies the arena, the god and whatever his fight throws up, and a bare mark was lost in them.
        runeCoreMarkIcons = [.. runeCoreEarnTexts.Select(_ => Icon(Icons.RuneCore, 60))];
        runeCoreMarks = [.. runeCoreEarnTexts.Select((text, i) => Stack(Row(0, runeCoreMarkIcons[i], text)).Backed(Skins.Pill)
            .Padded(10, 0, 14, 0).Named($"fight.mark{i}"))];
        var runeCorePoints = RaidContent.runeCoreEarnPercentages.Select((percent, i) =>
            Column(0, new Sheet(Palette.Cream).Sized(6, 22), runeCoreMarks[i])
                .Sized(width: MarkWidth).Floating(Anchor.TopLeft, BarWidth * (100 - percent) / 100 - MarkWidth / 2, 62));
        // What the god has lost stays drawn in a dark shade of his health's red, so that the bar reads as a store that empties,
        // not as a track that fills; the heart at its full end says whose store it is.
        bossHealthSlider.AddFirst(new Widget().Backed(Skins.Fill).Tinted(Color.Lerp(Palette.Red, Palette.Ink, 0.62f))
            .Spaced(CustomSliderFill.Inset, CustomSliderFill.Inset, CustomSliderFill.Inset, CustomSliderFill.Inset));
        inFightCanvasArea = new Canvas(Layers.Hud).Hidden().With(
            Row(20, portrait, Stack(bossHealthSlider).Sized(BarWidth, 68).With(runeCorePoints)
                .With(Icon(Icons.Health, HeartSize).Floating(Anchor.TopLeft, -HeartSize / 2, (68 - HeartSize) / 2)),
                Pill(Row(10, Icon(Icons.Clock, 70), bossTimerText.Sized(width: 150))))
                .Anchored(Anchor.Top).Spaced(top: 10));

        bossStartHeaderRect = Banner(Outlined("BOSS FIGHT", 64), Palette.Red, 640);
        bossStartNameRect = Banner(bossStartNameText, Palette.Purple, 1000);
        bossStartCanvas = new Canvas(Layers.Modal).Hidden()
            .With(bossStartScreenGlowImage, Column(-8, bossStartHeaderRect, bossStartNameRect).Anchored(Anchor.Top).Spaced(top: BannersDown));
    }

    public IEnumerable<Node> Roots =>
        [inFightCanvasArea, bossStartCanvas, fade, victory.canvas, fail.canvas, attackFromHereObject, bossShowCamera,
        new Node().Hidden().With(fightCamera), .. damageTextPool.Items];

    /// <summary>
    /// Lights the plates of the thresholds that the damage dealt, in percent of the boss's health, has passed: their rune cores are
    /// earned, as the fight's end pays them, and one look at the bar tells which, where every plate looked alike at any health.
    /// The bar shows the health left, so the passed plates stand past the end of its fill, where a bar that fills as it goes
    /// would have the plates still to come: each passed one is ticked off, so that it reads as done, not as the next to reach.
    /// </summary>
    public void ShowReached(float damagePercent)
    {
        foreach (var (i, mark) in runeCoreMarks.Index())
        {
            var reached = damagePercent > RaidContent.runeCoreEarnPercentages[i];
            (mark.Background, mark.Tint) = reached ? (Skins.Fill, Palette.Green) : (Skins.Pill, Color.White);
            runeCoreMarkIcons[i].Sprite = reached ? Icons.Passed : Icons.RuneCore;
        }
    }

    /// <summary>How far below the window's top the entry's banners hang: a margin of their own, where the first touched the edge.
    /// </summary>
    const float BannersDown = 44;

    static Widget Banner(Label text, Color color, float width) =>
        Stack(text).Backed(Skins.Raised(color)).Padded(40, 10, 40, 24).Sized(width: width);
}

public sealed class FightResultView
{
    public readonly Label crownText = Text(size: 44);
    public readonly Widget crown, runeCoreUIHolder, bossMarkUIHolder;
    public readonly Image crownImage = Icon(null, 260);
    public readonly Button claimButton;
    public readonly Modal canvas;

    readonly Label runeCoreEarningsText, bossMarkEarningsText;

    /// <summary>The width of a card without the crown's line: its two rewards and their margins.</summary>
    const float NarrowWidth = 720;

    /// <param name="belowTheBoss">Whether the card stands at the foot of the picture, under the boss who still stands when time
    /// is up: over the middle it hid him whole, and the arena read as empty. Such a card holds no crown's line, and is only as wide
    /// as its two rewards, so that the squads either side of the army's middle stand clear of its edges, whole.</param>
    public FightResultView(string name, string title, Color color, bool belowTheBoss = false)
    {
        (runeCoreEarningsText, bossMarkEarningsText) = (Outlined(size: 56).Named(name + ".cores"),
            Outlined(size: 56).Named(name + ".marks"));
        // A word's space parts each reward's figure from the foot of its icon.
        (runeCoreUIHolder, bossMarkUIHolder) = (Well(Column(14, Icon(Icons.RuneCore, 160), runeCoreEarningsText)),
            Well(Column(14, Icon(Icons.BossMark, 160), bossMarkEarningsText)));
        crown = Column(0, crownImage, crownText.Named(name + ".crown")).Hidden();
        claimButton = Button(name + ".claim", "Claim").Sized(width: 400);
        var panel = new Panel(name, title, belowTheBoss ? NarrowWidth : 960,
            Column(24, crown, Row(30, Stack(runeCoreUIHolder).Sized(280, 280), Stack(bossMarkUIHolder).Sized(280, 280)), claimButton),
                canClose: false, color);
        canvas = new(panel);
        if (belowTheBoss)
            panel.Anchored(Anchor.Bottom);
    }

    public IEnumerable<Wait> Show(RaidRewards rewards)
    {
        (runeCoreEarningsText.Text, bossMarkEarningsText.Text) = ($"x{rewards.RuneCores}", $"x{rewards.BossMarks}");
        runeCoreUIHolder.Hide();
        bossMarkUIHolder.Hide();
        canvas.FadeIn(0.25f);
        yield return Wait.Seconds(0.55f);
        runeCoreUIHolder.PopUp();
        yield return Wait.Seconds(0.25f);
        bossMarkUIHolder.PopUp();
    }
}
