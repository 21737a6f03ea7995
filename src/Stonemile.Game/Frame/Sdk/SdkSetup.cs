namespace Stonemile.Game.Frame;

// TODO(frame): the whole of this file.
static class SdkSetup
{
    public static void AddKept(Scene kept)
    {
        kept.Provide(new RemoteConfig());
        kept.Provide(new Kestavin());
        kept.Add(new AdReporter());
        kept.Add(new TXAdvertisementManager(PlaceholderMediation.AddTo(kept)));
    }

    public static void AddToStartScene(Scene scene, Action handOver) => scene.Tweens.After(1.5f, handOver);
}

public sealed class RemoteConfig
{
    public string? Get(string key, string? def) => def;

    public int GetInt(string key, int def) => def;

    public float GetFloat(string key, float def) => def;

    public bool GetBool(string key, bool def) => def;
}

public sealed class Params
{
    public Params Set(string key, string value) => this;

    public Params Set(string key, int value) => this;
}

public sealed class Kestavin
{
    public void Event(string name, int level, Params? parameters = null, string levelId = "") { }

    public void LevelStarted(int level, string levelId) { }

    public void LevelCompleted(int level, string levelId) { }
}
