namespace Stonemile.Game.Frame;

/// <summary>The start scene's part: brings the SDK up, and hands over to the game once the remote configuration is complete.</summary>
sealed class KestavinUI(Action handOver) : Component
{
    const float DefaultMinimumSeconds = 1.5f;

    [Peer] Kestavin kestavin = null!;
    [Peer] RemoteConfig remoteConfig = null!;
    [Peer] KestavinLog sdkLog = null!;

    protected override void OnFirstFrame()
    {
        var startedAt = Time.Now;
        kestavin.Init(onOpen: () => Run(LoadGameScene(startedAt)));
    }

    IEnumerable<Wait> LoadGameScene(double startedAt)
    {
        sdkLog.Log("KESTAVIN-FLOW", "END. KESTAVINUI - LoadGameScene");
        var minimum = remoteConfig.GetFloat("kestavin_minimum_time_to_load_gamescene", DefaultMinimumSeconds);
        while (Time.Now - startedAt <= minimum)
            yield return Wait.Step;
        sdkLog.Log("LOAD", "Loading Game Scene");
        handOver();
    }
}
