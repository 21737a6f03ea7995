namespace Stonemile.Game.KestavinSocial;

/// <summary>The current tournaments and the player's results. Once initialised it refreshes them for as long as the app runs.</summary>
public sealed partial class TournamentManager
{
    readonly Social social;
    readonly TournamentManagerOps ops;
    List<Tournament> tournaments = [];
    List<TournamentResult> results = [];
    bool isInitialized;
    long serverTime;
    double lastServerTimeUpdateTime;

    internal TournamentManager(Social social)
    {
        (this.social, ops) = (social, new(social));
        Repository = new(social, ops);
    }

    /// <summary>After a refresh that changed the list (the first fetch aside), a join and a claim.</summary>
    public event Action? OnTournamentsUpdated;

    public event Action? OnTournamentJoined;

    /// <summary>With the tournament's id and the schedule's.</summary>
    public event Action<int, int>? OnTournamentClaimed;

    internal TournamentRepository Repository { get; }

    double RealNow => social.Core.Engine.Time.RealNow;

    /// <summary>Always completes: without a network, from what is stored. Call it once, as each call starts a refresh loop.</summary>
    public void Init(Action? onInitialized) => FetchTournamentData(isInitialFetch: true, () =>
    {
        isInitialized = true;
        onInitialized?.Invoke();
        social.Core.Run(UpdateTournamentsRoutine());
    });

    public List<Tournament>? GetTournaments() => EnsureInitialized() ? tournaments : null;

    public Tournament? GetTournamentById(int tournamentId) => EnsureInitialized() ? Find(tournamentId) : null;

    /// <summary>That of the latest run.</summary>
    public TournamentResult? GetTournamentResultById(int tournamentId) => EnsureInitialized()
        ? results.Where(result => result.TournamentId == tournamentId).MaxBy(result => result.TournamentData.scheduleID)
        : null;

    public void IsOnline(Action<bool>? onResult) => ops.TournamentHealthCheck(onResult);

    /// <summary>An estimate of the service's clock, in Unix seconds.</summary>
    public long GetServerTime() => serverTime + (long)(RealNow - lastServerTimeUpdateTime);

    internal void HandleTournamentJoined()
    {
        Repository.GetMyTournaments(mine =>
        {
            ProcessJoinedTournaments(mine).FirstOrDefault()?.GetBoard(null);
            OnTournamentsUpdated?.Invoke();
        });
        OnTournamentJoined?.Invoke();
    }

    internal void HandleTournamentClaimed(int tournamentId, int scheduleId)
    {
        Repository.GetMyTournamentResults(finished =>
        {
            UpdateResults(finished);
            OnTournamentsUpdated?.Invoke();
        });
        OnTournamentClaimed?.Invoke(tournamentId, scheduleId);
    }

    Tournament? Find(int tournamentId) => tournaments.Find(tournament => tournament.TournamentId == tournamentId);

    bool EnsureInitialized()
    {
        if (!isInitialized)
            social.Log.LogError("SocialTournament", "TournamentManager is not initialized.");
        return isInitialized;
    }
}
