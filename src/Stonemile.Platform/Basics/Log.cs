namespace Stonemile.Platform;

public enum LogLevel { Information, Warning, Error }

/// <summary>One logged line. <paramref name="Exception"/> is set when a callback threw.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The app's log. Main thread only.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Logged;

    public void Info(string message) => Logged?.Invoke(new(LogLevel.Information, message));

    public void Warning(string message) => Logged?.Invoke(new(LogLevel.Warning, message));

    public void Error(string message) => Logged?.Invoke(new(LogLevel.Error, message));

    /// <summary>Reports a fault in our own code. The game goes on; tests and the pilot fail on it.</summary>
    public void Exception(Exception exception) => Logged?.Invoke(new(LogLevel.Error, exception.ToString(), exception));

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
}
