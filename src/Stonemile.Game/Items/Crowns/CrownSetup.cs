/*
 * Builds the crown screen and joins its parts: the views go onto the scene's root, the managers
 * are added as components, and each button's click is led to the manager that answers it.
 * CrownManager, RuneUIManager and RuneInspectPanel share one CrownView, so a change to its widgets
 * can touch all three.
 */
namespace Stonemile.Game.Items;

static class CrownSetup
{
    public static void Add(Scene scene)
    {
        var (view, reveal, oddsView) = (new CrownView(), new RuneRevealView(), new RuneProbabilityUIManager());
        scene.Root.With(view.crownCanvas, reveal.newRuneCraftCanvas, oddsView.probabilityPanel);
        scene.Find<Hud>().BottomRight.Add(view.crownsButton);
        scene.Add(new RunesData());
        scene.Add(new RuneStats());

        var crowns = scene.Add(new CrownManager(view));
        view.anvilUpgradeButton.Clicked += crowns.UpgradeAnvilButtonClick;
        foreach (var (index, tab) in view.tabs.Index())
            tab.Clicked += () => crowns.CrownTabClick(index);

        var runes = scene.Add(new RuneUIManager(view, reveal));
        view.crownsButton.Clicked += runes.CrownButtonClick;
        view.panel.CloseButton.Clicked += runes.CloseCrownButtonClick;
        view.buyRuneButton.Clicked += runes.AddRuneButtonClick;
        // One event for the whole bag, raised by each cell the view makes, so cells need no wiring
        // here.
        view.RuneClicked += runes.OnRuneClickActions;
        reveal.newRuneCraftClaimButton.Clicked += runes.NewRuneClaimButtonClick;
        foreach (var slot in view.runeSlots)
            slot.Clicked += () => runes.OnCrownRuneClickActions(slot);

        var inspect = scene.Add(new RuneInspectPanel(view));
        view.equipRuneButton.Clicked += inspect.EquipRuneButtonClick;
        view.unequipRuneButton.Clicked += inspect.UnequipRuneButtonClick;
        view.destroyRuneButton.Clicked += inspect.DestroyRuneButtonClick;
        view.closeInspectButton.Clicked += inspect.CloseRuneInspectPanel;

        // The level is read at the click, so the odds shown follow later upgrades.
        view.oddsButton.Clicked += () => oddsView.OpenProbabilityPanel(scene.Find<CrownManager>().anvilLevel);
    }
}
