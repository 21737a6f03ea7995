namespace Stonemile.Game.World;

/// <summary>The small button that names the road type, and the panel that folds out of it.</summary>
public sealed class RoadTypeView : Column
{
    const float FoldSeconds = 0.12f;

    public readonly Button roadTypeSmallButton;
    public readonly Widget roadTypeSmallButtonAlertIcon = AlertBadge(), roadTypePanel;

    readonly Label roadTypeSmallButtonText = Outlined(size: 32).Named("roadType.name"), roadTypePanelText = Heading(size: 32);
    readonly Label roadHardnessPanelText = Text().Named("roadType.difficulty"),
        roadTypePanelHeroNeedText = Text().Named("roadType.need");
    readonly Widget roadTypeSmallButtonArrow = Icon(Icons.Chevron, 40);

    /// <summary>The room between the button and the card that folds out of it, as between the quests' cards: against the button's
    /// foot, the card read as squeezed under it.</summary>
    const float FoldGap = 12;

    public RoadTypeView() : base(gap: FoldGap)
    {
        roadTypeSmallButton = Add(new Button("roadType.toggle").Backed(Skins.Pill).Padded(26, 0).Sized(height: 68).Hidden()
            .With(Row(8, roadTypeSmallButtonText.LeftAligned().Grow(), roadTypeSmallButtonArrow), roadTypeSmallButtonAlertIcon));
        // The card keeps less room at its sides and above and below than a card's, and is only as wide as the longest crown's need,
        // the power on its plate between two words, asks to stand on one line at the smallest type (wrapped, it left "Power" alone
        // under the plate), so that the crews and the yards at the left of the rock, which it hangs over while the rock is on a hard
        // stretch, stay in sight beside and under it. The card hangs from the button, which names the road already: the name is
        // kept in the card's text, but not drawn a second time under itself, so that the card is two lines deep.
        roadTypePanel = Add(Card(Column(2, roadTypePanelText.Hidden(), roadHardnessPanelText, roadTypePanelHeroNeedText))
            .Padded(6, 14, 6, 30)
            .Sized(width: PanelWidth).Aligned(x: Align.Start).Named("roadType.panel").Pivoted(0.5f, 0).Hidden());
    }

    const float PanelWidth = 596;

    public bool isRoadTypePanelActive { get; private set; }

    public void ShowRoad(RockRoadType roadType, RoadDifficulty difficulty)
    {
        roadTypePanelText.Text = roadTypeSmallButtonText.Text = RoadRules.TypeText(roadType);
        roadHardnessPanelText.Text = $"Difficulty: <color={RoadRules.GetRoadDifficultyColorString(difficulty)}>{difficulty}</color>";
        roadTypePanelHeroNeedText.Text = RoadRules.NeedText(roadType, difficulty);
        roadTypePanelHeroNeedText.SetActive(roadTypePanelHeroNeedText.Text != "");
    }

    public void SetPanelOpen(bool isOpen)
    {
        isRoadTypePanelActive = isOpen;
        var (folded, ease) = (new Vector3(1, 0, 1), isOpen ? Ease.OutBack : Ease.InBack);
        roadTypePanel.KillTweens();
        roadTypePanel.LocalScale = isOpen ? folded : Vector3.One;
        roadTypePanel.Show();
        roadTypePanel.ScaleTo(isOpen ? Vector3.One : folded, FoldSeconds, ease).Then(() => roadTypePanel.SetActive(isRoadTypePanelActive));
        roadTypeSmallButtonArrow.TurnLocalTo(Geometry.Euler(0, 0, isOpen ? 180 : 0), FoldSeconds, ease);
    }

    public void HideAtOnce()
    {
        isRoadTypePanelActive = false;
        roadTypeSmallButton.Hide();
        roadTypePanel.Hide();
    }
}
