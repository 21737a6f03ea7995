namespace Stonemile.Pilot;

// Reading the screen and tapping it, through the same hit test as a mouse.
public sealed partial class GameDriver
{
    static readonly Vector2[] SpotsToTry =
        [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.05f, 0.05f)];

    Screen Screen => Engine.Screen;

    (Engine Engine, long Step, List<Widget> Widgets)? shown;

    /// <summary>
    /// Whether the screen is read once a step. Only for a player who changes the game by taps alone, and so never between two steps:
    /// it looks at the screen many times before each tap.
    /// </summary>
    public bool ReadsScreenOncePerStep { get; set; }

    /// <summary>Every widget that is shown and not faded out, bottom first, leaving out signs that the camera does not see.</summary>
    public IEnumerable<Widget> Widgets => ReadsScreenOncePerStep ? ShownThisStep() : AllShown();

    IEnumerable<Widget> AllShown() => Screen.Canvases.Where(canvas => canvas is not WorldCanvas { IsInView: false }).SelectMany(Shown);

    List<Widget> ShownThisStep()
    {
        if (shown is not { } cache || cache.Engine != Engine || cache.Step != Engine.Time.StepCount)
            shown = cache = (Engine, Engine.Time.StepCount, [.. AllShown()]);
        return cache.Widgets;
    }

    public IEnumerable<Label> Labels => Widgets.OfType<Label>().Where(label => label.Text != "");
    public IEnumerable<Button> Buttons => Widgets.OfType<Button>();

    /// <summary>The text, with its markup, of the topmost shown label of that name; none if there is none.</summary>
    public string? Text(string name) => Widgets.OfType<Label>().LastOrDefault(label => label.Name == name)?.Text;

    public bool Sees(string text) => Labels.Any(label => label.Text.Contains(text) || RichText.Plain(label.Text).Contains(text));

    public bool IsShown(string name) => Widgets.Any(widget => widget.Name == name);

    public void UntilText(string text, double timeout = 60) => Until(() => Sees(text), timeout, $"a text with \"{text}\"");

    /// <summary>
    /// Whether a button is shown, on, and not covered. One that is scrolled out of view counts if its list can be reached.
    /// </summary>
    public bool CanTap(string name) => Buttons.Any(button => button.Name == name && CanTap(button));

    public bool CanTap(Button button) => button.Interactable && IsReachable(button);

    /// <summary>Scrolls a button into view if need be, clicks it, and gives the game a moment to answer.</summary>
    public void Tap(string name, double thenWait = 0.35)
    {
        // A pop-up ignores the pointer for a moment after it appears, and a player would wait for it as well.
        if (!CanTap(name) && Buttons.Any(button => button.Name == name && button.Interactable))
        {
            TryUntil(() => CanTap(name), Modal.SettleSeconds);
            // A show of the road or the island may have come up by itself over the open panel; a player taps it away first.
            if (!CanTap(name) && TryAnswerShow())
                TryUntil(() => CanTap(name), Modal.SettleSeconds);
        }
        var named = Buttons.Where(button => button.Name == name).ToList();
        var button = named.LastOrDefault(candidate => candidate.Interactable && IsReachable(candidate)) ?? throw new PilotException(
            $"The button '{name}' is {(named.Count == 0 ? "not shown"
                : named.Any(b => b.Interactable) ? "covered or off screen" : "off")}.");

        _ = TryClick(button) ?? throw new PilotException($"The button '{name}' is covered.");
        Wait(thenWait);
    }

    /// <summary>
    /// Waits for the tap of a show that is up over the screen, such as a curse rising on the road, and taps it away.
    /// False when no show is up.
    /// </summary>
    public bool TryAnswerShow()
    {
        if (Screen.Canvases.OfType<RevealView>().LastOrDefault(view => view.IsShown) is not { } show)
            return false;
        TapWhenReady(show.tapToContinuePanel.Name, timeout: 15);
        return true;
    }

    /// <summary>Scrolls a button into view and clicks it. Gives the spot that was clicked, or none if the button is covered.</summary>
    public Vector2? TryClick(Button button)
    {
        ScrollIntoView(button);
        var spot = FreeSpotOn(button);
        if (spot is not null)
            Click(spot.Value);
        return spot;
    }

    public void Taps(params IEnumerable<string> names)
    {
        foreach (var name in names)
            Tap(name);
    }

    public bool TryTap(string name, double thenWait = 0.35)
    {
        var canTap = CanTap(name);
        if (canTap)
            Tap(name, thenWait);
        return canTap;
    }

    public void TapWhenReady(string name, double timeout = 30)
    {
        // A show of the road or the island may come up by itself over what the pilot waits for, as a curse rising as a fight is
        // won; a player taps it away first.
        if (!TryUntil(() => CanTap(name), timeout) && !(TryAnswerShow() && TryUntil(() => CanTap(name), timeout)))
            throw new PilotException($"After {timeout} s, still not able to tap '{name}': {WhyNotTappable(name)}");
        Tap(name);
    }

    /// <summary>What keeps a button from a tap: not shown, off, or what the pointer meets at its middle.</summary>
    string WhyNotTappable(string name)
    {
        var named = Buttons.Where(button => button.Name == name).ToList();
        if (named.Count == 0)
            return "no button of that name is shown";
        return string.Join("; ", named.Select(button => !button.Interactable ? "it is off"
            : Screen.HitTest(button.ScreenRect.Centre) is not { } hit ? "at its middle the pointer meets nothing"
            : $"at its middle the pointer meets {hit.GetType().Name} '{hit.Name}' in '{hit.ParentWidget?.Name}'"
                + $" (its box {button.ScreenRect}, its clip {button.ScreenClip})"));
    }

    /// <summary>Presses the back key, Esc on a desktop.</summary>
    public void Back(double thenWait = 0.35)
    {
        Screen.Back();
        Wait(thenWait);
    }

    /// <summary>Presses and releases at a point of the screen, in canvas units.</summary>
    public void Click(Vector2 at)
    {
        QueueClick(at);
        Step();
    }

    void QueueClick(Vector2 at)
    {
        Screen.MovePointer(at);
        Screen.PressPointer();
        Screen.ReleasePointer();
        Screen.MovePointer(-Vector2.One);
    }

    static IEnumerable<Widget> Shown(Widget widget) =>
        widget is { ActiveSelf: true, Alpha: > 0 } ? widget.Children.OfType<Widget>().SelectMany(Shown).Prepend(widget) : [];

    static ScrollView? ListAround(Widget widget) => widget.ParentWidget switch
    {
        null => null,
        ScrollView { CanScroll: true } list => list,
        var parent => ListAround(parent),
    };

    static bool IsScrolledAway(Widget widget) => !widget.ScreenClip.Contains(widget.ScreenRect.Centre);

    bool IsReachable(Widget widget) =>
        FreeSpotOn(widget) is not null || (IsScrolledAway(widget) && ListAround(widget) is { } list && IsReachable(list));

    Vector2? FreeSpotOn(Widget widget)
    {
        var visible = widget.ScreenRect.Intersect(widget.ScreenClip);
        foreach (var spot in SpotsToTry.Select(share => visible.Min + visible.Size * share))
        {
            var hit = Screen.HitTest(spot);
            while (widget is ScrollView && hit is not null && hit != widget)
                hit = hit.ParentWidget;
            if (hit == widget)
                return spot;
        }
        return null;
    }

    void ScrollIntoView(Widget widget)
    {
        if (!IsScrolledAway(widget) || ListAround(widget) is not { } list)
            return;

        ScrollIntoView(list);
        var way = widget.ScreenRect.Centre - list.ScreenRect.Centre;
        Screen.MovePointer(FreeSpotOn(list) ?? list.ScreenRect.Centre);
        Screen.Scroll((list.Content.Size.X > list.Size.X + 1 ? way.X : way.Y) * list.Size.Y / list.ScreenRect.Size.Y);
        Step();
    }
}
