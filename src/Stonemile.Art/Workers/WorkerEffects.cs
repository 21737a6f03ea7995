namespace Stonemile.Art;

/// <summary>The small effects of workers at work.</summary>
public static class WorkerEffects
{
    static readonly Mesh Stars = MeshKit.Build(kit => kit.Around(4, (star, _) =>
        star.At(0, 0, 0.55f).Lathe(Paint.Glowing(Palette.Yellow), 4, (0, -0.23f), (0.2f, 0), (0, 0.23f))), Surface.Effect);

    /// <summary>The name of the node that <see cref="Stun"/> makes.</summary>
    public const string StunName = "stun";

    /// <summary>
    /// Stars that circle over the head of a figure knocked down onto his seat, rocked back. They start hidden. Set where the head of
    /// one laid on his back would be, they circled his neck, low behind him, and he read as one lying tilted, not as one stunned.
    /// </summary>
    public static Node Stun() => new Node(StunName).At(0, 1.7f, -1.03f).With(new Model(Stars).Moving(Motions.Spin(Vector3.UnitY, 260))).Hidden();

    /// <summary>A letter Z that rises from a sleeper's head, flat, to be turned toward the camera.</summary>
    public static readonly Mesh Snore = MeshKit.Build(kit =>
    {
        var paint = Paint.Glowing(Color.Hex(0x5B8DEF), 0.35f);
        kit.Rod(paint, new(-0.25f, 0.25f, 0), new(0.25f, 0.25f, 0), 0.075f, 4)
            .Rod(paint, new(0.25f, 0.25f, 0), new(-0.25f, -0.25f, 0), 0.075f, 4)
            .Rod(paint, new(-0.25f, -0.25f, 0), new(0.25f, -0.25f, 0), 0.075f, 4);
    }, Surface.Effect);

    /// <summary>
    /// Zs that rise one after another over the head of one who sleeps as he goes, growing and fading as they rise: a head's height
    /// or so, so that they read as his and are not written across the face of one who walks ahead of him up the picture. It keeps
    /// the rotation of its node, which whoever carries it turns toward the camera.
    /// </summary>
    public static Particles Snoring() => new(new ParticleStyle(Snore, Color.White)
    {
        Rate = 1.4f, Life = 1.1f, Speed = 0.6f, Spread = 15, Gravity = -0.2f, Size = 1.3f, EndSize = 1.4f,
        EndColor = Color.White.WithAlpha(0), Tumbles = false,
    });

    /// <summary>
    /// Dust kicked up from the feet. It starts hidden. Its puffs swell and clear as they rise, so that the last of them, left behind
    /// once the feet are off, reads as dust settling and not as a ball left lying on the ground.
    /// </summary>
    public static Particles Smoke(Color color) =>
        new Particles(new ParticleStyle(Effects.Puff, color) { Rate = 9, Speed = 1.4f, Spread = 70, Radius = 0.3f, Gravity = -1,
            Size = 0.26f, EndSize = 1.5f, EndColor = color.WithAlpha(0) })
            .At(0, 0.1f, -0.5f).Hidden();

    /// <summary>
    /// The flash and the chips of a blow. Its puffs swell and clear as they spread, so that at any moment they read as dust that
    /// goes and not as lumps of its colour stuck on what was struck.
    /// </summary>
    public static Particles Impact(Color chips, float size = 1) => new(
        new(Effects.Chunk, chips) { Count = (int)(7 * size), Speed = 6, Spread = 110, Gravity = 14, Size = 0.2f * MathF.Sqrt(size) },
        new(Effects.Puff, chips.Lighten(0.6f)) { Count = 5, Life = 0.4f, Speed = 2.4f * size, Spread = 180, Gravity = 0,
            Size = 0.42f * size, EndSize = 1.6f, EndColor = chips.Lighten(0.8f).WithAlpha(0) });

