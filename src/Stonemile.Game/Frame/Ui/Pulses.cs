namespace Stonemile.Game.Frame;

public static class Pulses
{
    /// <summary>A text swells in a colour and settles back: its number has just changed.</summary>
    public static void Pulse(this Label text, Color color)
    {
        text.KillTweens();
        text.Scene.Tweens.Sequence(text)
            .Append(text.ScaleTo(1.2f, 0.12f)).Join(text.TintTo(color, 0.12f))
            .Append(text.ScaleTo(1, 0.2f)).Join(text.TintTo(Color.White, 0.2f));
    }

    /// <summary>Shows something by growing it from nothing, with a little overshoot.</summary>
    public static Tween PopUp(this Node node, float seconds = 0.25f)
    {
        node.Scaled(0).Show();
        return node.ScaleTo(1, seconds, Ease.OutBack);
    }
}
