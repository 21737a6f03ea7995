namespace Stonemile.Game.Frame;

/// <summary>The starter pack.</summary>
public sealed class StarterPackConfig
{
    public int gold, gem;

    public static StarterPackConfig BuiltIn() => new() { gold = 100, gem = 1300 };
}

/// <summary>The second starter pack and its offer, in seconds.</summary>
public sealed class StarterPack2Config
{
    public int gem, fullScreenOfferDelay, fullScreenOfferDuration;

    public static StarterPack2Config BuiltIn() => new() { gem = 1200, fullScreenOfferDelay = 120, fullScreenOfferDuration = 600 };
}

/// <summary>The six gem packs, smallest first.</summary>
public sealed class GemPackGemAmounts
{
    public List<int> gemAmounts = [];

    public static GemPackGemAmounts BuiltIn() => new() { gemAmounts = [600, 1200, 2500, 5200, 11000, 28500] };
}

/// <summary>Gold for gems; the same entry of both lists is one pack.</summary>
public sealed class GoldPackConfig
{
    public List<int> goldAmounts = [], gemCosts = [];

    public static GoldPackConfig BuiltIn() => new() { goldAmounts = [2000, 5000, 10000], gemCosts = [400, 1000, 1800] };
}

/// <summary>The ladder of free gems.</summary>
public sealed class DailyFreeGemConfig
{
    public bool isActive;
    public List<int> gemAmounts = [];

    public static DailyFreeGemConfig BuiltIn() => new() { isActive = true, gemAmounts = [20, 30, 50, 70, 150] };
}

/// <summary>The gear chests.</summary>
public sealed class ShopGearConfig
{
    public int smallChestDailyAdLimit, smallChestOneOpenGemCost, bigChestOpenOneGemCost, bigChestOpenTenGemCost;

    public static ShopGearConfig BuiltIn() => new()
    {
        smallChestDailyAdLimit = 3, smallChestOneOpenGemCost = 50, bigChestOpenOneGemCost = 100, bigChestOpenTenGemCost = 900,
    };
}

/// <summary>What the energy bundle adds, and the seconds that its offer lasts.</summary>
public sealed class EnergyBundleConfig
{
    public int capacityAdd, energyAdd, energyFillMinutesDecrease, onScreenOfferDuration;

    public static EnergyBundleConfig BuiltIn() => new()
    {
        capacityAdd = 1, energyAdd = 6, energyFillMinutesDecrease = 30, onScreenOfferDuration = 300,
    };
}

/// <summary>How many raid tickets build up, and how fast.</summary>
public sealed class RaidBossTicketConfig
{
    public int ticketMaxCapacity, ticketRenewMinutes;

    public static RaidBossTicketConfig BuiltIn() => new() { ticketMaxCapacity = 3, ticketRenewMinutes = 240 };
}

/// <summary>What a ticket bundle adds.</summary>
public sealed class RaidBossTicketBundleConfig
{
    public int ticketCount, ticketCapacityAdd, ticketRenewMinutes;

    public static RaidBossTicketBundleConfig BuiltIn() => new() { ticketCount = 6, ticketCapacityAdd = 1, ticketRenewMinutes = 30 };
}

/// <summary>US-dollar prices, as reported with a purchase.</summary>
public sealed class KestavinIAPVerifyEventPrices
{
    public float no_ads, starter_pack, starter_pack_2, small_gem_pack, medium_gem_pack;
    public float large_gem_pack, epic_gem_pack, legendary_gem_pack, ultimate_gem_pack, ice_island_pack;
    public float fire_island_pack, small_skipit_pack, medium_skipit_pack, large_skipit_pack, energy_bundle;

    public static KestavinIAPVerifyEventPrices BuiltIn() => new()
    {
        no_ads = 7.99f, starter_pack = 4.99f, starter_pack_2 = 6.99f, small_gem_pack = 2.99f, medium_gem_pack = 4.99f,
        large_gem_pack = 9.99f, epic_gem_pack = 19.99f, legendary_gem_pack = 39.99f, ultimate_gem_pack = 99.99f,
        ice_island_pack = 14.99f, fire_island_pack = 19.99f, small_skipit_pack = 1.99f, medium_skipit_pack = 3.99f,
        large_skipit_pack = 6.99f, energy_bundle = 7.99f,
    };
}

/// <summary>US-dollar prices of the later products.</summary>
public sealed class KestavinIAPVerifyEventPrices2
{
    public float raid_island_pack, rune_pack, poseidon_bundle, zeus_bundle;

    public static KestavinIAPVerifyEventPrices2 BuiltIn() => new()
    {
        raid_island_pack = 19.99f, rune_pack = 1.99f, poseidon_bundle = 7.99f, zeus_bundle = 7.99f,
    };
}
