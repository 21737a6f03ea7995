/*
 * Puts workers into a driven game, by save or by taps on their pads, and checks what they then do
 * to their island's target. The two tests of work rates let WorkMeter.Watch step the game, then
 * compare its smallest step, the mark of one worker's strength, and in the first its average as
 * well. The others read managers, worker states or panel texts directly. A test has its own
 * GameDriver, so nothing carries over between cases; within one, order matters, since time passes
 * only while the driver waits, steps or acts.
 */
using static Stonemile.Game.Workers.WorkerType;

namespace Stonemile.Game.Tests;

public class WorkerKindTests
{
    /// <summary>
    /// Turns a rate per second into what one step of the game does, for kinds that push steadily.
    /// Rows without it give the whole of one blow. Rope's average of 1.71e-5 lies below its
    /// smallest working rate of 2.25e-5 because steps in which nobody pulls count in the average
    /// but not in the smallest.
    /// </summary>
    const double Step = 1.0 / GameTime.StepsPerSecond;

    // For a level-0 and a level-1 worker, with both upgrades at level 1. The rates allow for the mean walk between two rounds.
    [Theory]
    [InlineData(Cannon, 3.75e-6, 4.04e-6)]
    [InlineData(Rope, 2.25e-5 * Step, 1.71e-5)]
    [InlineData(Wind, 8.034e-6 * Step, 8.034e-6)]
    [InlineData(Pusher, 2.5e-6 * Step, 2.5e-6)]
    [InlineData(Head, 2.475e-5, 1.05e-5)]
    [InlineData(Crossbow, 6.678e-5 * Step, 6.678e-5)]
    [InlineData(StickPush, 2.2e-5 * Step, 2.31e-5)]
    [InlineData(IceCannon, 1, 1.078)]
    [InlineData(IceWizard, 1.1, 0.725)]
    [InlineData(IceHead, 1.1, 0.395)]
    [InlineData(IceHammer, 2.2, 0.835)]
    [InlineData(IceGroupWizard, 7.2, 1.108)]
    [InlineData(WorkerType.IceBomber, 2.2, 1.45)]
    [InlineData(Archer, 3.033, 0.793)]
    [InlineData(Sword, 3, 0.764)]
    [InlineData(GroundHit, 3.33, 0.925)]
    [InlineData(PortalHit, 5.0445, 2.004)]
    public void AKindIsBoughtByTapsWorksAtItsRateSleepsAndComesBack(WorkerType type, double smallestStep, double perSecond)
    {
        var island = type.Island();
        // The energy has to outlast the buying, the 40 s and the 180 s of measuring below, yet run
        // out soon afterwards for the sleep to be seen.
        using var game = new GameDriver(new RunOptions
        {
            RemoteConfig = WorkMeter.ToughBoss,
            Save = saves => saves.Energy(points: 1, secondsLeft: 260).Revealed(type).Balance(CurrencyType.Gold, 20_000)
                .Balance(CurrencyType.IceBlock, 2000).Balance(CurrencyType.PrestigePoint, 4000),
        });
        var manager = game.Get<WorkersManager>().GetWorkerManager(type)!;
        game.PutOn(island);
        // The first visit opens the pad; the second, once its objects are shown, brings up the
        // panel whose rows are tapped.
        game.GoTo($"pad.{type}");
        game.Until(() => manager.Area.unlockedObjects.IsShown);
        game.Wait(0.7);
        game.GoTo($"pad.{type}");
        // Three hires give three workers of level 0, and the merge turns two of them into one of
        // level 1, hence the levels 1 and 0 expected next.
        foreach (var row in new[] { "hire", "hire", "hire", "merge", "upgrade1", "upgrade2" })
            game.Tap("worker." + row);
        Assert.Equal([1, 0], manager.workers.Where(body => body.Node.IsShown).Select(body => body.workerLevel));

        // Time to come out and reach their places, so that the first walk does not lower the
        // average.
        game.Wait(40);
        AssertWorks(seconds: 180, tolerance: 0.1);

        game.Until(() => game.Get<WorkerTimeWallManager>().isTimeWallActive);
        game.Wait(1);
        Assert.DoesNotContain(manager.workers, body => body.Node.IsShown);
        Assert.Equal(0, WorkMeter.Watch(game, island, 20).PerSecond);

        game.Get<EnergySystem>().AddManualEnergy(1);
        game.Wait(40);
        AssertWorks(seconds: 60, tolerance: 0.2);

        // After the restart the same rates must come from what was saved: levels, upgrades and
        // energy.
        game.Restart();
        game.Wait(40);
        AssertWorks(seconds: 60, tolerance: 0.2);

        // The shorter the watch, the wider the tolerance, as blows come whole: one of PortalHit's
        // 5.0445 is about 4% of the 120 done in 60 s, but 1.4% of what 180 s bring.
        void AssertWorks(double seconds, double tolerance)
        {
            var work = WorkMeter.Watch(game, island, seconds);
            Assert.Equal(smallestStep, work.SmallestStep, smallestStep / 500);
            Assert.Equal(perSecond, work.PerSecond, perSecond * tolerance);
        }
    }

