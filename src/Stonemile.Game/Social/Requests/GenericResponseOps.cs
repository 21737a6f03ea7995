namespace Stonemile.Game.KestavinSocial;

/// <summary>What all senders share. A request is never retried, and ends in exactly one callback, in a later step.</summary>
public abstract class GenericResponseOps(Social social)
{
    internal const string NullResponse = "Response is null", NoHost = "No host is set for the social service.";

    const int Ok = 200, Created = 201;

    private protected Social Social => social;
    private protected SocialConst Endpoints => social.Endpoints;

    private protected T Filled<T>(T request) where T : BaseData
    {
        social.Core.FillBaseData(request);
        if (request is SocialBaseData stamped)
            stamped.request_id = social.Core.Timestamp();
        return request;
    }

    /// <summary>Hands on any 2xx answer as it is.</summary>
    /// <param name="onRefused">For an error status. Without it, the error's code and message go to <paramref name="onError"/>.</param>
    private protected void Post<T>(string url, BaseData request, Action<GenericResponse<T>> onResponse, Action<string>? onError,
        Action<TournamentErrorResponse>? onRefused = null, int timeout = 0) where T : class
    {
        onError ??= _ => { };
        onRefused ??= error => onError($"{error}");
        if (!SocialConst.HasHost(url))
        {
            social.Core.Engine.Post(() => onError(NoHost));
            return;
        }

        social.Core.Run(new GenericNetworkManager<T>(social.Core).PostWithResponseSocial(url, Json.Write<object>(request),
            onResponse, onError, timeout, onFailedResponse: failed => onRefused(TournamentErrorResponse.Of(failed))));
    }

    /// <summary>Hands on the record of a 200, and none for a 201. Any other 2xx is an error without a text.</summary>
    private protected void Request<T>(string url, BaseData request, Action<T?>? onResponse, Action<string>? onError,
        Action<TournamentErrorResponse>? onRefused = null) where T : class =>
        Post<T>(url, request, response =>
        {
            if (IsAccepted(response, onError))
                onResponse?.Invoke(response.responseCode == Ok ? response.data : null);
        }, onError, onRefused);

    private protected static bool IsAccepted<T>(GenericResponse<T> response, Action<string>? onError) where T : class
    {
        var isAccepted = response.responseCode is Ok or Created;
        if (!isAccepted)
            onError?.Invoke("");
        return isAccepted;
    }

    /// <summary>For a caller that is told only the message of a refusal.</summary>
    private protected static Action<TournamentErrorResponse> MessageTo(Action<string>? callback) => error => callback?.Invoke(error.msg);

    /// <summary>For a caller that cannot do without the record.</summary>
    private protected static Action<T?> Required<T>(Action<T> onRecord, Action<string>? onError) where T : class => record =>
    {
        if (record is null)
            onError?.Invoke(NullResponse);
        else
            onRecord(record);
    };
}
