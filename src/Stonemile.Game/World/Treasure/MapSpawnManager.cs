namespace Stonemile.Game.World;

// TODO(world)
public sealed class MapSpawnManager : Component
{
    public void SpawnMapObject() { }
}
