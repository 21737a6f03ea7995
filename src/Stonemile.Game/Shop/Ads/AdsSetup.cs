/*
 * Adds the ad components to a scene; the countdown singleton goes into Kept only when none is
 * there, so running this again for another scene leaves its countdown untouched.
 */
namespace Stonemile.Game.Shop;

static class AdsSetup
{
    public static void Add(Scene scene)
    {
        var kept = scene.Engine.Scenes.Kept;
        if (!kept.FindAll<TXAdInitSingleton>().Any())
            kept.Add(new TXAdInitSingleton());

        var size = PlaceholderAdView.BannerSize + new Vector2(12);
        var backdrop = new Widget("ad.bannerBackdrop").Sized(size.X, size.Y).Backed(Skins.Rounded(Color.White)).Anchored(Anchor.Bottom);
        scene.Add(new TXAdInitizer(scene.Root.Add(new Canvas(Layers.Hud - 2).With(backdrop).Hidden())));
        scene.Add(new AdManager());
        scene.Provide(new RwActions());
    }
}
