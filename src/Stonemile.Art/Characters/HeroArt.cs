namespace Stonemile.Art;

/// <summary>The four heroes, each with a colour and a silhouette of his own, their shots, and the cage that holds them.</summary>
public static class HeroArt
{
    public const string ShootEvent = "OnShoot", AttackEndEvent = "OnAnimEnd";

    /// <summary>
    /// While set, a hero stands as he does in a cage: what he holds drawn in close before him. Held out at his side, as he stands
    /// free, his torch, trident or bow came near the bars, and was drawn in front of the bar beside it, as if poked out through it.
    /// </summary>
    public const string Caged = "caged";
    const float Size = 1.15f;

    /// <summary>
    /// Neptune's: its prongs spread across his front, where in his hand they stood edge-on and the fork read as a bare pole; a little
    /// smaller than a fork, so that the spread prongs stay within the bars of his cage.
    /// </summary>
    public static readonly Mesh Trident = MeshKit.Build(kit => AddTrident(kit.Turned(roll: 90).Scaled(0.75f, 0.75f, 0.8f)));

    /// <summary>A three-pronged fork pointing along +z.</summary>
    public static void AddTrident(MeshKit kit) => kit.Rod(Paint.Gold, new(0, 0, -0.6f), new(0, 0, 1.25f), 0.045f)
        .Rod(Paint.Gold, new(0, 0, 1.2f), new(0, 0, 1.75f), 0.08f, 4, 0).BothSides(side => side
            .Rod(Paint.Gold, new(0, 0, 1.05f), new(0.26f, 0, 1.18f), 0.05f, 4)
            .Rod(Paint.Gold, new(0.26f, 0, 1.15f), new(0.28f, 0, 1.6f), 0.07f, 4, 0));

    /// <summary>4 units across and 4.4 high.</summary>
    /// <summary>
    /// A cage's floor, lock and the knob that crowns it: the solid parts, which cast its shadow. Its bars are
    /// <see cref="CageBars"/>, drawn over it and casting none, so that no lattice of thin shadows lies on the ground as a thing of
    /// its own.
    /// </summary>
    public static readonly Mesh Cage = MeshKit.Build(kit =>
    {
        kit.Cylinder(Palette.Stone, 1.9f, 0.16f, 12);
        kit.At(0, 4.1f, 0).Ball(Paint.Gold, 0.3f, 6);
        kit.At(0, 0.6f, -1.7f).Box(Paint.Gold, 0.55f, 0.5f, 0.2f, 0.05f).At(0, 0.28f, 0).Turned(pitch: 90)
            .Torus(Palette.Silver, 0.18f, 0.05f, 8);
    });

    /// <summary>The bars and hoops of <see cref="Cage"/>, which take its tint.</summary>
    public static readonly Mesh CageBars = MeshKit.Build(kit =>
    {
        kit.Turned(18).Around(10, (bar, _) => bar.Rod(Paint.Tinted, new(0, 0, 1.6f), new(0, 3.2f, 1.6f), 0.065f, 4)
            .Rod(Paint.Tinted, new(0, 3.2f, 1.6f), new(0, 4.2f, 0), 0.065f, 4));
        kit.At(0, 0.3f, 0).Torus(Paint.Tinted, 1.6f, 0.11f).At(0, 2.9f, 0).Torus(Paint.Tinted, 1.6f, 0.11f);
    }, Surface.Effect);

    /// <summary>A whole cage, its bars of the given tint.</summary>
    public static Model CageModel(Color bars) => new Model(Cage).With(new Model(CageBars) { Tint = bars });

    /// <summary>Whether a model is a hero's cage made by <see cref="CageModel"/>, its bars with it.</summary>
    public static bool IsCage(Model model) => model.Mesh == Cage;

