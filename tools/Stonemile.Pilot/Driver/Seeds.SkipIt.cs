/*
 * Writes skip-it entries through With, which returns the same store so that calls chain.
 */
namespace Stonemile.Pilot;

public static partial class Seeds
{
    public static SaveStore SkipIts(this SaveStore saves, int count) => saves.With(SkipItManager.skipitCountSaveKey, count);

    public static SaveStore SkipItVillager(this SaveStore saves) => saves.With(OnlySkipItShopManager.firstOfferShownSaveKey, true);
}
