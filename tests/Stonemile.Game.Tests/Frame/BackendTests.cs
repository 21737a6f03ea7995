/*
 * Runs the game against a LoopbackServer and checks both what it sends and what it keeps from the
 * answers. The server field answers /v3/open from the outset; tests change its replies with On or
 * Outage, before Start or between restarts, so the order of those steps decides what the game
 * meets. xUnit makes a new instance for each test, so no server or request list is shared. Start
 * builds the game with the server's address and the secret, and Sent picks the received events of
 * one type.
 */
using System.Text.Json;

namespace Stonemile.Game.Tests;

/// <summary>The SDK against a real server.</summary>
public sealed class BackendTests : IDisposable
{
    /// <summary>
    /// SomethingWrong is the text the ban check hands over when the server's answer can't be used.
    /// </summary>
    const string Secret = "test-secret", SomethingWrong = "Something went wrong. Please try again.";

    /// <summary>
    /// The 77 differs from the 300 the game uses without a configuration, so a test can tell which
    /// one is in force.
    /// </summary>
    readonly LoopbackServer server = new LoopbackServer { Otherwise = "" }.On("/v3/open", Open(("rate_us_delay", "77")));

    public void Dispose() => server.Dispose();

    [Fact]
    public void EveryRequestIsSignedAndEventsCarryTheUserAndTheirValuesInOrder()
    {
        using var game = Start();
        // Strings and numbers are numbered apart, each in the order they were set: z, a, c and d
        // become strings 1 to 4, while n, set between them, becomes int 1.
        game.Get<Kestavin>().Event("probe", 3,
            new Params().Set("z", "é").Set("a", "2").Set("n", 7).Set("c", "3").Set("d", "4").Set("e", "5"));
        game.Wait(0.1);

        Assert.All(server.Requests, request =>
        {
            Assert.True(request.IsSignedWith(Secret));
            Assert.Equal(("POST", "game-7"), (request.Method, request.Headers["GameID"]));
            Assert.Equal(("application/json", "gzip"), (request.Headers["Content-Type"], request.Headers["Content-Encoding"]));
        });
        Assert.Equal(32 + 4, server.To("/v3/open").Single().Record.AsObject().Count);
        string[] members =
            ["level", "level_id", "key_string1", "value_string1", "key_string2", "key_string4", "key_int1",
             "value_int1", "user_id", "user_tag"];
        var probe = Sent("probe").Single().Record;
        Assert.Equal("3 island_level_1 z é a d n 7 u-1 B", string.Join(' ', members.Select(member => probe[member])));
        // The secret signs the requests but must not reach the log.
        Assert.DoesNotContain(Secret, game.LogText());
    }

    [Fact]
    public void TheConfigurationIsKeptThroughA204AndAnOutageAndNewOnesAreMergedIn()
    {
        using var game = Start();
        Assert.Equal(77, game.Get<RemoteValues>().rate_us_delay);

        // A 204 brings no body. The game sends the hash of its last configuration, h-1, and keeps
        // the values it has.
        server.On("/v3/open", new Reply(204));
        game.Restart();
        Assert.Equal("h-1", (string?)server.To("/v3/open")[1].Record["hash"]);
        Assert.Single(Sent("hashed_open_response"));
        Assert.Equal(77, game.Get<RemoteValues>().rate_us_delay);

        // With the open call failing, the user id comes from /v4/user instead, while the kept
        // configuration still gives 77.
        server.On("/v3/open", new Reply(500)).On("/v4/user", """{"user_id": "u-2"}""");
        game.Restart();
        Assert.Equal((77, "u-2"), (game.Get<RemoteValues>().rate_us_delay, game.Get<KestavinCore>().UserId));

        // This answer holds quest_type alone; rate_us_delay stays 77 because new keys are merged
        // into the old ones rather than replacing them.
        server.On("/v3/open", Open(("quest_type", "1")));
        game.Restart();
        Assert.Equal((77, 1), (game.Get<RemoteValues>().rate_us_delay, game.Get<RemoteValues>().quest_type));
        // One number for each of the four starts: the 204 counts as a success, and only the 500
        // gives -1.
        Assert.Equal([1, 1, -1, 1], Sent("open_request").Select(request => (int)request.Record["value_int1"]!));
    }

