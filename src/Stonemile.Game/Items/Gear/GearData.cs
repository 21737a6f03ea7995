namespace Stonemile.Game.Items;

// TODO(items)
public sealed class GearData : Component
{
    public void LoadGearLevels() { }

    public void LoadPlayerHasGearItems() { }

    public void LoadPlayerUsingGearItems() { }

    public void LoadTotalItemCount() { }

    public int GetAnyGearHighestLevel() => 0;

    public bool HasAnyGear() => false;

    public void AddRandomItem(GearRareness gearRareness = GearRareness.Common) { }
}
