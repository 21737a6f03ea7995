namespace Stonemile.Art;

/// <summary>The giant rock and the gold that falls out of it.</summary>
public static class RockArt
{
    /// <summary>
    /// Nuggets in three golds, the lightest the smallest. A heap of a hundred of one gold and one size read as a single yellow mass;
    /// smaller, and each a little unlike its neighbours, they read as nuggets lying together.
    /// </summary>
    public static readonly IReadOnlyList<Mesh> Nuggets =
    [
        .. new[] { (Paint.Gold, 0.27f, 3), (Paint.Shiny(Color.Hex(0xF2A516)), 0.29f, 5), (Paint.Shiny(Color.Hex(0xFFD95A)), 0.24f, 7) }
            .Select(each => MeshKit.Build(kit => kit.At(0, each.Item2 * 0.9f, 0).Scaled(1.15f, 0.9f, 1)
                .Rock(each.Item1, each.Item2, each.Item3, detail: 0, lumpiness: 0.2f))),
    ];

    /// <summary>A ball of radius 1 about its origin.</summary>
    public static readonly Mesh Ball = MeshKit.Build(kit =>
    {
        kit.Rock(Palette.Stone.Lighten(0.08f), 1, 11, detail: 2, lumpiness: 0.045f);
        var random = new RandomSource(5);
        kit.Around(11, (around, i) =>
        {
            var seam = around.Turned(pitch: i * 47 % 130 - 65).At(0, 0, 0.96f);
            seam.Rock(Paint.Gold, random.Range(0.11f, 0.16f), i, detail: 0, lumpiness: 0.25f);
            seam.Turned(roll: random.Range(0f, 360f)).At(0.17f, 0, 0).Rock(Paint.Gold, 0.075f, i, detail: 0);
        });
    });

    public static readonly ParticleStyle Chips = new(Effects.Chunk, Palette.Stone) { Rate = 2, Life = 0.7f, Speed = 5, Spread = 45,
        Radius = 1.4f, Gravity = 12, Size = 0.2f };

    /// <summary>
    /// The dust that the rolling ball raises from the road: in the road's own colour, see-through, growing as it clears. A solid
    /// cream puff that lasted its whole life sat at the ball's foot as a smooth white ball of its own.
    /// </summary>
    public static readonly ParticleStyle Dust = new(Effects.Puff, Palette.Path.Lighten(0.3f).WithAlpha(0.6f)) { Rate = 3, Life = 0.9f,
        Speed = 0.9f, Spread = 70, Radius = 1.7f, Gravity = -0.4f, Size = 0.3f, EndSize = 0.95f,
        EndColor = Palette.Path.Lighten(0.4f).WithAlpha(0) };
}
