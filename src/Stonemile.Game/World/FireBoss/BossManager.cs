namespace Stonemile.Game.World;

// TODO(world)
public sealed class BossManager : Component
{
    public float gearPlayerBossDamage;

    public bool CanAttackToBoss() => false;

    public void OnHitBoss(float dmg, bool isFromPlayerOrMinions) { }
}
