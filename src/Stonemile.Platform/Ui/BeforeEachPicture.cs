namespace Stonemile.Platform;

/// <summary>
/// Runs before each painting of the screen, with the real seconds since the one before, while its scene runs: for what is placed by
/// what the picture shows, such as a sign kept clear of a figure, and not by the game. A run without a window places none of it.
/// </summary>
public sealed class BeforeEachPicture(Action<float> prepare) : Component
{
    protected override void OnCreate() => Engine.Screen.Preparing += Prepare;

    protected override void OnDestroy() => Engine.Screen.Preparing -= Prepare;

    void Prepare(float seconds)
    {
        if (Scene.IsRunning)
            prepare(seconds);
    }
}
