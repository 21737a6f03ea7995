namespace Stonemile.Platform;

public enum LogLevel { Information, Warning, Error }

/// <summary>One logged line. <paramref name="Exception"/> is set when a callback threw.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>
/// The app's log. A warning, error or exception that comes again and again is passed on in full only the first few times, and
/// after that only counted, with a line each time the count reaches a power of ten: a fault in a step must not fill the disk.
/// </summary>
public sealed class Log
{
    public const int TimesInFull = 3;

    /// <summary>Past this many different messages, new ones share one count.</summary>
    const int MostKinds = 1000;

    const string OtherKinds = "";

    readonly Dictionary<string, long> times = [];

    public event Action<LogEntry>? Logged;

    public void Info(string message) => Logged?.Invoke(new(LogLevel.Information, message));

    public void Warning(string message) => Pass(new(LogLevel.Warning, message), message);

    public void Error(string message) => Pass(new(LogLevel.Error, message), message);

    /// <summary>Reports a fault in our own code. The game goes on; tests and the pilot fail on it.</summary>
    public void Exception(Exception exception) =>
        // The same fault from the same place has the same trace, whatever its message says about the values.
        Pass(new(LogLevel.Error, exception.ToString(), exception), exception.GetType().FullName + exception.StackTrace);

    /// <summary>Runs a callback, logging what it throws.</summary>
    public void Guard(Action? callback)
    {
        try { callback?.Invoke(); }
        catch (Exception exception) { Exception(exception); }
    }

    public void Guard<T>(Action<T>? callback, T argument)
    {
        try { callback?.Invoke(argument); }
        catch (Exception exception) { Exception(exception); }
    }

    void Pass(LogEntry entry, string kind)
    {
        long count;
        // Cheap, and keeps the counts right should another thread log.
        lock (times)
        {
            if (!times.ContainsKey(kind) && times.Count >= MostKinds)
                kind = OtherKinds;
            times[kind] = count = times.GetValueOrDefault(kind) + 1;
        }
        if (count <= TimesInFull)
            Logged?.Invoke(entry);
        else if (IsPowerOfTen(count))
            Logged?.Invoke(new(entry.Level, $"Seen {count} times, logged in full only the first {TimesInFull}: {FirstLine(entry)}"));
    }

    static string FirstLine(LogEntry entry) =>
        entry.Exception is { } exception ? $"{exception.GetType().Name}: {exception.Message}" : entry.Message;

    static bool IsPowerOfTen(long count)
    {
        for (; count % 10 == 0; count /= 10) { }
        return count == 1;
    }
}
