/*
 * Checks the timed boosts bought with ads: what they multiply, how long they last, their daily
 * limit, and how they fare over restarts, prestiges and changes of the clock. Most tests save a
 * quest far enough on for the boost button, open the panel from the HUD, watch or skip ads, then
 * read the tiles' texts and RwBoost's multipliers. Saved boosts are given in seconds from
 * RunOptions.DefaultTime, negative for one already over. Multipliers and HasSparks sum up the
 * effects for comparison.
 */
namespace Stonemile.Game.Tests;

public class BoostTests
{
    /// <summary>
    /// Tile names, which end in the enum's member names; suffixes such as ".time" and ".limit"
    /// reach the texts on a tile.
    /// </summary>
    const string Gold = "boost.DoubleGold", Speed = "boost.DoubleGameSpeed", Power = "boost.DoubleBoosterPower";

    /// <summary>
    /// The six numbers stand in the order that Multipliers reads them. Speed alone moves four of
    /// them, each by its own factor.
    /// </summary>
    [Theory]
    [InlineData(RwBoostType.DoubleGold, "2 1 1 1 1 1")]
    [InlineData(RwBoostType.DoubleGameSpeed, "1 1.6 1.3 1.3 1.75 1")]
    [InlineData(RwBoostType.DoubleBoosterPower, "1 1 1 1 1 2")]
    public void OnlyAFinishedAdStartsABoostAndItLastsFiveMinutes(RwBoostType type, string multipliers)
    {
        // The boost is saved as over for an hour, so the ones expected after the skipped ad also
        // show that an old end time gives nothing.
        using var game = OpenPanel(saves => saves.IslandLevel(7).Boost(type, -3600));
        game.SkipAd($"boost.{type}");
        Assert.Equal("1 1 1 1 1 1", Multipliers(game));
        // Read before the ad, to compare with the name shown while the boost runs.
        var atRest = game.Text($"boost.{type}.name");

        game.WatchAd($"boost.{type}");
        Assert.Equal([$"booster_name={type}"], game.EventTexts("booster_used"));
        game.Wait(1);
        // A running boost's tile still says which boost it is, in the words of the tile at rest, over its timer, and still shows
        // its icon.
        Assert.True(game.IsShown($"boost.{type}.name") && game.IsShown($"boost.{type}.time"));
        Assert.Equal(atRest, game.Text($"boost.{type}.name"));
        var icon = type switch { RwBoostType.DoubleGold => Icons.BoostGold, RwBoostType.DoubleGameSpeed => Icons.BoostSpeed, _ => Icons.BoostPower };
        Assert.Contains(game.Buttons.Single(button => button.Name == $"boost.{type}").Descendants().OfType<Image>(),
            image => image.IsShown && image.Sprite == icon);
        // With the second waited above, about 296 of the 300 seconds are gone and the boost must
        // still work; the 7 seconds further on take it past its end.
        game.Wait(295);
        Assert.Equal((multipliers, type == RwBoostType.DoubleGameSpeed), (Multipliers(game), HasSparks(game)));
        game.Wait(7);
        Assert.Equal(("1 1 1 1 1 1", false, false), (Multipliers(game), HasSparks(game), game.IsShown($"boost.{type}.time")));
    }

    [Fact]
    public void AnAdExtendsARunningBoostWhichRunsOnWhileTheGameIsClosed()
    {
        using var game = OpenPanel(saves => saves.Boost(RwBoostType.DoubleGold, 100));
        // This save leaves out the island level of 7 that the other panel tests set for the power
        // boost, so its tile is absent.
        Assert.False(game.IsShown(Power));
        game.WatchAd(Gold);
        // The ad adds its 300 seconds to the 100 still left, rather than starting anew from now.
        Assert.Equal(RunOptions.DefaultTime.AddSeconds(400), game.Saves.Load("DoubleGoldEndTime", default(DateTime)));

        // Of the 400 seconds, 180 pass while the game is closed, leaving at most 220, or 3m 40s.
        // The 240 of the next restart bring the total away to 420, past the end.
        game.Restart(away: TimeSpan.FromSeconds(180));
        game.TapWhenReady("hud.boost");
        Assert.Matches(@"^03m \d\ds$", game.Text(Gold + ".time"));
        game.Restart(away: TimeSpan.FromSeconds(240));
        Assert.Equal(1, game.Get<RwBoost>().MoneyBonus());
    }

