namespace Stonemile.Platform;

public readonly record struct Impact(Solid Solid, Vector3 Point, Vector3 Normal);

/// <summary>A ball of mass 1 in free flight. It stops at the first solid that stops thrown bodies, however fast it flies.</summary>
public sealed class ThrownBody(float radius) : Component
{
    public const float Gravity = 9.81f;

    public event Action<Impact>? Hit;

    public Vector3 Velocity { get; set; }

    /// <summary>False until it is thrown, and again once it has hit something or been hidden.</summary>
    public bool IsFlying { get; private set; }

    public void AddImpulse(Vector3 impulse)
    {
        Velocity += impulse;
        IsFlying = true;
    }

    protected override void OnDisable() => (Velocity, IsFlying) = (Vector3.Zero, false);

    protected internal override void OnPhysicsStep()
    {
        if (!IsFlying)
            return;

        Velocity -= Vector3.UnitY * Gravity * Time.Delta;
        var (from, travel) = (Node.Position, Velocity * Time.Delta);
        var samples = 1 + (int)(travel.Length() / radius);
        for (var i = 1; i <= samples; i++)
        {
            var at = from + travel * i / samples;
            if (Scene.Physics.FindImpact(at, radius) is not { } impact)
                continue;

            (Node.Position, Velocity, IsFlying) = (at, Vector3.Zero, false);
            Hit?.Invoke(impact);
            return;
        }
        Node.Position = from + travel;
    }
}
