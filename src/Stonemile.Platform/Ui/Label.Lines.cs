namespace Stonemile.Platform;

// How a label fits its box: where its lines break, and how far each symbol moves the pen.
public partial class Label
{
    // The gap above and below a line may be squeezed: a box as high as the text size holds one line.
    bool Fits(float size) =>
        BreakLines(size, textRoom.Size.X) is var block && block.X <= textRoom.Size.X + Slack
        && block.Y - size * (Typeface.LineHeight - 1) <= textRoom.Size.Y + Slack;

    /// <summary>
    /// Fills <see cref="lines"/> and gives the size of the block. A wrapped paragraph that would leave one word alone on its last line
    /// is wrapped as narrow as it goes in as many lines, so that its lines come out even.
    /// </summary>
    Vector2 BreakLines(float size, float widthLimit)
    {
        if (!ReferenceEquals(parsed, Text))
        {
            RichText.Parse(parsed = Text, symbols);
            stepStart = StepStart();
        }
        else if (broken.Matches(this, size, widthLimit))
            return broken.Block;

        phraseRoom = widthLimit;
        var block = Wrap(size, widthLimit);
        if (Wraps && LeavesWordAlone())
        {
            var (count, narrow, wide) = (lines.Count, block.X / 2, widthLimit);
            for (var step = 0; step < 10 && wide - narrow > Slack; step++)
            {
                var middle = (narrow + wide) / 2;
                Wrap(size, middle);
                (narrow, wide) = lines.Count > count ? (middle, wide) : (narrow, middle);
            }
            block = Wrap(size, wide);
        }
        broken = new(this, size, widthLimit, block);
        return block;
    }

    /// <summary>The lines last broken, and all they were broken by: the same text, size and room give the same lines, which are still
    /// in <see cref="lines"/>, as a label is looked at again and again between one change and the next.</summary>
    Broken broken;

    readonly record struct Broken(string? Text, float Size, float WidthLimit, bool Wraps, bool IsOutlined, bool PlatesPhrases,
        bool PlatesDeepPhrases, Color Tint, Typeface? Typeface, Vector2 Block)
    {
        public Broken(Label label, float size, float widthLimit, Vector2 block) : this(label.parsed, size, widthLimit, label.Wraps,
            label.IsOutlined, label.PlatesPhrases, label.PlatesDeepPhrases, label.Tint, label.Typeface, block) { }

        public bool Matches(Label label, float size, float widthLimit) => Text is not null && ReferenceEquals(Text, label.parsed)
            && Size == size && WidthLimit == widthLimit && Wraps == label.Wraps && IsOutlined == label.IsOutlined
            && PlatesPhrases == label.PlatesPhrases && PlatesDeepPhrases == label.PlatesDeepPhrases && Tint == label.Tint
            && ReferenceEquals(Typeface, label.Typeface);
    }

    bool LeavesWordAlone()
    {
        for (var i = 1; i < lines.Count; i++)
        {
            var (above, last) = (lines[i - 1], lines[i]);
            var isLastOfParagraph = i + 1 == lines.Count || !last.Wrapped;
            if (isLastOfParagraph && above.Wrapped && !IsSpaceIn(last.First, last.End) && IsSpaceIn(above.First, above.End))
                return true;
        }
        return false;

        bool IsSpaceIn(int first, int end)
        {
            for (var i = first; i < end; i++)
            {
                if (symbols[i].Letter == ' ')
                    return true;
            }
            return false;
        }
    }

    Vector2 Wrap(float size, float widthLimit)
    {
        lines.Clear();
        var (first, lastSpace, width, widthAtSpace, widest) = (0, -1, 0f, 0f, 0f);
        for (var i = 0; i <= symbols.Count; i++)
        {
            if (i == symbols.Count || symbols[i].Letter == '\n')
            {
                EndLine(i, width, wrapped: false);
                continue;
            }

            // Spaces at a line's start take no room: a line is centred on its letters.
            if (symbols[i].Letter == ' ' && i == first)
            {
                first++;
                continue;
            }
            if (symbols[i].Letter == ' ' && !IsInColouredPhrase(i, size) && !IsInStep(i, size))
                (lastSpace, widthAtSpace) = (i, width);
            width += AdvanceOf(i) * size;
            if (Wraps && width > widthLimit + Slack && lastSpace > first)
                EndLine(i = lastSpace, widthAtSpace, wrapped: true);
        }
        return new(widest, lines.Count * size * Typeface.LineHeight);

        void EndLine(int end, float lineWidth, bool wrapped)
        {
            var next = end + 1;
            for (; end > first && symbols[end - 1].Letter == ' '; end--)
                lineWidth -= AdvanceOf(end - 1) * size;
            lines.Add((first, end, lineWidth, wrapped));
            (first, width, widest) = (next, 0, MathF.Max(widest, lineWidth));
        }
    }

