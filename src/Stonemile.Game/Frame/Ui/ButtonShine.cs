/*
 * Starts two endless animations on the first frame: a looped pop of the node's scale, in one of
 * two styles, and a glint that sweeps across it. The node must be a Widget, or the cast fails.
 */
namespace Stonemile.Game.Frame;

/// <summary>Makes a button pop and glint for ever.</summary>
public sealed class ButtonShine(ButtonShine.AnimationStyle style) : Component
{
    public enum AnimationStyle { LinearPopup, BouncePopup }

    public float PopupRate { get; init; } = 1;
    public float popupInterval { get; init; } = 1;
    public float shineOffset { get; init; } = 150;
    public float shineSpeed { get; init; } = 1.5f;
    public float minDelay { get; init; } = 0.4f;
    public float maxDelay { get; init; } = 1;

    protected override void OnFirstFrame()
    {
        (style == AnimationStyle.BouncePopup
            ? UIAnimator.Bounce(Node, PopupRate, popupInterval) : Node.ScaleThrough((1.2f, PopupRate), (1, PopupRate))).Loop();
        Glint(UIAnimator.AddShine((Widget)Node, -shineOffset));
    }

    /// <summary>
    /// Calls itself after each sweep rather than looping one tween, so each pass starts again from
    /// the left offset with a newly drawn delay.
    /// </summary>
    void Glint(Widget shineImage) => shineImage.At(-shineOffset, 0)
        .MoveLocalTo(new(shineOffset, 0, 0), shineSpeed, Ease.Linear).Delayed(CosmeticRandom.Range(minDelay, maxDelay))
        .Then(() => Glint(shineImage));
}
