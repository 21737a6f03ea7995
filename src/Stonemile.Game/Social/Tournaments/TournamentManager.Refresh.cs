/*
 * Keeps the tournaments, results and server time in step with the service. The routine fetches the
 * list at intervals; if it differs from what is held, the player's tournaments and then the
 * results are read, and Rebuild applies all three answers together. An unchanged list only resets
 * the clock. The repository answers a failed read from its store, so the chain of callbacks still
 * reaches its end.
 */
namespace Stonemile.Game.KestavinSocial;

public sealed partial class TournamentManager
{
    IEnumerable<Wait> UpdateTournamentsRoutine()
    {
        // Both intervals are read once, when the routine starts, so a later change of the remote
        // values does not reach a running loop.
        var checkInterval = social.RemoteConfig.GetFloat("tournament_update_interval", 30);
        var endingSoonInterval = social.RemoteConfig.GetFloat("tournament_ending_soon_update_interval", 5);
        while (true)
        {
            FetchTournamentData(isInitialFetch: false, onComplete: null);
            // Measured from the last server time received, not from the running estimate. With the
            // default values, 20 seconds left gives a wait of 5, while 40 seconds left or an end
            // already past gives 30.
            var isOneEndingSoon = tournaments.Any(each => each.EndTime > serverTime && each.EndTime - serverTime <= checkInterval);
            yield return Wait.RealSeconds(isOneEndingSoon ? endingSoonInterval : checkInterval);
        }
    }

    /// <summary>The player's tournaments and results are asked for only when the list of all has changed.</summary>
    void FetchTournamentData(bool isInitialFetch, Action? onComplete) => Repository.GetTournaments(all =>
    {
        if (HasChanged(all.tournaments))
        {
            Repository.GetMyTournaments(mine => Repository.GetMyTournamentResults(finished => Rebuild(all, mine, finished)));
        }
        else
        {
            SetServerTime(all.server_time);
            onComplete?.Invoke();
        }
        // A fresh list is already in the store by now, so the sync judges by it which tournaments
        // still run.
        Repository.SyncOfflineScores();

        void Rebuild(TournamentsResponse answer, List<TournamentAndScheduleId> mine, List<TournamentData> finished)
        {
            // Comes first because the joined flags below are set on the list that this call
            // replaces.
            UpdateTournamentState(answer.tournaments);
            SetServerTime(answer.server_time);
            // Nobody waits for these boards; reading them stores them for use without a network.
            foreach (var joined in ProcessJoinedTournaments(mine))
                joined.GetBoard(null);
            UpdateResults(finished);
            if (!isInitialFetch)
                OnTournamentsUpdated?.Invoke();
            onComplete?.Invoke();
        }
    });

    /// <summary>
    /// Records compare by value, so a change in one field, such as the state, is enough. An id not
    /// held yet gives null, which differs too.
    /// </summary>
    bool HasChanged(List<TournamentData> listed) =>
        Unlisted(listed).Any() || listed.Any(data => Find(data.tournamentID)?.TournamentData != data);

    IEnumerable<Tournament> Unlisted(List<TournamentData> listed) =>
        tournaments.Where(tournament => !listed.Any(data => data.tournamentID == tournament.TournamentId));

    void UpdateTournamentState(List<TournamentData> listed)
    {
        // Must run before the list is replaced, since Unlisted looks through the old one. A host
        // that still holds such an object then sees it as ended.
        foreach (var gone in Unlisted(listed))
            gone.TournamentData = gone.TournamentData with { tournamentState = TournamentState.Completed };

        tournaments = listed.ConvertAll(data =>
        {
            var tournament = Find(data.tournamentID) ?? new(this, data);
            // Compares the old run with the new one, so it must precede the next assignment.
            // Joined in schedule 7, the player is not joined once schedule 8 arrives.
            tournament.HasJoined &= tournament.TournamentData.scheduleID == data.scheduleID;
            tournament.TournamentData = data;
            return tournament;
        });
    }

    /// <summary>Sets the joined flags and gives the joined tournaments. An empty list leaves the flags alone, and gives none.</summary>
    List<Tournament> ProcessJoinedTournaments(List<TournamentAndScheduleId> mine)
    {
        if (mine.Count == 0)
            return [];

        foreach (var tournament in tournaments)
            tournament.HasJoined = mine.Contains(tournament.TournamentData.Ids);
        return tournaments.FindAll(tournament => tournament.HasJoined);
    }

    void UpdateResults(List<TournamentData> finished) => results = finished.ConvertAll(data =>
    {
        // Matches by tournament and schedule, so two runs of one tournament keep separate results.
        var result = results.Find(known => known.TournamentData.Ids == data.Ids) ?? new(this, data);
        result.TournamentData = data;
        return result;
    });

    /// <summary>
    /// The two belong together, as GetServerTime adds the time passed since: 1000 set at 50.0 reads
    /// 1012 at 62.5.
    /// </summary>
    void SetServerTime(long time) => (serverTime, lastServerTimeUpdateTime) = (time, RealNow);
}
