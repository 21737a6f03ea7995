using static Stonemile.Art.Pen;

namespace Stonemile.Art;

public static partial class Icons
{
    public static readonly Sprite NoAds = Icon(pen => pen.Inset(50, 50, 0.66f, Video)
        .Bar(Circle(50, 50, 39) + "M23 77L77 23", Palette.Red, 9));

    public static readonly Sprite Gift = Icon(pen =>
        pen.Shape(Box(16, 44, 68, 48, 6), Palette.Red).Shape(Box(10, 30, 80, 20, 6), Palette.Red)
        .Shape("M50 30Q18 26 28 12T50 30Q62 -2 72 12T50 30z", Palette.Gold, 4).Shape(Box(42, 30, 16, 62), Palette.Gold, 4));

    /// <summary>From one to ten of a thing, piled up: the larger the pack, the larger the heap.</summary>
    public static Sprite Heap(Sprite item, int count) => Icon(pen =>
    {
        ReadOnlySpan<(float X, float Y)> spots =
            [(0, 0), (-1, 0.1f), (1, 0.1f), (-0.5f, -0.8f), (0.5f, -0.8f), (0, -1.6f), (-1.5f, 0.9f), (1.5f, 0.9f), (-0.5f, 1), (0.5f, 1)];
        var size = count == 1 ? 0.66f : count <= 3 ? 0.54f : count <= 6 ? 0.44f : 0.35f;
        var middle = count <= 3 ? 52 : count <= 6 ? 68 : 54;
        foreach (var (x, y) in spots[..count].ToArray().OrderBy(spot => spot.Y))
            pen.Inset(50 + (count == 2 ? x + 0.5f : x) * Math.Min(size * 60, 26), middle + y * size * 60, size, item, x * 9);
    }, $"{count} of {item.Name}");
}
