namespace Stonemile.Art;

/// <summary>Something that flies, pointing along +z.</summary>
public sealed record Missile(Mesh Mesh, Color Color, float Size = 1);

/// <summary>A one-shot effect that many may play.</summary>
public sealed class Burst(params ParticleStyle[] styles)
{
    public Particles Create() => new(styles);
}

/// <summary>What the soldiers and the gods throw, and what it looks like when it lands.</summary>
public static class SkillArt
{
    static readonly Paint Bright = Paint.Tinted with { Glow = 0.9f };
    static readonly Color Frost = Color.Hex(0x6FD8FF), Venom = Color.Hex(0x4BE84A);

    static readonly Mesh ArrowMesh = MeshKit.Build(kit => kit.Rod(Palette.DarkWood, new(0, 0, -0.7f), new(0, 0, 0.4f), 0.045f, 4)
        .Rod(Bright, new(0, 0, 0.3f), new(0, 0, 0.8f), 0.16f, 4, 0).Rod(Bright, new(0, 0, -0.75f), new(0, 0, -0.35f), 0.15f, 3, 0),
            Surface.Effect);

    // A round head of the colour, lit and soft, with a white-hot heart that shows at its front, and a tail that tapers behind it.
    static readonly Mesh Comet = MeshKit.Build(kit =>
    {
        var along = kit.Smooth().Turned(pitch: 90);
        along.Lathe(Paint.Tinted with { Glow = 0.55f }, 9, (0, -1.25f), (0.1f, -0.95f), (0.24f, -0.5f), (0.36f, -0.12f), (0.38f, 0.1f),
            (0.3f, 0.3f), (0, 0.4f));
        along.At(0, 0.16f, 0).Ball(Paint.Glowing(Palette.Cream), 0.27f, 8);
    }, Surface.Effect);

    // A slim crystal, its facets lit, round a white heart that shows along its edges.
    static readonly Mesh Shard = MeshKit.Build(kit =>
    {
        var along = kit.Turned(pitch: 90);
        along.Lathe(Paint.Tinted with { Glow = 0.3f, Shine = 1 }, 6, (0, -0.75f), (0.2f, -0.25f), (0.22f, 0.15f), (0, 0.85f));
        along.Turned(30).Lathe(Paint.Glowing(Color.White, 0.8f), 3, (0, -0.55f), (0.19f, -0.1f), (0, 0.6f));
    }, Surface.Effect);

    /// <summary>
    /// The called sword, point at its origin: it hangs over the god with its point where it is called to, and the whole of it stays
    /// under the bar of his health and the marks beneath it.
    /// </summary>
    static readonly Mesh Blade = MeshKit.Build(kit =>
        kit.Turned(pitch: -90).Prism(Paint.Shiny(Palette.Silver), 0.14f, (0, 0), (0.4f, 0.7f), (0.4f, 3.4f), (-0.4f, 3.4f), (-0.4f, 0.7f))
        .At(0, 3.4f, 0).Box(Paint.Gold, 1.8f, 0.28f, 0.3f).Cylinder(Paint.Tinted, 0.14f, 1, 6).At(0, 1.1f, 0).Ball(Paint.Gold, 0.24f, 5));

    static readonly Mesh Golem = MeshKit.Build(kit => kit.At(0, 1, 0).Rock(Paint.Tinted, 0.6f, 1, detail: 0).BothSides(side =>
    {
        side.At(0.62f, 0.1f, 0.45f).Rock(Palette.Snow, 0.3f, 2, detail: 0);
        side.At(0.28f, -0.72f, 0).Rock(Paint.Tinted, 0.3f, 3, detail: 0);
        side.At(0.13f, 0.8f, 0.44f).Ball(Palette.Ink, 0.06f, 4);
    }).At(0, 0.78f, 0.12f).Rock(Palette.Snow, 0.38f, 4, detail: 0));

    static readonly Mesh Spikes = SpikesRound(7, 1.9f, 3);

    // Under the raid's god, whose body stands 3.6 m out from his middle: the ring of the dummy's size rose through his robe before
    // him, and a ring wide enough to clear his body rose through the player and the swordsmen at his feet. These rise from the
    // back half of the ground under him, leaning out and up past his sides and shoulders, behind him as the camera sees him.
    static readonly Mesh WideSpikes = MeshKit.Build(kit =>
    {
        const int count = 9;
        for (var i = 0; i < count; i++)
            kit.Turned(-80 + 160f * i / (count - 1)).Rod(Paint.Tinted with { Glow = 0.4f }, new(0, 0, 2.6f),
                new(0, 4 + i % 3 * 1.1f, 4.4f), 0.7f, 5, 0);
    });

