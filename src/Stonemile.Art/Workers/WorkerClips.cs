namespace Stonemile.Art;

/// <summary>How the worker kinds move. A get-up or an attack lasts as long as its clip, so these lengths are game balance.</summary>
public static class WorkerClips
{
    public const string GetUpEvent = "OnGetUp", AttackAppliedEvent = "OnAttackApplied", AttackEndEvent = "OnAttackEnd";

    /// <summary>Floats that scale the clips.</summary>
    public const string WorkSpeed = "workSpeed", AttackSpeed = "attackSpeed";

    const float GetUpSeconds = 1.2f, PullerGetUpSeconds = 3, AttackSeconds = 1.6f, Release = 0.6f;

    static readonly string[] UntilRun = ["run"];

    static readonly Pose Standing = Clips.Standing;
    static readonly Pose Astride = Standing.Turn(Bone.LegL, x: -28).Turn(Bone.LegR, x: 22);
    /// <summary>
    /// Sitting on the ground half a body back from where he stood, as far back as the middle of one lying there: one
    /// knocked back from his work sits where he would have lain, clear of those who still work there.
    /// </summary>
    static readonly Pose Sitting = Standing.Shift(Bone.Body, y: -0.36f, z: -0.75f).Turn(Bone.LegL, x: -85, z: -8)
        .Turn(Bone.LegR, x: -85, z: 8);
    /// <summary>
    /// Still sitting, a hand to his head: the left, which holds nothing. With the right, the hammer or the sword in it was raised
    /// over his head and drawn through the one beside him.
    /// </summary>
    static readonly Pose Dazed = Sitting.Turn(Bone.ArmL, x: -150, z: 10);
    static readonly Pose ArmsOut = Astride.Turn(Bone.ArmL, x: -85, z: 14).Turn(Bone.ArmR, x: -85, z: -14);
    static readonly Pose Hauling = ArmsOut.Turn(Bone.Body, x: -24).Turn(Bone.Head, x: 6).Turn(Bone.LegL, x: -18);
    /// <summary>
    /// Head down into a charge, bent from the hips no further than the camera, looking down, still draws the head over the hips
    /// when he runs toward it: bent as far as a bull, one who charged toward the camera was drawn face down on the ground.
    /// </summary>
    static readonly Pose Bull = Standing.Turn(Bone.Torso, x: 22).Turn(Bone.Head, x: -6).Turn(Bone.ArmL, x: 40, z: -25)
        .Turn(Bone.ArmR, x: 40, z: 25);
    /// <summary>
    /// The headbutt's lunge: off the ground, leaning into it head first, never so far that it reads as lying down. Bent further,
    /// the body seen from above lay flat in the air, as if thrown.
    /// </summary>
    static readonly Pose Flying = Bull.Shift(Bone.Body, y: 0.3f, z: -0.4f).Turn(Bone.LegL, x: 30).Turn(Bone.LegR, x: -25);
    static readonly Pose WoundUp = Astride.Turn(Bone.ArmR, x: -175).Turn(Bone.ArmL, x: -70).Turn(Bone.Torso, x: -16, y: 28);
    static readonly Pose Overhead = Astride.Turn(Bone.ArmR, x: -178, z: -12).Turn(Bone.ArmL, x: -178, z: 12).Turn(Bone.Torso, x: -18);
    static readonly Pose Struck = Astride.Turn(Bone.ArmR, x: -60).Turn(Bone.HandR, x: 55).Turn(Bone.ArmL, x: 20)
        .Turn(Bone.Torso, x: 28, y: -16);
    static readonly Pose Aiming = Astride.Turn(Bone.ArmL, x: -100, z: 10).Turn(Bone.HandL, x: 88).Turn(Bone.ArmR, x: -95, z: -30);
    static readonly Pose Drawn = Aiming.Turn(Bone.Torso, x: -12).Turn(Bone.ArmR, x: -95, y: 75).Turn(Bone.Head, z: -10);
    static readonly Pose StaffUp = Astride.Turn(Bone.ArmR, x: -150).Turn(Bone.HandR, x: 125).Turn(Bone.ArmL, z: -80)
        .Turn(Bone.Torso, x: -14);
    static readonly Pose StaffOut = Astride.Turn(Bone.ArmR, x: -90).Turn(Bone.HandR, x: 125).Turn(Bone.ArmL, x: 35).Turn(Bone.Torso, x: 16);
    static readonly Pose Invoking = Astride.Turn(Bone.ArmL, x: -125, z: -18).Turn(Bone.ArmR, x: -125, z: 18).Turn(Bone.Head, x: -24);
    /// <summary>
    /// Standing up straight, his chin up over the lute: with his head bowed under his hat over the lute, the camera above drew him
    /// crouched over a lump.
    /// </summary>
    static readonly Pose Strumming = Standing.Turn(Bone.ArmL, x: -75, z: -35).Turn(Bone.ArmR, x: -55, z: -35).Turn(Bone.Head, x: -22);
    /// <summary>
    /// The fan raised before him, its blades over his head: swept down from the raised arm, it lay on the ground at his feet and
    /// read as a fin there.
    /// </summary>
    static readonly Pose Fanning = Astride.Turn(Bone.ArmR, x: -95).Turn(Bone.HandR, x: -60).Turn(Bone.ArmL, x: -80, z: 35);

