namespace Stonemile.Game.Tests.Workers;

/// <summary>Six pushers as the picture shows them at the ball, round after round: alone, among every kind, and evolved.</summary>
public class PushersAtTheBallTests
{
    /// <summary>Two looks apart: a pusher turning to the ball as it arrives is not yet standing as it pushes.</summary>
    const double Look = 0.5;

    [Theory]
    [InlineData("opening-six-pushers")]
    [InlineData("opening-worker-panel")]
    [InlineData("workers-at-the-rock")]
    [InlineData("workers-evolved")]
    public void EveryPusherPushesAgainstTheBallInSightAndApartFromTheOthers(string screen)
    {
        using var game = Gallery.Stage(screen);
        var (seen, before) = (new SortedSet<string>(), new HashSet<string>());
        // Long enough for each of them to push from several places.
        for (var t = 0.0; t < 40; t += Look)
        {
            var now = CrowdCheck.PushersAtTheBall(game).ToHashSet();
            seen.UnionWith(now.Where(before.Contains));
            before = now;
            game.Wait(Look);
        }
        GalleryTests.AssertNoneButKnown(screen, [.. seen], Known);
    }

    /// <summary>Pushers still drawn in one another at the ball, and why; read as the gallery's known flaws are.</summary>
    static readonly (string Screen, string Flaw, string Why)[] Known =
    [
        ("opening-worker-panel", CrowdCheck.PushesNothingFlaw + ": PusherWorker", FarOuterPlace + "; and the far side's place at "
            + "the player's back, while the player is away at the pads: in the middle of the ball's back in his stead, that pusher "
            + "stood right below the far side's first rank in the picture, the two heads in one column"),
        ("workers-at-the-rock", CrowdCheck.PushesNothingFlaw + ": PusherWorker", FarOuterPlace + "; the view now leans a metre "
            + "down the picture once the crews have come, so that those at the ball's foot and the curse board by the road are framed "
            + "whole, and drawn from there the two outer places on the ball's upper side stand clear of its outline"),
        ("opening-worker-panel", CrowdCheck.InTheBallAsDrawnFlaw + ": PusherWorker",
            "the far side's first place of the scrum lies beyond the ball as this camera sees it: the place steps out until the "
            + "pusher's head shows over the ball's edge, but the edge still cuts off his near arm and shoulder as he pushes, and he "
            + "reads as sunk into the ball's upper right; further out or further round the place moved, the cut stayed as large"),
        .. new[] { "opening-six-pushers", "opening-worker-panel", "workers-at-the-rock", "workers-evolved" }
            .Select(screen => (screen, CrowdCheck.HandsOffTheBallFlaw + ": PusherWorker", GalleryTests.PushersOffTheBall)),
        ("workers-evolved", CrowdCheck.AgainstThePlayerFlaw + ": PusherWorker",
            "the near side's first place of the evolved scrum lies a little over 2 m from the player's at the middle of the ball's "
            + "back, and the larger evolved head pushing there is drawn just under a head's width from his"),
    ];

    const string FarOuterPlace = "the far side's outer place lies a body beyond the first rank's, where the ball would hide one "
        + "who stood against it, and he is drawn clear of the ball at the looks at which the first rank's pusher has gone for his "
        + "drink before him";

    /// <summary>
    /// The pushers and the berserkers, who share the ball's sides, among every crew at the rock, round after round, with the road
    /// running across the picture and up it: at no moment are two of them, or one and the player, drawn one on the other's
    /// shoulders or with a head in the other's body, at the ball, walking to it or away for a drink, charging, thrown back or
    /// waiting; nor is one drawn in the gold behind the player. The places must hold at every moment, not only at the one the
    /// gallery catches, which the other crews' timings move.
    /// </summary>
    [Theory]
    [InlineData("workers-at-the-rock")]
    [InlineData("workers-after-the-turn")]
    [InlineData("workers-evolved")]
    [InlineData("opening-six-pushers")]
    public void NoPusherIsDrawnInAnotherAtAnyMoment(string screen)
    {
        using var game = Gallery.Stage(screen);
        GalleryTests.AssertNoneButKnown(screen, GalleryTests.SeenAtSomeMoment(game, () => CrowdCheck.PushersOverOneAnother(game)), KnownAtSomeMoment);
    }

    /// <summary>
    /// The pushers and the berserkers round the rock, where it rolls past the pads beside the road's start and beyond: at no moment
    /// does one drink, wait or lie on a pad's plate or over its sign. A pad is ground for whoever uses it, not for the crews.
    /// </summary>
    [Theory]
    [InlineData("workers-boosters-and-collectors")]
    [InlineData("opening-six-pushers")]
    [InlineData("workers-at-the-rock")]
    [InlineData("workers-evolved")]
    public void NoneOfTheCrewStandsOnAPadAtAnyMoment(string screen)
    {
        using var game = Gallery.Stage(screen);
        GalleryTests.AssertNoneButKnown(screen, GalleryTests.SeenAtSomeMoment(game, () => CrowdCheck.CrewOnPads(game)), KnownOnPads);
    }

    /// <summary>Crews standing on a pad at some moment of the round, and why; read as the gallery's known flaws are.</summary>
    static readonly (string Screen, string Flaw, string Why)[] KnownOnPads =
    [
        ("workers-evolved", CrowdCheck.OnPadFlaw + ": HeadWorker", BerserkersOnTheWindPad),
    ];

