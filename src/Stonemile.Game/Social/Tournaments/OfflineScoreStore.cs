namespace Stonemile.Game.KestavinSocial;

/// <summary>A score that the service could not take, and when it was made, in Unix seconds.</summary>
sealed record OfflineScore(int Score, long Timestamp);

/// <summary>The scores that wait on the device: a list for each run of a tournament, and an index of those lists' keys.</summary>
sealed class OfflineScoreStore(SocialDataStore store, KestavinLog log)
{
    const string OfflineScoresKeyPrefix = "OfflineScores_Tournament_", OfflineScoresKeyIndex = "OfflineScores_KeyIndex";

    public List<OfflineScore> GetOfflineScores(TournamentAndScheduleId ids) =>
        store.Load<RecordList<OfflineScore>>(GetStorageKey(ids)) ?? [];

    public void SaveOfflineScore(TournamentAndScheduleId ids, OfflineScore score) =>
        store.Save(GetStorageKey(ids), GetOfflineScores(ids).Append(score));

    public void DeleteOfflineScores(TournamentAndScheduleId ids) => Delete(GetStorageKey(ids));

    /// <summary>Removes the scores that were sent, and keeps those that have been stored since.</summary>
    public void RemoveOfflineScores(TournamentAndScheduleId ids, List<OfflineScore> sent)
    {
        var left = GetOfflineScores(ids);
        foreach (var score in sent)
            left.Remove(score);

        if (left.Count == 0)
            DeleteOfflineScores(ids);
        else
            store.Save(GetStorageKey(ids), left);
        store.Flush();
    }

    /// <summary>Also clears away any key of the index that makes no sense.</summary>
    public List<TournamentAndScheduleId> GetAllOfflineScoreTournaments()
    {
        List<TournamentAndScheduleId> found = [];
        foreach (var key in GetAllKeysFromIndex())
        {
            if (ParseTournamentKey(key) is { } ids)
                found.Add(ids);
            else
                Delete(key);
        }
        return found;
    }

    /// <summary>Enters the key in the index, whatever it is wanted for.</summary>
    string GetStorageKey(TournamentAndScheduleId ids)
    {
        var (key, keys) = ($"{OfflineScoresKeyPrefix}{ids.tournament_id}_{ids.schedule_id}", GetAllKeysFromIndex());
        if (!keys.Contains(key))
            SaveKeyIndex([.. keys, key]);
        return key;
    }

    TournamentAndScheduleId? ParseTournamentKey(string key)
    {
        if (key.Replace(OfflineScoresKeyPrefix, "").Split('_') is not [var first, var second])
            return null;
        if (int.TryParse(first, out var tournamentId) && int.TryParse(second, out var scheduleId))
            return new() { tournament_id = tournamentId, schedule_id = scheduleId };

        log.LogError(TournamentManagerOps.Filter, $"Failed to parse tournament key: {key} + its ids are not integers");
        return null;
    }

    void Delete(string key)
    {
        var keys = GetAllKeysFromIndex();
        store.Delete(key);
        keys.Remove(key);
        SaveKeyIndex(keys);
    }

    List<string> GetAllKeysFromIndex() => store.Load<RecordList<string>>(OfflineScoresKeyIndex) ?? [];

    void SaveKeyIndex(List<string> keys)
    {
        store.Save(OfflineScoresKeyIndex, keys);
        store.Flush();
    }
}
