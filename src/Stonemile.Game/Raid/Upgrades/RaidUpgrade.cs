/*
 * Defines the ten upgrades of each of the five soldier kinds: RaidUpgID gives each a number, and
 * RaidUpgrade.Table holds its texts and values at that position. RaidWorkerUpgradeProperties looks
 * a row up by the RaidWorkerType value and then the index, so the order of the kinds, the
 * constants and the rows must change together. The same index picks the upgrade's level in a
 * soldier record, so moving a row would also hand its bought levels to another upgrade. The length
 * of Values sets the highest upgrade level, and so how many purchases are on offer.
 */
namespace Stonemile.Game.Raid;

/// <summary>The upgrade indices. An index is also the level from which its upgrade, and any skill that it gates, is there.</summary>
public static class RaidUpgID
{
    /// <summary>
    /// The numbers repeat from kind to kind and mean something only together with a RaidWorkerType.
    /// SWORD_CRIT_DAMAGE is worth 0 below stored level 4, then 10 with nothing bought; its four
    /// values allow three purchases, up to 100.
    /// </summary>
    public const int SWORD_DAMAGE = 0, SWORD_ATTACK_SPEED = 1, SWORD_SWORD_CALL = 2, SWORD_CRIT_CHANCE = 3, SWORD_CRIT_DAMAGE = 4;
    /// <summary>
    /// SWORD_HEAVY_BLADE has two values and so one purchase, from 100 to 500. Once that is bought,
    /// the lookup of the next value stops at the last one, and the description reads from 500 to
    /// 500.
    /// </summary>
    public const int SWORD_BIG_HIT = 5, SWORD_SWORD_SPIN = 6, SWORD_FLAME_BLADE = 7, SWORD_SKILL_COOLDOWN = 8, SWORD_HEAVY_BLADE = 9;

    /// <summary>
    /// Damage and attack speed are 0 and 1 for all five kinds, but from 2 on the kinds part: index
    /// 3 is double shot here and crit chance for the sword. ARCHER_CRIT_COUNT holds a number of
    /// shots (2, 4, 6), not a chance.
    /// </summary>
    public const int ARCHER_DAMAGE = 0, ARCHER_ATTACK_SPEED = 1, ARCHER_POWER_ARROW = 2, ARCHER_DOUBLE_SHOT_CHANCE = 3,
        ARCHER_CRIT_COUNT = 4;
    /// <summary>
    /// ARCHER_CRIT_DAMAGE sits at 5, one later than the sword's, so a shared crit routine cannot
    /// use one index for both. Its values are shown as multipliers, from 10x to 100x.
    /// </summary>
    public const int ARCHER_CRIT_DAMAGE = 5, ARCHER_FIRE_ARROW = 6, ARCHER_ELECTRIC_ARROW = 7, ARCHER_SKILL_COOLDOWN = 8,
        ARCHER_ARROW_RAIN = 9;

    /// <summary>
    /// SHOOTER_4TH_SHOT is the row headed Focused Shot and SHOOTER_CRIT_CHANCE the one headed Lucky
    /// Headshot, so match rows to constants by position, not by header.
    /// </summary>
    public const int SHOOTER_DAMAGE = 0, SHOOTER_ATTACK_SPEED = 1, SHOOTER_4TH_SHOT = 2, SHOOTER_BIG_SHOT = 3, SHOOTER_CRIT_CHANCE = 4;
    /// <summary>
    /// SHOOTER_CRIT_DAMAGE is described as plain damage (30, 60, 100), without the x of the sword
    /// and archer rows. SHOOTER_MULTI_BULLET starts at 2 bullets, but GetCurrentUpgradeValue gives
    /// 0 below level 6, not 1, so code that uses it as a count must handle 0.
    /// </summary>
    public const int SHOOTER_CRIT_DAMAGE = 5, SHOOTER_MULTI_BULLET = 6, SHOOTER_BULLET_SHOWER = 7, SHOOTER_SKILL_COOLDOWN = 8,
        SHOOTER_FLAMING_BULLETS = 9;

