/*
 * Numbers the offers; OfferContent.Kinds is indexed by these values, so order matters.
 */
namespace Stonemile.Game.Shop;

public enum OfferPopupType { StarterPack, Energy, IceIslandPack, FireIslandPack, StarterPack2, EnergyBundle, SkipItOffer, RaidIslandPack }
