/*
 * Checks the client's team and honor calls against a scripted HTTP server. A test scripts the
 * answers, makes the calls, and compares what the callbacks noted through Hear using Expect; two
 * of the three then check the recorded requests with AssertSent. Error goes into every call, so an
 * unexpected failure shows up as a wrong entry in Expect.
 */
using Stonemile.Game.KestavinSocial;

namespace Stonemile.Game.Tests;

public sealed class TeamAndHonorTests : SocialStory
{
    [Fact]
    public void EachTeamOperationHasItsPathAndMembers()
    {
        const string settings = """
            "team_name": "Rollers", "max_member_count": 9, "team_icon": null, "owner_id": "local", "description": null,
            "is_private": true, "required_level": 0
            """;
        // One answer serves every path: the list call reads teams, the other nine read team_name.
        // The null entry must be dropped before the callback, which reads team_id unchecked, so
        // that a and b give "ab".
        Server.Otherwise = """{"team_name": "Rollers", "teams": [{"team_id": "a"}, null, {"team_id": "b"}]}""";
        var teams = Client.Teams;
        teams.GetTeams(Filter.ByDate, list => Hear(string.Concat(list.Select(team => team.team_id))), Error);
        teams.GetTeamDetail("a", Named, Error);
        teams.JoinTeam("a", Named, Error);
        teams.LeaveTeam("a", Named, Error);
        teams.PromoteMember("a", "promote", Named, Error);
        teams.DemoteMember("a", "demote", Named, Error);
        teams.BanMember("a", "ban", Named, Error);
        teams.KickMember("a", "kick", Named, Error);
        teams.CreateTeam(new CreateTeamRequest.Builder(Client.Core).TeamName("Rollers").MaxMemberCount(9).IsPrivate(true).Build(),
            Named, Error);
        var update = new UpdateTeamRequest.Builder(Client.Core).TeamName("Rollers").MaxMemberCount(9).IsPrivate(true).TeamId("a");
        teams.UpdateTeam(update.Build(), Named, Error);

        Expect(["ab", .. Enumerable.Repeat("Rollers", 9)]);
        AssertSent("/t/teams", """{"filter": "date"}""", hasRequestId: false);
        foreach (var path in new[] { "/t/team_detail", "/t/join_team", "/t/leave_team" })
            AssertSent(path, """{"team_id": "a"}""", hasRequestId: false);
        // The action's name doubles as the member's id, so a request carrying another call's
        // member fails. The member is expected through userId, not in the body.
        foreach (var action in new[] { "promote", "demote", "ban", "kick" })
            AssertSent($"/t/{action}_member", """{"team_id": "a"}""", hasRequestId: false, userId: action);
        AssertSent("/t/create_team", $"{{{settings}}}", hasRequestId: false);
        AssertSent("/t/update_team", $$"""{"team_id": "a", {{settings}}}""", hasRequestId: false);

        void Named(Team? team) => Hear(team?.team_name);
    }

    [Fact]
    public void HonorsAreListedAndGranted()
    {
        // The time exceeds the 32-bit limit of 2147483647, so unlocked_at must be held in a wider
        // type.
        Server.On(Api + "/honorwall", """[{"id": 4, "name": "First", "unlocked_at": 9000000000}]""").On(Api + "/honorwall/grant", "{}");
        Client.HonorWall.GetHonors(honors => Hear($"{honors![0].name} {honors[0].unlocked_at}"), Error);
        Client.HonorWall.GrantHonor(4, Ok, Error);

        Expect("First 9000000000", "ok");
        AssertSent(Api + "/honorwall");
        AssertSent(Api + "/honorwall/grant", """{"id": 4}""");
    }

    /// <summary>
    /// An empty 200 or 201 is a success with zero teams, but an empty 204 is an error without a
    /// message. Status -2 with an empty body equals Reply.Drop, since records compare by value, so
    /// the server hangs up unanswered.
    /// </summary>
    [Theory]
    [InlineData(409, Refusal, "error: No.", "error: No.", "error: No.")]
    [InlineData(200, "", "0", "none", "ok")]
    [InlineData(201, "", "0", "none", "ok")]
    [InlineData(204, "", "error: ", "error: ", "error: ")]
    [InlineData(200, "{oops", "error: *", "error: *", "error: *")]
    [InlineData(-2, "", "error: *", "error: *", "error: *")]
    public void EveryOddAnswerEndsInOneCallback(int status, string body, string teams, string honors, string grant)
    {
        Server.Outage = new(status, body);
        Client.Teams.GetTeams(Filter.ByName, list => Hear(list.Count), Error);
        Client.HonorWall.GetHonors(Hear, Error);
        Client.HonorWall.GrantHonor(1, Ok, Error);

        Expect(teams, honors, grant);
    }
}
