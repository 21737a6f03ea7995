using System.Text.Json;

namespace Stonemile.Game.Frame;

/// <summary>A successful answer. Its data is none when the body was empty or "null".</summary>
public sealed record GenericResponse<T>(long responseCode, T? data) where T : class;

/// <summary>Sends one signed JSON request and parses its answer. Both variants give a routine to run on the core.</summary>
public sealed class GenericNetworkManager<T>(KestavinCore core) where T : class
{
    /// <summary>For the SDK's own requests to the backend.</summary>
    /// <param name="timeout">Seconds of game time.</param>
    public IEnumerable<Wait> PostWithResponse(
        string path, string body, Action<GenericResponse<T>> onResponse, Action<string> onError, float? timeout = null, bool isPut = false)
    {
        HttpAnswer? answer = null;
        var (time, call) = (core.Engine.Time, core.Sign(path, body, isPut));
        var deadline = time.Now + timeout;
        core.Backend.Send(call, received => answer = received);
        yield return Wait.Until(() => answer is not null || time.Now > deadline);

        if (answer is null)
        {
            onError("Request timed out.");
            yield break;
        }

        LogRequest(call, answer);
        if (IsSuccess(answer))
            Deliver(answer, onResponse, onError);
        else
            onError("Request Error");
    }

    /// <summary>For the social client. An error status goes to <paramref name="onFailedResponse"/>, or without one to nobody.</summary>
    /// <param name="timeout">Seconds; 0 for none.</param>
    public IEnumerable<Wait> PostWithResponseSocial(string url, string body, Action<GenericResponse<T>> onResponse, Action<string> onError,
        int timeout = 0, bool isPut = false, Action<HttpAnswer>? onFailedResponse = null)
    {
        HttpAnswer? answer = null;
        var call = core.Sign(url, body, isPut) with { TimeoutSeconds = timeout };
        core.Engine.Http.Send(call, received => answer = received);
        yield return Wait.Until(() => answer is not null);

        LogRequest(call, answer!);
        if (answer!.Result == HttpResult.ConnectionError)
            onError(answer.Error ?? "");
        else if (IsSuccess(answer))
            Deliver(answer, onResponse, onError);
        else
            onFailedResponse?.Invoke(answer);
    }

    static bool IsSuccess(HttpAnswer answer) => answer.Status is >= 200 and < 300;

    // Only the parse is guarded: a fault in the caller's own handler must not pass for a failed request.
    static void Deliver(HttpAnswer answer, Action<GenericResponse<T>> onResponse, Action<string> onError)
    {
        T? data;
        try
        {
            data = string.IsNullOrWhiteSpace(answer.Body) ? null : Json.Read<T>(answer.Body);
        }
        catch (JsonException exception)
        {
            onError(exception.Message);
            return;
        }
        onResponse(new(answer.Status, data));
    }

    void LogRequest(HttpCall call, HttpAnswer answer)
    {
        if (!core.SdkLog.IsEnabled)
            return;

        foreach (var line in new[] { call.Url, call.Body, $"{answer.Status}", answer.Body })
        {
            if (!string.IsNullOrEmpty(line))
                core.SdkLog.Log("WEB_REQUEST", line);
        }
    }
}
