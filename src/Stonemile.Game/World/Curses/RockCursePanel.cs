namespace Stonemile.Game.World;

/// <summary>The card over a held rock: the curse's quest and its progress, and then the button that lifts it.</summary>
public sealed class RockCursePanel : Widget
{
    public readonly RaisedButton claimQuestButton = new RaisedButton("curse.claim", ButtonStyle.Buy).Padded(30, 16, 30, 28).Hidden();

    readonly Label rockCurseQuestExplanationText = Text(size: 30).Named("curse.quest"),
        claimQuestButtonText = Outlined(size: 28).Wrapping();
    readonly CustomSliderFill rockCurseQuestSlider = new(Palette.Purple, height: 44, textName: "curse.bar");
    readonly Widget rockCurseHeaderPanel;

    /// <summary>
    /// What the bar counts, before it, where the count is not of what the quest names: "Reach Iceberg 4" over "1/3", or a level 11 over
    /// "0/10", read as two counts that disagree, as the bar counts the icebergs broken or the upgrades made and the line names the
    /// iceberg or the level they lead to.
    /// </summary>
    readonly Label countCaption = Text(size: 26).Named("curse.counts");

    /// <summary>Why the quest lifts the curse, where it is of another island than the curse: a burning curse on the lava road that
    /// asked for icebergs read as a card meant for another road.</summary>
    readonly Label cureText = Text(size: 26).Named("curse.cure");

    public RockCursePanel()
    {
        rockCurseHeaderPanel = Card(Row(16, Icon(Icons.Skull, 96), Column(8, cureText, rockCurseQuestExplanationText, Row(12, countCaption, rockCurseQuestSlider.Grow())).Grow()));
        claimQuestButton.Add(Row(16, Icon(Icons.Check, 84), Column(2, Outlined("Lift the Curse", 42), claimQuestButtonText).Grow()));
        this.Sized(width: 660).With(rockCurseHeaderPanel, claimQuestButton).Hide();
    }

    /// <param name="counts">What the count is of, when it is not what the explanation names; empty for none.</param>
    /// <param name="cure">Why the quest lifts the curse; empty for none.</param>
    public void ShowQuest(string explanation, string counts, int count, int need, bool canClaim, string cure = "")
    {
        cureText.Text = cure;
        cureText.SetActive(cure != "");
        rockCurseQuestExplanationText.Text = claimQuestButtonText.Text = explanation;
        countCaption.Text = counts;
        countCaption.SetActive(counts != "");
        rockCurseQuestSlider.Label.Text = $"{count}/{need}";
        rockCurseQuestSlider.SetSliderValue((float)count / need, isAnimated: false);
        claimQuestButton.SetActive(canClaim);
        rockCurseHeaderPanel.SetActive(!canClaim);
        Show();
    }
}
