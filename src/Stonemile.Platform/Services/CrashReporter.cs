namespace Stonemile.Platform;

public interface ICrashReporter
{
    void SetKey(string key, string value);

    /// <summary>Notes something that happened, to go out with the next report.</summary>
    void AddBreadcrumb(string level, string filter, string message);

    void ReportException(string message);
}

/// <summary>Stands in for the crash reporter by logging each key as it is set, and the last breadcrumbs with a report.</summary>
public sealed class LoggedCrashReporter(Log log) : ICrashReporter
{
    const int BreadcrumbsKept = 20;

    readonly Queue<string> breadcrumbs = [];

    public void SetKey(string key, string value) => log.Info($"Crash reporter: {key} = {value}");

    public void AddBreadcrumb(string level, string filter, string message)
    {
        breadcrumbs.Enqueue($"{level} <{filter}> {message}");
        if (breadcrumbs.Count > BreadcrumbsKept)
            breadcrumbs.Dequeue();
    }

    public void ReportException(string message) => log.Error($"Crash reporter: {message}\n  {string.Join("\n  ", breadcrumbs)}");
}
