namespace Stonemile.Game.World;

/// <summary>The card over a held rock: the curse's quest and its progress, and then the button that lifts it.</summary>
public sealed class RockCursePanel : Widget
{
    public readonly RaisedButton claimQuestButton = new RaisedButton("curse.claim", ButtonStyle.Buy).Padded(30, 16, 30, 28).Hidden();

    readonly Label rockCurseQuestExplanationText = Text(size: 30).Named("curse.quest"),
        claimQuestButtonText = Outlined(size: 28).Wrapping();
    readonly CustomSliderFill rockCurseQuestSlider = new(Palette.Purple, height: 44, textName: "curse.bar");
    readonly Widget rockCurseHeaderPanel;

    public RockCursePanel()
    {
        rockCurseHeaderPanel = Card(Row(16, Icon(Icons.Skull, 96), Column(8, rockCurseQuestExplanationText, rockCurseQuestSlider).Grow()));
        claimQuestButton.Add(Row(16, Icon(Icons.Check, 84), Column(2, Outlined("Lift the Curse", 42), claimQuestButtonText).Grow()));
        this.Sized(width: 660).With(rockCurseHeaderPanel, claimQuestButton).Hide();
    }

    public void ShowQuest(string explanation, int count, int need, bool canClaim)
    {
        rockCurseQuestExplanationText.Text = claimQuestButtonText.Text = explanation;
        rockCurseQuestSlider.Label.Text = $"{count}/{need}";
        rockCurseQuestSlider.SetSliderValue((float)count / need, isAnimated: false);
        claimQuestButton.SetActive(canClaim);
        rockCurseHeaderPanel.SetActive(!canClaim);
        Show();
    }
}