    /// <summary>
    /// Two statuses are not HTTP codes: -1 runs the game with no network patience, and 0 points it
    /// at a dead address. The last body is valid JSON with a null key, no values and null retry
    /// periods.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "")]
    [InlineData(503, "")]
    [InlineData(204, "")]
    [InlineData(200, "<html>")]
    [InlineData(200, """{"remote_config_json": "{\"data\": {\"keys\": [null, \"a\"]}}", "retry_periods": null}""")]
    public void AServerThatHangsRefusesOrTalksNonsenseNeverStopsTheGame(int status, string body)
    {
        server.Outage = new(status, body);
        using var game = Start(status == 0 ? LoopbackServer.DeadAddress : null, patience: status < 0 ? 0 : 20);
        var clock = game.Get<RealTimeManager>().currentTime;
        game.Wait(2);

        // Covers the start and the two seconds of waiting, so a bad server may hold up the start
        // by seven seconds at most.
        Assert.InRange(game.SecondsPlayed, 0, 9);
        Assert.Equal(clock.AddSeconds(2), game.Get<RealTimeManager>().currentTime);
        Assert.Equal(300, game.Get<RemoteValues>().rate_us_delay);
    }

    [Fact]
    public void ARefusedEventIsTriedAgainEverMoreRarelyUntilItGetsThrough()
    {
        using var game = Start();
        server.On("/v3/event", new Reply(500));
        game.Get<Kestavin>().Event("probe", 1);
        game.Wait(0.1);

        // The first try has already arrived, so each turn waits for one request more and measures
        // the gap. The gaps double from 2 to 32 seconds, then begin again at 1.
        var gaps = Enumerable.Range(1, 7).Select(tries =>
        {
            var last = game.SecondsPlayed;
            game.Until(() => Sent("probe").Count > tries);
            return (int)Math.Round(game.SecondsPlayed - last);
        });
        Assert.Equal([2, 4, 8, 16, 32, 1, 2], gaps.ToList());

        server.On("/v3/event", "");
        game.Wait(70);
        // Eight requests were refused and the ninth gets through, after which nothing more is
        // sent. Only the first try has is_fail false.
        Assert.Equal([false, .. Enumerable.Repeat(true, 8)], Sent("probe").Select(request => (bool)request.Body["is_fail"]!));
    }

    /// <summary>
    /// Of 260 events the first 250 are kept, levels 0 to 249, and the later ones are dropped.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 3, 3)]
    [InlineData(false, 260, 250)]
    public void EventsOfAnOutageArriveOnceAfterARestart(bool crashes, int made, int kept)
    {
        using var game = Start();
        server.Outage = Reply.Drop;
        for (var i = 0; i < made; i++)
            game.Get<Kestavin>().Event("probe", i);
        game.Wait(1.5);

        server.Outage = null;
        (crashes ? game.KillAndRestart : new Action(() => game.Restart()))();
        // A second restart would send the stored events again if they were not removed once
        // delivered; the exact list below rules that out.
        game.Restart();

        Assert.Equal(Enumerable.Range(0, kept), Sent("probe").Select(request => (int)request.Record["level"]!));
        Assert.All(Sent("probe"), request => Assert.True((bool)request.Body["is_offline"]!));
        Assert.NotEmpty(server.To("/v3/session"));
    }

    /// <summary>
    /// Only a readable 200 answer that says so bans the player. An empty or broken body, or a 500
    /// even with is_banned true, lets the purchase go on.
    /// </summary>
    [Theory]
    [InlineData(200, """{"is_banned": true, "message": "No more.", "link": "Barred"}""", true, "No more.")]
    [InlineData(200, """{"is_banned": false}""", false, "")]
    [InlineData(200, "", false, SomethingWrong)]
    [InlineData(200, "[1", false, SomethingWrong)]
    [InlineData(500, """{"is_banned": true}""", false, SomethingWrong)]
    public void TheBanCheckAnswersOnceAndFailsOpen(int status, string body, bool isBanned, string message)
    {
        server.On("/v3/user/iap/status", new Reply(status, body));
        using var game = Start();
        List<(bool, string)> answers = [];
        game.Get<Kestavin>().IsIapBanned((banned, text) => answers.Add((banned, text)));
        game.Wait(0.2);

        Assert.Equal([(isBanned, message)], answers);
        // The alert takes its title from the reply's link, and is not shown to a player who isn't
        // banned.
        Assert.Equal(isBanned ? "Barred" : null, game.Text("alert.title"));
    }

