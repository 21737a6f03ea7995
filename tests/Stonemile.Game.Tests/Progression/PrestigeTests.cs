/*
 * Plays a prestige from the confirming tap through the reload to the landing, and checks what it
 * resets, pays and keeps. Tests find their moment by watching Player.hardStop, IsInGameScene and
 * the prestige count, because the steps come in a fixed order. The count rises while the old scene
 * still runs, and until that scene is left an interruption undoes everything; after that the whole
 * prestige stands. Other tests cover the points formula, the upgrade panels and the waiting wall
 * with its gem and ad skips, and the last one compares complete saves from before and after.
 */
namespace Stonemile.Game.Tests;

public class PrestigeTests
{
    /// <summary>
    /// Holds something on both sides of the reset: pushers, a station, quests and gold that must
    /// go, and an evolved cannon, gems, an iceberg and an island level that must stay. The 9000
    /// gold cannot be mistaken for the 750 that a new run starts with here.
    /// </summary>
    static void MidRun(SaveStore saves) => saves.Meters(30).Quest(15).IslandLevel(15).MainQuest(1).Iceberg(1, damage: 10)
        .Revealed(WorkerType.IceGroupWizard)
        .Workers(WorkerType.Pusher, 1, 0).With("PusherTotalHireCount", 3).With("PusherNormalUpgrade1Level", 4)
        .Workers(WorkerType.Cannon, 0).Evolved(WorkerType.Cannon).Station(IslandWorkerType.Wood, 1)
        .PrestigeLevel(PrestigeType.StartGold, 1).Balance(CurrencyType.Gold, 9000).Balance(CurrencyType.Gem, 7);

    /// <summary>
    /// Returns right after the last tap, while the reset and the reload are still to come, so
    /// callers wait for the moment they need.
    /// </summary>
    static void Confirm(GameDriver game)
    {
        game.GoTo("prestige");
        game.Tap("prestige.start");
        game.Tap("prestige.confirm");
    }

