/*
 * Reads the record-shaped remote settings while RemoteValues is constructed and hands them out
 * unchanged for as long as that instance lives. Each field initializer asks the primary
 * constructor's remote for one record, which ends in the parsed record or in the result of the
 * BuiltIn factory. Where a game rule depends on a record's shape, a predicate decides whether the
 * parsed one may be used; a refusal is logged and the factory supplies the value instead. The
 * getters only return these fields, so calling them costs no parsing and no order among them
 * matters.
 */
namespace Stonemile.Game.Frame;

// A record's key is the name of its class. A present record replaces the built-in one whole: nothing is merged.
public sealed partial class RemoteValues
{
    /// <summary>
    /// The key comes from the type that BuiltIn returns, not from the field's name. Renaming the
    /// record class therefore changes the key that is looked up, and a record sent under the old
    /// name would be passed over for the built-in one without a log entry. BuiltIn is passed as a
    /// method and runs only when no record could be read.
    /// </summary>
    readonly WorkerPriceMultiplierConfig workerPriceMultiplierConfig = remote.GetRecordOr(WorkerPriceMultiplierConfig.BuiltIn);
    /// <summary>
    /// The built-in list runs in steps of 35, from 35 to 910. A sent list may have another length,
    /// so its count must be taken from the record.
    /// </summary>
    readonly MapSpawnDistances mapSpawnDistances = remote.GetRecordOr(MapSpawnDistances.BuiltIn);
    readonly FireIslandBossHealthConfig fireIslandBossHealthConfig = remote.GetRecordOr(FireIslandBossHealthConfig.BuiltIn);
    /// <summary>
    /// List lengths decide where the currency changes. In the built-in record the first 15 prices
    /// are gold, the sixteenth is 40 prestigePoints and the thirty-ninth and last is 150
    /// prestigePoints2, so lengthening one list moves the start of those after it.
    /// </summary>
    readonly GearUpgradeCosts gearUpgradeCosts = remote.GetRecordOr(GearUpgradeCosts.BuiltIn);
    readonly PrestigeUpgradesCosts prestigeUpgradesCosts = remote.GetRecordOr(PrestigeUpgradesCosts.BuiltIn);
    readonly PrestigeGoldPerCollectConfig prestigeGoldPerCollectConfig = remote.GetRecordOr(PrestigeGoldPerCollectConfig.BuiltIn);
    /// <summary>
    /// The record judges itself through IsUsable, which keeps the rule beside the data it concerns.
    /// The built-in record is not tested again after a refusal, so it has to satisfy the rule by
    /// itself.
    /// </summary>
    readonly PrestigeTimeWallConfig prestigeTimeWallConfig = remote.GetRecordOr(PrestigeTimeWallConfig.BuiltIn, config => config.IsUsable);
    /// <summary>
    /// One negative reward refuses the whole record, as it would take from the player. An entry
    /// that is null, or whose amount is null, passes: amounts of 5, null and 0 are accepted, while
    /// 5, null and -1 bring back the built-in rewards.
    /// </summary>
    readonly QuestRewardsConfig questRewardsConfig = remote.GetRecordOr(QuestRewardsConfig.BuiltIn,
        rewards => rewards.defaultQuestGoldReward >= 0 && rewards.uniqueQuestRewards.All(reward => reward?.amount is null or >= 0));
    readonly IdleFarmCostConfig idleFarmCostConfig = remote.GetRecordOr(IdleFarmCostConfig.BuiltIn);
    readonly BountyConfig bountyConfig = remote.GetRecordOr(BountyConfig.BuiltIn);
    readonly ShopBountyAndBoosterShowConfig shopBountyAndBoosterShowConfig = remote.GetRecordOr(ShopBountyAndBoosterShowConfig.BuiltIn);
    readonly NotificationBadgeConfig notificationBadgeConfig = remote.GetRecordOr(NotificationBadgeConfig.BuiltIn);
    readonly RewardedOnboardingConfig rewardedOnboardingConfig = remote.GetRecordOr(RewardedOnboardingConfig.BuiltIn);
    readonly IslandLevelUpCosts islandLevelUpCosts = remote.GetRecordOr(IslandLevelUpCosts.BuiltIn);
    readonly StarterPackConfig starterPackConfig = remote.GetRecordOr(StarterPackConfig.BuiltIn);
    readonly StarterPack2Config starterPack2Config = remote.GetRecordOr(StarterPack2Config.BuiltIn);
    /// <summary>
    /// There are six packs, so a shorter list would leave some without an amount. Five entries are
    /// refused and the built-in six used; a seventh entry does no harm to the test.
    /// </summary>
    readonly GemPackGemAmounts gemPackGemAmounts = remote.GetRecordOr(GemPackGemAmounts.BuiltIn, packs => packs.gemAmounts.Count >= 6);
    /// <summary>
    /// Each gold amount needs a cost at the same index, so three amounts with two costs are
    /// refused, while two amounts with three costs pass. The sign test covers surplus costs too. A
    /// cost of 0 is accepted, but one below zero would pay gems out along with the gold.
    /// </summary>
    readonly GoldPackConfig goldPackConfig = remote.GetRecordOr(GoldPackConfig.BuiltIn,
        packs => packs.goldAmounts.Count is >= 1 and <= 3 && packs.gemCosts.Count >= packs.goldAmounts.Count
            && packs.gemCosts.All(cost => cost >= 0));
    /// <summary>
    /// The length matters only while the ladder is active, so an inactive record passes with any
    /// list and can switch the ladder off. An active one with no steps or with six is refused, and
    /// the built-in ladder that replaces it is active with five steps.
    /// </summary>
    readonly DailyFreeGemConfig dailyFreeGemConfig = remote.GetRecordOr(DailyFreeGemConfig.BuiltIn,
        ladder => !ladder.isActive || ladder.gemAmounts.Count is >= 1 and <= 5);
    readonly ShopGearConfig shopGearConfig = remote.GetRecordOr(ShopGearConfig.BuiltIn);
    readonly EnergyBundleConfig energyBundleConfig = remote.GetRecordOr(EnergyBundleConfig.BuiltIn);
    readonly RaidBossTicketConfig raidBossTicketConfig = remote.GetRecordOr(RaidBossTicketConfig.BuiltIn);
    readonly RaidBossTicketBundleConfig raidBossTicketBundleConfig = remote.GetRecordOr(RaidBossTicketBundleConfig.BuiltIn);
    /// <summary>
    /// The two price records have separate keys and fall back separately: sending one leaves the
    /// other at its built-in prices.
    /// </summary>
    readonly KestavinIAPVerifyEventPrices kestavinIAPVerifyEventPrices = remote.GetRecordOr(KestavinIAPVerifyEventPrices.BuiltIn);
    readonly KestavinIAPVerifyEventPrices2 kestavinIAPVerifyEventPrices2 = remote.GetRecordOr(KestavinIAPVerifyEventPrices2.BuiltIn);
    readonly OfferCycleConfig offerCycleConfig = remote.GetRecordOr(OfferCycleConfig.BuiltIn);
    readonly FullScreenOfferConfig fullScreenOfferConfig = remote.GetRecordOr(FullScreenOfferConfig.BuiltIn);
    // A base below zero switches an offer off, as its least size still holds; a least size below zero would take.
    readonly IslandCurrenciesOfferConfig islandCurrenciesOfferConfig = remote.GetRecordOr(IslandCurrenciesOfferConfig.BuiltIn,
        offers => new[] { offers.wood, offers.fish, offers.rock }.All(values => values?.minValue is null or >= 0));
    readonly IceAndBossPieceOfferConfig iceAndBossPieceOfferConfig = remote.GetRecordOr(IceAndBossPieceOfferConfig.BuiltIn);
    readonly IceAndFireIslandPackOfferConfig iceAndFireIslandPackOfferConfig = remote.GetRecordOr(IceAndFireIslandPackOfferConfig.BuiltIn);
    readonly RaidIslandPackConfig raidIslandPackConfig = remote.GetRecordOr(RaidIslandPackConfig.BuiltIn);
    readonly BlackMarketOfferConfig blackMarketOfferConfig = remote.GetRecordOr(BlackMarketOfferConfig.BuiltIn);
    readonly DoubleOfferVillagerConfig doubleOfferVillagerConfig = remote.GetRecordOr(DoubleOfferVillagerConfig.BuiltIn);
    readonly EnergyFullScreenOfferGemCosts energyFullScreenOfferGemCosts = remote.GetRecordOr(EnergyFullScreenOfferGemCosts.BuiltIn);
    readonly OnFloorOfferConfig onFloorOfferConfig = remote.GetRecordOr(OnFloorOfferConfig.BuiltIn);
    readonly SkipItOfferConfig skipItOfferConfig = remote.GetRecordOr(SkipItOfferConfig.BuiltIn);

