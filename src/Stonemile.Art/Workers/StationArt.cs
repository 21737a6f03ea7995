namespace Stonemile.Art;

/// <summary>The woodcutters' lodge, the fishery and the quarry, with what their workers carry and do.</summary>
public static class StationArt
{
    public const string ImpactEvent = "OnImpact", HitEndEvent = "OnHitEnd", Speed = "speed";

    /// <summary>Two of these make a load.</summary>
    const float HitSeconds = 1.5f;

    static readonly Color Bark = Palette.DarkWood, Scales = Color.Hex(0x6FB7F0), Granite = Palette.Stone.Lighten(0.2f);

    public static readonly Mesh Log = MeshKit.Build(kit => AddLog(kit, 1.5f));
    public static readonly Mesh Fish = MeshKit.Build(kit => AddFish(kit.Scaled(1.4f)));
    public static readonly Mesh Stone = MeshKit.Build(kit => kit.Rough().Box(Granite, 0.95f, 0.55f, 0.65f, 0.1f));

    public static readonly Mesh LogPile = MeshKit.Build(kit => Heap(kit.Turned(70), 0.52f, 0.44f, log => AddLog(log, 2.1f)));

    public static readonly Mesh StonePile = MeshKit.Build(kit =>
        Heap(kit.Turned(80), 0.8f, 0.55f, block => block.Rough().Box(Granite, 1.2f, 0.55f, 0.74f, 0.08f)));

    public static readonly Mesh FishTub = MeshKit.Build(kit =>
    {
        kit.Cylinder(Palette.Wood, 0.85f, 0.8f, 10, 1).Lathe(Palette.Iron, 10, (0.93f, 0.3f), (0.96f, 0.45f));
        kit.At(0, 0.81f, 0).Disc(Palette.Water, 0.86f, 10).Around(4, (fish, i) => AddFish(fish.At(0, 0.1f, 0.42f).Turned(25 * i, 60)));
    });

    public static readonly Mesh Pine = MeshKit.Build(kit =>
    {
        kit.Cylinder(Bark, 0.42f, 1.7f, 6, 0.3f);
        for (var tier = 0; tier < 3; tier++)
            kit.At(0, 1.5f + 0.95f * tier, 0).Turned(25 * tier).Rough()
                .Cone(Palette.DeepLeaf.Lighten(0.08f * tier), 1.5f - 0.35f * tier, 1.7f, 7);
    });

    /// <summary>What a fisher's line holds up at its end: red below the water's face and white above it, with a red tip.</summary>
    public static readonly Mesh Float = MeshKit.Build(kit =>
    {
        kit.Smooth().Turned(pitch: 180).Dome(Palette.Red, 0.2f, 8);
        kit.Smooth().Dome(Palette.Cream, 0.2f, 8).At(0, 0.15f, 0).Cylinder(Palette.Red, 0.035f, 0.16f, 5);
    });

    public static readonly Mesh Stump = MeshKit.Build(kit =>
        kit.Cylinder(Bark, 0.5f, 0.45f, 7, 0.4f).At(0, 0.46f, 0).Disc(Palette.Sand, 0.34f, 7));

    public static readonly Mesh Crag = MeshKit.Build(kit =>
    {
        kit.At(0, 0.8f, 0).Scaled(1, 1.15f, 1).Rock(Granite, 1.3f, 3, lumpiness: 0.2f);
        kit.At(1, 0.4f, 0.7f).Rock(Palette.Stone, 0.85f, 5, detail: 0).At(-0.5f, -0.2f, -1.7f).Rock(Palette.Stone, 0.45f, 6, detail: 0);
    });

    /// <summary>How far a pier runs from its origin along +x, from the top of the shore out over the water.</summary>
    public const float PierLength = 9.5f;

    /// <summary>Half the width of a pier's planks, across it along z.</summary>
    public const float PierHalfWidth = 2.3f;

    /// <summary>Where a pier's posts stand, from its origin, in pairs at the planks' edges; each rises a little over the planks.</summary>
    public static readonly IReadOnlyList<Vector3> PierPosts =
        [.. Enumerable.Range(0, 10).Select(i => new Vector3(0.4f + 2.175f * (i / 2), 0, i % 2 == 0 ? 2.3f : -2.3f))];

    public const float PierPostRadius = 0.17f;

