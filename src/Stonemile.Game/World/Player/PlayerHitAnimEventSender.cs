/*
 * Animation events become blows here: at the hit event the state held by playerMovement picks the
 * target, and the dig event goes straight to treasureDig. The pusher goes by that same state, but
 * deals its own smaller damage and has no part in raid fights.
 */
namespace Stonemile.Game.World;

/// <summary>Deals the damage of a swing when its clip reaches the impact. The pusher hero carries one too.</summary>
public sealed class PlayerHitAnimEventSender(Animator animator, bool isPusherMinion = false) : Component
{
    const float PlayerBossDamage = 9, PlayerIcebergDamage = 4, HeroBossDamage = 3, HeroIcebergDamage = 1;

    [Peer] PlayerMovement playerMovement = null!;
    [Peer] RockDestroyManager rockDestroyManager = null!;
    [Peer] BossManager bossManager = null!;
    [Peer] TreasureDig treasureDig = null!;
    [Peer] RaidBossFightManager raidBossFightManager = null!;
    [Peer] GearManager gearManager = null!;
    [Peer] Bonuses bonuses = null!;

    protected override void OnCreate()
    {
        animator.On(PlayerArt.HitEvent, OnHitApplied);
        animator.On(PlayerArt.DigEvent, treasureDig.ActivateDigParticle);
    }

    void OnHitApplied()
    {
        switch (playerMovement.playerState)
        {
            case PlayerState.Attack:
                // The bonus scales only the player's blow: a factor of 1.5 makes 9 into 13.5,
                // while the hero's stays 3.
                var damage = isPusherMinion ? HeroBossDamage : bonuses.Factor(Bonus.BossHitByPlayer) * PlayerBossDamage;
                if (bossManager.CanAttackToBoss())
                    bossManager.OnHitBoss(damage, true);
                break;
            case PlayerState.Hit when isPusherMinion:
                rockDestroyManager.OnHit(HeroIcebergDamage, true);
                break;
            case PlayerState.AttackRaidBoss when !isPusherMinion:
                raidBossFightManager.OnHitBoss(gearManager.GetAllGearsPower(), false);
                raidBossFightManager.HideAttackHint();
                break;
            // Takes the player's hit events in any state left over, not Hit alone, so it must stay
            // below the raid case. A pusher matching no case deals nothing.
            case var _ when !isPusherMinion:
                rockDestroyManager.OnHit(PlayerIcebergDamage, true);
                rockDestroyManager.ShowHitFromHereInformation();
                break;
        }
    }
}
