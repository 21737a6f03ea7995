namespace Stonemile.Pilot;

// What the screen says, held against itself.
public static partial class ScreenCheck
{
    /// <summary>
    /// Figures on one screen that tell two stories: two balances of one currency that read differently, and a "Max" that looks like
    /// a button to be pressed while "Max" is grey everywhere else.
    /// </summary>
    static IEnumerable<string> Contradictions(GameDriver game)
    {
        var shown = game.Widgets.ToList();
        foreach (var counters in shown.OfType<Counter>().GroupBy(counter => counter.Picture.Sprite))
        {
            if (counters.Select(counter => counter.Number.Text).Distinct().Count() > 1)
                yield return "one balance reads differently: " + string.Join(", ", counters.Select(counter =>
                    $"'{counter.Number.Name}' {counter.Number.Text}"));
        }
        foreach (var button in shown.OfType<TextButton>().Where(button => RichText.Plain(button.Label.Text) == "Max"))
        {
            if (button.Interactable && button.Style != ButtonStyle.Off)
                yield return $"\"Max\" is not grey: button '{button.Name}'";
        }
    }
}
