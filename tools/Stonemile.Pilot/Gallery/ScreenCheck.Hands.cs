namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How much of a hand's drawn shape may lie on a text, or within what it points at, before it covers it: its fingertip.</summary>
    const float HandOnText = 0.01f, HandWithin = 0.15f;

    /// <summary>
    /// Pointing hands, as the guide's over a button it speaks of, that lie over a text where their shape is drawn, the button's own
    /// caption or a word beside it, or that lie half within what they point at and half out past its edge: a hand points at its
    /// widget from outside it, its fingertip at the edge, and leaves every word whole.
    /// </summary>
    static IEnumerable<string> HandsOverTexts(List<Piece> pieces)
    {
        for (var h = 0; h < pieces.Count; h++)
        {
            var hand = pieces[h];
            if (hand.Kind != Kind.Picture || hand.Face != Icons.Finger || ShapeOf(hand) is not { Count: > 0 } shape)
                continue;
            // What lies behind a curtain under the hand, as the guide's dim, is set back on purpose, but for what its hole shows.
            var curtain = pieces.FindLastIndex(h, piece => piece.Kind == Kind.Curtain);
            var hole = curtain >= 0 && pieces[curtain].Owner is Cutout { Target: Widget shown } cutout
                ? shown.ScreenRect.Grown(cutout.Reach) : (Rect?)null;
            foreach (var text in pieces.Take(h).Where((piece, i) => piece.Kind == Kind.Text && !IsInWorld(piece.Owner)
                && piece.Rect.Overlaps(hand.Rect) && (i > curtain || hole is { } lit && lit.Contains(piece.Rect.Centre))))
            {
                var on = shape.Count(point => text.Rect.Contains(point));
                if (on > HandOnText * shape.Count)
                    yield return $"a pointing hand lies over a text: picture '{Name(hand.Owner)}' over {Describe(text)}";
            }
            // Another button's icon, as the picture of an ad button beside the one it points at, even set back behind a guide's dim:
            // hidden under the hand's shape, the button no longer says what it is.
            foreach (var icon in pieces.Take(h).Where(piece => piece.Kind == Kind.Picture && !IsInWorld(piece.Owner)
                && piece.Rect.Overlaps(hand.Rect) && ButtonOf(piece.Owner) is { } button && !IsWithin(button, hand.Owner)
                && button != ButtonOf(hand.Owner)))
            {
                var cells = IconCells(icon.Rect);
                if (cells.Count(cell => shape.Any(point => cell.Contains(point))) > HandOverIcon * cells.Count)
                    yield return $"a pointing hand hides an icon: picture '{Name(hand.Owner)}' over picture '{Name(icon.Owner)}'";
            }
            // What it points at, and the pill that holds that, as a balance's with its button.
            var pill = SelfAndParents(hand.Owner).Skip(1).FirstOrDefault(each => each.Background == Skins.Pill);
            foreach (var target in new[] { hand.Owner.ParentWidget, pill }.OfType<Widget>().Distinct())
            {
                // Within the shape that it is drawn in, as a pill's rounded end, or within its box if it is not drawn.
                var box = target.ScreenRect;
                var within = shape.Count(point => box.Contains(point)
                    && (target.Background is not { } face || ColourAt(face, box, point).A >= 0.5f)) / (float)shape.Count;
                if (within > HandWithin && within < 1 - HandWithin)
                    yield return $"a pointing hand lies across the edge of what it points at, {within:P0} within: picture " +
                        $"'{Name(hand.Owner)}' at '{Name(target)}'";
            }
        }
    }

    /// <summary>How a flaw of a hand that points at a pill's button from over the world begins.</summary>
    public const string HandOffThePillFlaw = "a pointing hand hangs off its pill over the world";

    /// <summary>How much of such a hand's drawn shape must lie on the HUD's own plates for it to read as the pill's.</summary>
    const float HandOnThePill = 0.9f;

    /// <summary>
    /// A hand of the HUD that points at a button on one of the top bar's pills, as the map's Use, and lies beside the pill over the
    /// world: between the bar's pills it hangs over a station's arms, a pot or a worker, and reads as something of the world or a
    /// stray cursor. It keeps to the pill, or to the plate that holds the pill.
    /// </summary>
    static IEnumerable<string> HandsOffTheirPills(List<Piece> pieces)
    {
        for (var h = 0; h < pieces.Count; h++)
        {
            var hand = pieces[h];
            if (hand.Kind != Kind.Picture || hand.Face != Icons.Finger || IsInWorld(hand.Owner) || CanvasOf(hand.Owner).Order != Layers.Hud
                || ShapeOf(hand) is not { Count: > 0 } shape)
                continue;
            // What it points at: the button it belongs to, or, for a hand kept beside a pill, the button on the pill under its place.
            var pill = pieces.Take(h).LastOrDefault(piece => piece.Kind == Kind.Panel && piece.Face == Skins.Pill && !IsInWorld(piece.Owner)
                && piece.Rect.Grown(hand.Rect.Size.X).Contains(hand.Rect.Centre)
                && SelfAndParents(piece.Owner).Any(each => each.Children.OfType<Widget>().Any(child => child is Button { ActiveSelf: true }
                    && piece.Rect.Contains(child.ScreenRect.Centre))));
            if (pill.Owner is null)
                continue;
            var plates = pieces.Take(h).Where(piece => piece.Kind == Kind.Panel && piece.Opacity >= 0.5f && !IsInWorld(piece.Owner)).ToList();
            var on = shape.Count(point => plates.Any(plate => plate.Rect.Contains(point) && (plate.Face is not { } face
                || ColourAt(face, plate.Whole, point).A >= 0.5f))) / (float)shape.Count;
            if (on < HandOnThePill)
                yield return $"{HandOffThePillFlaw}, {on:P0} on the HUD: picture '{Name(hand.Owner)}' beside '{Name(pill.Owner)}'";
        }
    }

    /// <summary>How much of another button's icon a pointing hand may lie over: more, and the picture is lost under it.</summary>
    const float HandOverIcon = 0.4f;

    /// <summary>An icon's box cut into a grid of eight by eight cells.</summary>
    static List<Rect> IconCells(Rect box)
    {
        const int across = 8;
        var (cells, size) = (new List<Rect>(), box.Size / across);
        for (var y = 0; y < across; y++)
        {
            for (var x = 0; x < across; x++)
                cells.Add(new Rect(box.Min + size * new Vector2(x, y), size));
        }
        return cells;
    }

    /// <summary>The points of the screen that a picture's drawn shape covers, on a fine grid over its box, turned as it is drawn.</summary>
    static List<Vector2> ShapeOf(Piece picture)
    {
        var image = (Image)picture.Owner;
        if (!Matrix3x2.Invert(image.ToScreen, out var toLocal))
            return [];
        var box = image.Padding.Inside(new(default, image.Size));
        var size = image.Sprite!.Size;
        var fitted = size * MathF.Min(box.Size.X / size.X, box.Size.Y / size.Y);
        var local = new Rect(box.Centre - fitted / 2, fitted);
        const int across = 40;
        var points = new List<Vector2>();
        var screen = picture.Rect;
        for (var y = 0; y < across; y++)
        {
            for (var x = 0; x < across; x++)
            {
                var at = screen.Min + screen.Size * new Vector2((x + 0.5f) / across, (y + 0.5f) / across);
                var inside = Vector2.Transform(at, toLocal);
                if (local.Contains(inside) && ColourAt(image.Sprite, local, inside).A * picture.Opacity >= 0.5f)
                    points.Add(at);
            }
        }
        return points;
    }
}
