/*
 * Checks the order in which PlaceOrder hands out places, first against a sorted list and then
 * through the rock's and the iceberg's pose pickers. Places are added with two ranks, and a draw
 * function then gives them one at a time. The pickers take the caller's order and return such a
 * function, so one order serves pick after pick.
 */
namespace Stonemile.Game.Tests;

public class PlaceOrderTests
{
    [Fact]
    public void PlacesComeBestFirstAndOverAgainWithTiesInTheOrderOffered()
    {
        var random = new System.Random(3);
        var order = new PlaceOrder();
        for (var round = 0; round < 20; round++)
        {
            // Few distinct ranks, so that many tie on the first and some on both.
            var offered = Enumerable.Range(0, random.Next(1, 20))
                .Select(i => (Place: new Vector3(i, round, 0), Rank: random.Next(4) * 0.5f, Then: (float)random.Next(2))).ToList();
            // The same order serves all the rounds; each place carries its round in Y, so one left
            // over would show.
            order.Clear();
            foreach (var (place, rank, then) in offered)
                order.Add(place, rank, then);
            // LINQ's sort is stable, so places equal in both ranks stay as offered.
            var expected = offered.OrderBy(o => o.Rank).ThenBy(o => o.Then).Select(o => o.Place).ToList();
            var draw = order.Draw;
            Assert.Equal([.. expected, .. expected], Enumerable.Range(0, 2 * expected.Count).Select(_ => draw()));
        }
    }

    [Fact]
    public void TheCrowdsPicksAtTheRockAndTheIcebergBuildNothing()
    {
        using var game = new GameDriver();
        var (rock, iceberg) = (game.Get<Rock>(), game.Scene.FindAll<DestroyRock>().Single());
        var from = rock.Node.Position + new Vector3(3, 0, 4);
        var order = new PlaceOrder();
        Func<Func<Vector3>>[] picks =
        [
            () => rock.PullPosesForRopeWorker(order, from, 1.2f), () => rock.DrinkPosesForPusherWorker(order, from, 1),
            () => rock.PreparePosesForHeadWorker(order, 3, from), () => rock.PushPosesForPusherWorker(order, from, 1),
            () => iceberg.PreparePosesForHeadWorker(order, 3, from), () => iceberg.PreparePosesForWizardWorker(order, from),
        ];
        // The first pass, outside the count, takes up whatever is allocated only once.
        foreach (var pick in picks)
            pick()();
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var pick in picks)
        {
            var draw = pick();
            for (var i = 0; i < 48; i++)
                draw();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
