namespace Stonemile.Game.Items;

/// <summary>The cell of one piece of gear.</summary>
public sealed class GearItemUIHolder : Button
{
    readonly Image itemIcon = new Image().Padded(16);
    readonly Label levelText = Outlined(size: 28).Floating(Anchor.Bottom, y: -6);
    readonly Widget newText = NewLabel();

    public GearItemUIHolder(string name, float size) : base(name) => this.Sized(size, size).With(itemIcon, levelText, newText);

    public GearItem gearItem { get; private set; } = new();

    /// <summary>The tag on something that the player has not looked at yet. It starts hidden.</summary>
    public static Widget NewLabel() =>
        Outlined("NEW", 24).Backed(Skins.Rounded(Palette.Red, 14)).Padded(10, 2).Floating(Anchor.TopLeft, -8, -12).Hidden();

    /// <param name="level">The slot's level, for an equipped piece.</param>
    public void SetGearItemUIHolder(GearItem item, int? level = null)
    {
        (gearItem, itemIcon.Sprite, Background) = (item, GearIdentity.GetGearIcon(item.gearType, item.gearRareness),
            GearIdentity.GetRarenessBgImage(item.gearRareness));
        levelText.Text = level is null ? "" : $"Lv.{level + 1}";
        newText.SetActive(item.isNew);
    }

    public void MarkSeen()
    {
        gearItem.isNew = false;
        newText.Hide();
    }
}
