namespace Stonemile.Game.Shop;

/// <summary>A balance on a shop's screen, with the icons that fly to it.</summary>
public sealed class ShopCounter(string name, Sprite icon)
{
    const int FlyingIcons = 12;
    const float CountSeconds = 1.8f;

    Widget[]? icons;
    Widget? rays;

    public Counter Widget { get; } = new(name, icon, 340);

    /// <summary>Ends any count-up.</summary>
    public void Write(int balance)
    {
        Widget.KillTweens();
        Widget.Number.Text = balance.ToString();
    }

    /// <summary>Icons burst from the middle of the screen and fly here, while the number counts up in equal steps.</summary>
    public void Celebrate(int balance, int steps = 25, Color? raysColor = null)
    {
        var (scene, shown) = (Widget.Scene, int.Parse(Widget.Number.Text));
        var step = steps == 0 ? 0 : (balance - shown) / steps;
        Widget.KillTweens();
        scene.Tweens.Value(0, steps, CountSeconds, done => Widget.Number.Text = Math.Min(balance, shown + (int)done * step).ToString(),
            Ease.Linear, Widget).Then(() => Write(balance));

        FlyIcons(FlyingIcons);
        if (raysColor is { } color)
            RotateBuyImage(rays!.Tinted(color.WithAlpha(0.3f)));
    }

    /// <summary>The burst alone, of at most a dozen icons.</summary>
    public void FlyIcons(int count)
    {
        if (icons is null)
        {
            // Each icon shows only while it flies: a burst of fewer than all would leave the rest hanging in the middle.
            (rays, icons) = (Icon(Skins.Rays, 1400).Hidden(), [.. Enumerable.Range(0, FlyingIcons).Select(_ => Icon(icon, 110).Hidden())]);
            Widget.Scene.Root.Add(new Canvas(Layers.Flights).With(rays).With(icons));
        }
        foreach (var flying in icons.Take(count))
            Fly(flying, Widget.Scene.Engine);
    }

    static void RotateBuyImage(Widget image)
    {
        image.Scaled(0).KillTweens();
        image.Show();
        image.TurnBy(new(0, 0, 180), 2, Ease.Linear);
        image.ScaleTo(1, 1).Then(() => image.ScaleTo(0, 1, Ease.InBack).Then(image.Hide));
    }

    void Fly(Widget flying, Engine engine)
    {
        var (seconds, start) = (engine.CosmeticRandom.Range(0.6f, 1), engine.Screen.Size / 2);
        flying.Scaled(0).KillTweens();
        flying.Show();
        flying.ScreenPosition = start;
        Widget.Scene.Tweens.Sequence(flying).Append(flying.ScaleTo(1, 0.6f * seconds))
            .Join(flying.FlyTo(start + engine.CosmeticRandom.InsideUnitCircle() * 350, 0.6f * seconds, Ease.OutSine)).Pause(0.35f)
            .Append(flying.FlyTo(Widget.Picture.ScreenPosition, seconds, Ease.InQuad)).Then(flying.Hide).InRealTime();
    }
}
