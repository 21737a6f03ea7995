namespace Stonemile.Art;

/// <summary>Flat things on the ground: paths and squares. Each layer lies a little above the last.</summary>
public static class Paving
{
    const float LayerHeight = 0.012f;

    /// <summary>A footpath through some points, rounded at the bends, with a few flagstones.</summary>
    public static Model Path(IReadOnlyList<Vector2> points, float width, Color color) => new(MeshKit.Build(kit =>
    {
        var random = new RandomSource(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            kit.At(points[i].OnGround(LayerHeight)).Disc(color, width / 2, 12);
            if (i == 0)
                continue;

            var along = (points[i] - points[i - 1]).OnGround();
            var strip = kit.At(points[i - 1].OnGround(LayerHeight)).Turned(Geometry.YawOf(along));
            strip.Face(color, new(-width / 2, 0, 0), new(-width / 2, 0, along.Length()), new(width / 2, 0, along.Length()),
                new(width / 2, 0, 0));
            for (var z = 0.6f; z < along.Length(); z += random.Range(0.8f, 1.7f))
            {
                strip.At(random.Range(-0.3f, 0.3f) * width, LayerHeight, z).Turned(random.Range(0f, 90f))
                    .Disc(color.Shade(random.Pick([0.93f, 1.05f])), random.Range(0.25f, 0.42f), 5);
            }
        }
    }, Surface.Ground));

    /// <summary>A round square laid in rings of slabs.</summary>
    public static Mesh Plaza(float radius, Color color, Color rim) => MeshKit.Build(kit =>
    {
        var floor = kit.At(0, 3 * LayerHeight, 0).Rough(0.025f);
        var rings = Math.Max(1, (int)(radius / 1.3f));
        for (var i = 0; i < rings; i++)
            floor.Ring(color, radius * i / rings, radius * (i + 1) / rings);
        floor.Ring(rim, radius, radius + 0.35f);
    }, Surface.Ground);

    /// <summary>A patch of trodden ground with a soft, uneven outline, of radius 1. It takes a tint.</summary>
    public static readonly Mesh Patch = MeshKit.Build(kit => kit.Face(Paint.Tinted,
        [.. Enumerable.Range(0, 18)
            .Select(i => (Geometry.Heading(20 * i) * (0.95f + 0.09f * RandomSource.Hash(i, 1))).WithY(LayerHeight / 2))]), Surface.Ground);
}
