/*
 * Fetches the current UTC time over HTTP and keeps the outcome for others to poll.
 * EnsureTimeFetched clears the last outcome and runs Fetch, which goes through the services in
 * order; Ask sends the requests to one of them and Read parses the answer. The first time that
 * parses ends the search. RealTimeManager waits for IsTimeFetchCompleted and then takes
 * FetchedUtcTime, or the device's time if that is null.
 */
using System.Globalization;
using System.Text.Json;

namespace Stonemile.Game.Frame;

/// <summary>The body of a time service's answer, as far as the game reads it.</summary>
public sealed class TimeData
{
    public string? dateTime;
}

/// <summary>Asks up to two time services for the current UTC time. With no host set it fails at once and contacts nobody.</summary>
public sealed class TimeAPIService : Component
{
    public const string FirstHostSetting = "STONEMILE_TIME_HOST_1", SecondHostSetting = "STONEMILE_TIME_HOST_2";

    /// <summary>
    /// The count includes the first try, so 2 means one request and one retry.
    /// </summary>
    const int MaxRetriesPerApi = 2, RequestTimeoutSeconds = 7;
    const float RetryDelaySeconds = 1.2f;

    static readonly (string Setting, string Path)[] Services =
        [(FirstHostSetting, "/api/Time/current/zone?timeZone=UTC"), (SecondHostSetting, "/api/timezone/Etc/UTC")];

    /// <summary>
    /// Exact patterns for 3 zone endings times 8 fraction lengths, 7 digits down to none: 24 in
    /// all. A text with no zone is taken as UTC and one with an offset is converted, so
    /// 12:00:00.5+02:00 becomes 10:00:00.5.
    /// </summary>
    static readonly string[] Formats =
    [
        .. from zone in new[] { "Z", "zzz", "" }
           from digits in Enumerable.Range(0, 8).Reverse()
           select "yyyy-MM-ddTHH:mm:ss" + (digits > 0 ? "." + new string('f', digits) : "") + zone,
    ];

    bool isCurrentlyFetching;

    public DateTime? FetchedUtcTime { get; private set; }
    public TimeData? FetchedTimeData { get; private set; }
    /// <summary>
    /// Also true after a failure: it says that the search is over, not that a time was found.
    /// </summary>
    public bool IsTimeFetchCompleted { get; private set; }
    public bool WasFetchSuccessful => FetchedUtcTime is not null;

    /// <summary>
    /// Does nothing while a fetch runs; after a finished one it starts afresh. The old result must
    /// be cleared before Fetch runs, or Fetch would skip every service.
    /// </summary>
    public void EnsureTimeFetched()
    {
        if (isCurrentlyFetching)
        {
            Log.Info("TimeAPIService: EnsureTimeFetched - Fetching process is already running.");
            return;
        }

        Log.Info("TimeAPIService: EnsureTimeFetched - Initiating time fetch.");
        (FetchedTimeData, FetchedUtcTime, IsTimeFetchCompleted, isCurrentlyFetching) = (null, null, false, true);
        Run(Fetch());
    }

    IEnumerable<Wait> Fetch()
    {
        foreach (var (setting, path) in Services)
        {
            // A service whose host setting is null is passed over, as is the second once the first
            // has given a time. Paths begin with a slash, so the host's own is trimmed.
            if (!WasFetchSuccessful && Engine.Setting(setting) is { } host)
                yield return Wait.For(Run(Ask(host.TrimEnd('/') + path)));
        }

        (isCurrentlyFetching, IsTimeFetchCompleted) = (false, true);
        if (WasFetchSuccessful)
            Log.Info($"TimeAPIService: Successfully fetched time from an API: {FetchedUtcTime}");
        else
            Log.Error("TimeAPIService: Failed to fetch time from all APIs after all retries.");
    }

    /// <summary>
    /// If both tries time out, one service takes about 7 + 1.2 + 7 = 15.2 seconds.
    /// </summary>
    IEnumerable<Wait> Ask(string url)
    {
        Log.Info($"TimeAPIService: Trying API -> '{url}'");
        for (var attempt = 1; attempt <= MaxRetriesPerApi; attempt++)
        {
            // Declared inside the loop, so each try waits for its own answer.
            HttpAnswer? answer = null;
            Engine.Http.Send(new("GET", url) { TimeoutSeconds = RequestTimeoutSeconds }, received => answer = received);
            yield return Wait.Until(() => answer is not null);

            if (answer!.Result == HttpResult.Success)
                Read(url, answer.Body);
            else
                Log.Warning($"TimeAPIService: '{url}' - API request failed: {answer.Error} (Result: {answer.Result}, "
                    + $"HTTP Code: {answer.Status}, Try: {attempt}/{MaxRetriesPerApi})");

            // Tests the parsed time, not the HTTP result: a successful answer that Read could not
            // use is tried again too.
            if (WasFetchSuccessful)
                yield break;
            // No delay follows the last try, so the next service is asked at once.
            if (attempt < MaxRetriesPerApi)
            {
                Log.Info($"TimeAPIService: '{url}' - Retrying in {RetryDelaySeconds} seconds...");
                yield return Wait.Seconds(RetryDelaySeconds);
            }
        }
        Log.Error($"TimeAPIService: '{url}' - Failed after all retries.");
    }

    /// <summary>
    /// Sets the result only when the text parses; otherwise it logs why and leaves both properties
    /// null, which Ask takes as a failed try.
    /// </summary>
    void Read(string url, string body)
    {
        Log.Info($"TimeAPIService: '{url}' - Response received: {body[..Math.Min(body.Length, 200)]}...");
        try
        {
            var data = Json.Read<TimeData>(body);
            if (string.IsNullOrEmpty(data?.dateTime))
            {
                Log.Error($"TimeAPIService: '{url}' - Relevant dateTime field is null or empty in JSON response: {body}");
            }
            else if (DateTime.TryParseExact(data.dateTime, Formats, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
            {
                (FetchedTimeData, FetchedUtcTime) = (data, time);
                Log.Info($"TimeAPIService: '{url}' API success. Parsed DateTime: {time}");
            }
            else
            {
                Log.Error($"TimeAPIService: '{url}' - Could not parse dateTime string: '{data.dateTime}' from JSON: {body}");
            }
        }
        catch (JsonException exception)
        {
            // Malformed JSON counts as a failed try and does not break off the fetch.
            Log.Error($"TimeAPIService: '{url}' - Error processing response: {exception.Message} \nResponse: {body}");
        }
    }
}
