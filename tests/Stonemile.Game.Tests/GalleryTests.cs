namespace Stonemile.Game.Tests;

public class GalleryTests
{
    /// <summary>
    /// Flaws that `pilot gallery` still reports on a screen, and why. A row excuses the flaws of its screen that contain its words,
    /// and nothing else: the rest of the screen is checked as every screen is. A row that excuses nothing fails its screen, so that
    /// a screen that is mended leaves the table and is held from then on.
    /// </summary>
    static readonly (string Screen, string Flaw, string Why)[] Known =
    [
        // Crowds that still heap up as the picture draws them.
        ("workers-kind-icehead", CrowdCheck.HeapFlaw,
            "at the moment of the picture three ice heads coming back from their charge touch heads"),
        ("workers-at-the-rock", "stands in what is drawn of 'rock': StickPushWorker",
            "a stick pusher at the bar's far end bends his head down onto the bar he hauls at"),
        ("opening-capacity-notice", "stands in what is drawn of 'rock': PusherWorker",
            "a pusher on the camera's side of the row presses its head into the ball"),
        ("workers-evolved", CrowdCheck.HeapFlaw,
            "at the moment of the picture two berserkers charging past the ball's far side draw their horned heads against a pusher's"),
        ("workers-evolved", CrowdCheck.InMachineFlaw,
            "evolved gunners and their guns are drawn larger at the same posts, so that a gun of the back row reaches a gunner of the front row"),

        // Crews at their own buildings, north of the road, standing under the top bar and the quest card while the camera frames the
        // rock and those who push it.
        ("workers-at-the-rock", ScreenCheck.HeadUnderTheHudFlaw, "the cannon and capstan crews at their buildings stand under the top bar"),
        ("workers-evolved", ScreenCheck.HeadUnderTheHudFlaw, "the cannon and capstan crews at their buildings stand under the top bar"),
        ("workers-after-the-turn", ScreenCheck.HeadUnderTheHudFlaw, "the cannons' crew at the turn stands under the quest card and the top bar"),

        // From a crew's pad with its panel docked, what the crew works at lies under the HUD or the panel: the room left of the panel
        // and below the pills is too small for the iceberg, the boss or the rock and the player on his pad together, as the camera frames them.
        ("workers-kind-icehead", ScreenCheck.WorkedAtUnderTheHudFlaw, "the iceberg at top left reaches under the pills"),
        ("workers-kind-icewizard", ScreenCheck.WorkedAtUnderTheHudFlaw, "the iceberg at top right reaches under the energy pill"),
        ("workers-kind-icegroupwizard", ScreenCheck.WorkedAtUnderTheHudFlaw, "the iceberg lies under the docked panel"),
        ("workers-kind-icehammer", ScreenCheck.WorkedAtUnderTheHudFlaw, "the iceberg lies under the docked panel"),
        ("workers-kind-icecannon", ScreenCheck.WorkedAtUnderTheHudFlaw, "the iceberg at top left reaches under the quest card"),
        ("workers-kind-sword", ScreenCheck.WorkedAtUnderTheHudFlaw, "the fire boss at top left reaches under the quest card"),
        ("workers-kind-portalhit", ScreenCheck.WorkedAtUnderTheHudFlaw, "the fire boss lies under the docked panel"),

        // The rock in sight, where nobody stands at it, reaching under the HUD.
        ("skipit-hud", ScreenCheck.WorkedAtUnderTheHudFlaw, "the rock at bottom left lies under the Shop and Bounty buttons"),
    ];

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
        flaws.AddRange(CrowdCheck.Flaws(game));
        AssertNoneButKnown(name, flaws, Known);
    }

    /// <summary>Fails with every flaw that no row of <paramref name="known"/> for this screen excuses, and with every row that
    /// excuses nothing.</summary>
    static void AssertNoneButKnown(string name, List<string> flaws, (string Screen, string Flaw, string Why)[] known)
    {
        var rows = known.Where(row => row.Screen == name).ToList();
        var stale = rows.Where(row => !flaws.Any(flaw => flaw.Contains(row.Flaw, StringComparison.Ordinal)))
            .Select(row => $"no longer seen, so its row comes out of the known flaws: {row.Flaw}").ToList();
        flaws.RemoveAll(flaw => rows.Any(row => flaw.Contains(row.Flaw, StringComparison.Ordinal)));
        flaws.AddRange(stale);
        Assert.True(flaws.Count == 0, string.Join("\n", flaws.Prepend(name)));
    }

    /// <summary>Flaws that the first screens still show, and why; read as <see cref="Known"/> is.</summary>
    static readonly (string Screen, string Flaw, string Why)[] KnownOnTheFirstScreens = [];

    /// <summary>What a new player looks at in his first minute, standing still: the start, and the pusher pad with its crew
    /// hired.</summary>
    [Theory]
    [InlineData("opening-view")]
    [InlineData("boosts-panel")]
    [InlineData("opening-worker-panel")]
    [InlineData("opening-capacity-notice")]
    public void TheFirstScreensShowTheirPadsClearOfTheHud(string name)
    {
        using var game = Gallery.Shots.Single(shot => shot.Name == name).Stage(new(1280, 720));
        var flaws = ScreenCheck.PadsCutByTheHud(game).Select(flaw => $"1280x720 {flaw}").ToList();
        game.Engine.Screen.Pixels = new(960, 540);
        flaws.AddRange(ScreenCheck.PadsCutByTheHud(game).Select(flaw => $"960x540 {flaw}"));
        AssertNoneButKnown(name, flaws, KnownOnTheFirstScreens);
    }
}
