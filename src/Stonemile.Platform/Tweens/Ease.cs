/*
 * Maps a tween's linear progress to eased progress: Apply computes the In curves directly and
 * derives most Out and InOut curves from them by calling back into itself through the helpers.
 */
namespace Stonemile.Platform;

/// <summary>The standard easing curves. <see cref="Default"/> is out-quad.</summary>
public enum Ease
{
    /// <summary>
    /// Default must stay first, since omitted ease arguments are the zero value; it shares the
    /// fallback arm of Apply with OutQuad.
    /// </summary>
    Default, Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic,
    InExpo, OutExpo, InBack, OutBack, InOutBack, OutElastic, OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 before it rises.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>
    /// The clamp makes both ends exact; InExpo alone would start near 0.001.
    /// </summary>
    public static float Apply(this Ease ease, float t) => t >= 1 ? 1 : t <= 0 ? 0 : ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.OutExpo => Out(Ease.InExpo, t),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * MathF.Tau / 3) + 1,
        Ease.OutBounce => Bounce(t),
        _ => t * (2 - t),
    };

    /// <summary>
    /// Mirrors a curve through its centre: OutCubic at 0.25 is 1 - 0.75³, about 0.58.
    /// </summary>
    static float Out(Ease curve, float t) => 1 - curve.Apply(1 - t);

    /// <summary>
    /// Each half runs the curve at double speed and half height, so they meet at 0.5.
    /// </summary>
    static float InOut(Ease curve, float t) => t < 0.5f ? curve.Apply(2 * t) / 2 : 1 - curve.Apply(2 - 2 * t) / 2;

    static float Bounce(float t)
    {
        // Picks the arc by t * 2.75; at 0.5 that is 1.375, giving 0.75 + 0.0156.
        var (middle, floor) = (t * 2.75f) switch { < 1 => (0, 0), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ =>
            (2.625f, 0.984375f) };
        var offset = t - middle / 2.75f;
        // As 7.5625 is 2.75 squared, neighbouring arcs meet at exactly 1.
        return 7.5625f * offset * offset + floor;
    }
}
