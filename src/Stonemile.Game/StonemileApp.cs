namespace Stonemile.Game;

/// <summary>The game as a whole: what lives as long as the process, and the three scenes.</summary>
public static class StonemileApp
{
    public static readonly SceneRecipe LoadingScene = new("loading", LoadingSetup.Add);

    public static readonly SceneRecipe StartScene = new("start",
        LoadingSetup.AddBackdrop, scene => SdkSetup.AddToStartScene(scene, () => scene.Engine.Scenes.Load(LoadingScene)));

    public static readonly SceneRecipe GameScene = new("game",
        FrameSetup.Add, WorldSetup.Add, WorkersSetup.Add, ProgressionSetup.Add, ItemsSetup.Add, RaidSetup.Add, ShopSetup.Add,
        LandscapeSetup.Dress, scene => scene.Add(new GameplayManager()));

    /// <summary>A new run of the game, about to show its start scene. Step it to play.</summary>
    /// <exception cref="FolderInUseException">Another game is running on the same data folder.</exception>
    public static Engine Start(EngineOptions options)
    {
        var engine = new Engine(options, InterTypeface.Instance);
        GameSaveFormat.Current.Upgrade(engine.Saves, engine.Log);
        var kept = engine.Scenes.Kept;
        SdkSetup.AddKept(kept);
        kept.Provide(new RefsSingleton());
        kept.Add(new TimeAPIService());
        kept.Add(new SoundManager(engine));
        SaveTroubleNotice.Add(kept);
        engine.Scenes.Load(StartScene);
        return engine;
    }
}
