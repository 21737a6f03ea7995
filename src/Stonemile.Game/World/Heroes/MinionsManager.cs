namespace Stonemile.Game.World;

// TODO(world)
public sealed class MinionsManager : Component
{
    public void LoadHeroData(bool withPosition) { }

    public void StartCanLevelupChecker() { }

    public int GetHeroLevel(MinionType type) => 0;

    public float GetPusherMinionPower() => 2.5e-6f;

    public void GatherHeroes() { }

    public bool IsHeroUnlocked(MinionType type) => false;

    public void UnlockHero(MinionType type) { }
}
