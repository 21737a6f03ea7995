namespace Stonemile.Platform;

public static class WidgetTweens
{
    /// <summary>Fades a widget with all that is in it. This alone replaces an older tween: the widget's earlier fade.</summary>
    public static Tween FadeTo(this Widget widget, float alpha, float seconds, Ease ease = default)
    {
        if (widget.LastFade is { IsInSequence: false } earlier)
            earlier.Kill();
        return widget.LastFade = widget.Animate(alpha, seconds, ease, static w => w.Alpha, static (w, a, b, t) =>
            w.Alpha = float.Lerp(a, b, t));
    }

    /// <summary>Shows a widget and fades it in from nothing.</summary>
    public static Tween FadeIn(this Widget widget, float seconds, Ease ease = default)
    {
        widget.Alpha = 0;
        widget.Show();
        return widget.FadeTo(1, seconds, ease);
    }

    /// <summary>Fades a widget to nothing and then hides it.</summary>
    public static Tween FadeOut(this Widget widget, float seconds, Ease ease = default) =>
        widget.FadeTo(0, seconds, ease).Then(widget.Hide);

    public static Tween TintTo(this Widget widget, Color tint, float seconds, Ease ease = default) =>
        widget.Animate(tint, seconds, ease, static w => w.Tint, static (w, a, b, t) => w.Tint = Color.Lerp(a, b, t));

    /// <summary>Moves a widget's pivot to a point of the screen.</summary>
    public static Tween FlyTo(this Widget widget, Vector2 screenPosition, float seconds, Ease ease = default) =>
        widget.Animate(screenPosition, seconds, ease, static w => w.ScreenPosition, static (w, a, b, t) =>
            w.ScreenPosition = Vector2.Lerp(a, b, t));

    public static Tween HeightTo(this Widget widget, float height, float seconds, Ease ease = default) =>
        widget.Animate(height, seconds, ease, static w => w.Height ?? w.Size.Y, static (w, a, b, t) => w.Height = float.Lerp(a, b, t));
}
