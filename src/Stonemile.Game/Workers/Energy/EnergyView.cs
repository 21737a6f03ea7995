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
    // "Full". The line's caption stands in both states, so that "Full" is not read as the state of the work time above it, nor the
    // two times as one countdown twice: "Energy" before "Full", as the points are what is full, and "Next in" before the wait.
    // "Refill Full" under a count and a running time read as a contradiction.
    // The sign keeps room on each side: closer, the count, the sign and the time ran together into one run of figures. It is the
    // crew's bust, as the time is their work left on the point in hand, and the refill line says its wait in words: a clock before
    // the work time read as a second countdown beside the wait, and over "Full" as a refill still running.
    readonly Image workTimeSign = Icon(Icons.Worker, 44).Named("energy.time.sign").Spaced(left: 22, right: 20);
    readonly Label nextPointSign = Outlined(FullCaption, 24).Named("energy.next.sign");

    const string FullCaption = "Energy", WaitCaption = "Next in";
    readonly Image energyFillImage = new Image(Icons.Energy) { FillFrom = FillFrom.Bottom };
    // The lost point pops below the gap between the bar's flag and the bolt, smaller than the count, clear of both and above the
    // energy's card when it is open: in the gap it stood squeezed between the two, touching both, and under the bolt's foot it ran
    // into the refill line.
    readonly Widget minusOneText = Outlined("-1", 44).Tinted(Palette.Red).Floating(Anchor.Left, -46, 62).Hidden();
    readonly Widget energyPanel, workerServerLoadingPanel;

    public EnergyView(Button plusSign)
    {
        var line = Row(4, currentEnergyCountText, workTimeSign, currentEnergyTimeText.Grow(), noEnergyText.Grow(), plusSign.Spaced(left: 2))
            .Backed(Skins.Pill)
            .Padded(56, 0, 8, 0).Spaced(left: 30);
        var bolt = Stack(new Image(Icons.Energy).Tinted(Palette.Grey), energyFillImage).Sized(88, 88).Floating(Anchor.Left);
        // The refill line starts past the bolt's foot, which stands out under the pill. It stands
        // on a plate of its own, as the world under it may be anything, a crew, a roof or a pine.
        var next = Row(12, nextPointSign, nextEnergyTimeText, Icon(Icons.Info, 36)).Backed(Skins.Pill).Padded(18, 0, 8, 0)
            .Sized(height: 42).Spaced(left: 46);
        energyPanel = infoButton.With(Column(4, Stack(line, bolt, minusOneText).Sized(height: 76), next)).Hidden();

        var loading = Outlined(size: 32).Named("energy.loading");
        workerServerLoadingPanel = Pill(loading.With(new TrailingDots(loading, "Loading", 0.6f))).Sized(height: 76);
        infoPanel = Card(Column(10, Heading("Worker Energy"),
            Text("Workers use up a point of energy as they work, and sleep when none is left. "
                + "Points come back over time, also while you are away.", 28),
            Row(10, Text("Refills up to"), maxEnergyCapacityOnInfoPanelText, Icon(Icons.Energy, 52)))).Sized(width: 600).Pivoted(0.7f, 0)
                .Hidden();
        workerEnergyArea = Stack(energyPanel, workerServerLoadingPanel).Sized(384, 118).Hidden();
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
        NextPointShown?.Invoke();
    }

    public void MinusOneTextAnim()
    {
        minusOneText.Show();
        minusOneText.ScaleThrough((1.2f, 0.12f), (1, 0.12f), (1, 1), (0, 0.2f)).Then(minusOneText.Hide);
    }
}
