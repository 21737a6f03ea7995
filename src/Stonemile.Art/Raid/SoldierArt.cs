/*
 * Builds the raid's soldiers, each kind a number from 0 to 4 that picks the same place in Colors,
 * Animations and Portraits. Create makes a Figure with the kind's colour and animations, has Dress
 * put on hat and beard, then fills the hands. The poses feed the Action helper, which turns a
 * wind-up and a release into one timed clip with its events. Static fields are set in the order
 * they are written, so the poses must stay above Animations, and Colors above Portraits.
 */
namespace Stonemile.Art;

/// <summary>
/// The five kinds of raid soldier. Each action raises its own event half-way through, and <see cref="EndEvent"/> at its end.
/// </summary>
public static class SoldierArt
{
    public const string AttackEvent = "OnAttackApplied", EndEvent = "OnAttackEnd", Speed = "speed";

    /// <summary>Swordsman, archer, shooter, ice wizard, fire wizard.</summary>
    public static readonly IReadOnlyList<Color> Colors = [Palette.Red, Palette.Leaf, Palette.Purple, Palette.Blue, Palette.Lava];

    /// <summary>
    /// Every action starts and ends in Standing, so one can follow another without a jump. Each
    /// wind-up and release is built on Braced, so the legs hold one stance while the arms and back
    /// move.
    /// </summary>
    static readonly Pose Standing = Clips.Standing, Braced = Standing.Turn(Bone.LegL, x: -26).Turn(Bone.LegR, x: 20);
    static readonly Pose Raised = Braced.Turn(Bone.ArmR, x: -175).Turn(Bone.Torso, x: -4, y: 20);
    // The blow turns the shoulders into it more than it bends the back: under the high camera a figure bent far forward, seen from
    // his side, has his helmet's crest drawn across the picture and reads as falling.
    static readonly Pose Cut = Braced.Turn(Bone.ArmR, x: -55).Turn(Bone.HandR, x: 50).Turn(Bone.Torso, x: 10, y: -28)
        .Turn(Bone.Cape, x: 40);
    // Looking up, leaning back to gather, loosing skyward or taking a gun's kick: each is a little of a lean, as the camera at the
    // picture's sides slants everyone by as much again, and leaning far back a soldier seen from his side is drawn tipping over.
    static readonly Pose Skyward = Braced.Turn(Bone.ArmR, x: -165).Turn(Bone.HandR, x: 75).Turn(Bone.ArmL, z: -130).Turn(Bone.Head, x: -12);
    static readonly Pose Drawn = Braced.Turn(Bone.ArmL, x: -90).Turn(Bone.ArmR, x: -85, y: -45).Turn(Bone.Torso, y: 20);
    /// <summary>
    /// Only the right arm differs from Drawn, so the left, which carries the bow, keeps its aim as
    /// the string is let go.
    /// </summary>
    static readonly Pose Loosed = Drawn.Turn(Bone.ArmR, x: -40, z: 70);
    static readonly Pose Aiming = Braced.Turn(Bone.ArmR, x: -80).Turn(Bone.HandR, x: 80).Turn(Bone.ArmL, x: -85, y: 35);
    static readonly Pose Recoil = Aiming.Turn(Bone.Torso, x: -8).Shift(Bone.Body, z: -0.2f);
    static readonly Pose Gathering = Braced.Turn(Bone.ArmR, x: -120).Turn(Bone.HandR, x: 20).Turn(Bone.ArmL, x: 30, z: -40)
        .Turn(Bone.Torso, x: -4);
    static readonly Pose Casting = Braced.Turn(Bone.ArmR, x: -85).Turn(Bone.HandR, x: 50).Turn(Bone.ArmL, x: -80).Turn(Bone.Torso, x: 16)
        .Turn(Bone.Cape, x: 45);

    static readonly AnimationSet Marching = new AnimationSet(Clips.Idle).While("run", Clips.Walk.Lasting(0.6f), Speed);

    /// <summary>
    /// The order is that of Colors, as Create picks from both by kind. Spin is a loop of a single
    /// pose and raises no event, so unlike the actions it does not tell when it is over.
    /// </summary>
    static readonly IReadOnlyList<AnimationSet> Animations =
    [
        Marching.While("spin",
            Clip.Loop(1, Braced.Turn(Bone.ArmR, x: -85).Turn(Bone.HandR, x: 85).Turn(Bone.ArmL, z: -80).Turn(Bone.Cape, x: 80)))
            .Action("hit", AttackEvent, Raised, Cut, 0.8f)
            .Action("bigHit", "OnSwordBigHitApplied", Raised.Shift(Bone.Body, y: 1.1f), Cut.Turn(Bone.Torso, x: 8), 1.1f)
            .Action("swordCall", "OnSwordCall", Gathering, Skyward, 1.2f),
        Marching.Action("hit", AttackEvent, Drawn, Loosed, 0.9f)
            .Action("bigArrow", "OnArcherBigArrowApplied", Drawn.Turn(Bone.Torso, x: -8, y: 20), Loosed.Shift(Bone.Body, z: -0.1f), 1.4f)
            .Action("arrowRain", "OnArcherArrowRainApplied", Drawn.Turn(Bone.Torso, x: -6), Loosed.Turn(Bone.Torso, x: -6), 1.6f),
        Marching.Action("hit", AttackEvent, Aiming, Recoil, 0.7f)
            .Action("powerShoot", "OnShooterPowerShootApplied", Aiming, Recoil.Shift(Bone.Body, z: -0.4f), 0.9f)
            .Action("bigShoot", "OnShooterBigShootApplied", Aiming, Recoil.Shift(Bone.Body, y: 0.35f, z: -0.7f), 1.3f)
            .Action("bulletRain", "OnShooterBulletRainApplied", Aiming, Skyward, 1.4f),
        Marching.Action("hit", AttackEvent, Gathering, Casting, 0.9f)
            .Action("iceAttack", "OnIceWizardIceAttackApplied", Skyward, Casting, 1.1f)
            .Action("waterAttack", "OnIceWizardWaterAttackApplied", Gathering, Skyward, 1.6f)
            .Action("multipleHit", "OnIceWizardMultipleHitApplied", Gathering, Casting, 2)
            .Action("buff", "OnIceWizardBuffApplied", Gathering, Skyward, 1.1f)
            .Action("soldierCall", "OnIceWizardSoldierCallApplied", Skyward, Casting, 1.2f)
            .Action("crystal", "OnIceWizardCrystalApplied", Skyward, Cut, 1.2f),
        Marching.Action("hit", AttackEvent, Gathering, Casting, 0.9f)
            .Action("fireBall", "OnFireWizardFireBallApplied", Gathering, Skyward, 2)
            .Action("fireCast", "OnFireWizardFireCastApplied", Gathering, Casting, 1.4f)
            .Action("flameBottom", "OnFireWizardFlameBottomApplied", Skyward, Cut, 1.2f)
            .Action("buff", "OnFireWizardBuffApplied", Gathering, Skyward, 1.1f),
    ];

