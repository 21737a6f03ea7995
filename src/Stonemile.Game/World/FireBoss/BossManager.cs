namespace Stonemile.Game.World;

/// <summary>The fire island's rotation of bosses. There is always a current one, and nothing of it is saved.</summary>
public sealed class BossManager(BossArena arena, PiecePool<BossDropPiece> pool) : Component, IContactTarget
{
    const float AttackReach = 2, DropScatter = 1.5f;
    const int BigBossPieces = 10;

    [Peer] IReadOnlyList<BossBase> bosses = null!;
    [Peer] Player player = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] CurrencyMaxCapInfoManager currencyMaxCapInfoManager = null!;

    public int bossKillCount { get; private set; }
    public float maxHealth { get; private set; }
    public float currentHealth { get; private set; }
    public BossBase currentBoss => bosses[bossKillCount % bosses.Count];
    public List<BossDropPiece> spawnedBossPieces => pool.Spawned;

    /// <summary>The fight spot.</summary>
    public Node bossTargetPoint => arena;

    public Node archerHitPoint => arena.archerHitPoint;
    public Node swordHitPoint => arena.swordHitPoint;

    PlayerState IContactTarget.Activity => PlayerState.Attack;
    Node IContactTarget.Body => arena;
    bool IContactTarget.AcceptsPlayer => CanPlayerAttackBoss();

    /// <summary>The player strikes from the arena's ring, so that ground shows between his head and the boss's feet.</summary>
    float IContactTarget.StandOff => 1.8f;

    public bool CanAttackToBoss() => bosses.Count > 0;

    public bool CanPlayerAttackBoss() => player.Node.Position.DistanceTo(arena.playerHitPoint.Position) < AttackReach;

    public Vector3 GetArcherHitPoint() => archerHitPoint.Position + new Vector3(Random.Range(-1f, 1f), Random.Range(0f, 1f), 0);

    public Vector3 GetSwordHitPoint() => swordHitPoint.Position + new Vector3(Random.Range(-1f, 1f), 0, 0);

    /// <summary>
    /// How much further out than the sword hit point the sword workers stand round the big boss, whose hands and axe reach a
    /// step past the others' bodies: a sword held out toward him ends at his body, where at the sword hit point their shields
    /// and blades lay in his legs, his hands and his axe.
    /// </summary>
    const float BigBossWider = 1.6f;

    /// <summary>
    /// How much further out again a sword worker stands beside a boss than before him: his arms and his weapon reach out to his
    /// sides, and a sword worker as far out there as in front of him stood with his shield in the boss's hand or axe.
    /// </summary>
    const float ArmsWider = 1.8f;

    /// <summary>
    /// A sword worker's place: round the boss as far out as the sword hit point, and further beside him, on the camera's side, east
    /// of the player's spot or west of it, so that six swords stand apart where all of them show. One who comes from its barracks,
    /// further off than any blow throws him, takes either side, and not one thrown back from the boss, who would run across his front;
    /// then it keeps to its side, so that it is no longer on its way back after a blow than at the sword hit point.
    /// </summary>
    public Vector3 GetSwordWorkerSpot(Vector3 from)
    {
        const float Widest = 90, FromPlayer = 30, FromAfar = 12, Along = 20;
        var reach = (swordHitPoint.Position - arena.Position).Flat().Length() + (currentBoss.bossType == BossType.Big ? BigBossWider : 0);
        // One draw, as for the sword hit point: its sign picks the side for one from afar, its size the place on that side. One
        // thrown back from the boss draws his place a little way along from where he lies, as near as the sword hit point's draw
        // would be: drawn anywhere on his side, he ran round the boss as often as not, a round a second longer than the rule's.
        var drawn = Random.Range(-1f, 1f);
        var isFromAfar = from.DistanceTo(arena.Position) > FromAfar;
        var side = isFromAfar ? MathF.Sign(drawn) : from.X >= arena.Position.X ? 1 : -1;
        var round = FromPlayer + Widest * MathF.Abs(drawn);
        if (!isFromAfar)
        {
            var own = side * (MathF.Atan2(from.Z - arena.Position.Z, from.X - arena.Position.X) / Geometry.Radians + 90);
            own = (own % 360 + 540) % 360 - 180;
            round = Math.Clamp(Math.Clamp(own, FromPlayer, FromPlayer + Widest) + Along * drawn, FromPlayer, FromPlayer + Widest);
        }
        var degrees = side * round - 90;
        var way = new Vector3(MathF.Cos(degrees * Geometry.Radians), 0, MathF.Sin(degrees * Geometry.Radians));
        return arena.Position + way * (reach + ArmsWider * MathF.Abs(way.X));
    }

    public Particles GetHeroShootPoint(MinionType shooter) => arena.heroTargets[shooter];

    public bool IsDoubleDrop() =>
        bonuses.Sum(Bonus.BossDoubleDrop) > Random.Range(0, 100);

    public void OnHitBoss(float dmg, bool isFromPlayerOrMinions)
    {
        currentHealth -= isFromPlayerOrMinions ? dmg : bonuses.Factor(Bonus.BossHitByWorkers) * dmg;
        if (currentHealth <= 0)
            OnBossDie();
        else
            currentBoss.PlayAnim(CosmeticRandom.Range(0, 2) == 1 ? BossAnimType.TakeHit2 : BossAnimType.TakeHit1);
        arena.ShowHealth(currentHealth, maxHealth);
    }

    protected override void OnFirstFrame()
    {
        foreach (var boss in bosses)
            boss.Node.Position = arena.bossInsideCavePoint.Position;
        currentBoss.StandAt(arena.Position);
        arena.StandBarOver(currentBoss);
        arena.KeepBarOver(Scene.Cameras.View, Scene.Engine.Screen);
        FillHealth();
        arena.ShowHealth(currentHealth, maxHealth);
    }

    protected override void OnStep() => arena.KeepBarOver(Scene.Cameras.View, Scene.Engine.Screen);

    void FillHealth()
    {
        var config = remoteValues.GetFireIslandBossHealthConfig();
        currentHealth = maxHealth = currentBoss.bossType == BossType.Big ? config.bigBossHealth : config.normalBossHealth;
    }

    void OnBossDie()
    {
        var pieces = currentBoss.bossType == BossType.Big ? BigBossPieces : 1;
        for (var left = IsDoubleDrop() ? 2 * pieces : pieces; left > 0; left--)
            SpawnBossPiece();

        arena.deathBurst.Play();
        currentBoss.DieAndReturnTo(arena.bossInsideCavePoint.Position);
        bossKillCount++;
        FillHealth();
        arena.StandBarOver(currentBoss);
        currentBoss.RunTo(arena.Position);
    }

    void SpawnBossPiece()
    {
        currencyMaxCapInfoManager.SetBossPieceInfoButtonActive(pool.IsFull);
        pool.Spawn(arena.Position)?.JumpTo(Random.Pick(arena.bossPieceDropPoints).Position
            + new Vector3(Random.Range(-DropScatter, DropScatter), 0, Random.Range(-DropScatter, DropScatter)));
    }
}
