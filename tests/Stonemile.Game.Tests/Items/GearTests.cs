/*
 * Drives gear through the game's own buttons and then reads its labels, bonuses and saved data.
 * Two tests play on a GameDriver seeded with a chosen bag, and restart it so that the last checks
 * see what was saved. The other two skip the screens and check a power sum and the price lists
 * directly. Taps depend on their order, since each opens the panel that the next one needs.
 */
using static Stonemile.Game.Items.GearRareness;

namespace Stonemile.Game.Tests;

public class GearTests
{
    [Fact]
    public void GearIsEquippedLevelledAndMergedAndCountsOnceThePanelCloses()
    {
        using var game = new GameDriver(saves =>
            saves.Balance(CurrencyType.Gold, 500).GearBag((GearType.Gloves, Common), (GearType.Gloves, Common)));
        // Both upgrades together take 480 of the 500 gold. That leaves 20, too little for the
        // third, which costs 480 by itself.
        foreach (var button in
            new[] { "hud.gear", "gear.bag.0", "gearInspect.equip", "gear.slot.Gloves", "gearInspect.upgrade", "gearInspect.upgrade" })
            game.Tap(button);
        // The cost on the button, the balance after it in the colour that says whether it covers the cost, as the hero screen's.
        Assert.Equal(("480<sprite=0>", "<color=red>20</color><sprite=0>", false),
            (game.Text("gearInspect.cost"), game.Text("gearInspect.owned"), game.CanTap("gearInspect.upgrade")));
        game.Tap("gearInspect.close");
        Assert.Equal("24", game.Text("gear.score"));
        // A piece in the bag is at the first level.
        Assert.Equal(("Lv.3", "Lv.1"), (game.Text("gear.slot.Gloves.level"), game.Text("gear.bag.0.level")));

        // The merge takes the worn pair along with the one in the bag, so the slot empties and the
        // score falls from 24 to 0.
        game.Tap("gear.merge");
        game.TapWhenReady("gearMerge.claim");
        Assert.Equal(("0", false), (game.Text("gear.score"), game.IsShown("gear.slot.Gloves")));

        game.Tap("gear.bag.0");
        game.Tap("gearInspect.equip");
        var bonuses = game.Get<Bonuses>();
        // The merged gloves are already worn here, yet the bonus stays 0 until the gear panel
        // closes.
        Assert.Equal(0, bonuses.Sum(Bonus.PlayerPush));
        game.Tap("gear.close");
        Assert.Equal((14, 25), (bonuses.Sum(Bonus.PlayerPush), bonuses.Sum(Bonus.PusherPush)));
        Assert.Equal(["gear_type=Gloves gear_rareness=Uncommon"], game.EventTexts("gear_merged"));

        game.Restart();
        Assert.Equal(44, game.Get<GearManager>().GetAllGearsPower());
    }

    [Fact]
    public void EquippingIntoAFullSlotTradesPlacesAndAncientsNeverMerge()
    {
        using var game = new GameDriver(saves =>
            saves.Wearing((GearType.Ring, Rare)).GearBag((GearType.Ring, Ancient), (GearType.Ring, Ancient)));
        foreach (var button in new[] { "hud.gear", "gear.mergeInfo", "gear.bag.1", "gearInspect.equip" })
            game.Tap(button);
        game.Restart();

        // Single also fails if the slot kept both rings.
        Assert.Equal(Ancient, Assert.Single(game.Get<GearData>().playerUsingGearItems).gearRareness);
        Assert.Equal([Ancient, Rare], game.Get<GearData>().playerHasGearItems.Select(item => item.gearRareness));
    }

    /// <summary>
    /// At level 4 an Ancient piece gives the same 36 as an Epic one.
    /// </summary>
    [Theory]
    [InlineData(Common, 0, 5)]
    [InlineData(Epic, 4, 36)]
    [InlineData(Ancient, 4, 36)]
    public void TiersAddUpToEpicAndNoFurther(GearRareness rarity, int level, float expected)
    {
        var power = new GearPowerData();
        power.Add(new() { gearType = GearType.Necklace, gearRareness = rarity }, level);
        Assert.Equal(expected, power[Bonus.WorkersPush]);
    }

    /// <summary>
    /// Levels 14 and 15 lie on either side of a change of list, from gold to prestige points.
    /// </summary>
    [Theory]
    [InlineData(14, CurrencyType.Gold, 2400)]
    [InlineData(15, CurrencyType.PrestigePoint, 40)]
    [InlineData(19, CurrencyType.IceBlock, 100)]
    [InlineData(29, CurrencyType.BossPiece, 50)]
    [InlineData(45, CurrencyType.PrestigePoint, 150)]
    public void LevelsArePricedThroughFiveLists(int level, CurrencyType currency, int cost)
    {
        using var game = new GameDriver();
        Assert.Equal(new(currency, cost), game.Get<GearIdentity>().GetGearUpgradeCost(level));
    }
}
