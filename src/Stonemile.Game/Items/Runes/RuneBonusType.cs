/*
 * Lists the kinds of bonus that a rune can carry, whose numbers also serve as indices into the
 * summed stats and as the range of the random draw.
 */
namespace Stonemile.Game.Items;

public enum RuneBonusType
{
    /// <summary>
    /// None must stay first, at zero: it is what an unset second bonus holds, and the draw starts
    /// at 1 to skip it.
    /// </summary>
    None, PlayerMovementSpeed, PlayerPushPower, PusherWorkerPower, CannonWorkerPower, RopeWorkerPower, WindWorkerPower,
    PullerWorkerPower, BerserkerWorkerPower, CrossbowWorkerPower, AllMainIslandWorkersPower, WoodDoubleDropChance,
    FishDoubleDropChance, StoneDoubleDropChance, WoodFishStoneDoubleDropChance, PrestigeIncome, AllRaidSoldiersDamage,
    RaidSoldierExpGain, BossMarkIncome, IceWorkersPower, FireWorkersPower, IcePieceDoubleDrop, BossPieceDoubleDrop, AllIdleIncome,
    AllHeroesPower, WoodWorkerSpeed, FishWorkerSpeed, StoneWorkerSpeed, AllBlackMarketStats,
}
