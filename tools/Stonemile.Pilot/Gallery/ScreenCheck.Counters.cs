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
