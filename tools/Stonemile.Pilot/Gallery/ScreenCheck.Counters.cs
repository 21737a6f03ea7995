namespace Stonemile.Pilot;

// Counters side by side, as the balances of the top bar.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a counter's number set smaller than its neighbours' begins.</summary>
    public const string CounterSmallerFlaw = "a counter's number set smaller than those beside it";

    /// <summary>
    /// Counters of one row whose numbers are set at different sizes: a six-figure balance squeezed beside the plus sign after it
    /// reads as of less weight than the same six figures in the counters beside it.
    /// </summary>
    static IEnumerable<string> CountersUneven(GameDriver game)
    {
        var counters = game.Widgets.OfType<Counter>().Where(counter => counter.IsShown && counter.Number.Text != "").ToList();
        foreach (var row in counters.GroupBy(counter => counter.Parent).Where(row => row.Count() > 1))
        {
            var largest = row.Max(counter => counter.Number.FittedSize);
            foreach (var counter in row.Where(counter => counter.Number.FittedSize < largest - 1))
                yield return $"{CounterSmallerFlaw}, {counter.Number.FittedSize:0} units to {largest:0}: {Describe(counter.Number)}";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a button drawn live under a lock begins.</summary>
    public const string LiveUnderALockFlaw = "is drawn live under the lock that shuts it";

    /// <summary>
    /// Buttons drawn in their live colour under a see-through cover that shuts them with a lock: the dimmed colour of a live button,
    /// and a lock over it, say two things at once; a shut button is drawn as off.
    /// </summary>
    static IEnumerable<string> LiveButtonsUnderLocks(GameDriver game)
    {
        var covers = game.Widgets.Where(cover => cover.IsShown && cover.Floats && cover.BlocksPointer
            && cover.Background is { } face && face.MiddleOpacity * cover.Tint.A < Opaque
            && cover.Descendants().OfType<Image>().Any(image => image.IsShown && image.Sprite == Icons.Lock)).ToList();
        foreach (var cover in covers)
        {
            var under = cover.ParentWidget?.Descendants().OfType<Button>()
                .Where(button => button.IsShown && button.Reacts && button.Interactable && !SelfAndParents(button).Contains(cover)
                    && cover.ScreenRect.Grown(2).Contains(button.ScreenRect)) ?? [];
            foreach (var button in under)
                yield return $"button '{button.Name}' {LiveUnderALockFlaw}";
        }
    }

    /// <summary>
    /// A badge on a balance's icon, as the warning that the ground is full, that stands up over the top of the icon: it poked out
    /// above the top bar's pill, against the window's edge, as a piece come loose from the bar.
    /// </summary>
    static IEnumerable<string> BadgesAboveTheirCounters(GameDriver game, float graze)
    {
        foreach (var counter in game.Widgets.OfType<Counter>().Where(counter => !IsInWorld(counter)))
        {
            var top = counter.Picture.ScreenRect.Min.Y;
            foreach (var badge in counter.Children.OfType<Button>().Where(badge => badge.IsShown && badge.ScreenRect.Min.Y < top - graze))
                yield return $"a badge stands up over the top of its balance's icon, {top - badge.ScreenRect.Min.Y:0} units: '{badge.Name}'";
        }
    }
}
