/*
 * Covers the player side of the social client: signing in, updating the profile, looking up
 * others, and coping with bad or missing answers. SignIn only starts the request; the Expect after
 * it lets the answer arrive and clears what was heard. Server.On sets the answer for one path,
 * while Server.Outage overrides the answers until it is set back to null. The last test builds a
 * game of its own, because the shared one always has its hosts set.
 */
using Stonemile.Game.KestavinSocial;

namespace Stonemile.Game.Tests;

public sealed class SocialPlayerTests : SocialStory
{
    [Fact]
    public void ThePlayerIsFetchedUpdatedAndKeptForAStartWithoutANetwork()
    {
        SignIn();
        Expect("ok");
        AssertSent(Api + "/player");

        // GetPlayer must hand out a copy: the edit stays with the caller, and the client keeps
        // "Ann" until the update has been answered.
        var player = Client.GetPlayer();
        (player.player_name, player.badge) = ("Bea", 2);
        Assert.Equal("Ann", Client.GetPlayer().player_name);
        Server.On(Api + "/player/save", """{"player_name": "Bea", "social_id": "me"}""");
        Client.UpdatePlayer(player, Ok, Failed, Error);
        Expect("ok");
        AssertSent(Api + "/player/save", """{"player_name": "Bea", "profile_picture": "", "content": null, "status": 0, "badge": 2}""");

        // With the connection dropped, the "ok" after the restart can only rest on the saved
        // player. IsInitialized stays false to tell this case from a real sign-in.
        Server.Outage = Reply.Drop;
        Game.Restart();
        SignIn();
        Expect("ok");
        Assert.Equal(("Bea", false), (Client.GetPlayer().player_name, Client.IsInitialized));
    }

    [Fact]
    public void ASecondInitIsRefusedYetSwitchesTheEnvironment()
    {
        SignIn();
        Expect("ok");
        // The second Init reports an error and fetches no player, yet the honor wall request
        // already goes to the "/dev" host. The teams host is the same in both environments.
        SignIn(KestavinEnvironment.Development);
        Client.HonorWall.GetHonors(null, null);
        Client.Teams.JoinTeam("a", null, null);

        Expect("error: Multiple init requested");
        Assert.Equal([Api + "/player", "/dev" + Api + "/honorwall", "/t/join_team"], Server.Requests.Select(request => request.Path));
    }

    /// <summary>
    /// The body "{}" parses but holds no player, so it counts as null, just like an empty one. A
    /// status of -1 is reported as a timeout.
    /// </summary>
    [Theory]
    [InlineData(403, Refusal, "error: Error 17: No.")]
    [InlineData(500, "", "error: Error 0: Error code is null")]
    [InlineData(502, "<html>", "error: Error -1: Error parsing response, error: *")]
    [InlineData(200, "", "error: Response is null")]
    [InlineData(200, "{}", "error: Response is null")]
    [InlineData(200, "<html>", "error: '<' is*")]
    [InlineData(-1, "", "error: Request timeout")]
    public void AFailedFirstInitIsReportedAndMayBeTriedAgain(int status, string body, string heard)
    {
        Server.Outage = new(status, body);
        SignIn();
        Expect(heard);

        Server.Outage = null;
        SignIn();
        Expect("ok");
    }

    /// <summary>
    /// A 201 with another social_id is reported as "ok" but not adopted. A refusal with 400 goes to
    /// the Failed callback, with the server's message alone.
    /// </summary>
    [Theory]
    [InlineData(200, "", "ok")]
    [InlineData(201, """{"social_id": "other"}""", "ok")]
    [InlineData(204, "", "error: ")]
    [InlineData(400, Refusal, "failed: No.")]
    public void AnUpdateThatBringsNoPlayerKeepsTheCurrentOne(int status, string body, string heard)
    {
        SignIn();
        Expect("ok");
        Server.Outage = new(status, body);
        Client.UpdatePlayer(new(), Ok, Failed, Error);

        Expect(heard);
        Assert.Equal("me", Client.GetPlayer().social_id);
    }

    [Fact]
    public void ALookUpCannotSteerTheRequestAndOnlyAPlayerIsCached()
    {
        // Escaping turns "/" into %2F and "?" into %3F, so the whole id stays one path segment and
        // cannot reach /player/save.
        const string path = Api + "/player/..%2Fsave%3Fx/detail";
        // Escaping would leave these ids unchanged, and they would alter the path, so they are
        // refused before a request is sent.
        foreach (var id in new[] { "", ".", ".." })
            LookUp(id, "error: *");
        Assert.Empty(Server.Requests);

        Server.On(path, new Reply(404, Refusal));
        LookUp("../save?x", "failed: No.");
        Server.On(path, "null");
        LookUp("../save?x", "error: Response is null");
        Server.On(path, Me);
        LookUp("../save?x", "Ann");
        // Answered from the cache. The 404, the null and the first found player make three
        // requests for four lookups.
        LookUp("../save?x", "Ann");
        Assert.Equal(3, Server.Requests.Count);
        AssertSent(path);

        void LookUp(string id, string heard)
        {
            Client.GetPlayer(id, player => Hear(player.player_name), Failed, Error);
            Expect(heard);
        }
    }

    [Fact]
    public void WithNoHostSetEveryRequestEndsAtOnceAndOffline()
    {
        using var game = new GameDriver(new RunOptions { NetworkPatience = TimeSpan.Zero });
        var client = Social.Instance(game.Engine);
        client.OnInitializeFailedCallback += Error;
        client.Init(new(KestavinEnvironment.Production));
        client.Teams.GetTeams(Filter.ByName, Hear, Error);
        client.TournamentManager.IsOnline(isOnline => Hear(isOnline));
        client.TournamentManager.Init(Ok);
        // Expect moves only the shared Game on, so this single step must bring the answers to the
        // four calls above, in the order they were made.
        game.Step();

        Expect("error: No host is set*", "error: No host is set*", "False", "ok");
    }
}
