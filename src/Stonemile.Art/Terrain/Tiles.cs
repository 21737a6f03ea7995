namespace Stonemile.Art;

/// <summary>Large, still scenery, cut into square meshes that are built when first drawn.</summary>
public static class Tiles
{
    public const float Size = 20;

    /// <summary>Covers an area; <paramref name="add"/> is given each tile's corners and builds in world coordinates.</summary>
    public static Node Over(Vector2 min, Vector2 max, Surface surface, Action<MeshKit, Vector2, Vector2> add) =>
        new Node().With(Corners(min, max)
            .Select(corner => new Model(MeshKit.Build(kit => add(kit, corner, corner + new Vector2(Size)), surface))));

    /// <summary>
    /// Strews small things, about one to a square of <paramref name="spacing"/>, wherever <paramref name="fits"/> allows.
    /// </summary>
    public static Node Strew(Polygon area, float spacing, Func<Vector2, bool> fits, Action<MeshKit, RandomSource> add) =>
        Over(area.Min, area.Max, Surface.Ground, (kit, min, max) =>
        {
            var random = new RandomSource((long)(min.X * 7919 + min.Y));
            for (var i = 0; i < Size * Size / (spacing * spacing); i++)
            {
                var at = new Vector2(random.Range(min.X, max.X), random.Range(min.Y, max.Y));
                if (area.SignedDistance(at) < -0.4f && fits(at))
                    add(kit.At(at.OnGround()).Turned(random.Range(0f, 360f)).Scaled(random.Range(0.8f, 1.25f)), random);
            }
        });

    internal static IEnumerable<Vector2> Corners(Vector2 min, Vector2 max)
    {
        for (var x = min.X; x < max.X; x += Size)
        {
            for (var z = min.Y; z < max.Y; z += Size)
                yield return new(x, z);
        }
    }
}
