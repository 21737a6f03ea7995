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

    readonly Label expGainText = Outlined(size: 44).Hidden();
    readonly Node expGainSign;
    readonly Vector3[] swordWorkersHitStandPoints;
    int shownExpGain = -1;

    public RaidTrainArea(RaidWorkerType type, Vector3 camp)
    {
        var outward = (WorldMap.TrainingGround - camp).Normalized();
        var (dummyPoint, yaw, straw) = (camp + outward * 10.5f, Geometry.YawOf(-outward), new Model(RaidArt.Dummy).Scaled(1.2f));
        (workerType, workersStartPoint, expGainText.Tint) = (type, camp + outward * 5, Color.Hex(0xFFEB04));
        swordWorkersHitStandPoints = [.. Enumerable.Range(0, 8).Select(i => dummyPoint + Geometry.Heading(45 * i) * 1.9f)];
        dummy = Add(new Node().At(dummyPoint).Turned(yaw).With(straw).With(new Solid(Shape.Circle(0.5f))))
            .Attach(new RaidTrainDummy(straw));
        expGainSign = Add(Sign(expGainText).At(workersStartPoint));
        readyToLevelUpText = Add(Sign(Pill(Row(6, Icon(Icons.ArrowUp, 48), Outlined("Ready to level up!", 32))))
            .At(workersStartPoint.WithY(expGainTextStartY)).Hidden());
    }

    public RaidWorkerType workerType { get; }
    public RaidTrainDummy dummy { get; }
    public Vector3 workersStartPoint { get; }
    public Node readyToLevelUpText { get; }

    public Vector3 GetStandPoint(RandomSource random) =>
        workerType == RaidWorkerType.Sword ? random.Pick(swordWorkersHitStandPoints) : random.Around(workersStartPoint, 2);

    public void AnimateExpGainText(int expGain)
    {
        if (expGain != shownExpGain)
            (expGainText.Text, shownExpGain) = ($"+{expGain} Exp", expGain);
        expGainText.Alpha = 1;
        expGainText.Scaled(0.5f).Show();
        expGainText.ScaleTo(1, 0.2f);
        expGainSign.At(workersStartPoint.WithY(expGainTextStartY)).MoveTo(workersStartPoint.WithY(expGainTextStartY + 1), 0.5f)
            .Then(() => expGainText.FadeOut(0.5f));
    }
}
