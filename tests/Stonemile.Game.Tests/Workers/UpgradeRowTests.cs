namespace Stonemile.Game.Tests;

public class UpgradeRowTests
{
    /// <summary>Far on, a level of three or four figures stays within its card's frame, and the cards of a panel's rows line
    /// up whatever their levels.</summary>
    [Theory]
    [InlineData("stall.Player", "stall.upgrade1.level", "stall.upgrade2.level", "Lvl 125/130", "Lvl 99/130")]
    [InlineData("pad.Pusher", "worker.upgrade1.level", "worker.upgrade2.level", "Level 1235", "Level 8")]
    public void ALevelOfManyFiguresStaysWithinItsCardAndTheCardsLineUp(string pad, string first, string second, string firstText,
        string secondText)
    {
        using var game = new GameDriver(saves => saves.With(IslandLevelManager.SaveKey, 99).Stall(BlackMarketType.Player, 12, 125, 99)
            .Workers(WorkerType.Pusher, 1, 0).With("PusherNormalUpgrade1Level", 1234).With("PusherNormalUpgrade2Level", 7));
        game.GoTo(pad);
        var levels = new[] { first, second }.Select(name => game.Widgets.OfType<Label>().Last(label => label.Name == name)).ToList();
        Assert.Equal([firstText, secondText], levels.Select(level => level.Text));
        foreach (var level in levels)
            Assert.True(level.ParentWidget!.ScreenRect.Grown(-4).Contains(level.ScreenTextRect), level.Text);
        Assert.Equal(levels[0].ParentWidget!.ScreenRect.Size.X, levels[1].ParentWidget!.ScreenRect.Size.X, 0.01f);
    }
}