    // For one evolved worker, with both upgrades at level 24.
    [Theory]
    [InlineData(Cannon, 1.125e-5)]
    [InlineData(Rope, 7.875e-5 * Step)]
    [InlineData(Wind, 1.5652e-5 * Step)]
    [InlineData(Pusher, 6.25e-6 * Step)]
    [InlineData(Head, 3.06e-4)]
    [InlineData(Crossbow, 2.0496e-4 * Step)]
    [InlineData(StickPush, 8.8e-5 * Step)]
    public void AMainKindEvolvesAndWorksOnBothLegs(WorkerType type, double smallestStep)
    {
        using var game = new GameDriver(saves => saves.Meters(760).Workers(type, 3, 3, 3, 3)
            .With($"{type}NormalUpgrade1Level", 24).With($"{type}NormalUpgrade2Level", 24));
        game.GoTo($"pad.{type}");
        game.Tap("worker.evolve");
        game.TapWhenReady("evolveShow.claim");
        // Only the smallest step is compared, so walks and pauses during the minute do not matter.
        Assert.Equal(smallestStep, WorkMeter.Watch(game, WorkerIslandType.Normal, 60).SmallestStep, smallestStep / 500);

        var rock = game.Get<RockMoveManager>();
        rock.AddRatioToRockFromHackPanel(1);
        // Waits until the change of leg is over, so that the next watch measures work on the
        // second leg alone.
        game.Until(() => rock is { turnIndex: 1, isTurnIndexChanging: false });
        Assert.Equal(smallestStep, WorkMeter.Watch(game, WorkerIslandType.Normal, 60).SmallestStep, smallestStep / 500);

        game.Restart();
        Assert.Equal(smallestStep, WorkMeter.Watch(game, WorkerIslandType.Normal, 60).SmallestStep, smallestStep / 500);
        game.GoTo($"pad.{type}");
        Assert.True(game.Sees("Hire a new evolved worker"));
    }

    // A crowd's deadlocks show only on some draws of the shared random stream: a few seeds catch them.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(10)]
    public void AnHourWithEveryKindFullLeavesNoWorkerStuck(long seed)
    {
        using var game = new GameDriver(new RunOptions
        {
            Seed = seed, Save = saves => WorkerTypes.All.Aggregate(saves, (s, type) => s.Workers(type, 0, 1, 2, 3, 0, 1)),
        });
        var walkers = game.Scene.FindAll<WalkingWorker>().ToList();
        for (var minute = 0; minute < 60; minute++)
        {
            // A copy of the states, since the walkers go on changing theirs; one in the same state
            // a minute later counts as stuck.
            var before = walkers.ConvertAll(walker => walker.State);
            game.Wait(60);
            Assert.Empty(walkers.Where((walker, i) => walker.State == before[i])
                .Select(walker => $"{walker.workerType} in {walker.State}"));
        }
        // Without walkers the loop would pass with nothing checked.
        Assert.Equal(11 * WorkerData.SlotCount, walkers.Count);
    }

    [Theory]
    [InlineData(Cannon, "Increase double shoot chance from 0% to <color=#FFFF51>2%")]
    [InlineData(Crossbow, "Increase quality. Power from 0 to <color=#FFFF51>1.5")]
    [InlineData(Wind, "Increase aerodynamic. Power from 0 to <color=#FFFF51>1.5")]
    public void AnUpgradeNotYetBoughtStillShowsWhatItIsWorth(WorkerType type, string explanation)
    {
        using var game = new GameDriver(saves => saves.Workers(type, 0));
        game.GoTo($"pad.{type}");
        Assert.Equal(explanation, game.Text("worker.upgrade1.explanation"));
    }

