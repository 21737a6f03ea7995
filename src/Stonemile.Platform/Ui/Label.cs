namespace Stonemile.Platform;

/// <summary>Rich text in its <see cref="Widget.Tint"/>. It wraps at spaces, and shrinks when its box is too small for it.</summary>
public partial class Label(string text = "", float textSize = 34) : Widget
{
    /// <summary>Twelve pixels in the smallest window, 960x540, where the screen is as many units as at 1280x720: text is never smaller.</summary>
    public const float SmallestSize = 32;

    // An icon keeps a little air on each side, so that it never butts against the digits beside it.
    const float IconSize = 1.2f, IconAir = 0.15f, IconAdvance = IconSize + 2 * IconAir, Baseline = 0.97f, Slack = 0.5f;

    readonly List<Symbol> symbols = [];
    /// <summary>The lines, without the spaces at their ends, and whether a wrap ended each rather than a break.</summary>
    readonly List<(int First, int End, float Width, bool Wrapped)> lines = [];
    string? parsed;
    Rect textRoom;
    /// <summary>The width of the line that a coloured phrase must fit to be kept whole.</summary>
    float phraseRoom;

    /// <summary>Where the step that ends the text starts, as <see cref="StepStart"/> finds it for the text parsed.</summary>
    int stepStart = -1;
    /// <summary>The size at which the text would fit its own box, alone.</summary>
    float ownFit;

    public string Text { get; set => Change(ref field, value); } = text;
    /// <summary>The size it is drawn at if it fits its box; never less than <see cref="SmallestSize"/>.</summary>
    public float TextSize { get; set => Change(ref field, MathF.Max(value, SmallestSize)); } = MathF.Max(textSize, SmallestSize);
    public bool Wraps { get; set => Change(ref field, value); } = true;
    public Align TextAlign { get; set; } = Align.Center;

    /// <summary>Draws the theme's outline around every letter. Without it, only letters that a tag colours get one.</summary>
    public bool IsOutlined { get; set; }

    /// <summary>
    /// Whether a light coloured phrase within an outlined text stands on a plate as well, as on a bright button, where green letters
    /// edged in ink alone read poorly against the orange.
    /// </summary>
    public bool PlatesPhrases { get; set; }

    /// <summary>
    /// Whether, in a text that is not outlined, a coloured phrase in a deep shade stands on a plate as well as a light one: where texts
    /// side by side show one figure in a light colour or a deep one by turns, each stands on its plate alike.
    /// </summary>
    public bool PlatesDeepPhrases { get; set; }

    /// <summary>The size at which the text is drawn, after shrinking.</summary>
    public float FittedSize
    {
        get
        {
            EnsureLayout();
            return fittedSize;
        }
    }

    /// <summary>
    /// Texts drawn at one size with this one, the largest at which each of them fits its own box: figures side by side, as the
    /// balances at the top of the screen, of which one drawn smaller than the others reads as worth less. Give each the same list,
    /// itself in it.
    /// </summary>
    public IReadOnlyList<Label> DrawnAlike { get; set; } = [];

    float fittedSize => DrawnAlike.Count == 0 ? ownFit : DrawnAlike.Where(mate => mate.IsShown).Select(mate => mate.OwnFit)
        .DefaultIfEmpty(ownFit).Min();

    float OwnFit
    {
        get
        {
            EnsureLayout();
            return ownFit;
        }
    }

    /// <summary>True when the text leaves its box even at the smallest size.</summary>
    public bool Overflows => !Fits(FittedSize);

    /// <summary>The part of the screen that the letters take up.</summary>
    public Rect ScreenTextRect
    {
        get
        {
            var block = BreakLines(FittedSize, textRoom.Size.X);
            return new Rect(textRoom.Min + (textRoom.Size - block) * new Vector2(Share(TextAlign), 0.5f), block).Transformed(ToScreen);
        }
    }

    /// <summary>The lines as they are drawn, each as it reads without markup, and whether a wrap ended it rather than a break.</summary>
    public IEnumerable<(string Text, bool Wrapped, float Width)> DrawnLines
    {
        get
        {
            BreakLines(FittedSize, textRoom.Size.X);
            return [.. lines.Select(line => (string.Concat(symbols.GetRange(line.First, line.End - line.First).Select(symbol => symbol.Letter)),
                line.Wrapped, line.Width))];
        }
    }

    /// <summary>How wide the step that ends the text, "from 1 to 1.1", is drawn, plates and all; none when the text has no step.</summary>
    public float? DrawnStepWidth
    {
        get
        {
            BreakLines(FittedSize, textRoom.Size.X);
            return stepStart < 0 ? null : StepWidth(FittedSize);
        }
    }

    /// <summary>The width of the room that the text wraps in.</summary>
    public float WrapWidth => textRoom.Size.X;

