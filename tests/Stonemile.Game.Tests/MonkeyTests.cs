/*
 * Lets a random player loose for three minutes per seed, and shows the collected report if it
 * fails.
 */
namespace Stonemile.Game.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomPlayFromEachStageBreaksNothing(int seed)
    {
        var report = new StringWriter();
        Assert.True(Monkey.Survives(seed, TimeSpan.FromMinutes(3), report), report.ToString());
    }
}
