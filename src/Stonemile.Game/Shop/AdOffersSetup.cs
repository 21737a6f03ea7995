/*
 * Builds the ad offers one after another, each in the same pattern: make the view, place its
 * widgets in the HUD, under the scene root or on the player's node, then add to the scene the
 * components that drive it. The helpers look up the HUD, its shortcuts, the player and the
 * landscape in the scene, so those belong there before Add runs. No state is kept here; the views
 * and managers are joined through constructor arguments and click handlers.
 */
namespace Stonemile.Game.Shop;

/// <summary>What the HUD and the main island offer for an ad: boosts, the offer cycle, floor tokens and the villager.</summary>
static class AdOffersSetup
{
    public static void Add(Scene scene)
    {
        AddBoosts(scene);
        AddOfferCycle(scene);
        AddFloorOffers(scene);
        AddVillager(scene);
    }

    static void AddBoosts(Scene scene)
    {
        var shortcuts = scene.Find<HudShortcuts>();
        var panel = shortcuts.boostCorner.AddFirst(new BoostsPanel());
        var playerSpeedParticle = scene.Find<Player>().Node.Add(OfferArt.SpeedSparks(Palette.Yellow).Named("playerSpeedParticle").Hidden());
        foreach (var ui in panel.boosterRwUIs)
            scene.Add(ui.boostRwButton);
        shortcuts.boostOpenButton.Clicked += scene.Add(new RwBoost(panel, playerSpeedParticle)).BoostersOpenButtonClick;
    }

    static void AddOfferCycle(Scene scene)
    {
        var button = scene.Add(new RwOfferCycleButton());
        var hud = scene.Find<Hud>();
        hud.RightSide.Add(hud.StaysInSight(button.Button));
        // The inner Add is evaluated first, so the ad button's driver is in the scene before the
        // manager that receives it.
        scene.Add(new OfferCycleManager(button, scene.Add(new OfferCycleRwButton(button.Button))));
    }

    static void AddFloorOffers(Scene scene)
    {
        var view = new OnFloorOfferView();
        scene.Root.With(view.onFloorOfferFadeGroup, view.goldToken.Node, view.speedToken.Node);
        scene.Find<Hud>().RightSide.AddFirst(view.onFloorSpeedBonusPanel);
        scene.Find<Player>().Node.Add(view.speedBonusObject);
        scene.Find<Landscape>().Clear(WorldMap.FloorOfferTarget, 3.4f);
        scene.Add(new OnFloorGoldOfferClaimRwButton(view.goldCard.ClaimButton));
        scene.Add(new OnFloorSpeedOfferClaimRwButton(view.speedCard.ClaimButton));

        var manager = scene.Add(new OnFloorOfferManager(view));
        // Both cards reject through the same handler, which is not told which card was closed.
        view.goldCard.CloseButton.Bind(manager.OfferRejectButtonClick);
        view.speedCard.CloseButton.Bind(manager.OfferRejectButtonClick);
    }

    static void AddVillager(Scene scene)
    {
        var view = new VillagerDoubleOfferView();
        scene.Root.With(view.fadeGroup, view.villagerObject.At(WorldMap.DoubleOfferVillager));
        // Uses the view's own reach, so the cleared ground follows if that value changes.
        scene.Find<Landscape>().Clear(WorldMap.DoubleOfferVillager, VillagerDoubleOfferView.Reach);
        scene.Add(new VillagerDoubleOfferRwButton(view.card.ClaimButton));
        view.card.CloseButton.Bind(scene.Add(new VillagerDoubleOfferManager(view)).RejectButtonClick);
    }
}
