namespace Stonemile.Game.Tests;

public class GalleryTests
{
    public static TheoryData<string> Names => [.. Gallery.Shots.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenFitsTheWindow(string name)
    {
        using var game = Gallery.Shots.Single(shot => shot.Name == name).Stage(new(1280, 720));
        Assert.Empty(ScreenCheck.Flaws(game).ToList());

        game.Engine.Screen.Pixels = new(960, 540);
        Assert.Empty(ScreenCheck.Flaws(game).ToList());

        // Last: it lets a moment of the game pass.
        Assert.Empty(CrowdCheck.Flaws(game).ToList());
    }
}
