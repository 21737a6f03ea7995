/*
 * Builds the four monsters of the fire island by dressing an ordinary Figure in a head, weapon and
 * back piece of their own. The meshes are built once and shared, and a model's tint colours
 * whatever in them is painted with Paint.Tinted. Each public method picks meshes, colours and a
 * size and passes them to Monster, which makes a new figure on every call. One animation set
 * serves all four, joining the common run to clips based on the Looming pose.
 */
namespace Stonemile.Art;

/// <summary>The monsters of the fire island.</summary>
public static class BossArt
{
    static readonly Color Hide = Color.Hex(0x8A4B33), Slag = Color.Hex(0x4F4658);

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay above Animations,
    /// which reads it directly and through Flinch.
    /// </summary>
    static readonly Pose Looming = Clips.Standing.Turn(Bone.Torso, x: 6).Turn(Bone.Head, x: -24)
        .Turn(Bone.ArmL, x: -15, z: -32).Turn(Bone.ArmR, x: -40, z: 30).Turn(Bone.HandR, x: -30).Turn(Bone.LegL, z: -8)
        .Turn(Bone.LegR, z: 8);

    /// <summary>
    /// The run plays when no state is set, so a monster stands still only while "idle" is on. Key
    /// times are shares of a clip's length: in the 0.6 second death, the recoil comes at 0.4 × 0.6
    /// = 0.24 seconds.
    /// </summary>
    static readonly AnimationSet Animations = new AnimationSet(Clips.Run)
        .While("die", Clip.Once(0.6f, (0, Looming), (0.4f, Flinch(0).Shift(Bone.Body, y: 0.3f)), (1, Clips.Lying)))
        .While("idle", Clip.Loop(1.6f, Looming, Looming.Shift(Bone.Torso, y: -0.06f).Turn(Bone.ArmL, x: -25, z: -42)))
        .On("takeDamage", Clip.Once(0.45f, (0, Looming), (0.3f, Flinch(22)), (1, Looming)))
        .On("takeDamage2", Clip.Once(0.45f, (0, Looming), (0.3f, Flinch(-22)), (1, Looming)));

    static readonly Mesh ImpHead = MeshKit.Build(kit => Face(kit).BothSides(side =>
    {
        AngryEye(side, Paint.Glowing(Palette.Yellow));
        side.Rod(Palette.Cream, new(0.25f, 0.3f, 0.05f), new(0.42f, 0.82f, 0.1f), 0.13f, 5, 0);
        side.Rod(Paint.Tinted, new(0.4f, 0, 0), new(0.82f, 0.2f, -0.1f), 0.13f, 4, 0);
    }));

    static readonly Mesh CyclopsHead = MeshKit.Build(kit =>
    {
        // The pupil must reach past the flattened white to show: its front is at 0.36 + 0.7 ×
        // (0.16 + 0.1) = 0.542, the white's at 0.36 + 0.7 × 0.22 = 0.514.
        Face(kit).At(0, 0.1f, 0.36f).Scaled(1, 1, 0.7f).Ball(Color.White, 0.22f).At(0, 0, 0.16f).Ball(Palette.Ink, 0.1f, 6);
        kit.At(0, 0.3f, 0.38f).Box(Palette.Ink, 0.5f, 0.08f, 0.16f);
        kit.Rod(Palette.Cream, new(0, 0.38f, 0.1f), new(0, 0.85f, 0.2f), 0.14f, 5, 0);
    });

    static readonly Mesh GolemHead = MeshKit.Build(kit =>
    {
        kit.Rock(Paint.Tinted, 0.48f, 3).BothSides(side => AngryEye(side.At(0, 0, 0.03f), FireArt.Ember));
        kit.At(0, -0.2f, 0.4f).Box(FireArt.Lava, 0.4f, 0.1f, 0.12f);
        IceArt.AddCrystals(kit.At(0, 0.3f, -0.05f).Scaled(0.42f), FireArt.Lava);
    });

    static readonly Mesh BullHead = MeshKit.Build(kit =>
    {
        kit.Smooth().Ball(Paint.Tinted, 0.45f, 10).At(0, -0.17f, 0.38f).Scaled(1.15f, 0.8f, 0.9f).Ball(Color.Hex(0xE8B48C), 0.26f);
        kit.At(0, -0.33f, 0.58f).Turned(pitch: 70).Torus(Paint.Gold, 0.1f, 0.03f, 8);
        kit.Smooth().BothSides(side =>
        {
            AngryEye(side.At(0, 0.05f, -0.03f), Paint.Glowing(Palette.Red));
            side.At(0.1f, -0.12f, 0.6f).Ball(Palette.Ink, 0.04f, 4);
            // The upturned half of the horn starts inside the end of the level half, which hides
            // the joint at the bend.
            side.Rod(Palette.Cream, new(0.3f, 0.2f, 0), new(0.75f, 0.32f, 0.05f), 0.14f, 6, 0.11f)
                .Rod(Palette.Cream, new(0.7f, 0.27f, 0.05f), new(0.84f, 0.85f, 0.15f), 0.12f, 6, 0);
        });
    });

