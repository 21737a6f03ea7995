using System.Numerics;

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

    /// <summary>
    /// Those who walk home asleep go straight on through whatever stands in their way, so the way home keeps clear of what stands
    /// round a crew's house beyond its walls, where nothing stops a walker: the pushers' training stones and water jars.
    /// </summary>
    [Fact]
    public void SleepersWalkHomeClearOfWhatStandsBesideTheirHouse()
    {
        using var game = new GameDriver(saves => saves.Quest(6).Meters(2).Balance(CurrencyType.Gold, 1240)
            .Workers(WorkerType.Pusher, 0, 1, 2, 3, 0, 1).Energy(points: 1, secondsLeft: 20));
        var houses = game.Scene.Root.Descendants().Where(node => node.Name.StartsWith("area."))
            .SelectMany(area => area.Descendants().OfType<Model>()).Where(model => model.Get<Solid>() is not null)
            // And what stands about the island for the look alone, with nothing to stop a walker.
            .Concat(game.Scene.Root.Children.Where(node => node.Name == "landscape").SelectMany(node => node.Descendants().OfType<Model>())
                .Where(model => model.Name != "growth" && model.Get<Solid>() is null && model.Mesh.Data.Extent.Max.Y > FeetHigh)).ToList();
        var faults = new HashSet<string>();
        game.Until(() => game.Scene.Root.Descendants().Any(node => node.IsShown && node.Get<TempWorker>() is not null), 60);
        for (var step = 0; step < 20 * 60; step++)
        {
            game.Step();
            var sleepers = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<TempWorker>() is not null).ToList();
            foreach (var house in houses.Where(house => house.IsShown))
            {
                var solid = house.Get<Solid>();
                var world = DrawList.Compose(house.Position, house.Rotation, house.WorldScale);
                foreach (var vertex in house.Mesh.Data.Vertices)
                {
                    var at = Vector3.Transform(vertex.Position, world);
                    if (at.Y > FeetHigh || solid?.DistanceTo(at.XZ()) < Steps)
                        continue;
                    foreach (var sleeper in sleepers.Where(sleeper => Vector2.Distance(sleeper.Position.XZ(), at.XZ()) < FeetWide))
                        faults.Add($"a sleeper at {sleeper.Position.XZ():0.0} in what stands at {at.XZ():0.0} of the {(solid is null ? "landscape" : house.Parent?.Parent?.Name)}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    /// <summary>How high over the ground, and how far across from a walker's middle, his feet and legs reach.</summary>
    const float FeetHigh = 0.6f, FeetWide = 0.35f;

    /// <summary>How far past a house's walls its steps run out, in metres: into a house the way home goes.</summary>
    const float Steps = 0.5f;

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
