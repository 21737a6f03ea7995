namespace Stonemile.Art;

/// <summary>The player's figure: white tunic, red cape, golden laurel.</summary>
public static class PlayerArt
{
    public const string HitEvent = "OnHitApplied", DigEvent = "OnDigApplied";
    public const string LeftFootEvent = "OnLeftFoot", RightFootEvent = "OnRightFoot";

    static readonly Pose Crouched = Clips.Standing.Shift(Bone.Body, y: -0.22f).Turn(Bone.Torso, x: 38).Turn(Bone.LegL, x: -60)
        .Turn(Bone.LegR, x: 45);

    /// <summary>
    /// How far round from where he faces the shovel's blade meets the ground as he digs: to his left, both hands on the shaft
    /// across his body.
    /// </summary>
    public const float DigBladeBearing = -53;

    /// <summary>The blade raised over the hole, driven into it as he crouches, and lifted with its load as he turns a little.</summary>
    static readonly Clip Dig = Clip.Loop(0.8f,
        (0, Clips.Standing.Turn(Bone.ArmR, -70, 22, -63).Turn(Bone.HandR, 128, 32, -46).Turn(Bone.ArmL, -56, -12, 29)),
        (0.35f, Crouched.Turn(Bone.Torso, x: 30).Turn(Bone.ArmR, -86, 14, -65).Turn(Bone.HandR, 122, 20, -45)
            .Turn(Bone.ArmL, -60, -12, 29)),
        (0.7f, Clips.Standing.Turn(Bone.Torso, -5, 15).Turn(Bone.ArmR, -68, 27, -62).Turn(Bone.HandR, 136, 55, -46)
            .Turn(Bone.ArmL, -58, -12, 29)));

    /// <summary>Landed on bent knees, less deep than a dig's crouch, the cape hanging from his shoulders rather than his back.</summary>
    static readonly Pose Landed = Clips.Standing.Shift(Bone.Body, y: -0.1f).Turn(Bone.Torso, x: 20).Turn(Bone.LegL, x: -36)
        .Turn(Bone.LegR, x: 28).Turn(Bone.Cape, x: -14);

    /// <summary>
    /// Coming down with his arms up and his cape swung out a little behind him, landing on bent knees with the cape hanging from his
    /// shoulders, and standing up. Streaming up over his head as he fell, the cape was drawn standing up behind his head like a
    /// flag; crouched as low as in a dig, his body was lost in the dust of the landing and only his head was seen on the ground.
    /// </summary>
    static readonly Clip Landing = Clip.Once(2,
        (0, Clips.Standing.Turn(Bone.ArmL, z: -150).Turn(Bone.ArmR, z: 150).Turn(Bone.Cape, x: 35)),
        (0.45f, Clips.Standing.Turn(Bone.ArmL, z: -130).Turn(Bone.ArmR, z: 130).Turn(Bone.Cape, x: 45)),
        (0.55f, Landed.Turn(Bone.ArmR, x: -40).Turn(Bone.ArmL, x: 60, z: -30)),
        (0.8f, Landed.Turn(Bone.ArmR, x: -40).Turn(Bone.ArmL, x: 60, z: -30)),
        (1, Clips.Standing));

    /// <summary>
    /// Showing what he holds: the arm a little before him and out to the side, the blade or the pick raised and leaning out from him,
    /// its flat to the front. With the arm hanging, a sword pointed at the camera before him and was drawn running through his hand
    /// into his hip; held upright, its blade stood behind his head, edge-on, as a plank.
    /// </summary>
    static Pose Presenting(Pose pose) => pose.Turn(Bone.ArmR, x: -30, z: 28).Turn(Bone.HandR, x: -30, y: 100, z: 30);

    /// <summary>While set, he stands showing off his gear.</summary>
    public const string ShowingOff = "show";

    static readonly AnimationSet Animations = new AnimationSet(Clips.Idle)
        .While(ShowingOff, Clips.IdleHolding(Presenting))
        .While("dig", Dig.Event(0.4f, DigEvent))
        .While("hit", Clips.Swing.Event(Clips.SwingImpact, HitEvent))
        .While("push", Clips.TallPush, speed: "pushSpeed")
        .While("run", Clips.Run.Event(0.02f, LeftFootEvent).Event(0.52f, RightFootEvent))
        .On("prestigeJump", Landing);

    /// <summary>How high over his feet the middle of the player's head is, and how far round it his hair and laurel reach, in metres.</summary>
    public const float HeadMiddle = 1.95f, HeadReach = 0.8f;

    public static Figure Create()
    {
        var figure = new Figure(Palette.Marble, Animations).Scaled(1.3f);
        figure.Wear(Outfits.Laurel);
        var cape = figure.WearCape(Palette.Red);
        foreach (var part in new[] { figure.Torso, figure.Head, figure.Hair, figure.LeftLeg, figure.RightLeg, cape })
            part.ShowsThrough = true;
        return figure;
    }
}
