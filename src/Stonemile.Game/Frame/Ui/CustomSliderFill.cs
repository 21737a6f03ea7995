namespace Stonemile.Game.Frame;

/// <summary>A progress bar with a line of text over it. Values are fractions, clamped to 0..1.</summary>
public sealed class CustomSliderFill : Widget
{
    /// <summary>How far the fill lies inside the track on every side.</summary>
    public const float Inset = 6;

    readonly Color normalColor;
    Sequence? highlightSequence;

    public CustomSliderFill(Color color, float height = 48, string textName = "")
    {
        (normalColor, Height, Background) = (color, height, Skins.Track);
        fillImage = Add(new Widget().Backed(Skins.Fill).Tinted(color).Pivoted(0, 0.5f).Spaced(Inset, Inset, Inset, Inset));
        fillImage.LocalScale = new(0, 1, 1);
        Label = Add(Outlined(size: MathF.Max(height * 0.6f, Label.SmallestSize)).Named(textName));
    }

    public Widget fillImage { get; }
    public Label Label { get; }
    public float Value => fillImage.LocalScale.X;

    public void SetSliderValue(float value, bool isAnimated)
    {
        if (!isAnimated)
            fillImage.KillTweens();
        SetSliderValue(value, isAnimated, 0.12f);
    }

    /// <summary>When not animated, this form leaves a running tween alone.</summary>
    public void SetSliderValue(float value, bool isAnimated, float duration, Ease ease = Ease.Linear)
    {
        var scale = new Vector3(Geometry.Clamp01(value), 1, 1);
        if (isAnimated)
        {
            fillImage.KillTweens();
            fillImage.ScaleTo(scale, duration, ease);
        }
        else
        {
            fillImage.LocalScale = scale;
        }
    }

    public void HighlightFillColor(Color targetColor, float flashDuration)
    {
        highlightSequence?.Kill();
        fillImage.Tint = normalColor;
        highlightSequence = Scene.Tweens.Sequence()
            .Append(Flash(normalColor, Color.White, Ease.OutSine)).Append(Flash(Color.White, targetColor, Ease.InSine))
            .Append(Flash(targetColor, Color.White, Ease.OutSine)).Append(Flash(Color.White, normalColor, Ease.InSine));

        // Not a tween of the fill itself, which the next value would kill half-way.
        Tween Flash(Color from, Color to, Ease ease) =>
            Scene.Tweens.Value(0, 1, flashDuration, t => fillImage.Tint = Color.Lerp(from, to, t), ease);
    }
}