    static readonly Mesh Shield = MeshKit.Build(kit => kit.At(-0.14f, 0.1f, 0).Turned(roll: 90)
        .Lathe(Paint.Gold, 10, (0, 0), (0.45f, 0), (0.45f, 0.07f), (0, 0.07f)).Lathe(Palette.Red, 10, (0.36f, 0.07f), (0, 0.2f)));

    /// <summary>
    /// The string is drawn before the turn, along z, and the limbs after it, along x, so that the
    /// turn brings them into line. The limbs end 0.8 out and 0.32 up, and the string 0.78 out and
    /// 0.3 up, so it meets their tips.
    /// </summary>
    public static readonly Mesh Bow = MeshKit.Build(kit => kit.Rod(Palette.Cream, new(0, 0.3f, -0.78f), new(0, 0.3f, 0.78f), 0.015f, 3)
        .Turned(90).BothSides(limb => limb.Rod(Palette.DarkWood, default, new(0.42f, 0.04f, 0), 0.07f, 4)
        .Rod(Paint.Gold, new(0.4f, 0.03f, 0), new(0.8f, 0.32f, 0), 0.055f, 4)));

    public static readonly Mesh Gun = MeshKit.Build(kit => kit.Rod(Paint.Shiny(Palette.Bronze), new(0, 0.1f, 0), new(0, 0.1f, 1), 0.08f, 6)
        .Rod(Paint.Gold, new(0, 0.1f, 0.9f), new(0, 0.1f, 1.25f), 0.08f, 6, 0.2f).At(0, 0.02f, -0.05f)
        .Box(Palette.DarkWood, 0.15f, 0.24f, 0.7f));

    /// <summary>
    /// Only the head is painted Tinted, so it takes the lightened colour that Create hands to Hold,
    /// and one mesh serves both wizards.
    /// </summary>
    public static readonly Mesh Staff = MeshKit.Build(kit => kit.Rod(Palette.DarkWood, new(0, 0, -0.5f), new(0, 0, 1.1f), 0.05f, 4)
        .At(0, 0, 1.25f).Rock(Paint.Tinted with { Glow = 0.9f }, 0.22f, detail: 0));

    /// <summary>
    /// These go through Dress alone, so they show hat and beard but no shield, bow, gun or staff.
    /// </summary>
    public static readonly IReadOnlyList<Sprite> Portraits =
        [.. Enumerable.Range(0, 5).Select(kind => Portrait.OfFigure($"soldier {kind}", Colors[kind], figure => Dress(figure, kind)))];

    /// <summary>
    /// The kind must be 0 to 4: any other number throws at the first lookup, before a figure is
    /// made.
    /// </summary>
    public static Figure Create(int kind, int variant)
    {
        var figure = new Figure(Colors[kind], Animations[kind], variant);
        Dress(figure, kind);
        switch (kind)
        {
            case 0:
                figure.LeftHand.Add(new Model(Shield));
                break;
            case 1:
                figure.LeftHand.Add(new Model(Bow));
                break;
            default:
                figure.Hold(kind == 2 ? Gun : Staff, Colors[kind].Lighten(0.4f));
                break;
        }
        return figure;
    }

    static void Dress(Figure figure, int kind)
    {
        // Both wizards wear the same hat, so its colour and that of the beard tell them apart.
        figure.Wear(kind switch { 0 => Outfits.Ranks[3], 1 => Headgear.HunterCap[1], 2 => Headgear.Tricorn[3], _ =>
            Headgear.WizardHat[3] }, Colors[kind]);
        if (kind >= 3)
            figure.Wear(Outfits.Beard, kind == 3 ? Palette.Snow : Palette.Roof);
    }

    /// <summary>
    /// Key and event times are shares of the whole length. The wind-up is held from 0.3 to 0.42 and
    /// the release reached at 0.52, so the event at 0.5 falls as the blow lands. A hit of 0.8
    /// seconds raises its own event at 0.4 s and EndEvent at about 0.78 s, just before the clip is
    /// over.
    /// </summary>
    static AnimationSet Action(this AnimationSet set, string trigger, string applied, Pose windUp, Pose release, float seconds) =>
        set.On(trigger,
        Clip.Once(seconds, (0, Standing), (0.3f, windUp), (0.42f, windUp), (0.52f, release), (0.8f, release), (1, Standing))
            .Event(0.5f, applied).Event(0.97f, EndEvent), Speed);
}
