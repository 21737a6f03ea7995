namespace Stonemile.Game.KestavinSocial;

/// <summary>Makes tournaments work without a network: every answer is stored, and a read that fails is answered from the store.</summary>
sealed partial class TournamentRepository(Social social, TournamentManagerOps ops)
{
    const string TournamentResponseDataStoreKey = "TournamentResponseStoreKey";
    const string MyTournamentsResponseDataStoreKey = "MyTournamentsResponseKey";
    const string MyTournamentResultsDataStoreKey = "MyTournamentResultsResponseKey";
    const string TournamentBoardResponseStoreKey = "TournamentBoardResponseKey";

    long UnixSeconds => social.Core.Timestamp() / 1000;

    /// <summary>A stored list comes with the device's time as the server's.</summary>
    public void GetTournaments(Action<TournamentsResponse> onResponse) =>
        Read<TournamentsResponse>(ops.GetTournaments, TournamentResponseDataStoreKey, (answer, isFresh) =>
            onResponse(isFresh ? answer : new() { tournaments = answer.tournaments, server_time = UnixSeconds }));

    public void GetMyTournaments(Action<List<TournamentAndScheduleId>> onResponse) =>
        Read<MyTournamentsResponse>(ops.GetMyTournaments, MyTournamentsResponseDataStoreKey,
            (answer, _) => onResponse(answer.myTournamentIds));

    public void GetMyTournamentResults(Action<List<TournamentData>> onResponse) =>
        Read<MyTournamentResultsResponse>(ops.GetMyTournamentResults, MyTournamentResultsDataStoreKey,
            (answer, _) => onResponse(answer.myTournamentResults));

    public void GetBoard(TournamentAndScheduleId ids, Action<List<BoardPlayer>>? onResponse) =>
        ReadBoard(ids, (board, _) => onResponse?.Invoke(board.board_players));

    public void JoinTournament(TournamentAndScheduleId ids, int segmentId, Action<List<BoardPlayer>> onResponse, Action<string>? onError) =>
        ops.JoinTournament(ids, segmentId, answer =>
        {
            // Should the next read of the player's tournaments fail, the stored list must not undo this join.
            var mine = Stored<MyTournamentsResponse>(MyTournamentsResponseDataStoreKey);
            mine.myTournamentIds = [.. mine.myTournamentIds.Union([ids])];
            social.Store.Save(MyTournamentsResponseDataStoreKey, mine);
            onResponse(answer?.board_players ?? []);
        }, onError);

    public void ClaimTournament(TournamentAndScheduleId ids, Action onResponse, Action<string>? onError) =>
        ops.ClaimTournament(ids, onResponse, onError);

    static string PrepareBoardPrefKey(TournamentAndScheduleId ids) =>
        $"{TournamentBoardResponseStoreKey}-{ids.tournament_id}-{ids.schedule_id}";

    void ReadBoard(TournamentAndScheduleId ids, Action<TournamentBoardResponse, bool> onBoard) =>
        Read((onResponse, onError) => ops.GetBoard(ids, onResponse, onError), PrepareBoardPrefKey(ids), onBoard);

    /// <summary>Answers exactly once, with a record and whether it has come fresh from the service.</summary>
    void Read<T>(Action<Action<T?>, Action<string>> send, string key, Action<T, bool> onAnswer) where T : class, new()
    {
        send(Answer, _ => Answer(null));

        void Answer(T? fresh)
        {
            if (fresh is not null)
                social.Store.Save(key, fresh);
            onAnswer(fresh ?? Stored<T>(key), fresh is not null);
        }
    }

    T Stored<T>(string key) where T : class, new() => social.Store.Load<T>(key) ?? new();
}
