namespace Stonemile.Game.Workers;

/// <summary>One who attacks the boss from afar. Its damage follows the second upgrade, and neither the level nor the first.</summary>
public abstract class FireThrower(Figure figure, Node spawnPoint, IReadOnlyList<Mesh> hats, Node projectile, Particles impact)
    : ThrowingWorker(figure, spawnPoint, hats, projectile, impact)
{
    const float Rest = 4;

    [Peer] protected BossManager bossManager = null!;

    protected override Vector3 TargetPos => bossManager.currentBoss.Node.Position;
    protected override float RestSeconds => Rest / rwBoost.SpeedBonus();

    protected void Hit(Vector3 at)
    {
        Land(at);
        bossManager.OnHitBoss((UpgradeValue(1) + 100) / 100 * Kind.power.LevelZero, isFromPlayerOrMinions: false);
    }
}

public sealed class ArcherWorker : FireThrower
{
    const float FlightSeconds = 0.75f;

    /// <summary>
    /// The middle of the shooting ground: a long stride out from the swords' ring, so that a sword knocked back from the boss lands
    /// short of the bows.
    /// </summary>
    public static readonly Vector3 PreparePoint = WorldMap.FireBoss + new Vector3(-3, 0, -12);

    /// <summary>
    /// The shooting ground is in lanes, one to each body, running toward the boss: how far apart they lie, how deep they are, and how
    /// far a body may stand from the middle of its lane and from either end. A body shoots from one end of its lane and then from
    /// the other, so that it walks as far between shots as on ground open to all, and never across a neighbour's way: with the
    /// whole ground open to all six, two came to stand shoulder to shoulder and their longbows lay across each other.
    /// </summary>
    const float Lane = 2.3f, LaneDepth = 3.5f, Sway = 0.35f, EndSway = 0.25f;

    public ArcherWorker(Figure figure, Node spawnPoint)
        : base(figure, spawnPoint, Headgear.HunterCap, new Model(FireCrewArt.Arrow), WorkerEffects.Impact(Palette.Yellow, size: 0.7f)) =>
        figure.LeftHand.Add(new Model(FireCrewArt.Bow));

    public override float CrowdRadius => WorkerArea.ArmedRadius;

    /// <summary>They come out one after another, as the swords do: set out together, their longbows lay across each other's bodies.</summary>
    protected override float StaysInside => OneAfterAnother / 2 * slot;

    public override void ChangeLevel(int level)
    {
        base.ChangeLevel(level);
        ((Model)Projectile).Tint = Figure.Torso.Tint;
    }

    /// <summary>At either end of its own lane, at random.</summary>
    protected internal override Vector3 PickWorkSpot() => SpotInLane(Random.Range(0, 2) * 2 - 1);

    /// <summary>At the other end of its own lane from where it stands.</summary>
    protected override Func<Vector3> WorkSpots()
    {
        var end = Node.Position.Z > PreparePoint.Z ? -1 : 1;
        return () => SpotInLane(end);
    }

    /// <param name="end">1 for the end nearer the boss, -1 for the further.</param>
    Vector3 SpotInLane(int end) => PreparePoint + new Vector3((slot - (WorkerData.SlotCount - 1) / 2f) * Lane
        + Random.Range(-Sway, Sway), 0, end * LaneDepth / 2 + Random.Range(-EndSway, EndSway));

    protected override IEnumerable<Wait> LetFly()
    {
        var target = bossManager.GetArcherHitPoint();
        Launch().LookAt(target);
        Projectile.JumpTo(target, CosmeticRandom.Range(1, 2.5f), FlightSeconds, Ease.OutCubic);
        yield return Wait.Seconds(FlightSeconds);
        Hit(target);
    }
}

/// <summary>Strikes the ground, and sends a line of eruptions at the boss.</summary>
public sealed class GroundHitWorker : FireThrower
{
    const float WaveSpeed = 20, HitLead = 0.35f, ShortestWait = 0.1f, LingerSeconds = 0.3f;

    /// <summary>How far round the boss from their point, each way, and how much nearer or further, they strike from.</summary>
    const float ArcDegrees = 35, Depth = 0.5f;

