/*
 * Turns the host's team calls into requests to the team endpoints. Calls about an existing team
 * get a filled request from About, while creating and updating pass on the request that the caller
 * has built. Both kinds go through Send to the base class's Request, which brings the answer or an
 * error back to the callbacks.
 */
namespace Stonemile.Game.KestavinSocial;

/// <summary>Teams, which have a host of their own. A callback gets no team when the answer had none. Nothing is cached.</summary>
public sealed class Teams(Social social) : GenericResponseOps(social)
{
    /// <summary>
    /// A missing answer or a missing list becomes an empty list, so onResponse need not check for
    /// null.
    /// </summary>
    public void GetTeams(string filter, Action<List<Team>> onResponse, Action<string>? onError) =>
        Send<TeamsResponse>(Endpoints.GetTeamsEp, Filled(new TeamsRequest(filter)), answer => onResponse(answer?.teams ?? []), onError);

    public void GetTeamDetail(string teamId, Action<Team?>? onResponse, Action<string>? onError) =>
        Send(Endpoints.GetTeamDetailEp, About(teamId), onResponse, onError);

    public void JoinTeam(string teamId, Action<Team?>? onResponse, Action<string>? onError) =>
        Send(Endpoints.JoinTeamEp, About(teamId), onResponse, onError);

    public void LeaveTeam(string teamId, Action<Team?>? onResponse, Action<string>? onError) =>
        Send(Endpoints.LeaveTeamEp, About(teamId), onResponse, onError);

    /// <summary>
    /// Unlike the calls that use About, this does not fill the common fields, so the request should
    /// come from the builder's Build.
    /// </summary>
    public void CreateTeam(CreateTeamRequest request, Action<Team?>? onResponse, Action<string>? onError) =>
        Send(Endpoints.CreateTeamEp, request, onResponse, onError);

    public void UpdateTeam(UpdateTeamRequest request, Action<Team?>? onResponse, Action<string>? onError) =>
        Send(Endpoints.UpdateTeamEp, request, onResponse, onError);

    public void PromoteMember(string teamId, string memberId, Action<Team?>? onResponse, Action<string>? onError) =>
        Send(Endpoints.PromoteTeamMemberEp, About(teamId, memberId), onResponse, onError);

    public void DemoteMember(string teamId, string memberId, Action<Team?>? onResponse, Action<string>? onError) =>
        Send(Endpoints.DemoteTeamMemberEp, About(teamId, memberId), onResponse, onError);

    public void BanMember(string teamId, string memberId, Action<Team?>? onResponse, Action<string>? onError) =>
        Send(Endpoints.BanTeamMemberEp, About(teamId, memberId), onResponse, onError);

    public void KickMember(string teamId, string memberId, Action<Team?>? onResponse, Action<string>? onError) =>
        Send(Endpoints.KickTeamMemberEp, About(teamId, memberId), onResponse, onError);

    /// <summary>The service reads the member acted on from "user_id"; the one who acts is still in "kestavin_id".</summary>
    TeamDetailRequest About(string teamId, string? memberId = null)
    {
        var request = Filled(new TeamDetailRequest(teamId));
        // Must follow Filled, whose user_id is kept when there is no member: JoinTeam leaves it
        // alone, while KickMember replaces it with memberId.
        request.user_id = memberId ?? request.user_id;
        return request;
    }

    /// <summary>
    /// Passes onError both as it is and wrapped by MessageTo, so the two failure handlers of
    /// Request end in the same callback.
    /// </summary>
    void Send<T>(string url, BaseData request, Action<T?>? onResponse, Action<string>? onError) where T : class =>
        Request(url, request, onResponse, onError, MessageTo(onError));
}
