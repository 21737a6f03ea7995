namespace Stonemile.Game.Frame;

/// <summary>The SDK's log: always a breadcrumb for the crash reporter, and a line of the game's log if the remote switch is on.</summary>
public sealed class KestavinLog(Log log, ICrashReporter crashReporter)
{
    public bool IsEnabled { get; internal set; }

    public void Log(string filter, string message)
    {
        if (IsEnabled)
            log.Info($"<{filter}> {message}");
        crashReporter.AddBreadcrumb("INFO", filter, message);
    }

    public void LogError(string filter, string message, bool isCritical = false)
    {
        if (IsEnabled)
            log.Error($"<{filter}> {message}");
        crashReporter.AddBreadcrumb("ERROR", filter, message);
        if (isCritical)
            crashReporter.ReportException($"[{filter}] {message}");
    }
}
