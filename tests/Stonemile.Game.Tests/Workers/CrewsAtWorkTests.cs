namespace Stonemile.Game.Tests.Workers;

/// <summary>Crews as the picture shows them, round after round: each kind where it works, waits, carries and lies.</summary>
public class CrewsAtWorkTests
{
    /// <summary>The crowd check looks twice, a moment apart; between one check and the next the game runs on this long besides.</summary>
    const double Look = 0.6;

    /// <summary>What keeps a crowd from being counted.</summary>
    static readonly string[] Counted = [CrowdCheck.HeapFlaw, CrowdCheck.HiddenFlaw, CrowdCheck.InOneAnotherFlaw, CrowdCheck.BowAcrossOthersFlaw];

    [Theory]
    [InlineData("workers-station-wood", "CuttingWorker")]
    [InlineData("workers-station-stone", "CuttingWorker")]
    [InlineData("workers-kind-icehammer", "IceHammerWorker")]
    [InlineData("workers-at-the-iceberg", "IceHammerWorker")]
    [InlineData("workers-kind-icehead", "IceHeadWorker")]
    [InlineData("workers-at-the-iceberg", "IceHeadWorker")]
    [InlineData("workers-kind-icehead", "IceHeadWorker", 11.7)]
    [InlineData("workers-at-the-iceberg", "IceHeadWorker", 13.3)]
    [InlineData("raid-training", "RaidSwordWorker")]
    [InlineData("workers-kind-sword", "SwordWorker")]
    [InlineData("workers-kind-archer", "ArcherWorker")]
    [InlineData("workers-at-the-boss", "ArcherWorker")]
    public void NoneOfAKindHeapsUpOrHidesAnother(string screen, string kind, double later = 0)
    {
        using var game = Gallery.Stage(screen);
        // Some rounds on as well, where the crew stands otherwise: a place of its own for each holds at any moment.
        game.Wait(later);
        var seen = new List<string>();
        // Long enough for each of them to work and carry several loads.
        for (var checks = 0; checks < 30; checks++)
        {
            seen.AddRange(CrowdCheck.Flaws(game).Where(flaw => flaw.Contains(kind, StringComparison.Ordinal)
                && Counted.Any(flaw.StartsWith)));
            game.Wait(Look);
        }
        GalleryTests.AssertNoneButKnown(later == 0 ? screen : $"{screen}, {later} s on", seen, Known);
    }

    /// <summary>
    /// Each crew wherever it works, waits and walks, looked at every moment for a minute: no two of it, nor one and the player,
    /// drawn one behind the other from the camera less than a figure's height apart, nor with a head in another's body. Their
    /// places must hold whatever the other crews do, not only at the moment that the gallery catches.
    /// </summary>
    [Theory]
    [InlineData("workers-kind-stickpush", typeof(StickPushWorker))]
    [InlineData("workers-at-the-rock", typeof(StickPushWorker), typeof(RopeWorker))]
    [InlineData("workers-evolved", typeof(StickPushWorker), typeof(RopeWorker))]
    [InlineData("workers-kind-rope", typeof(RopeWorker))]
    [InlineData("raid-training", typeof(RaidSwordWorker), typeof(RaidArcherWorker), typeof(RaidShooterWorker), typeof(RaidIceWizardWorker),
        typeof(RaidFireWizardWorker))]
    [InlineData("raid-fight", typeof(RaidSwordWorker), typeof(RaidArcherWorker))]
    [InlineData("workers-kind-archer", typeof(ArcherWorker))]
    [InlineData("workers-kind-groundhit", typeof(GroundHitWorker))]
    [InlineData("workers-kind-icewizard", typeof(IceWizardWorker))]
    [InlineData("workers-kind-icehammer", typeof(IceHammerWorker))]
    [InlineData("workers-kind-icebomber", typeof(IceHeadWorker), typeof(IceHammerWorker))]
    [InlineData("workers-kind-sword", typeof(SwordWorker))]
    public void NoneOfACrewStandsBehindAnotherAtAnyMoment(string screen, params Type[] kinds)
    {
        using var game = Gallery.Stage(screen);
        GalleryTests.AssertNoneButKnown(screen, GalleryTests.SeenAtSomeMoment(game, () => CrowdCheck.CrewOverOneAnother(game, kinds)), KnownAtSomeMoment);
    }

