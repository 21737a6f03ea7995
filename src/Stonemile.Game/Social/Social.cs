namespace Stonemile.Game.KestavinSocial;

public sealed record SocialConfig(KestavinEnvironment kestavinEnvironment);

/// <summary>
/// The client for the publisher's social service, and the player's profile there. The game never calls it. A host calls
/// <see cref="Init"/> first, as boards find the player's own row by that profile. Every callback runs on the main thread.
/// </summary>
public sealed class Social
{
    const string Filter = "Social", PlayerKey = "SocialDataStore" + "PlayerDataStoreKey";

    readonly SocialConst production, development;
    readonly SocialOps socialOps;
    readonly SocialIdPlayerCache otherPlayers;
    Player? player;

    Social(Scene kept)
    {
        (Core, RemoteConfig) = (kept.Find<KestavinCore>(), kept.Find<RemoteConfig>());
        production = new(Host(SocialConst.ProductionHostSetting), Host(SocialConst.TeamsHostSetting));
        development = new(Host(SocialConst.DevelopmentHostSetting), Host(SocialConst.TeamsHostSetting));
        Store = new(kept.Engine.Preferences, Log);
        socialOps = new(this);
        otherPlayers = new(socialOps, Log);
        (TournamentManager, Teams, HonorWall) = (new(this), new(this), new(this));

        string Host(string setting) => kept.Engine.Setting(setting)?.TrimEnd('/') ?? "";
    }

    public event Action? OnInitializeCallback;
    public event Action<string>? OnInitializeFailedCallback;

    public SocialConfig SocialConfig { get; private set; } = new(KestavinEnvironment.Production);

    /// <summary>True once the service has answered. Working offline with the stored player does not count.</summary>
    public bool IsInitialized { get; private set; }

    public KestavinCore Core { get; }
    public TournamentManager TournamentManager { get; }
    public Teams Teams { get; }
    public HonorWall HonorWall { get; }

    internal RemoteConfig RemoteConfig { get; }
    internal SocialDataStore Store { get; }
    internal KestavinLog Log => Core.SdkLog;
    internal SocialConst Endpoints => SocialConfig.kestavinEnvironment == KestavinEnvironment.Production ? production : development;

    Player Player => player ??= Store.Load<Player>(PlayerKey) ?? new();

    /// <summary>The one client of a running app, made on first use.</summary>
    public static Social Instance(Engine engine)
    {
        var kept = engine.Scenes.Kept;
        return kept.FindAll<Social>().FirstOrDefault() ?? kept.Provide(new Social(kept));
    }

    /// <summary>Even a call that is refused replaces the configuration.</summary>
    public void Init(SocialConfig socialConfig)
    {
        SocialConfig = socialConfig;
        if (IsInitialized)
        {
            FailInit("Multiple init requested");
            return;
        }

        socialOps.GetPlayer(answered =>
        {
            Keep(answered);
            OnInitializeCallback?.Invoke();
            IsInitialized = true;
        }, InitOffline);
    }

    /// <summary>A copy: changes to it reach the client through <see cref="UpdatePlayer"/> alone.</summary>
    public Player GetPlayer() => Player.Clone();

    /// <summary>Another player. One who has been looked up before is answered at once, with the same object.</summary>
    public void GetPlayer(string socialId, Action<Player>? response, Action<string>? onFailed, Action<string>? onError) =>
        otherPlayers.GetPlayer(socialId, response, onFailed, onError);

    /// <param name="onFailed">The service refused.</param>
    public void UpdatePlayer(Player newPlayer, Action? onSuccess, Action<string>? onFailed, Action<string>? onError) =>
        socialOps.UpdatePlayer(newPlayer, answered =>
        {
            if (answered is { Exists: true })
                Keep(answered);
            onSuccess?.Invoke();
        }, onFailed, onError);

    void Keep(Player answered) => Store.Save(PlayerKey, player = answered);

    void InitOffline(string error)
    {
        Log.LogError(Filter, error);
        IsInitialized = false;
        if (Player.Exists)
            OnInitializeCallback?.Invoke();
        else
            FailInit(error);
    }

    void FailInit(string error)
    {
        OnInitializeFailedCallback?.Invoke(error);
        Log.LogError(Filter, error);
    }
}
