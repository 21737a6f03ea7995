namespace Stonemile.Art;

/// <summary>Poses and clips that any <see cref="Figure"/> can use. A clip's length is game balance where events hang on it.</summary>
public static class Clips
{
    public static readonly Pose Standing = Pose.Rest.Turn(Bone.ArmL, z: -12).Turn(Bone.ArmR, z: 12).Turn(Bone.Head, x: -8);

    public static readonly Pose Leaning = Pose.Rest.Turn(Bone.Body, x: 24).Shift(Bone.Body, z: -0.45f).Turn(Bone.Torso, x: 14)
        .Turn(Bone.Head, x: -30)
        .Turn(Bone.ArmL, x: -128, z: 4).Turn(Bone.ArmR, x: -128, z: -4).Turn(Bone.Cape, x: 22);

    public static readonly Pose Lying = Pose.Rest.Turn(Bone.Body, x: -86).Shift(Bone.Body, y: 0.32f).Turn(Bone.ArmL, z: -70)
        .Turn(Bone.ArmR, z: 70)
        .Turn(Bone.LegL, x: -18, z: -14).Turn(Bone.LegR, z: 14);

    public static readonly Clip Idle = Clip.Loop(2, Standing,
        Standing.Shift(Bone.Torso, y: -0.035f).Turn(Bone.Head, x: -4, z: 3).Turn(Bone.ArmL, z: -17).Turn(Bone.ArmR, z: 17)
            .Turn(Bone.Cape, x: 8));

    /// <summary>The left foot lands at 0 and the right at one half.</summary>
    public static readonly Clip Run = Gait(0.52f, swing: 50, lean: 12, bounce: 0.13f);

    public static readonly Clip Walk = Gait(0.8f, swing: 30, lean: 4, bounce: 0.06f);

    public static readonly Clip Push = Pushing(back: 0.45f);

    /// <summary>
    /// The push of those taller than anyone else at the ball, the player and his heroes: their body set further back, as far
    /// forward as the others' their heads would sink into the ball's bulge.
    /// </summary>
    public static readonly Clip TallPush = Pushing(back: 0.8f);

    /// <summary>
    /// Leaning into a push from over the feet, the body set <paramref name="back"/> so that the hands, not the head, reach
    /// forward, and swaying a little back and forth with the stride.
    /// </summary>
    public static Clip Pushing(float back)
    {
        var (leaning, stride) = (Leaning.Shift(Bone.Body, z: -back), Leaning.Shift(Bone.Body, y: 0.05f, z: 0.07f - back));
        return Clip.Loop(0.9f,
            leaning.Turn(Bone.LegL, x: -48).Turn(Bone.LegR, x: 22).Turn(Bone.Torso, x: 14, z: 4),
            stride.Turn(Bone.LegL, x: -14).Turn(Bone.LegR, x: -14).Turn(Bone.Cape, x: 40),
            leaning.Turn(Bone.LegL, x: 22).Turn(Bone.LegR, x: -48).Turn(Bone.Torso, x: 14, z: -4),
            stride.Turn(Bone.LegL, x: -14).Turn(Bone.LegR, x: -14).Turn(Bone.Cape, x: 40));
    }

    /// <summary>An overhead blow with what the right hand holds. It lands at <see cref="SwingImpact"/>.</summary>
    public static readonly Clip Swing = Clip.Loop(0.8f,
        (0, Standing.Turn(Bone.ArmR, x: -60)),
        (0.4f, Standing.Turn(Bone.ArmR, x: -175).Turn(Bone.ArmL, x: -60).Turn(Bone.Torso, x: -14, y: 22).Turn(Bone.LegL, x: -20)),
        (SwingImpact, Standing.Turn(Bone.ArmR, x: -45).Turn(Bone.HandR, x: 40).Turn(Bone.ArmL, x: 25).Turn(Bone.Torso, x: 26, y: -18)
            .Turn(Bone.LegL, x: -28).Turn(Bone.LegR, x: 18).Turn(Bone.Cape, x: 35)));

    public const float SwingImpact = 0.55f;

    public static readonly Clip Wave = Clip.Loop(0.8f,
        Standing.Turn(Bone.ArmR, z: 115).Turn(Bone.Head, x: -16, z: -5), Standing.Turn(Bone.ArmR, z: 155).Turn(Bone.Head, x: -16, z: 5));

    /// <summary>For a figure that only stands about.</summary>
    public static readonly AnimationSet Idling = new(Idle);

    static Clip Gait(float seconds, float swing, float lean, float bounce)
    {
        var passing = Standing.Turn(Bone.Torso, x: lean).Shift(Bone.Body, y: bounce).Turn(Bone.Cape, x: swing * 1.1f);
        return Clip.Loop(seconds, Stride(swing), passing, Stride(-swing), passing);

        Pose Stride(float angle) => Standing.Turn(Bone.Torso, x: lean, y: angle / 6).Turn(Bone.Cape, x: swing * 0.7f)
            .Turn(Bone.LegL, x: -angle).Turn(Bone.LegR, x: angle).Turn(Bone.ArmL, x: angle, z: -14).Turn(Bone.ArmR, x: -angle, z: 14);
    }
}