    const string InsideTheNearBar = "the near bar's crew hauls from its inner side, facing the camera with the bar before them, and "
        + "the near side's rope workers haul some 2 m further in, behind them as the camera sees it: at some moments the larger "
        + "evolved head of a puller is drawn in the body of the rope worker behind him";

    /// <summary>Crews drawn one behind the other at some moment, and why; read as the gallery's known flaws are.</summary>
    static readonly (string Screen, string Flaw, string Why)[] KnownAtSomeMoment =
    [
        ("workers-evolved", CrowdCheck.OneBehindTheOtherFlaw + ": RopeWorker", RopeWorkersComingUp),
        ("workers-evolved", CrowdCheck.HeadInAnothersBodyFlaw + ": StickPushWorker 2 in RopeWorker 2", InsideTheNearBar),
        .. new[] { CrowdCheck.OneBehindTheOtherFlaw, CrowdCheck.HeadInAnothersBodyFlaw }.Select(flaw => ("workers-kind-archer",
            flaw + ": ArcherWorker", "seen at some moments, two archers drawn one behind the other with a head in the other's body; "
            + "their lanes run up the picture toward the boss, but why two of them come into one column is not yet read from "
            + "where they stand")),
        .. new[] { CrowdCheck.OneBehindTheOtherFlaw, CrowdCheck.HeadInAnothersBodyFlaw, CrowdCheck.BodiesInOneAnotherFlaw }.Select(flaw =>
            ("workers-kind-icewizard", flaw + ": IceWizardWorker",
                "the wizards stand in three rows across the picture; one walking to his next place, taken as far as a spot drawn "
                + "on their ground, passes behind or before those who cast, and the tall hats are drawn in the robes behind")),
    ];

    const string RopeWorkersComingUp = "the rope workers haul in pairs, one behind the next along the road, each on a line of its "
        + "own; at some moments one walking up from the ropewalk to a place further along passes behind one who hauls nearer the "
        + "ball, and the larger evolved bodies, knocked off their ropes, sit up with a head over the next one's legs";