    const string BerserkersOnTheWindPad = "the wind wheel's pad lies beside the road north of the rock on this screen, over the "
        + "north flank's outermost line, and the evolved berserkers' bodies are larger: one waiting there stands before the "
        + "plate, drawn up over its icon, or on it, the pad's near rim reaching in to where he lands, so that no place on his "
        + "line short of it is clear; beyond it his round grew so long that the crew struck an eighth less often, and turned "
        + "aside he waited on the next line, behind the one who lies there";

    /// <summary>Pushers drawn in one another at some moment of the round, and why; read as the gallery's known flaws are.</summary>
    static readonly (string Screen, string Flaw, string Why)[] KnownAtSomeMoment =
    [
        .. new[] { "workers-at-the-rock", "workers-evolved", "opening-six-pushers", "workers-after-the-turn" }
            .Select(screen => (screen, " " + CrowdCheck.WalkingMark, Walkers)),
        .. new[] { "workers-at-the-rock", "workers-evolved" }
            .Select(screen => (screen, CrowdCheck.BerserkersInAHeapFlaw + ": HeadWorker", BerserkersSideBySide)),
        ("workers-evolved", CrowdCheck.GoldInAFigureFlaw + ": PusherWorker",
            "a pusher who comes to his own side's places from the other side walks round behind the rows, and the way round, "
            + "further out for the larger evolved bodies, passes over the gold"),
        ("workers-evolved", " and Player", EvolvedBesideThePlayer),
        ("workers-evolved", " HeadWorker 1 in PusherWorker", EvolvedHeads),
        ("workers-evolved", CrowdCheck.OnShouldersFlaw + ": PusherWorker", EvolvedHeads),
        ("workers-evolved", CrowdCheck.HeadInAnothersBodyFlaw + ": PusherWorker", EvolvedHeads),
        ("workers-after-the-turn", CrowdCheck.HeadInAnothersBodyFlaw + ": HeadWorker", BerserkerAndWalker),
        ("workers-at-the-rock", " and HeadWorker 1",
            "the second berserker, thrown back on the near flank's first line, lands a body beyond a pusher at the first rank's "
            + "outer place, and his horns are drawn over the pusher's head"),
    ];

    /// <summary>Why berserkers on the same flank stand with their heads drawn into each other.</summary>
    const string BerserkersSideBySide = "with the road running across the picture the flank's three lines run straight out from the "
        + "ball side by side, about 1.45 m apart along the road, and a horned head is drawn about as wide as that: two waiting or "
        + "lying on neighbouring lines at once are drawn horn in helmet. Lines fanned out from one another ran the outermost into "
        + "the stick pushers lying by the pullers' bar, the bard's ring and the cannons' pad's sign. Nor does waiting at depths "
        + "of their own part them: with the middle line's places 0.8 or 1.6 m nearer the ball, as near pairs were found, most "
        + "of them lying where the blow throws them, as far out on every line, and the camera, looking down, draws two 2.2 m "
        + "apart in depth still horn in helmet; the nearer places also put one over the wind pad's and the cannons' signs";

    const string Walkers = "those who walk between their place at the ball and their drink pass behind or before others who "
        + "push or drink on their side, and are drawn over them for a moment";

    const string EvolvedHeads = "an evolved pusher's head, in the plumed helmet, is drawn about 1.8 times as wide as an ordinary "
        + "pusher's, an evolved berserker's, horns and all, about 1.5 times; the pushers' places at the ball stand apart for the "
        + "head only as far round the ball as the row ends short of the berserkers' first line, and the berserkers' lines for a "
        + "body 1.25 times as large, since lines spread for the horns run into the pullers' bar: pushing, waiting or lying there, "
        + "their heads are drawn on one another's shoulders and in one another's bodies";

    const string BerserkerAndWalker = "a pusher walking between the ball and his drink passes a berserker lying or waiting on the "
        + "flank's first line, and is drawn over him";

    const string EvolvedBesideThePlayer = "an evolved pusher, drawn larger, pushes in the first rank beside the player on the near "
        + "side, where the berserkers' first line leaves him no further round the ball to step, and the player's head is drawn "
        + "on his shoulders";

    /// <summary>
    /// The crew of six, just hired, as the picture shows it from its door to the ball and at work there while the player is away:
    /// at no moment are its heads drawn in a knot, neither as it walks down nor as some come round the back of the ball to the
    /// places on its other side while others already push.
    /// </summary>
    [Theory]
    [InlineData("opening-worker-panel")]
    [InlineData("opening-capacity-notice")]
    public void TheNewCrewNeverWalksInAKnot(string screen)
    {
        using var game = Gallery.Stage(screen);
        var seen = new SortedSet<string>();
        // Long enough for all of them to come out, walk down and go round for a drink and back.
        for (var t = 0.0; t < 30; t += Look / 2)
        {
            seen.UnionWith(CrowdCheck.KnotsDrawn(CrowdCheck.AsPictured(game)));
            game.Wait(Look / 2);
        }
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    /// <summary>
    /// Pushers who walk round the ball between their work and their rest, round after round, as the picture shows them: nobody's
    /// head is drawn sunk into the ball's side as he passes.
    /// </summary>
    [Theory]
    [InlineData("opening-six-pushers")]
    [InlineData("opening-capacity-notice")]
    [InlineData("workers-at-the-rock")]
    public void NobodyWalksRoundTheBallWithHisHeadInIt(string screen)
    {
        using var game = Gallery.Stage(screen);
        var seen = new SortedSet<string>();
        // Each look lets some seconds pass: long enough for each of them to walk round from one side to the other.
        for (var look = 0; look < 6; look++)
            seen.UnionWith(CrowdCheck.Flaws(game).Where(flaw => flaw.StartsWith("stands in what is drawn of 'rock': PusherWorker", StringComparison.Ordinal)));
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }
}