    /// <summary>
    /// For Rope, two workers at 2.25e-5 with 10% more make 4.95e-5. Both bonuses are given to
    /// either kind, so one counted twice would show as 5.445e-5.
    /// </summary>
    [Theory]
    [InlineData(Rope, 4.95e-5f)]
    [InlineData(StickPush, 4.84e-5f)]
    public void ABonusCountsOnceForEachWorkerAndAWorkerCutShortCountsNoMore(WorkerType type, float bothAtIt)
    {
        using var game = new GameDriver(saves => saves.Workers(type, 0, 0).With($"{type}NormalUpgrade1Level", 24));
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.RopePush, () => 10);
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.PullerPush, () => 10);
        var (rock, wall) = (game.Get<RockMoveManager>(), game.Get<WorkerTimeWallManager>());
        // One worker alone, bonus included, reaches at most 2.475e-5, so passing 3e-5 means that
        // both are at it.
        game.Until(() => rock.constantPushRatioPerSecond > 3e-5f);
        Assert.Equal(bothAtIt, rock.constantPushRatioPerSecond, 1e-9f);

        wall.SetWorkersDisable();
        game.Until(() => wall.isWorkersEnabled);
        // Summed afresh just as the workers are enabled again, before they are back at work: a
        // share left over from those cut short would show here.
        rock.UpdatePushRatioPerSecond();
        Assert.Equal(0, rock.constantPushRatioPerSecond);
    }

    [Fact]
    public void TheTurnBringsBackOnlyThoseWhoAreStillHired()
    {
        using var game = new GameDriver(saves => saves.Workers(Rope, 0, 0).Balance(CurrencyType.Gold, 100));
        var manager = game.Get<RopeWorkerManager>();
        game.GoTo("pad.Rope");
        // The restart is called before the merge, so a worker merged away must not come back with
        // it; the 4 s give him time to appear if he did.
        manager.RestartActiveWorkers();
        game.Tap("worker.merge", thenWait: 4);
        Assert.Single(manager.workers, body => body.Node.IsShown);
    }

    [Fact]
    public void BoostersComeWithIslandLevelsStackOnAWorkerAndSleepWithIt()
    {
        using var game = new GameDriver(saves => saves.IslandLevel(42).Workers(Cannon, 0).Energy(points: 1, secondsLeft: 60));
        var cannon = (CannonWorker)game.Get<CannonArea>().workers[0];
        // Waits for the boost to build up past 1.3 before the exact check: at 1.44 the rate of 3
        // falls to about 2.083.
        game.Until(() => cannon.GetBoostPower() > 1.3f);
        Assert.Equal(3 / 1.44f, cannon.GetCannonFireRate(), 0.001f);
        Assert.Equal(3, game.Scene.FindAll<BardWorker>().Count(booster => booster.Node.IsShown));

        game.Until(() => game.Get<WorkerTimeWallManager>().isTimeWallActive);
        Assert.DoesNotContain(game.Scene.FindAll<BardWorker>(), booster => booster.Node.IsShown);
    }

    [Fact]
    public void BoostersPlayEachToAWorkerOfItsOwnWhileThereAreWorkersEnough()
    {
        // Four workers for three boosters, so none has to share.
        using var game = new GameDriver(saves => saves.IslandLevel(42).Workers(Cannon, 0, 0).Workers(Rope, 0).Workers(Head, 0));
        var boosters = game.Scene.FindAll<BardWorker>().ToList();
        var shared = new List<string>();
        // Long enough for each to pick several workers in turn.
        for (var look = 0; look < 60; look++)
        {
            game.Wait(1);
            // Only those playing are grouped, as a booster between two workers takes nobody's
            // place.
            var playing = boosters.Where(booster => booster.IsPlaying).ToList();
            shared.AddRange(playing.GroupBy(booster => booster.Worker).Where(group => group.Count() > 1)
                .Select(group => $"{group.Count()} play to {group.Key?.GetType().Name} after {look + 1} s"));
        }
        Assert.Equal(3, boosters.Count(booster => booster.Node.IsShown));
        Assert.True(shared.Count == 0, string.Join("\n", shared));
    }
}
