namespace Stonemile.Game.Tests;

public class GalleryTests
{
    /// <summary>
    /// Screens whose crowds the camera does not yet see head by head, and why. `pilot gallery` still reports them; their heaps and
    /// everything else are checked here as on every screen.
    /// </summary>
    static readonly Dictionary<string, string> StillHidden = new()
    {
        ["workers-at-the-rock"] = "every crew at once: more people than the ground behind the rock can show apart",
        ["workers-evolved"] = "as at the rock, with the head workers charging into the pushers' rows",
        ["workers-boosters-and-collectors"] = "as at the rock, with the bards among them",
        ["workers-after-the-turn"] = "as at the rock, and the rope workers pull within two and a half metres of one point",
        ["workers-at-the-boss"] = "the sword workers share a line two metres long across the picture",
        ["raid-training"] = "each kind of soldier trains within two metres of its post",
        ["raid-intro"] = "as in training",
        ["raid-fight"] = "the archers gather within five metres of their start",
    };

    public static TheoryData<string> Names => [.. Gallery.Shots.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenFitsTheWindow(string name)
    {
        using var game = Gallery.Shots.Single(shot => shot.Name == name).Stage(new(1280, 720));
        var flaws = ScreenCheck.Flaws(game).Select(flaw => $"1280x720 {flaw}").ToList();

        game.Engine.Screen.Pixels = new(960, 540);
        flaws.AddRange(ScreenCheck.Flaws(game).Select(flaw => $"960x540 {flaw}"));

        // Last: they let a moment of the game pass.
        flaws.AddRange(ScreenCheck.FrozenFlights(game));
        flaws.AddRange(CrowdCheck.Flaws(game).Where(flaw => !StillHidden.ContainsKey(name) || !flaw.StartsWith(CrowdCheck.HiddenFlaw)));
        Assert.True(flaws.Count == 0, string.Join("\n", flaws.Prepend(name)));
    }
}
