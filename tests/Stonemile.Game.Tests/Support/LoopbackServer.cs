using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Stonemile.Game.Tests;

/// <summary>A request as it came over the wire.</summary>
sealed record Received(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Bytes)
{
    public JsonNode Body => JsonNode.Parse(Bytes)!;

    /// <summary>The record inside the backend's envelope.</summary>
    public JsonNode Record => JsonNode.Parse((string)Body["data"]!)!;

    /// <summary>Works the HMAC out from its definition, sharing nothing with the game's signing.</summary>
    public bool IsSignedWith(string secret)
    {
        var key = Encoding.UTF8.GetBytes(secret.PadRight(64, '\0'));
        var inner = SHA256.HashData([.. key.Select(b => (byte)(b ^ 0x36)), .. Bytes]);
        var mac = SHA256.HashData([.. key.Select(b => (byte)(b ^ 0x5C)), .. inner]);
        return Headers["Authorization"] == string.Concat(mac.Select(b => $"{b:x2}"));
    }
}

sealed record Reply(int Status, string Body = "")
{
    /// <summary>Keeps the connection open and says nothing.</summary>
    public static readonly Reply Hang = new(-1);

    /// <summary>Closes the connection unanswered, as if nobody were there. The request does not count as received.</summary>
    public static readonly Reply Drop = new(-2);

    public static implicit operator Reply(string body) => new(200, body);
}

/// <summary>A real HTTP server on a free port of this machine.</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>An address at which connections are refused.</summary>
    public const string DeadAddress = "http://127.0.0.1:1";

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();
    readonly ConcurrentDictionary<string, Func<Received, Reply>> routes = [];
    readonly ConcurrentQueue<Received> received = [];

    public LoopbackServer()
    {
        listener.Start();
        // Threads of its own: the tests keep the pool's busy.
        new Thread(Listen) { IsBackground = true }.Start();
    }

    public string Address => $"http://{listener.LocalEndpoint}";
    public IReadOnlyList<Received> Requests => [.. received];

    /// <summary>The answer at a path that has none of its own.</summary>
    public Reply Otherwise { get; set; } = new(404);

    /// <summary>When set, the answer at every path.</summary>
    public Reply? Outage { get; set; }

    public LoopbackServer On(string path, Reply reply) => On(path, _ => reply);

    public LoopbackServer On(string path, Func<Received, Reply> answer)
    {
        routes[path] = answer;
        return this;
    }

    public IReadOnlyList<Received> To(string path) => [.. received.Where(request => request.Path == path)];

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    static Received Read(Stream stream)
    {
        var head = "";
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
            head += stream.ReadByte() is >= 0 and var next ? (char)next : throw new EndOfStreamException();

        var lines = head.TrimEnd().Split("\r\n");
        var headers = lines.Skip(1).Select(line => line.Split(':', 2)).ToDictionary(pair => pair[0], pair => pair[1].Trim());
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        stream.ReadExactly(body);
        return new(lines[0].Split(' ')[0], lines[0].Split(' ')[1], headers, body);
    }

    void Listen() => UntilClosed(() =>
    {
        while (true)
        {
            var client = listener.AcceptTcpClient();
            new Thread(() => UntilClosed(() => Serve(client))) { IsBackground = true }.Start();
        }
    });

    static void UntilClosed(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is IOException or SocketException or InvalidOperationException)
        {
            // One of the two ends has gone away.
        }
    }

    void Serve(TcpClient client)
    {
        using var connection = client;
        var request = Read(client.GetStream());
        var reply = Outage ?? routes.GetValueOrDefault(request.Path)?.Invoke(request) ?? Otherwise;
        if (reply == Reply.Drop)
            return;

        received.Enqueue(request);
        if (reply == Reply.Hang)
        {
            closing.Token.WaitHandle.WaitOne();
            return;
        }

        var length = Encoding.UTF8.GetByteCount(reply.Body);
        var text = $"HTTP/1.1 {reply.Status} Status\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n{reply.Body}";
        client.GetStream().Write(Encoding.UTF8.GetBytes(text));
    }
}
