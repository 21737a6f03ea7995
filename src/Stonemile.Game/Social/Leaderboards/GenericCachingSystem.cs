namespace Stonemile.Game.KestavinSocial;

/// <summary>Serves the last value for a while, and answers all who ask during a fetch from that one fetch.</summary>
sealed class GenericCachingSystem<T>(Engine engine, Action<Action<T>, Action<string>> dataRequestAction, int cachingIntervalSeconds)
    where T : class
{
    List<(Action<T> OnData, Action<string>? OnError)> waiting = [];
    T? cachedData;
    DateTime lastCachingDateTime;

    public void GetData(Action<T> response, Action<string>? onError)
    {
        if (cachedData is not null && (engine.UtcNow - lastCachingDateTime).TotalSeconds <= cachingIntervalSeconds)
        {
            response(cachedData);
            return;
        }

        waiting.Add((response, onError));
        if (waiting.Count == 1)
            dataRequestAction(OnFetched, error => Answer(caller => caller.OnError?.Invoke(error)));
    }

    void OnFetched(T data)
    {
        (cachedData, lastCachingDateTime) = (data, engine.UtcNow);
        Answer(caller => caller.OnData(data));
    }

    // The list is taken first, as a caller may ask again from its callback.
    void Answer(Action<(Action<T> OnData, Action<string>? OnError)> tell)
    {
        (var callers, waiting) = (waiting, []);
        foreach (var caller in callers)
            engine.Log.Guard(tell, caller);
    }
}
