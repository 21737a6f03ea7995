namespace Stonemile.Platform;

/// <summary>
/// The window as the interface sees it, and the way in for all input. It is at least 2560 by 1440 canvas units at any window
/// size, so a unit is half a pixel at 1280x720. Input is queued and takes effect at the start of the next step.
/// </summary>
public sealed class Screen
{
    public static readonly Vector2 SmallestSize = new(2560, 1440);

    /// <summary>How far a press may wander before a scroll view takes it over from a button.</summary>
    const float DragThreshold = 24;

    readonly Engine engine;
    readonly List<Canvas> canvases = [];
    readonly Queue<Action> input = [];
    (View View, float Aspect, Matrix4x4 Matrix) projected = (default, float.NaN, default);
    Vector2 pressedAt;
    double preparedAt = double.NegativeInfinity;

    internal Screen(Engine engine, Typeface typeface) => (this.engine, Typeface) = (engine, typeface);

    public Typeface Typeface { get; }
    public Vector2 Pixels { get; set; } = new(1280, 720);
    public float PixelsPerUnit => MathF.Min(Pixels.X / SmallestSize.X, Pixels.Y / SmallestSize.Y);
    public Vector2 Size => Pixels / PixelsPerUnit;

    /// <summary>While set, the host keeps the display from dimming and going to sleep.</summary>
    public bool KeepsAwake { get; set; }

    /// <summary>The movement keys, each axis -1..1, with y pointing up the screen.</summary>
    public Vector2 MovementKeys { get; set; }

    /// <summary>The widget on which the pointer is being held.</summary>
    public Widget? Pressed { get; private set; }

    /// <summary>The widget under the pointer at the last painting; for looks only.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>The field that takes the keyboard; the movement keys are off meanwhile.</summary>
    public TextField? Focus { get; internal set; }

    public Vector2 Pointer { get; private set; } = new(-1);

    /// <summary>The shown canvases of the running scenes, bottom first.</summary>
    public IEnumerable<Canvas> Canvases => canvases.Where(canvas => canvas.Scene.IsRunning);

    /// <summary>The shown canvases of all scenes, bottom first: a list to walk without allocating, every step.</summary>
    public IReadOnlyList<Canvas> AllCanvases => canvases;

    public void MovePointer(Vector2 to) => input.Enqueue(() => OnMove(to));

    public void PressPointer() => input.Enqueue(OnPress);

    public void ReleasePointer() => input.Enqueue(OnRelease);

    /// <summary>
    /// The back key: presses the back button of the top canvas that has one shown, or does what the top canvas with a back action
    /// does, unless a canvas that holds the key is above.
    /// </summary>
    public void Back() => input.Enqueue(OnBack);

    /// <summary>Scrolls what is under the pointer; a positive distance shows what is further down or right.</summary>
    public void Scroll(float distance) => input.Enqueue(() => ScrollViewAround(HitTest(Pointer))?.ScrollBy(distance));

    /// <summary>A typed letter; '\b' deletes and '\n' submits.</summary>
    public void Type(char letter) => input.Enqueue(() => (Focus is { IsShown: true } ? Focus : null)?.Type(letter));

