/*
 * Drives the developer panel through its buttons and checks the effect of each on the running
 * game. Open starts a game whose remote config switches the panel on and taps it open, and Tap
 * adds the "dev." prefix and a short wait to each button name. Tests that change saved values
 * restart the game before reading them, so that they see what was stored and not only what was in
 * memory.
 */
namespace Stonemile.Game.Tests;

public class DeveloperPanelTests
{
    [Fact]
    public void ItShowsOnlyWhenSwitchedOnAndThenKeepsTimeAndTheLog()
    {
        using var plain = new GameDriver();
        Assert.False(plain.IsShown("dev.open"));

        using var game = Open();
        game.Engine.Log.Warning("a line");
        Assert.EndsWith("a line", game.Text("dev.log"));
        Tap(game, "speedUp", "speedUp", "speedUp");
        Assert.Equal(4, game.Engine.Time.Scale);
        // At four times speed the clock's 61 seconds pass in a little over 15, so the limit of 16
        // holds only if the clock follows the scaled time.
        game.Until(() => game.Text("dev.clock") == "00:01:01", timeout: 16);
        Tap(game, "resetSpeed", "speedUp");
        Assert.Equal(2, game.Engine.Time.Scale);
        // The exception has to travel through the tap to the caller; a handler that swallowed it
        // on the way would make the crash button useless for this check.
        Assert.Equal("developer panel test error", Assert.Throws<InvalidOperationException>(() => Tap(game, "crash")).Message);
    }

    [Theory]
    [InlineData("250", 250)]
    [InlineData("", 7)]
    [InlineData("9999999999", 7)]
    public void TheKeypadReplacesABalance(string digits, int balance)
    {
        using var game = Open(saves => saves.Balance(CurrencyType.Gold, 7));
        // Each digit becomes a key name, so "250" taps key2, key5 and key0. An empty entry, or one
        // too large for an int such as 9999999999, leaves the old balance of 7.
        Tap(game, ["setGold", .. digits.Select(digit => $"key{digit}"), "apply"]);

        Assert.False(game.IsShown("dev.keypad"));
        game.Restart();
        Assert.Equal(balance, game.Balance(CurrencyType.Gold));
    }

    [Fact]
    public void SkippedAdsPayAtOnceAndSilently()
    {
        using var game = Open();
        var probe = ProbeRwButton.AddTo(game);
        Tap(game, "skipAds", "open");
        game.Tap("probe");

        // The reward hook runs, yet no other hook does and no tap event is sent, so skipped ads
        // stay out of the statistics.
        Assert.Equal(["finished"], probe.Hooks);
        Assert.Empty(game.Events("rewarded_ad_tapped"));
    }

    [Fact]
    public void TheShortCutsMoveTheGameOn()
    {
        using var game = Open(saves => saves.Soldiers(RaidWorkerType.Sword, count: 1));
        var sword = game.Get<RaidWorkerData>().GetSaveData(RaidWorkerType.Sword);
        // Copied before the tap, because sword is the object that the game itself goes on
        // changing.
        var exp = sword.exp;
        Tap(game, "raidExp");
        Assert.True(sword.exp > exp);
        Tap(game, "item", "legendaryItem");
        Assert.Equal([GearRareness.Common, GearRareness.Legendary],
            game.Get<GearData>().playerHasGearItems.Select(item => item.gearRareness).Order());
        Tap(game, "moveRock");
        Assert.Equal(8, Meters(game));
        Tap(game, "islandLevel");
        Assert.Equal(1, game.Get<IslandLevelManager>().islandLevel);
        Tap(game, "islandLevel120", "mainQuest");
        // The level is an index from zero, so the button for level 120 gives 119.
        Assert.Equal((119, 1), (game.Get<IslandLevelManager>().islandLevel, game.Get<QuestManager>().mainQuestIndex));

        Tap(game, "prestige");
        // Waits for the old scene to go first; otherwise UntilLoaded could be satisfied by the
        // scene that is about to be left.
        game.Until(() => !game.IsInGameScene);
        game.UntilLoaded();
        Assert.Equal((1, 0), (game.Get<PrestigeManager>().totalPrestigeCount, Meters(game)));

        Tap(game, "open", "jumpRock");
        game.Wait(1);
        Assert.InRange(Meters(game), 300, 640);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(2)]
    public void NothingOfTheOldGameSurvivesAWipe(double secondsUntilQuit)
    {
        using var game = new GameDriver(new RunOptions
        {
            RemoteConfig = """{"HackPanel": 1}""", Save = saves => saves.Meters(12).Quest(5).Balance(CurrencyType.Gold, 900),
        });
        game.GoTo("rock");
        Tap(game, "open", "speedUp", "speedUp");
        // The second argument is the time between the wipe and the quit. With both a short and a
        // longer gap, anything that the running game still writes after the wipe or while quitting
        // would show up as a value other than zero.
        game.Tap("dev.reset", secondsUntilQuit);
        game.Restart();

        Assert.Equal((0, 0, 0), (Meters(game), game.Get<QuestManager>().normalQuestIndex, game.Balance(CurrencyType.Gold)));
    }

    [Fact]
    public void TheCameraToolsMoveTheViewAndClearTheScreen()
    {
        using var game = Open();
        Tap(game, "open", "openCreative");
        // A click 5 in from the corner sets each slider near its low end, which is where the
        // framing expected below comes from. The list is copied first because clicking may change
        // the widgets being walked through.
        foreach (var slider in game.Widgets.OfType<Slider>().ToList())
            game.Click(slider.ScreenRect.Min + new Vector2(5));
        // The view glides to a new distance as to a new offset.
        game.Wait(3);
        Assert.Equal(new(Pitch: 10, Yaw: -180, Distance: 20, FieldOfView: 27, new(-30)), game.Scene.Cameras.View.Framing);
        Tap(game, "cameraReset", "stick");
        game.Wait(3);
        Assert.Equal(new(Pitch: 52.32f, Yaw: 0, Distance: 70, FieldOfView: 27), game.Scene.Cameras.View.Framing);
        Assert.Equal(0, game.Get<Joystick>().Tint.A);

        // The button steps through three states: settings hidden, the bottom left hidden too, then
        // everything shown. The fourth tap proves that the cycle starts again.
        foreach (var shown in new[] { (false, true), (false, false), (true, true), (false, true) })
        {
            Tap(game, "hud");
            Assert.Equal(shown, (game.IsShown("hud.settings"), game.Get<Hud>().BottomLeft.IsShown));
        }
    }

    static int Meters(GameDriver game) => game.Get<RockMoveManager>().GetTotalCompletedMeters().Rounded();

    static GameDriver Open(Action<SaveStore>? save = null)
    {
        var game = new GameDriver(new RunOptions { RemoteConfig = """{"HackPanel": 1}""", Save = save });
        game.Tap("dev.open");
        return game;
    }

    static void Tap(GameDriver game, params string[] buttons) => Array.ForEach(buttons, button => game.Tap("dev." + button, thenWait: 0.1));
}
