namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>The least room between a text and what stands beside it, as a share of the text's height: a word's space.</summary>
    const float LeastGap = 0.15f;

    /// <summary>
    /// Texts of the interface set beside another text or a button, in line with it, with hardly any room between them: a balance run
    /// into its plus sign.
    /// </summary>
    static IEnumerable<string> Crowded(List<Piece> pieces, float pixelsPerUnit)
    {
        for (var j = 0; j < pieces.Count; j++)
        {
            var text = pieces[j];
            if (text.Kind != Kind.Text || IsInWorld(text.Owner) || CanvasOf(text.Owner).Order == Layers.Flights)
                continue;
            for (var i = 0; i < pieces.Count; i++)
            {
                var other = pieces[i];
                var beside = other.Kind == Kind.Text || other.Kind != Kind.Curtain && other.Owner is Button { Reacts: true };
                if (i == j || !beside
                    || (other.Kind == Kind.Text && i < j) || CanvasOf(other.Owner) != CanvasOf(text.Owner)
                    || IsWithin(other.Owner, text.Owner) || IsWithin(text.Owner, other.Owner))
                    continue;
                var (a, b) = (text.Rect, other.Rect);
                var least = LeastGap * a.Size.Y;
                var across = MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X);
                var inLine = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
                if (inLine > 0.5f * MathF.Min(a.Size.Y, b.Size.Y) && across > -Graze / pixelsPerUnit && across < least
                    && !IsHidden(pieces, Math.Min(i, j), Math.Max(i, j), a.Intersect(b.Grown(least))))
                    yield return $"{Describe(text)} crowds what stands beside it, {across * pixelsPerUnit:0.#} pixels apart: {Describe(other)}";
            }
        }
    }
    /// <summary>
    /// The least room between a text's own pill and an icon beside it or under it, as a share of a line's height; and how much
    /// taller than the pill an icon may be and still be counted, not a backdrop.
    /// </summary>
    const float LeastPillGap = 0.25f, IconOverPill = 2.5f;

    /// <summary>
    /// Texts on a pill of their own, as a name plate or a reward's figure, set against an icon or a button of the interface that is not
    /// theirs, or with hardly any room beside or under it: an iceberg's name pressed on a layer's chest, a card's close button on
    /// the end of its title's plate. A badge on its own button's picture is
    /// set there on purpose.
    /// </summary>
    static IEnumerable<string> PillsOnIcons(List<Piece> pieces, float pixelsPerUnit)
    {
        foreach (var pill in pieces.Where(piece => piece is { Kind: Kind.Panel, Owner: Label { Background: not null } }
            && !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order != Layers.Flights))
        {
            // A card that a text is written on is not its pill.
            if (pieces.FirstOrDefault(piece => piece.Kind == Kind.Text && piece.Owner == pill.Owner) is not { Owner: not null } text
                || pill.Rect.Size.Y > 2.5f * text.Rect.Size.Y)
                continue;
            // An icon, or a button's face beside it, as a close button at the end of a title's plate.
            foreach (var icon in pieces.Where(piece => (piece.Kind == Kind.Picture || piece is { Kind: Kind.Panel, Owner: Button { Reacts: true } })
                && !IsInWorld(piece.Owner)
                && CanvasOf(piece.Owner).Order != Layers.Flights && !IsWithin(pill.Owner, piece.Owner) && !IsWithin(piece.Owner, pill.Owner)
                && (ButtonOf(piece.Owner) is not { } button || button != ButtonOf(pill.Owner))
                // A pop-up's own title stands over the panel beneath as over the world.
                && (CanvasOf(pill.Owner) is not Modal || CanvasOf(piece.Owner) == CanvasOf(pill.Owner))
                // What a card laid over it hides, as the bag's cells under a rune's card, is not seen beside the text.
                && !IsHidden(pieces, pieces.IndexOf(piece), -1, piece.Rect)))
            {
                var (a, b) = (pill.Rect, icon.Rect);
                // Two framed shapes side by side, a plate and a button, read as joined at a word's space: a button keeps twice that.
                var isButton = icon.Kind == Kind.Panel;
                var least = LeastPillGap * text.Rect.Size.Y / Math.Max(1, ((Label)text.Owner).DrawnLines.Count()) * (isButton ? 2 : 1);
                if (b.Size.Y > IconOverPill * a.Size.Y)
                    continue;
                var across = MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X);
                var down = MathF.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y);
                // Beside it and in line with it, or under it and over a part of its width; a graze of the icon's box's clear margin
                // at a corner is not counted.
                if (across < least && down < least && MathF.Max(across, down) > -IconMargin * MathF.Min(b.Size.X, b.Size.Y)
                    && (across < -IconMargin * b.Size.X && !isButton || down < -IconMargin * b.Size.Y))
                    yield return $"{Describe(pill)} of a text stands against an icon, {MathF.Max(across, down) * pixelsPerUnit:0.#} pixels apart: {Describe(icon)}";
            }
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>
    /// A text set under the icon of its own button with less room than a word's space between the text and the foot of the icon's
    /// drawn shape, read from its picture, as a tile's level under its piece or a line under a counter's badge: the letters' outline
    /// lies on the art. A raised button's caption across the foot of its picture is stamped there on purpose.
    /// </summary>
    static IEnumerable<string> TextsAgainstTheirIcons(List<Piece> pieces, float pixelsPerUnit)
    {
        foreach (var text in pieces.Where(piece => piece.Kind == Kind.Text && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner).Order != Layers.Flights))
        {
            // A button's, or else a tile's: the card that holds the text and its icon, as a row's picture with its level under it.
            if ((ButtonOf(text.Owner) ?? TileOf(text)) is not { } button
                || button.Background?.Name.StartsWith("raised", StringComparison.Ordinal) == true)
                continue;
            foreach (var icon in pieces.Where(piece => piece is { Kind: Kind.Picture, Face: not null }
                && (ButtonOf(piece.Owner) ?? TileOf(piece)) == button))
            {
                var (a, b) = (text.Rect, icon.Rect);
                var (from, to) = (MathF.Max(a.Min.X, b.Min.X), MathF.Min(a.Max.X, b.Max.X));
                if (b.Centre.Y >= a.Min.Y || to <= from || b.Max.Y < a.Min.Y - a.Size.Y)
                    continue;
                var line = a.Size.Y / Math.Max(1, ((Label)text.Owner).DrawnLines.Count());
                if (ShapeFoot(icon, from, to) is { } foot && a.Min.Y - foot < LeastGap * line)
                {
                    yield return $"{Describe(text)} stands against the foot of its icon, {(a.Min.Y - foot) * pixelsPerUnit:0.#} pixels apart: "
                        + Describe(icon);
                    break;
                }
            }
        }
    }

    /// <summary>The nearest card that a piece lies on and that is not much wider than it is tall, as a tile under an icon.</summary>
    static Widget? TileOf(Piece piece) =>
        SelfAndParents(piece.Owner).Skip(1).FirstOrDefault(widget => widget is not Canvas && widget.Background is not null
            && widget is not Label) is { } card && card.ScreenRect.Size.X < TileShape * card.ScreenRect.Size.Y
            && card.ScreenRect.Size.Y < TileShape * card.ScreenRect.Size.X ? card : null;

    /// <summary>How many times wider than tall, or taller than wide, a card may be to be a tile.</summary>
    const float TileShape = 1.6f;

    /// <summary>The lowest line of a picture where its drawn shape shows between two places across, or none.</summary>
    static float? ShapeFoot(Piece icon, float from, float to)
    {
        const int across = 16, down = 48;
        var box = icon.Rect;
        for (var y = down - 1; y >= down / 2; y--)
        {
            var at = box.Min.Y + box.Size.Y * (y + 0.5f) / down;
            for (var x = 0; x < across; x++)
            {
                if (ColourAt(icon.Face!, icon.Whole, new(from + (to - from) * (x + 0.5f) / across, at)).A * icon.Opacity >= 0.5f)
                    return box.Min.Y + box.Size.Y * (y + 1f) / down;
            }
        }
        return null;
    }
}