    [Fact]
    public void APrestigeResetsTheMainIslandAndKeepsTheRest()
    {
        using var game = new GameDriver(MidRun);
        var points = 0;
        // Keeps the first balance above zero that is seen in the game scene and ignores later
        // ones, so the end of the test can tell that the payment came through the reload
        // unchanged. The scene check keeps the balance from being asked for during the reload.
        game.Stepped += () => points = points == 0 && game.IsInGameScene ? game.Balance(CurrencyType.PrestigePoint) : points;
        Confirm(game);
        game.Wait(2);
        // Currency that comes in during the prestige follows the same rule as the rest: these 3
        // ice blocks are kept, the 3 gold on the next line are lost.
        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.IceBlock, 3);
        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.Gold, 3);
        game.Until(() => !game.IsInGameScene);
        game.UntilLoaded();
        Assert.True(game.Player.hardStop);
        game.Until(() => !game.Player.hardStop, 6);

        // 30 metres pay 59, and the upper end leaves room for a little more road before the points
        // are counted.
        Assert.InRange(points, 59, 63);
        int[] balances =
            [.. new[] { CurrencyType.PrestigePoint, CurrencyType.Gold, CurrencyType.Gem, CurrencyType.IceBlock }.Select(game.Balance)];
        Assert.Equal([points, 750, 7, 3], balances);
        var (workers, quests, pushers) = (game.Get<WorkerData>(), game.Get<QuestManager>(), game.Get<PusherWorkerManager>());
        Assert.Equal((0, 1), (workers.GetActiveWorkerCount(WorkerType.Pusher), workers.GetActiveWorkerCount(WorkerType.Cannon)));
        Assert.Equal((0, 0), (pushers.totalHiredCount, pushers.upgradeSaveData.normalUpgrade1Level));
        // Compares the whole list, so a second pad left open would fail too.
        Assert.Equal([WorkerType.Cannon], game.Scene.FindAll<PanelOpener>().Where(pad => pad.isUnlocked).Select(pad => pad.workerType));
        Assert.Equal((0, 1, 0), (quests.normalQuestIndex, quests.mainQuestIndex, game.Get<QuestProgress>().HiredAt(IslandWorkerType.Wood)));
        Assert.Equal((15, 1), (game.Get<IslandLevelManager>().islandLevel, game.Get<RockDestroyManager>().icebergIndex));
        Assert.InRange(game.Get<RockMoveManager>().GetTotalCompletedMeters(), 0, 2);
        // The event must carry the metres from before the road was reset.
        Assert.Equal("30", Assert.Single(game.Events("prestige_apply"))["completed_meters"]);

        game.GoTo("prestige");
        // The wall is eight hours long, less the seconds since the prestige.
        Assert.StartsWith("07:59:", game.Text("prestige.wall.text"));
        Assert.Equal("Prestiges Completed: 1", game.Text("prestige.count"));
    }

    [Fact]
    public void TheResetFreesThePlayerBehindTheFadeOnceTheWorkersAreClearedAndBeforeThePadsAndTheGold()
    {
        using var game = new GameDriver(MidRun);
        Confirm(game);
        game.Until(() => game.Player.hardStop);
        // Also ends if the scene goes away first, so a missing release fails at the assertion
        // below and not as a timeout.
        game.Until(() => !game.IsInGameScene || !game.Player.hardStop);

        Assert.True(game.IsInGameScene);
        var (quests, pushers) = (game.Get<QuestManager>(), game.Get<PusherWorkerManager>());
        // Quest and upgrade are already at 0 while the old gold is still there, which places the
        // release between the two halves of the reset.
        Assert.Equal((0, 0, 9000), (quests.normalQuestIndex, pushers.upgradeSaveData.normalUpgrade1Level, game.Balance(CurrencyType.Gold)));
        Assert.Contains(game.Scene.FindAll<PanelOpener>(), pad => pad is { workerType: WorkerType.Cannon, isUnlocked: true });
    }

    [Fact]
    public void AfterTheFirstPrestigeTheHudStaysAwayUntilItsGuideHasEnded()
    {
        using var game = new GameDriver(saves =>
        {
            MidRun(saves);
            saves.Unseen<AfterPrestigeOnboarding>();
        });
        game.Prestige();
        // The quest card's pointer over the rock goes with the card.
        var pointer = () => game.Scene.Root.Descendants().Single(node => node.Name == "quest pointer").IsShown;
        // A moment's wait before each check of something hidden, so that it would have had time to
        // appear.
        game.Wait(1);
        Assert.False(pointer());
        game.UntilText("Congratulations");
        game.Wait(1);
        // Both have to be hidden; either one alone fails the test.
        Assert.False(game.IsShown("hud") || pointer());

        game.Tap("guide.next");
        game.Wait(1);
        Assert.False(game.IsShown("hud") || pointer());
        // The guide has two pages: the first tap leaves the HUD away, and only this one brings it
        // back.
        game.TapWhenReady("guide.next");
        game.Wait(1);
        Assert.True(game.IsShown("hud") && pointer());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APrestigeThatIsCutShortNeverHappened(bool isCrash)
    {
        using var game = new GameDriver(MidRun);
        Confirm(game);
        // The prestige is already counted in the running game, but the old scene has not been
        // left.
        game.Until(() => game.Get<PrestigeManager>().totalPrestigeCount == 1);
        // A kill and an ordinary quit must end alike: not even a normal exit may store half a
        // prestige.
        if (isCrash)
            game.KillAndRestart();
        else
            game.Restart();

        Assert.Equal((0, 9000), (game.Balance(CurrencyType.PrestigePoint), game.Balance(CurrencyType.Gold)));
        Assert.Equal((0, 15), (game.Get<PrestigeManager>().totalPrestigeCount, game.Get<QuestManager>().normalQuestIndex));
        Assert.Equal(2, game.Get<WorkerData>().GetActiveWorkerCount(WorkerType.Pusher));
        // The run is back where it was, so the prestige can be started again.
        Assert.True(game.Get<PrestigeManager>().IsRockFarEnough);
    }

    [Fact]
    public void AKillWhileTheGameReloadsKeepsTheWholePrestigeAndItsLanding()
    {
        using var game = new GameDriver(MidRun);
        Confirm(game);
        // Leaving the game scene is the dividing line: a kill from here on loses nothing.
        game.Until(() => !game.IsInGameScene);
        game.KillAndRestart();

        Assert.Equal((1, 750, 0), (game.Get<PrestigeManager>().totalPrestigeCount, game.Balance(CurrencyType.Gold),
            game.Get<QuestManager>().normalQuestIndex));
        Assert.InRange(game.Balance(CurrencyType.PrestigePoint), 59, 63);
        // The landing had not played when the game was killed, so it has to play now.
        Assert.True(game.Player.hardStop);
        game.Until(() => !game.Player.hardStop, 8);
        // The fallback is true, so a missing key fails as well: the landing must have stored
        // false.
        Assert.False(game.Saves.Load(AfterPrestigeSceneActions.afterPrestigeSceneSaveKey, true));
    }

    // The sun would throw the shadow of a man high in the air far off to the side, where it reads as a second figure. While he
    // falls in after a prestige, no part of him casts one, a spot on the ground right under him stands for it, and once he stands
    // he casts his own again.
    [Fact]
    public void ThePlayerFallingInAfterAPrestigeCastsHisShadowRightUnderHim()
    {
        // Setting the landing's key plays the fall at once, without a prestige before it.
        using var game = new GameDriver(saves => saves.Prestiges(1).With(AfterPrestigeSceneActions.afterPrestigeSceneSaveKey, true));
        var (body, figure) = (game.Get<Player>().Node, game.Get<Player>().playerMesh);
        // Picked by their surface at the start and held in an array, so the same parts can be
        // checked in the air and on the ground, whatever surface they have by then.
        Model[] parts = [.. figure.Descendants().OfType<Model>().Where(part => part.Mesh.Surface == Surface.Object)];
        var inTheAir = 0;
        // The condition doubles as an observer: its assertions run each time it is polled during
        // the fall.
        game.Until(() =>
        {
            // The last 0.3 above the ground is left out.
            if (figure.IsShown && figure.LocalPosition.Y > 0.3f)
            {
                inTheAir++;
                Assert.DoesNotContain(parts, part => part.IsShown && part.Mesh.Surface == Surface.Object);
                var spot = Assert.Single(game.Scene.Root.Descendants(), node => node.Name == "shadow spot" && node.IsShown);
                // The body's node marks the place on the ground, while the figure's local height
                // above it is the fall.
                var under = Vector2.Distance(spot.Position.XZ(), body.Position.XZ()) < 0.05f && MathF.Abs(spot.Position.Y - body.Position.Y) < 0.1f;
                Assert.True(under, $"the spot lies at {spot.Position}, he falls at {body.Position}");
            }
            // Without the count, the wait could end before the fall has begun.
            return inTheAir > 0 && !game.Player.hardStop;
        }, 10);
        // Guards against a fall so short that the checks above hardly ran.
        Assert.True(inTheAir > 3, $"seen in the air {inTheAir} times");
        Assert.All(parts, part => Assert.Equal(Surface.Object, part.Mesh.Surface));
        Assert.DoesNotContain(game.Scene.Root.Descendants(), node => node.Name == "shadow spot" && node.IsShown);
    }

    // points = truncate(income value × metres^1.2 × (100 + gear + bounty 5 at 900 points + shop 2 a level) / 100)
    [Theory]
    [InlineData(30, 0, 0, false, 0, 59)]
    [InlineData(30, 1, 50, false, 0, 97)]
    [InlineData(800, 0, 0, false, 0, 3045)]
    [InlineData(1000, 2, 0, true, 2, 5207)]
    public void APrestigePaysByTheMetresAndEveryIncomeBonus(float meters, int incomeLevel, float gear, bool bountyDone, int shopLevel,
        int points)
    {
        // The second row: an income value of 1.1 at level 1, 30^1.2 = 59.2 and 150 / 100 give
        // 97.7, cut to 97. The last row: 1.2 × 3981 × (100 + 5 + 4) / 100 = 5207.
        using var game = new GameDriver(saves =>
            (incomeLevel > 0 ? saves.PrestigeLevel(PrestigeType.PrestigePointIncome, incomeLevel) : saves).Meters(meters)
            .With(BountyManager.PointsSaveKey, new[] { bountyDone ? 900 : 0, 0, 0, 0, 0 })
            .With(ShopUpgradesManager.ShopUpgradeLevelsSaveKey, new[] { 0, 0, 0, 0, shopLevel }));
        var prestige = game.Get<PrestigeManager>();
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.PrestigeIncome, () => gear);
        Assert.Equal(points, prestige.GetPrestigePointEarnWhenPrestige());
    }

    [Fact]
    public void UpgradesAreBoughtOnTheirOwnPanelUpToTheIslandLevelThatTheyNeed()
    {
        using var game = new GameDriver(saves => saves.Meters(29).Balance(CurrencyType.PrestigePoint, 100));
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.PrestigeDiscount, () => 12.5f);
        game.GoTo("prestige");
        // 29 metres are just too few; the tests that start at 30 can prestige.
        Assert.False(game.CanTap("prestige.start"));
        Assert.Equal("???", game.Text("prestige.GoldCollector.text"));

        game.Tap("prestige.PlayerPushPower");
        game.Tap("prestigeInspect.upgrade");
        game.Tap("prestigeInspect.upgrade");
        // 75 points are left, so it is the island level that stops the third purchase and not the
        // price.
        Assert.False(game.CanTap("prestigeInspect.upgrade"));
        Assert.True(game.Sees("Level 4 Island Required"));

        game.Restart();
        // 8 and 17 are the two prices with the 12.5 % discount taken off.
        Assert.Equal(100 - 8 - 17, game.Balance(CurrencyType.PrestigePoint));
        Assert.Equal(1.5f, game.Get<PrestigeManager>().GetPrestigeValueForUse(PrestigeType.PlayerPushPower));
    }

    [Fact]
    public void TheUpgradesPanelGoesToTheLevelThatItsRowBuys()
    {
        using var game = new GameDriver(saves => saves.IslandLevel(4).PrestigeLevel(PrestigeType.PlayerPushPower, 2)
            .Balance(CurrencyType.PrestigePoint, 45));
        game.GoTo("prestige");
        // The row names the level on sale, one above the level owned, while the panel opened from
        // it shows both.
        Assert.Equal("Level 3", game.Text("prestige.PlayerPushPower.level"));

        game.Tap("prestige.PlayerPushPower");
        Assert.Equal("Level 2", game.Text("prestigeInspect.level"));
        Assert.Equal("3", RichText.Plain(game.Text("prestigeInspect.nextLevel")!));

        game.Tap("prestigeInspect.upgrade");
        Assert.Equal("Level 3", game.Text("prestigeInspect.level"));
        Assert.Equal("4", RichText.Plain(game.Text("prestigeInspect.nextLevel")!));
    }

    [Fact]
    public void AnUnknownUpgradeNameAndAnEmptyIncomeListAreIgnored()
    {
        // The useless name comes before a good entry, so the test also shows that reading goes on
        // after it.
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.PrestigeLevel(PrestigeType.Income, 2),
            RemoteConfig = """
                { "PrestigeGoldPerCollectConfig": { "values": [] }, "PrestigeUpgradesCosts": { "upgradeCostDatas": [
                    { "upgradeName": "Nonsense", "costs": [1] }, { "upgradeName": "StartGold", "costs": [2] } ] } }
                """,
        });
        var upgrades = game.Get<PrestigeManager>().prestigeProperties;
        // Not named in the config, so it keeps its built-in cost, while StartGold takes the 2
        // given there.
        Assert.Equal(10, upgrades[(int)PrestigeType.MaxHireWorker].CurrentUpgradeCost());
        Assert.Equal(2, upgrades[(int)PrestigeType.StartGold].CurrentUpgradeCost());
        // An empty list must leave the built-in income values standing: level 2 still gives 7.
        Assert.Equal(7, upgrades[(int)PrestigeType.Income].Value);
    }

    [Fact]
    public void GemsSkipTheWallOnceADay()
    {
        using var game = new GameDriver(saves => saves.Meters(40).Prestiges(2, hoursAgo: 5.99).Balance(CurrencyType.Gem, 1000));
        game.GoTo("prestige");
        Assert.False(game.CanTap("prestige.start"));
        game.Tap("prestige.skipWithGems");
        // The skip took 150 gems and opened the wall at once.
        Assert.Equal(850, game.Balance(CurrencyType.Gem));
        Assert.True(game.CanTap("prestige.start"));

        // Starts a new wall without playing a prestige. The gem skip must stay used even so, with
        // its own 24 hours running.
        game.Get<PrestigeTimeManager>().PrestigeApplied();
        game.Wait(2.2);
        Assert.False(game.CanTap("prestige.skipWithGems"));
        Assert.StartsWith("Resets in 23:59:", game.Text("prestige.gemCooldown"));
    }

    [Fact]
    public void AdsShortenTheWallUpToALimitThatMidnightResets()
    {
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.Prestiges(2, hoursAgo: 0),
            RemoteConfig = """{ "prestige_skip_rw_daily_limit": 1, "PrestigeTimeWallMinutes": 1380 }""",
        });
        game.GoTo("prestige");
        game.WatchAd("prestige.skipWithAd");
        game.Wait(5);
        // The wall is 1380 minutes, or 23 hours, and the ad takes one off: just under 22 are left.
        Assert.StartsWith("21:5", game.Text("prestige.wall.text"));
        Assert.False(game.CanTap("prestige.skipWithAd"));
        Assert.True(game.IsShown("prestige.adsReset"));

        // 22 - 15 leaves just under 7 hours on the wall, and the night in between gives the one ad
        // back.
        game.Restart(TimeSpan.FromHours(15));
        game.TapWhenReady("welcomeBack.claim");
        game.GoTo("prestige");
        Assert.StartsWith("06:5", game.Text("prestige.wall.text"));
        Assert.Equal("Daily Limit (1/1)", RichText.Plain(game.Text("prestige.adsLeft")!));
        Assert.False(game.IsShown("prestige.adsReset"));
    }

    [Fact]
    public void AWallThatRunsOutUnderTheOpenPanelTakesItsSkipsAway()
    {
        // 7.99 of 8 hours have passed, so the wall has about 36 seconds to run while the panel is
        // open.
        using var game = new GameDriver(saves => saves.Meters(40).Prestiges(2, hoursAgo: 7.99).Balance(CurrencyType.Gem, 10));
        game.GoTo("prestige");
        Assert.True(game.CanTap("prestige.skipWithGems"));
        game.Until(() => game.CanTap("prestige.start"));
        Assert.False(game.IsShown("prestige.skipWithGems"));

        // Calls the handler directly, as a late click would after the button has gone: it may
        // neither take gems nor use up the skip.
        game.Get<PrestigeTimeManager>().OnSkipWithGemClicked();
        Assert.Equal(10, game.Balance(CurrencyType.Gem));
        Assert.True(game.Get<PrestigeTimeManager>().CanSkipAll());
    }

    [Fact]
    public void ANewPlayerPrestigesWithinThreeQuartersOfAnHourAndPlaysOn()
    {
        using var game = new GameDriver();
        var player = new SensiblePlayer(game, TextWriter.Null);
        // The scene is checked first because the manager is asked for in the game scene only. Play
        // stops as soon as the condition holds, so 45 minutes is the limit and not the length.
        player.Play(TimeSpan.FromMinutes(45), until: () => game.IsInGameScene && game.Get<PrestigeManager>().totalPrestigeCount > 0);
        Assert.Equal(1, game.Get<PrestigeManager>().totalPrestigeCount);

        player.Play(TimeSpan.FromMinutes(6), until: () => game.Get<QuestManager>().normalQuestIndex >= 5);
        Assert.True(game.Get<QuestManager>().normalQuestIndex >= 5);
        // The points must have been spent on at least one upgrade.
        Assert.Contains(game.Get<PrestigeManager>().prestigeProperties, upgrade => upgrade.IsBought);
    }

    /// <summary>What a prestige takes apart: the main island's crews that have not evolved, its pads and stations, the road,
    /// gold and the normal quests. The rest of these keys only move with the time that the prestige takes.</summary>
    static bool IsReset(string key) =>
        WorkerTypes.All.Any(type =>
            type.Island() == WorkerIslandType.Normal && type != WorkerType.Cannon && key.StartsWith(type.ToString()))
        || Enum.GetValues<IslandWorkerType>().Any(type => key.StartsWith(type.ToString()))
        || key is "CannonAreaPriceSaveKey" or "CannonAreaUnlockSaveKey" or "WorkerTypeAndMergeCountDatas"
            or "CurrentNormalQuestIndexSaveKey"
            or RockMoveManager.CompleteRatioSaveKey or RockMoveManager.TurnIndexSaveKey or "tenMeterIndexSaveKey" or "mapSpawnBoolsSaveKey"
            or "goldSaveKey" or "presitgePointsSaveKey" or PrestigeManager.biggestPrestigeSaveKey or PrestigeManager.TotalCountSaveKey
            or "LastPrestigeTimeSaveKey" or AfterPrestigeSceneActions.afterPrestigeSceneSaveKey
            or "LastQuitTimeSaveKey" or "SecondsPassedForPrestige" or "SecondsPassedForIslandLevelUp" or "EnergyTimeLeftSaveKey"
            or "IcebergTotalDamageSaveKey" or "woodSaveKey" or "fishSaveKey" or "rockSaveKey"
        || key.EndsWith("RaidWorkerSaveData");

    [Fact]
    public void APrestigeOfALateGameChangesNothingButWhatItResets()
    {
        using var game = new GameDriver(saves => saves.LateGame().Evolved(WorkerType.Cannon));
        // Lets the loaded game settle, so that start-up changes are not taken for the prestige's
        // work.
        game.Wait(3);
        // Writes out what the running game holds, since the snapshot reads only the saves.
        game.Engine.SaveNow();
        var before = Snapshot(game.Saves);
        game.Prestige();
        game.Engine.SaveNow();
        var after = Snapshot(game.Saves);

        // The union of both key sets catches keys that appear or vanish too: a missing key gives
        // null, which differs from any stored text.
        var changed = before.Keys.Union(after.Keys).Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key));
        Assert.Empty(changed.Where(key => !IsReset(key)).Order());
        // Proves that the reset happened; otherwise a prestige that did nothing would pass the
        // line above.
        Assert.Contains("PusherWorkerData", changed);
        // IsReset lets these three keys change because they move with time, so a loss of the stock
        // itself has to be caught here.
        Assert.All(new[] { CurrencyType.Wood, CurrencyType.Fish, CurrencyType.Rock }, type => Assert.True(game.Balance(type) >= 500_000));
        Assert.Equal(6, game.Get<WorkerData>().GetActiveWorkerCount(WorkerType.Cannon));
    }

    /// <summary>
    /// Takes each value as raw JSON text, so that it can be compared without knowing its type.
    /// </summary>
    static Dictionary<string, string> Snapshot(SaveStore saves) =>
        saves.Keys.ToDictionary(key => key, key => saves.Load(key, default(System.Text.Json.JsonElement)).GetRawText());
}
