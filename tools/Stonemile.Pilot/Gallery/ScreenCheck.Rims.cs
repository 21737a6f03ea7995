namespace Stonemile.Pilot;

// What a button holds, against the button's own outline.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a text or a bar of a button drawn on the button's outline begins.</summary>
    public const string OnTheRimFlaw = "lies on the outline of its own button";

    /// <summary>How far within a button's edge, in units of the canvas, its outline and rounded corners are drawn.</summary>
    const float Rim = 7;

    /// <summary>How far onto the outline, in pixels, a text's box may reach: the box is a little taller than its letters.</summary>
    const float RimSlack = 2;

    /// <summary>
    /// Texts and bars of a button drawn across the button's own outline, in part over the button and in part over the outline or
    /// past it: a count that hangs over its corner, a timer's bar as wide as the button with its ends on the frame. A tag on a pill
    /// of its own, as a free boost's, is pinned over the corner on purpose, and what lies wholly outside the button is beside it.
    /// </summary>
    static IEnumerable<string> OnTheirButtonsRims(List<Piece> pieces, float pixelsPerUnit)
    {
        var faces = pieces.Where(piece => piece is { Kind: Kind.Panel, Owner: Button, Face: not null } && !IsInWorld(piece.Owner))
            .GroupBy(piece => (Button)piece.Owner).ToDictionary(group => group.Key, group => group.Last().Whole);
        foreach (var piece in pieces.Where(piece => piece.Kind is Kind.Text or Kind.Panel && piece.Owner is not Button
            && !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order != Layers.Flights))
        {
            if (ButtonOf(piece.Owner) is not { } button || !faces.TryGetValue(button, out var face)
                || SelfAndParents(piece.Owner).TakeWhile(widget => widget != button).Any(widget => widget is Label { Background: not null }))
                continue;
            // A text is judged by its ink, outline and all: the box of its letters leaves the outline out.
            var rect = piece.Owner is Label label && piece.Kind == Kind.Text ? InkRect(label) ?? piece.Whole : piece.Whole;
            var inner = face.Grown(-Rim);
            var over = rect.Intersect(face);
            if (over.Size.X <= 0 || over.Size.Y <= 0)
                continue;
            var past = MathF.Max(MathF.Max(inner.Min.X - rect.Min.X, rect.Max.X - inner.Max.X), MathF.Max(inner.Min.Y - rect.Min.Y, rect.Max.Y - inner.Max.Y));
            if (past * pixelsPerUnit > RimSlack)
                yield return $"{Describe(piece)} {OnTheRimFlaw}, {past * pixelsPerUnit:0.#} pixels into it: button '{button.Name}'";
        }
    }

    /// <summary>How far within a raised button's box its lit face is drawn, at the sides and the top and over the darker lip below,
    /// and the rounding of the face's corners, in units of the canvas.</summary>
    const float FaceInset = 6, FaceLip = 23, FaceCorner = 26;

    /// <summary>
    /// Pictures and bars on a raised button that reach past its lit face, onto the ink outline, into a rounded corner or over the
    /// darker lip: an icon at the top line's start cut by the corner's curve, a timer's bar lying on the lip as if it were the
    /// button's foot. What is pinned out over the button's edge on purpose, as a badge, reaches past its box and is beside it.
    /// </summary>
    static IEnumerable<string> OffTheirButtonsFaces(List<Piece> pieces, float pixelsPerUnit)
    {
        var faces = pieces.Where(piece => piece is { Kind: Kind.Panel, Owner: RaisedButton, Face: not null } && !IsInWorld(piece.Owner)
            && piece.Face.Name.StartsWith("raised ", StringComparison.Ordinal))
            .GroupBy(piece => (Button)piece.Owner).ToDictionary(group => group.Key, group => group.Last().Whole);
        foreach (var piece in pieces.Where(piece => piece.Kind is Kind.Picture or Kind.Panel && piece.Owner is not Button && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner).Order != Layers.Flights))
        {
            if (ButtonOf(piece.Owner) is not { } button || !faces.TryGetValue(button, out var face)
                || SelfAndParents(piece.Owner).TakeWhile(widget => widget != button).Any(widget => widget is Label { Background: not null })
                || !face.Grown(RimSlack / pixelsPerUnit).Contains(piece.Whole))
                continue;
            var points = piece.Kind == Kind.Picture && piece.Owner is Image { Sprite: not null } ? ShapeOf(piece) : EdgesOf(piece.Whole);
            var past = points.Count == 0 ? 0 : points.Max(point => PastTheFace(face, point));
            // A picture's shape is its ink: unlike a text's box, it has no air about it to forgive.
            if (past * pixelsPerUnit > (piece.Kind == Kind.Picture ? PictureSlack : RimSlack))
                yield return $"{Describe(piece)} {OffTheFaceFlaw}, {past * pixelsPerUnit:0.#} pixels past it: button '{button.Name}'"
                    + (piece.Owner is Image { Sprite: { } sprite } ? $" ({sprite.Name})" : "");
        }
    }

    const float PictureSlack = 0.5f;

    /// <summary>What a flaw of a picture or a bar off its button's lit face says.</summary>
    public const string OffTheFaceFlaw = "reaches past the lit face of its button";

    /// <summary>Points along a box's sides, its corners rounded as a bar's or a pill's are, by a quarter of its height at most.</summary>
    static List<Vector2> EdgesOf(Rect box)
    {
        var round = MathF.Min(box.Size.X, box.Size.Y) / 4;
        var inner = box.Grown(-round);
        var points = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var share = i / 16f;
            var (x, y) = (float.Lerp(inner.Min.X, inner.Max.X, share), float.Lerp(inner.Min.Y, inner.Max.Y, share));
            points.AddRange([new(x, box.Min.Y), new(x, box.Max.Y), new(box.Min.X, y), new(box.Max.X, y)]);
        }
        return points;
    }

    /// <summary>How far a point lies outside a raised button's lit face, a box with rounded corners; 0 or less within it.</summary>
    static float PastTheFace(Rect button, Vector2 point)
    {
        var lit = new Rect(button.Min + new Vector2(FaceInset), button.Size - new Vector2(2 * FaceInset, FaceInset + FaceLip));
        var core = lit.Grown(-FaceCorner);
        var nearest = Vector2.Clamp(point, core.Min, Vector2.Max(core.Min, core.Max));
        return Vector2.Distance(point, nearest) - FaceCorner;
    }

    /// <summary>
    /// Texts written on a bar or a card, as a timer on its fill or a level on its icon's tile, whose ink, outline and all, runs onto
    /// the frame or past its ends, or on a tile to within a word's space of its frame: the figures are wider than what they are
    /// written on. A button's own texts are judged against its outline.
    /// </summary>
    static IEnumerable<string> TextsPastTheirBars(List<Piece> pieces, float pixelsPerUnit)
    {
        var backs = pieces.Where(piece => piece.Kind == Kind.Panel).Select(piece => piece.Owner).ToHashSet();
        foreach (var text in pieces.Where(piece => piece is { Kind: Kind.Text, Owner: Label { Background: null } } && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner).Order != Layers.Flights))
        {
            var label = (Label)text.Owner;
            if (SelfAndParents(label).Skip(1).FirstOrDefault(backs.Contains) is not { } bar || bar is Button || bar is Canvas
                || bar.ScreenRect.Size.X > CardTextWidths * text.Rect.Size.X || InkRect(label) is not { } ink)
                continue;
            // On a tile, as a level under its icon, the text keeps a word's space clear of the frame besides.
            var air = TileOf(text) == bar ? LeastGap * text.Rect.Size.Y / Math.Max(1, label.DrawnLines.Count()) : 0;
            var inner = bar.ScreenRect.Grown(-Rim - air);
            var past = MathF.Max(MathF.Max(inner.Min.X - ink.Min.X, ink.Max.X - inner.Max.X), 0);
            if (past * pixelsPerUnit > RimSlack)
                yield return $"{Describe(text)} runs past the ends of the bar it is written on, {past * pixelsPerUnit:0.#} pixels: panel '{Name(bar)}'";
        }
    }

    /// <summary>How many times wider than its text a bar or a card may be for the text to be the one that it is made for.</summary>
    const float CardTextWidths = 3;
}
