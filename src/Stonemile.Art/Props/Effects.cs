namespace Stonemile.Art;

/// <summary>Meshes for particles and lines, which take their colour from the effect, and the effects that many features use.</summary>
public static class Effects
{
    static readonly Paint Bright = Paint.Tinted with { Glow = 0.9f };

    public static readonly Mesh Chunk = MeshKit.Build(kit => kit.Rock(Paint.Tinted, 1, detail: 0, lumpiness: 0.25f), Surface.Effect);
    public static readonly Mesh Puff = MeshKit.Build(kit => kit.Smooth().Ball(Paint.Tinted with { Glow = 0.6f }, 1, 7), Surface.Effect);
    public static readonly Mesh Spark = MeshKit.Build(kit => kit.Lathe(Bright, 4, (0, -1), (0.55f, 0), (0, 1)), Surface.Effect);
    public static readonly Mesh Glow = MeshKit.Build(kit => kit.Smooth().Ball(Bright, 1), Surface.Effect);

    // An open tube 1 high and 1 round, a band of a shaft of light; a pool of light on the ground.
    static readonly Mesh Tube = MeshKit.Build(kit => kit.Smooth().Lathe(Bright, 16, (1, 0), (1, 1)), Surface.Effect);
    static readonly Mesh Pool = MeshKit.Build(kit => kit.At(0, 0.02f, 0).Disc(Bright, 1, 28), Surface.Effect);

    public static readonly Mesh Ring = MeshKit.Build(kit => kit.At(0, 0.05f, 0).Ring(Bright, 0.84f, 1), Surface.Effect);

    /// <summary>A piece of a <see cref="Line"/>: rope or string.</summary>
    public static readonly Mesh Cord = MeshKit.Build(kit =>
        kit.Smooth().Turned(pitch: 90).Lathe(Paint.Tinted, 5, (0.5f, 0), (0.5f, 1)), Surface.Effect);

    /// <summary>A piece of a <see cref="Line"/>: light.</summary>
    public static readonly Mesh Beam = MeshKit.Build(kit => kit.Turned(pitch: 90).Lathe(Bright, 5, (0.5f, 0), (0.5f, 1)), Surface.Effect);

    /// <summary>A mark of a <see cref="Line"/> that shows the way.</summary>
    public static readonly Mesh Chevron = MeshKit.Build(kit => kit.At(0, 0.2f, 0)
        .BothSides(side => side.Face(Bright, new(0, 0, 0.45f), new(0, 0, 1), new(0.55f, 0, 0.5f), new(0.55f, 0, 0))), Surface.Effect);

    static readonly Mesh Spot = MeshKit.Build(kit => kit.Ring(Paint.Tinted, 0, 0.5f, 20), Surface.Effect);

    /// <summary>A dark patch a metre across that stands for the shadow of something right above it. Set it a little over the ground.</summary>
    public static Node ShadowSpot() => new Node("shadow spot").With(new Model(Spot) { Tint = Palette.Ink.WithAlpha(0.45f) });

    /// <summary>
    /// The light on the ground under something dropped for the taking, a pool as bright toward its middle with a rim that breathes:
    /// what lies in it reads as a prize to pick up, not as a prop left lying about.
    /// </summary>
    public static Node PickupGlow(Color color, float radius) => new Node("pickup glow").With(
        new Model(Pool) { Tint = color.WithAlpha(0.18f) }.Scaled(radius),
        new Model(Pool) { Tint = color.Lighten(0.3f).WithAlpha(0.3f) }.At(0, 0.002f, 0).Scaled(radius * 0.5f),
        new Model(Ring) { Tint = color.Lighten(0.3f).WithAlpha(0.6f) }.Scaled(radius).Moving(Motions.Pulse(0.1f, 0.9f)));

    /// <summary>A ring that spreads over the ground.</summary>
    public static ParticleStyle Shockwave(Color color, float radius = 2) =>
        new(Ring, color) { Count = 1, Life = 0.45f, Speed = 0, Gravity = 0, Size = radius / 4, EndSize = 4, EndColor = color.WithAlpha(0),
            Tumbles = false };

    /// <summary>Sparks and a ring: something was bought, found or finished.</summary>
    public static Particles Celebration(Color color) =>
        new(new(Spark, color) { Count = 18, Life = 0.9f, Speed = 8, Spread = 38, Gravity = 11, Size = 0.3f }, Shockwave(color));

    /// <summary>
    /// Where a shot strikes: pointed sparks of its colour that fly out every way and fade, about a white-hot flash that swells and
    /// is gone, so that the strike reads as a burst and never as a lump of the colour on what was struck.
    /// </summary>
    public static Particles Impact(Color color, int sparks = 9) =>
        new(new ParticleStyle(Spark, color) { Count = sparks, Life = 0.4f, Speed = 7, Spread = 180, Gravity = 4, Size = 0.2f, EndSize = 0.3f,
                EndColor = color.WithAlpha(0) },
            new ParticleStyle(Glow, Color.Lerp(color, Palette.Cream, 0.7f)) { Count = 1, Life = 0.18f, Speed = 0, Gravity = 0, Size = 0.2f,
                EndSize = 3, EndColor = Palette.Cream.WithAlpha(0), Tumbles = false });

