namespace Stonemile.Game.Items;

// TODO(items)
public sealed class GearManager : Component
{
    public void SetGearPowerData() { }

    public int GetAllGearsPower() => 0;
}
