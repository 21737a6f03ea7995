namespace Stonemile.Platform;

/// <summary>
/// Space is left-handed with y up, and angles are degrees. Yaw t faces (sin t, 0, cos t); a positive pitch looks down.
/// </summary>
public static class Geometry
{
    public const float Radians = MathF.PI / 180;

    /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(y * Radians, x * Radians, z * Radians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The upright rotation that faces <paramref name="direction"/>; none for the zero vector.</summary>
    public static Quaternion LookRotation(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.Flat().Length()), 0);

    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) / Radians;

    public static Vector3 Heading(float yaw) => new(MathF.Sin(yaw * Radians), 0, MathF.Cos(yaw * Radians));

    /// <summary>Spherical interpolation with the factor clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float factor) => Quaternion.Slerp(from, to, Clamp01(factor));

    /// <summary>Clamps to 0..1; "not a number" gives 0, so a bar with nothing to fill is empty.</summary>
    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    public static Vector3 Flat(this Vector3 v) => new(v.X, 0, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 OnGround(this Vector2 v, float y = 0) => new(v.X, y, v.Y);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > 1e-5f and var length ? v / length : Vector3.Zero;

    public static float DistanceTo(this Vector3 from, Vector3 to) => Vector3.Distance(from, to);

    /// <summary>Moves by at most <paramref name="distance"/> and never overshoots.</summary>
    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float distance)
    {
        var offset = to - from;
        var length = offset.Length();
        return length <= distance || length == 0 ? to : from + offset / length * distance;
    }

    public static Vector2 NearestOnSegment(Vector2 point, Vector2 a, Vector2 b) =>
        a + (b - a) * Clamp01(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared());
}
