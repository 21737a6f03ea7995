/*
 * Drives the tournament client through joining, scoring, claiming, outages and restarts against a
 * scripted HTTP server. The constructor scripts a default service and signs in; a test then
 * replaces single routes or sets Server.Outage, which overrides them all. Init must run before Cup
 * is used, since the list of tournaments is null until then. Scores that the service does not take
 * at once are stored and go out in bulk later, so several tests move time on with Game.Wait and
 * then look at Bulks.
 */
using Stonemile.Game.KestavinSocial;

namespace Stonemile.Game.Tests;

public sealed class TournamentTests : SocialStory
{
    const string At = Api + "/tournament/", Ids = "\"tournament_id\": 12, \"schedule_id\": 3", Ended = """{"error_code": 4003}""";

    /// <summary>
    /// By default tournament 12 runs as schedule 3, already joined, with 10 points on the board.
    /// The "score" path gets no route, so unless a test adds one, a new score ends up waiting for
    /// the bulk request.
    /// </summary>
    public TournamentTests()
    {
        Server.On(At + "all", All()).On(At + "mine", """{"tournaments": [{"id": 12, "schedule_id": 3}]}""").On(At + "result", "{}")
            .On(At + "get_board", Board(10)).On(At + "scores", "{}");
        SignIn();
        Expect("ok");
    }

    TournamentManager Manager => Client.TournamentManager;
    Tournament Cup => Manager.GetTournamentById(12)!;

    /// <summary>The scores of each bulk request.</summary>
    IEnumerable<string> Bulks =>
        Server.To(At + "scores")
            .Select(request => string.Join('+', request.Body["player_scores"]!.AsArray().Select(score => score!["score"])));

    [Fact]
    public void ATournamentIsJoinedScoredAndItsResultClaimed()
    {
        // With 99 alone listed as the player's, 12 is not joined and the first AddScore is
        // refused. Result 9 has no state and can't be claimed; of the two results with id 8, the
        // claim must name schedule 7.
        Server.On(At + "mine", """{"tournaments": [{"tournament_id": 99}]}""").On(At + "join", new Reply(201, Board(0)))
            .On(At + "result", """{"tournaments": [{"id": 8, "schedule_id": 7, "state": 2}, {"id": 8, "schedule_id": 3}, {"id": 9}]}""")
            .On(At + "score", """{"added_score": 5}""").On(At + "result/claim", "").On("/", "fine");
        Assert.Null(Manager.GetTournaments());
        Init();
        Cup.AddScore(1, Ok, Error);
        Manager.GetTournamentResultById(9)!.Claim(Ok, Error);
        Expect("error: Cannot add score to this tournament.", "error: Tournament is not completed.");

        // The stale list of the player's tournaments must not undo the join.
        Server.On(At + "mine", new Reply(500));
        Manager.OnTournamentsUpdated += () => Hear("updated");
        Cup.Join(HearRows, Error, segmentId: 2);
        Expect("me:0 b:7", "updated");
        Cup.AddScore(5, Ok, Error);
        Expect("ok");

        Server.On(At + "result", "{}");
        Manager.GetTournamentResultById(8)!.Claim(Ok, Error);
        Expect("ok", "updated");
        Assert.Null(Manager.GetTournamentResultById(8));
        Manager.IsOnline(isOnline => Hear(isOnline));
        Expect("True");

        foreach (var list in new[] { "all", "mine", "result" })
            AssertSent(At + list, hasRequestId: false);
        AssertSent(At + "join", $$"""{{{Ids}}, "segment_id": 2}""");
        AssertSent(At + "score", $$"""{{{Ids}}, "score": 5, "online": true}""");
        // Nothing in this test calls GetBoard, so the client makes this request by itself.
        AssertSent(At + "get_board", $"{{{Ids}}}");
        AssertSent(At + "result/claim", """{"tournament_id": 8, "schedule_id": 7}""");
        Assert.False(Server.To("/").Single().Headers.ContainsKey("Authorization"));
    }

    /// <summary>
    /// All four cases must end at 15. After an accepted score a fresh board already holds it, so
    /// adding it again would give 20; after a refused one the waiting 5 goes on top of 10; with an
    /// unreadable board, the stored 10 gains the 5.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheStoredBoardCountsAScoreOnce(bool isAccepted, bool isBoardFresh)
    {
        Init();
        Server.On(At + "score", isAccepted ? """{"added_score": 5}""" : new Reply(500))
            .On(At + "get_board", isBoardFresh ? Board(isAccepted ? 15 : 10) : "garbage");
        Cup.AddScore(5, Ok, Error);
        Expect("ok");

        Server.Outage = Reply.Drop;
        Cup.GetBoard(HearRows);
        Expect("me:15 b:7");
    }

    [Fact]
    public void ScoresOfAnOutageSurviveRestartsAndArriveExactlyOnce()
    {
        Init();
        Server.Outage = Reply.Drop;
        AddScore(5);
        Game.Restart();
        Init();
        AddScore(6);
        // Read after the score was made, hence the second of slack in the range below. The date
        // sent must be the score's own, not that of the bulk request.
        var madeAt = new DateTimeOffset(Game.Engine.UtcNow).ToUnixTimeSeconds();
        Game.Wait(1);

        Server.Outage = null;
        Game.KillAndRestart();
        Init();
        Game.KillAndRestart();
        Init();
        Game.Wait(65);

        Assert.Equal(["5+6"], Bulks);
        var last = Server.To(At + "scores")[0].Body["player_scores"]![1]!;
        Assert.InRange((long)last["date"]!, madeAt - 1, madeAt);
        Assert.False((bool)last["online"]!);
    }

