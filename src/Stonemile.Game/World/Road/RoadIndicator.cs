namespace Stonemile.Game.World;

/// <summary>The bar at the top of the screen: how far the rock has come, and how fast it goes.</summary>
public sealed class RoadIndicator(RoadIndicatorView view) : Component
{
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] RockCurseManager rockCurseManager = null!;

    float? lastRockDistance;
    float lastRockSpeed;
    int shownSpeed = -1;

    public RoadIndicatorView View => view;

    /// <summary>The metres the bar last wrote, none before its first pass: what else tells the rock's distance tells this one.</summary>
    public float? ShownMeters { get; private set; }

    /// <summary>Raised each time the bar writes the metres.</summary>
    public event Action? MetersShown;

    public void StartUpdating() => Run(Update());

    IEnumerable<Wait> Update()
    {
        Action<float> showSpeed = ShowSpeed;
        while (true)
        {
            var meters = rockMoveManager.GetTotalCompletedMeters();
            view.ShowProgress(rockMoveManager.GetTotalCompleteRatio(), $"{meters:0.##}m / 1600m");
            ShownMeters = meters;
            MetersShown?.Invoke();
            if (rockCurseManager.isAnyCurseEnabled)
            {
                (view.rockSpeedText.Text, view.rockSpeedText.Tint, shownSpeed) = ("0m/h (Cursed)", RoadIndicatorView.CursedColor, -1);
                view.rockSpeedText.ShakeScale(0.2f, 0.25f);
                yield return Wait.Seconds(2);
                continue;
            }

            var speed = (meters - (lastRockDistance ?? meters)) * 1000;
            view.rockSpeedText.Tint = Color.White;
            Tweens.Value(lastRockSpeed, speed, 1 / 3f, showSpeed, Ease.Linear).InRealTime();
            (lastRockDistance, lastRockSpeed) = (meters, speed);
            yield return Wait.Seconds(1);
        }
    }

    void ShowSpeed(float speed)
    {
        if (speed.Rounded() != shownSpeed)
            view.rockSpeedText.Text = $"{shownSpeed = speed.Rounded()}m/h";
    }
}

public sealed class RoadIndicatorView : Column
{
    public static readonly Color CursedColor = Color.Hex(0xD79BFF);

    /// <summary>
    /// Wide enough that the metres, at the smallest size a text is drawn at and with their two decimals as long as they come a little
    /// either side of the middle, fit in the half of the bar that the marker is not in, with the room that their outlined spaces take;
    /// and no wider, so that the flag at its end stands clear of the energy's bolt: 8 units more, and the two ran into each other.
    /// </summary>
    const float BarWidth = 706;

    /// <summary>
    /// The bar keeps to the left of its place, this far in, as its marker no longer reaches past its start: so the flag at its end
    /// keeps clear of the energy beside it.
    /// </summary>
    const float FromTheLeft = 6;

    public readonly Label rockSpeedText = Outlined(size: 30).Named("road.speed"),
        nextMapDistanceText = Outlined(size: 30).Named("road.nextMap");

    /// <summary>Stands only with its line: on a start past every map's distance there is none, and an empty pill would be left.</summary>
    readonly Widget nextMapPill;

    readonly CustomSliderFill rockPosFill = new(Palette.Gold, height: 56, textName: "road.meters");
    /// <summary>The marker runs within the bar, from its start to its end: at the start, its middle over the bar's end, its ring
    /// hung out past the bar's rounded end over the world. It stands as high as the bar's track, and the pills under the bar keep clear
    /// of it: taller, its foot lay over the top of the pill of the rock's speed.</summary>
    readonly Widget rockPosUIIndicator = Icon(Icons.Boulder, MarkerSize).Floating(Anchor.Left);

    const float MarkerSize = 56;

    public RoadIndicatorView() : base(gap: 10)
    {
        nextMapPill = Backed(nextMapDistanceText).Hidden();
        this.Sized(width: BarWidth).Aligned(x: Align.Start).Spaced(left: FromTheLeft)
            .With(rockPosFill, Row(0, Backed(rockSpeedText), Spacer(), nextMapPill).Sized(height: 40).Padded(24, 0, MapPillInset, 0));
        rockPosFill.With(Icon(Icons.Flag, 88).Floating(Anchor.Right, 62, -10), rockPosUIIndicator, rockPosFill.Label);
        rockPosFill.Label.Padded(TextInset, 0, PoleInset, 0).TextSize = Label.SmallestSize;
    }

    /// <summary>
    /// How far the meters stay from the bar's start, and from its end where the flag's pole stands: clear of the rounded end, as a
    /// pill's caption keeps from its pill's, where nearer they stood crammed into it; and no further than leaves them room beside
    /// the marker when it stands at the middle.
    /// </summary>
    const float TextInset = 20, PoleInset = 26;

    /// <summary>How far in from the bar's end the next map's pill ends: no nearer the rest of the HUD, as over the temple behind
    /// the pushers' pad at the start it hid more of the building than a corner.</summary>
    const float MapPillInset = 16;

    /// <summary>A line under the bar stands on a pill of its own: bare over the world, it reads through the pads and paths beneath.</summary>
    static Widget Backed(Label line) => Row(0, line).Backed(Skins.Pill).Padded(14, 0);

    /// <summary>
    /// How much larger than the line's letters the map's icon at its head is drawn: at the letters' size the map's red cross and its
    /// folds read as a smudge, and the colon after it as the line's first mark.
    /// </summary>
    const string IconScale = "125%";

    public void ShowNextMap(string text)
    {
        nextMapDistanceText.Text = WithIconScaled(text);
        nextMapPill.SetActive(text != "");
    }

    /// <summary>
    /// The line with its icon, the first sprite in it, drawn <see cref="IconScale"/> of the letters. The line is written every
    /// second of the game, so this builds the one string it gives and no more: a pattern's matches each time came to several bytes
    /// of every step.
    /// </summary>
    static string WithIconScaled(string text)
    {
        var start = text.IndexOf("<sprite=", StringComparison.Ordinal);
        var end = start < 0 ? -1 : text.IndexOf('>', start);
        return end < 0 ? text
            : $"{text.AsSpan(0, start)}<size={IconScale}>{text.AsSpan(start, end + 1 - start)}</size>{text.AsSpan(end + 1)}";
    }

    public void ShowProgress(float fill, string text)
    {
        rockPosFill.SetSliderValue(fill, false, 0);
        rockPosFill.Label.Text = text;
        rockPosUIIndicator.At((BarWidth - MarkerSize) * Geometry.Clamp01(fill), 0);
        // The meters keep to the half of the bar that the marker is not in, so that the two are never read through each other.
        rockPosFill.Label.TextAlign = fill < 0.5f ? Align.End : Align.Start;
    }
}