    /// <summary>Runs from the origin <see cref="PierLength"/> along +x, on posts that stand in the water.</summary>
    public static readonly Mesh Pier = MeshKit.Build(kit =>
    {
        for (var i = 0; i < 19; i++)
            kit.At(0.25f + 0.5f * i, -0.04f, 0).Box(Palette.Wood.Shade(i % 2 == 0 ? 1 : 0.92f), 0.46f, 0.16f, 2 * PierHalfWidth);
        foreach (var post in PierPosts)
            kit.At(post.X, -2, post.Z).Cylinder(Bark, PierPostRadius, 2.6f, 6);
    });

    public static readonly Mesh Lodge = MeshKit.Build(kit =>
    {
        kit.Block(Palette.Wood.Shade(0.85f), 3.6f, 2.1f, 2.8f).At(0.6f, 0, -1.7f).Block(Palette.Ink, 0.9f, 1.6f, 0.1f);
        for (var i = 0; i < 4; i++)
            AddLog(kit.At(0, 0.26f + 0.5f * i, -1.4f), 4.2f, Palette.Wood.Shade(i % 2 == 0 ? 1 : 0.9f));
        Greek.AddRoof(kit.At(0, 2.1f, 0), 4.6f, 3.6f, Palette.DeepLeaf);
        kit.At(-1.1f, 2.4f, 0.6f).Rough().Block(Palette.Stone, 0.6f, 1.3f, 0.6f);
    });

    public static readonly Mesh Fishery = MeshKit.Build(kit =>
    {
        Greek.AddAwning(kit, 4.4f, 3, Palette.Blue);
        kit.At(0, 0, -1.5f).Block(Palette.Wood, 3.8f, 0.8f, 1.2f, 0.05f).At(0, 0.8f, 0).Block(Palette.Snow, 3.5f, 0.08f, 1);
        for (var i = 0; i < 4; i++)
            AddFish(kit.At(-1.3f + 0.85f * i, 1, -1.6f).Turned(60, 80));
        Greek.AddCrate(kit.At(-2.8f, 0, -0.6f).Turned(15));
        AddFish(kit.At(0, 3.3f, 0.6f).Scaled(2.2f));
    });

    public static readonly Mesh Masonry = MeshKit.Build(kit =>
    {
        kit.At(-0.5f, 0, 0).Rough().Block(Granite, 3.2f, 2.1f, 2.8f, 0.1f).At(0, 0, -1.4f).Block(Palette.Ink, 1.1f, 1.6f, 0.1f);
        Greek.AddRoof(kit.At(-0.5f, 2.1f, 0), 3.8f, 3.4f, Palette.Iron);
        kit.Rod(Bark, new(1.9f, 0, -0.4f), new(1.9f, 3.6f, -0.4f), 0.15f)
            .Rod(Palette.Wood, new(1.5f, 3.1f, 0), new(3.2f, 3.8f, -1.4f), 0.12f);
        kit.Rod(Palette.Cream, new(3.1f, 3.7f, -1.3f), new(3.1f, 2, -1.3f), 0.04f, 3).At(3.1f, 1.7f, -1.3f)
            .Box(Granite, 0.9f, 0.6f, 0.7f, 0.08f);
    });

    static readonly Pose Raised = Clips.Standing.Turn(Bone.ArmR, x: -170).Turn(Bone.ArmL, x: -150, z: 20).Turn(Bone.Torso, x: -16, y: 20);

    static readonly Pose Struck = Clips.Standing.Turn(Bone.ArmR, x: -55).Turn(Bone.HandR, x: 45).Turn(Bone.ArmL, x: -55, z: 30)
        .Turn(Bone.Torso, x: 24, y: -14).Turn(Bone.LegL, x: -26).Turn(Bone.LegR, x: 16);

    static readonly Pose Shouldering = Clips.Standing.Turn(Bone.ArmL, z: -165).Turn(Bone.ArmR, x: -20, z: 14);
    static readonly Pose Angling = Clips.Standing.Turn(Bone.ArmR, x: -55, z: -10).Turn(Bone.ArmL, x: -55, z: 35);
    /// <summary>
    /// Reeling in: leaning back a little with the rod lifted, its tip still out over the water before him, where the line runs from
    /// it. Drawn further back, the tip came over the planks behind the pier's edge.
    /// </summary>
    static readonly Pose Reeling = Angling.Turn(Bone.Body, x: -6).Turn(Bone.ArmR, x: -45, z: -10).Turn(Bone.LegL, x: -25);

