/*
 * Finds a limit's figure and its "left" label by name at two places in the game and compares their
 * text rectangles on screen.
 */
namespace Stonemile.Game.Tests;

public class DailyLimitTests
{
    /// <summary>A daily limit's figure counts what is left, and says so: the word "left" follows it on its own line.</summary>
    [Theory]
    [InlineData("trader.limit", "trader")]
    [InlineData("prestige.adsLeft", "prestige")]
    public void ALimitSaysThatItsFigureIsWhatIsLeft(string limit, string place)
    {
        using var game = new GameDriver(saves => saves.Meters(40).Prestiges(3, hoursAgo: 2)
            .With(BlackMarketManager.PanelClosedSaveKey, true).Stall(BlackMarketType.Player, 23, 230, 230));
        game.GoTo(place);
        var (figure, word) = (Shown(game, limit), Shown(game, limit + ".left"));
        Assert.Equal("left", word.Text);
        Assert.True(word.IsShown && figure.IsShown);
        // Tolerances scale with the height of the figure: the word starts at most 0.6 of it to the
        // right without overlapping, and the centres differ by at most 0.2.
        var (before, after) = (figure.ScreenTextRect, word.ScreenTextRect);
        Assert.InRange(after.Min.X - before.Max.X, 0, 0.6f * before.Size.Y);
        Assert.InRange(after.Centre.Y - before.Centre.Y, -0.2f * before.Size.Y, 0.2f * before.Size.Y);
    }

    /// <summary>
    /// Takes the last label of that name and throws if there is none. Visibility is not checked
    /// here, so the caller asserts it.
    /// </summary>
    static Label Shown(GameDriver game, string name) => game.Widgets.OfType<Label>().Last(label => label.Name == name);
}
