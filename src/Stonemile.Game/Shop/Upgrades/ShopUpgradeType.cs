/*
 * Declaration order matters: ShopUpgradesManager uses the values as array indexes and as range
 * bounds.
 */
namespace Stonemile.Game.Shop;

public enum ShopUpgradeType
{
    PlayerPushPower, CannonPower, BerserkerPower, CrossbowPower, WindPower, PusherPower, RopePower, PullerPower, AllHeroesPower,
    IslandWorkersSpeed, IslandWorkersDoubleDrop, IcePieceDoubleDrop, BossPieceDoubleDrop, PrestigeIncome,
}
