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
    /// How far round the pile, each way in degrees from the middle of the drop area, a load is set down: each carrier at a place
    /// of his own as far from the pile, none behind it, so that they neither heap up at the middle nor stand drawn through the pile;
    /// on the whole as far from the work as the middle. Each site has a share of the arc of its own, the first site's at the arc's
    /// end toward it, so that the ways from the sites to their shares do not cross, nor run past those setting their loads down.
    /// </summary>
    const float DropArc = 35;

    /// <summary>A log or a stone is carried held out beside the body, and takes a log's length across.</summary>
    protected override float CarryingRoom => 0.8f;

    WorkSite site = sites[0];
    int hitCount;

    protected override void OnCreate()
    {
        anim.On(StationArt.ImpactEvent, ShakeSite);
        anim.On(StationArt.HitEndEvent, () => hitCount++);
    }

    protected override Vector3 PickWorkSpot()
    {
        site = Random.Pick(sites);
        return Random.Near(Random.Pick(site.HitPoints), scatter);
    }

    protected override Vector3 DropSpot()
    {
        var (pile, drop) = (View.pile.Position, View.dropArea.Position);
        var away = (drop - pile).Flat();
        var (share, index) = (2 * DropArc / sites.Count, sites.ToList().IndexOf(site));
        var yaw = MathF.Atan2(away.X, away.Z) / Geometry.Radians - DropArc + share * (index + Random.Range(0f, 1f));
        return pile.Flat() + Geometry.Heading(yaw) * away.Length() + Vector3.UnitY * drop.Y;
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
