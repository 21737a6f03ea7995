/*
 * Answers lookups by social id from a dictionary and asks SocialOps on a miss, storing only
 * players that arrived, so a failed lookup is sent again when next asked for.
 */
namespace Stonemile.Game.KestavinSocial;

/// <summary>Other players, each fetched once in a run of the app.</summary>
sealed class SocialIdPlayerCache(SocialOps socialOps, KestavinLog log)
{
    readonly Dictionary<string, Player> cachedPlayers = [];

    public void GetPlayer(string socialId, Action<Player>? onResponse, Action<string>? onFailed, Action<string>? onError)
    {
        if (cachedPlayers.TryGetValue(socialId, out var cached))
        {
            onResponse?.Invoke(cached);
            return;
        }

        socialOps.GetPlayerWithSocialID(socialId, player =>
        {
            cachedPlayers[socialId] = player;
            onResponse?.Invoke(player);
        }, onFailed, error =>
        {
            // Errors are logged here, whereas refusals go to onFailed without a log entry.
            log.LogError("Social", error);
            onError?.Invoke(error);
        });
    }
}