public static partial class ScreenCheck
{
    /// <summary>
    /// A text set in line beside a picture of its own button, or of its own counter, with less room than a word's space between the
    /// text and the side of the picture's drawn shape, read from its picture: a boost's daily count run into its video tag, a
    /// balance of six figures into its currency's icon.
    /// </summary>
    static IEnumerable<string> TextsBesideTheirIcons(List<Piece> pieces, float pixelsPerUnit)
    {
        foreach (var text in pieces.Where(piece => piece.Kind == Kind.Text && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner).Order != Layers.Flights))
        {
            if (OwnerOf(text.Owner) is not { } button)
                continue;
            foreach (var icon in pieces.Where(piece => piece is { Kind: Kind.Picture, Face: not null } && OwnerOf(piece.Owner) == button))
            {
                var (a, b) = (text.Rect, icon.Rect);
                var (top, bottom) = (MathF.Max(a.Min.Y, b.Min.Y), MathF.Min(a.Max.Y, b.Max.Y));
                if (bottom - top < 0.5f * MathF.Min(a.Size.Y, b.Size.Y))
                    continue;
                var right = b.Centre.X > a.Max.X;
                if (!right && b.Centre.X > a.Min.X || MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X) > a.Size.Y)
                    continue;
                var line = a.Size.Y / Math.Max(1, ((Label)text.Owner).DrawnLines.Count());
                if (ShapeSide(icon, top, bottom, fromLeft: right) is { } side
                    && (right ? side - a.Max.X : a.Min.X - side) is var gap && gap < LeastGap * line && gap > -0.5f * line)
                {
                    yield return $"{Describe(text)} runs into the side of a picture beside it, {gap * pixelsPerUnit:0.#} pixels apart: "
                        + Describe(icon);
                    break;
                }
            }
        }
    }

    /// <summary>The button or the counter that a widget is part of.</summary>
    static Widget? OwnerOf(Widget widget) => SelfAndParents(widget).FirstOrDefault(at => at is Button or Counter);

    /// <summary>The outermost line, from the left or the right, where a picture's drawn shape shows between two heights, or none.</summary>
    static float? ShapeSide(Piece icon, float top, float bottom, bool fromLeft)
    {
        const int across = 48, down = 12;
        var box = icon.Rect;
        for (var i = 0; i < across; i++)
        {
            var x = fromLeft ? i : across - 1 - i;
            var at = box.Min.X + box.Size.X * (x + 0.5f) / across;
            for (var y = 0; y < down; y++)
            {
                if (ColourAt(icon.Face!, icon.Whole, new(at, top + (bottom - top) * (y + 0.5f) / down)).A * icon.Opacity >= 0.5f)
                    return box.Min.X + box.Size.X * (fromLeft ? x : x + 1f) / across;
            }
        }
        return null;
    }
}

