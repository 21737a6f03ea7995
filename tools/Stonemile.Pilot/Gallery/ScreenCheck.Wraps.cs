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
                // A coloured phrase is handed down whole or not at all, and not where it would leave a word alone above instead.
                var handed = LastBreakableWord(label, above.Text.TrimEnd());
                var kept = handed is null ? "" : above.Text.TrimEnd()[..^handed.Length].Trim();
                if (handed is not null && (!handed.Contains(' ') || kept.Contains(' '))
                    && last.Width + label.WidthOf(" " + handed) <= label.WrapWidth)
                    yield return $"leaves a word alone on its last line: {Describe(label)}";
                // A coloured phrase of several words that ends the line above, after one word: handed down, it would leave that word
                // alone instead, so the text reads broken either way, and wants more room on one line.
                else if (handed is not null && handed.Contains(' ') && !kept.Contains(' ') && i == lines.Count - 1)
                    yield return $"leaves a word alone under a coloured phrase: {Describe(label)}";
            }
        }
    }

    /// <summary>
    /// Texts of a step, "from 1 to 1.1", broken within the step where the step would fit a line of its own: the value left at a
    /// line's end or start reads apart from the other, as "from 1" over "to 1.1", or as a lost decimal point.
    /// </summary>
    static IEnumerable<string> StepsCutInTwo(GameDriver game)
    {
        foreach (var label in game.Labels.Where(label => label.Wraps && label.IsShown && !IsInWorld(label)))
        {
            var lines = label.DrawnLines.Select(line => line.Text.Trim()).ToList();
            var plain = string.Join(" ", lines);
            var from = plain.LastIndexOf(" from ", StringComparison.Ordinal);
            if (lines.Count < 2 || from < 0 || plain.IndexOf(" to ", from, StringComparison.Ordinal) < 0)
                continue;
            var step = plain[(from + 1)..];
            if (!lines.Any(line => line.EndsWith(step, StringComparison.Ordinal)) && label.DrawnStepWidth <= label.WrapWidth)
                yield return $"breaks the step \"{step}\" across its lines: {Describe(label)}";
        }
    }

    /// <summary>A text of this many lines or more whose lines hold fewer words than <see cref="WordsInAColumn"/> each, on the
    /// average, stands in a column too narrow for it.</summary>
    const int ColumnLines = 4;

    const float WordsInAColumn = 3;

    /// <summary>
    /// Texts that wrap a few words to a line down a narrow column, as a tip of a sentence in four lines beside its button: a text
    /// squeezed so reads as cramped, whatever room its card has.
    /// </summary>
    static IEnumerable<string> TextsInNarrowColumns(GameDriver game)
    {
        foreach (var label in game.Labels.Where(label => label.Wraps && label.IsShown && !IsInWorld(label)))
        {
            var lines = label.DrawnLines.Where(line => line.Text.Trim() != "").ToList();
            var words = lines.Sum(line => line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
            if (lines.Count >= ColumnLines && words < WordsInAColumn * lines.Count)
                yield return $"wraps {words} words down a column of {lines.Count} lines: {Describe(label)}";
        }
    }

    /// <summary>What of a line follows its last space outside a phrase of one colour; none if it has no such space.</summary>
    static string? LastBreakableWord(Label label, string line)
    {
        var symbols = new List<Symbol>();
        RichText.Parse(label.Text, symbols);
        var plain = string.Concat(symbols.Select(symbol => symbol.Letter));
        var start = plain.IndexOf(line, StringComparison.Ordinal);
        for (var i = line.Length - 1; i > 0 && start >= 0; i--)
        {
            var at = start + i;
            if (line[i] == ' ' && !(symbols[at].Color is { } color && symbols[at - 1].Color == color && symbols[at + 1].Color == color))
                return line[(i + 1)..];
        }
        return null;
    }

    /// <summary>
    /// Texts that break a coloured phrase, as an amount and the name it counts, over two lines where the phrase would fit on one: a
    /// highlight cut in two reads as two highlights.
    /// </summary>
    static IEnumerable<string> HighlightsBroken(GameDriver game)
    {
        var symbols = new List<Symbol>();
        foreach (var label in game.Labels.Where(label => label.Wraps && label.Text.Contains("<color")))
        {
            RichText.Parse(label.Text, symbols);
            var plain = string.Concat(symbols.Select(symbol => symbol.Letter));
            var at = 0;
            var lines = label.DrawnLines.ToList();
            for (var i = 0; i + 1 < lines.Count; i++)
            {
                at = plain.IndexOf(lines[i].Text, at, StringComparison.Ordinal) + lines[i].Text.Length;
                if (!lines[i].Wrapped || at <= 0 || at >= symbols.Count)
                    continue;
                // The wrap stands at a space between two letters of one colour.
                var (before, after) = (at - 1, at + 1);
                if (symbols[at].Letter != ' ' || after >= symbols.Count || symbols[before].Color is not { } color
                    || symbols[after].Color != color || symbols[at].Color != color)
                    continue;
                var (first, end) = (before, after);
                while (first > 0 && symbols[first - 1].Color == color && symbols[first - 1].Letter != '\n')
                    first--;
                while (end < symbols.Count && symbols[end].Color == color && symbols[end].Letter != '\n')
                    end++;
                if (label.WidthOf(plain[first..end]) <= label.WrapWidth)
                    yield return $"breaks a coloured phrase over two lines: {Describe(label)}";
            }
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a card that breaks its name where its neighbours break at their figures begins.</summary>
    public const string NameBrokenUnlikeItsNeighboursFlaw = "breaks its name where a like card beside it breaks at its figure";

    /// <summary>
    /// Texts of a name and its figures, as "Increase Prestige Income +10% Max", on like cards in a row, of which one breaks within
    /// its name while a neighbour keeps its name whole and breaks before its figure: the row reads as cards of two kinds.
    /// </summary>
    static IEnumerable<string> NamesBrokenUnlikeTheirNeighbours(GameDriver game)
    {
        var shown = game.Labels.Where(label => label.Wraps && label.IsShown && !IsInWorld(label)).ToHashSet();
        var seen = new HashSet<Label>();
        foreach (var label in shown)
        {
            if (seen.Contains(label) || LikeCardsOf(label) is not { } like)
                continue;
            var kinds = like.Where(shown.Contains).ToDictionary(each => each, BreaksAtItsFigure);
            seen.UnionWith(kinds.Keys);
            if (kinds.ContainsValue(true))
            {
                foreach (var broken in kinds.Where(pair => pair.Value == false).Select(pair => pair.Key))
                    yield return $"{NameBrokenUnlikeItsNeighboursFlaw}: {Describe(broken)}";
            }
        }

        // Null for a text of one line or with no figure; else whether its first break stands right before its first figure.
        static bool? BreaksAtItsFigure(Label label)
        {
            var lines = label.DrawnLines.Select(line => line.Text.Trim()).Where(line => line != "").ToList();
            if (lines.Count < 2 || !lines[0].Split(' ').Concat(lines[1].Split(' ')).Any(IsFigure))
                return null;
            if (lines[0].Split(' ').Any(IsFigure))
                return null;
            return IsFigure(lines[1].Split(' ')[0]);
        }

        static bool IsFigure(string word) => word.Length > 0 && (word[0] == '+' || char.IsDigit(word[0]));
    }

    /// <summary>
    /// The labels at the same place as this one in each of the like cards of its row: the cards of one size side by side under one
    /// parent, of which this label's card is one; null when it stands on no such card.
    /// </summary>
    static List<Label>? LikeCardsOf(Label label)
    {
        var path = new List<int>();
        for (Widget at = label; at.Parent is Widget parent; at = parent)
        {
            var children = parent.Children.OfType<Widget>().ToList();
            path.Insert(0, children.IndexOf(at));
            var like = children.Where(child => child.IsShown && Vector2.Distance(child.Size, at.Size) <= Graze && child.GetType() == at.GetType())
                .ToList();
            if (like.Count < 2 || at is Label)
                continue;
            return [.. like.Select(card => Follow(card, path.Skip(1))).OfType<Label>()];
        }
        return null;

        static Widget? Follow(Widget from, IEnumerable<int> steps)
        {
            foreach (var step in steps)
            {
                var children = from.Children.OfType<Widget>().ToList();
                if (step < 0 || step >= children.Count)
                    return null;
                from = children[step];
            }
            return from;
        }
    }
}