    /// <summary>
    /// The stations' crews round after round, on their way to their work and back to the pile with loads: none carries his axe, pick
    /// or rod with its head down on the ground before his feet, where he reads as striking bare ground.
    /// </summary>
    [Theory]
    [InlineData("workers-station-wood")]
    [InlineData("workers-station-stone")]
    [InlineData("workers-station-fish")]
    public void StationCrewsCarryTheirToolsOffTheGround(string screen)
    {
        using var game = Gallery.Stage(screen);
        var seen = new SortedSet<string>();
        for (var checks = 0; checks < 20; checks++)
        {
            seen.UnionWith(CrowdCheck.Flaws(game).Where(flaw => flaw.StartsWith(CrowdCheck.ToolOnTheGroundFlaw, StringComparison.Ordinal)));
            game.Wait(Look);
        }
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    /// <summary>Crews that still hide one of their own at some look, and why; read as the gallery's known flaws are.</summary>
    static readonly (string Screen, string Flaw, string Why)[] Known =
    [
        ("workers-kind-sword", "hidden from the camera: SwordWorker",
            "a sword worker thrown back by the boss lies where a piece that the boss dropped has landed between him and the camera"),
    ];

    /// <summary>
    /// Berserkers thrown back from the ball round after round, seen along the road, across it and larger once evolved: each lies on
    /// ground of his own, with ground between him and the next one down, not in a heap of three side by side.
    /// </summary>
    [Theory]
    [InlineData("workers-at-the-rock")]
    [InlineData("workers-evolved")]
    [InlineData("workers-after-the-turn")]
    public void BerserkersThrownBackLieApart(string screen)
    {
        using var game = Gallery.Stage(screen);
        var seen = new List<string>();
        for (var checks = 0; checks < 20; checks++)
        {
            seen.AddRange(CrowdCheck.Flaws(game).Where(flaw => flaw.StartsWith(CrowdCheck.LyingInOthersFlaw, StringComparison.Ordinal)
                && flaw.Contains(nameof(HeadWorker), StringComparison.Ordinal)));
            game.Wait(Look);
        }
        GalleryTests.AssertNoneButKnown(screen, [.. seen.Distinct()], KnownLying);
    }

    /// <summary>
    /// Pullers knocked off the pole's bars round after round, along the road and across it, larger once evolved: each lies on ground
    /// of his own, not side by side with the one from the next handle.
    /// </summary>
    [Theory]
    [InlineData("workers-kind-stickpush")]
    [InlineData("workers-at-the-rock")]
    [InlineData("workers-evolved")]
    [InlineData("workers-after-the-turn")]
    public void PullersKnockedOffLieApart(string screen)
    {
        using var game = Gallery.Stage(screen);
        var seen = new List<string>();
        for (var checks = 0; checks < 20; checks++)
        {
            seen.AddRange(CrowdCheck.Flaws(game).Where(flaw => flaw.StartsWith(CrowdCheck.LyingInOthersFlaw, StringComparison.Ordinal)
                && flaw.Contains(nameof(StickPushWorker), StringComparison.Ordinal) && !flaw.Contains(nameof(HeadWorker), StringComparison.Ordinal)));
            game.Wait(Look);
        }
        GalleryTests.AssertNoneButKnown(screen, [.. seen.Distinct()], KnownPullers);
    }

    /// <summary>
    /// The pole's bars round after round, along the road and across it, larger once evolved: each is drawn lying across the picture,
    /// not up and down it as a post would stand, and only while a puller hauls at it, not with all of its pullers lying where they
    /// fell.
    /// </summary>
    [Theory]
    [InlineData("workers-kind-stickpush")]
    [InlineData("workers-at-the-rock")]
    [InlineData("workers-evolved")]
    [InlineData("workers-after-the-turn")]
    public void ThePolesBarsLieAcrossThePictureInTheirPullersHands(string screen)
    {
        using var game = Gallery.Stage(screen);
        var seen = new SortedSet<string>();
        // Long enough for each puller to haul, fall and come back twice.
        for (var checks = 0; checks < 40; checks++)
        {
            seen.UnionWith(CrowdCheck.BarsAstray(game));
            game.Wait(Look);
        }
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    /// <summary>
    /// The pole's bars frame by frame through whole rounds at the rock, evolved and across the road: as the last of a bar's pullers
    /// is knocked off it, and as the first comes back, it fades out or in over several frames, never popping out or in at once.
    /// </summary>
    [Theory]
    [InlineData("workers-kind-stickpush")]
    [InlineData("workers-evolved")]
    [InlineData("workers-after-the-turn")]
    public void ThePolesBarsFadeOutAndInRatherThanPop(string screen)
    {
        // A bar fading over a few tenths of a second moves by a small part of itself from one frame to the next.
        const float MostInAFrame = 0.4f;
        using var game = Gallery.Stage(screen);
        var (seen, last) = (new SortedSet<string>(), CrowdCheck.BarsShown(game));
        for (var frames = 0; frames < 600; frames++)
        {
            game.Wait(1 / 30.0);
            var now = CrowdCheck.BarsShown(game);
            foreach (var (side, from, to) in new[] { ("+z", last.TowardPlus, now.TowardPlus), ("-z", last.TowardMinus, now.TowardMinus) })
            {
                if (MathF.Abs(to - from) > MostInAFrame)
                    seen.Add($"the bar toward {side} went from {from:0.00} to {to:0.00} drawn in one frame");
            }
            last = now;
        }
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    /// <summary>Pullers who still lie in one another at some look, and why; read as the gallery's known flaws are.</summary>
    static readonly (string Screen, string Flaw, string Why)[] KnownPullers =
    [
        ("workers-after-the-turn", CrowdCheck.LyingInOthersFlaw + ": StickPushWorker",
            "with the road running up the picture, a puller knocked off the straight bar's inner handle lies a step before a rope "
            + "worker coming to his lane past the bar"),
        ("workers-evolved", CrowdCheck.LyingInOthersFlaw + ": RopeWorker",
            "an evolved rope worker, drawn a quarter larger, knocked off his rope at the near end of the front pair sits up with his "
            + "head over a puller lying beside the near bar's outer end"),
    ];

    /// <summary>
    /// Every crew that a blow knocks down, looked at a frame apart for whole rounds: thrown back, none is drawn stretched out flat
    /// high in the air over the others, where he read as a body falling dead. Berserkers and pullers at the ball, rope workers whose
    /// rope snaps, the ice crews and the boss's sword workers.
    /// </summary>
    [Theory]
    [InlineData("workers-at-the-rock")]
    [InlineData("workers-evolved")]
    [InlineData("workers-after-the-turn")]
    [InlineData("workers-at-the-iceberg")]
    [InlineData("workers-at-the-boss")]
    public void NoneIsThrownFlatThroughTheAir(string screen)
    {
        using var game = Gallery.Stage(screen);
        var seen = new HashSet<string>();
        for (var frames = 0; frames < 300; frames++)
        {
            seen.UnionWith(CrowdCheck.AsPictured(game).FlatInTheAir);
            game.Wait(1 / 30.0);
        }
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    /// <summary>Berserkers who still lie in a heap at some look, and why; read as the gallery's known flaws are.</summary>
    static readonly (string Screen, string Flaw, string Why)[] KnownLying =
    [
        ("workers-at-the-rock", CrowdCheck.LyingInOthersFlaw,
            "with the road running across the picture, the flank's three lines run straight out side by side along the road, "
            + "about 1.5 m apart, as far as the near side's pusher out on the flank and the stick pushers in front leave them: "
            + "two thrown back on neighbouring lines lie with too little ground between them, and the last beside a stick pusher"),
        ("workers-evolved", CrowdCheck.LyingInOthersFlaw,
            "the evolved, drawn larger, thrown back on the flank's two lines nearest the pullers' bar lie at some looks with too "
            + "little ground between them, or beside a puller knocked off the bar's outer end"),
        ("workers-after-the-turn", CrowdCheck.LyingInOthersFlaw,
            "with the road running up the picture, those thrown back on one flank lie one above the other, the two nearest the "
            + "pullers' bar at some looks with too little ground between"),
    ];

    /// <summary>
    /// A station's crew round after round, at the work, at the pile and on the way between: none drawn in another, as two at one
    /// tree or a fisher walking back past the next one's spot were.
    /// </summary>
    [Theory]
    [InlineData("workers-station-wood")]
    [InlineData("workers-station-fish")]
    public void NoneOfAStationsCrewIsDrawnInAnother(string screen)
    {
        using var game = Gallery.Stage(screen);
        var seen = new List<string>();
        // Each look runs through a whole round; the crew's sites are drawn afresh each time.
        for (var rounds = 0; rounds < 4; rounds++)
            seen.AddRange(CrowdCheck.AtTheStations(game).Where(flaw => flaw.StartsWith(CrowdCheck.CrewInOneAnotherFlaw, StringComparison.Ordinal)));
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    /// <summary>
    /// The fishers through several casts each: every line runs from the tip of its rod, wherever the hand holds it, out over the
    /// water in a lane of its own to a float, not from the air beside him, back over the pier or to nothing at all.
    /// </summary>
    [Fact]
    public void FishersLinesRunFromTheirRodsToTheirFloats()
    {
        using var game = Gallery.Stage("workers-station-fish");
        string[] wanted = [CrowdCheck.LineOverPierFlaw, CrowdCheck.LineEndsInNothingFlaw, CrowdCheck.LineOffTheRodFlaw];
        var seen = new List<string>();
        for (var rounds = 0; rounds < 4; rounds++)
            seen.AddRange(CrowdCheck.AtTheStations(game).Where(flaw => wanted.Any(flaw.StartsWith)));
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    /// <summary>
    /// Crews round after round as the rock rolls on, none drawn in what he works: a stick puller who falls from his handle neither
    /// lies in the pole's bar nor lunges up through it, and no evolved gun, drawn larger, reaches a gunner of the other row. The
    /// crossbow's bolt, stuck in the rock with its rope, is another crew's, and is put away. At the boss, no sword worker stands with
    /// his shield in the boss's hands or axe, which reach out to his sides, nor walks round him through them. No fisher stands on a
    /// post of the pier, which rises over its planks at their edges.
    /// </summary>
    [Theory]
    [InlineData("workers-at-the-rock", "stands in what is drawn of 'rock': StickPushWorker")]
    [InlineData("workers-evolved", "stands in what is drawn of 'rock': StickPushWorker")]
    [InlineData("workers-evolved", CrowdCheck.InMachineFlaw + ": CannonWorker")]
    [InlineData("workers-at-the-boss", CrowdCheck.AgainstTheBossFlaw)]
    [InlineData("workers-kind-sword", CrowdCheck.AgainstTheBossFlaw)]
    [InlineData("workers-station-fish", "stands on a post of a pier")]
    public void NoneOfACrewIsDrawnInWhatItWorks(string screen, string flaw)
    {
        using var game = Gallery.Stage(screen);
        var seen = new List<string>();
        for (var checks = 0; checks < 30; checks++)
        {
            game.Get<CrossbowWorkerManager>().arrowObject.Hide();
            seen.AddRange(CrowdCheck.Flaws(game).Where(found => found.StartsWith(flaw, StringComparison.Ordinal)));
            game.Wait(Look);
        }
        GalleryTests.AssertNoneButKnown(screen, [.. seen.Distinct()], KnownInWhatItWorks);
    }

    /// <summary>Crewmen still drawn in what they work at some look, and why; read as the gallery's known flaws are.</summary>
    static readonly (string Screen, string Flaw, string Why)[] KnownInWhatItWorks =
    [
        ("workers-kind-sword", CrowdCheck.AgainstTheBossFlaw,
            "with all six of the crew out of doors, one swordsman waits before the boss's west side, where the trident that the "
            + "boss holds out on that side comes within his reach"),
    ];

    /// <summary>
    /// Sword workers thrown back by their blows at the boss, round after round, with the player watching from where the blows throw
    /// them straight back: each lies where there is room, none of them in the player.
    /// </summary>
    [Fact]
    public void SwordWorkersThrownBackLieClearOfThePlayer()
    {
        using var game = Gallery.Stage("workers-at-the-boss");
        var (player, room) = (game.Player.Node, PlayerContent.CrowdRadius + WorkerArea.ArmedRadius);
        var workers = game.Scene.FindAll<SwordWorker>();
        var lying = new List<string>();
        for (var step = 0; step < 300; step++)
        {
            game.Wait(0.1);
            lying.AddRange(workers.Where(worker => worker.State?.GetType().Name == "FallState"
                    && worker.Node.Position.DistanceTo(player.Position) is var apart && apart < room)
                .Select(worker => $"{worker.Node.Position.DistanceTo(player.Position):0.00} m from the player at step {step}"));
        }
        Assert.True(lying.Count == 0, string.Join("\n", lying.Distinct()));
    }
}
