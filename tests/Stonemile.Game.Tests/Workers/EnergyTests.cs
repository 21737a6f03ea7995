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
        // left of the point in hand, not a wait for more: it stands after the sign of a point to go. The pill says nothing of the
        // refill, which has no wait to tell, and the info card says that it is full. No clock is in sight: one beside "Full" read as
        // a refill still running, and one beside the wait for the next point as a second countdown that disagrees with it.
        Assert.Equal(("Full", true, false, false, 0), (energy.NextEnergyTimerText, game.IsShown("energy.time.sign"), game.IsShown("energy.next"),
            game.Sees("Full"), ClocksShown(game)));
        game.Tap("energy.info");
        Assert.Equal("Full", game.Text("energy.info.next"));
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
        // The wait is for one point more: "+1" and the bolt stand before it, and the point's sign still before the time in hand.
        Assert.Equal((true, "+1", true, true, false, 0), (game.IsShown("energy.next.sign"), game.Text("energy.next.sign"),
            game.IsShown("energy.next.bolt"), game.IsShown("energy.time.sign"), game.Sees("Full"), ClocksShown(game)));

        // The last point goes with its bolt and rises out of the count's place; "No energy" comes in once the point has left its
        // line, and then stands alone.
        game.Until(() => energy.currentEnergyCount == 0, 20 * 60 + 5);
        Assert.Equal((true, false, true), (wall.isTimeWallActive, game.IsShown("energy.none"), game.IsShown("energy.spent")));
        game.Wait(1);
        var (spent, none) = (game.Widgets.First(widget => widget.Name == "energy.spent").ScreenRect,
            game.Widgets.OfType<Label>().First(label => label.Name == "energy.none").ScreenTextRect);
        Assert.True(spent.Max.Y < (none.Min.Y + none.Max.Y) / 2, $"the lost point {spent} still on the line of \"No energy\" {none}");
        game.Wait(1);
        Assert.Equal((true, false), (game.IsShown("energy.none"), game.IsShown("energy.spent")));
    }
}
