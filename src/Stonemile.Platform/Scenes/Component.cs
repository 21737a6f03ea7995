namespace Stonemile.Platform;

/// <summary>
/// Behaviour on a node. No callback runs before the whole scene is built and wired, and none runs on a node that was never
/// shown, though its methods may be called. What a callback throws is logged, and the game goes on.
/// </summary>
public abstract class Component
{
    bool isCreated, isEnabled;

    public Node Node { get; internal set; } = null!;
    public Scene Scene => Node.Scene;
    public Engine Engine => Node.Scene.Engine;

    protected GameTime Time => Engine.Time;
    protected Log Log => Engine.Log;
    protected SaveStore Saves => Engine.Saves;
    protected RandomSource Random => Engine.RandomFor(GetType());
    protected RandomSource CosmeticRandom => Engine.RandomFor(GetType(), cosmetic: true);
    protected TweenRunner Tweens => Scene.Tweens;

    /// <summary>True puts this component's first frame after that of every other one that is due in the same step.</summary>
    protected internal virtual bool StartsLast => false;

    internal ComponentType Type { get; set; } = null!;
    internal int RoutineEpoch { get; private set; }
    internal bool IsLive => isEnabled && HadFirstFrame;
    internal bool IsCreated => isCreated;
    internal bool HadFirstFrame { get; private set; }
    internal bool IsListedForSteps { get; set; }

    /// <summary>Starts a routine, which runs up to its first wait inside this call. On a hidden node it does not run at all.</summary>
    public Routine Run(IEnumerable<Wait> body)
    {
        var routine = new Routine(this, body);
        if (Node.IsShown && Scene.IsRunning)
            Scene.Start(routine);
        else
            routine.Stop();
        return routine;
    }

    /// <summary>Does something at once and then again after every <paramref name="seconds"/> of game time.</summary>
    public Routine Every(float seconds, Action action)
    {
        return Run(Repeat());

        IEnumerable<Wait> Repeat()
        {
            while (true)
            {
                action();
                yield return Wait.Seconds(seconds);
            }
        }
    }

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Once, when the node is first shown.</summary>
    protected virtual void OnCreate() { }

    /// <summary>At every showing.</summary>
    protected virtual void OnEnable() { }

    /// <summary>At every hiding, but not when the scene is unloaded.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, before the first step in which the node is shown.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every step, before bodies move. Skipped in a pause.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Every step, after bodies have moved. In a pause <see cref="GameTime.Delta"/> is 0.</summary>
    protected internal virtual void OnStep() { }

    /// <summary>Write what is not saved as it changes. Called once a second and on quit, shown or not; never on a scene change.</summary>
    protected internal virtual void OnSave() { }

    /// <summary>The app is closing; <see cref="OnSave"/> follows.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>The scene is unloaded: let go of whatever outlives it.</summary>
    protected virtual void OnDestroy() { }

    internal void SyncWithNode()
    {
        if (isEnabled == Node.IsShown || !Scene.IsRunning)
            return;

        isEnabled = Node.IsShown;
        if (!isEnabled)
        {
            StopAllRoutines();
            Log.Guard(static self => self.OnDisable(), this);
            return;
        }

        if (!isCreated)
        {
            isCreated = true;
            Log.Guard(static self => self.OnCreate(), this);
        }
        if (isEnabled)
        {
            Scene.Enlist(this);
            Log.Guard(static self => self.OnEnable(), this);
        }
    }

    internal void RunFirstFrame()
    {
        if (HadFirstFrame || !isEnabled)
            return;

        HadFirstFrame = true;
        Scene.Enlist(this);
        Log.Guard(static self => self.OnFirstFrame(), this);
    }

    internal void Destroy()
    {
        StopAllRoutines();
        if (isCreated)
            Log.Guard(static self => self.OnDestroy(), this);
        isCreated = isEnabled = false;
    }
}
