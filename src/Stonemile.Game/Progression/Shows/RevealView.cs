namespace Stonemile.Game.Progression;

/// <summary>The card under a camera show: it types out what has been unlocked, and then waits for a tap anywhere.</summary>
public sealed class RevealView : ShowCanvas
{
    const float FadeSeconds = 0.35f;

    public readonly Button tapToContinuePanel;
    readonly Label text = Text(size: 40).LeftAligned();
    readonly Image picture = Icon(null, 150);
    readonly Widget card;

    /// <param name="name">Its text is NAME.text, and the tap NAME.continue.</param>
    public RevealView(string name) : base(Layers.OverModal, name)
    {
        card = Add(Card(Row(30, picture, text.Named(name + ".text").Grow())).Sized(width: 1400).Anchored(Anchor.Bottom)
            .Spaced(bottom: 150));
        var prompt = Outlined("Tap to continue", 46).Anchored(Anchor.Bottom).Spaced(bottom: 60).With(new UIAnimator());
        tapToContinuePanel = Add(new Button(name + ".continue") { Reacts = false }.With(prompt));
        Hide();
    }

    public IEnumerable<Wait> Type(Sprite icon, string explanation, float secondsBeforeTap)
    {
        (picture.Sprite, text.Text) = (icon, Typed(0));
        tapToContinuePanel.Hide();
        Show();
        card.FadeIn(FadeSeconds, Ease.OutCubic);
        yield return Wait.Seconds(FadeSeconds);

        for (var count = 1; count <= explanation.Length; count++)
        {
            text.Text = Typed(count);
            yield return Wait.Step;
        }

        yield return Wait.Seconds(secondsBeforeTap);
        tapToContinuePanel.Show();

        // The letters still to come are there but clear, so that the lines do not move as they fill.
        string Typed(int count) => count == explanation.Length ? explanation : explanation.Insert(count, "<alpha=#00>");
    }
}
