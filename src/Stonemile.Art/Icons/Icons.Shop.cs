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
    public static Sprite Heap(Sprite item, int count)
    {
        var (pile, rows) = (Pile(item, count), Rows(item, count));
        return pile with { Bake = scale =>
        {
            var piled = pile.Bake(scale);
            if (EnclosedGaps(piled) <= count * EnclosedGaps(item.Bake(scale)) + 4)
                return piled;
            var laid = rows.Bake(scale);
            return EnclosedGaps(laid) < EnclosedGaps(piled) ? laid : piled;
        } };
    }

    static Sprite Pile(Sprite item, int count) => Icon(pen =>
    {
        ReadOnlySpan<(float X, float Y)> spots =
            [(0, 0), (-1, 0.1f), (1, 0.1f), (-0.5f, -0.8f), (0.5f, -0.8f), (0, -1.6f), (-1.5f, 0.9f), (1.5f, 0.9f), (-0.5f, 1), (0.5f, 1)];
        var size = count == 1 ? 0.66f : count <= 3 ? 0.54f : count <= 6 ? 0.44f : 0.35f;
        var middle = count <= 3 ? 52 : count <= 6 ? 68 : 54;
        foreach (var (x, y) in spots[..count].ToArray().OrderBy(spot => spot.Y))
            pen.Inset(50 + (count == 2 ? x + 0.5f : x) * Math.Min(size * 60, 26), middle + y * size * 60, size, item, x * 9);
    }, $"{count} of {item.Name}");

    /// <summary>A row behind and a row in front, each thing overlapping its neighbour's side, the rows touching tip to foot.</summary>
    static Sprite Rows(Sprite item, int count) => Icon(pen =>
    {
        var (back, front) = (count / 2, count - count / 2);
        var size = Math.Min(0.46f, 92 / (57 * (front - 1) + 66f));
        var (step, reach) = (57 * size, (90 * size - 4) / 2);
        foreach (var (n, y) in new[] { (back, 54 - reach), (front, 54 + reach) })
            for (var k = 0; k < n; k++)
                pen.Inset(50 + (k - (n - 1) / 2f) * step, y, size, item);
    }, $"{count} in rows of {item.Name}");

    /// <summary>How many clear pixels lie walled in by drawn ones, out of reach of the picture's border.</summary>
    static int EnclosedGaps(Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        bool Clear(int i) => bitmap.Pixels[i * 4 + 3] < 96;
        var reached = new bool[width * height];
        var open = new Stack<int>(Enumerable.Range(0, width * height)
            .Where(i => i % width == 0 || i % width == width - 1 || i < width || i >= width * (height - 1)));
        while (open.TryPop(out var i))
        {
            if (reached[i] || !Clear(i))
                continue;
            reached[i] = true;
            var x = i % width;
            if (x > 0) open.Push(i - 1);
            if (x < width - 1) open.Push(i + 1);
            if (i >= width) open.Push(i - width);
            if (i < width * (height - 1)) open.Push(i + width);
        }
        return Enumerable.Range(0, width * height).Count(i => Clear(i) && !reached[i]);
    }
}