    /// <summary>
    /// Revenue is the server's usd_price, not the 4 that the request states. 12.5 passes the
    /// revenue_10 milestone and 0.5 passes none. An empty 200 leaves the answer null, while a 500
    /// or a timeout gives false.
    /// </summary>
    [Theory]
    [InlineData(200, """{"verified": true, "usd_price": 12.5}""", true, 12.5f, "revenue_10")]
    [InlineData(200, """{"verified": true, "usd_price": 0.5}""", true, 0.5f, null)]
    [InlineData(200, """{"verified": false, "usd_price": 3}""", false, 0, null)]
    [InlineData(200, "", null, 0, null)]
    [InlineData(500, "", false, 0, null)]
    [InlineData(-1, "", false, 0, null)]
    public void OnlyAVerifiedPurchaseCountsAsRevenue(int status, string body, bool? expected, float revenue, string? milestone)
    {
        server.On("/v3/iap/verify", new Reply(status, body));
        using var game = Start(patience: status < 0 ? 1 : 20);
        bool? verified = null;
        var request = new IapVerifyRequest.Builder(game.Get<KestavinCore>())
            .ProductId("no_ads").Price(4).LocalPrice(5).LocalCurrency("EUR").Build();
        game.Get<Kestavin>().VerifyPurchase(request, answer => verified = answer);
        game.Wait(61);
        // Killed rather than closed, so the revenue read below must already have been saved.
        // Single then shows that the purchase was sent for checking only once.
        game.KillAndRestart();

        var (ltv, sent) = (game.Get<LtvManager>(), server.To("/v3/iap/verify").Single().Record);
        Assert.Equal((expected, revenue, revenue, revenue > 0), (verified, ltv.LifeTimeRevenue, ltv.IapLifetimeRevenue, ltv.IsBuyer));
        Assert.Equal("no_ads 4 USD 5 EUR",
            $"{sent["product_id"]} {sent["price"]} {sent["currency"]} {sent["local_price"]} {sent["local_currency"]}");
        Assert.Equal(milestone, game.LogText().Split('\n').SingleOrDefault(line => line.Contains("Attribution: event"))?.Split(' ')[^1]);
    }

    [Fact]
    public void TheOpenAnswerSwitchesOnBidFloorsBatchingAndTokenRules()
    {
        // The rule two_videos is met at the second rewarded ad. The other names a counter the game
        // doesn't know, so it must not fire even with a threshold of 0.
        server.On("/v3/open", """
            {"bid_floor_enabled": true, "bid_floor_rewarded_enabled": true, "batching_enabled": true, "dynamic_events_enabled": true,
             "token_rules": [{"token": "two_videos", "at_least": {"totalRewardedCount": 2}},
                             {"token": "never", "at_least": {"unknown": 0}}]}
            """);
        using var game = Start();
        // Each ad unit reports its own load, from the highest bid floor down. The unit's name sits
        // in custom_data, which is itself a JSON string and needs parsing.
        Assert.Equal(["rewarded_high", "rewarded_mid", "rewarded_normal"], Sent("ad_placement_rewarded_ad_loaded")
            .Select(request => JsonElement.Parse((string)request.Record["custom_data"]!).GetProperty("ad_unit").GetString()));

        ProbeRwButton.AddTo(game);
        // Three ads, one more than the rule needs, show that its token goes out once and not again
        // at the third.
        for (var i = 0; i < 3; i++)
            game.WatchAd("probe");
        Assert.Single(game.LogText().Split('\n'), line => line.Contains("Attribution: event"));
        Assert.Contains("Attribution: event two_videos", game.LogText());

        game.Restart();
        // With batching on, the calls of the restart travel as one array, each item naming the
        // path it would have gone to.
        Assert.Equal(["/v3/session", "/v3/monitoring"],
            server.To("/v3/batch").Single().Record.AsArray().Select(item => (string?)item!["path"]));
    }

    /// <summary>
    /// The configuration is JSON held as a string inside JSON, hence the two Serialize calls. Keys
    /// and values are parallel arrays, matched by position.
    /// </summary>
    static string Open((string Key, string Value) pair) => JsonSerializer.Serialize(new
    {
        user_id = "u-1", hash = "h-1",
        remote_config_json = JsonSerializer.Serialize(
            new { tag = "B", data = new { keys = new[] { pair.Key }, values = new[] { pair.Value } } }),
    });

    /// <summary>
    /// Without an address the game talks to this test's server. Patience is in seconds.
    /// </summary>
    GameDriver Start(string? address = null, double patience = 20) => new(new RunOptions
    {
        NetworkPatience = TimeSpan.FromSeconds(patience),
        Settings = new Dictionary<string, string>
        {
            ["STONEMILE_BACKEND_URL"] = address ?? server.Address, ["STONEMILE_GAME_ID"] = "game-7", ["STONEMILE_GAME_SECRET"] = Secret,
        },
    });

    List<Received> Sent(string type) => [.. server.To("/v3/event").Where(request => (string?)request.Record["type"] == type)];
}
