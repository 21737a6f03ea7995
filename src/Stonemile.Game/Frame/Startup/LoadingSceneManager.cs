/*
 * Loads the game scene in the background and feeds the progress bar at each step until the scene
 * may take over. LoadingSetup adds the picture with this component, or as a mere backdrop with its
 * bar made transparent.
 */
namespace Stonemile.Game.Frame;

/// <summary>Starts the time fetch and shows the game scene's progress until it may come in.</summary>
sealed class LoadingSceneManager(CustomSliderFill progressBar, float minimumLoadingTime) : Component
{
    [Peer] TimeAPIService timeAPIService = null!;

    protected override void OnFirstFrame()
    {
        // Only started here: the loop below does not wait for the time to arrive.
        timeAPIService.EnsureTimeFetched();
        Run(LoadGameScene());
    }

    IEnumerable<Wait> LoadGameScene()
    {
        var startedAt = Time.Now;
        var load = Engine.Scenes.LoadInBackground(StonemileApp.GameScene);
        while (true)
        {
            progressBar.SetSliderValue(load.Progress / SceneLoad.Ready, false);
            // Both conditions must hold: a load that is ready after 0.3 seconds is held back for
            // another 0.7 when the minimum is 1.
            load.AllowActivation = load.Progress >= SceneLoad.Ready && Time.Now - startedAt >= minimumLoadingTime;
            yield return Wait.Step;
        }
    }
}

static class LoadingSetup
{
    const float MinimumLoadingTime = 1;

    public static void AddBackdrop(Scene scene) => LoadingView.AddTo(scene).Alpha = 0;

    public static void Add(Scene scene) => scene.Add(new LoadingSceneManager(LoadingView.AddTo(scene), MinimumLoadingTime));
}

/// <summary>Lifts the curtain on the game scene.</summary>
sealed class StartScreenFade : Component
{
    protected override void OnFirstFrame() => ((Widget)Node).FadeOut(0.12f);
}
