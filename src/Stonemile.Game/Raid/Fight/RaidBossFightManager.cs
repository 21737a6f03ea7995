namespace Stonemile.Game.Raid;

// TODO(raid)
public sealed class RaidBossFightManager : Component
{
    public void OnHitBoss(float damage, bool isCritic) { }

    public void HideAttackHint() { }
}
