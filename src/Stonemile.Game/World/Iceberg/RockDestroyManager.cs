namespace Stonemile.Game.World;

// TODO(world)
public sealed class RockDestroyManager : Component
{
    public int icebergIndex => 0;

    public void LoadIcebergProgress() { }

    public void OnHit(float dmg, bool isFromPlayer) { }

    public void RetireHitHint() { }
}
