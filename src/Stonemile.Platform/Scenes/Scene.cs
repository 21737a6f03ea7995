/*
 * Runs the components, routines, tweens, physics and cameras of one node tree. Components enter
 * through Admit, which registers them by type; while the scene is being built they are not wired
 * yet. Start then fills the peers of all of them before it syncs any with its node, so that
 * callbacks find their peers in place. After that SceneLoader calls Step repeatedly, and
 * components take part in it once Enlist has queued them. Unload destroys them all.
 */
namespace Stonemile.Platform;

/// <summary>A tree of nodes with its own routines, tweens, physics and cameras, all of which end with it.</summary>
public sealed class Scene
{
    readonly Registry registry;
    readonly List<Component> components = [], savers = [], awaitingFirstFrame = [], stepping = [];
    readonly List<Routine> routines = [];

    internal Scene(Engine engine, Scene? outer)
    {
        Engine = engine;
        registry = new(outer?.registry);
        Tweens = new(engine);
        // Root must know its scene before its shown flag is refreshed: having no parent, it counts
        // as shown only if it is that scene's root.
        Root.JoinScene(this);
        Root.RefreshShown();
    }

    public Engine Engine { get; }
    public Node Root { get; } = new("scene");
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; } = new();
    public CameraRig Cameras { get; } = new();

    /// <summary>False while the scene is being built, and again once it is unloaded.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Adds a component on an always-shown node of its own: the way to add a manager.</summary>
    public T Add<T>(T component) where T : Component => Root.Add(new Node(typeof(T).Name)).Attach(component);

    /// <summary>Makes a plain object available as a peer, as every component is.</summary>
    public T Provide<T>(T service) where T : class
    {
        registry.Add(service);
        return service;
    }

    /// <summary>The one object of a type that has been added so far, here or among those kept across scenes.</summary>
    public T Find<T>() where T : class => (T)registry.One(typeof(T), "The caller");

    public IEnumerable<T> FindAll<T>() where T : class => registry.All(typeof(T)).Cast<T>();

    internal void Admit(Node subtree)
    {
        // The whole subtree is registered before any of it is wired, so its components can be each
        // other's peers. With 5 components present and 3 arriving, first is 5 and indexes 5 to 7
        // are wired.
        var first = components.Count;
        Join(subtree);
        WireFrom(first);
    }

    internal void Admit(Component component)
    {
        Register(component);
        WireFrom(components.Count - 1);
    }

    internal void Start()
    {
        IsRunning = true;
        WireFrom(0);
        for (var i = 0; i < components.Count; i++)
            components[i].SyncWithNode();
    }

    internal void Unload()
    {
        // Cleared before the components are destroyed, so that anything admitted meanwhile is
        // registered but not wired.
        IsRunning = false;
        foreach (var component in components.ToList())
            component.Destroy();
    }

    internal void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume(Engine.Time);
    }

    internal void Enlist(Component component)
    {
        // Until its first frame has run, a component is only queued for that. A later call lists
        // it for steps if its type has any, and the flag keeps it from being listed twice.
        if (!component.HadFirstFrame)
        {
            awaitingFirstFrame.Add(component);
        }
        else if (!component.IsListedForSteps && (component.Type.Steps || component.Type.StepsPhysics))
        {
            component.IsListedForSteps = true;
            stepping.Add(component);
        }
    }

    internal void Step()
    {
        var time = Engine.Time;
        Physics.BeginStep();
        RunFirstFrames();
        // With no time passing, physics and its callbacks are skipped, while ordinary steps,
        // routines, tweens and cameras still run.
        if (time.Delta > 0)
        {
            StepComponents(physics: true);
            Physics.Step(time.Delta);
        }
        StepComponents(physics: false);
        // The predicate also stores the result in the flag, so a component dropped here can be
        // enlisted again when it is live once more.
        stepping.RemoveAll(static component => !(component.IsListedForSteps = component.IsLive));

        // The count is read afresh each time round, so a routine started by another one's poll is
        // itself polled in this step if still running.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning)
                routines[i].Poll(time);
        }
        routines.RemoveAll(static routine => !routine.IsRunning);

        Tweens.Step();
        Cameras.Step(time.Delta);
    }

    internal void AskForSaves() => Tell(savers, static component => component.OnSave());

    internal void AnnounceQuit() => Tell(components, static component => component.OnQuit());

    void Tell(List<Component> audience, Action<Component> callback)
    {
        for (var i = 0; i < audience.Count; i++)
        {
            if (audience[i].IsCreated)
                Engine.Log.Guard(callback, audience[i]);
        }
    }

    void RunFirstFrames()
    {
        // Two passes put components marked StartsLast after the rest. The second visits the whole
        // list, so RunFirstFrame must tolerate a repeated call. Both also reach components that
        // are queued while they run.
        for (var i = 0; i < awaitingFirstFrame.Count; i++)
        {
            if (!awaitingFirstFrame[i].StartsLast)
                awaitingFirstFrame[i].RunFirstFrame();
        }
        for (var i = 0; i < awaitingFirstFrame.Count; i++)
            awaitingFirstFrame[i].RunFirstFrame();
        awaitingFirstFrame.Clear();
    }

    void StepComponents(bool physics)
    {
        // The count is fixed at the start, so a component listed during a pass waits for the next
        // one. Nothing is removed until both passes are over, which keeps the indexes valid.
        for (int i = 0, count = stepping.Count; i < count; i++)
        {
            var component = stepping[i];
            if (!component.IsLive)
                continue;

            try
            {
                if (physics && component.Type.StepsPhysics)
                    component.OnPhysicsStep();
                else if (!physics && component.Type.Steps)
                    component.OnStep();
            }
            catch (Exception exception)
            {
                // Caught per component, so one that throws does not keep the others from stepping.
                Engine.Log.Exception(exception);
            }
        }
    }

    void Join(Node node)
    {
        node.JoinScene(this);
        foreach (var component in node.Components)
            Register(component);
        foreach (var child in node.Children)
            Join(child);
    }

    void Register(Component component)
    {
        component.Type = ComponentType.Of(component);
        components.Add(component);
        registry.Add(component);
        if (component.Type.Saves)
            savers.Add(component);
    }

    void WireFrom(int first)
    {
        // Does nothing before Start, which wires from 0 instead, since peers may still be missing
        // during building.
        for (var i = first; IsRunning && i < components.Count; i++)
            registry.Wire(components[i]);
    }
}
