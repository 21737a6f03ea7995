/*
 * Turns the shared cannon battery on the iceberg, aiming each shot at a random height and passing
 * each hit to RockDestroyManager.
 */
namespace Stonemile.Game.Workers;

/// <summary>The cannons that fire at the iceberg. Their aim sinks as it shrinks.</summary>
public sealed class IceCannonArea(WorkerKind kind, BatteryView view) : CannonBattery(kind, view)
{
    [Peer] DestroyRock rock = null!;
    [Peer] RockDestroyManager rockDestroyManager = null!;

    protected internal override Node Target => rock.Node;

    public override void OnCannonHitRock(CannonWorker cannonWorker) =>
        rockDestroyManager.OnHit(cannonWorker.Strength(Kind.power), isFromPlayer: false);

    /// <summary>
    /// At a vertical scale of 1 the aim is 3 to 7 above the iceberg's position; at 0.5 it is 1.5 to
    /// 3.5.
    /// </summary>
    protected internal override Vector3 PickAimPoint() =>
        rock.Node.Position + Vector3.UnitY * Random.Range(3f, 7f) * rock.Node.LocalScale.Y;

    protected internal override float PickStartDelay() => Random.Range(0, 0.4f);
}
