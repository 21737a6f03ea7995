using System.Text.Json.Serialization;

namespace Stonemile.Game.KestavinSocial;

public enum TournamentState { Pending, Running, Completed }

/// <summary>One run of a tournament. A recurring one gets a new schedule id for each run. Times are Unix seconds.</summary>
public sealed record TournamentData
{
    [JsonPropertyName("id")] public int tournamentID { get; init; }
    [JsonPropertyName("schedule_id")] public int scheduleID { get; init; }
    [JsonPropertyName("start_date")] public long startDateUnix { get; init; }
    [JsonPropertyName("end_date")] public long endDateUnix { get; init; }
    [JsonPropertyName("state")] public TournamentState tournamentState { get; init; }

    internal TournamentAndScheduleId Ids => new() { tournament_id = tournamentID, schedule_id = scheduleID };
}

sealed record TournamentAndScheduleId
{
    public int tournament_id { get; init; }
    public int schedule_id { get; init; }

    /// <summary>Some answers give the tournament's id under this name. It is never written.</summary>
    public int id { init => tournament_id = value; }
}

sealed record PlayerScore(int score, long date, bool online);

sealed class GeneralTournamentRequest : BaseData;

/// <summary>Asks for a board or claims a result, and is the base of the other requests about one run.</summary>
class TournamentRequest(TournamentAndScheduleId ids) : SocialBaseData
{
    public int tournament_id = ids.tournament_id, schedule_id = ids.schedule_id;
}

sealed class TournamentJoinRequest(TournamentAndScheduleId ids, int segmentId) : TournamentRequest(ids)
{
    public int segment_id = segmentId;
}

sealed class TournamentAddScoreRequest(TournamentAndScheduleId ids, int score) : TournamentRequest(ids)
{
    public int score = score;
    public bool online = true;
}

sealed class TournamentAddScoresRequest(TournamentAndScheduleId ids, List<PlayerScore> scores) : TournamentRequest(ids)
{
    public List<PlayerScore> player_scores = scores;
}

sealed class TournamentsResponse
{
    public long server_time;
    public RecordList<TournamentData> tournaments = [];
}

/// <summary>The running tournaments and those of the player, as the service first configures them.</summary>
sealed class TournamentInitResponse
{
    public RecordList<TournamentData> tournaments = [];
    public RecordList<TournamentData> player_tournaments = [];
}

sealed class MyTournamentsResponse
{
    [JsonPropertyName("tournaments")] public RecordList<TournamentAndScheduleId> myTournamentIds = [];
}

sealed class MyTournamentResultsResponse
{
    [JsonPropertyName("tournaments")] public RecordList<TournamentData> myTournamentResults = [];
}

/// <summary>The answer to a join too.</summary>
sealed class TournamentBoardResponse
{
    public RecordList<BoardPlayer> board_players = [];
}

sealed class TournamentAddScoreResponse
{
    public int added_score { get; init; }
}
