/*
 * Holds the records that team calls send and receive, and the builders that put together a team's
 * settings. A builder starts with one request, its setters write into that request and return the
 * builder for chaining, and Build has the core fill the common fields. CreateTeam and UpdateTeam
 * then send the request as it stands, so Build must come before them.
 */
namespace Stonemile.Game.KestavinSocial;

/// <summary>The orders of a list of teams.</summary>
public static class Filter
{
    public const string ByDate = "date", ByName = "name";
}

public sealed class Team
{
    public string? team_name, team_id, team_icon;
    public int activity_status, member_count, team_score;
}

sealed class TeamsResponse
{
    public RecordList<Team> teams = [];
}

sealed class TeamsRequest(string filter) : BaseData
{
    public string filter = filter;
}

sealed class TeamDetailRequest(string teamId) : BaseData
{
    public string team_id = teamId;
}

/// <summary>What a team's owner decides. Made with its constructor alone, such a request has blank common fields.</summary>
public abstract class TeamSettingsRequest : BaseData
{
    public string? team_name, team_icon, description;
    public int max_member_count, required_level;
    public bool is_private;
    public string owner_id;

    protected TeamSettingsRequest(KestavinCore core) => user_id = owner_id = core.UserId;
}

public sealed class CreateTeamRequest(KestavinCore core) : TeamSettingsRequest(core)
{
    public sealed class Builder(KestavinCore core) : TeamRequestBuilder<Builder, CreateTeamRequest>(core, new(core));
}

public sealed class UpdateTeamRequest(KestavinCore core) : TeamSettingsRequest(core)
{
    /// <summary>
    /// Stays null until the builder's TeamId is called; Build goes through without it.
    /// </summary>
    public string? team_id;

    public sealed class Builder(KestavinCore core) : TeamRequestBuilder<Builder, UpdateTeamRequest>(core, new(core))
    {
        public Builder TeamId(string value) => Set(out Request.team_id, value);
    }
}

public abstract class TeamRequestBuilder<TSelf, TRequest>(KestavinCore core, TRequest request)
    where TSelf : TeamRequestBuilder<TSelf, TRequest>
    where TRequest : TeamSettingsRequest
{
    protected TRequest Request => request;

    public TSelf TeamName(string value) => Set(out request.team_name, value);

    public TSelf MaxMemberCount(int value) => Set(out request.max_member_count, value);

    public TSelf TeamIcon(string value) => Set(out request.team_icon, value);

    public TSelf Description(string value) => Set(out request.description, value);

    public TSelf IsPrivate(bool value) => Set(out request.is_private, value);

    public TSelf RequiredLevel(int value) => Set(out request.required_level, value);

    /// <summary>
    /// A setting that was not called keeps null, 0 or false, so TeamName alone leaves
    /// max_member_count at 0. The builder holds a single request, so a second team needs a new
    /// builder.
    /// </summary>
    public TRequest Build() => core.FillBaseData(request);

    /// <summary>
    /// Writes into the request's own field through the out parameter. The cast holds because both
    /// builders name themselves as TSelf; naming an unrelated builder would compile and then throw
    /// here.
    /// </summary>
    protected TSelf Set<T>(out T member, T value)
    {
        member = value;
        return (TSelf)this;
    }
}
