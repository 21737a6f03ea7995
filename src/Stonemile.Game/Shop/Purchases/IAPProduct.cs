/*
 * Lists what the game sells for money, and ties each product's enum value to its store id, title,
 * ownership flag and dollar price. Buy buttons carry an IAPButtonType, which Of turns into the
 * product whose productID goes to the store. On the way back the store knows only that id, so ids
 * must be unique and must match the store's own. All is also the list that IAPManager hands to the
 * store at its start.
 */
namespace Stonemile.Game.Shop;

/// <summary>The names are sent with analytics events. <see cref="StarterPack"/> is retired.</summary>
public enum IAPButtonType
{
    /// <summary>
    /// The number of each value is its index in IAPProduct.All, so a new product goes to the same
    /// place in both. StarterPack, though retired, holds number 1: taking it out of one list alone
    /// would shift all that follow.
    /// </summary>
    NoAds, StarterPack, StarterPackWoNoADs, GemPack1, GemPack2, GemPack3, GemPack4, GemPack5, GemPack6, IceIslandPack, FireIslandPack,
    SmallSkipItPack, MediumSkipItPack, LargeSkipItPack, EnergyBundle, StarterPack2, RaidIslandPack, PoseidonBundle, ZeusBundle, RunePack,
}

/// <summary>The screen on which a buy button sits.</summary>
public enum ItemTapSource
{
    /// <summary>
    /// A tap looks up the PurchaseScreen with its source by First, which throws when there is none,
    /// so a new value needs a screen in the scene and a place in FailureOrder.
    /// </summary>
    Shop, OnlyGemShop, OfferPopup, IceIslandOffer, FireIslandOffer, StarterPack2Offer, EnergyBundleOffer, OnlySkipItShop, RaidIslandOffer,
}

/// <param name="OwnedSaveKey">The flag of a product that is bought once; none for a consumable.</param>
public sealed record IAPProduct(IAPButtonType Type, string productID, string Title, string? OwnedSaveKey = null)
{
    /// <summary>By <see cref="IAPButtonType"/>.</summary>
    public static readonly IReadOnlyList<IAPProduct> All =
    [
        new(IAPButtonType.NoAds, "no_ads", "No Ads", "NoAdsBoughtSaveKey"),
        new(IAPButtonType.StarterPack, "starter_pack", "Starter Pack"),
        new(IAPButtonType.StarterPackWoNoADs, "starter_pack_wo_no_ads", "Starter Pack", "StartedPackWoNoAdsSaveKey"),
        new(IAPButtonType.GemPack1, "small_gem_pack", "Small Gem Pack"),
        new(IAPButtonType.GemPack2, "medium_gem_pack", "Medium Gem Pack"),
        new(IAPButtonType.GemPack3, "large_gem_pack", "Large Gem Pack"),
        new(IAPButtonType.GemPack4, "epic_gem_pack", "Epic Gem Pack"),
        new(IAPButtonType.GemPack5, "legendary_gem_pack", "Legendary Gem Pack"),
        new(IAPButtonType.GemPack6, "ultimate_gem_pack", "Ultimate Gem Pack"),
        new(IAPButtonType.IceIslandPack, "ice_island_pack", "Ice Island Pack", "IceIslandPackBoughtSaveKey"),
        new(IAPButtonType.FireIslandPack, "fire_island_pack", "Fire Island Pack", "FireIslandPackBoughtSaveKey"),
        new(IAPButtonType.SmallSkipItPack, "small_skipit_pack", "Small Skip-it Pack"),
        new(IAPButtonType.MediumSkipItPack, "medium_skipit_pack", "Medium Skip-it Pack"),
        new(IAPButtonType.LargeSkipItPack, "large_skipit_pack", "Large Skip-it Pack"),
        new(IAPButtonType.EnergyBundle, "energy_bundle", "Energy Bundle", EnergySystem.energyBundleActivatedSaveKey),
        new(IAPButtonType.StarterPack2, "starter_pack_with_prestige", "Prestige Pack", "StarterPack2BoughtSaveKey"),
        new(IAPButtonType.RaidIslandPack, "raid_island_pack", "Raid Island Pack", "RaidIslandPackBoughtSaveKey"),
        new(IAPButtonType.PoseidonBundle, "poseidon_bundle", "Poseidon Bundle", RaidBossTicketManager.BundleSaveKey(1)),
        new(IAPButtonType.ZeusBundle, "zeus_bundle", "Zeus Bundle", RaidBossTicketManager.BundleSaveKey(2)),
        new(IAPButtonType.RunePack, "rune_pack", "Rune Pack"),
    ];

    /// <summary>
    /// Picks by position and does not compare Type: GemPack1 is 3, so it gives All[3],
    /// small_gem_pack. With the lists out of step, a button would sell its neighbour.
    /// </summary>
    public static IAPProduct Of(IAPButtonType type) => All[(int)type];

    /// <summary>
    /// A product without a key is never owned, and the saves are not read for it; a flag not yet
    /// saved counts as false.
    /// </summary>
    public bool IsOwned(SaveStore saves) => OwnedSaveKey is not null && saves.Load(OwnedSaveKey, false);

    /// <summary>
    /// TestStore fills its catalogue from this. The last arm serves RunePack but also catches any
    /// type without an arm of its own, so a new product takes the rune pack's price until it gets
    /// one.
    /// </summary>
    public float UsdPrice(KestavinIAPVerifyEventPrices prices, KestavinIAPVerifyEventPrices2 later) => Type switch
    {
        IAPButtonType.NoAds => prices.no_ads,
        IAPButtonType.StarterPack or IAPButtonType.StarterPackWoNoADs => prices.starter_pack,
        IAPButtonType.StarterPack2 => prices.starter_pack_2,
        IAPButtonType.GemPack1 => prices.small_gem_pack,
        IAPButtonType.GemPack2 => prices.medium_gem_pack,
        IAPButtonType.GemPack3 => prices.large_gem_pack,
        IAPButtonType.GemPack4 => prices.epic_gem_pack,
        IAPButtonType.GemPack5 => prices.legendary_gem_pack,
        IAPButtonType.GemPack6 => prices.ultimate_gem_pack,
        IAPButtonType.IceIslandPack => prices.ice_island_pack,
        IAPButtonType.FireIslandPack => prices.fire_island_pack,
        IAPButtonType.SmallSkipItPack => prices.small_skipit_pack,
        IAPButtonType.MediumSkipItPack => prices.medium_skipit_pack,
        IAPButtonType.LargeSkipItPack => prices.large_skipit_pack,
        IAPButtonType.EnergyBundle => prices.energy_bundle,
        IAPButtonType.RaidIslandPack => later.raid_island_pack,
        IAPButtonType.PoseidonBundle => later.poseidon_bundle,
        IAPButtonType.ZeusBundle => later.zeus_bundle,
        _ => later.rune_pack,
    };
}
