namespace Stonemile.Game.Items;

// TODO(items)
public sealed class PlayerGearVisualManager : Component
{
    public void SetStartGlovesAndBootsColors() { }

    public void ShowHeldGear(PlayerState state) { }
}
