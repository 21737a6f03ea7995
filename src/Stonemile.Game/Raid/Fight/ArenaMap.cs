namespace Stonemile.Game.Raid;

/// <summary>Where everyone stands in a fight. The arena is an island of its own, so nobody can walk out of it.</summary>
public static class ArenaMap
{
    public static readonly Vector3 Centre = new(110, 0, -52), Boss = Centre + new Vector3(0, 0, 7);
    public static readonly Vector3 playerStartPoint = Centre + new Vector3(0, 0, -3), playerExitPoint = WorldMap.TicketMaster
        + new Vector3(-4, 0, -1);
    public static readonly Vector3 damageTextSpawnPoint = Boss + new Vector3(7.5f, 4, -1);
    /// <summary>
    /// A stride of ground before the boss and clear of his arms and what he holds, which hang at his sides nearly to the ground:
    /// two in front of him, either side of the player, and three at either side, so that every sword soldier is seen to stand on
    /// his own.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> swordHitStandPoints = [.. new Vector3[] { new(-1.5f, 0, -5.1f), new(1.5f, 0, -5.1f),
        new(-4.5f, 0, -1.2f), new(-4.5f, 0, -2.7f), new(-4.6f, 0, -4.2f), new(4.5f, 0, -1.2f), new(4.5f, 0, -2.7f), new(4.6f, 0, -4.2f) }
        .Select(point => Boss + point)];

    static readonly Vector3[] Ranks = [new(0, 0, 0), new(-10, 0, 1.5f), new(10, 0, 1.5f), new(-5, 0, -3.5f), new(5, 0, -3.5f)];

    /// <summary>The middle of a kind's ground. The ranged kinds fight from there.</summary>
    public static Vector3 BossFightStartPoint(RaidWorkerType type) => Centre + Ranks[(int)type];

    /// <summary>A random spot at the height of a point, more often near it than far.</summary>
    public static Vector3 Around(this RandomSource random, Vector3 point, float radius) =>
        point + random.InsideUnitSphere().Flat() * radius;
}