    /// <summary>
    /// The ice wizard has no crit rows. Its skills start in the thousands (ICE_ICE_SHOT at 3000)
    /// while its basic damage starts at 30, so the two are not on one scale.
    /// </summary>
    public const int ICE_DAMAGE = 0, ICE_ATTACK_SPEED = 1, ICE_ICE_SHOT = 2, ICE_SUMMON_TROOP = 3, ICE_CRYSTAL_TRAP = 4;
    /// <summary>
    /// Percentages are stored as whole numbers: ICE_BUFF at 25 means 25%, so a caller must divide
    /// by 100 to get a factor. ICE_MULTIPLE_HIT is damage per hit, which is why its 900 is far
    /// below the 9000 of ICE_WATER_BOLT.
    /// </summary>
    public const int ICE_WATER_BOLT = 5, ICE_MULTIPLE_HIT = 6, ICE_BUFF = 7, ICE_SKILL_COOLDOWN = 8, ICE_DOUBLE_CAST = 9;

    /// <summary>
    /// FIRE_BOSS_INFERNO is also per hit (450, then 900), unlike FIRE_FIRE_SHOT and FIRE_FIREBALL,
    /// whose texts give a single damage figure.
    /// </summary>
    public const int FIRE_DAMAGE = 0, FIRE_ATTACK_SPEED = 1, FIRE_FIRE_SHOT = 2, FIRE_BOSS_INFERNO = 3, FIRE_FIREBALL = 4;
    /// <summary>
    /// Skill cooldown is 7 here but 8 for the other four kinds, and double cast is 8 where the ice
    /// wizard has 9. Code that treats the kinds alike must therefore choose the index by kind.
    /// </summary>
    public const int FIRE_BUFF = 5, FIRE_MULTI_ATTACK = 6, FIRE_SKILL_COOLDOWN = 7, FIRE_DOUBLE_CAST = 8, FIRE_GREEN_FLAMES = 9;
}

