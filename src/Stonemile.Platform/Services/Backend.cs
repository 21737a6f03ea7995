/*
 * Sends backend calls through another IHttp by putting the base address before each call's path.
 */
namespace Stonemile.Platform;

/// <summary>The publisher's backend. A call's address is a path, such as "/v3/open".</summary>
public interface IBackend : IHttp;

public sealed class HttpBackend(IHttp http, string address) : IBackend
{
    /// <summary>
    /// Trimming avoids a doubled slash: "host/" and "/v3/open" give "host/v3/open".
    /// </summary>
    public void Send(HttpCall call, Action<HttpAnswer> onAnswer) =>
        http.Send(call with { Url = address.TrimEnd('/') + call.Url }, onAnswer);
}

public static class BackendPaths
{
    public const string Open = "/v3/open", User = "/v4/user", IapStatus = "/v3/user/iap/status", IapVerify = "/v3/iap/verify";
    public const string Event = "/v3/event", Session = "/v3/session", Monitoring = "/v3/monitoring", Batch = "/v3/batch";
}
