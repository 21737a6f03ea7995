/*
 * Fills the shared odds panel with the chances of runes, taken from the anvil's table of
 * probabilities.
 */
namespace Stonemile.Game.Items;

public sealed class RuneProbabilityUIManager() : OddsView("runeOdds", "Rune Odds")
{
    /// <summary>
    /// Levels count from zero and each cost buys one step, so five costs would make level 5 the
    /// last page, shown as "Level 6".
    /// </summary>
    protected override int TopLevel => CrownContent.anvilUpgradeCosts.Count;

    protected override float GetProbability(int level, GearRareness tier) => RunesIdentity.GetProbabilityByTier(level, tier);
}
