namespace Stonemile.Game.Tests;

public class SquadGainsTests
{
    /// <summary>
    /// Round after round of training, the experience each squad earns rises where the picture shows it over no soldier's hat and no
    /// camp's pad, and beside its own squad, as the soldiers stray about their posts.
    /// </summary>
    [Fact]
    public void EverySquadsGainRisesClearOfHatsAndPads()
    {
        using var game = Gallery.Stage("raid-training");
        var (seen, risen, overArchers) = (new List<string>(), 0, new List<string>());
        for (var checks = 0; checks < 40; checks++)
        {
            risen += game.Labels.Count(label => label.IsShown && label.Alpha > 0.25f && label.Text.EndsWith(" Exp", StringComparison.Ordinal));
            seen.AddRange(ScreenCheck.Flaws(game).Where(flaw => flaw.StartsWith(ScreenCheck.GainOverSquadFlaw, StringComparison.Ordinal)
                || flaw.StartsWith(ScreenCheck.GainAwayFromSquadFlaw, StringComparison.Ordinal)));
            overArchers.AddRange(ScreenCheck.Flaws(game).Where(flaw => flaw.StartsWith(ScreenCheck.GainOverSoldierFlaw + ": the Archer ",
                StringComparison.Ordinal)));
            game.Wait(0.35);
        }
        Assert.True(risen >= 20, $"{risen} gains seen");
        Assert.True(seen.Count == 0, string.Join("\n", seen.Distinct()));
        // The archers' arc runs up the picture behind their dummy; their gain rises off it, clear of every archer's figure.
        Assert.True(overArchers.Count == 0, string.Join("\n", overArchers.Distinct()));
    }
}
