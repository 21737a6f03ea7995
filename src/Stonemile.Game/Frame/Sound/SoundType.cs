/*
 * Names the effects and holds their clips and tuning. SoundManager looks a type up in Clips, picks
 * one of the clips at random, and takes the number of sources, the repeat gap and the pitch limits
 * from here.
 */
namespace Stonemile.Game.Frame;

/// <summary>
/// A new type needs an entry in Clips as well, or PlaySound returns without a sound.
/// </summary>
public enum SoundType
{
    NormalButtonClick, UpgradeButtonClick, EvolveButtonClick, CurrencySpendOnPanelOpener, PrestigeUpgradeButtonClick, FailButtonClick,
    BoostUse, BountyClaim, ChestShown, GoldCollect, PanelOpen, SandFootStep, IceFootStep, FireIslandFootStep, QuestClaim, IslandLevelUp,
    MapUseButtonClick, WorkerBuyAndUpgrade,
}

static class SoundContent
{
    public const int PoolSize = 6;

    /// <summary>The least seconds between two sounds of one type.</summary>
    public const float SoundFrequency = 0.06f;

    /// <summary>
    /// From 1, steps of 0.05 reach the cap of 1.35 at the seventh quick repeat, random part aside.
    /// That part is at most 0.02 either way, less than a step, so below the cap each repeat still
    /// sounds higher than the last.
    /// </summary>
    public const float MaxPitch = 1.35f, PitchAddition = 0.05f, RandomPitchMultiplier = 0.02f;

    public static readonly IReadOnlyDictionary<SoundType, IReadOnlyList<SoundClip>> Clips = new Dictionary<SoundType,
        IReadOnlyList<SoundClip>>
    {
        [SoundType.NormalButtonClick] = [Sounds.Click],
        [SoundType.UpgradeButtonClick] = [Sounds.Upgrade],
        [SoundType.EvolveButtonClick] = [Sounds.Evolve],
        [SoundType.CurrencySpendOnPanelOpener] = [Sounds.Spend],
        [SoundType.PrestigeUpgradeButtonClick] = [Sounds.Prestige],
        [SoundType.FailButtonClick] = [Sounds.Fail],
        [SoundType.BoostUse] = [Sounds.Boost],
        [SoundType.BountyClaim] = [Sounds.Bounty],
        [SoundType.ChestShown] = [Sounds.Chest],
        [SoundType.GoldCollect] = [Sounds.Coin],
        [SoundType.PanelOpen] = [Sounds.Unlock],
        [SoundType.SandFootStep] = Sounds.SandSteps,
        [SoundType.IceFootStep] = Sounds.IceSteps,
        [SoundType.FireIslandFootStep] = Sounds.AshSteps,
        [SoundType.QuestClaim] = [Sounds.Quest],
        [SoundType.IslandLevelUp] = [Sounds.Fanfare],
        [SoundType.MapUseButtonClick] = [Sounds.Paper],
        [SoundType.WorkerBuyAndUpgrade] = [Sounds.Hire],
    };
}