    [Fact]
    public void SettingTheClockBackDoesNotLengthenABoost()
    {
        // The clock stands a day before the saved quitting time. Taken at its word, it would give
        // the gold boost over 24 hours and bring the speed boost, over for 60 seconds, back to
        // life. The test expects two minutes at most for gold and a speed factor of 1.
        using var game = new GameDriver(new RunOptions
        {
            Now = RunOptions.DefaultTime.AddDays(-1),
            Save = saves => saves.Quest(17).Boost(RwBoostType.DoubleGold, 120).Boost(RwBoostType.DoubleGameSpeed, -60)
                .With(TimeDeltaManager.lastQuitTimeSaveKey, RunOptions.DefaultTime),
        });
        game.TapWhenReady("hud.boost");
        Assert.Matches(@"^0[12]m \d\ds$", game.Text(Gold + ".time"));
        Assert.Equal((2, 1.0f), (game.Get<RwBoost>().MoneyBonus(), game.Get<RwBoost>().PlayerSpeedBonus()));

        game.Restart();
        game.Wait(120);
        Assert.Equal(1, game.Get<RwBoost>().MoneyBonus());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDailyLimitHoldsOverARestartAndEndsAtMidnight(bool isOpenAtMidnight)
    {
        // The game starts at 23:58, so the limit is used up with under two minutes to go, as the
        // "00:01:" of the reset text shows.
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.Quest(17),
            RemoteConfig = """{"boost_rw_daily_limit": 2}""",
            Now = RunOptions.DefaultTime.Date.AddDays(1).AddMinutes(-2),
        });
        game.TapWhenReady("hud.boost");
        game.WatchAd(Gold);
        Assert.Equal("(1/2)", game.Text(Gold + ".limit"));
        game.WatchAd(Gold);
        game.Restart();
        game.TapWhenReady("hud.boost");
        // The label counts the ads left, not those used. The limit is kept for each boost by
        // itself, so speed can still be bought.
        Assert.Equal(("(0/2)", false, true), (game.Text(Gold + ".limit"), game.CanTap(Gold), game.CanTap(Speed)));
        Assert.StartsWith("Resets in: 00:01:", game.Text("boost.resetsIn"));

