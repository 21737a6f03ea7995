namespace Stonemile.Platform;

/// <summary>Ready-made idle movements for <see cref="Node.Motion"/>. A phase is a fraction of the period.</summary>
public static class Motions
{
    /// <summary>Turns about the axis, of any length: a turn about one that is not of unit length would stretch the model too.</summary>
    public static Motion Spin(Vector3 axis, float degreesPerSecond) =>
        seconds => Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), (float)(seconds * degreesPerSecond % 360) * Geometry.Radians);

    public static Motion Bob(float height, float period, float phase = 0) =>
        seconds => Matrix4x4.CreateTranslation(0, height * Wave(seconds, period, phase), 0);

    public static Motion Sway(Vector3 axis, float degrees, float period, float phase = 0) =>
        seconds => Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Geometry.Radians * Wave(seconds, period, phase));

    public static Motion Pulse(float amount, float period, float phase = 0) =>
        seconds => Matrix4x4.CreateScale(1 + amount * Wave(seconds, period, phase));

    public static Motion And(this Motion first, Motion second) => seconds => first(seconds) * second(seconds);

    static float Wave(double seconds, float period, float phase) => (float)Math.Sin((seconds / period + phase) * Math.Tau);
}
