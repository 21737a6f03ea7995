namespace Stonemile.Art;

/// <summary>The small effects of workers at work.</summary>
public static class WorkerEffects
{
    static readonly Mesh Stars = MeshKit.Build(kit => kit.Around(4, (star, _) =>
        star.At(0, 0, 0.55f).Lathe(Paint.Glowing(Palette.Yellow), 4, (0, -0.17f), (0.15f, 0), (0, 0.17f))), Surface.Effect);

    /// <summary>Stars that circle the head of a figure that lies on its back. They start hidden.</summary>
    public static Node Stun() => new Node().At(0, 1.2f, -1.4f).With(new Model(Stars).Moving(Motions.Spin(Vector3.UnitY, 260))).Hidden();

    /// <summary>Dust kicked up from the feet. It starts hidden.</summary>
    public static Particles Smoke(Color color) =>
        new Particles(new ParticleStyle(Effects.Puff, color) { Rate = 9, Speed = 1.4f, Spread = 70, Radius = 0.3f, Gravity = -1,
            Size = 0.26f })
            .At(0, 0.1f, -0.5f).Hidden();

    /// <summary>The flash and the chips of a blow.</summary>
    public static Particles Impact(Color chips, float size = 1) => new(
        new(Effects.Chunk, chips) { Count = (int)(7 * size), Speed = 6, Spread = 110, Gravity = 14, Size = 0.2f * MathF.Sqrt(size) },
        new(Effects.Puff, chips.Lighten(0.6f)) { Count = 5, Life = 0.4f, Speed = 2.4f * size, Spread = 180, Gravity = 0,
            Size = 0.42f * size });

    public static Particles Muzzle(Color flash) => new(
        new(Effects.Glow, flash) { Count = 3, Life = 0.15f, Speed = 3, Spread = 180, Gravity = 0, Size = 0.45f },
        new(Effects.Puff, Color.White) { Count = 5, Life = 0.7f, Speed = 1.6f, Spread = 90, Gravity = -2, Size = 0.34f });

    public static Particles Splash() =>
        new(new(Effects.Puff, Color.White) { Count = 9, Speed = 4.5f, Spread = 25, Gravity = 12, Size = 0.2f },
            Effects.Shockwave(Color.White, 1.2f));

    /// <summary>What rises from a booster as it plays. It starts hidden.</summary>
    public static Particles Tune(Mesh mesh, Color color) => new Particles(
        new ParticleStyle(mesh, color) { Rate = 4, Life = 1.4f, Speed = 2, Spread = 55, Gravity = -0.5f, Size = 0.34f, Tumbles = false })
            .At(0, 1.6f, 0.4f).Hidden();

    /// <summary>Bolts that fly some five units up the node's axis: one a second for each unit of emission.</summary>
    public static Particles Barrage(Color color) => new(new ParticleStyle(Effects.Spark, color)
    {
        Rate = 1, Life = 0.4f, Speed = 16, Spread = 5, Radius = 0.9f, Gravity = 0, Size = 0.4f, EndSize = 0.8f, Tumbles = false,
    });

    /// <summary>A glowing ball in a haze, about one unit across.</summary>
    public static Node Orb(Color color) => new Node().With(
        new Model(Effects.Glow) { Tint = color.Lighten(0.5f) }.Scaled(0.36f),
        new Model(Effects.Glow) { Tint = color.WithAlpha(0.5f) }.Scaled(0.52f).Moving(Motions.Pulse(0.12f, 0.4f)),
        new Particles(new ParticleStyle(Effects.Spark, color)
            { Rate = 14, Life = 0.5f, Speed = 1.8f, Spread = 180, Gravity = 0, Size = 0.12f }));
}
