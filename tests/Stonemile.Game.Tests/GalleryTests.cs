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
        // Crews' stations at the far side of the picture, where the camera that frames the crowd at the rock or the iceberg leaves
        // them under the HUD's corners and its top row.
        ("workers-after-the-turn", ScreenCheck.StationUnderTheHudFlaw + ": area.Cannon",
            "the view that frames the crowd at the rock on the second leg leaves the cannons' yard at the picture's upper left, where "
            + "the quests' card and the road's button lie over its west rim"),
        // The pullers' bar runs before the crossbows' pad at the picture's left: the view, which weighs the road's card hanging under
        // the quests, takes in the pad's east rim beside the card, and its price stands over the head of the puller at the bar's
        // west end.
        .. new[] { ScreenCheck.SignOverHeadFlaw + ": '10000*' over StickPushWorker", ScreenCheck.SignOverBodyFlaw
            + ": StickPushWorker under the sign of 'pad.Crossbow'" }.Select(flaw => ("workers-kind-stickpush", flaw,
            "the puller at the west end of the bar stands on the crossbows' pad's east rim, and its price, over the plate, is drawn "
            + "over his head and shoulders")),
        ("road-curse-claim", ScreenCheck.RoadAheadFlaw + ": a rail runs under panel 'roadType.panel'",
            "the show that looks at the lifted curse frames the rock and its totem high in the picture, and the north rail of the "
            + "road ahead, past the totem, runs under the lower right corner of the road's card, which stands open on the hard "
            + "stretch as it does until the player folds it"),
        // Crews at their yards north-west of the rock, which the view that frames those round the rock leaves at the picture's
        // upper left, under the quests' column and the pill of the other balances beside it.
        ("workers-after-the-turn", ScreenCheck.WorkerUnderACardFlaw + ": CannonWorker",
            "gunners at the west side of the cannons' ring, at the picture's upper left, stand under the road's button, the map's "
            + "pill beside the quests and the right end of the road's card that the golden road opened, which hangs from the button "
            + "no wider than the quests"),
        .. new[] { "workers-at-the-rock", "workers-evolved" }.Select(screen => (screen, ScreenCheck.WorkerUnderACardFlaw
            + ": CapstanWorker", "the wind wheel's capstan stands north of the rock at the top of the view, and a crewman at its "
            + "south side walks under the map's pill beside the quests, open on its Use button")),
        .. new[] { "workers-at-the-rock", "workers-evolved" }.SelectMany(screen => new[]
        {
            (screen, ScreenCheck.StationUnderTheHudFlaw + ": area.Wind",
                "the list of balances, open on its card with the map's pill and the hand on it, lies over the south rim of the wind "
                + "wheel's floor, north of the rock"),
            (screen, ScreenCheck.StationUnderTheHudFlaw + ": area.Rope",
                "the rope workers' house stands at the picture's upper left corner, under the quests' card"),
        }),
        // Pushers at the rock whose hands the picture draws off the ball as they push.
        .. new[] { "opening-six-pushers", "opening-worker-panel", "opening-gold-full", "workers-at-the-rock", "workers-evolved",
            "workers-kind-pusher", "boosts-gold-offer", "boosts-gold-token-and-villager", "workers-boosters-and-collectors",
            "workers-after-the-turn" }
            .Select(screen => (screen, CrowdCheck.HandsOffTheBallFlaw + ": PusherWorker", PushersOffTheBall)),
        ("boosts-running", ScreenCheck.StationUnderTheHudFlaw + ": area.Pusher",
            "the pushers' house stands at the top edge of the view that frames the crowd at the rock, its roof under the distance "
            + "bar as before; with the training stones and jars gathered on its east side, off its crew's way home, its box is "
            + "narrower and the bar's share of it just over the fifth"),
        ("workers-at-the-iceberg", ScreenCheck.StationUnderTheHudFlaw + ": area.IceHammer",
            "the hammer workers' house stands at the picture's upper left corner, under the quests' card"),
        ("workers-at-the-boss", ScreenCheck.StationUnderTheHudFlaw + ": area.Sword",
            "the view, widened to frame every pad round the ring whole, brings the swordsmen's barracks in from past the window's "
            + "right edge, where it was cut, to the lower right corner: a fifth of its box, its roof's corner, lies under the "
            + "Heroes button"),
        ("workers-kind-portalhit", "hidden from the camera: BeamWorker",
            "the camera, leaning north to leave the pads south of the circle out of the picture and frame the fire collector by his "
            + "hut whole, sees the circle higher in the picture and so more from its side: the portal hung over its middle hides "
            + "the head of the mage on its far side"),
        .. new[] { ("world-boss-big", "95 px"), ("world-boss", "98 px") }.Select(each => (each.Item1,
            CrowdCheck.BarAwayFromTheBossFlaw + ": " + each.Item2,
            "in the view widened to frame the ring's pads whole, the bar, which keeps its size and its air over the top that the "
            + "boss's reach gives, room for the big boss to raise his axe, stands some 3 to 6 pixels further over his drawn top "
            + "than the most; with less air the swordsmen's view drew the boss into the bar")),
        ("workers-at-the-iceberg", CrowdCheck.LyingInOthersFlaw + ": IceHammerWorker",
            "an ice hammer worker down on the ground at the iceberg's west foot lies against the next one of his crew there; the "
            + "view, widened to frame every pad round the iceberg whole, draws them nearer each other on the screen"),

        // The raid's result cards, which write what the fight earned in white outlined in ink on the pale cream wells under the
        // reward's icons, as the offers' tiles did; the raid's panels are mended with the raid island.
        .. new[] { "victory", "defeat" }.Select(card => ($"raid-{card}", $"in Ink edge: text '{card}.",
            "the rune cores and boss marks earned read as white outlines on the cream wells of the result card")),

        // A call against the head of a figure who stands before a landmark.
        ("offer-merchant-raid", "of the sign of 'drillMaster' lies over the raid island's monument",
            "the drill master waits a step west of the monument, his head just left of its box on the screen; his call hangs beside "
            + "his head on the west, level with his face, below the plinth and the steps, and its east end lies over the white rim of the "
            + "monument's round plaza, which the monument's box takes in; hung further west it stood off him over the cypress, nobody's"),

        // A stood-on pad's sign that steps aside from what rises behind the player: over his head it stood on the fenced plot or the
        // camp behind him and read as that place's sign, while the pad under him lay bare.
        .. new[] { "boosts-speed-token", "opening-paying" }.Select(screen => (screen,
            ScreenCheck.SignOffTheStanderFlaw + ": the sign of 'pad.Cannon'",
            "the cannons' pad lies before the plot staked out for their yard, and over the player's head its price stood on the plot's "
            + "fence and planks; it stands beside him at his height, off the plate's edge")),
        // A running boost's timer, in the smallest legible figures and the "09m 05s" form, takes the width of its bar within the
        // tile, which is as wide as the strip beside the bounty button and the rock leaves it.
        ("boosts-running", ScreenCheck.AgainstItsBarsEndFlaw,
            "the minutes and seconds of a running boost, \"04m 37s\", reach within a few units of the rounded ends of the timer's "
            + "dark bar, which spans the tile's lit face; the figures are at the smallest size a text is drawn at"),
        // Pads under pieces of the HUD until the HUD stepped out of sight under a show's card: in the open, their signs, drawn no
        // smaller for room beside the HUD, are a little wider than their plates there (6 pixels at 1280x720, 5 at 960x540).
        ("road-curse-show", "past its side: '10000*' of 'pad.Crossbow'",
            "the crossbows' pad stands at the picture's left edge, its plate cut by it, and the five figures of its price reach a "
            + "few pixels past the plate's left side"),
        ("offer-merchant-ice", "past its side: 'Iceberg 3' of 'pad.IceCannon'",
            "the ice cannons' locked pad stands far up the picture, drawn small, and its lock's words, 'Iceberg 3', reach a few "
            + "pixels past the plate's sides"),
        ("raid-soldiers", ScreenCheck.SoldierUnderItsPanelFlaw + ": 93 % of the Sword soldier",
            "the swordsmen's ring round their dummy is the widest, and its east side stands behind the docked panel: one soldier "
            + "there is hidden and the next is cut by the panel's edge; a wider lean left the picture as it was, since the view at the "
            + "camps frames the dummy and the tent as bodies and does not take the lean across"),
        ("raid-soldiers", ScreenCheck.SignOnItsOwnAcrossABuildingFlaw + ", 10 % of an icon or text over 'camp.Sword'",
            "the rounded left end of \"Ready to level up!\" lies on the corner of the tent's wall; the room between the tent and the "
            + "nearest swordsman is a little narrower than the pill at the smallest legible size, and a step further out its right end "
            + "touched his face"),
        ("raid-soldiers", ScreenCheck.SoldierUnderItsPanelFlaw + ": 22 % of the Sword soldier",
            "the swordsmen's ring's east side behind the docked panel, as in the row above"),
        ("raid-camp-locked", ScreenCheck.SignOffTheStanderFlaw + ": the sign of 'camp.IceWizard'",
            "the ice wizards' camp lies behind its pad, and over the player's head its notice stood on the camp's banner and benches; it "
            + "stands beside him at his height, clear of the camp"),

        // Crowds that still heap up as the picture draws them.

        ("workers-evolved", CrowdCheck.HeapFlaw + ": PusherWorker",
            "on the ball's north-east flank the evolved pushers' winged helmets are drawn heaped, one walking back from his drink "
            + "among the two ranks there: the larger bodies fill the ground between the ranks' places"),

        // Walkers who cross right before or behind another, drawn with their heads one over the other for the moment they pass.
        ("workers-boosters-and-collectors", CrowdCheck.HeapFlaw + ": HeadWorker",
            "the three berserkers of the south flank, below the road beside the bard's ring, are drawn in a row touching, heads to "
            + "horns, the lines on that flank lying so near together along the road that their bodies fill the ground between"),
        // The evolved wear a short cape to the belt, and their bodies are drawn no larger than the tunic: where the long cape drew
        // one's head inside another's body, the two are now drawn head on shoulder.
        .. new[] { CrowdCheck.OnAPassersShouldersFlaw, CrowdCheck.OnShouldersFlaw }.Select(flaw => ("workers-evolved",
            flaw + ": PusherWorker", "on the ball's north-east flank an evolved pusher walking back from his drink passes a step "
            + "before one at the first rank, and a gold helmet is drawn over the other's shoulder")),
        ("workers-evolved", CrowdCheck.RopeThroughFlaw + ": RopeWorker",
            "the rope from the near side's back pair runs in to the ball past the middle hauler on that side, who stands in its way, "
            + "and is drawn through his legs below his short cape"),
        ("workers-evolved", CrowdCheck.OnAPassersShouldersFlaw + ": CapstanWorker", "the machine's crew walks round its capstan, "
            + "a man behind each bar, and as it turns the one nearest the camera passes before the one beyond him, drawn over his "
            + "body"),
        ("workers-kind-sword", CrowdCheck.OnAPassersShouldersFlaw + ": SwordWorker",
            "a swordsman running back to the boss passes a step before one who lies thrown back, and his head is drawn on the "
            + "other's body"),
        ("workers-kind-archer", CrowdCheck.OnAPassersShouldersFlaw + ": ArcherWorker",
            "two archers running to their places round the boss, one a step behind the other, are drawn head over head"),
        ("workers-kind-archer", ScreenCheck.SignAgainstADockFlaw,
            "the fire boss's health bar, over the boss in his ring, ends some five pixels short of the Archers panel's left edge; the "
            + "view from the archers' pad is not set by the boss's lean, whose room beside the panel, made a metre narrower, moved "
            + "the picture by 51 pixels"),
        ("workers-at-the-iceberg", CrowdCheck.LyingInOthersFlaw + ": IceHeadWorker",
            "two ice berserkers thrown back from the iceberg's south-east face along neighbouring lines lie with the head of one "
            + "against the other's"),

        // Since the player pushes from a longer step out, clear of the ball's outline, the crews at the rock come to their places
        // and go for their drinks at other moments than before, and the gallery catches them elsewhere.
        ("workers-boosters-and-collectors", CrowdCheck.DrawnLyingFlaw + ": HeadWorker",
            "a berserker of the south flank, thrown back from his blow, sits in his fall with his back to the camera, and his gold "
            + "helmet with its horns hides his body: he reads as a helmet on the grass below the road until he gets up"),

        // A hero beside the player who stands on a crew's pad keeps his own side of the player, and on the right the crew's panel
        // docks over him: sent to a stand on the open side, he would walk across in front of the player, over the pad, each time
        // the panel opens, and stand among the crew there.
        ("workers-kind-pusher", CrowdCheck.HeroUnderADockFlaw + ": Orion",
            "Orion's place beside the player on the pushers' pad lies under the docked panel's left edge"),

        // Each gunner stands straight behind his gun's breech, where the battery's posts leave him room; aimed toward the camera,
        // the barrel is drawn across his legs. Set beside the breech or further back, the gunners stood in the next guns.
        ("workers-kind-cannon", CrowdCheck.AstrideHisGunFlaw, GunsAimedAtTheirGunners),
        ("workers-at-the-rock", CrowdCheck.AstrideHisGunFlaw, GunsAimedAtTheirGunners),
        ("workers-evolved", CrowdCheck.AstrideHisGunFlaw, GunsAimedAtTheirGunners),

        ("workers-kind-icegroupwizard", ScreenCheck.SignAcrossABuildingFlaw,
            "the ice hammers' staked plot, whose solid now reaches past its side rope, turns the player round it onto the council's "
            + "pad a little further south; the camera, framing the ring with him, brings the hammers' locked plate, which stands "
            + "just north of the ring, down onto its top edge"),

        // Prices on the pads of a view that stands further off than the islands' own, where the plates are drawn smaller.
        .. new[] { "opening-distant-view", "road-turn", "workers-kind-icecannon", "workers-kind-icewizard", "hero-at-iceberg",
            "hero-cage-ice", "world-iceberg", "world-ice-arrival", "workers-kind-icegroupwizard" }.Select(screen => (screen, ScreenCheck.PriceWiderThanItsPlateFlaw,
            "the camera stands further off here and draws the plates smaller, while a pad's sign shrinks with them only as far as its "
            + "figures still read at the smallest window; the ends of the wider prices and locks reach a few pixels past the plate's sides")),

        // Signs that still lie over the building that they belong to.
        .. new[] { ScreenCheck.NameOnAPlateFlaw + ": sign of 'farm.Prestige'", ScreenCheck.NamesOutOfLineFlaw + ": 'farm.Prestige'" }
            .Select(flaw => ("progression-farms", flaw,
            "the prestige farm's roof lies under the quest cards, so its stock stands at its door, just over the farm's own pad, below "
            + "the line of the other farms' stocks over their roofs; no place beside the roof lies near enough, and with the stock "
            + "faded the farm, mostly in the open, shows no stock")),

        // A booster playing to one of the crews at the rock, his ring over a pad beside the road.
        ("workers-boosters-and-collectors", CrowdCheck.RingOverAPadFlaw + ": BardWorker",
            "the fan booster plays to a berserker waiting on the ball's north flank, beside the cannons' pad, and stands within his "
            + "ring's reach of him: the ring's east rim runs over the plate's west rim by the price; a spot drawn with the ring off "
            + "kept-clear ground left the ring on the plate and drew a berserker in the booster"),
        // Guides' ways across a booster's ring, whose arrows fade out at its rim and back in past it.
        ("progression-street", ScreenCheck.GuideThroughARingFlaw, GuideThroughTheBardsRing),
        ("progression-pyramid", ScreenCheck.GuideThroughARingFlaw, GuideThroughTheBardsRing),
        ("progression-pyramid-second-set", ScreenCheck.GuideThroughARingFlaw, GuideThroughTheBardsRing),
        // The crossbow's bolt, stuck in the rock, keeps its rope to the machine, lying on the ground all the way between them.
        .. new[] { "workers-kind-crossbow", "workers-at-the-rock", "workers-evolved" }.Select(screen =>
            (screen, ScreenCheck.RopeFromBeyondFlaw + ": of 'rock'", "the crossbow stands some 35 m from the rock, ahead of it and "
                + "north of the road, and the bolt's rope lies between them along the road's north kerb: from the crossbow's pad the "
                + "rock lies beyond the picture's edge, past the docked panel, and from the rock the crossbow does, the rope running in "
                + "along the kerb, clear of the HUD's cards")),

        // A crew that sets out together comes out of its house one after another once the island loads, and the panel counts
        // those still indoors.
        .. new[] { "opening-capacity-notice" }.Select(screen => (screen, ScreenCheck.CrewCountedUnseenFlaw + ": PusherWorker",
            "the player reaches the pushers' pad a moment after the island loads, while four of the six are still inside their house")),

        // Since the whole crew is out of doors on the crews' own screens, and the rope and pole crews stand elsewhere, the gallery
        // catches the crews at other moments than before.
        ("workers-kind-sword", CrowdCheck.LyingInOthersFlaw + ": SwordWorker",
            "two swordsmen thrown back from the boss on neighbouring sides of his ring lie against each other at the moment of the picture"),
        ("workers-kind-icehead", ScreenCheck.SignOverHeadFlaw + ": 'Hit from here!' over IceHeadWorker",
            "an ice berserker walking out to his waiting place passes under the player's sign before the iceberg"),
        ("workers-kind-icehead", ScreenCheck.SignOverBodyFlaw + ": IceHeadWorker under the sign of ''",
            "an ice berserker walking out to his waiting place passes under the player's sign before the iceberg"),
        ("workers-kind-icehead", CrowdCheck.LyingInOthersFlaw + ": IceHeadWorker",
            "two ice berserkers thrown back from the iceberg side by side lie with too little ground between them"),
        ("workers-evolved", CrowdCheck.RopeAcrossFlaw + ": RopeWorker",
            "the evolved rope workers' lanes lie as much further apart as their heads are wider, and the rope from the near side's "
            + "back pair still runs in over a little of the middle hauler on that side, who stands in the rope's way to the ball"),
        .. new[] { "workers-at-the-rock", "workers-evolved", "workers-kind-rope" }.Select(screen => (screen,
            CrowdCheck.RopeCrewAstrideFlaw, "the rope crew hauls from 6.7 to 12.8 m ahead of the ball's middle, further for evolved "
            + "bodies, and at these moments the rock's own stretch ends 7.3 to 8.2 m ahead of it: the next stretch's ground begins "
            + "among the pairs. The room left on the rock's stretch is 3 m or less; closed up into it, each hauler leaning back on "
            + "his rope is drawn with his head over the pair behind him")),
        // The crews at the rock reach their places and go for their drinks at other moments since the rope workers' lanes and the
        // pullers' places beside the bars changed, and the gallery catches the pushers and the berserkers elsewhere.
        ("workers-at-the-rock", CrowdCheck.LyingInOthersFlaw + ": HeadWorker",
            "two berserkers thrown back on the far flank's neighbouring lines lie side by side with no ground between them"),
        .. new[] { "Sword", "Shooter", "IceWizard", "FireWizard" }.Select(kind => ("raid-training",
            ScreenCheck.GainOverSoldierFlaw + $": the {kind} squad's",
            "the squad's gain rises over its dummy inside the ring or arc they stand round it, and the soldiers behind the dummy up "
            + "the picture stand under its letters; moved off the dummy toward the camera it lay over the dummy's own head, and "
            + "raised clear above the squad it lay over the next camp's soldiers or its pad")),
        ("raid-fight", CrowdCheck.OnAPassersShouldersFlaw + ": RaidShooterWorker",
            "a shooter walking out to his place on the god's right flank passes a step behind one already shooting there, and is "
            + "drawn head over head with him for a moment"),
        ("workers-evolved", CrowdCheck.OnPadFlaw + ": HeadWorker",
            "an evolved berserker waiting out on the north flank's furthest line stands before the wind wheel's pad's sign"),
        ("workers-after-the-turn", CrowdCheck.BarAcrossABodyFlaw + ": HeadWorker",
            "with the road running up the picture the straight bar runs across the road before the ball, and a berserker thrown "
            + "back on the flank beside it lies under its inner end, the bar drawn across him"),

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
        // Orion's bow, short so that its top stays clear of his face and within his cage's bars: seen from behind, half of it is
        // drawn behind his body, and his quiver shows what he is.
        .. OrionsBowBehindHim("workers-kind-icehead", "workers-kind-sword", "workers-kind-icebomber", "workers-kind-icecannon",
            "workers-kind-groundhit"),
        ("workers-at-the-boss", CrowdCheck.BossInHisBarFlaw + ": Big", "at a look some seconds after the picture, the big boss, "
            + "rising to strike, is drawn into the air under his bar; in the picture his horns stand clear below it. Since the earth "
            + "shakers strike from two rows, their eruptions reach him at other moments, and the look catches him otherwise"),
        ("hero-at-rock", CrowdCheck.OnTheRoadsStonesFlaw + ": Atlas",
            "Atlas pushes at one of his places round the ball's back, 40 or 70 degrees round from the player: those at 40 degrees lie "
            + "within the player's width across the picture, and those at 70 degrees, with the ball at the yard's width of road, "
            + "on the stones along its edges"),
        ("hero-at-rock", CrowdCheck.OnPadFlaw + ": Orion",
            "Orion's place at the rock, out beyond the drinkers on the north flank, lies a metre short of the pushers' pad's rim, and "
            + "his bow, held out at his side, reaches toward it"),

        // The player's head against the ball's bulge, with less ground between them than the eye asks: as he leans in, his hands
        // on the ball, a head as large as his reaches nearly as far as his hands. Standing straighter, he was drawn in the pushers
        // beside him.
        .. HeadAgainstTheBall("road-0130m", "road-0720m", "opening-first-claim", "workers-at-the-rock",
            "opening-six-pushers", "opening-gold-full"),
        .. HeadAgainstTheHeldBall("road-curse-show", "road-curse-held", "road-curse-claim"),

        // Orion walking in beside the player who has just stopped at the rock for the curse's show: on his way to his place clear
        // of the player, he is drawn at the player's shoulder for the moment.
        ("road-curse-show", CrowdCheck.HeroAtHisSideFlaw + ": CannonMinion",
            "the show begins as the player stops at the cursed ball, and Orion, still walking in to his place beside him, is drawn "
            + "within a head's width of the player's body, his bow at the player's side"),

        // The heroes come to the rock and the boss at other moments since a hero nearer the camera than the player stands further
        // across from him.
        ("hero-at-rock", CrowdCheck.HeadDrawnAsHeadgearFlaw + ": ShooterMinion",
            "Neptune, at his place on the near side of the ball, looks down toward it at the moment of the picture, and his crown's "
            + "spikes are drawn over just over half his head"),
        ("hero-at-boss", CrowdCheck.BarAwayFromTheBossFlaw + ": 96 px",
            "in the view widened to frame the ring's pads whole, the bar, which keeps its size and its air over the top that the "
            + "boss's reach gives, stands a few pixels further over his drawn top than the most, as on the boss's own screens"),

        // The way from the west to the spot behind the ball, where the player pushes it from: the road's edge stones lie a metre
        // outside the ball's flank, so the way keeps the walkers' berth between them, and its arrows run in under the ball's outline
        // and curl back up its far side. A wide bend out over the stones and back ran along them where it met them.
        .. new[] { "progression-orion-caged", "progression-pad-condition" }.Select(screen => (screen, CrowdCheck.GuideHugsTheBallFlaw,
            "the search's way round the ball from the west passes half a metre from its edge, between the ball and the road's edge "
            + "stones, and comes up its east side to the spot to push it from")),
    ];

    const string GuideThroughTheBardsRing =
        "the bard plays in his ring on the street south of the hall, where the way to the rock runs along the street, so the arrows "
        + "fade out at the ring's rim and come back past it, and read as two trails; a way bent round the ring ran back up the "
        + "picture at its edge, and where the ground round the ring is taken, could not be bent round it";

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

    /// <summary>Why pushers at the rock are drawn pushing with their hands off the ball.</summary>
    internal const string PushersOffTheBall = "the pushers' second rank stands a body behind the first, its hands on their backs, "
        + "and the first rank's places on the ball's near side stand a step out from its foot, where at the height of the hands the "
        + "ball is narrower than at its middle: seen from above, those behind read as standing idle, not pushing. Longer reach "
        + "in the push does not close it: with the shoulders set forward and the arms drawn half as long again, the near side's "
        + "first rank came only from 0.9 to 0.6 heads' widths off and the far side's arms were drawn into the ball; with the body "
        + "set forward a third of a head, a far pusher was drawn a fifth inside the ball and another with his head at the player's";

    static IEnumerable<(string Screen, string Flaw, string Why)> OrionsBowBehindHim(params string[] screens) =>
        screens.Select(screen => (screen, CrowdCheck.ThinBowFlaw + ": CannonMinion",
            "seen from behind, Orion's short bow, in his fist at his side so that its top stays clear of his face and within his "
            + "cage's bars, is drawn half behind his body, its top and its string past his side; his quiver shows over his back"));

    static IEnumerable<(string Screen, string Flaw, string Why)> HeadAgainstTheBall(params string[] screens) =>
        screens.Select(screen => (screen, CrowdCheck.FoughtFlaw + ", 'rock'",
            "the player pushes with his hands on the ball at its widest, and his head, nearly as far before his shoulders as his "
            + "hands, is drawn with only a strip of ground between it and the ball's side; standing straighter, he was drawn in the "
            + "pushers beside him"));

    static IEnumerable<(string Screen, string Flaw, string Why)> HeadAgainstTheHeldBall(params string[] screens) =>
        screens.Select(screen => (screen, CrowdCheck.FoughtFlaw + ", 'rock'",
            "the cursed ball takes no push, and the player stands where his walk stopped against its foot, which is narrower than "
            + "the ball: upright there, his head is drawn in the ball's bulge"));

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

    /// <summary>Where the player stands at a station, a boss or a mark and looks, the pads about him are in the picture whole, their
    /// prices with them, or out of it: a plate halved by the window's side reads as a view framed without regard for it.</summary>
    [Theory]
    [InlineData("treasure-mark")]
    [InlineData("world-ice-arrival")]
    [InlineData("world-boss-big")]
    [InlineData("hero-quest")]
    [InlineData("workers-kind-groundhit")]
    [InlineData("workers-kind-pusher")]
    [InlineData("workers-kind-icegroupwizard")]
    [InlineData("workers-kind-icecannon")]
    [InlineData("workers-kind-icehead")]
    [InlineData("workers-kind-portalhit")]
    [InlineData("skipit-villager-show")]
    [InlineData("opening-first-claim")]
    [InlineData("opening-paying")]
    [InlineData("opening-distant-view")]
    [InlineData("progression-pad-condition")]
    public void AStationsViewShowsItsPadsWholeOrNotAtAll(string name) =>
        AssertPadsClearOfTheHud(name, ScreenCheck.PadsCutByTheEdge, KnownAtTheStations);

    /// <summary>Pads that the views of the main island still cut, and why; read as <see cref="Known"/> is.</summary>
    static readonly (string Screen, string Flaw, string Why)[] KnownAtTheStations =
    [
        ("hero-quest", "is cut by the screen's edge, 23 of 33 points of its plate in the window: pad 'islandLevel'",
            "with the request card docked the view holds still about the player: leaned to bring the island's pad, east of him, "
            + "whole past the window's right edge, it drew a tree's trunk out from under the card with its crown under it"),
        .. new[] { "world-ice-arrival", "workers-kind-icecannon" }.Select(screen => (screen, "points round it in the window: cage 'Water cage'",
            "the ice island's view frames the iceberg, the crews round it and the pads, not the heroes' cages: weighed with them, "
            + "the cage moved the views of the boss and the iceberg, and the crews there were drawn in each other and under the HUD")),
        ("skipit-villager-show", "is cut by the screen's edge, 11 of 33 points of its plate in the window: pad 'pad.Cannon'",
            "the merchant's show frames her and her stall; the cannons' pad, 17 m west of her, has its east half in the picture "
            + "at the window's left edge"),
        ("workers-kind-icehead", "is cut by the screen's edge, 29 of 33 points of its plate in the window: pad 'pad.IceGroupWizard'",
            "with the berserkers' panel docked the camera leans across to bring the iceberg left of it; leaning further, to leave the "
            + "council's locked pad out at the left edge, would bring the iceberg under the panel, and the view weighs the iceberg "
            + "first"),
        ("workers-kind-icecannon", "is cut by the screen's edge, 30 of 33 points of its plate in the window: pad 'merchant.Ice'",
            "the merchant's cart stands by the bottom edge below the cannons' yard; leaning down to bring it whole brings the yard's "
            + "guns under the top of the docked panel, and the view weighs the crews first"),
    ];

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

    static void AssertPadsClearOfTheHud(string name, Func<GameDriver, IEnumerable<string>>? look = null,
        (string Screen, string Flaw, string Why)[]? known = null)
    {
        look ??= ScreenCheck.PadsCutByTheHud;
        using var game = Gallery.Stage(name);
        var flaws = look(game).Select(flaw => $"1280x720 {flaw}").ToList();
        game.Engine.Screen.Pixels = new(960, 540);
        flaws.AddRange(look(game).Select(flaw => $"960x540 {flaw}"));
        AssertNoneButKnown(name, flaws, known ?? KnownOnTheFirstScreens);
    }
}
