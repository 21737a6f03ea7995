/*
 * Reports what happens to gear, runes, the anvil and the black market. Gear, rune and market kinds
 * go to Send as values and leave as text, so renaming a member of an enum passed here changes the
 * data that analytics receives.
 */
namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendGearEquipped(GearType gearType, GearRareness gearRareness) =>
        Send("gear_equipped", ("gear_type", gearType), ("gear_rareness", gearRareness));

    public void SendGearUpgrade(GearType gearType, GearRareness gearRareness, int upgradeLevel) =>
        Send("gear_upgrade", ("gear_type", gearType), ("gear_rareness", gearRareness), ("upgrade_level", upgradeLevel));

    public void SendGearMerged(GearType gearType, GearRareness gearRareness) =>
        Send("gear_merged", ("gear_type", gearType), ("gear_rareness", gearRareness));

    public void SendAddRuneButtonClick(RuneData rune) => SendRune("add_rune_button_click", rune);

    public void SendRuneEquipped(RuneData rune) => SendRune("rune_equipped", rune);

    public void SendRuneUnequipped(RuneData rune) => SendRune("rune_unequipped", rune);

    public void SendRuneDestroyed(RuneData rune) => SendRune("rune_destroyed", rune);

    public void SendCrownButtonClick() => Send("crown_button_click");

    public void SendAnvilUpgrade(int upgradeLevel) => Send("anvil_upgrade", ("upgrade_level", upgradeLevel));

    /// <summary>
    /// The index tells which upgrade was bought and the level how far it has come. Both are
    /// integers, so swapped arguments would compile and be sent under the wrong keys.
    /// </summary>
    public void SendBlackMarketUpgrade(BlackMarketType blackMarketType, int upgradeIndex, int upgradeLevel) =>
        Send("black_market_upgrade", ("black_market_type", blackMarketType), ("upgrade_level", upgradeLevel),
            ("upgrade_index", upgradeIndex));

    public void SendBlackMarketEvolve(BlackMarketType blackMarketType, int evolveLevel) =>
        Send("black_market_evolve", ("black_market_type", blackMarketType), ("evolve_level", evolveLevel));

    public void SendBlackMarketOffer(int blackMarketEvolveIndex, string type) =>
        Send("black_market_offer", ("black_market_evolve_index", blackMarketEvolveIndex), ("type", type));

    /// <summary>
    /// Gives the four rune events the same parameters, so a change here reaches them all. Type and
    /// value of a bonus travel together in one text.
    /// </summary>
    void SendRune(string name, RuneData rune) =>
        Send(name, ("rune_bonus1_type_and_value", rune.Bonus1Text()), ("rune_bonus2_type_and_value", rune.Bonus2Text()),
            ("rareness", rune.rarety));
}