    [Fact]
    public void OverlappingRefreshesSendOnceAndAScoreStoredMeanwhileIsKept()
    {
        Init();
        // An empty 200 does not settle a score, so both 5 and 6 stay waiting for the bulk request.
        Server.On(At + "score", "");
        AddScore(5);

        // Its answer comes just after the two lists, and so between the bulk request and the answer to that.
        Manager.Init(null);
        Manager.Init(null);
        Cup.AddScore(6, null, null);
        Game.Wait(65);

        Assert.Equal(["5", "6"], Bulks);
    }

    /// <summary>
    /// The 95 seconds span three refreshes, 30 seconds apart. A 500 keeps the score, so it is sent
    /// 3 times; the Ended answer to the bulk request drops it after 1; the same answer to a single
    /// score, or a list without the tournament, drops it unsent.
    /// </summary>
    [Theory]
    [InlineData("score", 400, Ended, 0)]
    [InlineData("scores", 400, Ended, 1)]
    [InlineData("scores", 500, Refusal, 3)]
    [InlineData("all", 200, """{"tournaments": [null]}""", 0)]
    public void WaitingScoresAreDroppedOnlyWhenTheTournamentIsOver(string path, int status, string body, int bulkRequests)
    {
        Init();
        AddScore(5);
        Server.On(At + path, new Reply(status, body));
        Cup.AddScore(6, Ok, Error);
        Expect(path == "score" ? "error: Tournament has ended" : "ok");
        Game.Wait(95);

        Assert.Equal(bulkRequests, Bulks.Count());
    }

    [Fact]
    public void IndexKeysThatNameNoRunAreDroppedWithTheirScores()
    {
        // The broken keys have, in turn, an id that is no number, no schedule, and one part too
        // many.
        const string prefix = "OfflineScores_Tournament_", waiting = "[{\"Score\": 4, \"Timestamp\": 5}]";
        string[] broken = [prefix + "x_3", prefix + "7", prefix + "12_3_1"];
        var preferences = Game.Engine.Preferences;
        preferences.Save("OfflineScores_KeyIndex", Json.Write<string[]>([.. broken, prefix + "12_3"]));
        foreach (var key in broken.Append(prefix + "12_3"))
            preferences.Save(key, waiting);
        Init();
        Game.Wait(1);

        Assert.Equal(["4"], Bulks);
        Assert.All(broken.Append(prefix + "12_3"), key => Assert.Equal("gone", preferences.Load(key, "gone")));
        Assert.Equal("[]", preferences.Load("OfflineScores_KeyIndex", ""));
    }

    [Fact]
    public void ATournamentObjectFollowsTheServiceFromRunToRun()
    {
        Init();
        var cup = Cup;
        Manager.OnTournamentsUpdated += () => Hear("updated");
        Game.Wait(10);
        Assert.Equal((true, 990), (cup.HasJoined, cup.GetRemainingSeconds()));

        Server.On(At + "all", All(schedule: 4, state: 0)).On(At + "mine", "{}");
        Game.Wait(20);
        cup.Join(HearRows, Error, 0);
        Expect("updated", "error: Tournament is not in a running state.");
        // The object held since the first run is updated in place. Before a start the time left
        // runs to start_date, 5100 - 5000 = 100; while running it ran to end_date, 1000 - 10 =
        // 990.
        Assert.Equal((cup, false, 100), (Cup, cup.HasJoined, cup.GetRemainingSeconds()));

        Server.On(At + "all", "{}");
        Game.Wait(60);
        Expect("updated");
        Assert.Equal((TournamentState.Completed, 0), (cup.TournamentData.tournamentState, Manager.GetTournaments()!.Count));
    }

    /// <summary>
    /// With 30 seconds left a refresh comes every 5 seconds, 60 / 5 = 12; with 31 or 0, every 30.
    /// The scripted server time stands still, so each refresh finds the same time left.
    /// </summary>
    [Theory]
    [InlineData(30, 12)]
    [InlineData(31, 2)]
    [InlineData(0, 2)]
    public void RefreshesQuickenWhileATournamentIsAboutToEnd(int secondsLeft, int refreshesInAMinute)
    {
        Server.On(At + "all", All(secondsLeft: secondsLeft));
        Init();
        Game.Wait(60);

        Assert.Equal(2 + refreshesInAMinute, Server.To(At + "all").Count);
        Assert.Single(Server.To(At + "mine"));
    }

    static string All(int schedule = 3, int state = 1, int secondsLeft = 1000) => $$"""
        {"server_time": 5000,
         "tournaments": [{"id": 12, "schedule_id": {{schedule}}, "start_date": 5100,
                          "end_date": {{5000 + secondsLeft}}, "state": {{state}}}]}
        """;

    static string Board(int own) => $$"""{"board_players": [{"social_id": "me", "score": {{own}}}, {"social_id": "b", "score": 7}]}""";

    void Init()
    {
        Manager.Init(Ok);
        Expect("ok");
    }

    /// <summary>
    /// The "ok" means that the score was accepted or stored for later, not that it has arrived.
    /// </summary>
    void AddScore(int score)
    {
        Cup.AddScore(score, Ok, Error);
        Expect("ok");
    }
}
