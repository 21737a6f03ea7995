/*
 * Ties one tournament's data to its manager, whose repository carries out the board and claim
 * requests. A claim is turned down here, without a request, unless the state is Completed.
 */
namespace Stonemile.Game.KestavinSocial;

/// <summary>A finished run of a tournament that the player took part in.</summary>
public sealed class TournamentResult
{
    readonly TournamentManager manager;

    internal TournamentResult(TournamentManager manager, TournamentData data) => (this.manager, TournamentData) = (manager, data);

    public TournamentData TournamentData { get; internal set; }
    public int TournamentId => TournamentData.tournamentID;

    public void GetBoard(Action<List<BoardPlayer>>? onResponse) => manager.Repository.GetBoard(TournamentData.Ids, onResponse);

    public void Claim(Action? onResponse, Action<string>? onError)
    {
        if (TournamentData.tournamentState != TournamentState.Completed)
        {
            onError?.Invoke("Tournament is not completed.");
            return;
        }

        // The caller's onResponse runs before HandleTournamentClaimed, so it sees the manager as
        // it was before that call.
        manager.Repository.ClaimTournament(TournamentData.Ids, () =>
        {
            onResponse?.Invoke();
            manager.HandleTournamentClaimed(TournamentId, TournamentData.scheduleID);
        }, onError);
    }
}
