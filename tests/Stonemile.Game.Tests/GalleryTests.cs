namespace Stonemile.Game.Tests;

public class GalleryTests
{
    /// <summary>Crowds that still heap up: the raid's soldiers, the stations' carriers at their pile, and the boosters' screen.</summary>
    static readonly HashSet<string> CrowdsToSpread =
    [
        "raid-training", "raid-intro", "raid-fight", "raid-defeat", "raid-victory", "workers-station-stone", "workers-station-wood",
        "workers-boosters-and-collectors",
    ];

    public static TheoryData<string> Names => [.. Gallery.Shots.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenFitsTheWindow(string name)
    {
        using var game = Gallery.Shots.Single(shot => shot.Name == name).Stage(new(1280, 720));
        Assert.Empty(ScreenCheck.Flaws(game).ToList());
        if (!CrowdsToSpread.Contains(name))
            Assert.Empty(CrowdCheck.Flaws(game).ToList());

        game.Engine.Screen.Pixels = new(960, 540);
        Assert.Empty(ScreenCheck.Flaws(game).ToList());
    }
}