    /// <summary>A ring of ice spikes rising from the ground round a point and leaning out, from the ring's foot to their tips.</summary>
    static Mesh SpikesRound(int count, float foot, float tips) => MeshKit.Build(kit => kit.Around(count, (spike, i) =>
        spike.Rod(Paint.Tinted with { Glow = 0.4f }, new(0, 0, foot), new(0, 2.4f + i % 3 * 0.7f, tips), 0.55f, 5, 0)));
    // A slim zigzag of the colour about a white core that shows down its middle.
    static readonly Mesh Lightning = MeshKit.Build(kit =>
    {
        var along = kit.Turned(pitch: -90);
        RaidArt.AddBolt(along.Scaled(0.55f, 1, 0.7f), Paint.Tinted with { Glow = 0.75f });
        RaidArt.AddBolt(along.Scaled(0.3f, 0.98f, 1.3f), Paint.Glowing(Color.White));
    }, Surface.Effect);

    public static readonly Missile Arrow = new(ArrowMesh, Palette.Silver), FireArrow = new(ArrowMesh, Palette.Lava, 1.25f),
        ElectricArrow = new(ArrowMesh, Frost, 1.25f);
    public static readonly Missile BigArrow = new(ArrowMesh, Palette.Gold, 2.6f), GiantSword = new(Blade, Palette.Red, 0.7f);
    public static readonly Missile Bullet = new(Comet, Palette.Orange, 0.3f), PowerBullet = new(Comet, Palette.Pink, 0.55f),
        BigBullet = new(Comet, Palette.Purple, 1);
    public static readonly Missile IceBolt = new(Shard, Frost, 0.55f), IceShot = new(Shard, Frost, 1.3f),
        WaterBolt = new(Comet, Palette.Blue, 1);
    public static readonly Missile IceSoldier = new(Golem, Frost, 1.3f), Crystal = new(Spikes, Frost),
        GreatCrystal = new(WideSpikes, Frost);
    public static readonly Missile Wave = new(Comet, Palette.Water, 1.7f), Thunder = new(Lightning, Palette.Yellow, 1.2f);

    public static readonly Burst Spark = Hit(Palette.Yellow, 0.6f), PowerHit = Hit(Palette.Pink, 1), BurningHit = Hit(Palette.Lava, 1);
    public static readonly Burst Slam = Blast(Palette.Gold), Splash = Blast(Palette.Water);
    public static readonly Burst IceHit = Hit(Frost, 0.7f), IceBlast = Blast(Frost), FrostBuff = Halo(Frost),
        Focus = Halo(Palette.Yellow, 1.6f);
    public static readonly FlameLook Fire = new(Palette.Lava), GreenFire = new(Venom);

    /// <summary>What a swung blade leaves behind it.</summary>
    public static Trail SwordTrail() => new(Effects.Beam, 0.34f, Color.White.WithAlpha(0.85f), seconds: 0.25f);

    static Burst Hit(Color color, float size) => new(Sparks(color, size));

    // Many small sparks rather than a few great ones, so that a blast near a face leaves it in sight.
    static Burst Blast(Color color) => new(Sparks(color, 1.7f) with { Speed = 7, Size = 0.26f }, Effects.Shockwave(color, 3.4f));

    static Burst Halo(Color color, float radius = 6) =>
        new(Sparks(color, 1) with { Spread = 10, Radius = radius / 3, Gravity = -4 }, Effects.Shockwave(color, radius));

    static ParticleStyle Sparks(Color color, float size) =>
        new(Effects.Spark, color) { Count = (int)(9 * size), Life = 0.5f, Speed = 6 * size, Spread = 110, Size = 0.16f + 0.16f * size };

    /// <summary>All that a fire wizard shows, in one colour.</summary>
    public sealed class FlameLook(Color color)
    {
        public Missile Bolt { get; } = new(Comet, color, 0.45f);
        public Missile Ball { get; } = new(Comet, color, 0.8f);
        public Burst Explosion { get; } = Blast(color);
        public Burst Buff { get; } = Halo(color);
        public Burst Inferno { get; } = new(new ParticleStyle(Effects.Spark, Palette.Lava)
        {
            // Flames that lick about his feet and fade before they climb to his face: pointed tongues of orange, where round yellow
            // glows lay round his feet as a heap of coins.
            Count = 9, Life = 0.7f, Speed = 3, Spread = 10, Radius = 3, Gravity = -1.5f, Size = 0.42f, EndSize = 0.1f,
            EndColor = color.WithAlpha(0),
        });
    }
}
