namespace Stonemile.Game.Workers;

/// <summary>A berserker: it charges the rock head first, along a line of its own on the rock's flank.</summary>
public sealed class HeadWorker(Figure figure, Node spawnPoint) : ChargingWorker(figure, spawnPoint, Headgear.Horns, Palette.Stone)
{
    const BlackMarketType Stall = BlackMarketType.HeadWorker;

    [Peer] Rock rock = null!;
    [Peer] HeadWorkerManager headWorkerManager = null!;

    protected override bool Dashes => true;

    /// <summary>A crew hired at once sets out abreast, not in a file.</summary>
    protected override bool SetsOutFromItsOwnPlace => true;
    protected override Vector3 HitPos => rock.HitPosForHeadWorker(slot, Node.WorldScale.X);

    public override float GetPrepareTime() => UpgradeValue(0) + ExtraEffort(Stall);

    /// <summary>A booster takes the place of the speed boost.</summary>
    public override float GetFallToGetUpTime() =>
        UpgradeValue(1) / (isBoosted ? 1 + 0.1f * blackMarketManager.GetBlackMarketPower(Stall, 1) + GetBoostPower()
            : RecoveryFactor(Stall));

    protected internal override Vector3 PickWorkSpot() => rock.GetPreparePosForPusherWorker();

    protected override Func<Vector3> WorkSpots() => rock.PreparePosesForHeadWorker(places, slot, Node.Position, Node.WorldScale.X);

    protected override void OnHit() => headWorkerManager.OnWorkerHitRock(Strength(Kind.power) * WindUpFactor());
}

public sealed class HeadWorkerManager(WorkerKind kind, WorkerArea area, IReadOnlyList<HeadWorker> crew)
    : WorkerManagerBase(kind, area, crew)
{
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] Rock rock = null!;

    /// <summary>The nearest of the hired berserkers' lanes: each charges, is thrown back and waits along a line of his own.</summary>
    public override float FromItsGround(Vector3 at)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < workers.Count; i++)
        {
            if (workers[i] is not { isActiveAndWorking: true } berserker)
                continue;
            var (from, to) = rock.BerserkerLane(berserker.slot, berserker.Node.WorldScale.X);
            nearest = MathF.Min(nearest, Vector2.Distance(Geometry.NearestOnSegment(at.XZ(), from.XZ(), to.XZ()), at.XZ()));
        }
        return nearest;
    }

    public void OnWorkerHitRock(float ratio) =>
        rockMoveManager.AddRatioToRock(ratio * bonuses.Factor(Bonus.BerserkerHit));
}

static class HeadSetup
{
    public static void Add(Scene scene)
    {
        var area = new WorkerArea(scene, WorkerContent.Head, RoadCrewArt.MeadHall);
        area.Open(new HeadWorkerManager(WorkerContent.Head, area, area.AddBodies(i => new HeadWorker(Bearded(i), area.spawnPoint))));
    }

    static Figure Bearded(int variant)
    {
        var figure = new Figure(Palette.Blue, WorkerClips.Headbutt, variant);
        figure.Wear(Outfits.Beard, figure.Hair.Tint);
        return figure;
    }
}
