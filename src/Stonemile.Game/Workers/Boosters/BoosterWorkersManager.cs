namespace Stonemile.Game.Workers;

// TODO(workers)
public sealed class BoosterWorkersManager : Component
{
    public void ApplyBoosterRadiusAndPower() { }
}
