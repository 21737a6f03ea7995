/*
 * Stages pictures of long-term progress: island levels, pyramid, prestige, farms, bounties,
 * reveals and the guides. A shot's save puts the player at the stage in question, built from
 * Landed, Veteran, Farmer or Hunter where several shots share it. The steps then go to a place and
 * press buttons, mostly through Visit and Press. A few shots also carry a remote configuration,
 * which Stage hands to the game beside the save.
 */
namespace Stonemile.Pilot;

sealed class ProgressionChapter : IGalleryChapter
{
    public IEnumerable<Shot> Shots =>
    [
        new("progression-street", saves => saves.IslandLevel(16), game =>
            game.TryWalkTo(() => WorldMap.PrestigeZone + new Vector3(6, 0, 3))),
        new("progression-street-at-first", _ => { }, game => game.TryWalkTo(() => WorldMap.PyramidZone + new Vector3(8, 0, 5))),
        new("progression-island-level", saves => saves.IslandLevel(45).Balance(CurrencyType.Wood, 400).Station(IslandWorkerType.Wood, 1),
            game => game.GoTo("islandLevel")),
        new("progression-island-reward", saves => saves.IslandLevel(14).Balance(CurrencyType.Wood, 100), game =>
        {
            game.GoTo("islandLevel");
            game.Tap("islandLevel.upgrade");
            // The upgrade sets off a show, and the picture is due once its button can be tapped,
            // not after a fixed time.
            game.Until(() => game.CanTap("islandReward.continue"));
        }),
        // An offer that came up before the reward's show, beside the panel that the show opens again.
        new("progression-island-level-offer", saves => saves.IslandLevel(14).Balance(CurrencyType.Wood, 100).Quest(41), game =>
        {
            game.GoTo("islandLevel");
            // This wait has to come before the upgrade. Tapped earlier, the upgrade would start
            // the reward's show with the offer perhaps not yet up, and the picture would depend on
            // which came first.
            game.Until(() => game.IsShown("offerCycle.claim"));
            game.Tap("islandLevel.upgrade");
            game.TapWhenReady("islandReward.continue");
            // Gives the panel time to open again once the reward is dismissed.
            game.Wait(2);
        }) { RemoteConfig = """{"OfferCycleConfig": {"offerVisibleTime": 300, "offerInactiveTime": 1}}""" },
        // Walking north past the town hall, his head where its level hangs on the roof's front.
        new("progression-past-the-hall", saves => saves.IslandLevel(3).Quest(17).Meters(20), game =>
            game.TryWalkTo(() => WorldMap.IslandLevelZone + new Vector3(-3.9f, 0, 10.8f))),
        new("progression-pyramid", saves => saves.IslandLevel(30).MainQuest(5), game => game.GoTo("pyramid")),
        new("progression-pyramid-second-set", saves => saves.IslandLevel(50).MainQuest(11), game => game.GoTo("pyramid")),
        new("progression-prestige", saves => Veteran(saves.Meters(12)), game => game.GoTo("prestige")),
        new("progression-prestige-wall", saves => Veteran(saves.Prestiges(3, hoursAgo: 2)), game => game.GoTo("prestige")),
        new("progression-prestige-inspect", Veteran, game => Visit(game, "prestige", "prestige.PlayerPushPower")),
        new("progression-prestige-scrolled", Veteran, game =>
        {
            // The list is drawn only at the prestige place, so its button can be looked up only
            // after going there.
            game.GoTo("prestige");
            // Moved on by a row and a half, as a player who reads down the list leaves it.
            Widget? list = game.Buttons.First(button => button.Name == "prestige.PlayerPushPower");
            // Climbs from a known button to the list that holds it, since the button has a name to
            // search for. The button must stand inside a ScrollView: a parent that is no Widget
            // turns into null and ends the climb, and setting the offset then throws.
            while (list is not null and not ScrollView)
                list = list.Parent as Widget;
            ((ScrollView)list!).Offset = 280;
            game.Wait(0.2);
        }),
        new("progression-prestige-question", saves => saves.Meters(34), game => Visit(game, "prestige", "prestige.start")),
        new("progression-prestige-fade", saves => saves.Meters(34), game => Visit(game, "prestige", "prestige.start", "prestige.confirm")),
        new("progression-landing", Landed, game => game.Wait(1.5)),
        new("progression-landing-rise", Landed, game => game.Wait(1)),
        new("progression-landing-drop", Landed, game => game.Wait(1.9)),
        new("progression-landing-dust", Landed, game => game.Wait(2.45)),
        new("progression-welcome-back", saves => saves.Prestiges(2).Away(TimeSpan.FromHours(5)), game => game.Wait(0.5)),
        // Between two farms' yards, clear of both: nearer the quarry, its boulder was drawn against him.
        new("progression-farms", Farmer, game => game.TryWalkTo(() => WorldMap.Farms[1] + new Vector3(-6.2f, 0, 5))),
        new("progression-farm-panel", Farmer, game => game.GoTo("farm.Prestige")),
        new("progression-farm-after-energy-tip", saves => Farmer(saves.Prestiges(1)), game =>
        {
            // The tip has to be opened before the walk, as the picture is of the farm's panel
            // coming after it.
            game.Tap("energy.info", thenWait: 0.8);
            game.GoTo("farm.Prestige");
        }),
        new("progression-bounty", Hunter, game => Press(game, "hud.bounty")),
        new("progression-bounty-boxes", Hunter, game =>
        {
            Press(game, "hud.bounty", "bounty.IslandCurrencies.gems");
            // Runs from the tap on the box, and with Stage's 0.2 seconds puts the picture 3.7
            // seconds after it.
            game.Wait(3.5);
        }),
        new("progression-bounty-odds", Hunter, game => Press(game, "hud.bounty", "bounty.Gold.odds")),
        new("progression-bounty-bonuses", Hunter, game => Press(game, "hud.bounty", "bounty.bonuses")),
        new("progression-orion-caged", _ => { }, game => game.TryWalkTo(() => WorldMap.OrionCage + new Vector3(3, 0, 6.5f))),
        // A save this far along the road has recorded every map that came out of the rock on the way.
        new("progression-reveal", saves => saves.Meters(310).MapsDropped().With(MeterUnlockContent.CannonHero.unlockSaveKey, false),
            game => game.Until(() => game.CanTap("meterReveal.continue"))),
        // Once the view has settled about him where he stopped.
        new("progression-pad-condition", _ => { }, game =>
        {
            game.TryWalkTo(() => WorldMap.RoadStart + new Vector3(-10.5f, 0, 4.5f));
            game.Wait(1.2);
        })
        {
            // Stage passes this to RunOptions, so the setting holds for this shot's game and needs
            // no change to the save.
            RemoteConfig = """{ "worker_unlock_meter_condition": true }""",
        },
        new("progression-guide-crown", saves => saves.MainQuest(8).Unseen<CrownOnboarding>(), game =>
        {
            // Starts the guide by hand, so the shot need not play up to whatever would set it off.
            // The save has marked it unseen beforehand.
            game.Get<CrownOnboarding>().StartOnboarding();
            // The same name twice means two pages: each tap waits for its button to be ready
            // before the next name is taken.
            Press(game, "guide.next", "guide.next", "runeReveal.claim");
            // The last tap only dismisses the reveal. The target becomes tappable some time later,
            // and the picture must not come before that.
            game.Until(() => game.CanTap("guide.target"));
            game.Wait(0.5);
        }),
        new("progression-guide-place", saves => Landed(saves.Unseen<AfterPrestigeOnboarding>()), game =>
        {
            Press(game, "guide.next");
            game.Wait(1.2);
        }),
        new("progression-guide-button", saves => saves.Quest(17).Unseen<RwBoostOnboarding>(), game => game.Wait(1.5)),
        new("progression-guide-bounty", saves => saves.Quest(12).IslandLevel(3).Unseen<BountyGoldOnboarding>(),
            game =>
            {
                // The claim comes first and the guide's button second; in the other order Press
                // would wait for a guide that the claim has yet to bring.
                Press(game, "quest.claim", "guide.next");
                // The claimed gold has flown home by the time one reads the guide.
                game.Wait(1.5);
            }),
    ];

