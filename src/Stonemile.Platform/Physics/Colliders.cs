namespace Stonemile.Platform;

/// <summary>Something the walker slides along, agents walk around and thrown bodies hit. A hidden node has none.</summary>
/// <param name="moves">False for what never moves or scales, which makes it cheaper for path-finding.</param>
public sealed class Solid(Shape shape, bool moves = false) : Component
{
    public Shape Shape => shape;
    public bool Moves => moves;

    /// <summary>The ground distance from its outline to a point, negative inside.</summary>
    public float DistanceTo(Vector2 point) => Shape.Distance(Node, point, out _);

    /// <summary>Scenery lets thrown bodies through; only targets stop them.</summary>
    public bool StopsThrownBodies { get; init; }

    /// <summary>
    /// How deep a strip of ground beyond it, toward +z, it hides from the camera wherever it has moved: a roomy way keeps out of it
    /// as it keeps out of shade. Scenery that stays put has its hidden ground shaded once.
    /// </summary>
    public float HidesBeyond { get; init; }

    /// <summary>
    /// How much further off its outline on the ground a crowd keeps as it walks round a target: a body that bulges out over its
    /// foot, as a ball does, would otherwise have the heads of those who pass drawn into it.
    /// </summary>
    public float Berth { get; init; }

    protected override void OnEnable() => Scene.Physics.Add(this);

    protected override void OnDisable() => Scene.Physics.Remove(this);
}

/// <summary>
/// An area that notices the walker, however it got there: by walking, by a tween, by a teleport, or by the zone being
/// switched on over it. A zone that is hidden or switched off forgets the walker without raising <see cref="Exited"/>.
/// </summary>
public sealed class Zone(Shape shape) : Component
{
    public event Action? Entered;

    /// <summary>Every physics step while the walker is inside, moving or not, from the step of entry on.</summary>
    public event Action? Stayed;

    public event Action? Exited;

    public Shape Shape { get; set; } = shape;
    public bool IsOn { get; set; } = true;
    public bool HoldsWalker { get; private set; }

    internal bool IsListed { get; set; }

    protected override void OnEnable() => Scene.Physics.Add(this);

    protected override void OnDisable() => HoldsWalker = false;

    internal void Sense(Walker walker, Vector3 at)
    {
        var held = HoldsWalker;
        HoldsWalker = IsOn && !Shape.IsFarFrom(Node, at.XZ(), walker.Radius) && Shape.SpansHeights(Node, at.Y, at.Y + Walker.Height)
            && Shape.Distance(Node, at.XZ(), out _) <= walker.Radius;

        if (HoldsWalker && !held)
        {
            Log.Guard(Entered);
            walker.OnEntered(this);
        }
        if (HoldsWalker)
            Log.Guard(Stayed);
        else if (held && IsOn && Node.IsShown)
            Log.Guard(Exited);
    }
}

/// <summary>
/// Makes a node findable by <see cref="PhysicsWorld.Overlap"/>, and gives it room in a crowd: others choose spots away from its
/// own and step around it. It blocks nothing.
/// </summary>
public sealed class Presence(string layer, float radius) : Component
{
    public string Layer => layer;

    /// <summary>Of its footprint, before the node's scale: one who needs more room for a while may take it.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (value == radius)
                return;
            radius = value;
            if (RollIndex >= 0)
                Scene.Physics.Roll.Moved(this);
        }
    }

    /// <summary>
    /// How much further than its footprint walkers who pass by on their way elsewhere keep clear of it, as the picture draws them,
    /// with the depth the camera shortens: a tall body is drawn over whoever passes a step in front of it, or under whom passes
    /// behind. Those who come to work beside it come up as near as their footprints allow. A walker with a berth keeps as far
    /// from those it passes on its own way.
    /// </summary>
    public float Berth { get; set; }

    /// <summary>Where it is going to stand, while it walks there; none while it stands where it is.</summary>
    public Vector3? Spot { get; set; }

    /// <summary>Of its footprint, as it stands.</summary>
    public float Reach => radius * Node.WorldScale.X;

    /// <summary>Its place in the crowd's roll; -1 while it is not in it.</summary>
    internal int RollIndex { get; set; } = -1;

    /// <summary>Whether it has moved since the roll last filed it.</summary>
    internal bool IsMoved { get; set; }

    protected override void OnEnable()
    {
        Scene.Physics.Presences.Add(this);
        Scene.Physics.Roll.Add(this);
        Node.Presence = this;
    }

    protected override void OnDisable()
    {
        Scene.Physics.Presences.Remove(this);
        Scene.Physics.Roll.Remove(this);
        Node.Presence = null;
    }
}

/// <summary>
/// Ground that a crowd keeps off when it chooses where to stand, though anyone may walk over it: a plate to step on, and the ground
/// in front of it from which a body would be drawn over its sign. It reaches this far round the line between two points of the
/// node's own.
/// </summary>
public sealed class KeptClear(float radius, Vector3 from = default, Vector3 to = default) : Component
{
    /// <summary>Where it lies on the ground now, and how far from its middle it reaches at most.</summary>
    internal InWorld InWorldNow()
    {
        var (start, end) = (Node.ToWorld(from).XZ(), Node.ToWorld(to).XZ());
        return new(start, end, radius, (start + end) / 2, radius + Vector2.Distance(start, end) / 2);
    }

    internal readonly record struct InWorld(Vector2 From, Vector2 To, float Radius, Vector2 Middle, float Reach)
    {
        /// <summary>How far a footprint at a point reaches into it; zero or less when clear.</summary>
        public float Depth(Vector2 point, float footprint) =>
            footprint + Radius - Vector2.Distance(Geometry.NearestOnSegment(point, From, To), point);
    }

    protected override void OnEnable() => Scene.Physics.Add(this);

    protected override void OnDisable() => Scene.Physics.Remove(this);
}
