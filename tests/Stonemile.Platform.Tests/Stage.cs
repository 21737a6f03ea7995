/*
 * Gives tests a whole engine that moves only when told to, with a fixed start time and letters of
 * a known width, so results do not hang on the clock or a font. The constructor loads the scene
 * and takes one step, after which tests add nodes, click and wait. Exceptions that reach the log
 * gather in Faults, and disposal fails the test if some are left.
 */
namespace Stonemile.Platform.Tests;

/// <summary>An engine on a throw-away folder, running a scene that the test builds.</summary>
sealed class Stage : IDisposable
{
    public Stage(Action<Scene>? build = null)
    {
        Engine = new(new(Folder) { StartTime = DateTime.UnixEpoch }, new BlockLetters());
        // Hooked up before the load, so that faults while the scene is built are gathered too.
        Engine.Log.Logged += entry => Faults.AddRange(entry.Exception is null ? [] : [entry.Exception]);
        Engine.Scenes.Load(new("test", build ?? (_ => { })));
        Engine.Step();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("stonemile-").FullName;
    public Engine Engine { get; }
    public Scene Scene => Engine.Scenes.Current;

    /// <summary>What callbacks threw. A test that expects some clears them.</summary>
    public List<Exception> Faults { get; } = [];

    public Node AddNode() => Scene.Root.Add(new Node());

    /// <summary>
    /// Runs the rounded number of steps without real waiting: at 60 steps a second, 0.1 takes six.
    /// </summary>
    public void Wait(double seconds)
    {
        for (var steps = Math.Round(seconds * GameTime.StepsPerSecond); steps > 0; steps--)
            Engine.Step();
    }

    public void Click(Vector2 at)
    {
        Engine.Screen.MovePointer(at);
        Engine.Screen.PressPointer();
        Engine.Screen.ReleasePointer();
        Engine.Step();
    }

    /// <summary>
    /// The engine goes first, to let go of its files before the folder is deleted. The assertion
    /// stands last, so that a failure does not skip the cleaning up and faults during the engine's
    /// disposal count as well.
    /// </summary>
    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Faults);
    }

    /// <summary>Every letter is half as wide as the text size.</summary>
    internal sealed class BlockLetters : Typeface
    {
        public override Color OutlineColor => Color.Black;

        /// <summary>
        /// In units of the text size, so a letter at size 40 is 20 wide.
        /// </summary>
        public override float Advance(char letter) => 0.5f;

        public override Sprite Glyph(char letter, bool outline) => throw new NotSupportedException();

        public override Sprite? InlineIcon(int index) => null;
    }
}

/// <summary>Writes down its callbacks.</summary>
sealed class Probe(List<string>? calls = null, string name = "", bool startsLast = false) : Component
{
    protected override bool StartsLast => startsLast;

    protected override void OnCreate() => calls?.Add(name + "create");

    protected override void OnEnable() => calls?.Add(name + "enable");

    protected override void OnFirstFrame() => calls?.Add(name + "first");

    protected override void OnSave() => calls?.Add(name + "save");
}
