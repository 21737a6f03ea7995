namespace Stonemile.Game.Progression;

/// <summary>A quest's card on the HUD. Once the quest is done, a claim button covers it.</summary>
public sealed class QuestPanel : Widget
{
    public readonly RaisedButton claimButton;
    public readonly Image currencyImage = Icon(Icons.Gold, 56);
    /// <summary>Taps the claim button from its right side, over the world: from below it lay over the card beneath.</summary>
    public readonly Widget claimQuestFinger = Finger(72).PointingFrom(Anchor.Right), distanceObjectsParent, normalQuestDistanceArrow = Icon(Icons.Compass, 48);
    public readonly Label normalQuestDistanceText = Heading(size: 28);

    readonly Label questExplanation = Text(size: 34).LeftAligned(), claimButtonExplanation = Outlined(size: 30).Wrapping();
    readonly Label questRewardText = Outlined(size: 44);
    readonly CustomSliderFill questBarFill;
    readonly UIAnimator claimButtonAnimator = new() { isShineEnable = true };

    /// <summary>Where across the claim button, from its left end, the point lies that it grows from as it beats.</summary>
    const float ClaimBeatsFrom = 0.25f;

    /// <param name="name">Its texts are NAME.text and NAME.bar, and its button NAME.claim.</param>
    public QuestPanel(string name, Sprite icon, Color barColor) : base(name)
    {
        questBarFill = new(barColor, textName: name + ".bar");
        distanceObjectsParent = Row(2, normalQuestDistanceArrow, normalQuestDistanceText.Named(name + ".distance")).Hidden();
        Add(Card(Column(12,
            Row(14, Icon(icon, 76), questExplanation.Named(name + ".text").Grow()),
            Row(12, questBarFill.Grow(), distanceObjectsParent))));

        // It beats about a point toward its left end: grown about its middle, the card by the window's left edge reached past it.
        claimButton = Add(new RaisedButton(name + ".claim", ButtonStyle.Buy).Hidden().Pivoted(ClaimBeatsFrom, 0.5f).With(claimButtonAnimator)
            .With(Column(4, claimButtonExplanation, Row(10, Outlined("Claim", 44), questRewardText, currencyImage)), claimQuestFinger));
    }

    public void SetQuestPanel(string explanation, string barText, float fillAmount)
    {
        HideClaim();
        (questExplanation.Text, questBarFill.Label.Text) = (explanation, barText);
        questBarFill.SetSliderValue(fillAmount, true);
    }

    public void SetClaimable(int reward, Sprite rewardIcon, string explanation)
    {
        (questRewardText.Text, currencyImage.Sprite, claimButtonExplanation.Text) = (reward.ToString(), rewardIcon, explanation);
        (questExplanation.Text, questBarFill.Label.Text) = (explanation, "");
        claimButton.Show();
        distanceObjectsParent.Hide();
    }

    public void HideClaim() => claimButton.Hide();

    public void StopClaimAnimation()
    {
        claimButtonAnimator.StopAnimation();
        claimButton.Scaled(1);
    }
}
