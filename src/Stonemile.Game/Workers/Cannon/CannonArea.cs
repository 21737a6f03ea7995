namespace Stonemile.Game.Workers;

/// <summary>The main island's cannons. Each ball that hits moves the rock at once.</summary>
public sealed class CannonArea(WorkerKind kind, BatteryView view) : CannonBattery(kind, view), IFollowsTurn
{
    const float LevelZeroHit = 3.75e-6f, EvolvedHit = 1.125e-5f;

    [Peer] Rock rock = null!;
    [Peer] RockMoveManager rockMoveManager = null!;

    protected internal override Node Target => rock.Node;
    protected internal override BlackMarketType? Stall => BlackMarketType.CannonWorker;

    public override void OnCannonHitRock(CannonWorker cannonWorker) => rockMoveManager.AddRatioToRock(
        cannonWorker.Strength(LevelZeroHit, EvolvedHit) * bonuses.Factor(Bonus.CannonHit));

    void IFollowsTurn.OnRockTurned() => TurnCannonsToRock();

    protected internal override Vector3 PickAimPoint() => rock.Node.Position + Vector3.UnitY * Random.Range(1f, 3f);

    protected internal override float PickStartDelay() => Random.Range(0.5f, 1f);
}

static class CannonSetup
{
    static readonly WorkerKind Kind = new(WorkerType.Cannon, "Cannons", CannonArt.Icon,
        new("Double Shot", Icons.DoubleShot), new("Fire Rate", Icons.FireRate))
    {
        evolvePointsNeed = 50,
        evolveWorkerBuyPrices = [20, 30, 40, 50, 60],
        meterCondition = 15,
    };

    public static void Add(Scene scene)
    {
        var view = new BatteryView(scene, Kind, CannonArt.Bastion, Headgear.Tricorn, Palette.Ink.Lighten(0.1f), Palette.Stone);
        view.area.MoveAtTurnTo(WorldMap.SitesAfterTurn[0]);
        view.area.Open(new CannonArea(Kind, view));
    }
}