        // Midnight is crossed once with the panel open, where the tile must renew itself, and once
        // with the game closed.
        if (isOpenAtMidnight)
        {
            game.Wait(120);
        }
        else
        {
            game.Restart(away: TimeSpan.FromMinutes(3));
            game.TapWhenReady("hud.boost");
        }
        Assert.Equal(("(2/2)", true), (game.Text(Gold + ".limit"), game.CanTap(Gold)));
    }

    [Fact]
    public void ASpeedBoostKeepsItsSparksAfterAPrestige()
    {
        using var game = new GameDriver(saves => saves.Meters(30).Quest(17).Boost(RwBoostType.DoubleGameSpeed, 600));
        game.GoTo("prestige");
        game.Tap("prestige.start");
        game.Tap("prestige.confirm");
        // Waits for the old scene to go before waiting for the load, which might otherwise be
        // taken as done while the old scene still stands.
        game.Until(() => !game.IsInGameScene);
        game.UntilLoaded();

        Assert.Equal((1.75f, true), (game.Get<RwBoost>().PlayerSpeedBonus(), HasSparks(game)));
    }

    [Fact]
    public void TheGuideGivesGoldAndSpeedWithoutAnAd()
    {
        using var game = new GameDriver(saves => saves.Quest(17).Unseen<RwBoostOnboarding>());
        for (var step = 0; step < 3; step++)
            game.TapWhenReady("guide.next");
        game.Wait(1);

        Assert.Equal("2 1.6 1.3 1.3 1.75 1", Multipliers(game));
        Assert.Empty(game.Events("booster_used"));
        // With gold and speed both running there is nothing to ask for, and the tap on the HUD
        // button must not open the panel.
        Assert.False(game.Get<RwBoost>().CanBoostAny());
        game.Tap("hud.boost");
        Assert.False(game.IsShown(Gold));
    }

    /// <summary>
    /// A limit of 0 means no limit, as the row with counts of 9 and a true result shows. With a
    /// limit of 3, counts of 3 leave nothing to buy, while a single 2 among them is enough. Gold
    /// and speed running together give false whatever the counts.
    /// </summary>
    [Theory]
    [InlineData(0, "DoubleGold DoubleGameSpeed", "0 0 0", false)]
    [InlineData(0, "DoubleGold DoubleBoosterPower", "9 9 9", true)]
    [InlineData(3, "", "3 3 3", false)]
    [InlineData(3, "DoubleGold", "3 2 3", true)]
    [InlineData(3, "DoubleGold DoubleGameSpeed", "0 0 0", false)]
    [InlineData(3, "DoubleGameSpeed DoubleBoosterPower", "2 3 3", true)]
    public void TheBadgeAsksForABoostUnlessGoldAndSpeedBothRunOrTheDayIsUsedUp(int limit, string running, string counts, bool canBoost)
    {
        using var game = new GameDriver(new RunOptions
        {
            RemoteConfig = $$"""{"boost_rw_daily_limit": {{limit}}}""",
            Save = saves =>
            {
                // Without RemoveEmptyEntries, the row with no running boost would hand an empty
                // name to Enum.Parse, which throws.
                foreach (var type in running.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    saves.Boost(Enum.Parse<RwBoostType>(type), 600);
                // Counts are paired with the boosts in the order of the enum's values. Zip stops
                // at the shorter side, so a boost added to the enum would be left without a count
                // and without an error.
                foreach (var (type, count) in Enum.GetValues<RwBoostType>().Zip(counts.Split(' ').Select(int.Parse)))
                    saves.With(new BoosterRwCountData(type).GetRwcountSaveKey(), count);
            },
        });
        game.Until(() => game.Get<RealTimeManager>().isTimeLoaded);
        game.Wait(1);
        Assert.Equal(canBoost, game.Get<RwBoost>().CanBoostAny());
    }

    [Fact]
    public void TheClockKeepsRealTimeThroughAdsSoABoostKeepsItsRealMinutesAcrossARestart()
    {
        using var game = OpenPanel(saves => saves.IslandLevel(7));
        var (clock, realTime) = (game.Get<RealTimeManager>().currentTime, game.Engine.UtcNow);
        // No wait follows the ad, so the time noted next is as near as can be to the start of the
        // boost.
        game.WatchAd(Gold, thenWait: 0);
        var boughtAt = game.Engine.UtcNow;
        for (var ad = 0; ad < 4; ad++)
            game.WatchAd(Power);
        // Compares spans rather than times, so a fixed offset between the two clocks does not
        // matter, only drift of over a second through the five ads.
        Assert.Equal((game.Engine.UtcNow - realTime).TotalSeconds, (game.Get<RealTimeManager>().currentTime - clock).TotalSeconds, 1.0);

        game.Restart();
        game.TapWhenReady("hud.boost");
        var shown = TimeSpan.ParseExact(game.Text(Gold + ".time")!, @"mm\m\ ss\s", null);
        // The tile shows whole seconds, hence the tolerance of 1.5.
        Assert.Equal(300 - (game.Engine.UtcNow - boughtAt).TotalSeconds, shown.TotalSeconds, 1.5);
    }

    /// <summary>
    /// The test's own save runs after Quest(17), on the same store, so it can add to it.
    /// </summary>
    static GameDriver OpenPanel(Action<SaveStore> save)
    {
        var game = new GameDriver(saves => save(saves.Quest(17)));
        game.TapWhenReady("hud.boost");
        return game;
    }

    static bool HasSparks(GameDriver game) => game.Player.Node.Children.Single(node => node.Name == "playerSpeedParticle").IsShown;

    /// <summary>
    /// Puts the factors in one string, so a single comparison also catches a boost that touches
    /// what it should not. Gold and speed together give "2 1.6 1.3 1.3 1.75 1".
    /// </summary>
    static string Multipliers(GameDriver game)
    {
        var boost = game.Get<RwBoost>();
        float[] values =
        [
            boost.MoneyBonus(), boost.SpeedBonus(), boost.SpeedBonusForWindWheel(), boost.SpeedBonusForCannons(),
            boost.PlayerSpeedBonus(), boost.BoosterBonus(),
        ];
        return string.Join(' ', values.Select(value => value.Text()));
    }
}
