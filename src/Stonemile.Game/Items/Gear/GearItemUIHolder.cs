namespace Stonemile.Game.Items;

/// <summary>The cell of one piece of gear.</summary>
public sealed class GearItemUIHolder : Button
{
    /// <summary>The band along the cell's foot on which the level stands, apart from the picture above it.</summary>
    const float LevelBand = 46;

    readonly Image itemIcon = new();
    readonly Label levelText;
    readonly Widget newText = NewLabel();

    public GearItemUIHolder(string name, float size) : base(name)
    {
        levelText = Outlined(size: 32).Named(name + ".level");
        // The picture fills what the band leaves of the cell, but for a narrow margin: kept to the middle, a glove or a ring in the
        // bag's small cells was a speck over its level, hard to tell from the next.
        itemIcon.Padded(size * 0.1f, size * 0.05f, size * 0.1f, LevelBand + 12);
        var band = Stack(levelText.Anchored(Anchor.Center)).Backed(Skins.Rounded(Palette.Ink.WithAlpha(0.28f), 16))
            .Sized(size - 16, LevelBand).Floating(Anchor.Bottom, y: -6);
        this.Sized(size, size).With(itemIcon, band, newText);
    }

    public GearItem gearItem { get; private set; } = new();

    /// <summary>The tag on something that the player has not looked at yet. It starts hidden.</summary>
    public static Widget NewLabel() =>
        Outlined("NEW", 24).Backed(Skins.Rounded(Palette.Red, 14)).Padded(10, 2).Floating(Anchor.TopLeft, -8, -12).Hidden();

    /// <param name="level">The slot's level for an equipped piece; a piece in the bag is at level 0.</param>
    public void SetGearItemUIHolder(GearItem item, int level = 0)
    {
        (gearItem, itemIcon.Sprite, Background) = (item, GearIdentity.GetGearIcon(item.gearType, item.gearRareness),
            GearIdentity.GetRarenessBgImage(item.gearRareness));
        levelText.Text = $"Lv.{level + 1}";
        newText.SetActive(item.isNew);
    }

    public void MarkSeen()
    {
        gearItem.isNew = false;
        newText.Hide();
    }
}
