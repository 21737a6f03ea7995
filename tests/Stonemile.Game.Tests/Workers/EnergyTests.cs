namespace Stonemile.Game.Tests;

public class EnergyTests
{
    [Fact]
    public void AFreshGameSpendsNoWorkTimeBeforeItsFirstHireAndRefillsNothingAboveTheCap()
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher).Balance(CurrencyType.Gold, 100));
        var energy = game.Get<EnergySystem>();
        game.Wait(30);
        Assert.Equal((4, 20 * 60, "Full"), (energy.currentEnergyCount, energy.currentEnergyTime, energy.NextEnergyTimerText));
        Assert.False(game.IsShown("energy.count"));

        game.GoTo("pad.Pusher");
        game.Tap("worker.hire", thenWait: 60);
        Assert.InRange(energy.currentEnergyTime, 20 * 60 - 60, 20 * 60 - 58);
        Assert.Equal(("4", "19:0"), (game.Text("energy.count"), game.Text("energy.time")?[..4]));
        // Four points above a cap of two are real (the start points are not capped), and the time in the pill is the work time
        // left of the point in hand, not a wait for more: it stands after "Work", and "Full" stands on the refill line after a
        // caption that says what is full, with no bolt of a point to come. No clock is in sight: one beside "Full" read as a refill
        // still running, and one beside the wait for the next point as a second countdown that disagrees with it.
        Assert.Equal(("Full", "Work", "Energy", false, 0), (game.Text("energy.next"), game.Text("energy.time.sign"),
            game.Text("energy.next.sign"), game.IsShown("energy.next.bolt"), ClocksShown(game)));
    }

    /// <summary>The clocks drawn in the energy area.</summary>
    static int ClocksShown(GameDriver game) =>
        game.Widgets.OfType<Image>().Count(image => image.Sprite == Icons.Clock && image.Name.StartsWith("energy."));

    [Fact]
    public void ThePointInHandRunsOutIntoTheNextAndTheLastOneIntoTheWall()
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 0).Energy(points: 2, secondsLeft: 3));
        var (energy, wall) = (game.Get<EnergySystem>(), game.Get<WorkerTimeWallManager>());
        game.Wait(6);
        Assert.Equal((1, false), (energy.currentEnergyCount, wall.isTimeWallActive));
        Assert.InRange(energy.currentEnergyTime, 20 * 60 - 3, 20 * 60);
        Assert.Matches(@"^03:5\d:\d\d$", energy.NextEnergyTimerText);
        // The wait is for one point more: "+1" and the bolt stand before it, and "Work" still before the time of the point in hand.
        Assert.Equal((true, "+1", true, "Work", 0), (game.IsShown("energy.next.sign"), game.Text("energy.next.sign"),
            game.IsShown("energy.next.bolt"), game.Text("energy.time.sign"), ClocksShown(game)));

        game.Wait(20 * 60 + 2);
        Assert.Equal((0, true), (energy.currentEnergyCount, wall.isTimeWallActive));
        Assert.True(game.IsShown("energy.none"));
    }
}
