namespace Stonemile.Game.Raid;

/// <summary>Where everyone stands in a fight. The arena is an island of its own, so nobody can walk out of it.</summary>
public static class ArenaMap
{
    public static readonly Vector3 Centre = new(110, 0, -52), Boss = Centre + new Vector3(0, 0, 7);
    public static readonly Vector3 playerStartPoint = Centre + new Vector3(0, 0, -6), playerExitPoint = WorldMap.TicketMaster
        + new Vector3(-4, 0, -1);
    /// <summary>Where the damage numbers' lanes are laid out from: before the boss, at his waist.</summary>
    public static readonly Vector3 damageTextSpawnPoint = Boss + new Vector3(0, 4, -1);
    /// <summary>
    /// Round the boss's front and sides, clear of his arms and what he holds, which hang at his sides nearly to the ground: four
    /// either side on an arc, a long stride apart. The ground straight before him is the player's, who walks up from his start
    /// to strike, so the arc leaves it open.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> swordHitStandPoints = [.. new[] { 58f, 78f, 98f, 118f }
        .SelectMany(angle => new[] { -angle, angle })
        .Select(angle => Boss + new Vector3(MathF.Sin(angle * Geometry.Radians), 0, -MathF.Cos(angle * Geometry.Radians)) * SwordArc)];

    /// <summary>How far from the boss's middle the sword soldiers strike.</summary>
    const float SwordArc = 5.8f;

    /// <summary>
    /// By kind: the sword soldiers before the player's start, the archers and shooters out at the flanks, the wizards either side
    /// of the player, each squad clear of the next and of the player's way to the boss.
    /// </summary>
    static readonly Vector3[] Ranks = [new(0, 0, 0), new(-10.5f, 0, 2), new(10.5f, 0, 2), new(-5.5f, 0, -4), new(5.5f, 0, -4)];

    /// <summary>The middle of a kind's ground. The ranged kinds fight from there.</summary>
    public static Vector3 BossFightStartPoint(RaidWorkerType type) => Centre + Ranks[(int)type];

    /// <summary>A soldier's own post in a fight: his place in his squad's two staggered rows about the middle of its ground.</summary>
    public static Vector3 Post(RaidWorkerType type, int soldier) => BossFightStartPoint(type) + RaidTrainArea.Post(soldier);

    /// <summary>How far from the middle of its ground a ranged soldier takes each new stand, and is put as a fight begins.</summary>
    public const float StandRadius = 5, StartRadius = 3;

    /// <summary>
    /// A ranged soldier stands about his own post, not anywhere on his squad's ground, so that the squad keeps its rows: his ground
    /// is drawn round his post to this scale, and he walks it at this share of his pace, so that every walk lasts as long as the
    /// walk across the whole ground would, and the squad strikes as often.
    /// </summary>
    public const float SquadScale = 0.15f;

    /// <summary>A random spot at the height of a point, more often near it than far.</summary>
    public static Vector3 Around(this RandomSource random, Vector3 point, float radius) =>
        point + random.InsideUnitSphere().Flat() * radius;
}
