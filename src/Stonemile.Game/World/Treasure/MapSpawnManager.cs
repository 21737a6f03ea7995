namespace Stonemile.Game.World;

/// <summary>Throws a map out of the rock at each of the road's marks.</summary>
public sealed class MapSpawnManager : Component
{
    const float JumpSpeed = 10;

    /// <summary>
    /// Maps lie at least this far apart, so that each reads as one to take. A map whose drawn spot lies too near another takes a
    /// free place on the ground in the rows of the landing ground: the nearest row first, the rows running back along the road,
    /// and out over its verges where the road behind runs out.
    /// </summary>
    public const float Apart = 1.9f;

    /// <summary>
    /// How far apart maps lie up and down the screen, along z. A map stands tilted up off the ground, and the camera looking down
    /// from the south draws it over more ground up the screen than it covers across.
    /// </summary>
    public const float ApartUpTheScreen = 2.5f;

    /// <summary>How far the first row lies back from the landing ground's front, in the middle of where the spots are drawn.</summary>
    const float FirstRow = 1.25f;

    /// <summary>Rows back along the road, and places across each on either side of the road's middle, as far apart as maps lie.</summary>
    const int Rows = 12, HalfRow = 6;

    /// <summary>Places across within the width over which the spots are drawn; those further out lie as far as this many rows back.</summary>
    const int OnTheRoad = 2, RowsPerPlaceOut = 2;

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

    /// <summary>A spot on the walkable ground behind the rock where no other map lies or is about to land.</summary>
    public Vector3 GetMapDestinationPoint()
    {
        var point = rock.View.mapDestinationPoint;
        var taken = mapCollectObjects.Where(piece => piece.Landing is not null).Select(piece => piece.Landing!.Value.Flat()).ToList();
        var spot = point.Position + point.Right * Random.Range(0.5f, 2f) + point.Forward * Random.Range(-3f, 3f);
        if (IsFree(spot) && IsGround(spot))
            return spot;

        // Which of the nearest free places a map takes is the look's own draw, and leaves the game's draws as they were.
        var places = (from row in Enumerable.Range(0, Rows)
                      from across in Enumerable.Range(-HalfRow, 2 * HalfRow)
                      let outward = Math.Max(0, (across < 0 ? -across - 1 : across) + 1 - OnTheRoad)
                      let place = point.Position + point.Right * (FirstRow + row * Spacing(point.Right))
                          + point.Forward * ((across + 0.5f) * Spacing(point.Forward))
                      where IsFree(place) && IsGround(place)
                      group place by row + outward * RowsPerPlaceOut into tier
                      orderby tier.Key
                      select tier.ToList()).FirstOrDefault();
        return places is null ? spot : places[CosmeticRandom.Range(0, places.Count)];

        bool IsFree(Vector3 place) => taken.All(other => AreApart(other, place));

        bool IsGround(Vector3 place) => Scene.Physics.Ground.Contains(place.XZ());
    }

    /// <summary>Whether two maps lie far enough apart to be drawn as two: <see cref="Apart"/> across the screen, more up it.</summary>
    public static bool AreApart(Vector3 one, Vector3 other)
    {
        var (across, up) = ((one.X - other.X) / Apart, (one.Z - other.Z) / ApartUpTheScreen);
        return across * across + up * up >= 1 - 1e-4f;
    }

    /// <summary>The step between places in rows that run along a direction on the ground.</summary>
    static float Spacing(Vector3 direction) => new Vector2(direction.X * Apart, direction.Z * ApartUpTheScreen).Length();
}
