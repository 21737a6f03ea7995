namespace Stonemile.Game.Items;

/// <summary>The summed bonuses of the equipped gear, in percentage points.</summary>
public sealed class GearPowerData
{
    public float playerPushPower, goldDoubleDrop, workerBuyDiscount, pushWorkerPower, pullerWorkerPower;
    public float playerBossDamage, prestigeBonus, workerUpgradeDiscount, bossPieceDoubleDrop;
    public float playerDestroyRockPower, ropeWorkerPower, cannonWorkerPower, icePieceDoubleDrop, iceWorkersPower;
    public float allWorkersPower, welcomeBackBonus, prestigeBuyDiscount, startGold;
    public float playerMoveSpeed, fishWorkerMoveSpeed, woodWorkerMoveSpeed, goldCollectorMoveSpeed;

    /// <summary>The bonus that a piece of any rarity gives at a slot level.</summary>
    public static float BaseBonus(GearType gearType, int level) => gearType <= GearType.Sword ? 2 * level + 10 : 0.25f * level + 5;

    /// <summary>Adds a piece's base bonus and its tiers. Tiers above Epic have texts but no effect.</summary>
    public void Add(GearItem item, int level)
    {
        var bonus = BaseBonus(item.gearType, level);
        switch (item.gearType)
        {
            case GearType.Gloves:
                playerPushPower += bonus;
                pushWorkerPower += Tier(1, 25);
                pullerWorkerPower += Tier(1, 25);
                goldDoubleDrop += Tier(2, 5);
                workerBuyDiscount += Tier(3, 10);
                break;
            case GearType.Pickaxe:
                playerDestroyRockPower += bonus;
                ropeWorkerPower += Tier(1, 25);
                cannonWorkerPower += Tier(1, 25);
                icePieceDoubleDrop += Tier(2, 5);
                iceWorkersPower += Tier(3, 50);
                break;
            case GearType.Sword:
                playerBossDamage += bonus;
                prestigeBonus += Tier(1, 10);
                workerUpgradeDiscount += Tier(2, 10);
                bossPieceDoubleDrop += Tier(3, 5);
                break;
            case GearType.Necklace:
                allWorkersPower += bonus + Tier(1, 5) + Tier(2, 10) + Tier(3, 15);
                break;
            case GearType.Ring:
                prestigeBonus += bonus;
                welcomeBackBonus += Tier(1, 20);
                prestigeBuyDiscount += Tier(2, 10);
                startGold += Tier(3, 100);
                break;
            case GearType.Boots:
                playerMoveSpeed += bonus;
                fishWorkerMoveSpeed += Tier(1, 15);
                woodWorkerMoveSpeed += Tier(1, 15);
                allWorkersPower += Tier(2, 10);
                goldCollectorMoveSpeed += Tier(3, 30);
                break;
        }

        float Tier(int tier, float amount) => (int)item.gearRareness >= tier ? amount : 0;
    }
}