    /// <summary>
    /// A quiver on his back, a little slanted toward the right shoulder, its fletchings standing out under his head, so
    /// that from behind as from the front he reads as one who shoots with the bow.
    /// </summary>
    static readonly Mesh Quiver = MeshKit.Build(kit =>
    {
        var slung = kit.At(0.04f, 0.16f, -0.27f).Turned(roll: -16);
        slung.Smooth().Lathe(Color.Hex(0x7A4A2B), 8, (0, -0.26f), (0.11f, -0.24f), (0.12f, 0.2f), (0.14f, 0.24f));
        slung.Lathe(Paint.Gold, 8, (0.14f, 0.19f), (0.15f, 0.25f), (0.13f, 0.25f));
        foreach (var (x, z, tint) in new[] { (-0.05f, 0.02f, Palette.Red), (0.05f, -0.01f, Palette.Cream), (0, -0.05f, Palette.Red) })
            slung.Rod(Palette.Cream, new(x, 0.2f, z), new(x, 0.32f, z), 0.02f, 3).At(x, 0.37f, z).Box(tint, 0.03f, 0.14f, 0.1f);
    });

    // Worn level on the head, pushed a little back, with a narrow brim and its peak bent back: from above a camera looks into the
    // face when he looks toward it and onto the back of his hair when he looks away. Tilted back further, as far as its crown faced
    // the camera when he looked away, it was drawn as a green disc where his head should be, and he read as bowed face down.
    static readonly Mesh HuntersHat = MeshKit.Build(kit =>
    {
        var seat = kit.At(0, 0.43f, -0.08f).Turned(pitch: -16).Scaled(0.64f);
        seat.Smooth().Scaled(1, 1, 1.15f).Lathe(Palette.DeepLeaf, 10, (0, -0.02f), (0.44f, -0.02f), (0.46f, 0.03f), (0.32f, 0.08f),
            (0.24f, 0.2f), (0.1f, 0.3f), (0, 0.32f));
        seat.Scaled(1, 1, 1.15f).Lathe(Color.Hex(0x7A4A2B), 10, (0.325f, 0.07f), (0.3f, 0.13f));
        seat.At(0.27f, 0.12f, -0.1f).Turned(roll: -25, pitch: -40).Scaled(1, 1, 0.4f)
            .Lathe(Palette.Red, 5, (0, 0), (0.12f, 0.38f), (0, 0.68f));
    });

    static readonly Mesh SeaCrown = MeshKit.Build(kit => kit.At(0, 0.3f, -0.04f).Turned(pitch: -12).Cylinder(Paint.Gold, 0.4f, 0.16f, 10)
        .Around(6, (tip, _) => tip.At(0, 0.1f, 0.34f).Cone(Paint.Gold, 0.12f, 0.42f, 4)));

    // Low enough that its tip stays under his cage's roof, and narrow enough that from above his face and hair show round it.
    static readonly Mesh FlameHair = MeshKit.Build(kit => kit.At(0, 0.25f, -0.08f).Scaled(0.82f, 0.78f, 0.82f).Cone(FireArt.Ember, 0.3f, 0.95f, 5)
        .Around(6, (tongue, i) => tongue.At(0, -0.05f, 0.24f).Turned(pitch: 18).Cone(FireArt.Lava, 0.2f, 0.55f + 0.15f * (i % 2), 4)));

    static readonly Mesh Torch = MeshKit.Build(kit => kit.Turned(pitch: 90).Lathe(Paint.Gold, 6, (0, -0.25f), (0.07f, 0.55f), (0.2f, 0.75f))
        .Lathe(FireArt.Ember, 6, (0.15f, 0.72f), (0.24f, 0.95f), (0, 1.4f)));

    // The world that he carries on his back, close against it between his shoulders and about as wide as his head, so that from
    // the front it shows round him and from behind his head shows over it, and it stays within the room that others leave him:
    // blue seas with green lands, girt from pole to pole by a golden band that stands upright across its face.
    const float GlobeRadius = 0.42f, GlobeBehind = 0.62f;

    /// <summary>
    /// How deep the middle of each land lies under the seas' face: a little, so that its rim meets the sea. Sunk as deep as its own
    /// height, every land lay under the sea, and the world read as a flat blue shield on his back.
    /// </summary>
    const float LandsSunk = 0.05f;

    /// <summary>How far its golden band and the lands on it stand out of its seas, and what his swing lays on that.</summary>
    const float Band = 0.15f;

    static readonly Mesh Globe = MeshKit.Build(kit => kit.At(0, 0.36f, -GlobeBehind).Smooth().Ball(Palette.Blue, GlobeRadius, 14)
        .Around(9, (land, i) => land.Turned(yaw: 40 * i, pitch: 28 * (i % 3) - 30).At(0, 0, GlobeRadius - LandsSunk)
            .Scaled(1, 0.85f, 0.45f).Rock(Palette.Grass, 0.35f * GlobeRadius, i, detail: 0))
        .Turned(yaw: 35, pitch: 90).Torus(Paint.Gold, GlobeRadius + 0.03f, 0.05f, 18));

