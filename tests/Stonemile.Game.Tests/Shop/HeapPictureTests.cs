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

    /// <summary>
    /// Each thing of a heap shows much of itself past those drawn in front of it, and one of its sides, as the coins or badges of a
    /// pile's back rows do: one hidden on both sides by its neighbours shows only its middle, which reads as a piece of a badge
    /// wedged in among the others, one badge inside another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Items))]
    public void EachThingOfAHeapShowsMuchOfItselfAndASide(string item)
    {
        const float pixelsPerUnit = 2, leastShown = 0.4f, side = 1 / 8f;
        var icon = (Sprite)typeof(Icons).GetField(item)!.GetValue(null)!;
        foreach (var count in new[] { 2, 3, 5, 6, 10 })
        {
            var places = Icons.HeapLayout(icon, count, pixelsPerUnit);
            for (var i = 0; i < places.Count; i++)
            {
                var alone = Icons.HeapDrawn(icon, [places[i]], "alone").Bake(pixelsPerUnit);
                var inFront = Icons.HeapDrawn(icon, places.Skip(i + 1), "in front").Bake(pixelsPerUnit);
                var drawn = Drawn(alone).ToList();
                var shown = drawn.Where(p => !inFront.IsDrawn(p)).ToList();
                var (left, right) = (drawn.Min(p => p % alone.Width), drawn.Max(p => p % alone.Width));
                var edge = (right - left) * side;
                var where = $"in a heap of {count} the thing at ({places[i].X:0}, {places[i].Y:0})";
                Assert.True(shown.Count >= leastShown * drawn.Count, $"{where} shows {shown.Count / (float)drawn.Count:P0} of itself");
                Assert.True(shown.Exists(p => p % alone.Width <= left + edge || p % alone.Width >= right - edge), $"{where} shows neither side");
            }
        }
    }

    /// <summary>Bolts, which stand in rows, stand apart: so many bolts, each of its own, and not a tangle of points and notches.</summary>
    [Fact]
    public void BoltsInRowsStandApart()
    {
        foreach (var count in new[] { 5, 6, 10 })
            Assert.Equal(count, Shapes(Icons.Heap(Icons.Energy, count).Bake(2)));
    }

    static IEnumerable<int> Drawn(Bitmap bitmap) => Enumerable.Range(0, bitmap.Width * bitmap.Height).Where(bitmap.IsDrawn);

    /// <summary>How many shapes apart from one another a picture draws: patches of drawn pixels that touch no other.</summary>
    static int Shapes(Bitmap bitmap) => bitmap.Patches(drawn: true, []).Count;

    /// <summary>The pixel counts of the clear patches that the picture's border cannot reach through other clear pixels.</summary>
    static List<int> WalledInGaps(Bitmap bitmap) => bitmap.Patches(drawn: false, bitmap.Rim);
}
