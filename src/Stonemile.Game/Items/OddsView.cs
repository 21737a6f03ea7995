namespace Stonemile.Game.Items;

/// <summary>The thresholds of a draw by rarity, at a level that two arrows page through. The anvil and the bounty each have one.</summary>
public abstract class OddsView
{
    public readonly Modal probabilityPanel;

    readonly Button leftLevelButton, rightLevelButton;
    readonly Label levelText = Heading(size: 44);
    // Ink on the rarities' pale bands: white letters outlined in ink melted into the grey and the yellow.
    readonly Label[] probabilityTexts = [.. Enum.GetValues<GearRareness>().Select(_ => Heading(size: 36))];
    int shownLevel;

    protected OddsView(string name, string title)
    {
        (leftLevelButton, rightLevelButton) = (Arrow(name + ".lower", roll: -90), Arrow(name + ".higher", roll: 90));
        var rows = Enum.GetValues<GearRareness>().Select(tier =>
            Row(0, Heading(tier.ToString(), 36), Spacer(), probabilityTexts[(int)tier].Named($"{name}.{tier}"))
                .Backed(GearIdentity.GetRarenessBgImage(tier)).Padded(28, 16));
        var pager = Stack(levelText.Named(name + ".level"), leftLevelButton.Anchored(Anchor.Left), rightLevelButton.Anchored(Anchor.Right));
        var panel = new Panel(name, title, 760,
            Column(10, [pager.Sized(height: 100), .. rows, Caption("The chance of this tier or better.")]));
        probabilityPanel = new(panel, Layers.OverModal);
        panel.CloseButton.Clicked += probabilityPanel.Hide;
        leftLevelButton.Clicked += () => OpenProbabilityPanel(shownLevel - 1);
        rightLevelButton.Clicked += () => OpenProbabilityPanel(shownLevel + 1);
    }

    protected abstract int TopLevel { get; }

    public void OpenProbabilityPanel(int level)
    {
        (shownLevel, levelText.Text) = (level, $"Level {level + 1}");
        leftLevelButton.SetActive(level > 0);
        rightLevelButton.SetActive(level < TopLevel);
        foreach (var (tier, text) in probabilityTexts.Index())
            text.Text = $"{GetProbability(level, (GearRareness)tier):F4}%";
        probabilityPanel.Show();
        probabilityPanel.Scene.Find<SoundManager>().PlaySound(SoundType.NormalButtonClick);
    }

    protected abstract float GetProbability(int level, GearRareness tier);

    static Button Arrow(string name, float roll) =>
        new RaisedButton(name, ButtonStyle.Open).Sized(96, 96).Padded(0, 0, 0, 10).With(Icon(Icons.Chevron, 56).Turned(0, roll: roll));
}
