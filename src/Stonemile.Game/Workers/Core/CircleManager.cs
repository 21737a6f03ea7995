namespace Stonemile.Game.Workers;

/// <summary>A kind that stands in a circle and attacks as one, in a single endless loop that starts with its first worker.</summary>
public abstract class CircleManager(WorkerKind kind, CircleView view) : WorkerManagerBase(kind, view.area, view.crew)
{
    bool isAttackStarted;

    protected CircleView View => view;

    /// <summary>What the circle conjures over its floor.</summary>
    public Node Magic => view.magic;

    /// <summary>Sleepers do not count, though their slots are taken.</summary>
    protected int WorkingCount => workers.Count(worker => worker.isActiveAndWorking);

    /// <summary>The hires that those at work stand for.</summary>
    protected float WorkingStrength => workers.Sum(worker => worker.isActiveAndWorking ? worker.Strength(new(1)) : 0);

    /// <summary>The factor that both upgrades make together.</summary>
    protected float UpgradeFactor => (UpgradeValue(0) + UpgradeValue(1) + 100) / 100;

    public override void UpdateWorkers()
    {
        base.UpdateWorkers();
        view.magic.SetActive(WorkingCount > 0);
        if (isAttackStarted || WorkingCount == 0)
            return;

        isAttackStarted = true;
        Run(AttackLoop());
    }

    protected abstract IEnumerable<Wait> AttackLoop();

    protected void SetBeams(bool isOn)
    {
        foreach (var worker in view.crew)
            worker.SetBeam(isOn && worker.isActiveAndWorking);
    }
}

/// <summary>One of a circle. It has no states: it holds a beam on a point while it is told to.</summary>
public sealed class BeamWorker : WorkerBase
{
    const float ShootSeconds = 0.12f, RotateSpeed = 10;

    readonly Line beam;
    readonly Node beamStartPoint, beamEndPoint;
    float beamAge;

    public BeamWorker(Figure figure, IReadOnlyList<Mesh> hats, Color color, Node beamEndPoint) : base(figure, hats)
    {
        (beamStartPoint, this.beamEndPoint) = (Model.AddPoint(0, 1.5f, 0.55f), beamEndPoint);
        beam = Model.Add(new Line(Effects.Beam, 0.14f, color) { StartNode = beamStartPoint }.Hidden());
    }

    public void SetBeam(bool isOn)
    {
        (beam.End, beamAge) = (beamStartPoint.Position, 0);
        beam.SetActive(isOn);
        anim.SetBool("beam", isOn);
    }

    protected override void OnDisable() => beam.Hide();

    protected override void OnStep()
    {
        if (!beam.ActiveSelf)
            return;

        beam.End = Vector3.Lerp(beamStartPoint.Position, beamEndPoint.Position, Geometry.Clamp01((beamAge += Time.Delta) / ShootSeconds));
        Node.TurnTowards((beamEndPoint.Position - Node.Position).Flat(), RotateSpeed * Time.Delta);
    }
}

/// <summary>A circle's area: its floor, the six who stand on it, and the point above them at which their beams meet.</summary>
public sealed class CircleView
{
    const float StandRadius = 2.3f, HolderHeight = 1.9f;

    public readonly WorkerArea area;
    public readonly IReadOnlyList<BeamWorker> crew;

    /// <summary>Holds all that the circle conjures; it is shown while anyone works.</summary>
    public readonly Node magic;

    /// <summary>Turns over the middle of the floor, and takes <see cref="focus"/> round with it.</summary>
    public readonly Node holder, focus;

    public CircleView(Scene scene, WorkerKind kind, Mesh floorMesh, IReadOnlyList<Mesh> hats, Color beams)
    {
        // The one who stands at the floor's near side stands a metre in from its rim, nearer than a cannon's or a wheel's crew.
        var floor = WorkerArea.Platform(floorMesh, IceCrewArt.CircleRadius, WorkerArea.PlatformRoom + 0.9f);
        area = new(scene, kind, floor);
        magic = floor.Add(new Node().Hidden());
        holder = magic.AddPoint(0, HolderHeight, 0);
        focus = holder.AddPoint(FocusRest);
        crew = area.AddBodies(i => new BeamWorker(new(Palette.Blue, WorkerClips.Channel, i), hats, beams, focus), floor);
        for (var i = 0; i < crew.Count; i++)
        {
            var heading = 60 + 360f * i / crew.Count;
            crew[i].Node.At(Geometry.Heading(heading) * StandRadius + Vector3.UnitY * IceCrewArt.CircleHeight).Turned(heading + 180);
        }
    }

    public static Vector3 FocusRest => new(0.45f, 0, 0);
}
