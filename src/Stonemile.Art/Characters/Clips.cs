namespace Stonemile.Art;

/// <summary>Poses and clips that any <see cref="Figure"/> can use. A clip's length is game balance where events hang on it.</summary>
public static class Clips
{
    public static readonly Pose Standing = Pose.Rest.Turn(Bone.ArmL, z: -12).Turn(Bone.ArmR, z: 12).Turn(Bone.Head, x: -8);

    /// <summary>
    /// Leaning into a push, 24° from upright at the hips, the hands before him at his chest's height. Leaning further, one who pushed
    /// toward the camera, which looks down, was drawn face down with his head under his hips, and one seen from the side diving.
    /// </summary>
    public static readonly Pose Leaning = Pose.Rest.Turn(Bone.Body, x: 10).Turn(Bone.Torso, x: 14).Turn(Bone.Head, x: -20)
        .Turn(Bone.ArmL, x: -103, z: 4).Turn(Bone.ArmR, x: -103, z: -4).Turn(Bone.Cape, x: -4);

    /// <summary>
    /// How far ahead of the pusher's own place <see cref="Leaning"/> sets his feet, so that his hands are where they were when he
    /// leaned further over them.
    /// </summary>
    const float LeaningReach = 0.23f;

    public static readonly Pose Lying = Pose.Rest.Turn(Bone.Body, x: -86).Shift(Bone.Body, y: 0.32f).Turn(Bone.ArmL, z: -70)
        .Turn(Bone.ArmR, z: 70)
        .Turn(Bone.LegL, x: -18, z: -14).Turn(Bone.LegR, z: 14);

    public static readonly Clip Idle = IdleHolding(pose => pose);

    /// <summary>The left foot lands at 0 and the right at one half.</summary>
    public static readonly Clip Run = RunHolding(pose => pose);

    /// <summary><see cref="Idle"/>, with what <paramref name="holding"/> sets on each of its poses, such as an arm that carries.</summary>
    public static Clip IdleHolding(Func<Pose, Pose> holding) => Clip.Loop(2, holding(Standing),
        holding(Standing.Shift(Bone.Torso, y: -0.035f).Turn(Bone.Head, x: -4, z: 3).Turn(Bone.ArmL, z: -17).Turn(Bone.ArmR, z: 17)
            .Turn(Bone.Cape, x: 8)));

    /// <summary><see cref="Run"/>, with what <paramref name="holding"/> sets on each of its poses.</summary>
    public static Clip RunHolding(Func<Pose, Pose> holding) => Gait(0.52f, swing: 50, lean: 12, bounce: 0.13f, holding);

    public static readonly Clip Walk = Gait(0.8f, swing: 30, lean: 4, bounce: 0.06f, pose => pose);

    /// <summary>
    /// Walking home asleep: slumped forward from the hips, the head dropped on the chest, the arms hanging limp before him and the
    /// body tottering from side to side with a short shuffling step. With the head only lolling and the arms held out before him,
    /// the camera above drew him as one who stands upright.
    /// </summary>
    public static readonly Clip Sleepwalk = Clip.Loop(1, Slumped(14, 7), Slumped(0, 0), Slumped(-14, -7), Slumped(0, 0));

    /// <summary>How far forward from upright a sleeper's back is bent as he walks home.</summary>
    const float SleepersStoop = 30;

    /// <param name="step">How far the left leg is before him, in degrees.</param>
    /// <param name="sway">How far he tips to his left.</param>
    static Pose Slumped(float step, float sway) => Standing.Shift(Bone.Body, y: -0.03f - MathF.Abs(sway) * 0.003f)
        .Turn(Bone.Torso, x: SleepersStoop, y: step / 6, z: sway).Turn(Bone.Head, x: 38, z: 10 - sway)
        .Turn(Bone.LegL, x: -step).Turn(Bone.LegR, x: step).Turn(Bone.Cape, x: 4)
        .Turn(Bone.ArmL, x: -24 + step * 0.4f, z: -5).Turn(Bone.ArmR, x: -24 - step * 0.4f, z: 5);

