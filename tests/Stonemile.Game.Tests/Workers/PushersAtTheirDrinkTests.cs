namespace Stonemile.Game.Tests.Workers;

/// <summary>Pushers at their drink beside the road's start, as the picture shows them, round after round.</summary>
public class PushersAtTheirDrinkTests
{
    /// <summary>
    /// The places where the pushers drink, out on either side of the gold behind the ball, pass over the verge as the rock sets
    /// out: nobody stands drinking inside the bust on its plinth that stands there.
    /// </summary>
    [Fact]
    public void NobodyDrinksInsideTheRuinByTheRoadsStart()
    {
        using var game = Gallery.Stage("opening-six-pushers");
        var seen = new SortedSet<string>();
        // Each look lets some seconds pass: long enough for each of them to push and drink several times.
        for (var look = 0; look < 8; look++)
            seen.UnionWith(CrowdCheck.Flaws(game).Where(flaw => flaw.StartsWith("stands in what is drawn of 'ruin'", StringComparison.Ordinal)));
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }
}
