using System.Security.Cryptography;
using System.Text;

namespace Stonemile.Game.Frame;

/// <summary>The SDK's state for a run of the app: who is playing, in which session, and how requests are filled and signed.</summary>
public sealed partial class KestavinCore(IBackend backend) : Component
{
    public const string ApplicationId = "games.stonemile";

    const string VendorIdKey = "kestavin_idfv", InstallTimeKey = "kestavin_install_time";

    static readonly Version AppVersion = typeof(KestavinCore).Assembly.GetName().Version!;

    [Peer] RemoteConfig remoteConfig = null!;
    [Peer] KestavinLog sdkLog = null!;

    readonly SessionData session = new();
    Device device = null!;
    string vendorId = "";
    long installTime;
    int order;

    public IBackend Backend => backend;
    public KestavinLog SdkLog => sdkLog;
    public string UserId { get; private set; } = "";

    /// <summary>The attribution service's id for this device, once it is known.</summary>
    public string AttributionId { get; set; } = "";

    /// <summary>Unix milliseconds on the device's clock.</summary>
    public long Timestamp() => (long)(Engine.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public SessionData GetCurrentSession() => session;

    public T FillBaseData<T>(T data) where T : BaseData
    {
        (data.bundle, data.build_number) = (ApplicationId, $"{AppVersion.Build}");
        data.app_version = data.sdk_version = data.tolvane_version = AppVersion.ToString(3);
        (data.device_cpu_arch, data.os_version, data.device_model) = (device.Architecture, device.OperatingSystem, device.Model);
        (data.lang, data.locale, data.timezone_offset) = (device.Language, device.Locale, device.UtcOffset);
        (data.idfv, data.adid, data.user_tag) = (vendorId, AttributionId, remoteConfig.userTag);
        data.user_id = data.kestavin_id = UserId;
        data.first_install_time = data.install_time = installTime;
        data.session_id = data.real_session_id = session.start_time;
        (data.create_date, data.real_time_since_start_up, data.order) = (Timestamp(), (float)Time.RealNow, ++order);
        return data;
    }

    /// <summary>A request that carries the game's id and the signature of its body.</summary>
    public HttpCall Sign(string url, string body, bool isPut = false)
    {
        var secret = Encoding.UTF8.GetBytes(Engine.Setting(SdkSettings.GameSecret) ?? "");
        return new(isPut ? "PUT" : "POST", url)
        {
            Body = body,
            Headers =
            [
                new("Content-Type", "application/json"),
                // The body is not compressed, but the services have always been sent this header.
                new("Content-Encoding", "gzip"),
                new("Authorization", Convert.ToHexStringLower(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(body)))),
                new("GameID", Engine.Setting(SdkSettings.GameId) ?? ""),
            ],
        };
    }

    /// <summary>Posts a record to the backend in its envelope.</summary>
    public void Post<T>(string path, BaseData record, Action<GenericResponse<T>> onResponse, Action<string> onError, float? timeout = null)
        where T : class
    {
        var body = Json.Write(new KestavinData(Json.Write<object>(record), session.start_time));
        Run(new GenericNetworkManager<T>(this).PostWithResponse(path, body, onResponse, onError, timeout));
    }

    protected override void OnCreate()
    {
        (device, session.start_time) = (Device.Of(Engine), Timestamp());
        vendorId = Remember(VendorIdKey, CosmeticRandom.NextGuid().ToString());
        installTime = Remember(InstallTimeKey, session.start_time);
        ReadLastRun();
    }

    /// <summary>What the preferences hold under a key; the first run's value stays for good.</summary>
    T Remember<T>(string key, T first)
    {
        var value = Engine.Preferences.Load(key, first);
        Engine.Preferences.Save(key, value);
        return value;
    }
}
