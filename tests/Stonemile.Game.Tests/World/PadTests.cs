namespace Stonemile.Game.Tests;

public class PadTests
{
    /// <summary>
    /// A pad takes the player whose feet the picture shows on its plate, up to the plate's near rim, where the camera sees his body
    /// over the plate; but not one who only stands near it. The figure's feet reach this far from where he stands.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.3f, true)]
    [InlineData(1, 0.3f, true)]
    [InlineData(-1, 0.9f, false)]
    public void APadOpensForFeetOnItsDrawnRim(float side, float beyondTheRim, bool opens)
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 0));
        var pad = game.Places.Last(place => place.Name == "pad.Pusher").Node;
        game.Player.Node.Position = pad.Position + new Vector3(0, 0, side * (PadArt.OuterRadius + beyondTheRim));
        game.Wait(1);
        Assert.Equal(opens, game.IsShown("worker.hire"));
    }
}
