/*
 * Names the prestige upgrades; PrestigeProperty.SaveKeyOf builds save keys from these names, so
 * renaming one loses its saved level.
 */
namespace Stonemile.Game.Progression;

public enum PrestigeType
{
    MaxHireWorker, MaxUpgradeWorker, PlayerPushPower, PlayerGoldCollectRadius, Income, PrestigePointIncome, WoodWorkerMaxHire,
    FishWorkerMaxHire, StoneWorkerMaxHire, StartGold, IceBlockIncome, GoldCollector,
}
