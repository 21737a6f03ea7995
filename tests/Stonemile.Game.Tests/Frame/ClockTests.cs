/*
 * Runs whole games against a loopback server that plays both time services, and checks which time
 * RealTimeManager ends up with and what is kept when the time or a clean exit is missing. Start
 * points both host settings at the one server, so the request path tells the services apart.
 * Replies have to be registered before Start, because the game asks for the time while it starts.
 */
namespace Stonemile.Game.Tests;

public sealed class ClockTests : IDisposable
{
    const string FirstPath = "/api/Time/current/zone?timeZone=UTC", SecondPath = "/api/timezone/Etc/UTC";

    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(200, """{"dateTime": "2031-05-06T07:08:09.1234567"}""", 1, 0, "2031-05-06 07")]
    [InlineData(500, "", 2, 1, "2032-01-01 10")]
    [InlineData(200, "<html>", 2, 1, "2032-01-01 10")]
    [InlineData(200, """{"dateTime": "noon"}""", 2, 1, "2032-01-01 10")]
    public void TheSecondServiceIsAskedWhenTheFirstHasFailedTwice(int status, string body, int firstTries, int secondTries, string hour)
    {
        // The second reply carries an offset: 12:00 at +02:00 is 10:00 UTC, so the expected hour
        // also proves the conversion. The first reply has no offset and its 07 is taken as it
        // stands.
        server.On(FirstPath, new Reply(status, body)).On(SecondPath, """{"dateTime": "2032-01-01T12:00:00+02:00"}""");
        using var game = Start();

        Assert.Equal((firstTries, secondTries), (server.To(FirstPath).Count, server.To(SecondPath).Count));
        Assert.Equal(hour, $"{game.Get<RealTimeManager>().currentTime:yyyy-MM-dd HH}");
    }

    [Fact]
    public void WithOneServiceHangingAndTheOtherRefusingTheDevicesTimeServes()
    {
        // The hang covers the timeout and the 503 covers a plain refusal on the tries that follow.
        // With the second host dead as well, only the device's clock is left.
        server.On(FirstPath, _ => server.Requests.Count == 0 ? Reply.Hang : new(503));
        using var game = Start(secondHost: LoopbackServer.DeadAddress);

        Assert.Contains("Request timeout", game.LogText());
        Assert.Equal(game.Engine.UtcNow, game.Get<RealTimeManager>().currentTime, TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void ClosingTheGameWhileItWaitsForTheTimeLosesNeitherTheTimeAwayNorTheCounters()
    {
        var left = RunOptions.DefaultTime.AddHours(-5);
        using var game = Start(save: saves => saves.With("SecondsPassedForPrestige", 500).With("SecondsPassedForIslandLevelUp", 70));
        // The quit time is written in the loading scene, before the new game scene can read it.
        // Five hours back must come out as 5 * 60 = 300 minutes after the restart.
        ReloadUntilWaitingForTheTime(game, () => game.Saves.Save("LastQuitTimeSaveKey", left));

        Assert.Equal(game.Engine.UtcNow, game.Get<RealTimeManager>().GetCalculatedDateTime());
        game.Restart();

        Assert.Equal(5 * 60, game.Get<TimeDeltaManager>().GetMinutesPassFromLastQuit());
        Assert.InRange(game.Get<RealTimeManager>().secondsPassedForPrestige, 500, 505);
        Assert.InRange(game.Get<RealTimeManager>().secondsPassedForIslandLevelUp, 70, 75);
    }

    [Theory]
    [InlineData(CurrencyType.Gold)]
    [InlineData(CurrencyType.IceBlock)]
    [InlineData(CurrencyType.BossPiece)]
    public void ABalanceThatIsNotSavedOnChangeStillSurvivesACrash(CurrencyType type)
    {
        using var game = new GameDriver();
        game.Get<EconomyManager>().ModifyCurrencyValue(type, 321);
        game.Wait(1.1);
        // The change has had 1.1 seconds to be written. A kill is used here instead of Restart so
        // that saving on a normal quit cannot hide a balance that was never stored.
        game.KillAndRestart();

        Assert.Equal(321, game.Balance(type));
    }

    /// <summary>Reloads as a prestige does. The four failing tries outlast the loading scene.</summary>
    static void ReloadUntilWaitingForTheTime(GameDriver game, Action inLoadingScene)
    {
        game.Engine.Scenes.Load(StonemileApp.LoadingScene);
        game.Step();
        inLoadingScene();
        game.Until(() => game.IsInGameScene);
        game.Wait(1.1);
        // Guards the precondition: if the time had already arrived, the calling test would pass
        // without ever quitting during the wait.
        Assert.Equal(default, game.Get<RealTimeManager>().currentTime);
    }

    GameDriver Start(string? secondHost = null, Action<SaveStore>? save = null) => new(new RunOptions
    {
        Save = save,
        Settings = new Dictionary<string, string>
        {
            ["STONEMILE_TIME_HOST_1"] = server.Address, ["STONEMILE_TIME_HOST_2"] = secondHost ?? server.Address,
        },
    });
}
