namespace Stonemile.Game.Workers;

/// <summary>A tree or a stone, the pieces that fly from it, and the spots from which it is worked.</summary>
public sealed record WorkSite(Node Target, Particles Chips, IReadOnlyList<Vector3> HitPoints);

/// <summary>A woodcutter or a miner: two blows at a random site make a load.</summary>
/// <param name="scatter">How far from the exact spot it may stand.</param>
public sealed class CuttingWorker(IslandWorkerManager manager, Figure figure, IReadOnlyList<WorkSite> sites, float scatter)
    : IslandWorker(manager, figure)
{
    const int HitsPerLoad = 2;
    const float FaceSeconds = 0.2f;

    /// <summary>
    /// Where each site's carriers set their loads down, from the middle of the drop area: in a row across the picture on the
    /// camera's side of it, the first site's (the one furthest west) first, a body and a log apart, so that each way between a site
    /// and its place runs beside the next one's and none passes behind another's place, where the camera drew two in one.
    /// </summary>
    static readonly Vector3 DropRowStart = new(0.3f, 0, -1.4f), DropRowStep = new(1.1f, 0, 0);

    /// <summary>A log or a stone is carried held out beside the body, and takes a log's length across.</summary>
    protected override float CarryingRoom => 0.8f;

    WorkSite site = sites[0];
    readonly List<WorkSite> freeSites = [];
    bool holdsSite;
    int hitCount;

    protected override void OnCreate()
    {
        anim.On(StationArt.ImpactEvent, ShakeSite);
        anim.On(StationArt.HitEndEvent, () => hitCount++);
    }

    /// <summary>
    /// A site drawn among those that no other of the crew holds: each keeps his site from his draw until his next, so that a full
    /// crew works a site each and walks to it and back along a way of its own, where drawn among all they crossed each other's ways
    /// by the pile and stood drawn in one another there.
    /// </summary>
    protected override Vector3 PickWorkSpot()
    {
        freeSites.Clear();
        for (var i = 0; i < sites.Count; i++)
        {
            if (!IsHeldByAnother(sites[i]))
                freeSites.Add(sites[i]);
        }
        site = Random.Pick(freeSites.Count > 0 ? freeSites : sites);
        holdsSite = true;
        return Random.Near(Random.Pick(site.HitPoints), scatter);
    }

    bool IsHeldByAnother(WorkSite candidate)
    {
        for (var i = 0; i < Crew.Count; i++)
        {
            if (Crew[i] != this && Crew[i] is CuttingWorker { holdsSite: true } cutter && cutter.Node.IsShown && cutter.site == candidate)
                return true;
        }
        return false;
    }

    protected override Vector3 DropSpot()
    {
        var place = 0;
        while (place < sites.Count - 1 && sites[place] != site)
            place++;
        return View.dropArea.Position + DropRowStart + DropRowStep * place;
    }

    /// <summary>Of the spots drawn, the one chosen decides the site.</summary>
    protected override void OnSpotChosen(Vector3 spot)
    {
        var nearest = float.MaxValue;
        foreach (var candidate in sites)
        {
            foreach (var point in candidate.HitPoints)
            {
                if (point.DistanceTo(spot) is var distance && distance < nearest)
                    (site, nearest) = (candidate, distance);
            }
        }
    }

    protected override IState Work(IState drop) => new HitState(this, drop);

    void ShakeSite()
    {
        site.Target.KillTweens(complete: true);
        site.Target.ShakeRotation(new(5, 0, 5), 0.5f);
        site.Chips.PlayAt(Vector3.Lerp(Node.Position, site.Target.Position, 0.7f) + Vector3.UnitY);
    }

    sealed class HitState(CuttingWorker worker, IState drop) : UnitState<CuttingWorker>(worker)
    {
        public override void Start()
        {
            Unit.Node.TurnToFace(Unit.site.Target.Position, FaceSeconds);
            Unit.hitCount = 0;
            Unit.anim.SetTrigger("hit");
        }

        public override IState? Update() => Unit.hitCount >= HitsPerLoad ? drop : null;
    }
}
