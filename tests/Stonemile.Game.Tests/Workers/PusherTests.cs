/*
 * Plays the pushers' work area through the game driver, from paying for it to hiring, merging,
 * upgrading and evolving, and checks the energy, stall and bonus that bear on their work. Each
 * test seeds its own saves and starts its own game, then walks to a pad and taps widgets by name,
 * or asks the managers directly. Where a purchase has to last, the game is restarted or killed and
 * the result read again from the new run.
 */
namespace Stonemile.Game.Tests;

public class PusherTests
{
    [Fact]
    public void AnAreaIsPaidForThenItsWorkersAreHiredMergedAndKept()
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 200));
        game.GoTo("pad.Pusher");
        game.Wait(2.5);
        // Standing on the pad has paid the area's price of 10 out of the 200.
        Assert.Equal(190, game.Balance(CurrencyType.Gold));

        game.GoTo("pad.Pusher");
        game.Tap("worker.hire");
        game.Tap("worker.hire");
        game.Tap("worker.merge");
        game.Tap("worker.upgrade1");
        // The four taps cost 120 together and leave 70, the balance that must come back after the
        // restart below.
        Assert.Equal(190 - 15 - 75 - 15 - 15, game.Balance(CurrencyType.Gold));
        Assert.Equal("Increase pushing time from 3.1s to <color=#FFFF51>3.2s", game.Text("worker.upgrade1.explanation"));
        Assert.False(game.CanTap("worker.hire"));

        game.Restart();
        // The rate is zero until a pusher is at work, so reading it straight after the restart
        // would be too early.
        game.Until(() => game.Get<RockMoveManager>().constantPushRatioPerSecond > 0);
        Assert.Equal(5e-6f, game.Get<RockMoveManager>().constantPushRatioPerSecond, 1e-10f);
        Assert.Equal(70, game.Balance(CurrencyType.Gold));
    }

    /// <summary>
    /// The two distances lie either side of the pad's near edge. The player is set down there
    /// directly, as GoTo would choose the spot itself.
    /// </summary>
    [Theory]
    [InlineData(1.85f, true)]
    [InlineData(2.7f, false)]
    public void AnAreaOpensToAPlayerWhoseFeetAreOnTheNearEdgeOfItsPad(float southOfTheMiddle, bool opens)
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 0));
        game.Get<PlayerMovement>().Node.At(WorldMap.WorkerPads[(int)WorkerType.Pusher] - southOfTheMiddle * Vector3.UnitZ);
        game.Wait(2);
        Assert.Equal(opens, game.IsShown("worker.hire"));
    }

    [Fact]
    public void APaymentCutShortByACrashIsNotLost()
    {
        // Three gold cannot cover the price of 10, so the payment stops with 7 still owed. Both
        // the emptied balance and the lowered price must outlive the kill: with only the first
        // kept the gold would be lost, with only the second it would be paid back.
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 3));
        game.GoTo("pad.Pusher");
        game.Wait(2);
        game.KillAndRestart();

        Assert.Equal(0, game.Balance(CurrencyType.Gold));
        Assert.Equal("7<sprite=0>", game.Text("pad.Pusher.price"));
    }

    [Theory]
    [InlineData("pad.Pusher", "worker.hire worker.merge worker.upgrade2")]
    [InlineData("stall.Player", "stall.upgrade1 stall.upgrade2")]
    [InlineData("farm.Wood", "farm.income farm.capacity")]
    public void RowsFollowTheBalanceBothWaysWhileThePanelIsOpen(string place, string buttons)
    {
        // Two pushers of the same level give the merge row a pair, so that gold alone decides
        // whether it can be tapped.
        using var game = new GameDriver(saves => saves.IslandLevel(11).Balance(CurrencyType.Gold, 5).Workers(WorkerType.Pusher, 0, 0));
        game.GoTo(place);
        var rows = buttons.Split(' ');
        Assert.DoesNotContain(rows, game.CanTap);

        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.Gold, 5000);
        // A single step follows each change of balance, with the panel left open, so the rows must
        // follow without the player coming back to the pad.
        game.Step();
        Assert.All(rows, row => Assert.True(game.CanTap(row), row));

        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.Gold, -5000);
        game.Step();
        Assert.DoesNotContain(rows, game.CanTap);
    }

    [Fact]
    public void AMergePastTheEndOfAShortPriceListShowsMax()
    {
        // The list prices one merge only. Four pushers of level 0 leave another pair after it, so
        // "Max" comes from the end of the list and not from want of a pair.
        using var game = new GameDriver(new RunOptions
        {
            RemoteConfig = """{"MainIslandWorkerEconomy": {"workerBuyCosts": [5, 5, 5, 5], "workerMergeAndUpgradeCosts": [5]}}""",
            Save = saves => saves.Balance(CurrencyType.Gold, 100).Workers(WorkerType.Pusher, 0, 0, 0, 0),
        });
        game.GoTo("pad.Pusher");
        game.Tap("worker.merge");

        Assert.Equal(("Max", false), (game.Text("worker.merge.text"), game.CanTap("worker.merge")));
    }

    [Fact]
    public void APointOfEnergyBoughtJustBeforeACrashKeepsItsWorkTime()
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 0).Energy(points: 0, secondsLeft: 0));
        game.Get<EnergySystem>().AddManualEnergy(1);
        // The commit puts the bought point in the saves before the kill, so what is tested is
        // whether its work time went with it.
        game.Saves.CommitAndWait();
        game.KillAndRestart();
        // Five seconds give a point with no work time behind it the chance to run out and bring up
        // the wall.
        game.Wait(5);

        Assert.Equal(1, game.Get<EnergySystem>().currentEnergyCount);
        Assert.True(game.Get<WorkerTimeWallManager>().isWorkersEnabled);
    }

    [Fact]
    public void AtThePrestigeCapAHireOnlyExplainsWhyAndThePlayerCanWalkAway()
    {
        using var game =
            new GameDriver(saves => saves.Balance(CurrencyType.Gold, 100).Workers(WorkerType.Pusher, 3).With("PusherTotalHireCount", 10));
        game.GoTo("pad.Pusher");
        game.Tap("worker.hire");

        Assert.True(game.Sees("maximum worker capacity"));
        // The tap is taken but no gold is spent: the full 100 remain and only the message appears.
        Assert.Equal(100, game.Balance(CurrencyType.Gold));

        game.GoTo("rock");
        Assert.False(game.Sees("maximum worker capacity"));
    }

    [Fact]
    public void ADoubleClickEvolvesOnceAndTheFirstEvolvedWorkerIsFree()
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 3, 3, 3).With("PusherNormalUpgrade1Level", 24)
            .Balance(CurrencyType.PrestigePoint, 12));
        game.GoTo("pad.Pusher");
        var spot = game.Buttons.Single(button => button.Name == "worker.evolve").ScreenRect.Centre;
        game.Click(spot);
        // The second click goes straight to the manager, so it arrives whatever the first has done
        // to the button.
        game.Get<PusherWorkerManager>().EvolveButtonClick();
        game.TapWhenReady("evolveShow.claim");

        game.Restart();
        game.GoTo("pad.Pusher");
        game.Tap("worker.hire");
        Assert.Equal(1, game.Saves.Load("PusherEvolveIndex_SaveKey", 0));
        Assert.Equal(2, game.Get<WorkerData>().GetActiveWorkerCount(WorkerType.Pusher));
        // One evolve takes 10 of the 12 points, and the index saved above stands at 1, so the
        // second click neither paid nor counted.
        Assert.Equal(2, game.Balance(CurrencyType.PrestigePoint));
    }

    /// <summary>
    /// Each row gives the level in each slot, then the slot kept and the slot freed, with -1 for no
    /// pair. In 2, 1, 0, 1, 1 the levels 2 and 0 have no partner, and of the three 1s the slots 1
    /// and 3 are taken. Two of level 3 make no pair.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 0 }, 1, 0)]
    [InlineData(new[] { 0, 1, 0 }, 0, 2)]
    [InlineData(new[] { 2, 1, 0, 1, 1 }, 1, 3)]
    [InlineData(new[] { 3, 3, 0, 1, 2 }, -1, -1)]
    public void AMergeTakesTheLowestPair(int[] levels, int kept, int freed)
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, levels));
        var data = game.Get<WorkerData>();

        var pair = data.GetMergableWorkers(WorkerType.Pusher).Select(slot => data.GetWorkerDatasByType(WorkerType.Pusher).IndexOf(slot));
        // The order counts here: the slot that is kept comes first, even where it is the later
        // one, as in the first row.
        Assert.Equal(kept < 0 ? [] : [kept, freed], pair);
    }

    [Fact]
    public void ThePushersStallLengthensThePushAndShortensTheDrink()
    {
        using var game = new GameDriver(saves => saves.Stall(BlackMarketType.PusherWorker, 0, 8, 8).Workers(WorkerType.Pusher, 0));
        var market = game.Get<BlackMarketManager>();
        var (longer, quicker) = (market.GetBlackMarketPower(BlackMarketType.PusherWorker, 0),
            market.GetBlackMarketPower(BlackMarketType.PusherWorker, 1));
        // With powers of zero the sums below would hold even if the stall did nothing.
        Assert.True(longer > 0 && quicker > 0);

        var pusher = game.Scene.FindAll<PusherWorker>().First(body => body.isActiveAndWorking);
        // Step by step: looking ten times a second, the push would seem as much as a tenth longer or shorter, with where it began.
        game.Until(() => !pusher.isPushing);
        while (!pusher.isPushing)
            game.Step();
        var start = game.SecondsPlayed;
        while (pusher.isPushing)
            game.Step();
        // The push gains a tenth of a second for each unit of power, while the drink is divided: a
        // power of 8 would give a push of 3.8 s and a drink of 3 / 1.2 = 2.5 s.
        Assert.Equal(3 + 0.1 * longer, game.SecondsPlayed - start, 0.05);
        Assert.Equal(3 / (1 + 0.025 * quicker), pusher.DrinkTime, 1e-4);
    }

    [Fact]
    public void ThePushersBonusCountsOnceForEachOfThem()
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 0, 0));
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.PusherPush, () => 10);
        // The rate adds up those who are pushing, so both must be at it in the same moment; the
        // 5.5e-6 expected is 2.75e-6 from each.
        game.Until(() => game.Scene.FindAll<PusherWorker>().Count(pusher => pusher.isPushing) == 2);

        Assert.Equal(5.5e-6f, game.Get<RockMoveManager>().constantPushRatioPerSecond, 1e-10f);
    }
}
