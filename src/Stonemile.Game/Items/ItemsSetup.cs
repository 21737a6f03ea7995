/*
 * Hands the same scene to the gear, chest, crown and black market setups, in that order.
 */
namespace Stonemile.Game.Items;

static class ItemsSetup
{
    public static void Add(Scene scene)
    {
        GearSetup.Add(scene);
        ChestSetup.Add(scene);
        CrownSetup.Add(scene);
        BlackMarketSetup.Add(scene);
    }
}
