/*
 * Stages pictures of gear, chests, crowns, runes, the market stall and the trader. The seeds Gear,
 * Runes and Market fill a save with goods, and the steps then mostly tap through the panels by
 * button name. Bags are filled by arithmetic on an index and not at random, so every run shows the
 * same goods in the same order.
 */
using static Stonemile.Game.Items.GearRareness;

namespace Stonemile.Pilot;

sealed class ItemsChapter : IGalleryChapter
{
    public IEnumerable<Shot> Shots =>
    [
        new("items-gear", Gear, game => game.Taps("hud.gear", "gear.slot.Sword", "gearInspect.close")),
        new("items-gear-inspect", Gear, game => game.Taps("hud.gear", "gear.slot.Gloves")),
        new("items-gear-merge", Gear, game =>
        {
            game.Taps("hud.gear", "gear.merge");
            game.Until(() => game.CanTap("gearMerge.claim"));
        }),
        new("items-chest-opening", saves => saves.Balance(CurrencyType.Gem, 900), game =>
        {
            // Opens the chests through the manager, with no panel or button on the way; the 5.5
            // seconds run from this call.
            game.Get<ShopGearManager>().BigChestTenOpen();
            game.Wait(5.5);
        }),
        new("items-crowns", Runes, game => game.Taps("hud.crowns", "crown.tab.1")),
        new("items-crowns-locked", Runes, game => game.Taps("hud.crowns", "crown.tab.2")),
        new("items-rune-swap", Runes, game => game.Taps("hud.crowns", "crown.bag.0", "rune.equip")),
        new("items-rune-odds", Runes, game => game.Taps("hud.crowns", "crown.odds")),
        new("items-rune-forged", Runes, game =>
        {
            game.Taps("hud.crowns", "crown.forge");
            game.Until(() => game.CanTap("runeReveal.claim"));
        }),
        new("items-stall", Market, game => game.GoTo("stall.Player")),
        // Far on, the levels run to four figures.
        new("items-stall-late", saves => Market(saves, 12, 125, 130), game => game.GoTo("stall.Player")),
        new("items-trader", Market, game => game.GoTo("trader")),
    ];

    /// <summary>
    /// The bag's 40 pieces go through the six types in turn. Squares modulo 7 give only 0, 1, 2 and
    /// 4, so no other rarity turns up: piece 5 has type 5 and rarity 25 % 7 = 4. Pairs repeat, as
    /// pieces 1 and 13 do.
    /// </summary>
    static void Gear(SaveStore saves) => saves.Balance(CurrencyType.Gold, 900).With("GlovesLevelSaveKey", 4).With("SwordLevelSaveKey", 11)
        .Wearing((GearType.Gloves, Epic), (GearType.Sword, Legendary), (GearType.Boots, Rare), (GearType.Ring, Uncommon))
        .GearBag([.. Enumerable.Range(0, 40).Select(i => ((GearType)(i % 6), (GearRareness)(i * i % 7)))]);

    /// <summary>
    /// The seven equipped runes share one bonus and take rarities 0, 1, 2, 3, 0, 1, 2. The sixteen
    /// in the bag have bonuses 1 to 16, once each, with rarity 0, 1 or 4.
    /// </summary>
    static void Runes(SaveStore saves) => saves.Crowns(2).Balance(CurrencyType.RuneCore, 85).With(CrownManager.RuneShardSaveKey, 310)
        .With(CrownManager.AnvilLevelSaveKey, 3).With(RunesData.FirstRuneSaveKey, true)
        .EquippedRunes([.. Enumerable.Range(0, 7).Select(i => Rune((GearRareness)(i % 4), RuneBonusType.PlayerPushPower))])
        .RuneBag([.. Enumerable.Range(1, 16).Select(i => Rune((GearRareness)(i * i % 5), (RuneBonusType)i))]);

    // A value that a forged rune of that rarity could have.
    static RuneData Rune(GearRareness rarity, RuneBonusType bonus)
    {
        // Takes the point two fifths up the range, as a whole number: 10 to 20 gives 14.
        var (min, max) = RunesIdentity.GetRuneBonusRange(bonus, rarity);
        return Seeds.Rune(rarity, bonus, MathF.Round(min + (max - min) * 0.4f));
    }

    /// <summary>
    /// A method group with optional parameters does not convert to Action&lt;SaveStore&gt;, so the
    /// usual stall needs this overload.
    /// </summary>
    static void Market(SaveStore saves) => Market(saves, 1, 20, 14);

    static void Market(SaveStore saves, int evolveLevel, int first, int second) => saves.With(IslandLevelManager.SaveKey, 99)
        .With(BlackMarketManager.PanelClosedSaveKey, true).Balance(CurrencyType.Gold, 5000).Balance(CurrencyType.Gem, 420)
        .Stall(BlackMarketType.Player, evolveLevel, first, second);
}