    /// <summary>
    /// Knocked down onto his seat, stunned: sitting up, rocked back on his hands, his legs apart, so that he reads as dazed, not as
    /// dead; with both legs together out to one side, the camera looking down drew him lying on his side. Laid on
    /// his back, even propped on his elbows, the camera looking down drew him flat on the ground, or face down where his head lay
    /// toward it.
    /// </summary>
    static readonly Pose Knocked = Sitting.Turn(Bone.Torso, x: -18).Turn(Bone.Head, x: 10).Turn(Bone.LegL, x: -82, z: -14)
        .Turn(Bone.LegR, x: -82, z: 14).Turn(Bone.ArmL, x: 40, z: -12)
        .Turn(Bone.ArmR, x: 40, z: 12);

    /// <summary>Thrown back by his blow: off the ground still upright, arms flung up and legs trailing, so that he reads as thrown.</summary>
    static readonly Pose Flung = Standing.Turn(Bone.Body, x: -14).Shift(Bone.Body, y: 0.4f).Turn(Bone.ArmL, x: -150, z: -20)
        .Turn(Bone.ArmR, x: -150, z: 20).Turn(Bone.LegL, x: -20).Turn(Bone.LegR, x: 12).Turn(Bone.Head, x: 12);

    /// <summary>
    /// Thrown back upright, and down onto his seat as he lands. A body that tumbles over flat in mid-air, high over the others, reads
    /// as falling dead, and one laid out on the ground as lying dead.
    /// </summary>
    static readonly Clip Fall = Clip.Once(0.55f,
        (0, Hauling), (0.35f, Flung), (0.75f, Knocked), (0.87f, Knocked.Shift(Bone.Body, y: 0.1f)), (1, Knocked));

    /// <summary>
    /// Up from his seat, shaking his head a little from side to side: shaken further, a crested or horned helmet lay over on its side
    /// and he read as lying.
    /// </summary>
    static readonly Clip GetUp = Clip.Once(GetUpSeconds,
        (0, Knocked), (0.25f, Sitting), (0.42f, Dazed.Turn(Bone.Head, z: 8)), (0.6f, Dazed.Turn(Bone.Head, z: -8)), (0.8f, Bull),
        (1, Standing)).Event(1, GetUpEvent);

    /// <summary>
    /// Hauling on a rope, leaning back into it. The camera, looking down, draws a lean across the picture steeper than it is:
    /// leaning back as far as 38 degrees, a hauler was drawn nearly flat on the air over the ground behind him, and read as lying.
    /// </summary>
    static readonly Clip Haul = Clip.Loop(0.8f, Hauling.Turn(Bone.Body, x: -10),
        Hauling.Turn(Bone.Body, x: -20).Turn(Bone.LegL, x: 12).Turn(Bone.LegR, x: -14));

