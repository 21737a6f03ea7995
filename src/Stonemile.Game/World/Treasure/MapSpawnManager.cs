namespace Stonemile.Game.World;

/// <summary>Throws a map out of the rock at each of the road's marks.</summary>
public sealed class MapSpawnManager : Component
{
    const float JumpSpeed = 10;

    [Peer] IReadOnlyList<MapCollectObject> mapCollectObjects = null!;
    [Peer] Rock rock = null!;
    [Peer] GoldSpawnManager goldSpawnManager = null!;

    /// <summary>The maps that lie on the road, in the order in which they landed.</summary>
    public readonly List<MapCollectObject> activeMapCollectObjects = [];

    public void SpawnMapObject()
    {
        if (mapCollectObjects.FirstOrDefault(piece => !piece.Node.ActiveSelf) is not { } map)
            return;

        var (from, to) = (rock.View.goldSpawnPoint.Position, goldSpawnManager.GetGoldDestinationPoint());
        map.Node.At(from).Show();
        map.Node.JumpTo(to, CosmeticRandom.Range(2f, 5f), from.DistanceTo(to) / JumpSpeed, Ease.InSine).Then(map.Activate);
    }
}
