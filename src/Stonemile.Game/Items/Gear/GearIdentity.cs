namespace Stonemile.Game.Items;

// TODO(items)
public sealed class GearIdentity : Component
{
    public void LoadGearLevelUpPrices() { }
}
