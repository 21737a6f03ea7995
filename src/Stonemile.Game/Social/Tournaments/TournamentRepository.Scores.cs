namespace Stonemile.Game.KestavinSocial;

// A score that the service cannot take waits on the device, and goes with the others in one request after a later refresh.
sealed partial class TournamentRepository
{
    readonly OfflineScoreStore offlineScores = new(social.Store, social.Log);
    readonly HashSet<TournamentAndScheduleId> syncing = [];

    /// <summary>A score that has only been stored is a success too. The one error is that the tournament has ended.</summary>
    public void AddScore(TournamentAndScheduleId ids, int score, Action? onSuccess, Action<string>? onError)
    {
        ops.AddScore(ids, score, answer =>
        {
            if (answer is null)
                KeepForLater();
            else
                AddToOwnRow(ids, answer.added_score, wasAccepted: true, onSuccess);
        }, _ => KeepForLater(), refusal =>
        {
            if (!HasEnded(refusal))
            {
                KeepForLater();
                return;
            }

            DeleteOfflineScores(ids);
            onError?.Invoke("Tournament has ended");
        });

        void KeepForLater()
        {
            offlineScores.SaveOfflineScore(ids, new(score, UnixSeconds));
            AddToOwnRow(ids, score, wasAccepted: false, onSuccess);
        }
    }

    public void DeleteOfflineScores(TournamentAndScheduleId ids) => offlineScores.DeleteOfflineScores(ids);

    /// <summary>Sends the waiting scores of every tournament that still runs, and drops the rest.</summary>
    public void SyncOfflineScores()
    {
        var known = Stored<TournamentsResponse>(TournamentResponseDataStoreKey).tournaments;
        foreach (var ids in offlineScores.GetAllOfflineScoreTournaments())
        {
            if (known.Any(data => data.Ids == ids && data.tournamentState == TournamentState.Running))
                SyncOfflineScores(ids);
            else
                DeleteOfflineScores(ids);
        }
    }

    static bool HasEnded(TournamentErrorResponse refusal) => refusal.error_code is >= 4002 and <= 4005;

    void SyncOfflineScores(TournamentAndScheduleId ids)
    {
        var sent = offlineScores.GetOfflineScores(ids);
        if (sent.Count == 0 || !syncing.Add(ids))
            return;

        ops.AddScores(ids, [.. sent.Select(score => new PlayerScore(score.Score, score.Timestamp, online: false))], () =>
        {
            syncing.Remove(ids);
            offlineScores.RemoveOfflineScores(ids, sent);
        }, error =>
        {
            syncing.Remove(ids);
            social.Log.LogError(TournamentManagerOps.Filter, $"Failed to sync scores for Tournament {ids.tournament_id}: {error}");
        }, refusal =>
        {
            syncing.Remove(ids);
            if (HasEnded(refusal))
                DeleteOfflineScores(ids);
        });
    }

    /// <summary>Brings the stored board up to date. A fresh board already counts a score that the service has accepted.</summary>
    void AddToOwnRow(TournamentAndScheduleId ids, int amount, bool wasAccepted, Action? onDone) => ReadBoard(ids, (board, isFresh) =>
    {
        var ownId = social.GetPlayer().social_id;
        foreach (var row in wasAccepted && isFresh ? [] : board.board_players.Where(row => row.social_id == ownId))
        {
            row.score += amount;
            social.Store.Save(PrepareBoardPrefKey(ids), board);
        }
        onDone?.Invoke();
    });
}