    static readonly Mesh Wings = MeshKit.Build(kit => kit.At(0, 0.45f, -0.28f).BothSides(side =>
        side.Turned(18).Prism(Color.Hex(0x7B2440), 0.05f, (0.1f, 0), (0.8f, 0.7f), (1.3f, 0.1f), (0.8f, -0.25f))));

    static readonly Mesh Pauldrons = MeshKit.Build(kit =>
        kit.BothSides(side =>
            side.At(0.46f, 0.55f, 0).Rock(Paint.Tinted, 0.26f, 1, detail: 0).Turned(roll: -30).Cone(Palette.Cream, 0.1f, 0.5f, 5)));

    // The weapons are held upright at his side, their heads over his shoulder, and not straight before him, where an axe's blades
    // rose in front of his face and a fork's tines lay over his eyes and mouth as he flinched.
    static MeshKit AtHisSide(MeshKit kit) => kit.Turned(75, pitch: -35);

    // Of pale wood banded in iron: a dark one lay over a brown hide and blended into it.
    static readonly Mesh Club = MeshKit.Build(kit =>
    {
        var club = AtHisSide(kit);
        // The pitch of 90 lays the axis that the spikes circle along the shaft. They start at its
        // middle, where the wood is about 0.21 thick in radius, so only some 0.17 of their 0.38
        // shows.
        club.Rod(Palette.Wood, new(0, 0, -0.2f), new(0, 0, 1.1f), 0.07f, 7, 0.24f)
            .At(0, 0, 0.85f).Turned(pitch: 90).Around(5, (spike, _) => spike.Rod(Palette.Silver, default, new(0, 0, 0.38f), 0.1f, 4, 0));
        // The shaft's radius here is about 0.168, so the band's 0.17 only just clears it: thicken
        // the one and the other must follow.
        club.At(0, 0, 0.55f).Turned(pitch: 90).Cylinder(Palette.Iron, 0.17f, 0.08f, 7);
    });

    static readonly Mesh Pitchfork = MeshKit.Build(kit => HeroArt.AddTrident(AtHisSide(kit)));

    static readonly Mesh Axe = MeshKit.Build(kit => AtHisSide(kit).Rod(Palette.DarkWood, new(0, 0, -0.3f), new(0, 0, 1.35f), 0.055f)
        .At(0, 0, 1).Turned(pitch: 90).BothSides(side =>
            side.Prism(Paint.Shiny(Palette.Silver), 0.07f, (0.04f, -0.1f), (0.42f, -0.32f), (0.55f, 0), (0.42f, 0.32f), (0.04f, 0.1f))));

    public static Figure Imp() => Monster(ImpHead, Color.Hex(0xF04A3C), Palette.Ink, 2.1f, Pitchfork, Wings, Color.White);

    public static Figure Cyclops() => Monster(CyclopsHead, Color.Hex(0x8FC45A), Hide, 2.3f, Club, Pauldrons, Hide);

    public static Figure Golem() => Monster(GolemHead, Slag, Palette.Lava, 2.3f, Club, Pauldrons, Slag);

    public static Figure Minotaur() => Monster(BullHead, Hide, Color.Hex(0xB3222E), 3, Axe, Pauldrons, Palette.Gold);

    static Figure Monster(Mesh head, Color skin, Color clothes, float size, Mesh weapon, Mesh back, Color backTint)
    {
        var figure = new Figure(clothes, Animations).Scaled(size);
        // Runs before the weapon and back piece are added, so that they keep tints of their own;
        // the torso keeps the colour of the clothes.
        foreach (var part in figure.Descendants().OfType<Model>().Where(part => part != figure.Torso))
            part.Tint = skin;
        figure.Head.Mesh = head;
        figure.Hair.Hide();
        figure.Hold(weapon);
        figure.Torso.Add(new Model(back) { Tint = backTint });
        return figure;
    }

    static Pose Flinch(float twist) => Looming.Turn(Bone.Torso, x: -18, y: twist).Turn(Bone.ArmL, z: -85).Turn(Bone.ArmR, x: -40, z: 70);

    static MeshKit Face(MeshKit kit)
    {
        // Set on the unturned kit before the head, the mouth stands out only a little from the
        // ball's curve.
        kit.At(0, -0.2f, 0.39f).Box(Palette.Ink, 0.36f, 0.09f, 0.1f)
            .BothSides(side => side.At(0.13f, -0.04f, 0.05f).Cone(Color.White, 0.05f, 0.17f, 4));
        return kit.Smooth().Ball(Paint.Tinted, 0.46f, 10);
    }

    static void AngryEye(MeshKit side, Paint paint) => side.At(0.18f, 0.07f, 0.4f).Turned(22, roll: 20)
        .Box(paint, 0.18f, 0.11f, 0.08f).At(0, 0.08f, 0).Box(Palette.Ink, 0.26f, 0.06f, 0.11f);
}