    static readonly Vector3 AtlasScale = new(1.15f, 1.05f, 1.1f);

    /// <summary>
    /// How far behind Atlas's feet, over the ground, the middle of the world on his back lies, and how far it reaches round that:
    /// ground that he stands on as much as his feet.
    /// </summary>
    public static readonly (float Behind, float Radius) GlobeOnTheBack = (GlobeBehind * AtlasScale.Z * Size, (GlobeRadius + Band) * AtlasScale.X * Size);

    // A gold bracer round each wrist, above the bare fist: gold balls for fists read as the knobs of the pillars behind him. It
    // closes on the wrist and tapers with the forearm from the fist up: standing off it by a finger's breadth, it read as a loose
    // ring floating round the fist.
    static readonly Mesh Gauntlet = MeshKit.Build(kit => kit.At(0, 0.02f, 0).Smooth()
        .Cylinder(Paint.Gold, 0.14f, 0.22f, 10, topRadius: 0.115f).Torus(Paint.Gold.Shade(0.85f), 0.135f, 0.025f, 10));

    static readonly Pose Armed = Clips.Standing.Turn(Bone.ArmR, x: -30, y: 65, z: 20).Turn(Bone.HandR, x: -42);
    /// <summary>What he holds upright before his right shoulder, the arm in against his side.</summary>
    static readonly Pose HeldIn = Clips.Standing.Turn(Bone.ArmR, x: -30, z: 14).Turn(Bone.HandR, x: -45, y: 20);

    static readonly Pose Aiming = Clips.Standing.Turn(Bone.ArmR, x: -85).Turn(Bone.HandR, x: 70).Turn(Bone.ArmL, x: -70, z: 35);

    /// <summary>
    /// Standing up straight, the bow upright in the left hand a little before him and out to the side, its top leaning out from
    /// him, clear of his face.
    /// </summary>
    static readonly Pose BowAtTheSide = Clips.Standing.Turn(Bone.ArmL, x: -12, z: -20).Turn(Bone.HandL, y: BowOpen, z: 40);

    /// <summary>
    /// How far the bow at his side is turned in his fist, its limbs curving back and out from him: held edge-on to his front, as
    /// an archer carries it, it was drawn from before him as a bare stick beside his hand.
    /// </summary>
    const float BowOpen = 55;

    const float BowScale = 0.72f;

    /// <summary>How far the drawn bow's top leans out from his head: held upright in his raised fist, it stood before his face.</summary>
    const float BowCant = 45;

    /// <summary>The bow held out toward the mark and upright, the string drawn back to the chest, standing up straight.</summary>
    static readonly Pose BowDrawn = Clips.Standing.Turn(Bone.ArmL, x: -88, z: 8).Turn(Bone.HandL, x: 88, z: BowCant).Turn(Bone.ArmR, x: -92, y: 70)
        .Turn(Bone.Head, x: -4);
    /// <summary>
    /// The blow drawn back, the hand raised over the head and the shoulders turned, the back straight: rocked back as well, with the
    /// torch or the trident held back behind his head, the camera above drew him tipped over backwards, falling rather than striking.
    /// </summary>
    static readonly Pose WoundUp = Clips.Standing.Turn(Bone.ArmR, x: -150).Turn(Bone.HandR, x: 50).Turn(Bone.Torso, x: -3, y: 25);

    /// <summary>
    /// The bow drawn and loosed, the string hand flying back a little: he stands up straight through it. Rocked back, seen from
    /// above, he was drawn bent over or tipped onto his side.
    /// </summary>
    /// <summary>The bow held upright before his left hip, its top no further out than his shoulder.</summary>
    static readonly Pose BowHeldIn = Clips.Standing.Turn(Bone.ArmL, x: -10, z: -4).Turn(Bone.HandL, y: BowOpen, z: 20);

