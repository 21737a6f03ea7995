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
    /// Where each kind's gain rises from the middle of the ground it trains on, the sword soldiers' ring round their dummy or the
    /// others' ground, in metres east and north: past the squad's widest stray and half the text's width, on open ground between
    /// the squads, over nobody's hat, clear of the camps' pads and out from under the HUD's corners as the camera frames the
    /// training ground. No two squads' gains rise in the same gap between them.
    /// </summary>
    static readonly Vector3[] ExpGainAside = [new(5.5f, 0, 0), new(6.2f, 0, 0), new(6.2f, 0, 0), new(-3, 0, 4.6f), new(-1, 0, -6)];

    /// <summary>How far from the dummy the sword soldiers strike, with room for each of them on the ring.</summary>
    const float SwordReach = 3.1f;

    /// <summary>
    /// The sword soldiers' places round the dummy, one for each of a squad of six: as far apart as the ring is wide, so that a
    /// soldier and his shield stand a body's room from the next.
    /// </summary>
    const int SwordPlaces = 6;

    /// <summary>
    /// The first sword place, in degrees round the dummy from the way toward the camera as it looks at the dummy from over the
    /// training ground's middle: there no two neighbours on the ring stand one straight behind the other in the picture, and the
    /// nearest to that stand half the ring's width apart across it.
    /// </summary>
    const float SwordPlacesFrom = 30;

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
        var (dummyPoint, yaw, straw) = (camp + outward * 10.5f, Geometry.YawOf(-outward), new Model(RaidArt.Dummy).Scaled(1.2f));
        (workerType, workersStartPoint, expGainText.Tint) = (type, camp + outward * 5, Color.Hex(0xFFEB04));
        trainingMiddle = workersStartPoint + outward * TrainingOut;
        expGainPoint = (type == RaidWorkerType.Sword ? dummyPoint : workersStartPoint) + ExpGainAside[(int)type];
        var camera = PlayerContent.GameCamera;
        var eye = WorldMap.TrainingGround - Vector3.UnitZ * camera.Distance * MathF.Cos(camera.Pitch * Geometry.Radians);
        var seen = Geometry.YawOf((eye - dummyPoint).Flat());
        swordWorkersHitStandPoints = [.. Enumerable.Range(0, SwordPlaces)
            .Select(i => dummyPoint + Geometry.Heading(seen + SwordPlacesFrom + 360f / SwordPlaces * i) * SwordReach)];
        dummy = Add(new Node().At(dummyPoint).Turned(yaw).With(straw).With(new Solid(Shape.Circle(0.5f))))
            .Attach(new RaidTrainDummy(straw));
        if (type != RaidWorkerType.Sword)
            Add(new Node().At(dummyPoint)).Attach(new KeptClear(DummyRoom, DummyHidden, DummyOver));
        expGainSign = Add(Sign(expGainText).At(expGainPoint));
        readyToLevelUpText = Add(Sign(Pill(Row(6, Icon(Icons.ArrowUp, 48), Outlined("Ready to level up!", 32))))
            .At(workersStartPoint.WithY(expGainTextStartY)).Hidden());
    }

    public RaidWorkerType workerType { get; }
    public RaidTrainDummy dummy { get; }
    public Vector3 workersStartPoint { get; }
    public Node readyToLevelUpText { get; }

    /// <summary>
    /// How far a ranged soldier strays from his post as he trains: a shuffle, not so far that he comes in front of or behind his
    /// neighbour in the other row, who stands a hat's width and a little more across from him.
    /// </summary>
    const float TrainingStray = 0.15f;

    /// <summary>A sword soldier's own place round the dummy, or a spot near the soldier's own post of the kind's ground.</summary>
    public Vector3 GetStandPoint(RandomSource random, int soldier) => workerType == RaidWorkerType.Sword
        ? swordWorkersHitStandPoints[soldier % SwordPlaces] : random.Around(trainingMiddle + TrainingPost(soldier), TrainingStray);

    /// <summary>
    /// Where each soldier of a ranged kind trains about the middle of the kind's ground: in three rows, each soldier a hat's width
    /// further east than the one before and in the next row, so that the squad keeps to its sand, between its camp's pad and its
    /// dummy, and none is drawn behind another.
    /// </summary>
    static Vector3 TrainingPost(int soldier) =>
        new((soldier % 6 - 2.5f) * TrainingAcross, 0, TrainingRows[soldier % TrainingRows.Length]);

    const float TrainingAcross = 0.9f;

    static readonly float[] TrainingRows = [1.6f, -1.6f, 0];

    /// <summary>How much further out from the camp than where the soldiers come out a ranged squad's ground has its middle.</summary>
    const float TrainingOut = 0.25f;

    readonly Vector3 trainingMiddle;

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
