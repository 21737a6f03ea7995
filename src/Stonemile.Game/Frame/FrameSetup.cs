/*
 * Puts together the scene's common frame: remote values in the scenes' kept store, the HUD and its
 * shortcuts, time and bonus components, the developer, currency and settings setups, and the
 * opening fade.
 */
namespace Stonemile.Game.Frame;

static class FrameSetup
{
    public static void Add(Scene scene)
    {
        RemoteValues.InitializeSingleton(scene.Engine.Scenes.Kept);
        var hud = scene.Root.Add(scene.Provide(new Hud()));
        scene.Provide(new HudShortcuts(hud));
        scene.Add(new EventSender());
        scene.Add(new RealTimeManager());
        scene.Add(new TimeDeltaManager());
        scene.Add(new Bonuses());
        DeveloperSetup.Add(scene);
        CurrencySetup.Add(scene);
        SettingsSetup.Add(scene);
        scene.Root.Add(new Canvas(Layers.Fade).With(new Sheet(LoadingView.Sky)).With(new StartScreenFade()));
    }
}
