using static Stonemile.Art.Pen;

namespace Stonemile.Art;

public static partial class Icons
{
    public static readonly Sprite NoAds = Icon(pen => pen.Inset(50, 50, 0.66f, Video)
        .Bar(Circle(50, 50, 39) + "M23 77L77 23", Palette.Red, 9));

    public static readonly Sprite Gift = Icon(pen =>
        pen.Shape(Box(16, 44, 68, 48, 6), Palette.Red).Shape(Box(10, 30, 80, 20, 6), Palette.Red)
        .Shape("M50 30Q18 26 28 12T50 30Q62 -2 72 12T50 30z", Palette.Gold, 4).Shape(Box(42, 30, 16, 62), Palette.Gold, 4));

    /// <summary>
    /// From one to ten of a thing, piled up: the larger the pack, the larger the heap. A thing whose shape, piled so, would wall in
    /// gaps between the outlines, which read as holes cut into the heap, as a bolt's notches do, stands in two rows instead.
    /// </summary>
    public static Sprite Heap(Sprite item, int count) =>
        HeapDrawn(item, PilePlaces(count), $"{count} of {item.Name}") with { Bake = scale => Chosen(item, count, scale).Picture };

    /// <summary>Where a thing of a heap is drawn on the icon's square of 100: its middle, its scale and its turn.</summary>
    public readonly record struct HeapPlace(float X, float Y, float Scale, float Degrees = 0);

    /// <summary>Where the things of a heap stand as it is drawn at this scale, from the back to the front.</summary>
    public static IReadOnlyList<HeapPlace> HeapLayout(Sprite item, int count, float scale) => Chosen(item, count, scale).Places;

    /// <summary>The things of a heap drawn at their places, in the order given.</summary>
    public static Sprite HeapDrawn(Sprite item, IEnumerable<HeapPlace> places, string name) => Icon(pen =>
    {
        foreach (var place in places)
            pen.Inset(place.X, place.Y, place.Scale, item, place.Degrees);
    }, name);

    /// <summary>The most of the card behind, in square units, that a heap may wall in between its things: a sliver where three meet,
    /// as a pile looks. More reads as a hole cut into it.</summary>
    const float Sliver = 9;

    static (IReadOnlyList<HeapPlace> Places, Bitmap Picture) Chosen(Sprite item, int count, float scale)
    {
        var pile = PilePlaces(count);
        var piled = HeapDrawn(item, pile, $"{count} of {item.Name}").Bake(scale);
        var hole = LargestEnclosedGap(piled);
        if (hole <= Sliver * scale * scale)
            return (pile, piled);
        var rows = RowPlaces(count);
        var laid = HeapDrawn(item, rows, $"{count} in rows of {item.Name}").Bake(scale);
        return LargestEnclosedGap(laid) < hole ? (rows, laid) : (pile, piled);
    }

    /// <summary>
    /// A pyramid, the rows at the back drawn first. Within a row the middle comes in front of its neighbours: behind them, it showed
    /// only a sliver between them, a lone point of it wedged in the heap.
    /// </summary>
    static List<HeapPlace> PilePlaces(int count)
    {
        ReadOnlySpan<(float X, float Y)> spots =
            [(0, 0), (-1, 0.1f), (1, 0.1f), (-0.5f, -0.8f), (0.5f, -0.8f), (0, -1.6f), (-1.5f, 0.9f), (1.5f, 0.9f), (-0.5f, 1), (0.5f, 1)];
        var size = count == 1 ? 0.66f : count <= 3 ? 0.54f : count <= 6 ? 0.44f : 0.35f;
        var middle = count <= 3 ? 52 : count <= 6 ? 68 : 54;
        return [.. spots[..count].ToArray().OrderBy(spot => spot.Y - 0.2f * MathF.Abs(spot.X)).Select(spot => new HeapPlace(
            50 + (count == 2 ? spot.X + 0.5f : spot.X) * Math.Min(size * 60, 26), middle + spot.Y * size * 60, size, spot.X * 9))];
    }

    /// <summary>
    /// A row behind and a row in front, each thing in a place of its own with a gap to its neighbours: overlapping, the bolts' points
    /// and notches ran into one another and six read as a tangle.
    /// </summary>
    static List<HeapPlace> RowPlaces(int count)
    {
        const float width = 66, height = 90, gap = 7;
        var (back, front) = (count / 2, count - count / 2);
        var size = Math.Min(0.46f, 94 / ((width + gap) * (front - 1) + width));
        var reach = (height + gap) * size / 2;
        var places = new List<HeapPlace>();
        foreach (var (n, y) in new[] { (back, 50 - reach), (front, 50 + reach) })
        {
            for (var k = 0; k < n; k++)
                places.Add(new(50 + (k - (n - 1) / 2f) * (width + gap) * size, y, size));
        }
        return places;
    }

    /// <summary>The largest patch of clear pixels walled in by drawn ones, out of reach of the picture's border, in pixels.</summary>
    static int LargestEnclosedGap(Bitmap bitmap) => bitmap.Patches(drawn: false, bitmap.Rim).DefaultIfEmpty().Max();
}
