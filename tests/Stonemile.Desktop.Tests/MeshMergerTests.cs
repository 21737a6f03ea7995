/*
 * Drives MeshMerger.Placement, which writes the copies of one mesh into a single run of placed
 * vertices once their instances stop changing. A first Place with new copies returns false and a
 * second with the same ones merges them, so the tests call it twice before they read Vertices. The
 * copies lie one after another, three corners each: index 3 is the first corner of the second
 * copy.
 */
using Stonemile.Platform;

namespace Stonemile.Desktop.Tests;

public class MeshMergerTests
{
    /// <summary>
    /// Red is in the lowest byte, then green, blue and alpha, as the tint cases below show.
    /// </summary>
    const uint Grey = 0xFF808080;

    // The first corner takes all of a copy's tint, the others none.
    static readonly MeshData Triangle = new(
        [
            new(Vector3.Zero, Vector3.UnitX, Grey, 255), new(Vector3.UnitX, Vector3.UnitX, Grey, 0),
            new(Vector3.UnitZ, Vector3.UnitX, Grey, 0),
        ],
        [0, 1, 2], 3);

    [Fact]
    public void CopiesArePutInPlaceOnceTheyHaveStoodStillAndAgainWhenOneMoves()
    {
        var placement = new MeshMerger.Placement(Triangle);
        Instance[] copies = [new(Matrix4x4.CreateTranslation(5, 0, 0), Color.White), new(Matrix4x4.CreateScale(2), Color.White)];

        Assert.False(placement.Place(copies, hasNormals: true));
        Assert.False(placement.IsMerged);
        Assert.True(placement.Place(copies, hasNormals: true));
        // Unchanged copies are not merged again, so Version stays at 1.
        Assert.True(placement.Place(copies, hasNormals: true));
        Assert.Equal(1, placement.Version);
        Assert.Equal([new(5, 0, 0), new(6, 0, 0), new(5, 0, 1), Vector3.Zero, new(2, 0, 0), new(0, 0, 2)],
            placement.Vertices.ToArray().Select(vertex => vertex.Position));

        copies[1] = new(Matrix4x4.CreateScale(3), Color.White);
        // Cleared here so that the check after the next Place shows that a changed copy, not yet
        // still, leaves it false.
        placement.IsMerged = false;
        Assert.False(placement.Place(copies, hasNormals: true));
        Assert.False(placement.IsMerged);
        Assert.True(placement.Place(copies, hasNormals: true));
        Assert.Equal(2, placement.Version);
        Assert.Equal(new Vector3(3, 0, 0), placement.Vertices[4].Position);
    }

    [Fact]
    public void NormalsTurnWithTheCopyAndKeepTheirDirectionWhenItIsSquashed()
    {
        var placement = new MeshMerger.Placement(Triangle);
        Instance[] copies =
            [new(Matrix4x4.CreateRotationY(MathF.PI / 2), Color.White), new(Matrix4x4.CreateScale(4, 1, 0.5f), Color.White)];
        placement.Place(copies, hasNormals: true);
        placement.Place(copies, hasNormals: true);

        // A quarter turn about Y carries +X to -Z. The squashed copy's normal may change length
        // but not direction, so both are normalized before they are compared.
        AssertNear(new(0, 0, -1), Vector3.Normalize(placement.Vertices[0].Normal));
        AssertNear(Vector3.UnitX, Vector3.Normalize(placement.Vertices[3].Normal));

        // The sea keeps a distance from the shore in its normal, which must come through as it is.
        var sea = new MeshMerger.Placement(Triangle);
        sea.Place(copies, hasNormals: false);
        sea.Place(copies, hasNormals: false);
        // Compared without normalizing: with hasNormals false, even the scale of 4 along X must
        // leave the stored length alone.
        Assert.Equal(Vector3.UnitX, sea.Vertices[3].Normal);
    }

    /// <summary>
    /// Half red takes the lowest byte from 0x80 to 0x40, and no green clears the second. Corner 0
    /// has a tint share of 255 and changes; corner 1 has 0 and stays grey.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 0xFF808040u)]
    [InlineData(1f, 0f, 1f, 0xFF800080u)]
    [InlineData(1f, 1f, 1f, Grey)]
    public void ATintedCopyBakesItsTintIntoTheCornersThatTakeIt(float red, float green, float blue, uint expected)
    {
        var placement = new MeshMerger.Placement(Triangle);
        Instance[] copies = [new(Matrix4x4.Identity, new(red, green, blue))];
        placement.Place(copies, hasNormals: true);
        placement.Place(copies, hasNormals: true);

        Assert.Equal(expected, placement.Vertices[0].Color);
        Assert.Equal(Grey, placement.Vertices[1].Color);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{actual}");
}
