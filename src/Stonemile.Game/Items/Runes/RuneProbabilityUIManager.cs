namespace Stonemile.Game.Items;

/// <summary>The anvil's odds, level by level. It prints the thresholds of the draw as they are.</summary>
public sealed class RuneProbabilityUIManager(OddsView view) : Component
{
    [Peer] CrownManager crownManager = null!;
    [Peer] SoundManager soundManager = null!;

    int currentAnvilLevel;

    public void OpenProbabilityPanel()
    {
        currentAnvilLevel = crownManager.anvilLevel;
        view.probabilityPanel.Show();
        ChangeLevel(0);
    }

    public void ChangeLevel(int change)
    {
        currentAnvilLevel += change;
        view.ShowLevel(currentAnvilLevel, CrownContent.anvilUpgradeCosts.Count, tier =>
            $"{RunesIdentity.GetProbabilityByTier(currentAnvilLevel, tier):0.0000}%");
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }
}

/// <summary>A figure for each rarity, at a level that two arrows page through.</summary>
public sealed class OddsView
{
    public readonly Modal probabilityPanel;
    public readonly Button leftLevelButton, rightLevelButton;

    readonly Label levelText = Heading(size: 44);
    readonly Label[] probabilityTexts = [.. Enum.GetValues<GearRareness>().Select(_ => Outlined())];

    public OddsView(string name, string title)
    {
        (leftLevelButton, rightLevelButton) = (Arrow(name + ".lower", roll: -90), Arrow(name + ".higher", roll: 90));
        var rows = Enum.GetValues<GearRareness>()
            .Select(tier => Row(0, Outlined(tier.ToString()), Spacer(), probabilityTexts[(int)tier].Named($"{name}.{tier}"))
            .Backed(GearIdentity.GetRarenessBgImage(tier)).Padded(28, 16));
        var pager = Stack(levelText.Named(name + ".level"), leftLevelButton.Anchored(Anchor.Left), rightLevelButton.Anchored(Anchor.Right))
            .Sized(height: 100);
        var panel = new Panel(name, title, 760, Column(10, rows.Prepend<Widget>(pager)));
        probabilityPanel = new(panel, Layers.OverModal);
        panel.CloseButton.Clicked += probabilityPanel.Hide;
    }

    public void ShowLevel(int level, int topLevel, Func<GearRareness, string> figure)
    {
        levelText.Text = $"Level {level + 1}";
        leftLevelButton.SetActive(level > 0);
        rightLevelButton.SetActive(level < topLevel);
        foreach (var (tier, text) in probabilityTexts.Index())
            text.Text = figure((GearRareness)tier);
    }

    static Button Arrow(string name, float roll) =>
        new RaisedButton(name, ButtonStyle.Open).Sized(96, 96).Padded(0, 0, 0, 10).With(Icon(Icons.Chevron, 56).Turned(0, roll: roll));
}
