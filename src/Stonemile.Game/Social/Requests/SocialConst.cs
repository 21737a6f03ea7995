/*
 * Composes the service's addresses from two hosts, one for players, boards, tournaments and
 * honors, the other for teams. The properties build on one another, so a change to Api moves
 * everything under the proxy host except HealthCheckEp. Social creates one instance per
 * environment and picks between them by its configuration.
 */
namespace Stonemile.Game.KestavinSocial;

/// <summary>The endpoints of one environment. A host that is not set is empty.</summary>
public sealed class SocialConst(string proxyHost, string teamsHost)
{
    /// <summary>
    /// Names of settings, not hosts. Social looks them up in the engine and uses an empty string
    /// for one that is missing.
    /// </summary>
    public const string ProductionHostSetting = "STONEMILE_SOCIAL_HOST", DevelopmentHostSetting = "STONEMILE_SOCIAL_DEV_HOST";
    public const string TeamsHostSetting = "STONEMILE_TEAMS_HOST";

    public string HealthCheckEp => proxyHost;
    /// <summary>
    /// The path brings its own leading slash, so the host must end without one; Social trims it.
    /// </summary>
    public string Api => proxyHost + "/proxy/api/v1";

    public string PlayerEp => Api + "/player";
    public string PlayerUp => PlayerEp + "/save";

    public string LeaderboardEp => Api + "/leaderboard";
    public string BoardEp => LeaderboardEp + "/get_board_ext";
    public string UserEp => LeaderboardEp + "/get_user";

    public string TournamentEp => Api + "/tournament";
    public string TournamentsAll => TournamentEp + "/all";
    public string TournamentsMine => TournamentEp + "/mine";
    public string TournamentsResult => TournamentEp + "/result";
    public string TournamentAddScoreEp => TournamentEp + "/score";
    public string TournamentAddScoresEp => TournamentEp + "/scores";
    public string TournamentInit => TournamentEp + "/init";
    public string TournamentGetBoardEp => TournamentEp + "/get_board";
    public string TournamentJoinEp => TournamentEp + "/join";
    public string TournamentClaimEp => TournamentEp + "/result/claim";

    public string HonorWallEp => Api + "/honorwall";
    public string HonorWallGrantEp => HonorWallEp + "/grant";

    /// <summary>
    /// Team addresses hang directly on their host, without the prefix in Api.
    /// </summary>
    public string GetTeamsEp => teamsHost + "/teams";
    public string GetTeamDetailEp => teamsHost + "/team_detail";
    public string JoinTeamEp => teamsHost + "/join_team";
    public string CreateTeamEp => teamsHost + "/create_team";
    public string UpdateTeamEp => teamsHost + "/update_team";
    public string LeaveTeamEp => teamsHost + "/leave_team";
    public string PromoteTeamMemberEp => teamsHost + "/promote_member";
    public string DemoteTeamMemberEp => teamsHost + "/demote_member";
    public string KickTeamMemberEp => teamsHost + "/kick_member";
    public string BanTeamMemberEp => teamsHost + "/ban_member";

    /// <summary>
    /// With an empty host PlayerEp is just "/proxy/api/v1/player", which has no scheme, so Post
    /// reports NoHost instead of sending.
    /// </summary>
    public static bool HasHost(string url) => url.Contains("://");

    /// <summary>None for an id that cannot be one segment of a path, and would so steer a signed request elsewhere.</summary>
    public string? GetPlayerWithSocialIDEp(string socialId) =>
        socialId is "" or "." or ".." ? null : $"{PlayerEp}/{Uri.EscapeDataString(socialId)}/detail";

    /// <summary>
    /// For board 7 the path ends in "/leaderboard/7/score"; the request body carries the id as
    /// well.
    /// </summary>
    public string PlayerScoreEp(int leaderboardId) => $"{LeaderboardEp}/{leaderboardId}/score";
}
