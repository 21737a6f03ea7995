namespace Stonemile.Game.Raid;

/// <summary>The boss, or a training dummy.</summary>
public interface IRaidTarget
{
    Node Node { get; }

    /// <summary>Where missiles are aimed.</summary>
    Vector3 shootHitPoint { get; }
}

public sealed class RaidTrainDummy(Node dummyTransform) : Component, IRaidTarget
{
    public Vector3 shootHitPoint => Node.Position.WithY(1.4f);

    /// <summary>Each wobble starts from upright, so that quick hits never add up to a tilt.</summary>
    public void OnHitAnim()
    {
        var tilt = Vector3.UnitX * CosmeticRandom.Range(3f, 10f);
        dummyTransform.Turned(0).KillTweens();
        Tweens.Sequence().Append(dummyTransform.TurnBy(-tilt, 0.1f)).Append(dummyTransform.TurnBy(tilt, 0.1f));
    }
}

/// <summary>Where one kind trains: between its camp and its dummy.</summary>
public sealed class RaidTrainArea : Node
{
    const float expGainTextStartY = 2.8f;

    /// <summary>
    /// How much further out from the camp than where the squad gathers, and how high, a squad's "Ready to level up!" hangs: over
    /// the gathering ground it lay across the foot of the camp's tent and its flag; a step out and higher it hangs over the open
    /// ground between the tent and the squad's nearest soldiers, above the spears by the door and clear of the soldiers' faces. The
    /// arrow is a little smaller than the text's line, so that the pill fits that room.
    /// </summary>
    const float ReadyOut = 0.95f, ReadyHigh = 3.8f;

    /// <summary>
    /// Where a squad's gain rises: over the dummy's head, in the middle of the ring or arc that the squad stands round it, so that it
    /// is read as theirs and the dummy's blows. Risen beside the squad's outermost soldier, or under the one nearest the camera, it
    /// hung over the open grass or the monument past them, nobody's. By kind, the share of the way across the picture from the
    /// dummy toward the squad's middle that it stands: the fire wizards' wider arc stands further off their dummy, so theirs stands
    /// a little toward them. Further, or moved up the picture toward an arc behind the dummy, it rose into the heads there.
    /// </summary>
    static readonly float[] ExpGainToward = [0, 0, 0, 0, 0.18f];

    /// <summary>By kind, how far toward the camera from the dummy a gain rises, in metres: the ice wizards' arc runs up the picture
    /// beside their dummy, and the hat of the one nearest it up the picture, straying about his post, came under the gain.</summary>
    static readonly float[] ExpGainBefore = [0, 0, 0, 0.6f, 0];

    /// <summary>By kind, how far from the dummy, away from the middle of its squad, a gain rises, in metres: the archers' arc runs
    /// up the picture behind their dummy, and over the dummy itself the gain lay across the bow of the archer nearest behind it.
    /// </summary>
    static readonly float[] ExpGainAway = [0, 1.5f, 0, 0, 0];

    /// <summary>How far from its camp a kind's dummy stands: the sword soldiers', whose ring reaches round behind it, further in
    /// toward the training ground's middle, where their camp lies at the picture's left edge and the ring's far side was cut by it;
    /// nearer that edge the camera's slant there, with a blow's lean, drew the ring's soldiers tipping outward as if they fell.
    /// </summary>
    const float DummyOut = 10.5f, SwordDummyOut = 13.5f;

    /// <summary>How far from the dummy the sword soldiers strike, with room for each of them on the ring.</summary>
    public const float SwordReach = 4.2f;

