namespace Stonemile.Game.World;

/// <summary>Throws a map out of the rock at each of the road's marks.</summary>
public sealed class MapSpawnManager : Component
{
    const float JumpSpeed = 10;

    /// <summary>
    /// Maps lie at least this far apart, so that each reads as one to take. A map whose drawn spot lies too near another drops
    /// instead on a free place beside the heap already lying there, as near the landing ground as one is free, so that a field of
    /// maps grows as loot scattered behind the rock, not laid out in rows.
    /// </summary>
    public const float Apart = 2.4f;

    /// <summary>
    /// How far apart maps lie up and down the screen, along z. A map stands tilted up off the ground, and the camera looking down
    /// from the south draws it over more ground up the screen than it covers across.
    /// </summary>
    public const float ApartUpTheScreen = 2.8f;

    /// <summary>How far the middle of the heap lies back from the landing ground's front, in the middle of where the spots are drawn.</summary>
    const float HeapMiddle = 1.25f;

    /// <summary>Places drawn beside the maps lying there for a map that drops on the heap, and how far out from one each may fall.</summary>
    const int Draws = 600;

    const float NearestGap = 1.02f, FurthestGap = 1.45f;

    /// <summary>How many of the best places drawn on the heap are walked to, nearest first, before the next kind of ground is tried.</summary>
    const int Walks = 6;

    readonly List<Vector2> corners = [];

    /// <summary>How far a map lies from anything solid, in metres: about its own reach, so that it lies apart and is not drawn against it.</summary>
    const float Room = 1;

    /// <summary>How far the heap may spread from its middle, back along the road and across it, in metres.</summary>
    const float FurthestBack = 29, FurthestAcross = 10;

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
        if (IsFree(spot) && IsOpen(spot))
            return spot;

        // Where on the heap a map falls is the look's own draw, and leaves the game's draws as they were. Each draw lands a little
        // way out from a map lying there, or from the heap's middle, and the free one nearest the middle takes the map, with a
        // little of the draw left in so that the heap's edge stays ragged. Where the open ground is all taken, the heap spreads
        // over the rest of the walkable ground.
        var middle = point.Position + point.Right * HeapMiddle;
        Vector3[] from = [middle, .. taken];
        return OnTheHeap(IsOpen) ?? OnTheHeap(place => Scene.Physics.Paths.IsOpen(place.XZ(), Room / 3)) ?? OnTheHeap(place => Scene.Physics.Ground.Contains(place.XZ())) ?? spot;

        // Of the free draws, the nearest the middle that can be walked to from it: a place on open ground may lie in a pocket
        // that a fence or a row of trees shuts off.
        Vector3? OnTheHeap(Func<Vector3, bool> isGround)
        {
            var found = new List<(Vector3 Place, float Cost)>();
            for (var draw = 0; draw < Draws; draw++)
            {
                var angle = CosmeticRandom.Range(0, MathF.Tau);
                var gap = CosmeticRandom.Range(NearestGap, FurthestGap);
                var place = CosmeticRandom.Pick(from) + new Vector3(MathF.Cos(angle) * Apart, 0, MathF.Sin(angle) * ApartUpTheScreen) * gap;
                var (back, across) = (Vector3.Dot(place - point.Position, point.Right), Vector3.Dot(place - point.Position, point.Forward));
                if (back < 0 || back > FurthestBack || MathF.Abs(across) > FurthestAcross || !IsFree(place) || !isGround(place))
                    continue;
                found.Add((place, Reach(place - middle) + CosmeticRandom.Range(0, 0.6f)));
            }
            found.Sort((one, other) => one.Cost.CompareTo(other.Cost));
            foreach (var (place, _) in found.Take(Walks))
            {
                if (Scene.Physics.Paths.Find(middle, place, corners))
                    return place;
            }
            return null;
        }

        bool IsFree(Vector3 place) => taken.All(other => AreApart(other, place));

        // In the open: clear of what stands there, of pads and the plots staked behind them, and of the ground that something tall
        // hides or stands over, so that no map lies under a sign, against a post or in the way of a figure coming out of its cage.
        bool IsOpen(Vector3 place) => Scene.Physics.Paths.IsOpen(place.XZ(), Room);
    }

    /// <summary>Whether two maps lie far enough apart to be drawn as two: <see cref="Apart"/> across the screen, more up it.</summary>
    public static bool AreApart(Vector3 one, Vector3 other)
    {
        var (across, up) = ((one.X - other.X) / Apart, (one.Z - other.Z) / ApartUpTheScreen);
        return across * across + up * up >= 1 - 1e-4f;
    }

    /// <summary>How many maps' room lies along an offset on the ground, measured as <see cref="AreApart"/> measures.</summary>
    static float Reach(Vector3 offset) => new Vector2(offset.X / Apart, offset.Z / ApartUpTheScreen).Length();
}
