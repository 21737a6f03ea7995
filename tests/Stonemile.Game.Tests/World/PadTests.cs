namespace Stonemile.Game.Tests;

public class PadTests
{
    /// <summary>
    /// A pad takes the player whom the picture shows on its plate, and not one who only stands near it. The camera looks down from the
    /// south, so a player coming from the near side has his body drawn over the plate while his feet are still a step short of its rim,
    /// but the spot he is moved out to once he has bought the pad lies outside; one beside or behind it is drawn beside or behind the
    /// plate, and is taken only when his feet are on its rim.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0.3f, true)]
    [InlineData(0, -1, 0.7f, true)]
    [InlineData(0, -1, PushedOut - PadArt.OuterRadius, false)]
    [InlineData(1, 0, 0.3f, true)]
    [InlineData(-1, 0, 0.7f, false)]
    [InlineData(0, 1, 0.1f, true)]
    [InlineData(0, 1, 0.5f, false)]
    public void APadTakesThePlayerDrawnOverItsPlate(float east, float north, float beyondTheRim, bool opens)
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 0));
        var pad = game.Places.Last(place => place.Name == "pad.Pusher").Node;
        game.Player.Node.Position = pad.Position + new Vector3(east, 0, north) * (PadArt.OuterRadius + beyondTheRim);
        game.Wait(1);
        Assert.Equal(opens, game.IsShown("worker.hire"));
    }

    /// <summary>How far out from a pad's middle a player who has bought it is moved, towards the camera.</summary>
    const float PushedOut = 2.8f;
}