    static readonly AnimationSet Archer = new AnimationSet(Clip.Loop(2, BowAtTheSide, BowAtTheSide.Shift(Bone.Torso, y: -0.035f)
            .Turn(Bone.Head, x: -4, z: 3)))
        .While(Caged, Clip.Loop(2, BowHeldIn, BowHeldIn.Shift(Bone.Torso, y: -0.035f).Turn(Bone.Head, x: -4, z: 3)))
        .While("run", Clips.RunHolding(pose => pose.Turn(Bone.ArmL, x: -10, z: -22).Turn(Bone.HandL, y: BowOpen, z: 40)))
        .On("attack", Clip.Once(0.9f, (0, BowAtTheSide), (0.35f, BowDrawn), (0.5f, BowDrawn.Turn(Bone.ArmR, x: 10, y: 20)),
            (1, BowAtTheSide)).Event(0.42f, ShootEvent).Event(0.98f, AttackEndEvent),
            speed: "attackSpeed");
    static readonly AnimationSet Caster =
        Shooter(WoundUp, Aiming.Turn(Bone.Torso, x: 10, y: -18).Turn(Bone.ArmL, x: 30).Turn(Bone.Cape, x: 20));

    /// <summary>
    /// Standing with both arms reached back to the world on his back, his fists at its sides. Raised over his shoulders to hold it
    /// from above, the near arm was drawn across his beard and the far one stuck out at his side.
    /// </summary>
    static readonly Pose Carrying = Clips.Standing.Turn(Bone.ArmL, x: 75, z: -22).Turn(Bone.ArmR, x: 75, z: 22);

    /// <summary>The world borne up from under it, his fists behind him at his sides.</summary>
    static readonly Pose CarryingClose = Clips.Standing.Turn(Bone.ArmL, x: 45, z: -30).Turn(Bone.ArmR, x: 45, z: 30);

    static readonly AnimationSet Strongman = new AnimationSet(Clip.Loop(2, Carrying, Carrying.Shift(Bone.Torso, y: -0.035f)
            .Turn(Bone.Head, x: -4, z: 3).Turn(Bone.Cape, x: 8)))
        .While(Caged, Clip.Loop(2, CarryingClose, CarryingClose.Shift(Bone.Torso, y: -0.035f).Turn(Bone.Head, x: -4, z: 3)))
        .While("push", Clips.TallPush).While("hit", Clips.Swing.Event(Clips.SwingImpact, PlayerArt.HitEvent))
        .While("run", Clips.Run);

    public static Figure Orion()
    {
        var figure = new Figure(Palette.Green, Archer, variant: 0).Scaled(Size);
        figure.Wear(HuntersHat);
        figure.Torso.Add(new Model(Quiver));
        // A hunter's bow, shorter than the archers' longbow, its grip in his fist: its top stays clear of his face as he walks with
        // it, and it stays within his cage's bars. Held a hand's breadth beside the fist, it read as a stick standing by him.
        figure.LeftHand.Add(new Model(FireCrewArt.Bow) { LocalScale = new(BowScale) }.At(-BowScale * FireCrewArt.BowGrip));
        return figure;
    }

    public static Figure Neptune()
    {
        var figure = new Figure(Palette.Teal, Caster, variant: 0).Scaled(Size);
        figure.Hair.Tint = figure.Wear(Outfits.Beard, Color.Hex(0xD6F2FF)).Tint;
        figure.Wear(SeaCrown);
        figure.WearCape(Palette.Blue);
        figure.Hold(Trident);
        return figure;
    }

    public static Figure Prometheus()
    {
        var figure = new Figure(Palette.Orange, Caster, variant: 1).Scaled(Size);
        figure.Hair.Tint = Palette.Red;
        figure.Wear(FlameHair);
        figure.WearCape(Color.Hex(0x6B2440));
        figure.Hold(Torch);
        return figure;
    }

    /// <summary>
    /// A deep brown, light enough that the light and shade on his beard show its shape: in the darkest hair, it was drawn as one flat
    /// black wedge jutting from his face.
    /// </summary>
    static readonly Color AtlasHair = Color.Hex(0x6E4631);

