namespace Stonemile.Game.Workers;

/// <summary>A machine that six workers drive at a capstan. Their joint power is stored, and moves the rock without a pause.</summary>
public abstract class RockMachine(WorkerKind kind, MachineView view)
    : WorkerManagerBase(kind, view.area, view.crew), IPushesRock, IFollowsTurn
{
    const float RefreshSeconds = 8, PushPerPower = 0.005f;

    [Peer] protected Rock rock = null!;
    [Peer] protected RwBoost rwBoost = null!;
    [Peer] protected RockMoveManager rockMoveManager = null!;

    Routine? aimRoutine;

    /// <summary>0 behind the time wall.</summary>
    public float Power { get; private set; }

    /// <summary>Percentage points from the shop, the upgrades and the like.</summary>
    protected abstract float PowerBonus { get; }

    /// <summary>The bonus on the machine's steady push.</summary>
    protected abstract Bonus Push { get; }

    /// <summary>Degrees a second for each unit of power.</summary>
    protected abstract float CapstanSpeed { get; }

    public float GetTotalActiveWorkerPushRatio() =>
        Power * PushPerPower * rwBoost.SpeedBonusForWindWheel() * bonuses.Sum(Push, 100) / 100;

    public override void UpdateEvolves()
    {
        base.UpdateEvolves();
        SetPower();
        foreach (var worker in workers)
            worker.anim.SetFloat(WorkerClips.WorkSpeed, 1 + 0.25f * Power);
    }

    public override void OnUpgrade1or2Upgraded() => SetPower();

    public override void OnWorkerStatueChanged() => rockMoveManager.UpdatePushRatioPerSecond();

    public override void OnAreaUnlocked() => StartRotatingTowardsRock();

    public virtual void OnRockTurned() => RotateTowardsRock();

    public void StartRotatingTowardsRock()
    {
        aimRoutine?.Stop();
        aimRoutine = Run(KeepFresh());
    }

    public void RotateTowardsRock() => view.head.LookAt(rock.Node.Position.WithY(view.head.Position.Y));

    public virtual void SetPower()
    {
        var sum = 0f;
        foreach (var slot in Slots)
            sum += !slot.isActive ? 0 : evolveIndex > 0 ? Kind.power.Evolved : (1 << slot.level) * Kind.power.LevelZero;
        Power = workerTimeWallManager.isTimeWallActive ? 0 : sum * (PowerBonus + 100) / 100;
        OnWorkerStatueChanged();
    }

    protected override void OnStep() => Spin(view.capstan, -CapstanSpeed);

    /// <summary>Turns a part about its own up axis for one step.</summary>
    protected void Spin(Node part, float degreesPerPower)
    {
        if (Power > 0)
            part.LocalRotation = Quaternion.Normalize(part.LocalRotation * Geometry.Euler(0,
                degreesPerPower * Power * Time.Delta * rwBoost.SpeedBonus(), 0));
    }

    // Bonuses that are bought elsewhere reach the machine this way.
    IEnumerable<Wait> KeepFresh()
    {
        while (true)
        {
            RotateTowardsRock();
            yield return Wait.Seconds(RefreshSeconds);
            SetPower();
        }
    }
}

/// <summary>One of those who turn a capstan. It has no states: its machine does the work.</summary>
public sealed class CapstanWorker(Figure figure, IReadOnlyList<Mesh> hats) : WorkerBase(figure, hats);

/// <summary>A machine's area: a floor, a capstan with a worker behind each bar, and a head that is aimed.</summary>
public sealed class MachineView
{
    const float WalkRadius = MachineArt.CapstanReach - 0.5f, DegreesBehindBar = 17;

    /// <summary>
    /// How large the head is drawn on its column: its reach, a bow's limbs or a wheel's blades, stays well inside the ring that the
    /// crew walks, so that the camera, looking down over the head, draws it clear of those who walk round behind it. Larger, a
    /// crossbow's limbs lay over the bodies of the crewmen at its far side.
    /// </summary>
    const float HeadScale = 0.55f;

    public readonly WorkerArea area;
    public readonly Node capstan, head;
    public readonly IReadOnlyList<CapstanWorker> crew;

    /// <param name="room">The ground between the floor's rim and the pad's.</param>
    public MachineView(Scene scene, WorkerKind kind, Mesh headMesh, IReadOnlyList<Mesh> hats, float room = WorkerArea.PlatformRoom)
    {
        var floor = WorkerArea.Platform(MachineArt.Floor, MachineArt.FloorRadius, room);
        area = new(scene, kind, floor);
        capstan = floor.Add(new Model(MachineArt.Capstan).At(0, MachineArt.FloorHeight, 0));
        head = floor.Add(new Model(headMesh).At(0, MachineArt.HeadHeight, 0).Scaled(HeadScale));
        crew = area.AddBodies(i => new CapstanWorker(new(Palette.Blue, WorkerClips.Crank, i), hats), capstan);
        for (var i = 0; i < crew.Count; i++)
        {
            var heading = 180 + 360f * i / crew.Count + DegreesBehindBar;
            crew[i].Node.At(Geometry.Heading(heading) * WalkRadius).Turned(heading - 90);
        }
    }
}
