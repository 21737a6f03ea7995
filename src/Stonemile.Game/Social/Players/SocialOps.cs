/*
 * Builds the player requests and sends them through the base class. Lookups use Post and judge an
 * answer by its player, while saving uses Request and goes by the status, so a 201 yields null.
 */
namespace Stonemile.Game.KestavinSocial;

/// <summary>The senders of the requests about players.</summary>
sealed class SocialOps(Social social) : GenericResponseOps(social)
{
    public void GetPlayer(Action<Player> onPlayer, Action<string> onError) =>
        Post(Endpoints.PlayerEp, Filled(new PlayerRequest()), PlayerTo(onPlayer, onError), onError,
            timeout: Social.RemoteConfig.GetInt("social_player_timeout", 5));

    public void UpdatePlayer(Player player, Action<Player?> onResponse, Action<string>? onFailed, Action<string>? onError) =>
        Request(Endpoints.PlayerUp, Filled(new PlayerUpdateRequest(player)), onResponse, onError, MessageTo(onFailed));

    public void GetPlayerWithSocialID(string socialId, Action<Player> onPlayer, Action<string>? onFailed, Action<string> onError)
    {
        // An id that cannot form a path goes to onError without a request.
        if (Endpoints.GetPlayerWithSocialIDEp(socialId) is { } url)
            Post(url, Filled(new PlayerRequest()), PlayerTo(onPlayer, onError), onError, MessageTo(onFailed));
        else
            onError($"'{socialId}' is not a social id.");
    }

    /// <summary>
    /// Turns a player without a social id into null, which Required reports as NullResponse.
    /// </summary>
    static Action<GenericResponse<Player>> PlayerTo(Action<Player> onPlayer, Action<string> onError) =>
        response => Required(onPlayer, onError)(response.data is { Exists: true } player ? player : null);
}
