using System.Text;

namespace Stonemile.Platform;

/// <summary>A request. Its headers go out exactly as given, and its body as UTF-8.</summary>
public sealed record HttpCall(string Method, string Url)
{
    public string? Body { get; init; }
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];

    /// <summary>Seconds on the machine's clock; 0 waits for ever.</summary>
    public float TimeoutSeconds { get; init; }
}

public enum HttpResult
{
    Success,

    /// <summary>No answer: a bad address, no connection or a time-out.</summary>
    ConnectionError,

    /// <summary>An answer with a status of 400 or more.</summary>
    ProtocolError,
}

public sealed record HttpAnswer(HttpResult Result, int Status, string Body, string? Error = null);

public interface IHttp
{
    /// <summary>Sends a request. It never throws; the answer comes exactly once, on the main thread, in a later step.</summary>
    void Send(HttpCall call, Action<HttpAnswer> onAnswer);
}

sealed class HttpService(Engine engine, TimeSpan patience) : IHttp
{
    const int LargestAnswer = 16 << 20;

    static readonly Lazy<HttpClient> Client = new(() =>
        new(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestAnswer });

    public void Send(HttpCall call, Action<HttpAnswer> onAnswer) => Task.Run(async () =>
    {
        var answer = await Fetch(call);
        engine.Post(() => onAnswer(answer));
    }).Wait(patience);

    static async Task<HttpAnswer> Fetch(HttpCall call)
    {
        try
        {
            using var timeout = call.TimeoutSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(call.TimeoutSeconds)) : new();
            using var request = new HttpRequestMessage(new HttpMethod(call.Method), call.Url);
            if (call.Body is not null)
                request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.Body));
            foreach (var (name, value) in call.Headers)
            {
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content?.Headers.TryAddWithoutValidation(name, value);
            }

            using var response = await Client.Value.SendAsync(request, timeout.Token);
            var (status, body) = ((int)response.StatusCode,
                Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(timeout.Token)));
            return status < 400 ? new(HttpResult.Success, status, body) : new(HttpResult.ProtocolError, status, body,
                $"HTTP/1.1 {status} {response.ReasonPhrase}");
        }
        catch (Exception exception)
        {
            return new(HttpResult.ConnectionError, 0, "", exception is OperationCanceledException ? "Request timeout" : exception.Message);
        }
    }
}
