/*
 * Builds the tournament requests and sends them for the repository and the manager, keeping no
 * state of its own. Ordinary requests go through MakeRequest, which fills the common fields,
 * checks that the answer was accepted and applies the base timeout. The two score senders call
 * Post themselves, because the repository needs the refusal's error code to decide whether a score
 * is kept or dropped. The health check bypasses both and uses the engine's HTTP directly.
 */
namespace Stonemile.Game.KestavinSocial;

/// <summary>The senders of the tournament requests.</summary>
sealed class TournamentManagerOps(Social social) : GenericResponseOps(social)
{
    public const string Filter = "TOURNAMENT";

    /// <summary>
    /// The record may be null even on success; the repository then answers from its store, as it
    /// does after an error.
    /// </summary>
    public void GetTournaments(Action<TournamentsResponse?> onResponse, Action<string> onError) =>
        MakeRequest(Endpoints.TournamentsAll, new GeneralTournamentRequest(), onResponse, onError);

    public void GetMyTournaments(Action<MyTournamentsResponse?> onResponse, Action<string> onError) =>
        MakeRequest(Endpoints.TournamentsMine, new GeneralTournamentRequest(), onResponse, onError);

    public void GetMyTournamentResults(Action<MyTournamentResultsResponse?> onResponse, Action<string> onError) =>
        MakeRequest(Endpoints.TournamentsResult, new GeneralTournamentRequest(), onResponse, onError);

    /// <summary>The first configuration of the tournaments. The service answers it, though the game does not ask for it yet.</summary>
    public void GetTournamentInitialConfig(Action<TournamentInitResponse?> onResponse, Action<string> onError) =>
        Post<TournamentInitResponse>(Endpoints.TournamentInit, Filled(new GeneralTournamentRequest()), response =>
        {
            // No timeout is passed here, so Post's own default applies and not
            // tournament_base_timeout.
            if (IsAccepted(response, onError))
                onResponse(response.data);
        }, onError);

    public void GetBoard(TournamentAndScheduleId ids, Action<TournamentBoardResponse?> onResponse, Action<string> onError) =>
        MakeRequest(Endpoints.TournamentGetBoardEp, new TournamentRequest(ids), onResponse, onError);

    public void JoinTournament(TournamentAndScheduleId ids, int segmentId,
        Action<TournamentBoardResponse?> onResponse, Action<string>? onError) =>
        MakeRequest(Endpoints.TournamentJoinEp, new TournamentJoinRequest(ids, segmentId), onResponse, onError);

    /// <summary>
    /// The record is ignored, as an accepted answer is all that a claim needs.
    /// </summary>
    public void ClaimTournament(TournamentAndScheduleId ids, Action onResponse, Action<string>? onError) =>
        MakeRequest<EmptyResponse>(Endpoints.TournamentClaimEp, new TournamentRequest(ids), _ => onResponse(), onError);

    /// <summary>
    /// The three callbacks lead to different ends in the repository: a null record or an error
    /// stores the score for later, while a refusal with a code from 4002 to 4005 deletes the
    /// waiting scores and reports the end.
    /// </summary>
    public void AddScore(TournamentAndScheduleId ids, int score,
        Action<TournamentAddScoreResponse?> onResponse, Action<string> onError, Action<TournamentErrorResponse> onRefused) =>
        Post<TournamentAddScoreResponse>(Endpoints.TournamentAddScoreEp, Filled(new TournamentAddScoreRequest(ids, score)),
            response => onResponse(response.data), onError, onRefused, Timeout("tournament_add_score_timeout", 5));

    /// <summary>
    /// Carries one run's waiting scores in a single request. The repository removes them from the
    /// device only in onResponse, so after an error they stay for a later sync.
    /// </summary>
    public void AddScores(TournamentAndScheduleId ids, List<PlayerScore> scores,
        Action onResponse, Action<string> onError, Action<TournamentErrorResponse> onRefused) =>
        Post<EmptyResponse>(Endpoints.TournamentAddScoresEp, Filled(new TournamentAddScoresRequest(ids, scores)),
            _ => onResponse(), onError, onRefused, Timeout("tournament_add_scores_timeout", 5));

    /// <summary>A plain GET, neither signed nor sent through the SDK's transport.</summary>
    public void TournamentHealthCheck(Action<bool>? onResult)
    {
        var (engine, url) = (Social.Core.Engine, Endpoints.HealthCheckEp);
        // Without a host nothing is sent, and a made-up connection error takes the same path
        // through Report, so onResult still hears false. It goes through engine.Post instead of
        // being reported in place.
        if (SocialConst.HasHost(url))
            engine.Http.Send(new("GET", url) { TimeoutSeconds = Timeout("tournament_health_check_timeout", 5) }, Report);
        else
            engine.Post(() => Report(new(HttpResult.ConnectionError, 0, "", NoHost)));

        void Report(HttpAnswer answer)
        {
            // The caller is told before the log is written, and gets only true or false; the error
            // text goes to the log alone.
            onResult?.Invoke(answer.Result == HttpResult.Success);
            if (answer.Result == HttpResult.Success)
                Social.Log.Log(Filter, "Server is healthy: " + answer.Body);
            else
                Social.Log.LogError(Filter, "Server health check failed: " + answer.Error);
        }
    }

    /// <summary>Unlike the other features' requests, it hands on the record of a 201 too.</summary>
    void MakeRequest<T>(string url, BaseData request, Action<T?> onResponse, Action<string>? onError) where T : class =>
        Post<T>(url, Filled(request), response =>
        {
            // No refusal handler is passed to Post, so callers of MakeRequest learn of a failure
            // only as text through onError.
            if (IsAccepted(response, onError))
                onResponse(response.data);
        }, onError, timeout: Timeout("tournament_base_timeout", 30));

    /// <summary>
    /// Read anew for each request, so a changed remote value counts from the next one. The seconds
    /// given here are the fallback.
    /// </summary>
    int Timeout(string remoteKey, int seconds) => Social.RemoteConfig.GetInt(remoteKey, seconds);
}
