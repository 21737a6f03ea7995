namespace Stonemile.Game.Tests;

public class GalleryTests
{
    public static TheoryData<string> Names => [.. Gallery.Shots.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenFitsTheWindow(string name)
    {
        using var game = Gallery.Shots.Single(shot => shot.Name == name).Stage(new(1280, 720));
        var flaws = ScreenCheck.Flaws(game).Select(flaw => $"1280x720 {flaw}").ToList();

        game.Engine.Screen.Pixels = new(960, 540);
        flaws.AddRange(ScreenCheck.Flaws(game).Select(flaw => $"960x540 {flaw}"));

        // Last: it lets a moment of the game pass.
        flaws.AddRange(CrowdCheck.Flaws(game));
        Assert.True(flaws.Count == 0, string.Join("\n", flaws.Prepend(name)));
    }
}
