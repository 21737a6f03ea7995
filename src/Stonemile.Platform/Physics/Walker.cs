namespace Stonemile.Platform;

/// <summary>
/// The player's body, one to a scene. It moves by its velocity, slides along solids and the edge of the ground, and pushes
/// nothing. Setting its node's position is a teleport.
/// </summary>
public sealed class Walker(float radius) : Component
{
    internal const float Height = 2;

    /// <summary>The gap up to which a solid counts as touched, so that contact lasts while the walker rests.</summary>
    const float Skin = 0.05f;

    const int MostStrides = 256;

    readonly List<Solid> near = [];

    /// <summary>Every physics step, for each solid that the walker touches.</summary>
    public event Action<Solid>? Touching;

    public event Action<Zone>? EnteredZone;

    public Vector3 Velocity { get; set; }
    public float Radius => radius;

    protected override void OnEnable() => Scene.Physics.Walker = this;

    protected override void OnDisable() => Scene.Physics.Walker = null;

    internal void OnEntered(Zone zone) => Log.Guard(EnteredZone, zone);

    internal void Move(float seconds, List<Solid> solids, Ground ground)
    {
        var start = Node.Position;
        var at = start.XZ();
        var travel = Travel(seconds);

        near.Clear();
        foreach (var solid in solids)
        {
            if (!solid.Shape.IsFarFrom(solid.Node, at, radius + Skin + travel.Length())
                && solid.Shape.SpansHeights(solid.Node, start.Y, start.Y + Height))
                near.Add(solid);
        }
        if (near.Count == 0 && travel == Vector2.Zero)
            return;

        // Short strides, so that no speed carries the body through a thin wall.
        var strides = 1 + (int)(travel.Length() / (radius / 2));
        for (var i = 0; i < strides; i++)
            at = Stride(at, travel / strides, ground);
        if (at != start.XZ())
            Node.Position = at.OnGround(start.Y);

        foreach (var solid in near)
        {
            if (solid.Node.IsShown && solid.Shape.Distance(solid.Node, at, out _) <= radius + Skin)
                Log.Guard(Touching, solid);
        }
    }

    /// <summary>
    /// How far the body goes in this step. The speed comes from bonuses that a damaged save may make enormous, and the step is
    /// cut into strides by the distance, so the distance is held to what a few hundred strides cover.
    /// </summary>
    Vector2 Travel(float seconds)
    {
        var travel = Velocity.XZ() * seconds;
        if (!float.IsFinite(travel.X) || !float.IsFinite(travel.Y))
            return Vector2.Zero;
        var most = MostStrides * radius / 2;
        return travel.LengthSquared() > most * most ? Vector2.Normalize(travel) * most : travel;
    }

    Vector2 Stride(Vector2 from, Vector2 stride, Ground ground)
    {
        var to = from + stride;
        foreach (var solid in near)
        {
            var depth = radius - solid.Shape.Distance(solid.Node, to, out var normal);
            if (depth > 0)
                to += normal * depth;
        }
        if (to == from)
            return to;

        to = ground.Nearest(to);
        return Depth(to) > MathF.Max(Depth(from), radius / 2) ? from : to;
    }

    // In a corner, being pushed out of one thing means being pushed into another.
    float Depth(Vector2 at)
    {
        var deepest = 0f;
        foreach (var solid in near)
            deepest = MathF.Max(deepest, radius - solid.Shape.Distance(solid.Node, at, out _));
        return deepest;
    }
}
