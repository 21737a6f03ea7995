/*
 * Exercises Leaderboard against the local test server: loading, score changes, the shared cache
 * and failed answers. The constructor sets an answer for each of the three paths, signs in, and
 * then creates board 5 on the signed-in client. Tests that need a loaded board call Init first,
 * which fetches the own player and then the board's records. Callbacks write to the list kept by
 * the base class, and Expect checks and empties it, so each step is judged alone.
 */
using Stonemile.Game.KestavinSocial;

namespace Stonemile.Game.Tests;

public sealed class LeaderboardTests : SocialStory
{
    const string UserPath = Api + "/leaderboard/get_user", BoardPath = Api + "/leaderboard/get_board_ext";
    const string ScorePath = Api + "/leaderboard/5/score";

    /// <summary>
    /// The own row "me" starts last with 10, below 30 and 20, which leaves it room to climb.
    /// </summary>
    const string Board = """
        {"global": {"records": [{"social_id": "a", "score": 30}, {"social_id": "b", "score": 20}, {"social_id": "me", "score": 10}]}}
        """;

    readonly Leaderboard board;

    public LeaderboardTests()
    {
        Server.On(UserPath, """{"social_id": "me", "score": 10}""").On(BoardPath, Board).On(ScorePath, "");
        SignIn();
        // Also takes the sign-in's "ok" off the list, so that a test begins with nothing heard.
        Expect("ok");
        board = new(Client, 5);
    }

    [Fact]
    public void TheOwnRowFollowsTheScoreAndKeepsItsPlaceBehindAnEqualOne()
    {
        Init("ok");
        AssertSent(UserPath, """{"leaderboard_id": 5}""");
        AssertSent(BoardPath, """{"leaderboard_id": 5}""");

        // Both changes are made before either answer arrives, so both callbacks report the final
        // 25 + 5 = 30.
        board.SetScore(25, row => Hear(row.score), Error);
        board.AddScore(5, row => Hear(row.score), Error);
        Expect("30", "30");
        board.GetLeaderboard(container => HearRows([.. container.global.records, .. container.local.records]), Error);
        // At 30 the own row passes b but stays behind a, who had that score first. The last
        // "me:30" is the local list, which holds just the own row.
        Expect("a:30 me:30 b:20 me:30");
        Assert.Equal("set 25", $"{Server.To(ScorePath)[0].Body["operation"]} {Server.To(ScorePath)[0].Body["score"]}");
        AssertSent(ScorePath, """{"leaderboard_id": 5, "score": 5, "operation": "incr"}""");

        // The callback hears the local sum 30 + 1 = 31, while the stored row ends up with the
        // server's 99.
        Server.On(ScorePath, """{"score": 99}""");
        board.AddScore(1, row => Hear(row.score), Error);
        Expect("31");
        Assert.Equal((99, "Ann"), (board.GetBoardPlayer()!.score, board.GetBoardPlayer()!.player_name));
    }

    [Fact]
    public void OneFetchServesAllWhoAskForHalfAMinuteAndItsFailureReachesEachOnce()
    {
        Init("ok");
        // Init made the one board request so far. At 29 seconds its result is still served, and
        // the extra second below takes it past 30.
        Game.Wait(29);
        Ask("1");
        Expect("1");
        Assert.Single(Server.To(BoardPath));

        Game.Wait(1);
        // Two callers share this failed fetch and each hears the error. The failure is not cached,
        // so the next pair causes a third request.
        Server.On(BoardPath, new Reply(500, Refusal));
        Ask("2", "3");
        Expect("error: Error 17: No.", "error: Error 17: No.");

        Server.On(BoardPath, Board);
        Ask("4", "5");
        Expect("4", "5");
        Assert.Equal(3, Server.To(BoardPath).Count);

        void Ask(params string[] callers) => Array.ForEach(callers, caller => board.GetLeaderboard(_ => Hear(caller), Error));
    }

    /// <summary>
    /// An empty body fails even with status 200, and a valid board fails when it comes with 201.
    /// </summary>
    [Theory]
    [InlineData(UserPath, 403, Refusal, "error: Error 17: No.")]
    [InlineData(UserPath, 200, "", "error: Response is null")]
    [InlineData(BoardPath, 403, Refusal, "error: Error 17: No.")]
    [InlineData(BoardPath, 201, Board, "error: Response is null")]
    public void AFailedInitIsReportedAndMayBeTriedAgain(string path, int status, string body, string heard)
    {
        Server.On(path, new Reply(status, body));
        Init(heard);
        Assert.Null(board.GetBoardPlayer());

        // A null global part is accepted as an answer, so Init can succeed on a board without
        // records.
        Server.On(path, """{"global": null}""");
        Init("ok");
    }

    [Fact]
    public void NoScoreIsSetBeforeInitOrOnAScheduledBoard()
    {
        board.AddScore(1, Hear, Error);
        board.GetLeaderboard(Hear, Error);
        Expect("error: Board player not initialized!", "error: Leaderboard caching system is not initialized.");

        // A next value in the global part marks the board as scheduled. Init still succeeds, but
        // SetScore is refused before a request is sent.
        Server.On(BoardPath, """{"global": {"next": 1900000000}}""");
        Init("ok");
        board.SetScore(1, Hear, Error);
        Expect("error: Can not set score to scheduled tournament!");
        Assert.Empty(Server.To(ScorePath));
    }

    void Init(string heard)
    {
        board.Init(Ok, Error);
        Expect(heard);
    }
}