    public static readonly Clip Push = Pushing(back: 0.45f);

    /// <summary>
    /// The push of those taller than anyone else at the ball, the player and his heroes: their body set further back, as far
    /// forward as the others' their heads would sink into the ball's bulge.
    /// </summary>
    public static readonly Clip TallPush = Pushing(back: 0.8f);

    /// <summary>
    /// Leaning into a push from over the feet, the body set <paramref name="back"/> so that the hands, not the head, reach forward,
    /// and swaying a little back and forth with the stride. The cape hangs from the leaning back: lifted off it, it lay spread flat
    /// on the air.
    /// </summary>
    public static Clip Pushing(float back)
    {
        var (leaning, stride) = (Leaning.Shift(Bone.Body, z: LeaningReach - back),
            Leaning.Shift(Bone.Body, y: 0.05f, z: LeaningReach + 0.07f - back));
        return Clip.Loop(0.9f,
            leaning.Turn(Bone.LegL, x: -34).Turn(Bone.LegR, x: 36).Turn(Bone.Torso, x: 14, z: 4),
            stride.Turn(Bone.Cape, x: 4),
            leaning.Turn(Bone.LegL, x: 36).Turn(Bone.LegR, x: -34).Turn(Bone.Torso, x: 14, z: -4),
            stride.Turn(Bone.Cape, x: 4));
    }

    /// <summary>An overhead blow with what the right hand holds. It lands at <see cref="SwingImpact"/>.</summary>
    public static readonly Clip Swing = Clip.Loop(0.8f,
        (0, Standing.Turn(Bone.ArmR, x: -60)),
        (0.4f, Standing.Turn(Bone.ArmR, x: -175).Turn(Bone.ArmL, x: -60).Turn(Bone.Torso, x: -14, y: 22).Turn(Bone.LegL, x: -20)),
        (SwingImpact, Standing.Turn(Bone.ArmR, x: -45).Turn(Bone.HandR, x: 40).Turn(Bone.ArmL, x: 25).Turn(Bone.Torso, x: 26, y: -18)
            .Turn(Bone.LegL, x: -28).Turn(Bone.LegR, x: 18).Turn(Bone.Cape, x: 15)));

    public const float SwingImpact = 0.55f;

    /// <summary>
    /// A hand raised high and a little before him, swaying over his head, the head held still. With the arm flung out level at the
    /// side and the head rocking from side to side, the camera above drew him as tipping over, arms out, falling.
    /// </summary>
    public static readonly Clip Wave = Clip.Loop(0.8f,
        Standing.Turn(Bone.ArmR, x: -15, z: 145).Turn(Bone.Head, x: -12), Standing.Turn(Bone.ArmR, x: -15, z: 168).Turn(Bone.Head, x: -12));

    /// <summary>For a figure that only stands about.</summary>
    public static readonly AnimationSet Idling = new(Idle);

    /// <summary>
    /// A stride with the cape swinging out a little behind: lifted as far as the legs swing, it lay spread flat on the air behind one
    /// who runs, and the camera, looking down, drew him as a sheet on the ground under a head.
    /// </summary>
    static Clip Gait(float seconds, float swing, float lean, float bounce, Func<Pose, Pose> holding)
    {
        var passing = holding(Standing.Turn(Bone.Torso, x: lean).Shift(Bone.Body, y: bounce).Turn(Bone.Cape, x: swing * 0.4f));
        return Clip.Loop(seconds, Stride(swing), passing, Stride(-swing), passing);

        Pose Stride(float angle) => holding(Standing.Turn(Bone.Torso, x: lean, y: angle / 6).Turn(Bone.Cape, x: swing * 0.25f)
            .Turn(Bone.LegL, x: -angle).Turn(Bone.LegR, x: angle).Turn(Bone.ArmL, x: angle, z: -14).Turn(Bone.ArmR, x: -angle, z: 14));
    }
}
