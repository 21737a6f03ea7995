namespace Stonemile.Game.Progression;

/// <summary>One thing that a guide says, and what it shows meanwhile: a widget by its name, a spot of the world, or nothing.</summary>
public sealed record GuideStep(string Text, string? WidgetName = null, Vector3? Spot = null)
{
    /// <summary>When set, nothing is shown: the player is left alone until this holds.</summary>
    public Func<bool>? Until { get; init; }
}

/// <summary>The dark overlay with its hole and its card. One guide has it at a time, and the others wait their turn.</summary>
public sealed class GuideStage : Component
{
    const float WidgetReach = 18, SpotReach = 380, FadeSeconds = 0.25f;
    static readonly Color Dim = Color.Black.WithAlpha(0.81f);

    [Peer] SoundManager soundManager = null!;

    readonly Canvas onboardingCanvas = new Canvas(Layers.Guide, "guide") { HoldsBack = true }.Hidden();
    readonly Cutout fadeImage = new(Dim, Skins.HoleRim);
    readonly Label text = Text(size: 38).LeftAligned().Named("guide.text");
    readonly Button hotspot = new Button("guide.target") { Reacts = false }.Anchored(Anchor.TopLeft);
    readonly Widget card;
    readonly Node camera;
    string? wantedWidget;

    public GuideStage(Scene scene)
    {
        var (nextButton, finger) = (Button("guide.next", "OK").Sized(width: 220), Finger());
        card = Card(Row(28, Icon(Icons.Owl, 150), text.Grow(), nextButton)).Sized(width: 1500);
        scene.Root.Add(onboardingCanvas.With(fadeImage, hotspot.With(finger), card));
        camera = ShowCamera.Add(scene);
        finger.Show();

        // A player who is shown a button will press it, so that counts as "OK" too.
        nextButton.Clicked += OkayButtonClick;
        hotspot.Clicked += OkayButtonClick;
    }

    public OnboardingBase? Owner { get; set; }

    public bool IsAnswered { get; private set; }

    public void Show(GuideStep step)
    {
        (IsAnswered, text.Text, wantedWidget) = (false, step.Text, step.WidgetName);
        (fadeImage.Target, fadeImage.Reach) =
            step.Spot is { } spot ? (camera.At(spot + Vector3.UnitY * 1.5f), SpotReach) : (null, WidgetReach);
        camera.SetActive(step.Spot is not null);
        card.Anchored(step is { Spot: null, WidgetName: null } ? Anchor.Center : Anchor.Bottom).Spaced(top: 60, bottom: 60);
        hotspot.Hide();
        onboardingCanvas.Show();
        fadeImage.FadeIn(FadeSeconds);
    }

    public void Clear()
    {
        (Owner, wantedWidget) = (null, null);
        onboardingCanvas.Hide();
        camera.Hide();
    }

    // A step's widget may still be fading in, or be waiting for the clock to reveal it.
    protected override void OnStep()
    {
        if (wantedWidget is null)
            return;

        if (fadeImage.Target is not { IsShown: true })
            fadeImage.Target = FindAndScrollTo(wantedWidget);
        hotspot.SetActive(fadeImage.Target is not null);
        if (fadeImage.Target is not Widget { ScreenRect: var box })
            return;

        hotspot.Sized(box.Size.X, box.Size.Y).At(box.Min.X, box.Min.Y);
        card.Anchored((box.Min.Y / Engine.Screen.Size.Y) switch { > 0.65f => Anchor.Center, > 0.35f => Anchor.Top, _ => Anchor.Bottom });
    }

    void OkayButtonClick()
    {
        IsAnswered = true;
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    Widget? FindAndScrollTo(string name)
    {
        var widget = Engine.Screen.Canvases.SelectMany(canvas => canvas.Descendants()).OfType<Widget>()
            .FirstOrDefault(candidate => candidate.Name == name && candidate.IsShown);
        for (var parent = widget?.ParentWidget; parent is not null; parent = parent.ParentWidget)
        {
            if (parent is ScrollView list && !widget!.ScreenClip.Contains(widget.ScreenRect))
                list.Offset = list.OffsetOf(widget);
        }

        return widget;
    }
}
