namespace Stonemile.Game.World;

// TODO(world)
public sealed class RockCurseManager : Component
{
    public bool isAnyCurseEnabled => false;

    public void LoadCurseData() { }
}
