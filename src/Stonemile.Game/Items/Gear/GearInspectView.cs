namespace Stonemile.Game.Items;

/// <summary>A close look at one piece: its bonus, its power, and which of its six tiers its rarity has opened.</summary>
public sealed class GearInspectView
{
    const float LockedAlpha = 0.35f;

    public const float Width = 940;

    public readonly Modal gearInspectPanel;
    public readonly Panel panel;
    public readonly Label gearPowerText = Outlined(size: 48), gearInspectItemLevelText = Heading(size: 34).LeftAligned();

    readonly GearItemUIHolder picture;
    readonly Label gearInspectorItemTypeText = Caption(size: 30).LeftAligned(), gearInspectItemExplanationText = Text();
    readonly (Widget Row, Image Mark, Label Text)[] gearTierBonusTextParts = [.. Enumerable.Range(1, GearIdentity.Tiers).Select(TierRow)];

    /// <param name="dim">What the world behind takes on; the modal's own dim when none.</param>
    public GearInspectView(string name, int order, Widget[] actions, Color? dim = null)
    {
        picture = new GearItemUIHolder(name + ".picture", 190) { Interactable = false };
        var facts = Column(6, gearInspectorItemTypeText, gearInspectItemLevelText,
            // The power is white, and stands on a pill of ink as the gear screen's own score does: on the cream card white letters
            // outlined in ink showed their outline alone.
            Pill(Row(10, Icon(Icons.GearPower, 56), gearPowerText.Named(name + ".power"))).Padded(20, 4).Aligned(Align.Start));
        panel = new(name, "", Width, Column(14, [
            Row(28, picture, facts.Grow()).Padded(20, 0),
            gearInspectItemExplanationText.Named(name + ".explanation"),
            Column(8, gearTierBonusTextParts.Select(part => part.Row)).Backed(Skins.Rounded(Palette.Ink)).Padded(20),
            .. actions]));
        gearInspectPanel = new(panel, order, dim);
    }

    /// <param name="level">The slot's level, for an equipped piece.</param>
    public void Fill(GearItem item, int? level = null)
    {
        var (type, rarity) = (item.gearType, item.gearRareness);
        picture.SetGearItemUIHolder(new() { gearType = type, gearRareness = rarity }, level ?? 0);
        (panel.Title.Text, panel.Title.Background) = (GearIdentity.GetGearItemHeader(type, rarity),
            Skins.Raised(GearIdentity.GetRarenessColor(rarity)));
        gearInspectorItemTypeText.Text = type.ToString();
        gearInspectItemLevelText.Text = level is null ? "" : $"Level {level + 1}";
        gearInspectItemExplanationText.Text = GearIdentity.GetGearExplanation(type, level ?? 0);
        gearPowerText.Text = GearManager.GetGearPower(rarity, level ?? 0).ToString();
        foreach (var (index, (_, mark, text)) in gearTierBonusTextParts.Index())
        {
            var isOpen = index < (int)rarity;
            (mark.Sprite, text.Alpha, text.Text) = (isOpen ? Icons.Check : Icons.Lock, isOpen ? 1 : LockedAlpha,
                GearIdentity.GetGearBonusText(type, index + 1));
        }
    }

    static (Widget, Image, Label) TierRow(int tier)
    {
        var (mark, text) = (Icon(null, 40), Outlined(size: 30).LeftAligned());
        return (Row(16, Stack(mark).Backed(Skins.Rounded(GearArt.RarityColors[tier], 14)).Sized(54, 54), text.Grow()), mark, text);
    }
}

/// <summary>The inspect panel, without its actions, for a piece that has just been found.</summary>
public sealed class ItemClaimInspectPanel
{
    readonly GearInspectView view = new("itemInspect", Layers.OverModal + 5, []);

    public ItemClaimInspectPanel(Node root)
    {
        root.Add(view.gearInspectPanel);
        view.panel.CloseButton.Clicked += view.gearInspectPanel.Hide;
    }

    public void OpenGearItemInspectPanel(GearItem item)
    {
        view.Fill(item);
        view.gearInspectPanel.Show();
    }
}
