namespace Stonemile.Art;

/// <summary>The orders of the screen canvases, bottom first. World canvases are at 0.</summary>
public static class Layers
{
    public const int Joystick = -10, Hud = 10, Docked = 20, Modal = 30, OverModal = 40, Flights = 50, Guide = 60, Fade = 70,
        Developer = 80, System = 90;
}

/// <summary>A cream card under a coloured title, with a close button if it is named one. It shrinks as a whole to fit its room.</summary>
public sealed class Panel : Widget
{
    /// <param name="name">Its title is NAME.title and its close button NAME.close.</param>
    public Panel(string name, string title, float width, Widget content, bool canClose = true, Color? color = null) : base(name)
    {
        (Width, ScalesToFit, AlignY) = (width, true, Align.Center);
        Add(Widgets.Card(content).Padded(32, 78, 32, 46).Spaced(top: 50));
        Title = Widgets.Outlined(title, 50).Named(name + ".title").Backed(Skins.Raised(color ?? Palette.Blue)).Padded(56, 10, 56, 20);
        // The title keeps half a line clear of the close button at its right, and as much room at its left, so that it stays centred.
        Add(Title.Sized(height: 110).Anchored(Anchor.Top).Spaced(left: 116, right: 116).Blocking());
        CloseButton = Add(Widgets.CloseButton(name + ".close").Floating(Anchor.TopRight, 14, 14));
        CloseButton.SetActive(canClose);
    }

    public Label Title { get; }
    public Button CloseButton { get; }
}

/// <summary>Something centred over a dimmed world, which blocks the pointer and the movement keys. It starts hidden.</summary>
public sealed class Modal : Canvas
{
    /// <summary>Long enough to catch a click already on its way, short enough that nobody waits for it.</summary>
    public const float SettleSeconds = 0.25f;

    readonly Widget content;
    readonly Widget sheet;

    /// <summary>A pop-up that meets a part of the screen by this much, in canvas units, only grazes it.</summary>
    const float Graze = 4;

    public Modal(Widget content, int order = Layers.Modal, Color? dim = null) : base(order)
    {
        (SettlesFor, HoldsBack) = (SettleSeconds, true);
        sheet = Add(new Sheet(dim ?? Skins.Dim).Blocking());
        content.ScalesToFit = true;
        this.content = Add(content.Anchored(Anchor.Center).Spaced(30, 30, 30, 30));
        if (order < Layers.Guide)
            GivesWay = this.content;
        Hide();
    }

    /// <summary>
    /// What the docked panels, pop-ups and pages beneath give way to this one, kept out of sight while it stands: a pop-up over a
    /// panel takes its place whole, so that no half title or broken row of the panel peeks out beside it. They come back as it goes,
    /// unless another still stands over them. So do the dims of the pop-ups beneath, of every scene: one dim over another left the
    /// world a flat navy, in which the card's ink outline was lost.
    /// </summary>
    readonly List<Widget> steppedBack = [];

    protected override void OnShownChanged()
    {
        base.OnShownChanged();
        var canvases = Scene.Engine.Screen.AllCanvases;
        if (IsShown)
        {
            for (var i = 0; i < canvases.Count && canvases[i] != this; i++)
            {
                // Also what a pop-up beneath already keeps back: it stays back when that one goes before this one.
                if (canvases[i].Scene == Scene && canvases[i].GivesWay is { } beneath && (beneath.ActiveSelf || IsHeldBack(beneath)))
                {
                    beneath.Hide();
                    steppedBack.Add(beneath);
                }
                if (canvases[i] is Modal { IsShown: true } lower && (lower.sheet.ActiveSelf || IsHeldBack(lower.sheet)))
                {
                    lower.sheet.Hide();
                    steppedBack.Add(lower.sheet);
                }
            }
            return;
        }
        var gone = steppedBack.ToList();
        steppedBack.Clear();
        foreach (var beneath in gone.Where(beneath => !IsHeldBack(beneath)))
            beneath.Show();

        bool IsHeldBack(Widget beneath) =>
            canvases.Any(canvas => canvas is Modal { IsShown: true } other && other.steppedBack.Contains(beneath));
    }

    /// <summary>
    /// Whether the content of an open pop-up, not a guide's, lies over a part of the screen by more than a graze. It allocates nothing.
    /// </summary>
    public static bool IsAnyOver(Screen screen, Rect part) => IsAnyOver(screen, part, Layers.Guide);

    /// <summary>
    /// As <see cref="IsAnyOver(Screen, Rect)"/>, for any pop-up but a guide's: the placeholder ad's and the developer's also stand
    /// over the world, above the guides.
    /// </summary>
    public static bool IsAnyButAGuidesOver(Screen screen, Rect part) =>
        IsAnyOver(screen, part, Layers.Guide) || IsAnyOver(screen, part, int.MaxValue, above: Layers.Guide);

    static bool IsAnyOver(Screen screen, Rect part, int below, int above = int.MinValue)
    {
        var canvases = screen.AllCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is Modal { ActiveSelf: true } modal && modal.Order < below && modal.Order > above && modal.Scene.IsRunning
                && modal.content.ActiveSelf && modal.content.ScreenRect.Intersect(part).Size is { X: > Graze, Y: > Graze })
                return true;
        }
        return false;
    }
}

/// <summary>A panel at the right side that leaves the player free to walk away. It starts hidden.</summary>
public sealed class Dock : Canvas
{
    /// <summary>A docked panel this wide leaves the middle of the screen to the player.</summary>
    public const float PanelWidth = 940;

    readonly Widget content;

    /// <param name="anchor">Where at the right it stands: midway by default, or low for a card short enough to leave the figures
    /// about the player's spot, above it, whole.</param>
    /// <param name="bottom">The room it keeps under it, as above the buttons in the screen's corner.</param>
    public Dock(Widget content, int order = Layers.Docked, Anchor anchor = Anchor.Right, float bottom = 30) : base(order)
    {
        content.ScalesToFit = true;
        this.content = Add(content.Anchored(anchor).Spaced(top: 170, right: 30, bottom: bottom));
        GivesWay = this.content;
        // Its owner may close it in its own way; at least the back key never leaves it open.
        BackAction = Hide;
        Hide();
    }

    /// <summary>Whether a docked panel lies over a part of the screen, or over any part with none given. It allocates nothing.</summary>
    public static bool IsAnyOver(Screen screen, Rect? area = null)
    {
        var canvases = screen.AllCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is Dock { ActiveSelf: true } dock && dock.Scene.IsRunning
                && (area is not { } part || (dock.content.ActiveSelf && dock.content.ScreenRect.Overlaps(part))))
                return true;
        }
        return false;
    }

    /// <summary>The left edge of the docked panels that lie over a part of the screen; none if none does. It allocates nothing.</summary>
    public static float? LeftEdgeOver(Screen screen, Rect part)
    {
        float? left = null;
        var canvases = screen.AllCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is Dock { ActiveSelf: true } dock && dock.Scene.IsRunning && dock.content.ActiveSelf
                && dock.content.ScreenRect is var box && box.Overlaps(part))
                left = MathF.Min(left ?? float.PositiveInfinity, box.Min.X);
        }
        return left;
    }

    public void PopIn()
    {
        content.KillTweens();
        Show();
        content.Scaled(0).ScaleThrough((1.1f, 0.2f), (1, 0.1f));
    }

    public void PopOut()
    {
        if (!ActiveSelf)
            return;

        content.KillTweens();
        content.ScaleThrough((1.1f, 0.1f), (0, 0.2f)).Then(Hide);
    }
}
