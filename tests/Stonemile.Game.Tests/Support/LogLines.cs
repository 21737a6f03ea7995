namespace Stonemile.Game.Tests;

static class LogLines
{
    /// <summary>All that the game has logged, over all its starts.</summary>
    public static string LogText(this GameDriver game) => File.ReadAllText(Path.Combine(game.DataFolder, "game.log"));
}