public static partial class ScreenCheck
{
    /// <summary>
    /// Pictures drawn between a counter's icon and its number, as a warning set in the pill before the figures: the counter reads as
    /// its icon, a sign and a number, and the sign as a part of the amount. What follows the number, as a plus sign, is beside it.
    /// </summary>
    static IEnumerable<string> PicturesInsideCounters(List<Piece> pieces)
    {
        foreach (var number in pieces.Where(piece => piece.Kind == Kind.Text && piece.Owner.ParentWidget?.ParentWidget is Counter))
        {
            var counter = (Counter)number.Owner.ParentWidget!.ParentWidget!;
            if (counter.Number != number.Owner || pieces.FirstOrDefault(piece => piece.Owner == counter.Picture) is not { Owner: not null } icon)
                continue;
            foreach (var picture in pieces.Where(piece => piece.Kind == Kind.Picture && piece.Owner != counter.Picture
                && IsWithin(counter, piece.Owner)))
            {
                var (a, b) = (picture.Rect, number.Rect);
                var inLine = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > 0.5f * MathF.Min(a.Size.Y, b.Size.Y);
                if (inLine && a.Centre.X < b.Min.X && a.Centre.X > icon.Rect.Max.X - IconMargin * icon.Rect.Size.X)
                    yield return $"{Describe(picture)} stands between a counter's icon and its number: {Describe(number)}";
            }
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of an icon set apart from its button's text begins.</summary>
    public const string IconApartFromItsTextFlaw = "stands apart from its button's text";

    /// <summary>
    /// An icon drawn on a button of one text, set in the button's middle, in line with the text but further from it than half as far
    /// again as the text is tall: a mark that belongs to the words, an arrow that says the upgrade can be had, reads as something left
    /// over at the button's end.
    /// </summary>
    static IEnumerable<string> IconsApartFromTheirTexts(List<Piece> pieces, float pixelsPerUnit)
    {
        var texts = pieces.Where(piece => piece.Kind == Kind.Text && !IsInWorld(piece.Owner) && ButtonOf(piece.Owner) is not null)
            .GroupBy(piece => ButtonOf(piece.Owner)!).Where(group => group.Count() == 1).Select(group => (Button: group.Key, Text: group.Single()));
        foreach (var (button, text) in texts)
        {
            var (a, box) = (text.Rect, button.ScreenRect);
            if (((Label)text.Owner).DrawnLines.Count() != 1 || MathF.Abs(a.Centre.X - box.Centre.X) > 0.1f * box.Size.X)
                continue;
            foreach (var icon in pieces.Where(piece => piece is { Kind: Kind.Picture, Face: not null } && box.Contains(piece.Rect.Centre)
                && CanvasOf(piece.Owner) == CanvasOf(button) && (ButtonOf(piece.Owner) ?? button) == button))
            {
                var b = icon.Rect;
                var (top, bottom) = (MathF.Max(a.Min.Y, b.Min.Y), MathF.Min(a.Max.Y, b.Max.Y));
                if (bottom - top < 0.5f * MathF.Min(a.Size.Y, b.Size.Y))
                    continue;
                var gap = MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X);
                if (gap > 1.5f * a.Size.Y)
                {
                    yield return $"{Describe(icon)} {IconApartFromItsTextFlaw}, {gap * pixelsPerUnit:0} pixels from it: {Describe(text)}";
                    break;
                }
            }
        }
    }
}
