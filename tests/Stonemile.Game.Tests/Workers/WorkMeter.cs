namespace Stonemile.Game.Tests;

/// <summary>What the workers of an island did to its target in a stretch of time, with the road's friction taken out.</summary>
/// <param name="SmallestStep">The least that any one step did: one blow of the weakest worker, or a sixtieth of its steady push.</param>
sealed record WorkMeter(double PerSecond, double SmallestStep)
{
    /// <summary>A boss that outlives any test, so that its health only falls.</summary>
    public const string ToughBoss = """{"FireIslandBossHealthConfig": {"normalBossHealth": 5000, "bigBossHealth": 5000}}""";

    public static WorkMeter Watch(GameDriver game, WorkerIslandType island, double seconds)
    {
        var (rock, iceberg, boss) = (game.Get<RockMoveManager>(), game.Get<RockDestroyManager>(), game.Get<BossManager>());
        var (total, smallest) = (0.0, double.MaxValue);
        for (var steps = seconds * GameTime.StepsPerSecond; steps > 0; steps--)
        {
            var before = Progress();
            game.Step();
            var done = (Progress() - before) / (island == WorkerIslandType.Normal ? rock.GetCurrentFriction() : 1);
            (total, smallest) = (total + done, done > 0 ? Math.Min(smallest, done) : smallest);
        }
        return new(total / seconds, smallest);

        double Progress() => island switch
        {
            WorkerIslandType.Normal => rock.completeRatio,
            WorkerIslandType.Ice => iceberg.Damage,
            _ => -boss.currentHealth,
        };
    }
}
