namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>
    /// Texts that wrap and leave one word alone on their last line, where the line above could hand it a word and both lines still
    /// fit: a number or a word hanging under a full line reads as a text that ran out of room.
    /// </summary>
    static IEnumerable<string> LoneWords(GameDriver game)
    {
        foreach (var label in game.Labels.Where(label => label.Wraps && !IsInWorld(label)))
        {
            // A log longer than its list is read by scrolling, paragraph after paragraph, not as a caption.
            if (SelfAndParents(label).OfType<ScrollView>().FirstOrDefault() is { } list && label.ScreenRect.Size.Y > list.ScreenRect.Size.Y)
                continue;
            var lines = label.DrawnLines.ToList();
            for (var i = 1; i < lines.Count; i++)
            {
                var (above, last) = (lines[i - 1], lines[i]);
                // Only the last line of a paragraph, after a wrap.
                if (!above.Wrapped || i + 1 < lines.Count && last.Wrapped || last.Text.Trim().Contains(' '))
                    continue;
                var words = above.Text.Trim().Split(' ');
                if (words.Length >= 2 && last.Width + label.WidthOf(" " + words[^1]) <= label.WrapWidth)
                    yield return $"leaves a word alone on its last line: {Describe(label)}";
            }
        }
    }
}
