/*
 * Builds the prestige corner of the scene: the pad and panels, the temple behind the pad, the
 * components that run a prestige, and the clicks that join the two. The view is made first because
 * the components and the handlers take their widgets from it. The landscape and the economy
 * manager are looked up in the scene, so both must be there before Add is called.
 */
namespace Stonemile.Game.Progression;

static class PrestigeSetup
{
    /// <summary>
    /// Six units along Z from the pad's zone.
    /// </summary>
    public static readonly Vector3 TempleSite = WorldMap.PrestigeZone + new Vector3(0, 0, 6);

    public static void Add(Scene scene)
    {
        var view = new PrestigeView();
        scene.Root.With(view.pad, view.prestigePanel, view.areYouSurePanel, view.inspect.inspectPanelParent, view.prestigeApplyingFade);
        AddTemple(scene.Find<Landscape>());

        // Aims 0.7 of the way from the pad to the temple, which is 4.2 of the 6 units. The plus
        // sign's component below shares this camera.
        var camera = ShowCamera.Add(scene, Vector3.Lerp(WorldMap.PrestigeZone, TempleSite, 0.7f));
        var (manager, panel) = (scene.Add(new PrestigeManager(camera)), scene.Add(new PrestigePanel(view)));
        scene.Add(new PrestigeReset());
        scene.Add(new PrestigeTimeSkipRwButton(view.wall.skipWithAdButton));
        view.wall.skipWithGemButton.Clicked += scene.Add(new PrestigeTimeManager(view.wall)).OnSkipWithGemClicked;
        view.prestigeButton.Clicked += panel.BeforeAreYouSureButtonClick;
        view.areYouSureButton.Clicked += manager.PrestigeButtonClick;
        view.areYouSureCloseButton.Clicked += view.areYouSurePanel.Hide;
        view.inspect.upgradeButton.Clicked += panel.UpgradeButtonClick;
        foreach (var row in view.prestigeUIHolders)
        {
            row.upgradeButton.Clicked += Inspect;
            row.imageButton.Clicked += Inspect;

            // The type is read at the click, not when the handler is attached, because a row can
            // be given another upgrade later.
            void Inspect() => panel.InspectPrestigeButtonClick(row.prestigeType);
        }

        var counter = scene.Find<EconomyManager>().View[CurrencyType.PrestigePoint].currencyUIParent;
        var plus = counter.Line.Add(HudShortcuts.PlusSign("hud.addPrestige"));
        plus.Clicked += scene.Add(new PrestigePlusIconClickManager(camera)).ClickPlusSign;
        plus.Show();

        var light = scene.Root.Add(new Node().With(Effects.LightColumn(Palette.Purple)).Hidden());
        scene.Add(new AfterPrestigeSceneActions(light, scene.Root.Add(Effects.DustBurst(Palette.Purple.Lighten(0.3f)))));
    }

    static void AddTemple(Landscape landscape)
    {
        landscape.Clear(WorldMap.PrestigeZone, 2.6f);
        landscape.AddProp(LandmarkArt.PrestigeTemple, TempleSite, 4.4f, Shape.Circle(3.3f)).With(
            new Model(LandmarkArt.GreatCrown).At(0, 5.6f, 0).Moving(Motions.Spin(Vector3.UnitY, 40).And(Motions.Bob(0.15f, 2.4f))),
            Effects.Flames().At(-2.7f, 1.2f, -3),
            Effects.Flames().At(2.7f, 1.2f, -3));
    }
}
