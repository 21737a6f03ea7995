namespace Stonemile.Game.Raid;

/// <summary>Where everyone stands in a fight. The arena is an island of its own, so nobody can walk out of it.</summary>
public static class ArenaMap
{
    public static readonly Vector3 Centre = new(110, 0, -52), Boss = Centre + new Vector3(0, 0, 7);
    public static readonly Vector3 playerStartPoint = Centre + new Vector3(0, 0, -6), playerExitPoint = WorldMap.TicketMaster
        + new Vector3(-4, 0, -1);
    /// <summary>Where the damage numbers' lanes are laid out from: on the front of the boss's body, at the foot of his beard.</summary>
    public static readonly Vector3 damageTextSpawnPoint = Boss + new Vector3(0, 3.5f, -3);
    /// <summary>
    /// Round the boss's front and sides, on an arc 7.2 m from his middle, a stride clear of his arms and what he holds, which hang
    /// at his sides nearly to the ground and reach 3.5 m out: four either side, 20° apart, from 36° round from before him to 96°,
    /// just past his shoulder, so that from the camera, which looks at the boss from before him, none is drawn behind another or
    /// against his body, and the last stands well before the brazier at his side. Nearer, they were drawn against his legs and
    /// arms; further round behind him, on the brazier and in his arm. The ground straight before him is the player's, who walks
    /// up from his start to strike, so the places leave it open. In metres beside the boss and before him.
    /// </summary>
    static readonly Vector2[] SwordPlaces = [.. new[] { 36f, 56f, 76f, 96f }.Select(angle =>
        new Vector2(MathF.Sin(angle * Geometry.Radians), MathF.Cos(angle * Geometry.Radians)) * 7.2f)];

    /// <summary>The places of <see cref="SwordPlaces"/> on the boss's left and on his right.</summary>
    static readonly IReadOnlyList<Vector3>[] SwordSides = [.. new[] { -1, 1 }.Select(side =>
        (IReadOnlyList<Vector3>)[.. SwordPlaces.Select(place => Boss + new Vector3(side * place.X, 0, -place.Y))])];

    /// <summary>
    /// The places a sword soldier strikes the boss from, on his own side of him, the left for the even posts: he walks between
    /// them, never across the player's ground before the boss.
    /// </summary>
    public static IReadOnlyList<Vector3> SwordPlacesFor(int post) => SwordSides[post % 2];

    /// <summary>
    /// The arc round the boss's front that the sword soldiers' walks between their blows are timed by: four places either side, a
    /// long stride apart, so far from his middle, in degrees round from straight before him.
    /// </summary>
    static readonly IReadOnlyList<Vector3> TimedArc = [.. new[] { 58f, 78f, 98f, 118f }.SelectMany(angle => new[] { -angle, angle })
        .Select(angle => new Vector3(MathF.Sin(angle * Geometry.Radians), 0, -MathF.Cos(angle * Geometry.Radians)) * 5.8f)];

    /// <summary>
    /// How much faster than his pace a sword soldier walks between his places round the boss: as much as the walk between two of
    /// them drawn at random is longer, on the whole, than between two of the arc, so that he strikes as often as he always has.
    /// </summary>
    public static readonly float SwordWalkScale = MeanWay(SwordSides[0]) / MeanWay(TimedArc);

    static float MeanWay(IReadOnlyList<Vector3> places) =>
        places.SelectMany(one => places.Select(other => one.DistanceTo(other))).Average();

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
