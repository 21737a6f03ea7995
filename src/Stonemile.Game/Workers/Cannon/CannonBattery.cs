namespace Stonemile.Game.Workers;

/// <summary>Six cannons on a turntable, which keep aiming at one target.</summary>
public abstract class CannonBattery : WorkerManagerBase
{
    const float AimPeriod = 2, AimSeconds = 0.35f;

    readonly Node turntable;

    protected CannonBattery(WorkerKind kind, BatteryView view) : base(kind, view.area, view.cannons)
    {
        turntable = view.turntable;
        foreach (var cannon in view.cannons)
            cannon.Battery = this;
    }

    /// <summary>The node that carries the target's solid.</summary>
    protected internal abstract Node Target { get; }

    /// <summary>The black-market stall that improves these cannons, if there is one.</summary>
    protected internal virtual BlackMarketType? Stall => null;

    public abstract void OnCannonHitRock(CannonWorker cannonWorker);

    public void TurnCannonsToRock()
    {
        turntable.TurnToFace(Target.Position, AimSeconds);
        for (var i = 0; i < workers.Count; i++)
        {
            if (workers[i].isActiveAndWorking)
                workers[i].Node.TurnToFace(Target.Position, AimSeconds);
        }
    }

    protected internal abstract Vector3 PickAimPoint();

    /// <summary>Seconds of real time, so that the cannons do not all fire at once.</summary>
    protected internal abstract float PickStartDelay();

    protected override void OnFirstFrame() => Every(AimPeriod, TurnCannonsToRock);
}

/// <summary>A battery's area: a bastion with two staggered rows of cannons on it.</summary>
public sealed class BatteryView
{
    /// <summary>
    /// Four abreast in front and two behind, each of those aimed between two gunners of the front row. Evolved guns and gunners
    /// are drawn larger: the row behind stands further back, so that a gun of the front row, longer, still ends short of the
    /// gunners behind it.
    /// </summary>
    static readonly Vector3[] Posts =
        [new(-0.77f, 0, 1.15f), new(0.77f, 0, 1.15f), new(-2.3f, 0, 1.15f), new(2.3f, 0, 1.15f), new(-1.53f, 0, -1.55f), new(1.53f, 0, -1.55f)];

    const float EvolvedRowBack = 0.75f;

    public readonly WorkerArea area;
    public readonly Node turntable;
    public readonly IReadOnlyList<CannonWorker> cannons;

    public BatteryView(Scene scene, WorkerKind kind, Mesh bastion, IReadOnlyList<Mesh> hats, Color shot, Color chips)
    {
        var platform = WorkerArea.Platform(bastion, CannonArt.BastionRadius);
        area = new(scene, kind, platform);
        turntable = platform.AddPoint(0, CannonArt.BastionHeight, 0);
        cannons = area.AddBodies(i => new CannonWorker(new(Palette.Blue, WorkerClips.Gunner, i), hats, shot, chips), turntable);
        for (var i = 0; i < cannons.Count; i++)
            cannons[i].Posts = (Posts[i], Posts[i].Z < 0 ? Posts[i] - Vector3.UnitZ * EvolvedRowBack : Posts[i]);
    }
}
