namespace Stonemile.Game.World;

// TODO(world)
public abstract class HeroSavePanel : Component
{
    public void LoadUnlocked() { }
}
