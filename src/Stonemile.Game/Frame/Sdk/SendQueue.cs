namespace Stonemile.Game.Frame;

/// <summary>Delivers the records that nobody waits for. One that fails is tried again ever more rarely, in this run and the next.</summary>
public sealed class SendQueue : Component
{
    public const string FileName = "KESTAVIN_DATA_QUEUE_";

    const int MostFailed = 250, BackOffSteps = 6, PostTimeoutSeconds = 30;

    [Peer] KestavinCore core = null!;
    [Peer] KestavinLog sdkLog = null!;

    readonly Queue<QueuedRequest> fresh = [];

    // A request stays here while it is being tried again, so that closing the game meanwhile does not lose it.
    readonly List<QueuedRequest> failed = [];

    bool isFileStale;

    public void Add(string path, BaseData record) => fresh.Enqueue(new(path, Json.Write<object>(record)));

    protected override void OnCreate()
    {
        if (core.DataFile(FileName).Read() is not { } text)
            return;

        sdkLog.Log("APP STATE", "QUEUE <- " + text);
        try
        {
            failed.AddRange(Json.Read<List<QueuedRequest>>(text)?.Where(request => request is { path: not null, data: not null }) ?? []);
        }
        catch (System.Text.Json.JsonException exception)
        {
            sdkLog.LogError("APP STATE", "Failed to deserialize queue data: " + exception.Message);
        }
    }

    protected override void OnStep()
    {
        if (!core.IsReady)
            return;

        if (failed.Count > 0)
            RetryFailed();
        while (fresh.TryDequeue(out var request))
            Post([request]);
    }

    // The process ends before a post could, so what is still queued waits in the file for the next run.
    protected override void OnQuit()
    {
        var session = core.GetCurrentSession();
        session.end_time = core.Timestamp();
        Add(BackendPaths.Session, core.FillBaseData(session));
        Add(BackendPaths.Monitoring, core.FillBaseData(new BaseData()));
        while (fresh.TryDequeue(out var request))
            Keep(request);
    }

    protected override void OnSave()
    {
        if (!isFileStale)
            return;

        var text = Json.Write(failed);
        sdkLog.Log("APP STATE", "QUEUE -> " + text);
        core.DataFile(FileName).Write(text);
        isFileStale = false;
    }

    void RetryFailed()
    {
        List<QueuedRequest>? batch = null;
        foreach (var request in failed)
        {
            if (request.IsPosting || Time.RealNow - request.LastTry <= 1 << request.Tries % BackOffSteps)
                continue;

            if (core.OpenResponse.batching_enabled)
                (batch ??= []).Add(request);
            else
                Post([request]);
        }
        if (batch is not null)
            Post(batch);
    }

    void Post(List<QueuedRequest> requests)
    {
        foreach (var request in requests)
            (request.IsPosting, request.Tries) = (true, request.Tries + 1);

        var first = requests[0];
        var (path, data) = requests.Count == 1 ? (first.path, first.data) : (BackendPaths.Batch, Json.Write(requests));
        var body = Json.Write(new KestavinData(data, core.GetCurrentSession().start_time, first.is_offline, is_fail: first.status != 0));
        core.Backend.Send(core.Sign(path, body) with { TimeoutSeconds = PostTimeoutSeconds }, answer =>
        {
            foreach (var request in requests)
                Settle(request, answer);
        });
    }

    void Settle(QueuedRequest request, HttpAnswer answer)
    {
        (request.IsPosting, request.LastTry) = (false, Time.RealNow);
        if (answer.Result == HttpResult.Success)
        {
            isFileStale |= failed.Remove(request);
            return;
        }

        if (answer.Result == HttpResult.ConnectionError)
            request.is_offline = true;
        else
            request.status = answer.Status;
        if (!failed.Contains(request))
            Keep(request);
    }

    void Keep(QueuedRequest request)
    {
        if (failed.Count >= MostFailed)
        {
            sdkLog.Log("POST WITH F&F", "Failed Queue size -> " + failed.Count);
            return;
        }

        failed.Add(request);
        isFileStale = true;
    }

    /// <summary>Only what is public reaches the file, so each run counts its tries afresh.</summary>
    sealed class QueuedRequest(string path, string data)
    {
        public string path { get; } = path;
        public string data { get; } = data;
        public bool is_offline { get; set; }

        /// <summary>The last error status that it was answered with; 0 for none.</summary>
        public int status { get; set; }

        internal int Tries { get; set; }
        internal double LastTry { get; set; } = double.NegativeInfinity;
        internal bool IsPosting { get; set; }
    }
}
