namespace Stonemile.Art;

/// <summary>The raid bosses, at the size of a person; the arena scales them up.</summary>
public static class GodArt
{
    public const string AttackEvent = "AttackApplied";

    /// <summary>Standing over the arena, what he holds up in his right hand leaning out from his shoulder, so that the trident's
    /// prongs rise clear of his crown's spikes: held straighter, they stood in front of them and ran into them.</summary>
    static readonly Pose Towering = Clips.Standing.Turn(Bone.Head, x: -22).Turn(Bone.ArmR, x: -70, z: 38).Turn(Bone.HandR, x: -20, z: -14)
        .Turn(Bone.ArmL, x: -15, z: -35).Turn(Bone.LegL, z: -9).Turn(Bone.LegR, z: 9).Turn(Bone.Cape, x: 14);

    static readonly Pose Roaring = Towering.Turn(Bone.ArmR, x: -160, z: 20).Turn(Bone.HandR, x: 70, y: -55).Turn(Bone.ArmL, z: -130)
        .Turn(Bone.Torso, x: -10).Turn(Bone.Cape, x: 40);

    static readonly AnimationSet Animations =
        new AnimationSet(Clip.Loop(1.8f, Towering, Towering.Shift(Bone.Torso, y: -0.05f).Turn(Bone.Cape, x: 28)))
        .While("idle", Clip.Loop(3, (0, Towering), (0.3f, Towering), (0.45f, Roaring), (0.8f, Roaring.Turn(Bone.Head, x: -10, z: 6))))
        .On("attack1", Clip.Once(1.4f, (0, Towering), (0.35f, Roaring), (0.55f, Roaring.Shift(Bone.Body, y: 0.2f)),
            (0.68f, Towering.Turn(Bone.Torso, x: 22).Turn(Bone.HandR, x: 40)), (1, Towering)).Event(0.35f, AttackEvent))
        .On("takeDamage1", Flinch(14))
        .On("takeDamage2", Flinch(-14))
        .OnUntil("die", Clip.Once(0.9f, (0, Towering), (0.35f, Roaring.Shift(Bone.Body, y: 0.2f)), (1, Clips.Lying)), []);

    static readonly Mesh Face = MeshKit.Build(kit =>
    {
        kit.At(0, -0.42f, 0.3f).Scaled(1.1f, 1.25f, 0.7f).Rock(Paint.Tinted, 0.33f, 2);
        kit.BothSides(side =>
        {
            side.At(0.18f, 0.17f, 0.41f).Turned(20, roll: 22).Box(Paint.Tinted, 0.26f, 0.08f, 0.1f);
            side.Rod(Paint.Tinted, new(0.02f, -0.12f, 0.47f), new(0.3f, -0.24f, 0.44f), 0.075f, 5, 0.02f);
            side.At(0.41f, -0.14f, -0.08f).Scaled(0.7f, 1.4f, 1).Rock(Paint.Tinted, 0.24f, 4, detail: 0);
        });
    });

    static readonly Mesh Armour = MeshKit.Build(kit => kit.Smooth().Scaled(1, 1, 0.86f).Lathe(Paint.Gold, 8, (0.37f, 0.05f), (0.36f, 0.21f))
        .BothSides(side => side.At(0.42f, 0.48f, 0).Turned(roll: -25).Dome(Paint.Gold, 0.22f)));

    // Gripped in his fist, upright at his side, its prongs over his shoulder and its butt short: held before him, its shaft ran down
    // through his beard, and held out a hand's breadth from the fist it floated beside him. Raised as he roars, the fist turns it
    // upright over his shoulder, where tilted in across him its butt ran down behind the beard.
    static readonly Mesh Trident = MeshKit.Build(kit => kit.Turned(12).Rod(Paint.Gold, new(0, 0, -0.5f), new(0, 0, 1.3f), 0.04f)
        .Rod(Paint.Gold, new(-0.26f, 0, 1.05f), new(0.26f, 0, 1.05f), 0.045f)
        .Rod(Paint.Gold, new(0, 0, 1.25f), new(0, 0, 1.75f), 0.08f, 4, 0)
        .BothSides(side => side.Rod(Paint.Gold, new(0.25f, 0, 1.02f), new(0.29f, 0, 1.6f), 0.07f, 4, 0)));