    /// <summary>
    /// Whether a space lies within a phrase of one colour, as an amount and the name it counts, that fits on a line: the line is not
    /// broken there, for a highlight cut in two reads as two. The line is the whole room's, also while narrower wraps are tried to
    /// even the lines out.
    /// </summary>
    bool IsInColouredPhrase(int space, float size)
    {
        if (symbols[space].Color is not { } color || space == 0 || space + 1 == symbols.Count || symbols[space - 1].Color != color
            || symbols[space + 1].Color != color)
            return false;
        var (first, end) = (space, space + 1);
        for (; first > 0 && symbols[first - 1].Color == color && symbols[first - 1].Letter != '\n'; first--) { }
        for (; end < symbols.Count && symbols[end].Color == color && symbols[end].Letter != '\n'; end++) { }
        var width = 0f;
        for (var i = first; i < end; i++)
            width += AdvanceOf(i) * size;
        return width <= phraseRoom;
    }

    /// <summary>
    /// Whether a space lies within the step that ends a text, "from 1 to 1.1", that fits on a line: the line is not broken there, for a
    /// value left at a line's end reads apart from the other, as "from 1" over "to 1.1", or as a lost decimal point.
    /// </summary>
    bool IsInStep(int space, float size)
    {
        if (stepStart < 0 || space <= stepStart)
            return false;
        // A step too long for a line still keeps its "to" with the value that follows it.
        return StepWidth(size) <= phraseRoom || space >= 3 && symbols[space - 1].Letter == 'o' && symbols[space - 2].Letter == 't'
            && symbols[space - 3].Letter == ' ';
    }

    float StepWidth(float size)
    {
        var width = 0f;
        for (var i = stepStart + 1; i < symbols.Count; i++)
            width += AdvanceOf(i) * size;
        return width;
    }

    /// <summary>
    /// The space before the last "from" of the text when a "to" follows it, or else before the figures that end a name, as the
    /// "+10% Max" of "Increase Prestige Income +10% Max", with no break after it; -1 when there is none. Figures left to wrap where
    /// they fell went on a line with the name's end, and the evened lines broke the name itself.
    /// </summary>
    int StepStart()
    {
        var (from, to) = (LastWord(" from ", symbols.Count), LastWord(" to ", symbols.Count));
        if (from < 0 || to < from)
            from = FiguresStart();
        if (from < 0)
            return -1;
        for (var i = from + 1; i < symbols.Count; i++)
        {
            if (symbols[i].Letter == '\n')
                return -1;
        }
        return from;

        // The space before the first word of the text that opens with "+" and a digit, after a word of letters.
        int FiguresStart()
        {
            for (var i = 1; i + 2 < symbols.Count; i++)
            {
                if (symbols[i].Letter == ' ' && symbols[i + 1].Letter == '+' && char.IsDigit(symbols[i + 2].Letter) && !symbols[i + 1].IsIcon
                    && char.IsLetter(symbols[i - 1].Letter))
                    return i;
            }
            return -1;
        }

        int LastWord(string word, int end)
        {
            for (var i = end - word.Length; i >= 0; i--)
            {
                var j = 0;
                for (; j < word.Length && symbols[i + j].Letter == word[j] && !symbols[i + j].IsIcon; j++) { }
                if (j == word.Length)
                    return i;
            }
            return -1;
        }
    }

    /// <summary>How far a symbol moves the pen: a plated run takes the plate's air at each end as room of its own, so that the plate
    /// keeps clear of the words beside it and of its own end letters.</summary>
    float AdvanceOf(int i)
    {
        var symbol = symbols[i];
        var advance = (symbol.IsIcon ? IconAdvance : Typeface.Advance(symbol.Letter)) * symbol.Scale;
        // A colon after an icon is the icon's, as after a name: with the icon's air between them it stood alone, a stray mark.
        if (symbol.IsIcon && i + 1 < symbols.Count && symbols[i + 1] is { IsIcon: false, Letter: ':' })
            advance -= IconAir * symbol.Scale;
        // The ink outline reaches past each letter into the space beside it: a space as wide as the bare letters' leaves the words
        // of an outlined text barely apart, and so it is widened by as much as one outline reaches.
        if (symbol.Letter == ' ' && OutlineOf(symbol) == 1)
            advance += Typeface.OutlineReach * symbol.Scale;
        if (IsPlated(i) && (i == 0 || !IsPlated(i - 1)))
            advance += PlateAir;
        if (IsPlated(i) && (i + 1 == symbols.Count || !IsPlated(i + 1)))
            advance += PlateAir;
        return advance;
    }

    /// <summary>Whether a letter stands on a plate; a space does only between two that do.</summary>
    bool IsPlated(int i) => Typeface.Plate is not null && !symbols[i].IsIcon && OutlineOf(symbols[i]) == 2
        && (!char.IsWhiteSpace(symbols[i].Letter) || i > 0 && i + 1 < symbols.Count && IsPlatedLetter(i - 1) && IsPlatedLetter(i + 1));

    bool IsPlatedLetter(int i) => !symbols[i].IsIcon && OutlineOf(symbols[i]) == 2 && !char.IsWhiteSpace(symbols[i].Letter);
}