    /// <summary>
    /// The sword soldiers' places round the dummy, one for each of a squad of six, in degrees round it from the way toward the
    /// camera as it looks at the dummy from over the training ground's middle: on the ring's far side and its flanks, each a body's
    /// room and more from the next. The flanks stand a little toward the camera, so that the next one round, up the picture from
    /// each, stands wholly above him and not on his shoulders, as two a quarter of the ring apart along its side were drawn. Each
    /// faces the dummy, so none turns his back to the camera, which sees a helmet from behind as a dome over no one, or one
    /// leaning into his blow as lying on his side. The far side stands a little east of the dummy, away from the archers' ground
    /// north-west of it, where a far-side soldier's blow reached into the archer nearest him.
    /// </summary>
    static readonly float[] SwordPlaces = [75, -70, 120, -110, 175, -150];
    /// <summary>
    /// Where each soldier of a kind stands about the middle of the kind's ground, as he trains and as a fight begins: in two
    /// staggered rows 3.6 metres apart across the picture, each a hat's width and more from the next in his row, so that
    /// none stands right behind another, even seen from low, and a squad of six reads as six.
    /// </summary>
    public static Vector3 Post(int soldier) => new((soldier % 6 - 2.5f) * 1.3f, 0, soldier % 2 == 0 ? 1.8f : -1.8f);

    /// <summary>
    /// The ground round a dummy that the ranged squads keep off as they choose where to stand, in metres north of it and beside
    /// that line: before it, toward the camera, a soldier hides the dummy, and behind it, as far as its head reaches up the
    /// picture, he is drawn with his hat or his staff across it. The sword soldiers strike from their ring round it.
    /// </summary>
    const float DummyRoom = 0.6f;

    static readonly Vector3 DummyHidden = new(0, 0, -1), DummyOver = new(0, 0, 1.8f);

    readonly Label expGainText = Outlined(size: 44).Hidden();
    readonly Node expGainSign;
    readonly Vector3 expGainPoint;
    readonly Vector3[] swordWorkersHitStandPoints;
    int shownExpGain = -1;

    public RaidTrainArea(RaidWorkerType type, Vector3 camp)
    {
        var outward = (WorldMap.TrainingGround - camp).Normalized();
        var (yaw, straw) = (Geometry.YawOf(-outward), new Model(RaidArt.Dummy).Scaled(1.2f));
        (dummyPoint, campward) = (camp + outward * (type == RaidWorkerType.Sword ? SwordDummyOut : DummyOut), yaw);
        (workerType, workersStartPoint, expGainText.Tint) = (type, camp + outward * 5, Color.Hex(0xFFEB04));
        var camera = PlayerContent.GameCamera;
        var eye = WorldMap.TrainingGround - Vector3.UnitZ * camera.Distance * MathF.Cos(camera.Pitch * Geometry.Radians);
        var seen = Geometry.YawOf((eye - dummyPoint).Flat());
        swordWorkersHitStandPoints = [.. SwordPlaces.Select(place => dummyPoint + Geometry.Heading(seen + place) * SwordReach)];
        dummy = Add(new Node().At(dummyPoint).Turned(yaw).With(straw).With(new Solid(Shape.Circle(0.5f))))
            .Attach(new RaidTrainDummy(straw));
        if (type != RaidWorkerType.Sword)
            Add(new Node().At(dummyPoint)).Attach(new KeptClear(DummyRoom, DummyHidden, DummyOver));
        var posts = Enumerable.Range(0, SwordPlaces.Length).Select(soldier => type == RaidWorkerType.Sword
            ? swordWorkersHitStandPoints[soldier] : TrainingPost(soldier)).ToList();
        Posts = posts;
        var middle = posts.Aggregate(Vector3.Zero, (sum, post) => sum + post) / posts.Count;
        expGainPoint = dummyPoint + Vector3.UnitX * (middle.X - dummyPoint.X) * ExpGainToward[(int)type]
            - Vector3.UnitZ * ExpGainBefore[(int)type] + (dummyPoint - middle).Flat().Normalized() * ExpGainAway[(int)type];
        expGainSign = Add(Sign(expGainText).At(expGainPoint));
        readyToLevelUpText = Add(Sign(Pill(Row(6, Icon(Icons.ArrowUp, 40), Outlined("Ready to level up!", 32))))
            .At((workersStartPoint + outward * ReadyOut).WithY(ReadyHigh)).Hidden());
    }

