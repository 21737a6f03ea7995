/*
 * The ladder of rarities for gear and runes, whose numeric order is compared against tiers,
 * shifted by and used as an array index.
 */
namespace Stonemile.Game.Items;

public enum GearRareness { Common, Uncommon, Rare, Epic, Legendary, Mythic, Ancient }