    /// <summary>
    /// The four landing pictures share this save and differ only in their wait: 1, 1.5, 1.9 and
    /// 2.45 seconds, each followed by Stage's 0.2. A change to the timing of the landing shifts
    /// what all four show.
    /// </summary>
    static void Landed(SaveStore saves) => saves.Prestiges(1).With(AfterPrestigeSceneActions.afterPrestigeSceneSaveKey, true);

    /// <summary>
    /// Serves as a seed by itself, or on top of a store that already has its metres or prestiges.
    /// </summary>
    static void Veteran(SaveStore saves) =>
        saves.IslandLevel(4).Balance(CurrencyType.PrestigePoint, 45).PrestigeLevel(PrestigeType.PlayerPushPower, 2);

    /// <summary>
    /// Gives every farm type the same upgrade data, so a type added to the enum is seeded without a
    /// change here. The last collection lies two hours before RunOptions.DefaultTime: a game that
    /// starts at that time finds two hours of yield waiting.
    /// </summary>
    static void Farmer(SaveStore saves)
    {
        saves.IslandLevel(50).Balance(CurrencyType.Gold, 300);
        foreach (var type in Enum.GetValues<IdleFarmType>())
            saves.With(IdleFarmBase.SaveKeyOf(type),
                new IdleFarmUpgradeData { speedLevel = 4, lastCollectTime = RunOptions.DefaultTime.AddHours(-2) });
    }

    /// <summary>
    /// Both arrays have five entries. Points stand at index 0 and 2, 130 and 420, and clicks at
    /// index 0 alone; default is the vector (0, 0).
    /// </summary>
    static void Hunter(SaveStore saves) => saves.Quest(13).IslandLevel(40).Balance(CurrencyType.Gem, 200)
        .With(BountyManager.PointsSaveKey, new[] { 130, 0, 420, 0, 0 })
        .With(BountyManager.ClickCountsSaveKey, new Vector2[] { new(1, 3), default, default, default, default });

    /// <summary>
    /// With no buttons given, this only goes to the place.
    /// </summary>
    static void Visit(GameDriver game, string place, params string[] buttons)
    {
        game.GoTo(place);
        Press(game, buttons);
    }

    /// <summary>
    /// Taps in the order given and waits for each button in turn, so a name may belong to a panel
    /// that the tap before it opens.
    /// </summary>
    static void Press(GameDriver game, params string[] buttons)
    {
        foreach (var button in buttons)
            game.TapWhenReady(button);
    }
}
