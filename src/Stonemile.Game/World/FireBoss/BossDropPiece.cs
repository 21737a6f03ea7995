/*
 * Leaps from the boss to its spot, and only on landing becomes activated with its trigger zone on;
 * payment then adds a fixed worth to the balance.
 */
namespace Stonemile.Game.World;

public sealed class BossDropPiece : DroppedPiece
{
    const int Worth = 5;

    [Peer] BossManager bossManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] CurrencyMaxCapInfoManager currencyMaxCapInfoManager = null!;

    public void JumpTo(Vector3 spot) => Node.JumpTo(spot, 1.5f, 0.5f).Then(() =>
    {
        Node.Scaled(1);
        SetActivated();
        triggerZone.IsOn = true;
    });

    protected override void LeaveGround() => bossManager.spawnedBossPieces.Remove(this);

    /// <summary>
    /// A piece taken makes room for another, so the notice of a full pool goes off.
    /// </summary>
    protected override void Pay()
    {
        economyManager.BossPieceCollectToUI(Node.Position);
        economyManager.ModifyCurrencyValue(CurrencyType.BossPiece, Worth);
        currencyMaxCapInfoManager.SetBossPieceInfoButtonActive(false);
    }
}
