namespace Stonemile.Game.Items;

/// <summary>What the equipped gear gives: a score, which is always current, and bonuses, which count once they are recomputed.</summary>
public sealed class GearManager : Component, IBonusSource
{
    public const int maxGearLevel = 60;

    [Peer] GearData gearData = null!;

    GearPowerData power = new();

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

    /// <summary>At start-up, and whenever the gear panel closes. Until then the gear's bonuses stand as they were.</summary>
    public void SetGearPowerData()
    {
        var power = new GearPowerData();
        foreach (var item in gearData.playerUsingGearItems)
            power.Add(item, gearData.GetItemLevel(item.gearType));
        this.power = power;
    }

    void IBonusSource.Give(Bonuses bonuses)
    {
        foreach (var target in GearPowerData.Targets)
            bonuses.Give(BonusSource.Gear, target, () => power[target]);
    }
}
