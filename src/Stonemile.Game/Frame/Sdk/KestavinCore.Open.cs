namespace Stonemile.Game.Frame;

// The open request, which brings the user's id and the remote configuration. Whatever the backend does, it ends within seconds.
public sealed partial class KestavinCore
{
    const string UserIdFile = "USER_DB_ID", RemoteConfigFile = "KESTAVIN_REMOTE_CONFIG_DATA", OpenResponseFile = "CACHED_OPEN_RESPONSE";
    const float LongestOpenWait = 5, SoundFixDelay = 3;
    const int Ok = 200, Unchanged = 204;

    [Peer] Kestavin kestavin = null!;

    /// <summary>The current open answer; until there is one, the last run's.</summary>
    public OpenResponse OpenResponse { get; private set; } = new();

    /// <summary>True once the open request has been dealt with, and the remote configuration is complete.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Some ad networks leave the audio output broken. A remote switch has it reset a little after each ad.</summary>
    public void StartSoundFix()
    {
        if (remoteConfig.GetBool("sound_fix_enabled", false))
            Tweens.AfterRealSeconds(SoundFixDelay, () => Engine.Audio?.Reset());
    }

    internal TextFile DataFile(string name) => new(Engine.DataPath(name), Log);

    internal IEnumerable<Wait> Open(Action onOpen)
    {
        var (clockAtStart, gameAtStart, realAtStart) = (Timestamp(), Time.Now, Time.RealNow);
        var (response, hasEnded) = (default(GenericResponse<OpenResponse>), false);
        Post<OpenResponse>(BackendPaths.Open, FillBaseData(new OpenData { hash = OpenResponse.hash }),
            answer => (response, hasEnded) = (answer, true), _ => hasEnded = true);
        yield return Wait.Until(() => hasEnded || Time.Now - gameAtStart >= LongestOpenWait);

        var isAnswered = TakeOpenAnswer(response);
        var timings = new Params { customData = Json.Write(OpenResponse) }
            .Set("real_duration", (double)(Timestamp() - clockAtStart))
            .Set("game_duration", (Time.Now - gameAtStart) * 1000)
            .Set("real_time_since_startup", (Time.RealNow - realAtStart) * 1000)
            .Set("is_using_remote_config", isAnswered ? 1 : -1);
        kestavin.Event("open_request", Kestavin.NoLevel, timings);

        if (OpenResponse.remote_config_json != "")
            remoteConfig.Init(OpenResponse.remote_config_json);
        DataFile(RemoteConfigFile).Write(OpenResponse.remote_config_json);
        DataFile(OpenResponseFile).Write(Json.Write(OpenResponse));
        IsReady = true;
        onOpen();
    }

    void ReadLastRun()
    {
        UserId = DataFile(UserIdFile).Read() ?? "";
        if (Json.TryRead<OpenResponse>(DataFile(OpenResponseFile).Read() ?? "", out var kept))
            OpenResponse = kept;
        if (DataFile(RemoteConfigFile).Read() is not { Length: > 0 } text)
            return;

        OpenResponse.remote_config_json = text;
        remoteConfig.Init(text);
        sdkLog.IsEnabled = remoteConfig.GetBool("kestavin_logs_enabled", false);
        sdkLog.Log("Init", "Remote Config From File --> " + text);
    }

    /// <summary>False when there is no usable answer, and the last run's stays in force.</summary>
    bool TakeOpenAnswer(GenericResponse<OpenResponse>? response)
    {
        switch (response)
        {
            case { responseCode: Ok, data: { } answer }:
                OpenResponse = answer;
                SetUserId(answer.user_id);
                return true;
            case { responseCode: Unchanged }:
                kestavin.Event("hashed_open_response", Kestavin.NoLevel);
                return true;
            default:
                Post<OpenResponse>(BackendPaths.User, FillBaseData(new BaseData()),
                    user => SetUserId(user.responseCode == Ok ? user.data?.user_id : null), error => sdkLog.LogError("USER", error));
                return false;
        }
    }

    void SetUserId(string? id)
    {
        if (!string.IsNullOrEmpty(id))
            DataFile(UserIdFile).Write(UserId = id);
    }
}
