namespace Stonemile.Game.Tests;

public class GalleryTests
{
    /// <summary>Screens where the player pushes the rock, so leaning into it that his head is drawn in the ball.</summary>
    static readonly string[] HeadInTheBall = ["road-0130m", "road-0440m", "road-0720m", "road-0920m", "road-1195m", "road-1200m",
        "workers-at-the-rock", "workers-evolved", "workers-boosters-and-collectors", "hero-at-rock", "opening-first-claim",
        "opening-six-pushers", "opening-gold-full"];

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
        .. HeadInTheBall.Select(screen => (screen, "stands in what is drawn of 'rock': Player",
            "leaning into his push, the player sinks his head into the ball; a step further out, the pushers no longer fill their row")),
        ("opening-capacity-notice", "stands in what is drawn of 'rock': PusherWorker",
            "a pusher on the camera's side of the row presses its head into the ball"),
        ("workers-evolved", CrowdCheck.HeapFlaw,
            "at the moment of the picture two berserkers charging past the ball's far side draw their horned heads against a pusher's"),

        // Crews at their own buildings, north of the road, standing under the top bar and the quest card while the camera frames the
        // rock and those who push it.
        ("workers-at-the-rock", ScreenCheck.HeadUnderTheHudFlaw, "the cannon and capstan crews at their buildings stand under the top bar"),
        ("workers-evolved", ScreenCheck.HeadUnderTheHudFlaw, "the cannon and capstan crews at their buildings stand under the top bar"),
        ("workers-after-the-turn", ScreenCheck.HeadUnderTheHudFlaw, "the cannons' crew at the turn stands under the quest card and the top bar"),

        // From a crew's pad on the rock's island, with its panel docked, the crew's building behind the pad under the HUD: there the
        // camera leans across only to bring the rock beside the panel.
        ("workers-kind-rope", ScreenCheck.WorkedAtUnderTheHudFlaw, "the rope crew's building at top left lies under the quest card"),
        ("workers-kind-cannon", ScreenCheck.WorkedAtUnderTheHudFlaw, "the cannons' fort at the top lies under the road's speed"),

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
