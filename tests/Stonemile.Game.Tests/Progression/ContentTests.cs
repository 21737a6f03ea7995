/*
 * Walks the content tables and fails on an entry that a player could not reach, pay for or read.
 * Quests and curses go through AssertOpen, which works out from an island level and a road
 * distance what is open by then, with Needs and Most supplying the levels and the earlier goals.
 * The other tests compare the tables with each other and with their enums, because several are
 * matched by position. Only the quest test starts a game, for its texts, places and stalls.
 */
namespace Stonemile.Game.Tests;

/// <summary>Sweeps the values that we chose for anything that would block a player for good.</summary>
public class ContentTests
{
    /// <summary>
    /// The furthest that the road can be asked for before the raid opens, and after it.
    /// </summary>
    const int RoadWithoutRaid = 900, RoadEnd = 1200;

    [Fact]
    public void EveryQuestCurseAndGateCanBeMetWithWhatIsOpenBeforeIt()
    {
        using var game = new GameDriver();
        foreach (var chain in new[] { QuestContent.normalQuests, QuestContent.normalQuestsType2 })
        {
            Assert.Equal(QuestContent.normalQuests.Count, chain.Count);
            Assert.True(chain.Count >= 44);
            for (var i = 0; i < chain.Count; i++)
            {
                var before = chain.Take(i).ToList();
                // A quest may count only on what the quests before it made the player reach. The
                // first one is therefore checked at level 0 and 0 m.
                AssertOpen(chain[i], Most(before, QuestType.IslandLevelUp), Most(before, QuestType.MainRockDistance), hasRaid: false);
                Assert.NotEqual("", game.Get<QuestProgress>().GetQuestExplanation(chain[i]));
                // A quest without a place name passes; one with a name must find its place in the
                // scene.
                Assert.True(chain[i].PlaceName is not { } name || game.Scene.FindAll<Place>().Any(place => place.Name == name));
            }
        }

        var main = QuestContent.mainQuests;
        Assert.Equal(2 * QuestContent.KeysPerSet, main.Count);
        // The required levels may repeat but must not fall from one quest to the next.
        Assert.Equal(main.Select(quest => quest.islandLevelRequire).Order(), main.Select(quest => quest.islandLevelRequire));
        for (var i = 0; i < main.Count; i++)
            AssertOpen(main[i], main[i].islandLevelRequire, RoadWithoutRaid, hasRaid: i >= QuestContent.KeysPerSet);

        foreach (var curse in CurseContent.Curses)
        {
            // Level 0 means that a curse may not lean on a stall or a station that island levels
            // unlock.
            AssertOpen(curse.questProperty, level: 0, curse.curseMeter, hasRaid: curse.curseMeter > RoadWithoutRaid);
            Assert.False(curse.questProperty.questType
                is QuestType.KillRaidBoss or QuestType.HireWorkers or QuestType.MergeWorkers or QuestType.UpgradeWorkers);
        }

        Assert.All(MeterUnlockContent.All, unlock => Assert.InRange(unlock.meterNeed, 1, RoadWithoutRaid));
        // AssertOpen takes the first stalls of StallOrder as the open ones, which holds only while
        // the game lists its stalls in the same order.
        Assert.Equal(IslandLevelContent.StallOrder, game.Get<BlackMarketManager>().blackMarkets.Select(stall => stall.blackMarketType));
    }

    [Fact]
    public void EveryWorkerKindHasARowWhosePadCanOpenAndWhoseUpgradesRead()
    {
        Assert.Equal(WorkerTypes.All, WorkerContent.All.Select(kind => kind.workerType));
        Assert.All(WorkerContent.All, kind =>
        {
            Assert.InRange(kind.icebergIndexNeed, 0, IcebergContent.icebergRewardProperties.Count - 1);
            // The pusher may not wait for any distance.
            Assert.InRange(kind.meterCondition, 0, kind.workerType == WorkerType.Pusher ? 0 : RoadWithoutRaid);
            Assert.InRange(kind.evolvePointsNeed, 1, 93);
            Assert.Equal(5, kind.evolveWorkerBuyPrices.Count);
            // Values are tried at both ends, 0 and 24, so that a formula that divides by zero or
            // overflows shows up.
            Assert.All(new[] { kind.Upgrade1, kind.Upgrade2 }, upgrade => Assert.True(upgrade is { Header.Length: > 0, Lead.Length: > 0 }
                && float.IsFinite(upgrade.Value(0)) && float.IsFinite(upgrade.Value(24)), $"{kind.workerType}: {upgrade}"));
        });
    }

