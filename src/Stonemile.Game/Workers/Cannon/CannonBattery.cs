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
        Aim(turntable);
        for (var i = 0; i < workers.Count; i++)
        {
            if (workers[i].isActiveAndWorking)
                Aim(workers[i].Node);
        }
    }

    /// <summary>A gun that already faces the target is left alone: a turn to where it stands would only cost a tween.</summary>
    void Aim(Node node)
    {
        if (!node.Faces(Target.Position))
            node.TurnToFace(Target.Position, AimSeconds);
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
    /// Four abreast in front and two behind, each of those aimed between two gunners of the front row, with a step of ground
    /// between every gun and the next: as the turntable turns them toward the camera or across its view, no gun is drawn in another
    /// or over a gunner. The row behind ends short of the front row's gunners, evolved guns, drawn larger, included.
    /// </summary>
    static readonly Vector3[] Posts =
        [new(-1, 0, 2.7f), new(1, 0, 2.7f), new(-2.95f, 0, 2.1f), new(2.95f, 0, 2.1f), new(-2, 0, -1.5f), new(2, 0, -1.5f)];

    public readonly WorkerArea area;
    public readonly Node turntable;
    public readonly IReadOnlyList<CannonWorker> cannons;

    public BatteryView(Scene scene, WorkerKind kind, Mesh bastion, IReadOnlyList<Mesh> hats, Color shot, Color chips,
        Mesh? carriage = null)
    {
        var platform = WorkerArea.Platform(bastion, CannonArt.BastionRadius);
        area = new(scene, kind, platform, reach: CannonArt.BastionRadius + 0.5f);
        turntable = platform.AddPoint(0, CannonArt.BastionHeight, 0);
        cannons = area.AddBodies(i => new CannonWorker(new(Palette.Blue, WorkerClips.Gunner, i), hats, shot, chips, carriage), turntable);
        for (var i = 0; i < cannons.Count; i++)
            cannons[i].Post = Posts[i];
    }
}
