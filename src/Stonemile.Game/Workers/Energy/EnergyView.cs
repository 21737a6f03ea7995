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
    readonly Label currentEnergyTimeText = Outlined(size: 32).Named("energy.time").LeftAligned(), nextEnergyTimeText = Outlined(size: 26)
        .Named("energy.next");
    // The time in the pill is the work left of the point in hand; the line beneath it is the refill, a wait for the next point or
    // "Full". Each says in words what it counts: the work time stands after "Work", and the wait after "+1" and the bolt, the point
    // it waits for, with "Energy" before "Full", as the points are what is full. Unnamed, the work time beside the count read as a
    // refill still running under "Full", and as a second countdown of the same wait while refilling; a crew's bust or a clock
    // before it said nothing of what it counted.
    // The caption keeps room on each side: closer, the count, the caption and the time ran together into one run of figures.
    readonly Label workTimeSign = Outlined(WorkCaption, 26).Tinted(Palette.Silver).Named("energy.time.sign").Spaced(left: 8, right: 6);
    readonly Label nextPointSign = Outlined(FullCaption, 26).Named("energy.next.sign");
    readonly Widget nextPointBolt = Row(4, Icon(Icons.Energy, 30), Outlined("in", 26)).Named("energy.next.bolt").Hidden();

    const string WorkCaption = "Work", FullCaption = "Energy", WaitCaption = "+1";
    readonly Image energyFillImage = new Image(Icons.Energy) { FillFrom = FillFrom.Bottom };
    // The lost point pops where the count stands, in red, and the count steps aside for it until it is gone: in the gap between
    // the bar's flag and the bolt it stood on the flag or squeezed against both, lower it hung half over the refill line's rim,
    // and over the bolt it hid the bolt's shape.
    readonly Widget minusOneText = Outlined("-1", 42).Tinted(Palette.Red).Floating(Anchor.Left, CountFrom, 0).Hidden();

    /// <summary>Where the count begins in the pill, from the bolt's left end: past the bolt, where the pill's padding ends.</summary>
    const float CountFrom = PillFrom + 56, PillFrom = 30;
    readonly Widget energyPanel, workerServerLoadingPanel;

    public EnergyView(Button plusSign)
    {
        var line = Row(4, currentEnergyCountText, workTimeSign, currentEnergyTimeText.Grow(), noEnergyText.Grow(), plusSign.Spaced(left: 2))
            .Backed(Skins.Pill)
            .Padded(CountFrom - PillFrom, 0, 8, 0).Spaced(left: PillFrom);
        var bolt = Stack(new Image(Icons.Energy).Tinted(Palette.Grey), energyFillImage).Sized(88, 88).Floating(Anchor.Left);
        // The refill line starts past the bolt's foot, which stands out under the pill. It stands
        // on a plate of its own, as the world under it may be anything, a crew, a roof or a pine.
        var next = Row(8, nextPointSign, nextPointBolt, nextEnergyTimeText.Spaced(left: 4), Icon(Icons.Info, 36)).Backed(Skins.Pill).Padded(18, 0, 8, 0)
            .Sized(height: 42).Spaced(left: 46);
        energyPanel = infoButton.With(Column(4, Stack(line, bolt, minusOneText).Sized(height: 76), next)).Hidden();

        var loading = Outlined(size: 32).Named("energy.loading");
        workerServerLoadingPanel = Pill(loading.With(new TrailingDots(loading, "Loading", 0.6f))).Sized(height: 76);
        infoPanel = Card(Column(10, Heading("Worker Energy"),
            Text("Workers use up a point of energy as they work, and sleep when none is left. "
                + "Points come back over time, also while you are away.", 28),
            Row(10, Text("Refills up to"), maxEnergyCapacityOnInfoPanelText, Icon(Icons.Energy, 52)))).Sized(width: 600).Pivoted(0.7f, 0)
                .Hidden();
        workerEnergyArea = Stack(energyPanel, workerServerLoadingPanel).Sized(424, 118).Hidden();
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
        nextPointSign.Text = seconds is null ? FullCaption : WaitCaption;
        nextPointBolt.SetActive(seconds is not null);
        NextPointShown?.Invoke();
    }

    public void MinusOneTextAnim()
    {
        minusOneText.Show();
        currentEnergyCountText.Alpha = 0;
        minusOneText.ScaleThrough((1.2f, 0.12f), (1, 0.12f), (1, 1), (0, 0.2f)).Then(() =>
        {
            minusOneText.Hide();
            currentEnergyCountText.Alpha = 1;
        });
    }
}
