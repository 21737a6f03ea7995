namespace Stonemile.Game.Items;

/// <summary>What the equipped gear gives: a score, which is always current, and bonuses, which count once they are pushed.</summary>
public sealed class GearManager : Component
{
    public const int maxGearLevel = 60;

    [Peer] GearData gearData = null!;

    /// <summary>The score as it was last computed.</summary>
    public int gearScoreForNotifCheck { get; private set; }

    public static int GetGearPower(GearRareness gearRareness, int itemLvl) => (20 << (int)gearRareness) + 2 * itemLvl;

    public int GetAllGearsPower()
    {
        gearScoreForNotifCheck = 0;
        foreach (var item in gearData.playerUsingGearItems)
            gearScoreForNotifCheck += GetGearPower(item.gearRareness, gearData.GetItemLevel(item.gearType));
        return gearScoreForNotifCheck;
    }

    /// <summary>At start-up, and whenever the gear panel closes.</summary>
    public void SetGearPowerData()
    {
        var power = new GearPowerData();
        foreach (var item in gearData.playerUsingGearItems)
            power.Add(item, gearData.GetItemLevel(item.gearType));
        SetGearPowerToReferences(power);
    }

    void SetGearPowerToReferences(GearPowerData power)
    {
        Scene.Find<PlayerMovement>().gearMoveSpeedBonus = power.playerMoveSpeed;
        Scene.Find<RockMoveManager>().gearPlayerPushPower = power.playerPushPower;
        Scene.Find<RockMoveManager>().gearAllWorkersPower = power.allWorkersPower;
        Scene.Find<GoldSpawnManager>().gearGoldDoubleDropChance = power.goldDoubleDrop;
        Scene.Find<RockDestroyManager>().gearPlayerRockHitDamage = power.playerDestroyRockPower;
        Scene.Find<RockDestroyManager>().gearRockPieceDoubleDropChance = power.icePieceDoubleDrop;
        Scene.Find<RockDestroyManager>().gearIceWorkersPower = power.iceWorkersPower;
        Scene.Find<BossManager>().gearPlayerBossDamage = power.playerBossDamage;
        Scene.Find<BossManager>().gearBossPieceDoubleDropChance = power.bossPieceDoubleDrop;

        Scene.Find<UpgradePriceManager>().gearWorkerBuyDiscount = power.workerBuyDiscount;
        Scene.Find<UpgradePriceManager>().gearWorkerUpgradeDiscount = power.workerUpgradeDiscount;
        Scene.Find<PusherWorkerManager>().gearPushWorkerPower = power.pushWorkerPower;
        Scene.Find<StickPushManager>().gearPullerWorkerPower = power.pullerWorkerPower;
        Scene.Find<RopeWorkerManager>().gearRopeWorkerPower = power.ropeWorkerPower;
        Scene.Find<CannonArea>().gearCannonWorkerPower = power.cannonWorkerPower;
        Scene.Find<FishWorkerManager>().gearFishWorkerMoveSpeed = power.fishWorkerMoveSpeed;
        Scene.Find<WoodWorkerManager>().gearWoodWorkerMoveSpeed = power.woodWorkerMoveSpeed;
        Scene.Find<GoldCollectorManager>().gearGoldCollectorMoveSpeed = power.goldCollectorMoveSpeed;

        Scene.Find<PrestigeManager>().gearPrestigeEarnMultiplier = power.prestigeBonus;
        Scene.Find<PrestigeManager>().SetPrestigePropertiesGearDiscounts(power.prestigeBuyDiscount);
        Scene.Find<WelcomeBackBonus>().gearWelcomeBackBonus = power.welcomeBackBonus;
        Scene.Find<EconomyManager>().gearStartGold = power.startGold;
    }
}
