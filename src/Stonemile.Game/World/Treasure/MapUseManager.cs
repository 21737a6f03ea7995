namespace Stonemile.Game.World;

// TODO(world)
public sealed class MapUseManager : Component
{
    public void CheckMapUseFinger() { }

    public void CheckGearButton() { }

    public void ShowDigParticle() { }
}
