namespace Stonemile.Platform;

/// <summary>How a scene is built: stages that run in order, one a step in a background load.</summary>
public sealed record SceneRecipe(string Name, params IReadOnlyList<Action<Scene>> Stages);

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which the scene is built and waits only for <see cref="AllowActivation"/>.</summary>
    public const float Ready = 0.9f;

    int stagesBuilt;

    internal SceneLoad(SceneRecipe recipe, Scene scene) => (Recipe, Scene) = (recipe, scene);

    public bool AllowActivation { get; set; }
    public float Progress => IsBuilt ? Ready : Ready * stagesBuilt / Recipe.Stages.Count;

    internal SceneRecipe Recipe { get; }
    internal Scene Scene { get; }
    internal bool IsBuilt => stagesBuilt == Recipe.Stages.Count;

    internal void BuildNextStage() => Recipe.Stages[stagesBuilt++](Scene);
}

/// <summary>Holds the current scene and the objects that outlive it. A change of scene takes place at the end of a step.</summary>
public sealed class SceneLoader
{
    readonly Engine engine;
    SceneLoad? pending;

    internal SceneLoader(Engine engine)
    {
        this.engine = engine;
        Kept = new(engine, null);
        Current = new(engine, Kept);
    }

    /// <summary>The home of process-wide objects. It starts with the first scene and is never unloaded.</summary>
    public Scene Kept { get; }

    public Scene Current { get; private set; }
    public SceneRecipe? CurrentRecipe { get; private set; }

    /// <summary>Replaces the current scene at the end of this step.</summary>
    public void Load(SceneRecipe recipe) => LoadInBackground(recipe).AllowActivation = true;

    /// <summary>Builds a scene a stage a step while the current one runs, and holds it back until it is allowed in.</summary>
    public SceneLoad LoadInBackground(SceneRecipe recipe) => pending = new(recipe, new(engine, Kept));

    internal void Step()
    {
        if (!Kept.IsRunning)
            Kept.Start();
        Kept.Step();
        Current.Step();

        if (pending is { IsBuilt: false })
            pending.BuildNextStage();
        if (pending is { AllowActivation: true })
            Activate(pending);
    }

    internal void AskForSaves()
    {
        Current.AskForSaves();
        Kept.AskForSaves();
    }

    internal void AnnounceQuit()
    {
        Current.AnnounceQuit();
        Kept.AnnounceQuit();
    }

    void Activate(SceneLoad load)
    {
        pending = null;
        while (!load.IsBuilt)
            load.BuildNextStage();

        Current.Unload();
        engine.Screen.Forget(Current);
        engine.Saves.OnSceneChange();
        engine.Preferences.OnSceneChange();
        (Current, CurrentRecipe) = (load.Scene, load.Recipe);
        Current.Start();
    }
}