    /// <summary>
    /// A load on the left shoulder and the tool stood upright in the right fist, its head over the hand: hanging down, an axe's or a
    /// pick's head lay on the ground before the carrier's feet, and he read as striking the bare ground on his way to the pile.
    /// </summary>
    static readonly Clip Carry = Striding(Shouldering.Turn(Bone.HandR, x: -75));

    /// <summary>A blow that lands further before the body than <see cref="Struck"/>, the arms out level.</summary>
    static readonly Pose Driven = Struck.Turn(Bone.ArmR, x: -80).Turn(Bone.HandR, x: 20).Turn(Bone.ArmL, x: -80, z: 30)
        .Turn(Bone.Torso, x: 16, y: -14);

    /// <summary>
    /// A tool stood upright in the hand as its worker walks, carries or waits: a fisher's rod with its tip over his head, an axe or
    /// a pick with its head over his fist, not hanging down before his feet.
    /// </summary>
    static readonly Pose ToolUpright = Clips.Standing.Turn(Bone.ArmR, x: -20, z: 14).Turn(Bone.HandR, x: -75);

    /// <summary>The strike of a cast: the rod brought down before him, its tip still over its butt.</summary>
    static readonly Pose CastStruck = Struck.Turn(Bone.HandR, x: 20);

    static Clip Striding(Pose pose) => Clip.Loop(0.8f,
        pose.Turn(Bone.LegL, x: -28).Turn(Bone.LegR, x: 28), pose.Turn(Bone.LegL, x: 28).Turn(Bone.LegR, x: -28));

    static readonly Clip Hit = Clip.Loop(HitSeconds, (0, Angling), (0.45f, Raised), (0.58f, Struck), (0.8f, Struck));

    public static readonly AnimationSet Animations = Cutting(Hit);

    /// <summary>
    /// A miner's blow lands further before him, the arms out and the pick's point driven into the stone's side at the knee, where
    /// a woodcutter's comes down to its trunk's foot: a boulder bulges out over its own foot, past where a pick that strikes the
    /// ground at the toes could reach it.
    /// </summary>
    public static readonly AnimationSet MinerAnimations = Cutting(Clip.Loop(HitSeconds, (0, Angling), (0.45f, Raised), (0.58f, Driven),
        (0.8f, Driven)));

    static AnimationSet Cutting(Clip hit) => new AnimationSet(Clips.Idle, Speed)
        .While("carry", Carry, Speed)
        .While("run", Striding(ToolUpright), Speed)
        .OnUntil("hit", hit.Event(0.58f, ImpactEvent).Event(1, HitEndEvent), ["run"], Speed);

    /// <summary>
    /// The fishers' moves: the rod upright as they walk, carry their catch and wait, so that it points neither ahead at whoever
    /// walks before them nor down at the planks; cast and reeled in out before them.
    /// </summary>
    public static readonly AnimationSet FisherAnimations =
        new AnimationSet(Clip.Loop(2, ToolUpright, ToolUpright.Turn(Bone.Head, x: -4, z: 3)), Speed)
        .While("carry", Carry, Speed)
        .While("run", Striding(ToolUpright), Speed)
        .OnUntil("fishStart", Clip.Once(2, (0, Angling), (0.6f, Raised), (0.85f, CastStruck), (1, Angling)), ["run"], Speed)
        .OnUntil("fishEnd", Clip.Loop(0.7f, Reeling, Reeling.Turn(Bone.Body, x: -4).Turn(Bone.ArmL, x: -85, z: 30)), ["run"], Speed);

    static void AddLog(MeshKit kit, float length, Color? bark = null) => kit
        .Rod(bark ?? Bark, new(-length / 2, 0, 0), new(length / 2, 0, 0), 0.27f, 6)
        .Rod(Palette.Sand, new(-length / 2 - 0.02f, 0, 0), new(length / 2 + 0.02f, 0, 0), 0.19f, 6);

    static void AddFish(MeshKit kit)
    {
        kit.Smooth().Scaled(1.9f, 1, 0.6f).Ball(Paint.Shiny(Scales), 0.22f, 6);
        kit.Prism(Palette.Blue, 0.06f, (-0.3f, 0), (-0.66f, 0.24f), (-0.66f, -0.24f)).At(0.24f, 0.05f, 0)
            .Box(Palette.Ink, 0.06f, 0.06f, 0.24f);
    }

    /// <summary>Three, two and one, side by side along z.</summary>
    static void Heap(MeshKit kit, float width, float height, Action<MeshKit> add)
    {
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 3 - row; i++)
                add(kit.At(0, 0.27f + height * row, width * (i + row / 2f - 1)));
        }
    }
}
