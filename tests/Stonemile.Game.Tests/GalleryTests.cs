namespace Stonemile.Game.Tests;

public class GalleryTests
{
    /// <summary>
    /// Screens whose crowds the camera does not yet see head by head, and why. `pilot gallery` still reports them; their heaps and
    /// everything else are checked here as on every screen.
    /// </summary>
    static readonly Dictionary<string, string> StillHidden = new()
    {
        ["workers-at-the-rock"] = "berserkers wait, strike and lie among the pushers behind the rock",
        ["workers-evolved"] = "as at the rock",
        ["workers-boosters-and-collectors"] = "as at the rock, with the bards among them",
        ["workers-after-the-turn"] = "as at the rock",
        ["workers-at-the-iceberg"] = "six ice heads wait within two and a half metres of their point, and one may stand behind another",
    };

    /// <summary>Screens whose crowds still heap up as the picture draws them, and why. Their hidden heads are checked.</summary>
    static readonly Dictionary<string, string> StillHeaped = new()
    {
        ["workers-at-the-rock"] = "six berserkers and six pushers share the ground behind the rock",
        ["workers-evolved"] = "as at the rock",
        ["workers-boosters-and-collectors"] = "as at the rock, with the bards among them",
        ["workers-after-the-turn"] = "as at the rock",
        ["opening-worker-panel"] = "six pushers hired at once set out from one spot at their door",
        ["opening-distant-view"] = "as in opening-worker-panel",
        ["opening-capacity-notice"] = "as in opening-worker-panel",
        ["raid-defeat"] = "at the end of the fight three archers stand in a column, their bows over one another's heads",
        ["progression-island-level"] = "three bards play in a row, the middle one's lute drawn over both of his neighbours",
        ["hero-party"] = "the player and the four heroes that follow him, each within three and a half metres of him, touch one "
            + "another as drawn",
    };

    /// <summary>Screens with a sign of the world that is not yet whole beside its pad or out of sight, the flaw, and why.</summary>
    static readonly Dictionary<string, (string Flaw, string Why)> StillStranded = new()
    {
        ["hero-at-iceberg"] = ("has faded with nothing over it: sign of 'pad.IceBomber'",
            "the ice bomber's sign by the settings button would have to move far to be clear, and fades, though the check sees nothing over it"),
        ["opening-first-claim"] = ("lies over a sign of the world", "the quest card's tapping hand strokes over the cannon pad's price"),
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
        flaws.AddRange(CrowdCheck.Flaws(game).Where(flaw => !(StillHidden.ContainsKey(name) && flaw.StartsWith(CrowdCheck.HiddenFlaw))
            && !(StillHeaped.ContainsKey(name) && flaw.StartsWith(CrowdCheck.HeapFlaw))));
        if (StillStranded.TryGetValue(name, out var known))
            flaws.RemoveAll(flaw => flaw.Contains(known.Flaw, StringComparison.Ordinal));
        Assert.True(flaws.Count == 0, string.Join("\n", flaws.Prepend(name)));
    }
}
