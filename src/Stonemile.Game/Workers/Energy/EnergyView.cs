namespace Stonemile.Game.Workers;

/// <summary>The energy counter of the HUD, and the panel that explains it.</summary>
public sealed class EnergyView
{
    public readonly Widget workerEnergyArea, infoPanel;
    public readonly Button infoButton = new("energy.info");
    public readonly Label maxEnergyCapacityOnInfoPanelText = Heading().Named("energy.cap");

    readonly Label currentEnergyCountText = Outlined(size: 42).Named("energy.count"), noEnergyText = Outlined("No energy", 30)
        .Named("energy.none").Hidden();
    // The work time stands beside its sign, whatever room the pill leaves past it without the plus sign.
    readonly Label currentEnergyTimeText = Outlined(size: 30).Named("energy.time").LeftAligned(), nextEnergyTimeText = Outlined(size: 26)
        .Named("energy.next");
    // The time in the pill is the work left of the point in hand; the line beneath it is the refill, a wait for the next point or
    // "Full". Each time says which way the points go when it runs out: "-1" and the bolt before the work time, "+1", the bolt and
    // "in" before the wait, so that "Full" beneath a running work time reads as what it is, a full stock that a point will soon
    // leave. Named "Work", the time read as a countdown that "Full" beneath it denied; a crew's bust or a clock before it said
    // nothing of what it counted. The pill has no room for an "in" of its own: with it the time stood squeezed against the plus.
    // The sign keeps room on each side: closer, the count, the sign and the time ran together into one run of figures.
    // A rule parts the count from the sign: beside it, "4 -1" read as a sum.
    readonly Widget rule = new Image(Skins.Fill).Tinted(Palette.Silver).Sized(3, 40).Spaced(left: 6, right: 12), workTimeSign;
    readonly Label nextPointSign = Outlined(WaitCaption, 26).Tinted(WaitTint).Named("energy.next.sign");
    // While the stock is full no point is on its way, and the pill says nothing of the refill: "Full" in it, under the work time or
    // beside the count, read as the state of the time that ran beside it, a countdown that the word denied. The pill then reads as
    // one sentence, so many points, one of them going in so long; the info card, which explains the refill, says that it is full.
    readonly Widget next;
    readonly Label refillOnInfoPanelText = Heading().Named("energy.info.next");
    readonly Widget nextPointBolt = Row(4, Icon(Icons.Energy, 30), Outlined("in", 26)).Named("energy.next.bolt");

    const string SpendCaption = "-1", WaitCaption = "+1";

    /// <summary>The signs are tinted as what they tell: a point going in the red of the lost point's pop, a point coming in green.
    /// Both in silver, the work time in the pill read as a second countdown to the refill that the line beneath it tells.</summary>
    static readonly Color SpendTint = Palette.Red.Lighten(0.35f), WaitTint = Palette.Green.Lighten(0.35f);

    readonly Image energyFillImage = new Image(Icons.Energy) { FillFrom = FillFrom.Bottom };
    // The lost point pops where the count stands, in red, with the bolt of the point it takes, and the count steps aside for it
    // until it is gone: a bare "-1" beside "No energy" read as a balance below nothing, where the bolt says a point went. In the gap
    // between the bar's flag and the bolt it stood on the flag or squeezed against both, lower it hung half over the refill line's
    // rim, and over the bolt it hid the bolt's shape.
    readonly Widget minusOneText = Row(2, Outlined("-1", 42).Tinted(Palette.Red), Icon(Icons.Energy, 52)).Named("energy.spent")
        .Floating(Anchor.Left, CountFrom, 0).Hidden();

    /// <summary>Where the count begins in the pill, from the bolt's left end: past the bolt, where the pill's padding ends.</summary>
    const float CountFrom = PillFrom + 56, PillFrom = 30;
    readonly Widget energyPanel, workerServerLoadingPanel;

