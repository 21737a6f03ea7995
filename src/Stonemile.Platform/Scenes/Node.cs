namespace Stonemile.Platform;

/// <summary>An object of the scene tree. It may be built on its own; it comes alive once it hangs in a running scene.</summary>
public partial class Node(string name = "")
{
    readonly List<Node> children = [];
    List<Component>? components;
    Scene? scene;

    public string Name { get; set; } = name;

    /// <summary>What the object is to those who touch it, such as "Gold".</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public Scene Scene => scene ?? throw new InvalidOperationException($"'{Name}' is not in a scene yet.");

    /// <summary>Whether the object itself is switched on, whatever its parents are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in a scene, and it and all its parents are switched on.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Hangs a child here, keeping its local pose, and returns it.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Unlink();
        child.Parent = this;
        children.Add(child);
        child.InvalidatePose();
        OnChildrenChanged();
        if (scene is not null && child.scene is null)
            scene.Admit(child);
        child.RefreshShown();
        return child;
    }

    /// <summary>Adds a child before all the others.</summary>
    public T AddFirst<T>(T child) where T : Node
    {
        children.Remove(Add(child));
        children.Insert(0, child);
        return child;
    }

    /// <summary>Moves the object under another parent, or to the scene's root, keeping its pose in the world.</summary>
    public void SetParent(Node? parent)
    {
        var (worldPosition, worldRotation, worldScale) = (Position, Rotation, WorldScale);
        parent ??= Scene.Root;
        parent.Add(this);
        Position = worldPosition;
        Rotation = worldRotation;
        LocalScale = worldScale / NonZero(parent.WorldScale);
    }

    public T Attach<T>(T component) where T : Component
    {
        (components ??= []).Add(component);
        component.Node = this;
        if (scene is not null)
        {
            scene.Admit(component);
            component.SyncWithNode();
        }
        return component;
    }

    /// <summary>The first component of a type on this object.</summary>
    public T? Get<T>() where T : class
    {
        for (var i = 0; i < components?.Count; i++)
        {
            if (components[i] is T found)
                return found;
        }
        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Whether it is <paramref name="root"/> or hangs somewhere below it.</summary>
    public bool IsWithin(Node root)
    {
        for (Node? at = this; at is not null; at = at.Parent)
        {
            if (at == root)
                return true;
        }
        return false;
    }

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants()).Prepend(this);

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        Parent?.OnChildrenChanged();
        RefreshShown();
    }

    /// <summary>A child came, went, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary><see cref="IsShown"/> has just changed; no component has been told yet.</summary>
    protected virtual void OnShownChanged() { }

    internal IReadOnlyList<Component> Components => (IReadOnlyList<Component>?)components ?? [];

    internal void JoinScene(Scene joined) => scene = joined;

    internal void RefreshShown()
    {
        if (UpdateShownFlags())
            SyncComponents();
    }

    bool UpdateShownFlags()
    {
        var shown = ActiveSelf && (Parent?.IsShown ?? scene?.Root == this);
        if (shown == IsShown)
            return false;

        IsShown = shown;
        OnShownChanged();
        foreach (var child in children)
            child.UpdateShownFlags();
        return true;
    }

    // By index: a callback may add or move children.
    void SyncComponents()
    {
        for (var i = 0; i < components?.Count; i++)
            components[i].SyncWithNode();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                children[i].SyncComponents();
        }
    }

    void Unlink()
    {
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }
}