    /// <summary>Hauling with the hands low before him, where the bar runs at his belt.</summary>
    static readonly Pose HaulingLow = Astride.Turn(Bone.ArmL, x: -55, z: 14).Turn(Bone.ArmR, x: -55, z: -14).Turn(Bone.Head, x: 6)
        .Turn(Bone.LegL, x: -18);

    /// <summary>
    /// Hauling at a bar's handle, leaning back less than on a rope, with his hands low on the bar before him. Those at one bar stand
    /// in a row along it, and the camera, looking down, draws a lean along the row steeper than it is: leaning as far as on a rope,
    /// each was drawn lying on the air over the back of the next one. With his hands out at a rope's height, over the bar at his
    /// belt, the bar was drawn across his tunic under them, through him rather than in his hands.
    /// </summary>
    static readonly Clip HaulAtTheBar = Clip.Loop(0.8f, HaulingLow.Turn(Bone.Body, x: -8),
        HaulingLow.Turn(Bone.Body, x: -16).Turn(Bone.LegL, x: 12).Turn(Bone.LegR, x: -14));

    /// <summary>
    /// Hauling at a bar's handle with his back to the camera, nearly upright: leaning back toward it as far as those who face it, he
    /// was drawn with his head over his body.
    /// </summary>
    static readonly Clip HaulAtTheBarFromBehind = Clip.Loop(0.8f, HaulingLow.Turn(Bone.Body, x: 6),
        HaulingLow.Turn(Bone.Body, x: 0).Turn(Bone.LegL, x: 12).Turn(Bone.LegR, x: -14));

    /// <summary>While it is set besides "pull", one hauls at a bar with his back to the camera.</summary>
    public const string FromBehind = "pullFromBehind";

    static readonly AnimationSet Running = new AnimationSet(Clips.Idle).While("run", Clips.Run);
    static readonly AnimationSet Falling = Running.OnUntil("fall", Fall, UntilRun);

    /// <summary>
    /// A hammer or a sword carried up against the shoulder while he stands or runs. Held in a hanging hand it pointed out ahead
    /// at the knees, and the camera, looking down, drew it lying on the ground beside him.
    /// </summary>
    static Pose Shouldered(Pose pose) => pose.Turn(Bone.ArmR, x: -20, z: 20).Turn(Bone.HandR, x: -100, z: -30);

    static readonly AnimationSet Shouldering = new AnimationSet(Clips.IdleHolding(Shouldered)).While("run", Clips.RunHolding(Shouldered))
        .OnUntil("fall", Fall, UntilRun);

    public static readonly AnimationSet Rope = Falling.On("getUp", GetUp).While("pull", Haul).On("throwRope", Clip.Once(1.5f,
        (0, Standing), (0.15f, WoundUp.Turn(Bone.ArmR, z: 150)), (0.28f, WoundUp), (0.41f, WoundUp.Turn(Bone.ArmR, z: 150)),
        (0.55f, WoundUp),
        (0.7f, Struck), (1, Hauling)));

    public static readonly AnimationSet Puller = Falling.On("getUp", GetUp.Lasting(PullerGetUpSeconds)).While(FromBehind, HaulAtTheBarFromBehind)
        .While("pull", HaulAtTheBar);

    public static readonly AnimationSet Headbutt = Charge(
        Clip.Loop(0.3f, Bull.Turn(Bone.LegL, x: -45).Turn(Bone.LegR, x: 45), Bull.Turn(Bone.LegL, x: 45).Turn(Bone.LegR, x: -45)),
        Clip.Once(0.22f, (0, Bull), (0.5f, Flying), (1, Flying)));

    public static readonly AnimationSet Strike = Charge(
        Clip.Loop(0.5f, WoundUp, WoundUp.Turn(Bone.Torso, x: -24, y: 38).Shift(Bone.Body, y: -0.06f)),
        Clip.Once(0.4f, (0, WoundUp), (0.55f, Overhead.Shift(Bone.Body, y: 0.7f)), (0.92f, Struck), (1, Struck)), Shouldering);