    /// <summary>The box on the screen that holds a model's mesh, as the corners of its extent are drawn.</summary>
    public Rect BoxOf(Model model)
    {
        var (low, high) = model.Mesh.Data.Extent;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var at = FromWorld(model.ToWorld(new((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z)));
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return Rect.Between(min, max);
    }

    /// <summary>Where a point of the current scene is on the screen.</summary>
    public Vector2 FromWorld(Vector3 point)
    {
        // Every sign asks this for each of its widgets, while the view changes at most once a step.
        var (view, aspect) = (engine.Scenes.Current.Cameras.View, Pixels.X / Pixels.Y);
        if (view != projected.View || aspect != projected.Aspect)
            projected = (view, aspect, view.ViewProjection(aspect));
        var clip = Vector4.Transform(point, projected.Matrix);
        return clip.W > 0 ? new Vector2(1 + clip.X / clip.W, 1 - clip.Y / clip.W) * Size / 2 : -Size;
    }

    /// <summary>
    /// The topmost widget that stops the pointer at a point, among the canvases from an order up. A canvas that is still settling
    /// answers for all of its widgets, so that it blocks what lies under it and takes no press itself.
    /// </summary>
    public Widget? HitTest(Vector2 point, int lowestOrder = int.MinValue)
    {
        for (var i = canvases.Count - 1; i >= 0 && canvases[i].Order >= lowestOrder; i--)
        {
            if (!canvases[i].Scene.IsRunning)
                continue;

            canvases[i].EnsureLayout();
            if (canvases[i].HitTest(point) is { } hit)
                return canvases[i].IsSettling ? canvases[i] : hit;
        }
        return null;
    }

    /// <summary>
    /// Before each painting, with the real seconds since the one before: for what is placed by what the picture shows, such as a sign
    /// kept clear of the interface, and not by the game. A picture taken after a long wait finds it settled.
    /// </summary>
    public event Action<float>? Preparing;

    /// <summary>Settles what <see cref="Preparing"/> places, as a painting would; for a look at the screen without painting it.</summary>
    public void PrepareToPaint()
    {
        var now = engine.Time.RealNow;
        var seconds = (float)Math.Min(now - preparedAt, 1);
        preparedAt = now;
        Preparing?.Invoke(seconds);
    }

    public void Paint(IPainter painter)
    {
        PrepareToPaint();
        Hovered = HitTest(Pointer);
        foreach (var canvas in canvases)
        {
            if (!canvas.Scene.IsRunning
                || (canvas is WorldCanvas && !new Rect(default, Size).Grown(500).Contains(FromWorld(canvas.Position))))
                continue;

            canvas.EnsureLayout();
            canvas.PaintTree(painter, Matrix3x2.Identity, canvas is WorldCanvas sign ? sign.Showing : 1);
        }
    }

    internal void OnCanvasToggled(Canvas canvas)
    {
        canvases.Remove(canvas);
        if (!canvas.IsShown)
            return;

        var index = canvases.Count;
        while (index > 0 && canvases[index - 1].Order > canvas.Order)
            index--;
        canvases.Insert(index, canvas);
    }

    internal void Forget(Scene scene)
    {
        canvases.RemoveAll(canvas => canvas.Scene == scene);
        (Pressed, Hovered, Focus) = (null, null, null);
    }

    internal void DeliverInput()
    {
        while (input.TryDequeue(out var happening))
            engine.Log.Guard(happening);
    }

    void OnPress()
    {
        Pressed?.OnRelease(isOver: false);
        (Pressed, pressedAt, Focus) = (HitTest(Pointer), Pointer, null);
        Pressed?.OnPress(Pointer);
    }

    void OnBack()
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.Scene.IsRunning || canvas is WorldCanvas)
                continue;

            if (canvas.Descendants().OfType<Button>().LastOrDefault(button => button is { IsBack: true, IsShown: true, Interactable: true })
                is { } back)
            {
                if (!canvas.IsSettling)
                    back.OnRelease(isOver: true);
                return;
            }
            if (canvas.BackAction is { } action)
            {
                if (!canvas.IsSettling)
                    action();
                return;
            }
            if (canvas.HoldsBack)
                return;
        }
    }

    void OnMove(Vector2 to)
    {
        Pointer = to;
        if (Pressed is not (null or ScrollView or Slider) && Vector2.Distance(to, pressedAt) > DragThreshold
            && ScrollViewAround(Pressed) is { } scroll)
        {
            Pressed.OnRelease(isOver: false);
            Pressed = scroll;
            scroll.OnPress(to);
        }
        Pressed?.OnDrag(to);
    }

    void OnRelease()
    {
        var released = Pressed;
        Pressed = null;
        released?.OnRelease(HitTest(Pointer) == released);
    }

    static ScrollView? ScrollViewAround(Widget? widget) =>
        widget is null or ScrollView { CanScroll: true } ? (ScrollView?)widget : ScrollViewAround(widget.ParentWidget);
}
