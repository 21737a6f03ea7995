/*
 * Gives the shared battery what is particular to the main island: the rock as target, the stall
 * that improves the guns, and the spread of aim and first shot. A ball that meets the rock comes
 * back through OnCannonHitRock, which turns the gun's strength and the hit bonus into movement of
 * the rock.
 */
namespace Stonemile.Game.Workers;

/// <summary>The main island's cannons. Each ball that hits moves the rock at once.</summary>
public sealed class CannonArea(WorkerKind kind, BatteryView view) : CannonBattery(kind, view), IFollowsTurn
{
    [Peer] Rock rock = null!;
    [Peer] RockMoveManager rockMoveManager = null!;

    protected internal override Node Target => rock.Node;
    protected internal override BlackMarketType? Stall => BlackMarketType.CannonWorker;

    public override void OnCannonHitRock(CannonWorker cannonWorker) => rockMoveManager.AddRatioToRock(
        cannonWorker.Strength(Kind.power) * bonuses.Factor(Bonus.CannonHit));

    /// <summary>
    /// Aims at once, rather than at the battery's next two-second check.
    /// </summary>
    void IFollowsTurn.OnRockTurned() => TurnCannonsToRock();

    protected internal override Vector3 PickAimPoint() => rock.Node.Position + Vector3.UnitY * Random.Range(1f, 3f);

    protected internal override float PickStartDelay() => Random.Range(0.5f, 1f);
}

static class CannonSetup
{
    public static void Add(Scene scene)
    {
        var view = new BatteryView(scene, WorkerContent.Cannon, CannonArt.Bastion, Headgear.Tricorn, Palette.Ink.Lighten(0.1f),
            Palette.Stone);
        view.area.MoveAtTurnTo(WorldMap.SitesAfterTurn[0]);
        view.area.Open(new CannonArea(WorkerContent.Cannon, view));
    }
}
