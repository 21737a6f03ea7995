namespace Stonemile.Game.Shop;

/// <summary>The offer's button and its countdown. It runs on a node of its own, so hiding the HUD cannot stall the cycle.</summary>
public sealed class RwOfferCycleButton : Component
{
    const int DefaultOfferTime = 15, HurryAt = 5;
    const float PopSeconds = 0.15f;

    [Peer] OfferCycleManager offerCycleManager = null!;

    readonly Image currencyIcon = Icon(null, 96);
    readonly Label currencyAmountText = Outlined(size: 46).Named("offerCycle.amount");
    readonly CustomSliderFill timerSlider = new(Palette.Green, height: 40, "offerCycle.time");
    int maxOfferTime;
    Routine? countdown;

    public RwOfferCycleButton()
    {
        // It swells from its top right corner, where it stands against the HUD's edge under the top bar: swelling from its middle,
        // its hurry ran past the window's edge and up against the energy pill.
        Button = new AdButton("offerCycle.claim").Sized(300, 188).Padded(18, 14, 18, 26).Aligned(x: Align.End).Pivoted(1, 0).Hidden();
        Button.AddFirst(Column(6, Row(8, currencyIcon, currencyAmountText.Grow()), timerSlider));
        Button.Line.Floating(Anchor.TopRight, -6, -16);
    }

    public AdButton Button { get; }

    public void SetOffer(Sprite icon, int currencyAmount, int offerTime)
    {
        Vanish();
        maxOfferTime = offerTime > 0 ? offerTime : DefaultOfferTime;
        (currencyIcon.Sprite, currencyAmountText.Text, timerSlider.Label.Text) = (icon, currencyAmount.ToString(), $"{maxOfferTime}s");
        timerSlider.SetSliderValue(1, isAnimated: false);
        Button.PopUp(PopSeconds);
    }

    public void StartTimer() => countdown = Run(CountDown());

    public void StopTimer() => countdown?.Stop();

    public void Vanish()
    {
        StopTimer();
        Button.KillTweens();
        Button.Hide();
    }

    public void ShrinkAway()
    {
        Button.KillTweens();
        Button.ScaleTo(0, PopSeconds, Ease.InBack).Then(Button.Hide);
    }

    IEnumerable<Wait> CountDown()
    {
        yield return Wait.Seconds(1);
        for (var offerTimer = maxOfferTime - 1; offerTimer >= 0; offerTimer--)
        {
            if (offerTimer == HurryAt)
                Button.ScaleThrough((1.2f, PopSeconds), (1, PopSeconds), (1.2f, PopSeconds), (1, PopSeconds)).Pause(0.5f).Loop(3);
            timerSlider.SetSliderValue((float)offerTimer / maxOfferTime, isAnimated: true, duration: 1);
            timerSlider.Label.Text = $"{offerTimer}s";
            yield return Wait.Seconds(1);
        }
        offerCycleManager.OnOfferNotClicked();
    }
}
