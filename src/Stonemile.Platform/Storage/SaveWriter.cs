using Microsoft.Data.Sqlite;

namespace Stonemile.Platform;

/// <summary>Writes commits off the frame thread. Those that pile up, or failed, go out together in one transaction.</summary>
sealed class SaveWriter(SaveFile file) : IDisposable
{
    readonly Lock gate = new();
    Dictionary<string, string?> waiting = [];
    double played;
    Task writing = Task.CompletedTask;
    bool isWriting;

    public string? Error { get; private set; }

    /// <summary>How long the last write took on the writing thread, the copies that it took included.</summary>
    public TimeSpan LastWrite { get; private set; }

    /// <summary>Hands over changes, with the play that the save holds once they are in it.</summary>
    public void Enqueue(Dictionary<string, string?> changes, double played)
    {
        lock (gate)
        {
            this.played = played;
            foreach (var (key, value) in changes)
                waiting[key] = value;
            if (isWriting || waiting.Count == 0)
                return;

            isWriting = true;
            writing = Task.Run(WriteAll);
        }
    }

    /// <summary>Waits until nothing is left to write, or a write has failed.</summary>
    public bool Drain()
    {
        writing.Wait();
        return Error is null;
    }

    public void Dispose()
    {
        Drain();
        file.Dispose();
    }

    void WriteAll()
    {
        while (TakeWaiting() is var (batch, played) && batch is not null)
        {
            try
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                file.Write(batch, played);
                LastWrite = System.Diagnostics.Stopwatch.GetElapsedTime(started);
                Error = null;
            }
            catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
            {
                lock (gate)
                {
                    foreach (var (key, value) in batch)
                        waiting.TryAdd(key, value);
                    (Error, isWriting) = (exception.Message, false);
                }
                return;
            }
        }
    }

    (Dictionary<string, string?>? Batch, double Played) TakeWaiting()
    {
        lock (gate)
        {
            isWriting = waiting.Count > 0;
            return (isWriting ? Interlocked.Exchange(ref waiting, []) : null, played);
        }
    }
}
