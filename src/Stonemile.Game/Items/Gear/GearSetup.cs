/*
 * Builds the gear feature and wires its buttons. The showroom comes first, because its figure is
 * dressed by the visual manager and its turntable goes into the panel's view. The views are then
 * hung on the scene's root and handed to the two components that drive them, and only then can the
 * clicks be bound to those components' methods. The player, the HUD and the landscape must already
 * be in the scene, since they are looked up here.
 */
namespace Stonemile.Game.Items;

static class GearSetup
{
    public static void Add(Scene scene)
    {
        var showroom = new Showroom(scene);
        scene.Add(new GearIdentity());
        scene.Add(new GearData());
        scene.Add(new GearManager());
        scene.Add(new PlayerGearVisualManager(scene.Find<Player>().playerMesh, showroom.figure));
        scene.Provide(new ItemClaimInspectPanel(scene.Root));

        var (view, mergeView) = (new GearPanelView(showroom.turntable), new GearMergeView());
        scene.Root.With(view.gearPanelParent, view.inspect.gearInspectPanel, mergeView.gearMergeCanvas);
        scene.Find<Hud>().BottomRight.Add(view.gearButton);

        var (panel, merger) = (scene.Add(new GearPanelUpdator(view, showroom)), scene.Add(new GearMerger(mergeView)));
        view.gearButton.Clicked += panel.OpenGearPanel;
        view.panel.CloseButton.Clicked += panel.CloseGearPanel;
        view.CellClicked += panel.OnUIHolderClick;
        view.inspect.panel.CloseButton.Clicked += panel.CloseGearInspectPanel;
        view.gearEquipButton.Clicked += panel.EquipItemButtonClick;
        view.gearUpgradeButton.Clicked += panel.UpgradeItemButtonClick;
        view.disabledMergeButton.Clicked += panel.DisabledMergeButtonClick;
        // The merge button sits in the gear panel's view, but its click goes to the merger, which
        // owns the other view.
        view.mergeItemsButton.Clicked += merger.MergeButtonClick;
        mergeView.claimButton.Clicked += merger.ClaimMergedItemButtonClick;
    }
}
