namespace Stonemile.Pilot;

/// <summary>
/// Something a player does in which a crash must lose nothing: the save it starts from, the moves through it, and what was paid
/// and what was got. The moves call their checkpoint wherever the game may rightly be left; a restart must find one of those.
/// A moment that never ends has no run to its end: its ledger is taken at each commit instead, and a restart must find the one of
/// the commit that it loaded.
/// </summary>
public sealed record CrashMoment(string Name, double Window, Action<SaveStore> Save, Action<GameDriver, Action> Lead,
    Func<GameDriver, string>? Ledger = null, bool IsEndless = false)
{
    public static readonly IReadOnlyList<CrashMoment> All =
    [
        new("prestige", 12, saves => saves.Meters(30).Quest(15).IslandLevel(15).MainQuest(1)
                .Workers(WorkerType.Pusher, 1, 0).With("PusherTotalHireCount", 3).With("PusherNormalUpgrade1Level", 4)
                .PrestigeLevel(PrestigeType.StartGold, 1).Balance(CurrencyType.Gold, 9000).Balance(CurrencyType.Gem, 7),
            (game, checkpoint) =>
            {
                game.GoTo("prestige");
                game.Taps("prestige.start", "prestige.confirm");
                game.Until(() => !game.IsInGameScene);
                game.UntilLoaded();
                game.Until(() => !game.Player.hardStop);
                checkpoint();
            },
            game => $"prestiges {game.Get<PrestigeManager>().totalPrestigeCount}, points {game.Balance(CurrencyType.PrestigePoint)}, "
                + $"quest {game.Get<QuestManager>().normalQuestIndex}, gems {game.Balance(CurrencyType.Gem)}"),

        new("purchase", 3, saves => saves.With(IslandLevelManager.SaveKey, 99).Stall(BlackMarketType.Player, 0, 10, 9)
                .Balance(CurrencyType.Gold, 1700).Balance(CurrencyType.PrestigePoint, 50),
            (game, checkpoint) =>
            {
                game.GoTo("stall.Player");
                foreach (var button in new[] { "stall.upgrade2", "stall.evolve", "stall.upgrade1" })
                {
                    game.Tap(button);
                    checkpoint();
                }
            },
            game =>
            {
                var market = game.Get<BlackMarketManager>();
                return $"gold {game.Balance(CurrencyType.Gold)}, points {game.Balance(CurrencyType.PrestigePoint)}, "
                    + $"evolved {market.GetBlackMarketLevel(BlackMarketType.Player)}, levels "
                    + string.Join(" ", Enumerable.Range(0, 2).Select(i => market.GetBlackMarketUpgradeLevel(BlackMarketType.Player, i)));
            }),

        new("chest", 20, saves => saves.Balance(CurrencyType.Map, 1),
            (game, checkpoint) =>
            {
                game.Tap("currencies.open");
                game.Tap("map.use");
                game.TapWhenReady("treasure.go");
                game.Until(() => game.Get<MapUseManager>().activeDigPoints.Count > 0);
                checkpoint();
                var arrow = game.Get<PlayerArrowManager>();
                game.Until(() => arrow.arrowTarget is not null);
                var target = arrow.arrowTarget!;
                game.TryWalkTo(() => target.IsShown ? target.Position : game.Player.Node.Position);
                game.TapWhenReady("treasure.claim");
                game.Until(() => !game.Player.hardStop);
                checkpoint();
            },
            game => $"maps {game.Balance(CurrencyType.Map)}, marks {game.Get<MapUseManager>().activeDigPoints.Count}, "
                + $"gear {game.Get<GearData>().playerHasGearItems.Count}"),

        new("bounty", 5, saves => saves.Quest(13).Balance(CurrencyType.Gem, 200),
            (game, checkpoint) =>
            {
                game.TapWhenReady("hud.bounty");
                game.Tap("bounty.Gold.gems");
                game.Until(() => game.CanTap("bountyReward.claim"));
                game.Tap("bountyReward.claim", thenWait: 1.1);
                checkpoint();
            },
            game => $"gems {game.Balance(CurrencyType.Gem)}, gold {game.Balance(CurrencyType.Gold)}"),

        // Whatever has been paid onto the pad is still the player's.
        new("pad", 4, saves => saves.Balance(CurrencyType.Gold, 37),
            (game, checkpoint) =>
            {
                game.GoTo("station.Wood");
                game.Wait(2);
                checkpoint();
            },
            game => $"gold with what the pads hold {game.Balance(CurrencyType.Gold)
                + game.Scene.FindAll<PayPad>().Where(pad => pad is { isUnlocked: false, currencyNeed: CurrencyType.Gold })
                    .Sum(pad => pad.unlockPrice - pad.currentPrice)}"),

        new("raid", 25, saves => saves.Army(5, level: 9),
            (game, checkpoint) =>
            {
                game.PutOn(WorkerIslandType.Raid);
                game.TryEnterFight(RaidBossType.Poseidon);
                // A fight cut short is lost with its ticket, as when the game is closed in it.
                checkpoint();
                game.GoTo("raidBoss");
                game.FinishFight();
                checkpoint();
            },
            game => $"tickets {game.Get<RaidBossTicketManager>().GetTicketCount(RaidBossTicketManager.BOSS_1_INDEX)}, "
                + $"crowns {game.Get<CrownManager>().ownedCrownCount}, marks {game.Balance(CurrencyType.BossMark)}, "
                + $"cores {game.Balance(CurrencyType.RuneCore)}"),

        // Anything at all, as a player with a plan goes about it.
        new("play", 40, saves => saves.MiddleGame(), (game, _) =>
            {
                while (true)
                    new SensiblePlayer(game, TextWriter.Null).Play(TimeSpan.FromMinutes(10));
            },
            game => $"gems {game.Balance(CurrencyType.Gem)}, points {game.Balance(CurrencyType.PrestigePoint)}, "
                + $"prestiges {game.Get<PrestigeManager>().totalPrestigeCount}, quest {game.Get<QuestManager>().normalQuestIndex}, "
                + $"island {game.Get<IslandLevelManager>().islandLevel}", IsEndless: true),
    ];
}
