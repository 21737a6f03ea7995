namespace Stonemile.Game.World;

/// <summary>Throws a map out of the rock at each of the road's marks.</summary>
public sealed class MapSpawnManager : Component
{
    const float JumpSpeed = 10;

    /// <summary>
    /// Maps lie at least this far apart, so that each reads as one to take; a landing ground that has no room left is followed by
    /// another a row further back along the road.
    /// </summary>
    public const float Apart = 1.7f;

    const float RowDepth = 1.7f;

    const int DrawsPerRow = 12, Rows = 8;

    [Peer] IReadOnlyList<MapCollectObject> mapCollectObjects = null!;
    [Peer] Rock rock = null!;

    /// <summary>The maps that lie on the road, in the order in which they landed.</summary>
    public readonly List<MapCollectObject> activeMapCollectObjects = [];

    public void SpawnMapObject()
    {
        if (mapCollectObjects.FirstOrDefault(piece => !piece.Node.ActiveSelf) is not { } map)
            return;

        var (from, to) = (rock.View.goldSpawnPoint.Position, GetMapDestinationPoint());
        map.Landing = to;
        map.Node.At(from).Show();
        map.Node.JumpTo(to, CosmeticRandom.Range(2f, 5f), from.DistanceTo(to) / JumpSpeed, Ease.InSine).Then(map.Activate);
    }

    /// <summary>A spot on the landing ground where no other map lies or is about to land.</summary>
    public Vector3 GetMapDestinationPoint()
    {
        var point = rock.View.mapDestinationPoint;
        var taken = mapCollectObjects.Where(piece => piece.Landing is not null).Select(piece => piece.Landing!.Value.Flat()).ToList();
        // The first spot is drawn as the game draws everything; spots drawn again for room are the look's own, and leave the
        // game's draws as they were.
        var spot = Draw(0, Random);
        for (var row = 0; row < Rows; row++)
        {
            for (var draw = 0; draw < DrawsPerRow; draw++, spot = Draw(row, CosmeticRandom))
            {
                if (taken.All(other => other.DistanceTo(spot.Flat()) >= Apart))
                    return spot;
            }
        }
        return spot;

        Vector3 Draw(int row, RandomSource random) => point.Position + point.Right * (random.Range(0.5f, 2f) + row * RowDepth)
            + point.Forward * random.Range(-3f, 3f);
    }
}
