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

        ("workers-evolved", CrowdCheck.OnShouldersFlaw + ": Player", EvolvedBesideThePlayer),
        ("workers-evolved", CrowdCheck.KnotDrawnFlaw + ": PusherWorker",
            "on the near side two evolved pushers walking from their drinks to the first rank pass through the one who pushes "
            + "in the second rank, and the three gold helmets are drawn pressed into one lump"),
        ("workers-after-the-turn", CrowdCheck.HeroPressedFlaw + ": CannonMinion",
            "with the road running up the picture, the cannon minion stands out on the ball's east flank beside the pushers' "
            + "drinking places, and a pusher walking back to the ball passes him at the moment of the picture"),


        // The stick pushers' column behind the ball, whose places are the rock's own, reaching onto the wind wheel's pad north of the
        // road.
        ("workers-evolved", CrowdCheck.OnPadFlaw + ": StickPushWorker", "the stick pushers' column behind the ball reaches onto the wind wheel's pad"),
        ("workers-evolved", CrowdCheck.BodiesInOneAnotherFlaw + ": StickPushWorker",
            "the stick pushers' column behind the ball reaches onto the wind wheel's pad, where the north flank's first line of "
            + "evolved berserkers, drawn larger, waits beside it, and a berserker there is drawn behind a stick pusher"),
        ("workers-at-the-rock", CrowdCheck.OnPadFlaw + ": StickPushWorker", "the stick pushers' column behind the ball reaches onto the wind wheel's pad"),

        // The rope workers' ropes run in from their row ahead of the rock to the front of the ball, past the pole that the pullers
        // haul at between them; from the camera each rope from the row's ends is drawn over a puller there for as long as it is taut.
        ("workers-at-the-rock", CrowdCheck.RopeAcrossFlaw + ": RopeWorker",
            "the rope from the southern end of the row runs in past the near bar, over a puller lying knocked back from it"),
        ("workers-evolved", CrowdCheck.RopeAcrossFlaw + ": RopeWorker",
            "the ropes from both ends of the row run in past the bars, over the pullers lying knocked back from them, the slanted "
            + "far bar's inner end nearest the ropes"),
        ("workers-after-the-turn", CrowdCheck.RopeAcrossFlaw + ": RopeWorker",
            "with the road running up the picture, a rope from the row runs down it to the ball over a puller at the bar beside it"),

        // Seen since the pullers' bars and the near side's second-rank place changed together, which moved when each pusher comes
        // to his place and goes for his drink.

        // Since the player pushes from a longer step out, clear of the ball's outline, the crews at the rock come to their places
        // and go for their drinks at other moments than before, and the gallery catches them elsewhere.
        ("workers-boosters-and-collectors", CrowdCheck.LyingInOthersFlaw + ": HeadWorker",
            "a berserker thrown back on the far flank lands a step from a pusher walking to his place there"),
        ("workers-boosters-and-collectors", CrowdCheck.OnPadFlaw + ": HeadWorker",
            "a berserker walking back to his lane on the far flank passes in front of the cannons' pad's sign north of the road"),

        // The camera frames the opening's crowd from nearer than the road's screens, and from nearer the ball's near side bulges
        // further over its outline; a longer step out, the player's fists would be drawn off the ball.

        // A hero beside the player who stands on a crew's pad keeps his own side of the player, and on the right the crew's panel
        // docks over him: sent to a stand on the open side, he would walk across in front of the player, over the pad, each time
        // the panel opens, and stand among the crew there.
        ("workers-kind-pusher", CrowdCheck.HeroUnderADockFlaw + ": Orion",
            "Orion's place beside the player on the pushers' pad lies under the docked panel's left edge"),
        ("workers-kind-crossbow", CrowdCheck.HeroUnderADockFlaw + ": Orion",
            "Orion's place beside the player on the crossbow's pad reaches under the docked panel's left edge"),
        ("workers-kind-head", CrowdCheck.HeroUnderADockFlaw + ": Orion",
            "Orion's place beside the player on the berserkers' pad reaches under the docked panel's left edge"),
        ("workers-kind-stickpush", CrowdCheck.HeroUnderADockFlaw + ": Orion",
            "Orion's place beside the player on the pullers' pad reaches under the docked panel's left edge, the camera framing "
            + "those at the near bar, slanted ahead of the ball, a little higher up the picture"),

        // Rope workers who lean back along their ropes, and boosters standing off the berserkers' lanes, drawn over the figure
        // before them.
        ("workers-boosters-and-collectors", CrowdCheck.InABoosterFlaw + ": HeadWorker at (-4.2, ",
            "the bard plays to a berserker waiting out on his lane, and stands off the lanes, as near as that lets him, a step "
            + "behind the berserker as the camera looks, whose horn is drawn over the lute"),
        ("workers-evolved", CrowdCheck.LeaningFlatFlaw + ": RopeWorker",
            "the rope workers' row runs up the picture, one behind the next, and each leans back along his rope out over the back of "
            + "the one behind, the larger evolved bodies most; leaning less, or standing, each head was drawn in the next one's body "
            + "instead"),

        // At the road's start the cannons' pad lies beside the road north of the rock, where the berserkers' lines on that flank
        // run out to their furthest waiting places.
        ("workers-boosters-and-collectors", ScreenCheck.SignOverHeadFlaw + ": '200*' over HeadWorker", BerserkersOnTheCannonsPad),
        ("workers-boosters-and-collectors", ScreenCheck.SignOverBodyFlaw + ": HeadWorker under the sign of 'pad.Cannon'", BerserkersOnTheCannonsPad),
        ("workers-boosters-and-collectors", CrowdCheck.OnPadFlaw + ": HeadWorker", BerserkersOnTheCannonsPad),
        ("workers-boosters-and-collectors", CrowdCheck.HeapFlaw + ": HeadWorker",
            "the three berserkers of the north flank, one walking out to wait and two lying, are drawn touching, heads to horns, "
            + "the lines on that flank lying so near together along the road that lying bodies fill the ground between"),

        // The rope workers' row ahead of the rock stands across the road, from kerb to kerb, where the rails of the ice stretch
        // behind the rock run at knee height: the row's ends stand on them, the rail drawn through their legs.
        ("workers-at-the-rock", CrowdCheck.AcrossARailFlaw + ": RopeWorker",
            "the rope workers at the ends of their row ahead of the rock stand on the rails of the stretch it has left behind"),
        ("workers-evolved", CrowdCheck.AcrossARailFlaw + ": RopeWorker",
            "the rope workers at the ends of their row ahead of the rock stand on the rails of the stretch it has left behind"),
        ("workers-kind-rope", CrowdCheck.AcrossARailFlaw + ": RopeWorker",
            "the rope worker at the southern end of the row ahead of the rock stands by a rail of the stretch it has left behind, "
            + "and, knocked off his rope, sits up there with the rail drawn across his body"),

        // Knocked-down workers sit up where they land, where before they lay flat, and a body sitting up stands taller in the
        // picture than one lying.
        ("workers-at-the-iceberg", CrowdCheck.LyingInOthersFlaw + ": IceHammerWorker",
            "the hammer workers fall back only a short step, and one knocked back sits up with his boots drawn over the helmet of "
            + "the next, who stands in the gap beside him"),
        ("workers-evolved", CrowdCheck.HeadInAnothersBodyFlaw + ": RopeWorker",
            "the rope workers' row runs up the picture, one behind the next; one knocked off his rope sits up where he lands, and "
            + "the next one, drawn larger once evolved, hauls with his head over the sitter's body"),

        // Each gunner stands straight behind his gun's breech, where the battery's posts leave him room; aimed toward the camera,
        // the barrel is drawn across his legs. Set beside the breech or further back, the gunners stood in the next guns.
        ("workers-kind-cannon", CrowdCheck.AstrideHisGunFlaw, GunsAimedAtTheirGunners),
        ("workers-at-the-rock", CrowdCheck.AstrideHisGunFlaw, GunsAimedAtTheirGunners),
        ("workers-evolved", CrowdCheck.AstrideHisGunFlaw, GunsAimedAtTheirGunners),


        // Berserkers thrown back from the ball onto the rock's flank, where they still lie against a neighbour when the road runs up
        // the picture.

        // Nuggets landing behind the pushing player: those out on the patch's far side lie under the feet of the pusher beside it.
        ("workers-evolved", CrowdCheck.GoldInAFigureFlaw + ": PusherWorker",
            "an evolved pusher, drawn larger, drinks beside the far end of the gold's landing ground, his body drawn over the "
            + "nuggets behind him"),

        // Nuggets landing behind the pushing player, within the reach of a larger magnet: with the built-in one, those that land
        // nearest him lie against his cape, and those out on the patch's far side under the feet of the pusher beside it.

        // The hand that points at the map's button lies beside the list of balances, over the world.
        ("opening-every-currency", ScreenCheck.WorkedAtUnderTheHudFlaw + ": 'rock' under picture 'map.finger'",
            "with every balance shown the map's row stands level with the top of the rock, and the hand beside its pill reaches "
            + "over the rock's upper rim"),

        // Crewmen at their work drawn under a pad's sign, which stands on the ground before them.
        ("workers-at-the-rock", ScreenCheck.SignOverBodyFlaw + ": StickPushWorker under the sign of 'pad.Wind'",
            "a stick pusher at the rock, which lies beside the wind wheel's pad on this screen, stands behind the pad's sign"),
        ("workers-evolved", ScreenCheck.SignOverBodyFlaw + ": StickPushWorker under the sign of 'pad.Wind'",
            "a stick pusher at the rock, which lies beside the wind wheel's pad on this screen, stands behind the pad's sign"),

        ("workers-kind-icegroupwizard", ScreenCheck.SignAcrossABuildingFlaw,
            "the ice hammers' staked plot, whose solid now reaches past its side rope, turns the player round it onto the council's "
            + "pad a little further south; the camera, framing the ring with him, brings the hammers' locked plate, which stands "
            + "just north of the ring, down onto its top edge"),
        ("workers-kind-icegroupwizard", ScreenCheck.WorkedAtUnderTheHudFlaw + ": the crew's building 'area.IceGroupWizard' under panel 'quest'",
            "the council's orb, on its stand at the ring's far side, reaches some 15 pixels under the quest card's lower right "
            + "corner with the player on the pad's south half, where he comes onto it round the ice hammers' staked plot, which stops him"),

        // Signs that still lie over the building that they belong to.
        ("opening-asleep", "stands in what is drawn of 'scenery at (8.0, 11.1)': TempWorker",
            "the sleeper nearest home, on his last steps in at the pushers' door, walks by the boulder and the pots beside it, "
            + "under the HUD's pill"),
        ("opening-asleep", ScreenCheck.SignOverItsBuildingFlaw + " 'area.Pusher'",
            "the sleeping crew's \"Zzz\" hangs before its house's front, and the house stands at the top of the picture, where a sign "
            + "raised over its roof would lie under the top bar"),
        ("progression-farms", ScreenCheck.NameOnAPlateFlaw + ": sign of 'farm.Prestige'",
            "the prestige farm's roof lies under the quest cards, so its stock stands at its door, just over the farm's own pad; no "
            + "place beside the roof lies near enough, and with the stock faded the farm, mostly in the open, shows no stock"),

        // Crews at their own buildings, north of the road, standing under the top bar and the quest card while the camera frames the
        // rock and those who push it.
        ("workers-at-the-rock", ScreenCheck.HeadUnderTheHudFlaw,
            "the cannons' bastion, grown to hold six guns apart, reaches under the settings button, and a gunner of its back row, "
            + "drawn in as near to the front row as lets no gun stand in another, stands there"),
        ("workers-after-the-turn", ScreenCheck.HeadUnderTheHudFlaw,
            "the camera leans as the player starts to push, before the cannons' crew has come to its ring west of the road: a "
            + "crewman at the ring's west side stands under the balances' button, and, the camera leaning a little less with the "
            + "bastion set back from its pad, a capstan crewman at the far side of the wheel beyond it stands under the top bar"),
        ("workers-evolved", ScreenCheck.HeadUnderTheHudFlaw,
            "the cannons' bastion, set back from its pad, still reaches under the energy pill, where gunners of its back row "
            + "stand, three of them since the pill keeps room between its count and its time, and capstan crewmen at the wheel's "
            + "far side stand under the top bar"),
    ];

    public static TheoryData<string> Names => [.. Gallery.Shots.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenFitsTheWindow(string name)
    {
        using var game = Gallery.Stage(name);
        var (flaws, pictured) = (ScreenCheck.Flaws(game).Select(flaw => $"1280x720 {flaw}").ToList(), CrowdCheck.AsPictured(game));

        game.Engine.Screen.Pixels = new(960, 540);
        flaws.AddRange(ScreenCheck.Flaws(game).Select(flaw => $"960x540 {flaw}"));

        // Last: they let a moment of the game pass.
        flaws.AddRange(ScreenCheck.FrozenFlights(game));
        flaws.AddRange(CrowdCheck.Flaws(game, pictured));
        flaws.AddRange(CrowdCheck.AtTheStations(game));
        AssertNoneButKnown(name, flaws, Known);
    }

    /// <summary>How far apart, in seconds, the looks of <see cref="SeenAtSomeMoment"/> lie: as far as the gallery's two.</summary>
    const double MomentApart = 0.4;

    /// <summary>
    /// The flaws that a look finds at two looks in a row, looking every <see cref="MomentApart"/> seconds for a minute of play: what
    /// is seen at both stands in the picture, while a walker passing has gone on. The places must hold at every moment, not only at
    /// the one the gallery catches.
    /// </summary>
    internal static List<string> SeenAtSomeMoment(GameDriver game, Func<IEnumerable<string>> look)
    {
        var (seen, before) = (new SortedSet<string>(), new HashSet<string>());
        for (var t = 0.0; t < 60; t += MomentApart)
        {
            var now = look().ToHashSet();
            seen.UnionWith(now.Where(before.Contains));
            before = now;
            game.Wait(MomentApart);
        }
        return [.. seen];
    }

    /// <summary>Fails on every flaw of a screen that no row of its own names, and on every row of it whose flaw is no longer seen.</summary>
    internal static void AssertNoneButKnown(string name, List<string> flaws, (string Screen, string Flaw, string Why)[] known)
    {
        var rows = known.Where(row => row.Screen == name).ToList();
        var stale = rows.Where(row => !flaws.Any(flaw => flaw.Contains(row.Flaw, StringComparison.Ordinal)))
            .Select(row => $"no longer seen, so its row comes out of the known flaws: {row.Flaw}").ToList();
        flaws.RemoveAll(flaw => rows.Any(row => flaw.Contains(row.Flaw, StringComparison.Ordinal)));
        flaws.AddRange(stale);
        Assert.True(flaws.Count == 0, string.Join("\n", flaws.Prepend(name)));
    }

    const string EvolvedBesideThePlayer = "an evolved pusher, drawn larger, pushes in the first rank beside the player on the near "
        + "side, where the berserkers' first line leaves him no further round the ball to step, and the player's head is drawn "
        + "on his shoulders";

    internal const string BerserkersOnTheCannonsPad = "at the road's start the cannons' pad lies beside the road, where the "
        + "north flank's lines run out under its plate: a berserker waiting or thrown back there stands under its price, and "
        + "a waiting place stepped off the pad along the lane lengthens the round, so that the crew strikes less often, and one "
        + "stepped aside along the road stands on the next line, among the berserkers there";

    const string GunsAimedAtTheirGunners = "the guns aim toward the rock, down the picture, their barrels over their gunners' legs";

    /// <summary>Flaws that the first screens still show, and why; read as <see cref="Known"/> is.</summary>
    static readonly (string Screen, string Flaw, string Why)[] KnownOnTheFirstScreens = [];

    /// <summary>What a new player looks at in his first minute, standing still: the start, and the pusher pad with its crew
    /// hired.</summary>
    [Theory]
    [InlineData("opening-view")]
    [InlineData("boosts-panel")]
    [InlineData("opening-worker-panel")]
    [InlineData("opening-capacity-notice")]
    public void TheFirstScreensShowTheirPadsClearOfTheHud(string name) => AssertPadsClearOfTheHud(name);

    /// <summary>What the camera frames for the player to look at, the pyramid from its square or shown as the island's level brings
    /// its reward, or the road's end as the rock turns onto the second leg: the pads round it are in the picture whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("road-end")]
    [InlineData("progression-pyramid")]
    [InlineData("progression-pyramid-second-set")]
    [InlineData("progression-island-reward")]
    [InlineData("raid-arrival")]
    public void AFramedPlaceShowsItsPadsClearOfTheHud(string name) =>
        AssertPadsClearOfTheHud(name, game => ScreenCheck.PadsCutByTheHud(game).Concat(ScreenCheck.PadsCutByTheEdge(game)));

    /// <summary>With a stall's panel or the trader's docked, the market that the panel is about is framed with the stalls' pads in the
    /// picture whole; the farms beyond it, whose pads fade under the quest cards, are the world going on.</summary>
    [Theory]
    [InlineData("items-stall")]
    [InlineData("items-stall-late")]
    [InlineData("items-trader")]
    public void AMarketPanelShowsEveryStallsPadWhole(string name) => AssertPadsClearOfTheHud(name, ScreenCheck.PadsCutByTheEdge);

    /// <summary>A row of pads that the player stands before to look at: what each pad in the open stands for is in the open too.
    /// </summary>
    [Theory]
    [InlineData("progression-farms")]
    public void AFramedRowShowsItsBuildingsClearOfTheHud(string name) =>
        AssertPadsClearOfTheHud(name, ScreenCheck.BuildingsOfPadsInTheOpen);

    static void AssertPadsClearOfTheHud(string name, Func<GameDriver, IEnumerable<string>>? look = null)
    {
        look ??= ScreenCheck.PadsCutByTheHud;
        using var game = Gallery.Stage(name);
        var flaws = look(game).Select(flaw => $"1280x720 {flaw}").ToList();
        game.Engine.Screen.Pixels = new(960, 540);
        flaws.AddRange(look(game).Select(flaw => $"960x540 {flaw}"));
        AssertNoneButKnown(name, flaws, KnownOnTheFirstScreens);
    }
}