    public static Figure Atlas()
    {
        var figure = new Figure(Palette.Purple, Strongman, variant: 2) { LocalScale = AtlasScale * Size };
        // Trimmed closer than a sage's, within his jaw: as full, turned aside to show his world, its side stood out past his cheek
        // as a brown block over the face.
        var beard = figure.Wear(Outfits.Beard, AtlasHair);
        beard.LocalScale = new(0.96f, 0.8f, 1);
        figure.Hair.Tint = beard.Tint;
        figure.Wear(Outfits.Headband, Palette.Purple);
        figure.Torso.Add(new Model(Globe));
        figure.Hold(Gauntlet);
        figure.LeftHand.Add(new Model(Gauntlet));
        return figure;
    }

    /// <summary>
    /// A shot of grade 0, 1 or 2, to be turned along its flight: a round head of the hero's colour, lit and soft, with a white-hot
    /// heart that shows at its front and a short tail behind it; a larger one with a bright ring round its head, and one with a
    /// crown of embers as well. With a tail longer than the head is wide, a shot caught in flight read as a horn or a spear head
    /// hanging in the air.
    /// </summary>
    public static Node Shot(Color color, int grade) => new Model(Shots[grade]) { Tint = color };

    /// <summary>An arrow of grade 0, 1 or 2 for the archer, its head of his colour: larger with each grade, and lit brighter.</summary>
    public static Node Arrow(Color color, int grade) => new Model(Arrows[grade]) { Tint = color };

    static readonly Mesh[] Shots = [.. Enumerable.Range(0, 3).Select(grade => MeshKit.Build(kit =>
    {
        var along = kit.Scaled(0.66f + 0.17f * grade).Smooth().Turned(pitch: 90);
        along.Lathe(Paint.Tinted with { Glow = 0.6f, Shine = 0.6f }, 9, (0, -0.7f), (0.16f, -0.52f), (0.3f, -0.28f), (0.38f, -0.05f),
            (0.39f, 0.12f), (0.3f, 0.32f), (0, 0.42f));
        along.At(0, 0.16f, 0).Ball(Paint.Glowing(Palette.Cream), 0.27f, 8);
        if (grade > 0)
            along.At(0, -0.02f, 0).Torus(Paint.Glowing(Color.White, 0.85f), 0.5f, 0.045f);
        if (grade > 1)
            along.At(0, -0.1f, 0).Around(6, (ember, _) => ember.Rod(FireArt.Ember, new(0, 0, 0.3f), new(0, -0.45f, 0.62f), 0.12f, 4, 0));
    }, Surface.Effect))];

    // A shaft with a broad lit head and red fletching, about as long as the hero's arm and a half, and a streak of his colour
    // behind it: a ball of green light flying from a bow did not read as what a bow shoots.
    static readonly Mesh[] Arrows = [.. Enumerable.Range(0, 3).Select(grade => MeshKit.Build(kit =>
    {
        var along = kit.Scaled(0.85f + 0.2f * grade).Turned(pitch: 90);
        along.Rod(Palette.Cream, new(0, -0.85f, 0), new(0, 0.3f, 0), 0.045f, 4);
        along.Lathe(Paint.Tinted with { Glow = 0.5f + 0.2f * grade, Shine = 0.6f }, 4, (0, 0.22f), (0.17f, 0.3f), (0, 0.7f));
        along.Around(3, (fin, _) => fin.At(0, -0.66f, 0.07f).Box(Palette.Red, 0.02f, 0.32f, 0.13f));
        along.Lathe(Paint.Tinted with { Glow = 0.8f }, 6, (0, -1.5f - 0.3f * grade), (0.07f + 0.03f * grade, -0.7f), (0, -0.2f));
        if (grade > 1)
            along.At(0, 0.3f, 0).Around(4, (ember, _) => ember.Rod(FireArt.Ember, new(0, 0, 0.1f), new(0, -0.35f, 0.28f), 0.06f, 4, 0));
    }, Surface.Effect))];

    static AnimationSet Shooter(Pose before, Pose after) => new AnimationSet(Clip.Loop(2, Armed, Armed.Shift(Bone.Torso, y: -0.04f)))
        .While(Caged, Clip.Loop(2, HeldIn, HeldIn.Shift(Bone.Torso, y: -0.04f)))
        .While("run", Clips.Run)
        .On("attack", Clip.Once(0.9f, (0, Armed), (0.35f, before), (0.5f, after), (1, Armed)).Event(0.42f, ShootEvent)
        .Event(0.98f, AttackEndEvent),
            speed: "attackSpeed");
}