    /// <summary>
    /// A bomb going off against what it was thrown at: a short flash and sparks of the fire's colour, chips of what was struck and
    /// a grey smoke that swells and clears. Smoke of the fire's colour, slow to clear, read as a flat ball stuck on the iceberg.
    /// </summary>
    public static Particles Blast(Color fire, Color chips) => new(
        new(Effects.Glow, fire.Lighten(0.4f)) { Count = 2, Life = 0.12f, Speed = 1, Spread = 180, Gravity = 0, Size = 0.7f, EndSize = 1.2f,
            EndColor = fire.WithAlpha(0) },
        new(Effects.Spark, fire) { Count = 12, Life = 0.45f, Speed = 9, Spread = 120, Gravity = 10, Size = 0.22f },
        new(Effects.Chunk, chips) { Count = 10, Speed = 6, Spread = 110, Gravity = 14, Size = 0.26f },
        new(Effects.Puff, BlastSmoke) { Count = 6, Life = 0.5f, Speed = 4, Spread = 180, Gravity = -1, Size = 0.4f, EndSize = 1.5f,
            EndColor = BlastSmoke.WithAlpha(0) });

    static readonly Color BlastSmoke = Color.Hex(0xD6D8DC);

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

    // A shot that flies up its axis: a white-hot head and a tail of the colour that tapers behind it.
    static readonly Mesh Streak = MeshKit.Build(kit => kit.Smooth()
        .Lathe(Paint.Tinted with { Glow = 0.8f }, 6, (0, -1.5f), (0.08f, -1), (0.2f, -0.3f), (0.27f, 0.15f))
        .Lathe(Paint.Glowing(Palette.Cream), 6, (0.27f, 0.15f), (0.24f, 0.4f), (0, 0.62f)), Surface.Effect);

    /// <summary>Bolts that fly some five units up the node's axis: one a second for each unit of emission.</summary>
    /// <summary>Streaks shot out fast along y, each ending <paramref name="reach"/> out, where it strikes.</summary>
    public static Particles Barrage(Color color, float reach) => new(new ParticleStyle(Streak, color)
    {
        Rate = 1, Life = reach / BarrageSpeed, Speed = BarrageSpeed, Spread = 5, Radius = 0.9f, Gravity = 0, Size = 0.4f, EndSize = 0.8f,
        Tumbles = false,
    });

    const float BarrageSpeed = 16;

    static readonly Mesh Hoop = MeshKit.Build(kit => kit.Smooth().Torus(Paint.Tinted with { Glow = 0.85f }, 1, 0.06f, 18), Surface.Effect);
    static readonly Mesh Sphere = MeshKit.Build(kit => kit.Smooth().Ball(Paint.Tinted with { Glow = 0.45f, Shine = 1 }, 1, 10), Surface.Effect);

    /// <summary>
    /// A ball of magic about one unit across: a lit core of the colour with a white glint, two bright hoops that turn about it on
    /// crossing axes, a thin haze and sparks that spin off it. The hoops and the glint make it read as charged magic, and the haze is
    /// faint enough that whoever stands behind it stays in sight.
    /// </summary>
    public static Node Orb(Color color) => new Node().With(
        new Model(Sphere) { Tint = color.Lighten(0.25f) }.Scaled(0.3f),
        new Model(Effects.Glow) { Tint = Color.White }.At(-0.13f, 0.19f, 0.17f).Scaled(0.08f),
        new Model(Hoop) { Tint = color.Lighten(0.7f) }.Scaled(0.42f).Moving(Motions.Spin(new(1, 0.2f, 0.4f), 220)),
        new Model(Hoop) { Tint = color.Lighten(0.55f) }.Scaled(0.46f).Moving(Motions.Spin(new(-0.3f, 1, 0.6f), -170)),
        new Model(Effects.Glow) { Tint = color.WithAlpha(0.22f) }.Scaled(0.47f).Moving(Motions.Pulse(0.12f, 0.4f)),
        new Particles(new ParticleStyle(Effects.Spark, color.Lighten(0.4f))
            { Rate = 14, Life = 0.5f, Speed = 1.8f, Spread = 180, Gravity = 0, Size = 0.12f }));
}