    /// <summary>
    /// This getter and those below return the stored object itself, not a copy. The records have
    /// public mutable fields and lists, so a caller that changed one would change it for each later
    /// reader; treat them as read-only.
    /// </summary>
    public WorkerPriceMultiplierConfig GetWorkerPriceMultiplierConfig() => workerPriceMultiplierConfig;
    public MapSpawnDistances GetMapSpawnDistances() => mapSpawnDistances;
    public FireIslandBossHealthConfig GetFireIslandBossHealthConfig() => fireIslandBossHealthConfig;
    public GearUpgradeCosts GetGearUpgradeCosts() => gearUpgradeCosts;
    public PrestigeUpgradesCosts GetPrestigeUpgradesCosts() => prestigeUpgradesCosts;
    public PrestigeGoldPerCollectConfig GetPrestigeGoldPerCollectConfig() => prestigeGoldPerCollectConfig;
    public PrestigeTimeWallConfig GetPrestigeTimeWallConfig() => prestigeTimeWallConfig;
    /// <summary>
    /// Entries of uniqueQuestRewards may be null in a sent record, as the check lets them through,
    /// so test an entry before using it.
    /// </summary>
    public QuestRewardsConfig GetQuestRewardsConfig() => questRewardsConfig;
    public IdleFarmCostConfig GetIdleFarmCostConfig() => idleFarmCostConfig;
    public BountyConfig GetBountyConfig() => bountyConfig;
    public ShopBountyAndBoosterShowConfig GetShopBountyAndBoosterShowConfig() => shopBountyAndBoosterShowConfig;
    public NotificationBadgeConfig GetNotificationBadgeConfig() => notificationBadgeConfig;
    public RewardedOnboardingConfig GetRewardedOnboardingConfig() => rewardedOnboardingConfig;
    public IslandLevelUpCosts GetIslandLevelUpCosts() => islandLevelUpCosts;
    public StarterPackConfig GetStarterPackConfig() => starterPackConfig;
    public StarterPack2Config GetStarterPack2Config() => starterPack2Config;
    /// <summary>
    /// The list has at least six entries, so indexes 0 to 5 can be read without a count check.
    /// </summary>
    public GemPackGemAmounts GetGemPackGemAmounts() => gemPackGemAmounts;
    /// <summary>
    /// Any index of goldAmounts is also valid for gemCosts, but not the other way round. Loop over
    /// goldAmounts, which can hold one to three packs.
    /// </summary>
    public GoldPackConfig GetGoldPackConfig() => goldPackConfig;
    /// <summary>
    /// Look at isActive before reading gemAmounts: only an active ladder is sure to have between
    /// one and five steps.
    /// </summary>
    public DailyFreeGemConfig GetDailyFreeGemConfig() => dailyFreeGemConfig;
    public ShopGearConfig GetShopGearConfig() => shopGearConfig;
    public EnergyBundleConfig GetEnergyBundleConfig() => energyBundleConfig;
    public RaidBossTicketConfig GetRaidBossTicketConfig() => raidBossTicketConfig;
    public RaidBossTicketBundleConfig GetRaidBossTicketBundleConfig() => raidBossTicketBundleConfig;
    public KestavinIAPVerifyEventPrices GetKestavinIAPVerifyEventPrices() => kestavinIAPVerifyEventPrices;
    public KestavinIAPVerifyEventPrices2 GetKestavinIAPVerifyEventPrices2() => kestavinIAPVerifyEventPrices2;
    public OfferCycleConfig GetOfferCycleConfig() => offerCycleConfig;
    public FullScreenOfferConfig GetFullScreenOfferConfig() => fullScreenOfferConfig;
    public IslandCurrenciesOfferConfig GetIslandCurrenciesOfferConfig() => islandCurrenciesOfferConfig;
    public IceAndBossPieceOfferConfig GetIceAndBossPieceOfferConfig() => iceAndBossPieceOfferConfig;
    public IceAndFireIslandPackOfferConfig GetIceAndFireIslandPackOfferConfig() => iceAndFireIslandPackOfferConfig;
    public RaidIslandPackConfig GetRaidIslandPackConfig() => raidIslandPackConfig;
    public BlackMarketOfferConfig GetBlackMarketOfferConfig() => blackMarketOfferConfig;
    public DoubleOfferVillagerConfig GetDoubleOfferVillagerConfig() => doubleOfferVillagerConfig;
    public EnergyFullScreenOfferGemCosts GetEnergyFullScreenOfferGemCosts() => energyFullScreenOfferGemCosts;
    public OnFloorOfferConfig GetOnFloorOfferConfig() => onFloorOfferConfig;
    public SkipItOfferConfig GetSkipItOfferConfig() => skipItOfferConfig;
}
