/*
 * Keeps the player's row of one board and sends score changes for it. Init must succeed first: it
 * fetches the row, then builds the cache and loads the board through it, and only then sets
 * isInitialized. SetScore and AddScore change boardPlayer before the request goes out, and
 * GetLeaderboard merges that row into the cached board. Callers get clones of the row, but the
 * board they receive is the cached object itself.
 */
namespace Stonemile.Game.KestavinSocial;

/// <summary>One leaderboard. The player's score changes here at once, and is not rolled back when the service fails to take it.</summary>
public sealed class Leaderboard(Social social, int leaderboardId) : GenericResponseOps(social)
{
    const string Filter = "Leaderboard", NoBoardPlayer = "Board player not initialized!";

    GenericCachingSystem<LeaderboardContainer>? cache;
    /// <summary>
    /// Set by the first half of Init, so it can exist while isInitialized is still false. Scores
    /// can be changed from then on.
    /// </summary>
    BoardPlayer? boardPlayer;
    bool isInitialized;
    /// <summary>
    /// Taken from the latest board handed out. Anything but 0 makes SetScore refuse, while AddScore
    /// still works.
    /// </summary>
    long nextUnixSeconds;

    KestavinLog Log => Social.Log;

    /// <summary>Fetches the player's row and then the board. It may be called again after a failure.</summary>
    public void Init(Action? onResponse, Action<string>? onError)
    {
        if (isInitialized)
        {
            Log.LogError(Filter, "Multiple init requested");
            return;
        }

        Fetch<BoardPlayer>(Endpoints.UserEp, row =>
        {
            boardPlayer = row.Clone();
            InitLeaderboardCache(onResponse, onError);
        }, onError);
    }

    public void SetScore(int score, Action<BoardPlayer>? onResponse, Action<string>? onError)
    {
        if (boardPlayer is null || nextUnixSeconds != 0)
        {
            Refuse(boardPlayer is null ? NoBoardPlayer : "Can not set score to scheduled tournament!", onError);
            return;
        }

        boardPlayer.score = score;
        UpdateScore("set", score, _ => onResponse?.Invoke(boardPlayer.Clone()), onError);
    }

    /// <summary>Answers with the local sum, and only then takes the service's.</summary>
    public void AddScore(int scoreToAdd, Action<BoardPlayer>? onResponse, Action<string>? onError)
    {
        if (boardPlayer is null)
        {
            Refuse(NoBoardPlayer, onError);
            return;
        }

        boardPlayer.score += scoreToAdd;
        UpdateScore("incr", scoreToAdd, row =>
        {
            // With 40 held and 5 added, the caller is told 45; if the service answers 52, that is
            // held afterwards. An answer without a record leaves the local sum.
            onResponse?.Invoke(boardPlayer.Clone());
            boardPlayer.score = row?.score ?? boardPlayer.score;
        }, onError);
    }

    /// <summary>The board, from the cache while that is fresh, with the player's own row brought up to date.</summary>
    public void GetLeaderboard(Action<LeaderboardContainer>? onResponse, Action<string>? onError)
    {
        if (cache is null)
        {
            Refuse("Leaderboard caching system is not initialized.", onError);
            return;
        }

        cache.GetData(container =>
        {
            nextUnixSeconds = container.global.next;
            // Runs before the merge, which finds the player's row by social_id and would otherwise
            // put an outdated profile on the board.
            RenewPlayerData();
            // Not null here, as the cache is created only after boardPlayer is set.
            container.global.Merge(boardPlayer!);
            container.local.Merge(boardPlayer!);
            onResponse?.Invoke(container);
        }, onError);
    }

    public long GetNextUnixSeconds() => nextUnixSeconds;

    /// <summary>A copy; none before initialisation.</summary>
    public BoardPlayer? GetBoardPlayer()
    {
        RenewPlayerData();
        return isInitialized ? boardPlayer!.Clone() : null;
    }

    public void RenewPlayerData()
    {
        if (isInitialized)
            boardPlayer!.FillBaseData(Social.GetPlayer());
        else
            Log.LogError(Filter, "Leaderboard not initialized!");
    }

    void InitLeaderboardCache(Action? onResponse, Action<string>? onError)
    {
        var freshSeconds = Social.RemoteConfig.GetInt("social_lb_caching_interval_seconds", 30);
        cache = new(Social.Core.Engine, (onBoard, onFailure) => Fetch(Endpoints.BoardEp, onBoard, onFailure), freshSeconds);
        // Success is marked only once the board has arrived, so a failure in either fetch leaves
        // Init open to another call.
        cache.GetData(container =>
        {
            Log.Log(Filter, "Global Leaderboard cached");
            (nextUnixSeconds, isInitialized) = (container.global.next, true);
            onResponse?.Invoke();
        }, error =>
        {
            Log.LogError(Filter, error);
            Log.LogError("LeaderboardCache", error);
            onError?.Invoke(error);
        });
    }

    /// <summary>
    /// A missing record, as after a 201, becomes an error here, so onRecord never sees null.
    /// </summary>
    void Fetch<T>(string url, Action<T> onRecord, Action<string>? onError) where T : class =>
        Request(url, Filled(new LeaderboardRequest(leaderboardId)), Required(onRecord, onError), onError);

    /// <summary>
    /// The operation tells how to read the number: "set" sends the whole score, "incr" only the
    /// difference.
    /// </summary>
    void UpdateScore(string operation, int score, Action<BoardPlayer?> onResponse, Action<string>? onError) =>
        Request(Endpoints.PlayerScoreEp(leaderboardId), Filled(new LeaderboardPlayerRequest(leaderboardId, score, operation)),
            onResponse, onError);

    void Refuse(string reason, Action<string>? onError)
    {
        onError?.Invoke(reason);
        Log.LogError(Filter, reason);
    }
}
