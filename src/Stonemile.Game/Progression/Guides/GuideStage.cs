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
    const float WidgetReach = 18, SpotReach = 480, FadeSeconds = 0.25f;
    static readonly Color Dim = Color.Black.WithAlpha(0.81f);

    [Peer] SoundManager soundManager = null!;

    readonly Canvas onboardingCanvas = new Canvas(Layers.Guide, "guide") { HoldsBack = true }.Hidden();
    readonly Cutout fadeImage = new(Dim, Skins.HoleRim, Skins.SpotRim, Skins.SpotRimSpread) { Ring = Palette.Yellow, Light = Skins.HoleLight };
    readonly Label text = Text(size: 38).LeftAligned().Named("guide.text");
    readonly Button hotspot = new Button("guide.target") { Reacts = false }.Anchored(Anchor.TopLeft);
    readonly Widget card;
    readonly TextButton nextButton;
    readonly Image owl = Icon(Icons.Owl, Owl);
    readonly Node camera;
    readonly Widget finger = Finger();
    string? wantedWidget;
    Rect placedFor;
    double nextPlacing;
    const float PlacingSlack = 16, PlacingSeconds = 0.2f;

    /// <summary>How far below its widget the finger reaches, in canvas units.</summary>
    const float FingerBelow = 150;

    /// <summary>Where the card may go beside a widget, best first when they hide as much: wide under or over it, or narrow to a side.</summary>
    static readonly (Anchor Anchor, float Width)[] CardPlaces =
    [
        (Anchor.Bottom, CardWidth), (Anchor.Top, CardWidth), (Anchor.Center, CardWidth), (Anchor.BottomRight, NarrowCardWidth),
        (Anchor.BottomLeft, NarrowCardWidth), (Anchor.TopRight, NarrowCardWidth), (Anchor.TopLeft, NarrowCardWidth),
        (Anchor.Right, NarrowCardWidth), (Anchor.Left, NarrowCardWidth), (Anchor.Bottom, StripWidth),
    ];

    const float CardWidth = 1500, NarrowCardWidth = 1100, NarrowestCardWidth = 760, StripWidth = 2480, Margin = 60, Owl = 150, StripOwl = 80;

    /// <summary>The strip's button, lower than a card's, so that the strip fits under a pop-up that ends a little above the screen's
    /// foot; and the air a card dropped under a panel keeps from the panel's foot.</summary>
    const float StripButtonHeight = 80, FootAir = 4;

    /// <summary>A card's rim, and the strip's thinner one: with a card's rim the strip stood 156 units tall, more than the tallest
    /// pop-ups leave under them, and lay over their foot.</summary>
    static readonly Edges CardRim = new(28, 22, 28, 38), StripRim = new(28, 10, 28, 24);

    public GuideStage(Scene scene)
    {
        nextButton = Button("guide.next", "OK").Sized(width: 220);
        card = Card(Row(28, owl, text.Grow(), nextButton)).Sized(width: CardWidth);
        scene.Root.Add(onboardingCanvas.With(fadeImage, hotspot.With(finger), card));
        camera = ShowCamera.Add(scene, isAShow: false);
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
        owl.Sized(Owl, Owl);
        card.Padding = CardRim;
        card.Sized(width: CardWidth).Anchored(step is { Spot: null, WidgetName: null } ? Anchor.Center : Anchor.Bottom)
            .Spaced(Margin, Margin, Margin, Margin);
        (placedFor, nextPlacing) = (default, 0);
        hotspot.Hide();
        onboardingCanvas.Show();
        fadeImage.FadeIn(FadeSeconds);
    }

    /// <summary>
    /// Whether the card lies over some piece that a place of the HUD shows, where the place holds nothing the guide points at: the
    /// HUD steps back from under it, so that no rim of a button or half a word peeks out beside the card.
    /// </summary>
    public bool IsCardOver(Widget place)
    {
        if (!onboardingCanvas.IsShown || !card.IsShown || fadeImage.Target is Widget target && IsWithin(target, place))
            return false;
        var (over, children) = (card.ScreenRect, place.Children);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget { ActiveSelf: true } piece && piece.ScreenRect.Intersect(over).Size is { X: > 0, Y: > 0 })
                return true;
        }
        return false;
    }

    static bool IsWithin(Widget widget, Widget place)
    {
        for (var each = widget; each is not null; each = each.ParentWidget)
        {
            if (each == place)
                return true;
        }
        return false;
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
        // A widget that bobs to catch the eye does not move the card; one that moves on, or a panel that comes, does.
        if (Time.RealNow >= nextPlacing && (!placedFor.Grown(PlacingSlack).Contains(box) || !box.Grown(PlacingSlack).Contains(placedFor)))
        {
            // Under a widget at the foot of the screen the finger would be cut by the edge; elsewhere it points from below, or from
            // the widget's side where it hides less there: under one of a stack, as a boost over the next, it would lie on the next
            // one's words, and beside a button of a row on the next one's icon.
            var isAtFoot = box.Max.Y + FingerBelow > Engine.Screen.Size.Y;
            var side = isAtFoot || HiddenByFinger(Anchor.Right, box) < HiddenByFinger(Anchor.Bottom, box) ? Anchor.Right : Anchor.Bottom;
            finger.PointingFrom(side);
            PlaceCard(placedFor = box);
            nextPlacing = Time.RealNow + PlacingSeconds;
        }
    }

    /// <summary>How much more it weighs to hide the player than as much of the texts under the guide, and less than the widget.</summary>
    const float PlayerWeight = 100;

    /// <summary>
    /// Puts the card where it hides the least of what the panels under the guide say and offer, and of the player whom the guide
    /// speaks to, in the middle of the picture, and never the widget it speaks of nor the finger that points at it: laid over the
    /// player, with his head peeking out over its top, the card read as laid down without regard for him.
    /// </summary>
    void PlaceCard(Rect target)
    {
        var (below, hand, player) = (Beneath(), finger.ScreenRect, PlayerOnScreen());
        var (best, least) = (CardPlaces[0], float.MaxValue);
        foreach (var place in CardPlaces)
        {
            var rect = Place(place);
            var hidden = 1000 * (Area(rect.Intersect(target.Grown(WidgetReach))) + Area(rect.Intersect(hand)))
                + PlayerWeight * Area(rect.Intersect(player)) + below.Sum(widget => Area(rect.Intersect(widget)));
            if (hidden < least - 1)
                (best, least) = (place, hidden);
        }
        var placed = Place(best);
        // A narrow card at a side that would stand across a panel's edge, half on it and half past it, draws in to end within it.
        var panels = Engine.Screen.Canvases.Where(canvas => canvas is not WorldCanvas && canvas.Order is >= Layers.Docked and < Layers.Guide)
            .SelectMany(canvas => canvas.Descendants()).OfType<Panel>().Where(panel => panel.IsShown).Select(panel => panel.ScreenRect);
        foreach (var panel in panels)
        {
            var isAside = best.Anchor is Anchor.Right or Anchor.TopRight or Anchor.BottomRight;
            var within = panel.Max.X - Margin - placed.Min.X;
            if (isAside && placed.Min.X > panel.Min.X && placed.Max.X > panel.Max.X && within >= NarrowestCardWidth
                && placed.Min.Y >= panel.Min.Y && placed.Max.Y <= panel.Max.Y)
            {
                // It keeps its width where it can, moved in from the panel's edge over no part of the widget: drawn in to the
                // narrowest, a tip of a few words stood in a column of four lines beside its button.
                var right = Engine.Screen.Size.X - panel.Max.X + Margin;
                var moved = Place(best, MathF.Min(best.Width, panel.Size.X - 2 * Margin), right);
                if (moved.Overlaps(target.Grown(WidgetReach)))
                    Place(best, within, right);
                break;
            }
        }

        // A card at the foot of the screen that stands across a panel's foot, half on the panel, drops below it where the room
        // under the panel holds it, clear of the panel by a graze: as it is, or as wide as a card and as low as the strip, on one line.
        if (best.Anchor is Anchor.Bottom or Anchor.BottomLeft or Anchor.BottomRight)
        {
            var bottom = Engine.Screen.Size.Y;
            foreach (var panel in panels)
            {
                var now = card.ScreenRect;
                if (now.Min.Y >= panel.Max.Y || now.Max.Y <= panel.Max.Y || now.Min.X >= panel.Max.X || now.Max.X <= panel.Min.X)
                    continue;
                var room = bottom - panel.Max.Y - FootAir;
                if (room < now.Size.Y)
                {
                    owl.Sized(StripOwl, StripOwl);
                    nextButton.Sized(height: StripButtonHeight);
                    card.Padding = StripRim;
                    now = card.Sized(width: MathF.Max(now.Size.X, MathF.Min(CardWidth, Engine.Screen.Size.X - 2 * Margin))).ScreenRect;
                }
                if (room >= now.Size.Y)
                    card.Margin = card.Margin with { Bottom = MathF.Min(card.Margin.Bottom, room - now.Size.Y) };
                else
                    Place(best);
                break;
            }
        }

        Rect Place((Anchor Anchor, float Width) place, float? width = null, float right = Margin)
        {
            // The widest card is a strip along the bottom edge with a smaller owl and a lower button: under a panel as tall as the
            // screen it is all the room left.
            var strip = place.Width > CardWidth;
            owl.Sized(strip ? StripOwl : Owl, strip ? StripOwl : Owl);
            nextButton.Sized(height: strip ? StripButtonHeight : RaisedButton.StandardHeight);
            card.Padding = strip ? StripRim : CardRim;
            return card.Sized(width: width ?? MathF.Min(place.Width, Engine.Screen.Size.X - 2 * Margin)).Anchored(place.Anchor)
                .Spaced(Margin, Margin, right, strip ? 0 : Margin).ScreenRect;
        }

        static float Area(Rect rect) => MathF.Max(rect.Size.X, 0) * MathF.Max(rect.Size.Y, 0);
    }

    /// <summary>The box on the screen round the player's figure while the camera that follows him has the view; none otherwise.</summary>
    Rect PlayerOnScreen()
    {
        player ??= Scene.FindAll<Player>().FirstOrDefault();
        if (player is null || Scene.Cameras.Live != player.followCamera || !player.playerMesh.IsShown)
            return default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var model in player.playerMesh.Descendants().OfType<Model>())
        {
            if (model.IsShown && model.Mesh.Data.Vertices.Length > 0 && Engine.Screen.BoxOf(model) is var box)
                (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }
        return min.X <= max.X ? Rect.Between(min, max) : default;
    }

    Player? player;

    /// <summary>How much of the letters and the other buttons under the guide the finger lies over, pointing from a side at a box.</summary>
    float HiddenByFinger(Anchor side, Rect target)
    {
        finger.PointingFrom(side);
        var hand = finger.ScreenRect;
        var hidden = 0f;
        foreach (var widget in Engine.Screen.Canvases.Where(canvas => canvas is not WorldCanvas && canvas.Order is >= Layers.Hud and < Layers.Guide)
            .SelectMany(canvas => canvas.Descendants()).OfType<Widget>())
        {
            if (!widget.IsShown || widget is not (Label { Text: not "" } or Button { Reacts: true }))
                continue;
            var drawn = widget is Label label ? label.ScreenTextRect : widget.ScreenRect;
            if (!drawn.Overlaps(target))
                hidden += Area(hand.Intersect(drawn));
        }
        return hidden;

        static float Area(Rect rect) => MathF.Max(rect.Size.X, 0) * MathF.Max(rect.Size.Y, 0);
    }

    /// <summary>Where the texts and buttons of the panels under the guide are.</summary>
    List<Rect> Beneath() => [.. Engine.Screen.Canvases.Where(canvas => canvas is not WorldCanvas && canvas.Order is >= Layers.Hud and < Layers.Guide)
        .SelectMany(canvas => canvas.Descendants()).OfType<Widget>()
        .Where(widget => widget.IsShown && widget is Label { Text: not "" } or Button { Reacts: true })
        .Select(widget => widget.ScreenRect)];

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