    /// <summary>How wide a text is drawn at the size it is drawn in.</summary>
    public float WidthOf(string text) =>
        text.Sum(letter => letter == '*' ? IconAdvance : Typeface.Advance(letter) + (letter == ' ' && IsOutlined ? Typeface.OutlineReach : 0))
        * FittedSize;

    Typeface Typeface => Scene.Engine.Screen.Typeface;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var block = BreakLines(TextSize, widthLimit);
        return block with { X = MathF.Min(block.X, widthLimit) };
    }

    protected override void ArrangeContent(Rect room)
    {
        textRoom = room;
        for (ownFit = TextSize; ownFit > SmallestSize && !Fits(ownFit);)
            ownFit = MathF.Max(ownFit - 2, SmallestSize);
    }

    protected override void Paint(IPainter painter, in Matrix3x2 transform, float alpha)
    {
        if (Background is not null)
            painter.Draw(Background, Box, transform, Color.White.WithAlpha(alpha));

        var top = textRoom.Centre.Y - BreakLines(fittedSize, textRoom.Size.X).Y / 2;
        PaintPlates(painter, transform, alpha * Tint.A, top);
        PaintPass(painter, transform, alpha * Tint.A, top, outline: true);
        PaintPass(painter, transform, alpha * Tint.A, top, outline: false);
    }

    /// <summary>Draws the plate behind each run of letters edged in their own shade, line by line.</summary>
    void PaintPlates(IPainter painter, in Matrix3x2 transform, float alpha, float top)
    {
        if (Typeface.Plate is not { } plate)
            return;
        foreach (var (box, opacity) in PlateBoxes(top))
            painter.Draw(plate, box, transform, Color.White.WithAlpha(alpha * opacity));
    }

    /// <summary>The plates behind the runs of letters edged in their own shade, in the label's own units.</summary>
    public IEnumerable<Rect> Plates =>
        Typeface.Plate is null ? [] : [.. PlateBoxes(textRoom.Centre.Y - BreakLines(FittedSize, textRoom.Size.X).Y / 2).Select(plate => plate.Box)];

    IEnumerable<(Rect Box, float Opacity)> PlateBoxes(float top)
    {
        var y = top;
        foreach (var (first, end, width, _) in lines)
        {
            var x = textRoom.Min.X + (textRoom.Size.X - width) * Share(TextAlign);
            var runStart = -1f;
            var opacity = 0f;
            for (var i = first; i <= end; i++)
            {
                var isPlated = i < end && IsPlated(i);
                if (isPlated && runStart < 0)
                    (runStart, opacity) = (x, 0);
                if (isPlated)
                    opacity = MathF.Max(opacity, symbols[i].Alpha * (symbols[i].Color ?? Tint).A);
                if (!isPlated && runStart >= 0)
                {
                    yield return (new Rect(new(runStart, y + (Typeface.LineHeight - PlateHeight) / 2 * fittedSize),
                        new(x - runStart, PlateHeight * fittedSize)), opacity);
                    runStart = -1;
                }
                if (i < end)
                    x += AdvanceOf(i) * fittedSize;
            }
            y += fittedSize * Typeface.LineHeight;
        }
    }

    /// <summary>A plate's height, and the air it keeps each side of its letters, in units of the text size.</summary>
    const float PlateHeight = 1.2f, PlateAir = 0.38f;

    void PaintPass(IPainter painter, in Matrix3x2 transform, float alpha, float top, bool outline)
    {
        foreach (var stroke in Strokes(alpha, top, outline))
            painter.Draw(stroke.Sprite, stroke.Box, transform, stroke.Tint);
    }

    /// <summary>
    /// What is drawn of each letter and inline icon, in the label's own units: its outline's strokes first, then its face, with the
    /// symbol each belongs to and its letter.
    /// </summary>
    public IEnumerable<(Sprite Sprite, Rect Box, int Symbol, char Letter)> Glyphs
    {
        get
        {
            var top = textRoom.Centre.Y - BreakLines(FittedSize, textRoom.Size.X).Y / 2;
            return [.. Strokes(1, top, outline: true).Concat(Strokes(1, top, outline: false))
                .Select(stroke => (stroke.Sprite, stroke.Box, stroke.Symbol, symbols[stroke.Symbol].Letter))];
        }
    }

    IEnumerable<(Sprite Sprite, Rect Box, Color Tint, int Symbol)> Strokes(float alpha, float top, bool outline)
    {
        var pen = new Vector2(0, top + fittedSize * Baseline);
        foreach (var (first, end, width, _) in lines)
        {
            pen.X = textRoom.Min.X + (textRoom.Size.X - width) * Share(TextAlign);
            for (var i = first; i < end; pen.X += AdvanceOf(i++) * fittedSize)
            {
                // A plated run's first letter stands past the plate's air.
                var at = IsPlated(i) && !(i > 0 && IsPlated(i - 1)) ? pen + new Vector2(PlateAir * fittedSize, 0) : pen;
                var symbol = symbols[i];
                var size = fittedSize * symbol.Scale;
                var color = symbol.Color ?? Tint.WithAlpha(1);
                var opacity = alpha * symbol.Alpha * color.A;
                if (symbol.IsIcon)
                {
                    if (!outline && Typeface.InlineIcon(symbol.Icon) is { } icon)
                        yield return (icon, new(at + new Vector2(IconAir, -0.96f) * size, new(IconSize * size)), Color.White.WithAlpha(opacity), i);
                }
                else if (symbol.Letter != ' ' && !outline)
                {
                    var box = new Rect(at - Typeface.GlyphOrigin * size, new(Typeface.GlyphBox * size));
                    yield return (Typeface.Glyph(symbol.Letter, false), box, color.WithAlpha(opacity), i);
                }
                else if (symbol.Letter != ' ' && OutlineOf(symbol) is var thickness and > 0)
                {
                    var box = new Rect(at - Typeface.GlyphOrigin * size, new(Typeface.GlyphBox * size));
                    // A light letter is edged in a deep shade of its own colour and casts that shade a little below, so that it stands
                    // out from a light card and the sky alike while its counters and the gaps between letters stay open. On a plate
                    // the edge takes the plate's ink: a halo of the letter's own hue round every stroke filled the plate into a chip
                    // of that colour.
                    if (thickness > 1)
                    {
                        // The letter itself drawn a little aside each way edges it far more finely than the ink's outline.
                        var edge = Typeface.Plate is null ? DeepShadeOf(color) : Typeface.OutlineColor;
                        var (face, shade) = (Typeface.Glyph(symbol.Letter, false), edge.WithAlpha(opacity));
                        yield return (face, box.Moved(new Vector2(0, ShadowDrop * size)), shade, i);
                        for (var way = 0; way < 8; way++)
                        {
                            var angle = way * MathF.Tau / 8;
                            yield return (face, box.Moved(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * FineEdge * size), shade, i);
                        }
                    }
                    else
                        yield return (Typeface.Glyph(symbol.Letter, true), box, Typeface.OutlineColor.WithAlpha(opacity), i);
                }
            }
            pen.Y += fittedSize * Typeface.LineHeight;
        }
    }

    /// <summary>
    /// How a letter is outlined: not at all (0), in ink (1) or in its own deep shade with a drop below, on a plate (2). Every letter of
    /// an outlined text, white or coloured, is outlined in ink, as on a coloured button: a bright green or yellow figure with only a fine
    /// edge of its own faded into an orange button or a blue bar. In a deep text on a light card a phrase in a deep shade reads by
    /// itself, and one in a light colour stands on a dark plate, where on the cream it was lost.
    /// </summary>
    int OutlineOf(in Symbol symbol)
    {
        var isLightPhrase = symbol.Color is { } tagged && Lightness(tagged) >= DeepShade;
        if (IsOutlined)
            return PlatesPhrases && isLightPhrase && !symbol.IsIcon && symbol.Color!.Value.WithAlpha(1) != Tint.WithAlpha(1) ? 2 : 1;
        return isLightPhrase || PlatesDeepPhrases && symbol.Color is not null && !symbol.IsIcon ? 2 : 0;
    }

    /// <summary>How a letter is set off from what it is drawn on.</summary>
    public enum Edge
    {
        None,

        /// <summary>The theme's ink outline, as round white letters on a coloured button.</summary>
        Ink,

        /// <summary>A fine edge in a deep shade of the letter's own colour, with a drop below.</summary>
        OwnShade,
    }

    /// <summary>
    /// The colours that the letters are drawn in, each once, with how they are edged, the colour of that edge (which lies under the
    /// letter's face as well as round it) and the plate behind them, if any.
    /// </summary>
    public IEnumerable<(Color Face, Edge Edge, Color EdgeColour, Sprite? Plate)> Inks
    {
        get
        {
            BreakLines(FittedSize, textRoom.Size.X);
            return symbols.Where(symbol => !symbol.IsIcon && !char.IsWhiteSpace(symbol.Letter) && symbol.Alpha > 0)
                .Select(symbol => (Face: (symbol.Color ?? Tint).WithAlpha(1), Edge: (Edge)OutlineOf(symbol)))
                .Select(ink => (ink.Face, ink.Edge,
                    ink.Edge == Edge.OwnShade && Typeface.Plate is null ? DeepShadeOf(ink.Face) : Typeface.OutlineColor.WithAlpha(1),
                    ink.Edge == Edge.OwnShade ? Typeface.Plate : null)).Distinct().ToList();
        }
    }

    const float DeepShade = 0.45f, FineEdge = 0.06f, ShadowDrop = 0.09f;

    /// <summary>The edge of a light letter: its own colour, darkened and drawn a little toward the theme's ink.</summary>
    Color DeepShadeOf(Color color) => Color.Lerp(color.Shade(0.3f), Typeface.OutlineColor, 0.6f);

    static float Lightness(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
}
