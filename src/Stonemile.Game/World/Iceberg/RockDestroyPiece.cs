/*
 * Drops a piece of ice to its landing spot, lets it be picked up there after a short delay, and
 * credits the ice when it pays.
 */
namespace Stonemile.Game.World;

public sealed class RockDestroyPiece : DroppedPiece
{
    const float SecondsBeforePickUp = 0.1f;

    [Peer] RockDestroyManager rockDestroyManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] CurrencyMaxCapInfoManager currencyMaxCapInfoManager = null!;

    public void FallTo(Vector3 target) => Node.Turned(CosmeticRandom.Range(0, 360)).MoveTo(target, 0.5f).Then(() =>
    {
        Node.SpringScale(new(0.6f), 0.32f);
        SetActivated();
        // Reads isActivated only when the delay ends, so a piece no longer active by then keeps
        // its zone off.
        Tweens.AfterRealSeconds(SecondsBeforePickUp, () => triggerZone.IsOn = isActivated);
    });

    protected override void LeaveGround() => rockDestroyManager.spawnedRockPieces.Remove(this);

    protected override void Pay()
    {
        economyManager.IceBlockCollectToUI(Node.Position);
        // The cast cuts off the fraction: an income of 2.7 pays 2.
        economyManager.ModifyCurrencyValue(CurrencyType.IceBlock, (int)prestigeManager.GetPrestigeValueForUse(PrestigeType.IceBlockIncome));
        currencyMaxCapInfoManager.SetIceInfoButtonActive(false);
    }
}
