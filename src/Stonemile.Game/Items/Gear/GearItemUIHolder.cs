namespace Stonemile.Game.Items;

/// <summary>The cell of one piece of gear.</summary>
public sealed class GearItemUIHolder : Button
{
    // The picture stands above the level, which lies along the cell's foot, and below the tag of a new piece over the cell's top
    // corner, so that none covers another, with a gap over the level that still reads in the small cells of the bag.
    readonly Image itemIcon = new Image().Padded(36, 14, 36, 72);
    readonly Label levelText;
    readonly Widget newText = NewLabel();

    public GearItemUIHolder(string name, float size) : base(name)
    {
        levelText = Outlined(size: 32).Named(name + ".level").Floating(Anchor.Bottom, y: -6);
        this.Sized(size, size).With(itemIcon, levelText, newText);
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
