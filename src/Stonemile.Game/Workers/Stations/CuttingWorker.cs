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
    /// end toward it, so that the ways from the sites to their shares seldom cross; a carrier who finds another coming to his share
    /// sets his load down beside it, in the next.
    /// </summary>
    const float DropArc = 45;

    /// <summary>How many shares of the arc wide the ground is where a carrier looks for room to set his load down.</summary>
    const float DropLooksAcross = 3;

    /// <summary>
    /// How far from the pile's middle a load is set down, at the least: a step further out than the drop area, so that the arc is
    /// long enough for two who come in at once to stand a body apart.
    /// </summary>
    const float DropReach = 2.7f;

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
        var within = Math.Clamp(share * (index + 0.5f + DropLooksAcross * Random.Range(-0.5f, 0.5f)), 0, 2 * DropArc);
        var yaw = MathF.Atan2(away.X, away.Z) / Geometry.Radians - DropArc + within;
        return pile.Flat() + Geometry.Heading(yaw) * MathF.Max(away.Length(), DropReach) + Vector3.UnitY * drop.Y;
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
