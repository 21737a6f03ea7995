namespace Stonemile.Game.Tests.Workers;

/// <summary>Six pushers as the picture shows them at the ball, round after round: alone, among every kind, and evolved.</summary>
public class PushersAtTheBallTests
{
    /// <summary>Two looks apart: a pusher turning to the ball as it arrives is not yet standing as it pushes.</summary>
    const double Look = 0.5;

    [Theory]
    [InlineData("opening-six-pushers")]
    [InlineData("workers-at-the-rock")]
    [InlineData("workers-evolved")]
    public void EveryPusherPushesAgainstTheBallInSightAndApartFromTheOthers(string screen)
    {
        using var game = Gallery.Shots.Single(shot => shot.Name == screen).Stage(new(1280, 720));
        var (seen, before) = (new SortedSet<string>(), new HashSet<string>());
        // Long enough for each of them to push from several places.
        for (var t = 0.0; t < 40; t += Look)
        {
            var now = CrowdCheck.PushersAtTheBall(game).ToHashSet();
            seen.UnionWith(now.Where(before.Contains));
            before = now;
            game.Wait(Look);
        }
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }
}
