using System.Collections.Concurrent;

namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>
    /// How far apart in lightness, as the ratio of the lighter's luminance to the darker's, a letter's face must stand from what it is
    /// drawn on to read: bare, with only the fine edge in its own shade, or in a strong colour outlined in ink on a bar's fill or a
    /// button's face. A letter outlined in ink reads on most things; but a bar's fill, or a button's, is a band of flat colour hardly
    /// taller than its number, and a green number on a bright blue fill, or a pink price on a grey button, much as light as it, shows
    /// its outline and little else.
    /// </summary>
    const float BareContrast = 2f, FineEdgedContrast = 1.6f, ColouredOnAFillContrast = 1.8f;

    /// <summary>
    /// How far a white letter outlined in ink must stand from what it is drawn on: on a pale cream well or card nearly as light as
    /// its face, the outline alone shows, and the figure reads weaker than the same figure on a coloured tile.
    /// </summary>
    const float WhiteInkEdgedContrast = 1.3f;

    /// <summary>How far apart a letter's strongest and weakest channels lie for its face to count as coloured, not white or grey.</summary>
    const float Coloured = 0.3f;

    /// <summary>
    /// Texts of the interface whose letters stand out too little from the card, the button or the bar beneath them, as a bright green
    /// figure on an orange button or a yellow one on a cream card: the colour is read from the picture of what lies under the text's
    /// middle, where the player sees it.
    /// </summary>
    static IEnumerable<string> FaintTexts(List<Piece> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            // A text that a card above hides, as a price under a row's lock, is not read at all.
            if (pieces[i] is not { Kind: Kind.Text, Owner: Label label } text || IsHidden(pieces, i, -1, text.Rect))
                continue;
            if (Backdrop(pieces, i) is not var (under, onAFill))
                continue;
            foreach (var (face, edge, edgeColour, plate) in label.Inks)
            {
                var need = edge switch
                {
                    Label.Edge.Ink => onAFill && IsColoured(face) ? ColouredOnAFillContrast
                        : Contrast(face, Color.White) < 1.15f ? WhiteInkEdgedContrast : 0,
                    Label.Edge.OwnShade => FineEdgedContrast,
                    _ => BareContrast,
                };
                var (seenFace, behind) = AsSeen(face, edge, edgeColour, plate, under, text.Opacity);
                if (Contrast(seenFace, behind) is var ratio && ratio < need)
                    yield return $"reads faintly on what lies under it, {ratio:0.0} to 1 in {edge} edge: {Describe(text)}";
            }
        }
    }

    /// <summary>
    /// The colours that the eye gets of a letter's face and of what stands round it, for a text drawn at an opacity: a faded line lets
    /// the card through its plate, so a dark plate turns grey, and lets its own edge through the face, so a bright green letter
    /// over its dark edge turns a dull green; the two may come out nearly as light as each other, however far apart they stand at
    /// full strength. Where the letter is edged, the edge's copies, drawn a little aside each way, lie under the whole face.
    /// </summary>
    static (Color Face, Color Behind) AsSeen(Color face, Label.Edge edge, Color edgeColour, Sprite? plate, Color under, float opacity)
    {
        var behind = plate is null ? under : Over(ColourAt(plate, new(default, plate.Size), plate.Size / 2).WithAlpha(1), under, opacity);
        var beneathFace = edge == Label.Edge.None ? behind : Over(edgeColour, behind, 1 - (1 - opacity) * (1 - opacity));
        return (Over(face, beneathFace, opacity), behind);

        static Color Over(Color top, Color bottom, float share) => Color.Lerp(bottom, top, Math.Clamp(share, 0, 1)).WithAlpha(1);
    }

    /// <summary>
    /// Below this size in pixels a bare text, drawn with no edge, needs <see cref="SmallBareContrast"/> against what it is drawn on:
    /// letters hardly larger than the smallest the window allows show strokes of a pixel or two, which the eye reads only in strong
    /// ink; the same soft grey that reads well in a heading turns a line of small figures into a pale smudge.
    /// </summary>
    const float SmallPixels = 14.5f, SmallBareContrast = 4.5f;

    /// <summary>
    /// Small bare texts of the panels and pop-ups in too soft an ink for their size, as a station's count on a cream card: what is read
    /// there is read closely, line by line.
    /// </summary>
    static IEnumerable<string> SmallAndPale(List<Piece> pieces, float pixelsPerUnit)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is not { Kind: Kind.Text, Owner: Label label } text || IsInWorld(label)
                || CanvasOf(label).Order is < Layers.Docked or >= Layers.Flights || IsHidden(pieces, i, -1, text.Rect)
                || label.FittedSize * RestingScale(label) * pixelsPerUnit is var pixels && pixels >= SmallPixels
                || Backdrop(pieces, i) is not var (under, _))
                continue;
            foreach (var (face, edge, edgeColour, plate) in label.Inks.Where(ink => ink.Edge == Label.Edge.None))
            {
                var (seenFace, behind) = AsSeen(face, edge, edgeColour, plate, under, text.Opacity);
                if (Contrast(seenFace, behind) is var ratio && ratio < SmallBareContrast)
                    yield return $"is small and pale, {pixels:0.#} pixels at {ratio:0.0} to 1: {Describe(text)}";
            }
        }
    }

    static bool IsColoured(Color face) =>
        MathF.Max(face.R, MathF.Max(face.G, face.B)) - MathF.Min(face.R, MathF.Min(face.G, face.B)) >= Coloured;

    /// <summary>
    /// The colour of what the screen shows under a text's middle, of the interface, and whether that is a bar's fill or the face of
    /// the button the text is written on; none where the world shows.
    /// </summary>
    static (Color Colour, bool IsFill)? Backdrop(List<Piece> pieces, int text)
    {
        var at = pieces[text].Rect.Centre;
        for (var k = text - 1; k >= 0; k--)
        {
            var lower = pieces[k];
            if (lower.Kind == Kind.Text || !lower.Rect.Contains(at))
                continue;
            if (lower.Kind == Kind.Curtain)
                return null;
            var color = lower.Face is { } face ? ColourAt(face, lower.Whole, at) * lower.Tint : lower.Tint;
            if (color.A * lower.Opacity >= 0.5f)
                return (color.WithAlpha(1),
                    lower.Face == Skins.Fill || lower.Owner is RaisedButton && IsWithin(lower.Owner, pieces[text].Owner));
        }
        return null;
    }

    static readonly ConcurrentDictionary<string, Bitmap> Baked = [];

    /// <summary>The colour of a picture drawn over a box at a point of it, a nine-patch's rim kept at its size.</summary>
    static Color ColourAt(Sprite sprite, Rect box, Vector2 at)
    {
        var bitmap = Baked.GetOrAdd(sprite.Name, _ => sprite.Bake(1));
        var (size, pixels) = (new Vector2(bitmap.Width, bitmap.Height), new Vector2(bitmap.Width, bitmap.Height) / sprite.Size);
        var share = (at - box.Min) / box.Size;
        var point = share * size;
        if (sprite.Border > 0)
        {
            var rim = MathF.Min(sprite.Border, MathF.Min(box.Size.X, box.Size.Y) / 2);
            point = new(Ninth(at.X - box.Min.X, box.Size.X, size.X), Ninth(at.Y - box.Min.Y, box.Size.Y, size.Y));

            float Ninth(float along, float length, float source)
            {
                var sourceRim = sprite.Border * pixels.X;
                if (along < rim)
                    return along / rim * sourceRim;
                if (along > length - rim)
                    return source - (length - along) / rim * sourceRim;
                return sourceRim + (along - rim) / MathF.Max(length - 2 * rim, 1e-3f) * (source - 2 * sourceRim);
            }
        }
        var (x, y) = (Math.Clamp((int)point.X, 0, bitmap.Width - 1), Math.Clamp((int)point.Y, 0, bitmap.Height - 1));
        var index = (y * bitmap.Width + x) * 4;
        var alpha = bitmap.Pixels[index + 3] / 255f;
        if (alpha <= 0)
            return Color.Clear;
        return new(bitmap.Pixels[index] / 255f / alpha, bitmap.Pixels[index + 1] / 255f / alpha, bitmap.Pixels[index + 2] / 255f / alpha, alpha);
    }

    /// <summary>The ratio of the lighter colour's luminance to the darker's, each a little lifted as a screen never shows pure black.</summary>
    static float Contrast(Color one, Color other)
    {
        var (a, b) = (Luminance(one) + 0.05f, Luminance(other) + 0.05f);
        return MathF.Max(a, b) / MathF.Min(a, b);

        static float Luminance(Color color) => 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

        static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }
}