    /// <summary>The arc turns away from the camera, so that they stand behind the swords' ring rather than in front of it.</summary>
    const float ArcTurn = 10;

    /// <summary>
    /// The middle of their ground, east of the boss: far enough out that a sword worker thrown back from the ring lies short of
    /// them, where from nearer in he lay among them and was drawn in one.
    /// </summary>
    public static readonly Vector3 PreparePoint = WorldMap.FireBoss + new Vector3(11.25f, 0, -1);

    /// <summary>The way from the boss to their point, and how far.</summary>
    static readonly float PrepareYaw = MathF.Atan2(PreparePoint.X - WorldMap.FireBoss.X, PreparePoint.Z - WorldMap.FireBoss.Z)
        / Geometry.Radians, PrepareReach = (PreparePoint - WorldMap.FireBoss).Flat().Length();

    public GroundHitWorker(Figure figure, Node spawnPoint) : base(figure, spawnPoint, Headgear.LavaCrown,
        new Line(FireCrewArt.Eruption, 0.9f, Color.White) { MarkSpacing = 0.8f }, WorkerEffects.Impact(Palette.Lava, size: 1.6f)) =>
            figure.Hold(Tools.Maul);

    public override float CrowdRadius => WorkerArea.SwingerRadius;

    /// <summary>
    /// Where they strike from: along an arc round the boss through their point, each facing him, so that the mauls of six who
    /// strike at once point at the boss between their neighbours rather than through them.
    /// </summary>
    public static Vector3 StrikeSpot(float share, float nearer) =>
        WorldMap.FireBoss + Geometry.Heading(PrepareYaw - ArcTurn + share * ArcDegrees) * (PrepareReach + nearer * Depth);

    /// <summary>
    /// Anywhere along the arc, on a row of its own: every other body strikes from the arc through their point, the rest from one
    /// further out, never nearer the boss, where a sword worker thrown back from the ring lands; so that with the arc running up the picture the six stand in two files side by side, where in one they were drawn in a
    /// heap, one over the next.
    /// </summary>
    /// <remarks>
    /// A spot drawn within <see cref="RowRoom"/> of where another of its row strikes from is drawn again, a few times at most: the
    /// row runs up the picture, and two on it nearer than that are drawn one over the other.
    /// </remarks>
    protected internal override Vector3 PickWorkSpot()
    {
        var row = slot % 2;
        for (var tries = 0; tries < SpotTries; tries++)
        {
            strikesFrom = StrikeSpot(Random.Range(-1f, 1f), row * OuterRow + Random.Range(-1f, 1f));
            if (!Scene.FindAll<GroundHitWorker>().Any(other => other != this && other.slot % 2 == row
                && other.strikesFrom.Flat().DistanceTo(strikesFrom.Flat()) < RowRoom))
                break;
        }
        return strikesFrom;
    }

    Vector3 strikesFrom = new(float.NaN);

    /// <summary>
    /// How much further out from the boss the outer row lies than the inner; how far apart two of a row strike
    /// from; and how many spots are drawn for that.
    /// </summary>
    const float RowsApart = 2.5f, RowRoom = 3.6f;

    const int SpotTries = 6;

    /// <summary>How far out the outer row lies, in the shares of the depth that <see cref="StrikeSpot"/> takes.</summary>
    public const float OuterRow = RowsApart / Depth;

    protected override IEnumerable<Wait> LetFly()
    {
        var (wave, from, to) = ((Line)Launch(), Node.Position + Node.Forward, TargetPos);
        var travel = Node.Position.DistanceTo(to) / WaveSpeed;
        var untilHit = travel > HitLead ? travel - HitLead : ShortestWait;
        wave.Start = wave.End = from;
        Tweens.Value(0, 1, untilHit, share => wave.End = Vector3.Lerp(from, to, share), Ease.Linear, wave);
        yield return Wait.Seconds(untilHit);

        Hit(to + Vector3.UnitY);
        wave.Show();
        wave.End = to;
        Tweens.Value(0, 1, LingerSeconds, share => wave.Start = Vector3.Lerp(from, to, share), Ease.InQuad, wave).Then(wave.Hide);
    }
}
