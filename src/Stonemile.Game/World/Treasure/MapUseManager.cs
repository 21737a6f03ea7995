namespace Stonemile.Game.World;

// TODO(world)
public sealed class MapUseManager : Component
{
    public void CheckMapUseFinger() { }

    public void CheckGearButton() => Scene.Find<GearPanelUpdator>().gearButton.SetActive(Scene.Find<GearData>().HasAnyGear());

    public void ShowDigParticle() { }
}