    /// <summary>A cloud in which something appears or vanishes.</summary>
    public static Particles Poof(float radius = 1) =>
        new(new ParticleStyle(Puff, Color.White) { Count = 12, Life = 0.7f, Speed = 2.4f, Spread = 85, Radius = radius, Gravity = -2,
            Size = 0.4f + 0.2f * radius });

    /// <summary>Pieces that fly from a blow.</summary>
    public static Particles Debris(Color color, int count = 8) =>
        new(new ParticleStyle(Chunk, color) { Count = count, Speed = 6, Spread = 70, Gravity = 16, Size = 0.2f });

    /// <summary>Sparks that rise for as long as they are shown.</summary>
    public static Particles Aura(Color color, float radius = 0.6f) =>
        new(new ParticleStyle(Spark, color) { Rate = 9 * radius + 2, Life = 0.9f, Speed = 2.4f, Spread = 8, Radius = radius, Gravity = 0,
            Size = 0.18f });

    /// <summary>
    /// A column of light that stands on the ground and rises as high as one drops from out of it, about as wide as it is high at its
    /// foot, so that it reads as a shaft of light at any size it grows or shrinks through and never as a thin stroke. Light is
    /// brightest at its heart and fades as it rises: a white core in shafts of the colour, each wider and fainter than the last and
    /// each fainter higher up, sparks that swirl up round it, and at its foot a pool as bright toward its middle, with a glowing rim
    /// from which rings spread.
    /// </summary>
    public static Node LightColumn(Color color)
    {
        var column = new Node("column of light").With(
            new Model(Pool) { Tint = color.WithAlpha(0.3f) }.Scaled(0.46f),
            new Model(Pool) { Tint = color.Lighten(0.35f).WithAlpha(0.45f) }.At(0, 0.002f, 0).Scaled(0.32f),
            new Model(Pool) { Tint = Color.White.WithAlpha(0.7f) }.At(0, 0.004f, 0).Scaled(0.17f),
            new Model(Ring) { Tint = color.Lighten(0.5f).WithAlpha(0.9f) }.Scaled(0.46f).Moving(Motions.Pulse(0.05f, 0.8f)),
            new Particles(Shockwave(color.Lighten(0.4f)) with { Count = 0, Rate = 1.8f, Life = 1.1f, Size = 0.1f, EndSize = 3.6f }),
            new Particles(new ParticleStyle(Spark, Palette.Yellow.Lighten(0.65f))
            {
                Rate = 60, Life = 1.2f, Speed = 0.7f, Spread = 10, Radius = 0.28f, Gravity = -0.4f, Size = 0.035f,
                EndColor = color.Lighten(0.6f).WithAlpha(0),
            }).Moving(Motions.Spin(Vector3.UnitY, 260)));
        var shafts = new Node().Moving(Motions.Pulse(0.04f, 0.5f));
        // Tubes inside one another, so that the light thickens toward the middle, where one looks through all of them; the outer
        // first, so that the white core is drawn over the rest as the brightest.
        for (var layer = ShaftLayers - 1; layer >= 0; layer--)
        {
            var (share, radius) = (layer / (ShaftLayers - 1f), float.Lerp(0.05f, 0.27f, layer / (ShaftLayers - 1f)));
            var tint = Color.Lerp(Color.White, color, share);
            for (var band = 0; band < ShaftBands; band++)
                shafts.Add(new Model(Tube) { Tint = tint.WithAlpha(float.Lerp(0.9f, 0.28f, share) * (1 - band / (float)ShaftBands)),
                    LocalScale = new(radius, ShaftHeight / ShaftBands, radius) }.At(0, band * ShaftHeight / ShaftBands, 0));
        }
        return column.With(shafts);
    }

    /// <summary>How high the shafts rise, and in how many bands, each fainter than the one below.</summary>
    const float ShaftHeight = 0.8f;
    const int ShaftBands = 6, ShaftLayers = 5;

    /// <summary>
    /// Dust that bursts along the ground from something that lands hard, with pebbles, a ring and sparks of the colour. The puffs
    /// leave low and fast and are small while they are still at its feet, swelling only as they roll out, so that they ring the
    /// figure instead of burying it.
    /// </summary>
    public static Particles DustBurst(Color sparks) => new(
        new ParticleStyle(Puff, Palette.Earth.Lighten(0.5f))
        {
            Count = 26, Life = 1, Speed = 6.5f, Spread = 88, Radius = 0.3f, Gravity = 0, Size = 0.3f, EndSize = 3.4f,
            EndColor = Palette.Earth.Lighten(0.65f).WithAlpha(0.1f),
        },
        new ParticleStyle(Chunk, Palette.Earth) { Count = 9, Life = 0.7f, Speed = 5, Spread = 55, Gravity = 18, Size = 0.12f },
        new ParticleStyle(Spark, sparks) { Count = 14, Life = 0.8f, Speed = 7, Spread = 40, Gravity = 11, Size = 0.22f },
        Shockwave(sparks, 1.8f));

    public static Particles Flames(float size = 1) => new(new ParticleStyle(Glow, Palette.Yellow)
    {
        Rate = 12, Life = 0.6f, Speed = 1.8f * size, Spread = 15, Radius = 0.2f * size, Gravity = -size, Size = 0.3f * size,
            EndColor = Palette.Red,
    });
}
