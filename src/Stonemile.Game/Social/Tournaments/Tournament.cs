namespace Stonemile.Game.KestavinSocial;

/// <summary>A tournament as the host sees it. The object follows the service, from run to run, for as long as its id is listed.</summary>
public sealed class Tournament
{
    readonly TournamentManager manager;

    internal Tournament(TournamentManager manager, TournamentData data) => (this.manager, TournamentData) = (manager, data);

    public TournamentData TournamentData { get; internal set; }

    /// <summary>Whether the player has joined the current run.</summary>
    public bool HasJoined { get; internal set; }

    public int TournamentId => TournamentData.tournamentID;
    public long StartTime => TournamentData.startDateUnix;
    public long EndTime => TournamentData.endDateUnix;

    public bool IsRunning() => TournamentData.tournamentState == TournamentState.Running;

    /// <summary>Until it ends, or while it is pending until it starts.</summary>
    public long GetRemainingSeconds() => TournamentData.tournamentState switch
    {
        TournamentState.Running => Math.Max(0, EndTime - manager.GetServerTime()),
        TournamentState.Pending => Math.Max(0, StartTime - manager.GetServerTime()),
        _ => 0,
    };

    public void Join(Action<List<BoardPlayer>>? onResponse, Action<string>? onError, int segmentId)
    {
        if (!IsRunning())
        {
            onError?.Invoke("Tournament is not in a running state.");
            return;
        }

        manager.Repository.JoinTournament(TournamentData.Ids, segmentId, board =>
        {
            HasJoined = true;
            manager.HandleTournamentJoined();
            onResponse?.Invoke(board);
        }, onError);
    }

    /// <summary>Without a network the score is kept and sent later, which counts as a success.</summary>
    public void AddScore(int score, Action? onResponse, Action<string>? onError)
    {
        if (HasJoined && IsRunning())
        {
            manager.Repository.AddScore(TournamentData.Ids, score, onResponse, onError);
            return;
        }

        onError?.Invoke("Cannot add score to this tournament.");
        manager.Repository.DeleteOfflineScores(TournamentData.Ids);
    }

    /// <summary>Always answers: without a network, with the last board seen or an empty one.</summary>
    public void GetBoard(Action<List<BoardPlayer>>? onResponse) => manager.Repository.GetBoard(TournamentData.Ids, onResponse);
}