    public static readonly AnimationSet Spell = Attack(StaffUp, StaffOut);
    public static readonly AnimationSet Throw = Attack(WoundUp, Struck);
    public static readonly AnimationSet Shoot = Attack(Drawn, Aiming.Turn(Bone.ArmR, x: -40, z: 70));
    public static readonly AnimationSet Slam =
        Attack(Overhead.Shift(Bone.Body, y: 0.9f), Struck.Turn(Bone.Torso, x: 44).Turn(Bone.ArmR, x: -75));

    /// <summary>
    /// Walking a capstan's bar round, upright over the feet with the hands on the bar before the chest. Leaning into it as far as
    /// into the ball, those on the near side of the capstan were drawn from above, their helmets over their bodies on the deck.
    /// </summary>
    static readonly Pose Cranking = Standing.Turn(Bone.Body, x: 8).Shift(Bone.Body, z: -0.3f).Turn(Bone.Torso, x: 12)
        .Turn(Bone.Head, x: -14).Turn(Bone.ArmL, x: -97, z: 4).Turn(Bone.ArmR, x: -97, z: -4);

    /// <summary>For those who turn a capstan.</summary>
    public static readonly AnimationSet Crank = new(Clip.Loop(1.3f,
        Cranking.Turn(Bone.LegL, x: -40).Turn(Bone.LegR, x: 20).Turn(Bone.Torso, x: 12, z: 3),
        Cranking.Shift(Bone.Body, y: 0.04f, z: -0.25f).Turn(Bone.LegL, x: -12).Turn(Bone.LegR, x: -12),
        Cranking.Turn(Bone.LegL, x: 20).Turn(Bone.LegR, x: -40).Turn(Bone.Torso, x: 12, z: -3),
        Cranking.Shift(Bone.Body, y: 0.04f, z: -0.25f).Turn(Bone.LegL, x: -12).Turn(Bone.LegR, x: -12)), WorkSpeed);

    public static readonly AnimationSet Gunner = new AnimationSet(Clips.Idle).On("fire", Clip.Once(0.7f, (0, Standing),
        (0.2f, Standing.Turn(Bone.ArmL, z: -160).Turn(Bone.ArmR, z: 160).Turn(Bone.Torso, x: -14).Shift(Bone.Body, y: 0.2f)),
        (1, Standing)));

    public static readonly AnimationSet Channel = new AnimationSet(Clips.Idle)
        .While("beam", Clip.Loop(0.9f, Invoking, Invoking.Shift(Bone.Body, y: 0.16f).Turn(Bone.Torso, x: -8)));

    public static readonly AnimationSet Booster = new AnimationSet(Clips.Idle)
        .While("play", Clip.Loop(0.45f, Strumming.Turn(Bone.Head, x: -22, z: 10), Strumming.Turn(Bone.ArmR, x: -30, z: -30)
            .Shift(Bone.Body, y: 0.14f)))
        .While("fan", Clip.Loop(0.8f, Fanning.Turn(Bone.Torso, x: -8), Fanning.Turn(Bone.HandR, x: -25).Turn(Bone.Torso, x: 8)))
        .While("run", Clips.Walk);

    public static readonly AnimationSet Collector = Running.On("collect", rounds: 4, clip: Clip.Loop(0.5f,
        Bull.Turn(Bone.ArmL, x: -85).Turn(Bone.ArmR, x: -10), Bull.Turn(Bone.ArmL, x: -10).Turn(Bone.ArmR, x: -85)));

    static AnimationSet Charge(Clip prepare, Clip hit, AnimationSet? moving = null) =>
        (moving ?? Falling).On("getUp", GetUp).OnUntil("prepare", prepare, UntilRun).OnUntil("hit", hit, UntilRun);

    static AnimationSet Attack(Pose windUp, Pose release) => Running.On("attack", Clip.Once(AttackSeconds,
            (0, Standing), (0.3f, windUp), (Release - 0.1f, windUp), (Release, release), (0.8f, release), (1, Standing))
        .Event(Release, AttackAppliedEvent).Event(1, AttackEndEvent), AttackSpeed);
}
