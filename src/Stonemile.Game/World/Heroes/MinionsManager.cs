namespace Stonemile.Game.World;

public sealed record HeroUnlockSaveData
{
    public MinionType minionType;
    public bool isUnlocked;
}

/// <summary>A hero's two saved counters. A level-up adds ten to each.</summary>
public sealed class HeroUpgradeLevelProperty(MinionType minionType)
{
    public int upgrade1Level, upgrade2Level;

    public string GetHeroLevelSaveKey(int index) => $"{minionType}Upgrade{index}Level";
}

/// <summary>The roster: which heroes are free, their levels, and what those are worth.</summary>
public sealed class MinionsManager : Component
{
    public const string heroUnlockSaveKey = "HeroUnlockSaveKey";
    public const int CountsPerLevelUp = 10;

    /// <summary>Each of a hero's two counters at the top level, and one level over.</summary>
    const int MostUpgradeCount = 2 * CountsPerLevelUp * (TopLevel + 1);
    const int TopLevel = 100, PercentPerCount = 4;
    const float BaseShotPower = 1.25e-5f, BasePushPower = 2.5e-6f, AttackSpeedPerCount = 0.05f;

    [Peer] IReadOnlyList<MinionBase> minions = null!;
    [Peer] HeroPanel heroPanel = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] EventSender eventSender = null!;

    readonly HeroUpgradeLevelProperty[] heroUpgradeLevelProperties =
        [.. Enum.GetValues<MinionType>().Select(type => new HeroUpgradeLevelProperty(type))];

    readonly HashSet<MinionType> unlocked = [];

    public static List<HeroUnlockSaveData> UnlockList(ICollection<MinionType> free) =>
        [.. Enum.GetValues<MinionType>().Select(type => new HeroUnlockSaveData { minionType = type, isUnlocked = free.Contains(type) })];

    public bool IsHeroUnlocked(MinionType type) => unlocked.Contains(type);

    public HeroUpgradeLevelProperty GetHeroLevels(MinionType type) => heroUpgradeLevelProperties[(int)type];

    public int GetHeroLevel(MinionType type) =>
        Math.Clamp((GetHeroLevels(type).upgrade1Level + GetHeroLevels(type).upgrade2Level) / (2 * CountsPerLevelUp), 0, TopLevel);

    public CurrencyTypeAndCost GetHeroLevelUpCost(MinionType type)
    {
        var prices = HeroContent.Of(type).Prices.currencyTypeAndCosts;
        return prices[Math.Min(GetHeroLevel(type), prices.Count - 1)];
    }

    public bool CanPayLevelUp(MinionType type) => GetHeroLevelUpCost(type) is var (currency, cost) && economyManager.CanPay(currency, cost);

    /// <summary>Legs of the road that one shot of a shooting hero adds.</summary>
    public float GetShotPower(MinionType shooter) =>
        (GetHeroLevels(shooter).upgrade1Level * PercentPerCount + bonuses.Sum(Bonus.HeroShot, 100)) / 100 * BaseShotPower;

    public float GetAttackSpeed(MinionType shooter) => GetHeroLevels(shooter).upgrade2Level * AttackSpeedPerCount + 1;

    /// <summary>Legs a second, added to the player's push even while the hero is locked.</summary>
    public float GetPusherMinionPower()
    {
        var levels = GetHeroLevels(MinionType.Pusher);
        return ((levels.upgrade1Level + levels.upgrade2Level) * PercentPerCount + bonuses.Sum(Bonus.HeroPush, 100)) / 100 * BasePushPower;
    }

    /// <summary>Only saves the flag; <see cref="LoadHeroData"/> then shows the body.</summary>
    public void UnlockHero(MinionType type)
    {
        unlocked.Add(type);
        Saves.Save(heroUnlockSaveKey, UnlockList(unlocked));
    }

    /// <param name="withPosition">Puts every free hero beside the player.</param>
    public void LoadHeroData(bool withPosition)
    {
        foreach (var levels in heroUpgradeLevelProperties)
        {
            levels.upgrade1Level = Saves.Load(levels.GetHeroLevelSaveKey(0), 0, least: 0, most: MostUpgradeCount);
            levels.upgrade2Level = Saves.Load(levels.GetHeroLevelSaveKey(1), 0, least: 0, most: MostUpgradeCount);
        }
        unlocked.UnionWith(Saves.Load(heroUnlockSaveKey, UnlockList([])).Where(entry => entry?.isUnlocked == true)
            .Select(entry => entry.minionType));
        foreach (var minion in minions)
        {
            minion.minionLevel = GetHeroLevel(minion.minionType);
            minion.Node.SetActive(IsHeroUnlocked(minion.minionType));
        }
        heroPanel.heroesButton.SetActive(unlocked.Count > 0);
        if (withPosition)
            GatherHeroes();
    }

    /// <summary>Puts every free hero at his place beside the player.</summary>
    public void GatherHeroes()
    {
        foreach (var minion in minions.Where(minion => minion.Node.ActiveSelf))
            minion.MoveToPlayer();
    }

    /// <summary>At the top level it still charges, and still adds power.</summary>
    public bool TryLevelUp(MinionType type)
    {
        if (!CanPayLevelUp(type))
            return false;

        var ((currency, cost), levels) = (GetHeroLevelUpCost(type), GetHeroLevels(type));
        economyManager.ModifyCurrencyValue(currency, -cost);
        Saves.Save(levels.GetHeroLevelSaveKey(0), levels.upgrade1Level += CountsPerLevelUp);
        Saves.Save(levels.GetHeroLevelSaveKey(1), levels.upgrade2Level += CountsPerLevelUp);
        LoadHeroData(withPosition: false);
        eventSender.SendHeroLevelUp(type, GetHeroLevel(type));
        return true;
    }

    public void StartCanLevelupChecker() => Every(5, CheckCanLevelupAny);

    /// <summary>Looks at as many tabs as there are free heroes, whichever those are.</summary>
    public void CheckCanLevelupAny() =>
        heroPanel.canUpgradeAnyAlert.SetActive(HeroContent.Heroes.Take(unlocked.Count).Any(hero => CanPayLevelUp(hero.minionType)));
}