    // Slim, of lit gold round a white core that shows down its middle, so that held before him it leaves his face in sight.
    static readonly Mesh Thunderbolt = MeshKit.Build(kit =>
    {
        var held = kit.Turned(pitch: 90).At(0, -0.5f, 0).Scaled(0.5f);
        RaidArt.AddBolt(held.Scaled(0.6f, 1, 0.7f), Paint.Shiny(Palette.Yellow) with { Glow = 0.5f });
        RaidArt.AddBolt(held.Scaled(0.32f, 0.98f, 1.3f), Paint.Glowing(Color.White));
    });

    static readonly Color HadesFire = Color.Hex(0x7FD8FF);

    // The lord below holds a two-pronged spear of dark iron, its prongs tipped with the cold fire of his hair, gripped as the
    // trident is so that it rises over his shoulder clear of his crown.
    static readonly Mesh Bident = MeshKit.Build(kit => kit.Turned(12).Rod(Palette.Iron, new(0, 0, -0.5f), new(0, 0, 1.2f), 0.045f)
        .Rod(Palette.Iron, new(-0.2f, 0, 1.05f), new(0.2f, 0, 1.05f), 0.05f)
        .BothSides(side => side.Rod(Palette.Iron, new(0.19f, 0, 1.02f), new(0.2f, 0, 1.5f), 0.06f, 4, 0)
            .At(0.2f, 0, 1.55f).Cone(Paint.Glowing(HadesFire, 0.8f), 0.06f, 0.16f, 4)));

    public static readonly Mesh Crown = MeshKit.Build(kit =>
        kit.At(0, 0.3f, -0.03f).Turned(pitch: -10).Cylinder(Paint.Gold, 0.38f, 0.16f, 10, 0.42f)
        .Around(7, (point, _) => point.At(0, 0.14f, 0.35f).Cone(Paint.Gold, 0.11f, 0.3f, 4).At(0, -0.06f, 0.06f)
        .Ball(Paint.Tinted with { Glow = 0.6f }, 0.05f, 4)));

    public static readonly IReadOnlyList<Sprite> Portraits =
    [
        Portrait.Of("poseidon", () => Crowned(Poseidon()), topShare: 0.75f), Portrait.Of("zeus", () => Crowned(Zeus()), topShare: 0.75f),
        Portrait.Of("hades", () => Crowned(Hades()), topShare: 0.75f),
    ];

    public static Figure Poseidon() => Create(Palette.Teal, Palette.Blue, hair: Color.Hex(0xA6F2EA), variant: 2, Trident);

    public static Figure Zeus() => Create(Palette.Marble, Palette.Purple, hair: Color.White, variant: 1, Thunderbolt);

    /// <summary>The third god, who has no fight yet: only his portrait shows, on his covered row of the raid panel.</summary>
    public static Figure Hades() => Create(Palette.Basalt, Palette.Red, hair: HadesFire, variant: 0, Bident);

    static Figure Create(Color tunic, Color cape, Color hair, int variant, Mesh weapon)
    {
        var figure = new Figure(tunic, Animations, variant);
        figure.Hair.Tint = hair;
        figure.Wear(Face, hair);
        figure.WearCape(cape).Scaled(1.15f);
        figure.Torso.Add(new Model(Armour));
        figure.Hold(weapon);
        return figure;
    }

    static Figure Crowned(Figure figure)
    {
        figure.Wear(Crown, Palette.Red);
        figure.RightHand.Hide();
        return figure;
    }

    static Clip Flinch(float turn) => Clip.Once(0.5f, (0, Towering),
        (0.3f, Towering.Turn(Bone.Torso, x: -10, y: turn).Turn(Bone.Head, x: -32, z: turn / 2)), (1, Towering));
}
