namespace Stonemile.Game.Shop;

/// <summary>How one kind of pop-up offer looks and what it is called.</summary>
/// <param name="EventName">Its "type" in analytics events.</param>
/// <param name="Caption">The word on its HUD button.</param>
public sealed record OfferKind(
    OfferPopupType Type, string EventName, string Title, string Caption, Sprite Picture, Color Color, string Pitch)
{
    /// <summary>Its widgets are NAME.open, NAME.close and so on.</summary>
    public string Name => $"offer.{Type}";
}

/// <summary>What a pack is in the store, and the screen that its purchases are booked to.</summary>
public sealed record PackProduct(IAPButtonType Type, ItemTapSource Source);

/// <param name="Island">The first word of its save keys.</param>
/// <param name="MerchantPortrait">The merchant, on the card of what he says at his wagon.</param>
public sealed record IslandPack(OfferPopupType Type, string Island, Vector3 Site, Func<Figure> CreateMerchant, Sprite MerchantPortrait,
    Mesh Wagon, Sprite PerkIcon, string Perk, Sprite? PerkBadge = null);

public static class OfferContent
{
    /// <summary>
    /// By <see cref="OfferPopupType"/>. An island pack is pictured by the collector it gives, the figure that its tile names: the
    /// merchant who sells it, drawn large beside the collector's tile, left it unclear which of the two the pack holds.
    /// </summary>
    public static readonly IReadOnlyList<OfferKind> Kinds =
    [
        new(OfferPopupType.StarterPack, "starter_pack", "Starter Pack", "Starter", Icons.Gift, Palette.Green,
            "Everything a new island needs, once only."),
        new(OfferPopupType.Energy, "energy", "Worker Energy", "Energy", Icons.Energy, Palette.Blue,
            "Energy gets your workers going again."),
        new(OfferPopupType.IceIslandPack, "ice_island_pack", "Ice Island Pack", "Ice Pack", IceCollectorManager.Kind.Portrait, Palette.Blue,
            "Never run after an ice block again."),
        new(OfferPopupType.FireIslandPack, "fire_island_pack", "Fire Island Pack", "Fire Pack", FireCollectorManager.Kind.Portrait, Palette.Orange,
            "Never run after a boss piece again."),
        new(OfferPopupType.StarterPack2, "starter_pack_2", "Prestige Pack", "Prestige", Icons.Heap(Icons.PrestigePoint, 6), Palette.Purple,
            "A head start for your next prestige."),
        new(OfferPopupType.EnergyBundle, "energy_bundle", "Energy Bundle", "Bundle", Icons.Heap(Icons.Energy, 6), Palette.Teal,
            "More energy now, and more for good."),
        new(OfferPopupType.SkipItOffer, "skipit_offer", "Skip-it", "Skip-it", Icons.Heap(Icons.SkipIt, 3), Palette.Orange, ""),
        new(OfferPopupType.RaidIslandPack, "raid_island_pack", "Raid Island Pack", "Raid Pack", MerchantArt.RaidPortrait, Palette.Purple,
            "Raise an army that the gods will fear."),
    ];

    public static readonly IReadOnlyDictionary<OfferPopupType, PackProduct> Products = new Dictionary<OfferPopupType, PackProduct>
    {
        [OfferPopupType.StarterPack] = new(IAPButtonType.StarterPackWoNoADs, ItemTapSource.OfferPopup),
        [OfferPopupType.StarterPack2] = new(IAPButtonType.StarterPack2, ItemTapSource.StarterPack2Offer),
        [OfferPopupType.EnergyBundle] = new(IAPButtonType.EnergyBundle, ItemTapSource.EnergyBundleOffer),
        [OfferPopupType.IceIslandPack] = new(IAPButtonType.IceIslandPack, ItemTapSource.IceIslandOffer),
        [OfferPopupType.FireIslandPack] = new(IAPButtonType.FireIslandPack, ItemTapSource.FireIslandOffer),
        [OfferPopupType.RaidIslandPack] = new(IAPButtonType.RaidIslandPack, ItemTapSource.RaidIslandOffer),
    };

    public static readonly IslandPack IcePack =
        new(OfferPopupType.IceIslandPack, "Ice", WorldMap.IceMerchant, MerchantArt.Ice, MerchantArt.IcePortrait, MerchantArt.IceWagon,
        IceCollectorManager.Kind.Portrait, "Ice collector", Icons.IceBlock);

    public static readonly IslandPack FirePack =
        new(OfferPopupType.FireIslandPack, "Fire", WorldMap.FireMerchant, MerchantArt.Fire, MerchantArt.FirePortrait, MerchantArt.FireWagon,
        FireCollectorManager.Kind.Portrait, "Fire collector", Icons.BossPiece);

    public static readonly IslandPack RaidPack =
        new(OfferPopupType.RaidIslandPack, "Raid", WorldMap.RaidMerchant, MerchantArt.Raid, MerchantArt.RaidPortrait, MerchantArt.RaidWagon, Icons.Exp, "Double raid Exp");

    /// <summary>Which of several running offers gets the HUD's one button: the first.</summary>
    public static readonly IReadOnlyList<OfferPopupType> OrderWhileAwake =
    [
        OfferPopupType.IceIslandPack, OfferPopupType.FireIslandPack, OfferPopupType.StarterPack, OfferPopupType.StarterPack2,
        OfferPopupType.SkipItOffer, OfferPopupType.RaidIslandPack, OfferPopupType.Energy, OfferPopupType.EnergyBundle,
    ];

    public static readonly IReadOnlyList<OfferPopupType> OrderWhileAsleep =
        [.. OrderWhileAwake.OrderByDescending(type => type is OfferPopupType.Energy or OfferPopupType.EnergyBundle)];

    public static OfferKind Of(OfferPopupType type) => Kinds[(int)type];
}