    public EnergyView(Button plusSign)
    {
        // "No energy" keeps to the pill's far end, clear of the lost point that pops in the count's place as the last one goes.
        noEnergyText.TextAlign = Align.End;
        workTimeSign = Row(0, rule, Row(2, Outlined(SpendCaption, 26).Tinted(SpendTint), Icon(Icons.Energy, 30))).Named("energy.time.sign")
            .Spaced(left: 4, right: 6);
        var line = Row(4, currentEnergyCountText, workTimeSign, currentEnergyTimeText.Grow(), noEnergyText.Grow(), plusSign)
            .Backed(Skins.Pill)
            .Padded(CountFrom - PillFrom, 0, 8, 0).Spaced(left: PillFrom);
        var bolt = Stack(new Image(Icons.Energy).Tinted(Palette.Grey), energyFillImage).Sized(88, 88).Floating(Anchor.Left);
        // The refill line starts past the bolt's foot, which stands out under the pill. It stands
        // on a plate of its own, as the world under it may be anything, a crew, a roof or a pine.
        next = Row(8, nextPointSign, nextPointBolt, nextEnergyTimeText.Spaced(left: 4), Icon(Icons.Info, 36)).Backed(Skins.Pill).Padded(18, 0, 8, 0)
            .Sized(height: 42).Spaced(left: 46);
        energyPanel = infoButton.With(Column(4, Stack(line, bolt, minusOneText).Sized(height: 76), next)).Hidden();

        var loading = Outlined(size: 32).Named("energy.loading");
        workerServerLoadingPanel = Pill(loading.With(new TrailingDots(loading, "Loading", 0.6f))).Sized(height: 76);
        infoPanel = Card(Column(10, Heading("Worker Energy"),
            Text("Workers use up a point of energy as they work, and sleep when none is left. "
                + "Points come back over time, also while you are away.", 28),
            Row(10, Text("Refills up to"), maxEnergyCapacityOnInfoPanelText, Icon(Icons.Energy, 52)),
            Row(10, Text("Refill:"), refillOnInfoPanelText))).Sized(width: 600).Pivoted(0.7f, 0)
                .Hidden();
        workerEnergyArea = Stack(energyPanel, workerServerLoadingPanel).Sized(428, 118).Hidden();
    }

    public string NextPointText => nextEnergyTimeText.Text;

    /// <summary>The refill line was written; whatever copies it copies it now, so that the two never stand a second apart.</summary>
    public event Action? NextPointShown;

    public void ShowLoaded()
    {
        energyPanel.Show();
        workerServerLoadingPanel.Hide();
    }

    public void UpdateEnergyCountText(int count)
    {
        currentEnergyCountText.Text = count.ToString();
        currentEnergyCountText.SetActive(count > 0);
        currentEnergyTimeText.SetActive(count > 0);
        workTimeSign.SetActive(count > 0);
        noEnergyText.SetActive(count <= 0);
    }

    public void ShowWorkTime(int seconds, int fullSeconds) =>
        (currentEnergyTimeText.Text, energyFillImage.FillAmount) = ($"{seconds / 60:D2}:{seconds % 60:D2}", (float)seconds / fullSeconds);

    /// <param name="seconds">None when no more points will come.</param>
    public void ShowNextPoint(int? seconds)
    {
        nextEnergyTimeText.Text = seconds is { } s ? $"{s / 3600:D2}:{s / 60 % 60:D2}:{s % 60:D2}" : "Full";
        next.SetActive(seconds is not null);
        refillOnInfoPanelText.Text = nextEnergyTimeText.Text;
        NextPointShown?.Invoke();
    }

    public void MinusOneTextAnim()
    {
        minusOneText.Show();
        currentEnergyCountText.Alpha = workTimeSign.Alpha = noEnergyText.Alpha = 0;
        var pop = minusOneText.ScaleThrough((1.2f, 0.12f), (1, 0.12f), (1, 1), (0, 0.2f));
        // It rises out of the count's place as it goes, and "No energy" comes in once it has risen clear of the line: beside it, on
        // one line, the red point and the word read as one figure, a count below nothing, and alone in the pill the red point read
        // as the count itself.
        pop.Insert(0, minusOneText.Scene.Tweens.Value(0, SpentRise, 1.44f, rise => minusOneText.Margin = SpentAt(rise), Ease.OutQuad,
            minusOneText));
        pop.Insert(0.7f, noEnergyText.FadeTo(1, 0.5f));
        pop.Then(() =>
        {
            minusOneText.Hide();
            minusOneText.Margin = SpentAt(0);
            currentEnergyCountText.Alpha = workTimeSign.Alpha = noEnergyText.Alpha = 1;
        });
    }

    /// <summary>How far the lost point rises out of the count's place, in units, as it goes.</summary>
    const float SpentRise = 30;

    static Edges SpentAt(float rise) => new(CountFrom, -rise, -CountFrom, rise);
}
