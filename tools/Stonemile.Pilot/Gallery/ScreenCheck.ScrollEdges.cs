namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a text cut through by the edge of its list begins.</summary>
    public const string CutThroughByTheListFlaw = "is cut through by the edge of its list";

    /// <summary>How a flaw of a strip of a row, left in sight at the edge of its list, begins.</summary>
    public const string StripAtTheListsEdgeFlaw = "is left as a strip at the edge of its list";

    /// <summary>Under this the shade is more clear than not.</summary>
    const float MostlyClear = 0.5f;

    /// <summary>
    /// Texts that a list's edge cuts through where the list shades its content out: the shade reads a row cut at the edge as more to
    /// come only where it hides what is cut. Where the part of the text in sight reaches where the shade is
    /// more clear than not, the feet of the letters read as a strip of broken words.
    /// </summary>
    static IEnumerable<string> TextsCutThroughByListEdges(List<Piece> pieces, float graze)
    {
        foreach (var text in pieces.Where(piece => piece.Kind == Kind.Text && IsInList(piece.Owner)))
        {
            var list = SelfAndParents(text.Owner).OfType<ScrollView>().First();
            if (list.EdgeFades is null || list.Size.Y <= 0)
                continue;
            var (box, whole, scale) = (list.ScreenRect, text.Whole, list.ScreenRect.Size.Y / list.Size.Y);
            var cutAtStart = list.FadesAtStart && whole.Min.Y < box.Min.Y - graze && whole.Max.Y > box.Min.Y + graze;
            var cutAtEnd = list.FadesAtEnd && whole.Max.Y > box.Max.Y + graze && whole.Min.Y < box.Max.Y - graze;
            if ((cutAtStart && list.ShadeAt((whole.Max.Y - graze - box.Min.Y) / scale, atStart: true) < MostlyClear)
                || (cutAtEnd && list.ShadeAt((box.Max.Y - whole.Min.Y - graze) / scale, atStart: false) < MostlyClear))
                yield return $"{CutThroughByTheListFlaw}, its letters in sight where the shade is more clear than not: {Describe(text)}";
        }
    }

    /// <summary>How a flaw of a text that ends in blank lines in a list begins.</summary>
    public const string BlankFootFlaw = "ends in an empty line at the foot of its list";

    /// <summary>
    /// A text of a list that ends in an empty line, as a log whose every message is followed by a blank one: scrolled to its end, as a
    /// log is, the list shows an empty band under the last line, and a bar beside it, which read as a box cut off.
    /// </summary>
    static IEnumerable<string> BlankFeetOfLists(List<Piece> pieces)
    {
        foreach (var text in pieces.Where(piece => piece is { Kind: Kind.Text, Owner: Label } && IsInList(piece.Owner)))
        {
            if (((Label)text.Owner).DrawnLines.ToList() is [.., _, (var last, _, _)] && last.Trim() == "")
                yield return $"{BlankFootFlaw}: {Describe(text)}";
        }
    }

    /// <summary>What a flaw of a blank bar under a list's foot says.</summary>
    public const string SliverUnderTheListFlaw = "a blank bar under the foot of a list reads as a row cut off";

    /// <summary>
    /// A bar with nothing on it under the foot of a list of rows, as wide as a row and much lower: the top of a further row peeking
    /// out, meant to say that the list holds more, read as a seventh row cut off by the list's foot.
    /// </summary>
    static IEnumerable<string> SliversUnderLists(List<Piece> pieces)
    {
        foreach (var list in pieces.Select(piece => SelfAndParents(piece.Owner).OfType<ScrollView>().FirstOrDefault()).OfType<ScrollView>().Distinct())
        {
            var rows = list.Content.Children.OfType<Widget>().Where(row => row.IsShown && row.ScreenRect.Size.Y > 0).ToList();
            if (rows.Count == 0)
                continue;
            var (box, row) = (list.ScreenRect, rows[0].ScreenRect.Size);
            foreach (var bar in pieces.Where(piece => piece.Kind == Kind.Panel && piece.Opacity >= 0.5f && !IsInList(piece.Owner)
                && !piece.Owner.Children.OfType<Widget>().Any(child => child.IsShown)))
            {
                var at = bar.Rect;
                var across = at.Intersect(new Rect(new(box.Min.X, at.Min.Y), new(box.Size.X, at.Size.Y))).Size.X;
                if (at.Size.Y < 0.4f * row.Y && across >= 0.8f * MathF.Min(row.X, at.Size.X) && at.Size.X >= 0.6f * row.X
                    && at.Min.Y >= box.Max.Y - row.Y / 4 && at.Min.Y <= box.Max.Y + row.Y / 2)
                    yield return $"{SliverUnderTheListFlaw}: {Describe(bar)}";
            }
        }
    }

    /// <summary>
    /// Rows of a shaded list of which the edge leaves less in sight than its shade is long, with something on them, a text, an icon
    /// or a button, drawn where the shade is more clear than not: the end of a row read as a strip of broken pieces, not as more to
    /// come.
    /// </summary>
    static IEnumerable<string> StripsAtListEdges(List<Piece> pieces, float graze)
    {
        foreach (var piece in pieces.Where(piece => IsInList(piece.Owner) && piece.Kind != Kind.Curtain))
        {
            var list = SelfAndParents(piece.Owner).OfType<ScrollView>().First();
            if (list.EdgeFades is not var (_, _, length, _) || list.Size.Y <= 0
                || list.Content.Children.Contains(piece.Owner) || list.Content == piece.Owner)
                continue;
            var (box, whole, scale) = (list.ScreenRect, piece.Whole, list.ScreenRect.Size.Y / list.Size.Y);
            foreach (var atStart in new[] { true, false })
            {
                var inSight = list.ShadeLength(atStart);
                if (inSight <= 0 || inSight >= length)
                    continue;
                var cut = atStart ? whole.Min.Y < box.Min.Y - graze && whole.Max.Y > box.Min.Y + graze
                    : whole.Max.Y > box.Max.Y + graze && whole.Min.Y < box.Max.Y - graze;
                var farEnd = atStart ? whole.Max.Y - graze - box.Min.Y : box.Max.Y - whole.Min.Y - graze;
                if (cut && list.ShadeAt(farEnd / scale, atStart) < MostlyClear)
                    yield return $"{StripAtTheListsEdgeFlaw}, {inSight:0} of its row in sight where the shade is more clear than not: "
                        + Describe(piece);
            }
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a list whose window stands mostly empty begins.</summary>
    public const string ListMostlyEmptyFlaw = "stands mostly empty below what it holds";

    /// <summary>A list's window taller than this, in its units, is a panel's main part, not a strip.</summary>
    const float TallList = 400;

    /// <summary>
    /// Tall lists of a panel that hold something but whose window is left empty over more than half its height below it: a bag of a
    /// few things read as a panel left half made.
    /// </summary>
    static IEnumerable<string> ListsMostlyEmpty(List<Piece> pieces)
    {
        foreach (var group in pieces.Where(piece => !IsInWorld(piece.Owner) && IsInList(piece.Owner))
            .GroupBy(piece => SelfAndParents(piece.Owner).OfType<ScrollView>().First()))
        {
            var (list, box) = (group.Key, group.Key.ScreenRect);
            if (list.Size.Y < TallList || list.Content == null)
                continue;
            var foot = group.Where(piece => !list.Content.Children.Contains(piece.Owner) && piece.Owner != list.Content)
                .Select(piece => piece.Rect.Max.Y).DefaultIfEmpty(box.Min.Y).Max();
            if (group.Any() && box.Max.Y - foot > box.Size.Y / 2)
                yield return $"list '{Name(list)}' {ListMostlyEmptyFlaw}: {(box.Max.Y - foot) / box.Size.Y:P0} of it";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a list that shows a blank band where it holds more begins.</summary>
    public const string BlankBandFlaw = "leaves a blank band where it holds more";

    /// <summary>A band of a list left blank, at least this share of one of its rows tall, reads as a gap in the panel.</summary>
    const float BandOfARow = 0.4f;

    /// <summary>
    /// Lists of rows that, where they hold more beyond an edge, leave a blank band at that edge: a sliver of a row hidden whole under
    /// the shade at the top, or the window ended on its last whole row at rest, with the room under it left empty.
    /// </summary>
    static IEnumerable<string> BlankBandsInLists(GameDriver game)
    {
        foreach (var list in game.Widgets.OfType<ScrollView>().Where(list => list.IsShown && list.CanScroll && list.Size.Y > 0))
        {
            var rows = list.Content.Children.OfType<Widget>().Where(row => row.ActiveSelf).Select(row => row.ScreenRect).ToList();
            if (rows.Count < 2 || rows.Max(row => row.Size.X) < list.ScreenRect.Size.X / 2)
                continue;
            var (box, scale, row) = (list.ScreenRect, list.ScreenRect.Size.Y / list.Size.Y, rows.Average(row => row.Size.Y));
            var top = list.HidesWhole(atStart: true) ? list.ShadeLength(atStart: true) * scale : 0;
            var foot = list.HidesWhole(atStart: false) ? list.ShadeLength(atStart: false) * scale : 0;
            if (list.EndsOnWholeItems && list.Offset == 0
                && rows.Where(each => each.Max.Y <= box.Max.Y + 0.5f).Select(each => each.Max.Y).DefaultIfEmpty(box.Max.Y).Max() is var end)
                foot = MathF.Max(foot, box.Max.Y - end);
            foreach (var (edge, band) in new[] { ("top", top), ("foot", foot) })
            {
                if (band > BandOfARow * row)
                    yield return $"list '{Name(list)}' {BlankBandFlaw}, at its {edge}: {band / row:P0} of a row";
            }
        }
    }
}
