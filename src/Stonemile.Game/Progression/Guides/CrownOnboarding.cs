/*
 * Walks the player through forging, inspecting and equipping a rune by calling the same UI methods
 * that the steps point at. Each action stands after its step's yield, so it runs only when the
 * next step is asked for. The flag isRuneClaimed, set by the rune UI's event, holds the script
 * until the new rune is in the bag.
 */
namespace Stonemile.Game.Progression;

/// <summary>Forges a first rune for the player, and sets it in the crown.</summary>
public sealed class CrownOnboarding() : OnboardingBase("isCrownOnboardingCompleted")
{
    [Peer] RuneUIManager runeUIManager = null!;
    [Peer] RuneInspectPanel runeInspectPanel = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] EconomyManager economyManager = null!;

    bool isRuneClaimed;

    protected override void OnFirstFrame() => runeUIManager.onRuneClaimed += () => isRuneClaimed = true;

    protected override IEnumerable<GuideStep> Script()
    {
        crownManager.crownsButton.Show();
        yield return new("You have earned a crown! Runes set in it make everything you do stronger.", crownManager.crownsButton.Name);
        economyManager.ModifyCurrencyValue(CurrencyType.RuneCore, RuneUIManager.CraftCost);
        runeUIManager.CrownButtonClick();

        yield return new("Runes are forged from rune cores. Here are enough for your first.", "crown.forge");
        // An earlier claim may have set the flag, so it is cleared just before the forging that
        // the next step waits for.
        isRuneClaimed = false;
        runeUIManager.AddRuneButtonClick();
        yield return new("") { Until = () => isRuneClaimed && runeUIManager.GetActiveRunUIHolderForOnboarding() is not null };

        // The wait above ended only once this holder was there, which is why it is taken as not
        // null.
        var cell = runeUIManager.GetActiveRunUIHolderForOnboarding()!;
        yield return new("There it is, in your bag. Let's have a closer look.", cell.Name);
        runeUIManager.OnRuneClickActions(cell);

        yield return new("Equip it! Every rune adds to the crown's power, and the last roads need a lot of that.", "rune.equip");
    }

    protected override void FinalAction() => runeInspectPanel.EquipRuneButtonClick();
}
