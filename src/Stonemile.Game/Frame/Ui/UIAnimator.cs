namespace Stonemile.Game.Frame;

/// <summary>An endless loop that draws the eye to its widget, from the first time that it is shown.</summary>
public sealed class UIAnimator(UIAnimator.UIAnimationStyle animationStyle = UIAnimator.UIAnimationStyle.PopupBounce) : Component
{
    public enum UIAnimationStyle { None, PopupBounce, PopupLinear, Rotate, RotateWithScale, UpDown }

    public bool isShineEnable { get; init; }

    /// <summary>How much larger than at rest its loop draws its widget at the loop's height.</summary>
    public float PeakScale => animationStyle switch
    {
        UIAnimationStyle.PopupBounce => BouncePeak,
        UIAnimationStyle.PopupLinear => 1.2f,
        UIAnimationStyle.RotateWithScale => 1.5f,
        _ => 1,
    };
    public float animationSpeedMultiplier { get; init; } = 1;
    public float animationDelayMultiplier { get; init; } = 1;

    /// <summary>When set, the pause between two bounces, in place of the delay multiplier.</summary>
    public float? fixedPopupDelay { get; init; }

    /// <summary>Stops the loop where it is; the shine goes on.</summary>
    public void StopAnimation() => Node.KillTweens(complete: true);

    const float BouncePeak = 1.1f;

    internal static Sequence Bounce(Node node, float seconds, float pause)
    {
        var size = node.LocalScale.X;
        return node.ScaleThrough((BouncePeak * size, seconds), (size, seconds), (BouncePeak * size, seconds), (size, seconds)).Pause(pause);
    }

    /// <summary>Adds a streak of light that shows only within a widget.</summary>
    internal static Widget AddShine(Widget widget, float startX)
    {
        var shine = new Widget().Backed(Skins.Shine).Sized(width: 80).At(startX, 0);
        widget.Add(Stack(shine).Covering().Clipping().Spaced(14, 6, 14, 14));
        return shine;
    }

    protected override void OnCreate()
    {
        StartLoop(1 / animationSpeedMultiplier, Node.LocalScale.X)?.Loop();
        if (!isShineEnable)
            return;

        var width = ((Widget)Node).Size.X;
        var shine = AddShine((Widget)Node, -width);
        Tweens.Sequence(shine).Pause(CosmeticRandom.Range(0.4f, 1)).Append(shine.MoveLocalTo(new(width, 0, 0), 1.5f, Ease.Linear))
            .Pause(CosmeticRandom.Range(1, 1.5f)).Loop();
    }

    Tween? StartLoop(float second, float size) => animationStyle switch
    {
        UIAnimationStyle.PopupBounce => Bounce(Node, 0.15f * second, fixedPopupDelay ?? animationDelayMultiplier),
        UIAnimationStyle.PopupLinear => Node.ScaleThrough((1.2f * size, second), (size, second)),
        UIAnimationStyle.Rotate => Node.TurnBy(new(0, 0, -360), 10 * second, Ease.Linear),
        UIAnimationStyle.RotateWithScale => Tweens.Sequence(Node)
            .Append(Node.TurnBy(new(0, 0, -360), 10 * second, Ease.Linear))
            .Join(Node.ScaleThrough((1.5f * size, 5 * second), (size, 5 * second))),
        UIAnimationStyle.UpDown => Tweens.Sequence(Node)
            .Append(Node.MoveLocalTo(Node.LocalPosition - Vector3.UnitY * 10 * animationDelayMultiplier, 0.5f * second, Ease.Linear))
            .Append(Node.MoveLocalTo(Node.LocalPosition, 0.5f * second, Ease.Linear)),
        _ => null,
    };
}