    public RaidWorkerType workerType { get; }
    public RaidTrainDummy dummy { get; }

    /// <summary>Where each soldier of the squad trains: his place round the dummy, or his post on the kind's ground.</summary>
    public IReadOnlyList<Vector3> Posts { get; }
    public Vector3 workersStartPoint { get; }
    public Node readyToLevelUpText { get; }

    /// <summary>
    /// How far a ranged soldier strays from his post as he trains: a shuffle, not so far that he comes in front of or behind his
    /// neighbour in the other row, who stands a hat's width and a little more across from him.
    /// </summary>
    const float TrainingStray = 0.15f;

    /// <summary>A sword soldier's own place round the dummy, or a spot near the soldier's own post of the kind's ground.</summary>
    public Vector3 GetStandPoint(RandomSource random, int soldier) => workerType == RaidWorkerType.Sword
        ? swordWorkersHitStandPoints[soldier % SwordPlaces.Length] : random.Around(TrainingPost(soldier), TrainingStray);

    /// <summary>
    /// Where each soldier of a ranged kind trains: on an arc round his dummy on the kind's ground, each a hat's width and more
    /// round it from the next, and every other one a step nearer the dummy, so that none stands right behind another. Each faces
    /// the dummy, so what he holds out, his staff or his gun, and his shots run straight to it and past no neighbour, as they
    /// would across a line facing one point.
    /// </summary>
    Vector3 TrainingPost(int soldier) => dummyPoint + Geometry.Heading(campward + TrainingTurn[(int)workerType]
        + (soldier % 6 - 2.5f) * TrainingApart[(int)workerType])
        * (TrainingOut[(int)workerType] + (soldier % 2 == 0 ? 1 : -1) * TrainingStep[(int)workerType]);

    /// <summary>
    /// How far round the arc, in degrees, each kind's soldiers stand apart. The ice wizards' camp lies east of their dummy, so
    /// their arc runs up and down the picture, which draws the ground shortened that way and their tall hats longest that way:
    /// they stand further round it than the kinds whose arcs run across the picture. The fire wizards stand on a wider arc, so
    /// they stand nearer round it.
    /// </summary>
    static readonly float[] TrainingApart = [0, 20, 20, 20, 17];

    /// <summary>
    /// How far each kind's arc is turned round its dummy from the way to its camp, in degrees clockwise seen from above: the ice
    /// wizards' northern end stood beside the shooters' gain, a hat against its letters; the fire wizards' southern end stood
    /// behind the gate's roof at the picture's foot, drawn with his feet on it.
    /// </summary>
    static readonly float[] TrainingTurn = [0, 0, 0, 8, -15];

    /// <summary>How far from the dummy the arc's middle lies, and how much nearer and further every other soldier stands, in
    /// metres: together with the arc's spacing, more than two of the room a soldier takes in a crowd from his neighbours. Where an
    /// arc runs up the picture, as the archers' western end and the wizards' arcs do, the step is across the picture, and the
    /// longer one keeps a hat drawn clear of the body behind it.</summary>
    static readonly float[] TrainingOut = [0, 5.1f, 5.1f, 5.1f, 5.6f];

    static readonly float[] TrainingStep = [0, 1.2f, 0.8f, 1.3f, 1.3f];

    readonly Vector3 dummyPoint;
    readonly float campward;

    public void AnimateExpGainText(int expGain)
    {
        if (expGain != shownExpGain)
            (expGainText.Text, shownExpGain) = ($"+{expGain} Exp", expGain);
        expGainText.Alpha = 1;
        expGainText.Scaled(0.5f).Show();
        expGainText.ScaleTo(1, 0.2f);
        expGainSign.At(expGainPoint.WithY(expGainTextStartY)).MoveTo(expGainPoint.WithY(expGainTextStartY + 1), 0.5f)
            .Then(() => expGainText.FadeOut(0.5f));
    }
}
