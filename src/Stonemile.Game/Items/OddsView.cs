namespace Stonemile.Game.Items;

/// <summary>The thresholds of a draw by rarity, at a level that two arrows page through. The anvil and the bounty each have one.</summary>
public abstract class OddsView
{
    const float LockedAlpha = 0.9f;

    public readonly Modal probabilityPanel;

    readonly Button leftLevelButton, rightLevelButton;
    readonly Label levelText = Heading(size: 44);
    // Ink on the rarities' pale bands: white letters outlined in ink melted into the grey and the yellow.
    readonly Label[] probabilityTexts = [.. Enum.GetValues<GearRareness>().Select(_ => Heading(size: 36))];
    readonly (Widget Row, Widget Lock)[] rows;
    int shownLevel;

    protected OddsView(string name, string title)
    {
        (leftLevelButton, rightLevelButton) = (Arrow(name + ".lower", roll: -90), Arrow(name + ".higher", roll: 90));
        rows = [.. Enum.GetValues<GearRareness>().Select(tier =>
        {
            var padlock = Icon(Icons.Lock, 40).Named($"{name}.{tier}.lock").Hidden();
            return ((Widget)Row(12, Heading(tier.ToString(), 36), Spacer(), padlock, probabilityTexts[(int)tier].Named($"{name}.{tier}"))
                .Backed(GearIdentity.GetRarenessBgImage(tier)).Padded(28, 16), (Widget)padlock);
        })];
        var pager = Stack(levelText.Named(name + ".level"), leftLevelButton.Anchored(Anchor.Left), rightLevelButton.Anchored(Anchor.Right));
        var panel = new Panel(name, title, 760,
            Column(10, [pager.Sized(height: 100), .. rows.Select(row => row.Row), Caption("The chance of this tier or better.")]));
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
        {
            var odds = GetProbability(level, (GearRareness)tier);
            text.Text = $"{odds:F4}%";
            // A tier that this level cannot draw stays in its place in the list, locked and faded as the gear's unopened tiers are,
            // so that the tiers still to come read as such and not as a draw that never pays.
            rows[tier].Row.Alpha = odds > 0 ? 1 : LockedAlpha;
            rows[tier].Lock.SetActive(odds <= 0);
        }
        probabilityPanel.Show();
        probabilityPanel.Scene.Find<SoundManager>().PlaySound(SoundType.NormalButtonClick);
    }

    protected abstract float GetProbability(int level, GearRareness tier);

    static Button Arrow(string name, float roll) =>
        new RaisedButton(name, ButtonStyle.Open).Sized(96, 96).Padded(0, 0, 0, 10).With(Icon(Icons.Chevron, 56).Turned(0, roll: roll));
}