/// <param name="Description">Takes the present value and the next.</param>
/// <param name="Values">By upgrade level; the last holds for every higher one.</param>
public sealed record RaidUpgrade(string Header, string Description, params float[] Values)
{
    /// <summary>By kind, then by <see cref="RaidUpgID"/>.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<RaidUpgrade>> Table =
    [
        [
            new("Damage", "Increases your attack damage from {0} to {1}.", 10, 20, 30, 40, 50),
            new("Attack Speed", "Allows you to attack faster. Attack Speed from {0}% to {1}%.", 5, 10, 20, 30, 40),
            new("Summon Sword", "Summons a massive sword onto the target. Damage from {0} to {1}.", 220, 330, 440),
            new("Crit Chance", "Improves your chance to land a critical hit. Crit Chance from {0}% to {1}%.", 5, 10, 20, 35, 50),
            new("Crit Damage", "Increases the power of critical hits. Crit Damage from {0}x to {1}x.", 10, 35, 65, 100),
            new("Heavy Strike", "Every third attack becomes a heavy strike. Damage from {0} to {1}.", 100, 200, 400),
            new("Spinning Slash", "Spins to attack 10 times in total. Damage per hit from {0} to {1}.", 120, 180, 240),
            new("Flame Blade", "Ignites your sword, adding fire damage to each hit. Bonus damage from {0} to {1}.", 50, 200),
            new("Skill Cooldown", "Reduces skill cooldowns. Reduction from {0}% to {1}%.", 5, 10, 25, 50),
            new("Heavy Blade", "Enlarges your sword for stronger hits. Bonus damage from {0} to {1}.", 100, 500),
        ],
        [
            new("Damage", "Increases the base damage of your arrows. Damage from {0} to {1}.", 35, 65, 100, 135, 170),
            new("Attack Speed", "Allows you to shoot arrows faster. Attack Speed from {0}% to {1}%.", 5, 10, 20, 30, 40),
            new("Power Arrow", "Fires a large, powerful arrow. Damage from {0} to {1}.", 330, 415, 500),
            new("Double Shot Chance", "Increases the chance to shoot two arrows at once. Chance from {0}% to {1}%.", 5, 10, 15, 20, 25),
            new("Critical Volley", "Makes your next few shots guaranteed critical hits. Number of crit shots from {0} to {1}.", 2, 4, 6),
            new("Crit Damage", "Increases the damage multiplier for critical hits. Crit Damage from {0}x to {1}x.", 10, 30, 70, 100),
            new("Fire Arrow", "Shoots an additional flaming arrow. Damage from {0} to {1}.", 220, 440),
            new("Electric Arrow", "Shoots an additional electric arrow. Damage from {0} to {1}.", 360, 480),
            new("Skill Cooldown", "Reduces skill cooldowns. Reduction from {0}% to {1}%.", 5, 10, 25, 50),
            new("Arrow Rain", "Unleashes a rain of arrows on the target. Damage per hit from {0} to {1}.", 480, 640),
        ],
        [
            new("Damage", "Increases your base bullet damage. Damage from {0} to {1}.", 8, 16, 24, 32, 40),
            new("Attack Speed", "Increases your firing rate. Attack Speed from {0}% to {1}%.", 5, 10, 20, 30, 40),
            new("Focused Shot", "Every 4th shot becomes a focused shot with increased power. Damage from {0} to {1}.", 100, 200, 400),
            new("Power Shot", "Fires a larger bullet that hits harder. Damage from {0} to {1}.", 500, 700, 1000),
            new("Lucky Headshot", "Increases the chance to land a headshot. Chance from {0}% to {1}%.", 5, 10, 25, 50),
            new("Headshot Damage", "Boosts the damage dealt by headshots. Damage from {0} to {1}.", 30, 60, 100),
            new("Rapid Fire", "Fires additional bullets with each attack. Bullets per shot from {0} to {1}.", 2, 3),
            new("Bullet Shower", "Unleashes a storm of bullets on your enemies. Damage per hit from {0} to {1}.", 240, 480),
            new("Skill Cooldown", "Reduces skill cooldowns. Reduction from {0}% to {1}%.", 5, 10, 25, 50),
            new("Burning Bullets", "Bullets become flaming, increasing their total damage. Damage from {0} to {1}.", 100, 400),
        ],
        [
            new("Damage", "Increases the damage of your attacks. Damage from {0} to {1}.", 30, 60, 90, 120, 150),
            new("Attack Speed", "Attack Speed from {0}% to {1}%.", 5, 10, 20, 30, 40),
            new("Ice Shot", "Fires a shard of ice at the target. Damage from {0} to {1}.", 3000, 5000, 7000),
            new("Summon Ice Troop", "Summons an ice warrior to attack the enemy. Damage from {0} to {1}.", 5000, 7000, 9000),
            new("Crystal Trap", "Creates an ice crystal under the target. Damage from {0} to {1}.", 7000, 9000, 11000),
            new("Water Bolt", "Launches a bolt of water at the enemy. Damage from {0} to {1}.", 9000, 11000, 13000),
            new("Ice Blast", "Continuously blasts the enemy with ice. Damage per hit from {0} to {1}.", 900, 1400),
            new("Frost Buff", "Increases attack speed of all soldiers for 5 seconds. Buff from {0}% to {1}%.", 5, 10, 25),
            new("Skill Cooldown", "Reduces skill cooldowns. Reduction from {0}% to {1}%.", 5, 10, 25, 50),
            new("Double Cast Chance", "Grants a chance to cast skills twice. Chance from {0}% to {1}%.", 5, 30),
        ],
        [
            new("Damage", "Increases the damage of your attacks. Damage from {0} to {1}.", 30, 60, 90, 120, 150),
            new("Attack Speed", "Attack Speed from {0}% to {1}%.", 5, 10, 20, 30, 40),
            new("Fire Shot", "Shoots a chunk of fire at the target. Damage from {0} to {1}.", 3000, 5000, 7000),
            new("Boss Inferno", "Creates a blazing inferno beneath the boss. Damage per hit from {0} to {1}.", 450, 900),
            new("Fireball", "Launches a powerful fireball at the enemy. Damage from {0} to {1}.", 9000, 11000, 13000),
            new("Flame Empower", "Increases all soldiers' damage for 5 seconds. Buff from {0}% to {1}%.", 10, 50),
            new("Multiple Attack", "Normal attacks now fire in multiple bursts. Attack count from {0} to {1}.", 1, 2),
            new("Skill Cooldown", "Reduces skill cooldowns. Reduction from {0}% to {1}%.", 5, 10, 25, 50),
            new("Double Cast Chance", "Grants a chance to cast skills twice. Chance from {0}% to {1}%.", 5, 30),
            new("Green Flames", "Flames turn green, boosting all damage. Bonus damage from {0}% to {1}%.", 50, 200),
        ],
    ];
}