    [Fact]
    public void RewardsUpgradesAndOddsAreComplete()
    {
        var needs = IslandLevelContent.Rewards.Select(reward => reward.levelNeed).Prepend(0).ToList();
        // Each gap from one reward to the next is 1 to 3 levels, counted from level 0. A gap of 0
        // would be two rewards on one level, and a negative one a row out of order.
        Assert.All(needs.Zip(needs.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1, 3));
        Assert.Equal([20, 40], Needs(IslandLevelRewardType.IslandWorkerManager));
        Assert.Equal((12, 4), (Needs(IslandLevelRewardType.BlackMarket).Count, Needs(IslandLevelRewardType.IdleFarm).Count));
        // The giver must arrive no later than the level that the first main quest requires.
        Assert.InRange(Assert.Single(Needs(IslandLevelRewardType.MainQuestGiver)), 1, QuestContent.mainQuests[0].islandLevelRequire);
        Assert.Contains(IslandLevelContent.Rewards, reward =>
            reward is { levelNeed: IslandLevelContent.IslandPackGuideLevel, cameraShowPoint: not null });

        Assert.Equal(Enum.GetValues<PrestigeType>(), PrestigeContent.Upgrades.Select(upgrade => upgrade.prestigeType));
        // Zip pairs upgrades and prices by position alone, so both lists have to keep the same
        // order.
        foreach (var (upgrade, prices) in PrestigeContent.Upgrades.Zip(PrestigeUpgradesCosts.BuiltIn().upgradeCostDatas))
        {
            var values = upgrade.prestigeValues.Prepend(upgrade.BuiltIn).ToList();
            // Sorting and dropping repeats changes nothing only if each step beats the one before.
            // Values of 1, 2, 2 would come back as 1, 2 and fail.
            Assert.Equal(values.Order().Distinct(), values);
            Assert.Equal((prices.costs.Count, prices.costs.Count), (upgrade.prestigeValues.Count, upgrade.islandLevelNeeds.Count));
            // The first step of the types up to MaxUpgradeWorker must be open from island level 0.
            Assert.InRange(upgrade.islandLevelNeeds[0], 0, upgrade.prestigeType <= PrestigeType.MaxUpgradeWorker ? 0 : 99);
        }

        // The loop includes Count, as there is one more level than there are limits between
        // levels.
        for (var level = 0; level <= BountyContent.LevelLimits.Count; level++)
        {
            var thresholds = BountyContent.Odds.Select(odds => odds.probabilities[level]).ToList();
            // A draw takes the rarest tier that it is below, so a rarer tier with a higher
            // threshold than a commoner one would leave that one nothing.
            Assert.Equal(thresholds.OrderDescending(), thresholds);
        }
    }

    /// <summary>
    /// Gives one entry per reward, so counting those up to a level tells how many of that kind are
    /// open there.
    /// </summary>
    static List<int> Needs(IslandLevelRewardType type) =>
        [.. IslandLevelContent.Rewards.Where(reward => reward.islandLevelRewardType == type).Select(reward => reward.levelNeed)];

    /// <summary>
    /// The appended 0 keeps Max from throwing when no earlier quest is of this type.
    /// </summary>
    static int Most(List<QuestProperty> quests, QuestType type) =>
        (int)quests.Where(quest => quest.questType == type).Select(quest => quest.Need).Append(0).Max();

    /// <summary>The caps are those before any prestige upgrade.</summary>
    static void AssertOpen(QuestProperty quest, int level, int meters, bool hasRaid)
    {
        var (hasIce, hasFire) = (meters >= MeterUnlockContent.IceBridge.meterNeed, meters >= MeterUnlockContent.MainTeleporter.meterNeed);
        var stalls = IslandLevelContent.StallOrder.Take(Needs(IslandLevelRewardType.BlackMarket).Count(need => need <= level)).ToList();
        // One station is there from the start. With managers at levels 20 and 40, level 25 gives 1
        // + 1 = 2.
        var stations = 1 + Needs(IslandLevelRewardType.IslandWorkerManager).Count(need => need <= level);
        // Limits grow with what is open: two stalls allow 2 × 20 = 40 upgrades in total. A quest
        // type without a row of its own counts as raid content, so a new type fails before the
        // raid until it is given a rule here.
        var isOpen = quest.questType switch
        {
            QuestType.CurrencyCollect =>
                quest.currencyNeedType == CurrencyType.Gold || (quest.currencyNeedType == CurrencyType.IceBlock && hasIce),
            QuestType.IslandLevelUp => quest.Need < IslandLevelContent.TopLevel,
            QuestType.BlackMarketLevelUp or QuestType.UpgradeBlackMarket => stalls.Contains(quest.blackMarketType) && quest.Need <= 20,
            QuestType.TotalBlackMarketUpgrades => quest.Need <= 20 * stalls.Count,
            QuestType.MainRockDistance => quest.Need <= (hasRaid ? RoadEnd : RoadWithoutRaid),
            QuestType.HeroLevelUp => quest.minionTypeToLevel switch
            {
                MinionType.Cannon => meters >= MeterUnlockContent.CannonHero.meterNeed,
                MinionType.Water => hasIce,
                MinionType.Fire => hasFire,
                _ => hasRaid,
            },
            QuestType.HireWorkers => quest.Need <= 10,
            QuestType.MergeWorkers => quest.Need <= 8,
            QuestType.UpgradeWorkers => quest.Need <= 20,
            QuestType.HireTotalOfWorkers => quest.Need <= 7 * 10,
            QuestType.UpgradeTotalOfWorkers => quest.Need <= 7 * 20,
            QuestType.HireIslandWorkers => (int)quest.islandWorkerTypeToHire < stations && quest.Need == 1,
            QuestType.TotalIceWorkers => hasIce && quest.Need <= 10,
            QuestType.IcebergIndex => hasIce && quest.Need < IcebergContent.icebergRewardProperties.Count,
            QuestType.TotalFireWorkers => hasFire && quest.Need <= 10,
            QuestType.GearLevelUp or QuestType.GearPower => meters >= PrestigeContent.FirstMapMeters && quest.Need <= 60,
            QuestType.KillRaidBoss => hasRaid && quest.Need is 1 or 2,
            _ => hasRaid,
        };
        Assert.True(isOpen, $"Not open at island level {level} and {meters} m: {quest}");
    }
}
