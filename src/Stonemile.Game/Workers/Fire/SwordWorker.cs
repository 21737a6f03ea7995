/*
 * Attacks the boss at close quarters: BossManager gives it the spot to work from and the position
 * to hit, and takes the damage in OnHit.
 */
namespace Stonemile.Game.Workers;

/// <summary>Runs up to the boss and strikes. Its level shows in its sword, and changes nothing of its damage.</summary>
public sealed class SwordWorker : ChargingWorker
{
    [Peer] BossManager bossManager = null!;

    readonly Model sword;

    public SwordWorker(Figure figure, Node spawnPoint) : base(figure, spawnPoint, Outfits.Ranks, Palette.Yellow)
    {
        sword = figure.Hold(Tools.Swords[0]);
        figure.LeftHand.Add(new Model(FireCrewArt.Shield));
    }

    public override float CrowdRadius => WorkerArea.ArmedRadius;

    /// <summary>
    /// Slot 0 waits for nothing, and each later slot one OneAfterAnother longer.
    /// </summary>
    protected override float StaysInside => OneAfterAnother * slot;

    protected override bool Dashes => false;
    protected override Vector3 HitPos => bossManager.currentBoss.Node.Position;

    public override void ChangeLevel(int level)
    {
        base.ChangeLevel(level);
        // The level is used directly as an index, so Tools.Swords needs a mesh for every level a
        // worker can reach.
        sword.Mesh = Tools.Swords[level];
    }

    protected internal override Vector3 PickWorkSpot() => bossManager.GetSwordWorkerSpot(Node.Position);

    protected override void OnHit() => bossManager.OnHitBoss(Kind.power.LevelZero, isFromPlayerOrMinions: false);
}
