namespace Stonemile.Game.Tests;

public class HeapPictureTests
{
    public static TheoryData<string> Items => ["Energy", "Gem", "PrestigePoint", "Gold", "SkipIt"];

    /// <summary>
    /// Piled up, things touch or overlap: none walls in a gap of the card behind between their outlines, which reads as a hole cut
    /// into the pile. A sliver where three meet is as a pile looks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Items))]
    public void AHeapWallsInNoGapBetweenItsThings(string item)
    {
        const float pixelsPerUnit = 2, sliver = 9;
        var icon = (Sprite)typeof(Icons).GetField(item)!.GetValue(null)!;
        Assert.Empty(WalledInGaps(icon.Bake(pixelsPerUnit)));
        // The sizes of the packs that the shop and the offers pile up.
        foreach (var count in new[] { 2, 3, 5, 6, 10 })
        {
            var largest = WalledInGaps(Icons.Heap(icon, count).Bake(pixelsPerUnit)).DefaultIfEmpty().Max() / (pixelsPerUnit * pixelsPerUnit);
            Assert.True(largest <= sliver, $"a heap of {count} walls in a gap of {largest} square units");
        }
    }

    /// <summary>The pixel counts of the clear patches that the picture's border cannot reach through other clear pixels.</summary>
    static List<int> WalledInGaps(Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var seen = new bool[width * height];
        int Flood(IEnumerable<int> starts)
        {
            var (size, open) = (0, new Stack<int>(starts));
            while (open.TryPop(out var i))
            {
                if (seen[i] || bitmap.Pixels[i * 4 + 3] >= 96)
                    continue;
                (seen[i], size) = (true, size + 1);
                var x = i % width;
                if (x > 0) open.Push(i - 1);
                if (x < width - 1) open.Push(i + 1);
                if (i >= width) open.Push(i - width);
                if (i < width * (height - 1)) open.Push(i + width);
            }
            return size;
        }
        Flood(Enumerable.Range(0, width * height).Where(i => i % width == 0 || i % width == width - 1 || i < width || i >= width * (height - 1)));
        return [.. Enumerable.Range(0, width * height).Select(i => Flood([i])).Where(size => size > 0)];
    }
}
