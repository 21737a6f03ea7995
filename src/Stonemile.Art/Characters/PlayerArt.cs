namespace Stonemile.Art;

/// <summary>The player's figure: white tunic, red cape, golden laurel.</summary>
public static class PlayerArt
{
    public const string HitEvent = "OnHitApplied", DigEvent = "OnDigApplied";
    public const string LeftFootEvent = "OnLeftFoot", RightFootEvent = "OnRightFoot";

    static readonly Pose Crouched = Clips.Standing.Shift(Bone.Body, y: -0.22f).Turn(Bone.Torso, x: 38).Turn(Bone.LegL, x: -60)
        .Turn(Bone.LegR, x: 45);

    static readonly Clip Dig = Clip.Loop(0.8f,
        (0, Clips.Standing.Turn(Bone.ArmR, x: -60).Turn(Bone.HandR, x: 95).Turn(Bone.ArmL, x: -60, z: 30)),
        (0.35f, Crouched.Turn(Bone.ArmR, x: -55).Turn(Bone.HandR, x: 70).Turn(Bone.ArmL, x: -65, z: 30)),
        (0.7f, Clips.Standing.Turn(Bone.Torso, x: -10, y: 35).Turn(Bone.ArmR, x: -105).Turn(Bone.HandR, x: 75)
            .Turn(Bone.ArmL, x: -90, z: 30)));

    static readonly Clip Landing = Clip.Once(2,
        (0, Clips.Standing.Turn(Bone.ArmL, z: -150).Turn(Bone.ArmR, z: 150).Turn(Bone.Cape, x: 130)),
        (0.45f, Clips.Standing.Turn(Bone.ArmL, z: -130).Turn(Bone.ArmR, z: 130).Turn(Bone.Cape, x: 150)),
        (0.55f, Crouched.Turn(Bone.ArmR, x: -40).Turn(Bone.ArmL, x: 60, z: -30)),
        (0.8f, Crouched.Turn(Bone.ArmR, x: -40).Turn(Bone.ArmL, x: 60, z: -30)),
        (1, Clips.Standing));

    static readonly AnimationSet Animations = new AnimationSet(Clips.Idle)
        .While("dig", Dig.Event(0.4f, DigEvent))
        .While("hit", Clips.Swing.Event(Clips.SwingImpact, HitEvent))
        .While("push", Clips.TallPush, speed: "pushSpeed")
        .While("run", Clips.Run.Event(0.02f, LeftFootEvent).Event(0.52f, RightFootEvent))
        .On("prestigeJump", Landing);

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
