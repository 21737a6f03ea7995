/*
 * Lists the gallery's shots of boosts and of the offers that appear in the world. Each shot pairs
 * a seeded save with a script that drives the game to the moment to be pictured, and some add
 * remote settings. The token shots build on each other: PickUpToken fetches whatever token lies on
 * the floor, and AwaitSpeedToken uses it to get past the gold one first.
 */
namespace Stonemile.Pilot;

sealed class BoostsChapter : IGalleryChapter
{
    const string DailyLimit = """{"boost_rw_daily_limit": 3}""";

    /// <summary>
    /// Short delays and intervals bring the offers on early, since the scripts below wait for them
    /// to appear.
    /// </summary>
    const string EarlyOffers = """
        {
            "OnFloorOfferConfig":
                {"spawnDelayAfterStart": 1, "spawnFrequency": 3, "moveSpeedDuration": 300, "moveSpeedBonus": 50, "goldBonusMultiplier": 2},
            "DoubleOfferVillagerConfig": {"normalShowInterval": 2, "rejectedShowInterval": 2}
        }
        """;

    public IEnumerable<Shot> Shots =>
    [
        new("boosts-panel", saves => saves.Quest(17), game => game.TapWhenReady("hud.boost")),
        new("boosts-running", saves => Crew(saves).IslandLevel(7).Boost(RwBoostType.DoubleGameSpeed, 200), game =>
        {
            game.TapWhenReady("hud.boost");
            game.WatchAd("boost.DoubleGold");
            // The running boost and the watched ad come first; the picture then waits until the
            // offer cycle can be claimed too.
            game.Until(() => game.CanTap("offerCycle.claim"));
            game.Wait(4);
        }) { RemoteConfig = DailyLimit },
        new("boosts-guide", saves => saves.Quest(17).Unseen<RwBoostOnboarding>(), game =>
        {
            game.TapWhenReady("guide.next");
            game.Wait(1.5);
        }),
        new("boosts-gold-token-and-villager", saves => Crew(saves), game =>
        {
            // Stops about five units from the token's spot, so it is seen lying there rather than
            // picked up.
            game.TryWalkTo(() => WorldMap.FloorOfferTarget + new Vector3(-1.1f, 0, 4.9f));
            game.Until(() => game.HasPlace("floorOffer"));
        }) { RemoteConfig = EarlyOffers },
        new("boosts-gold-offer", saves => Crew(saves), PickUpToken) { RemoteConfig = EarlyOffers },
        new("boosts-speed-token", saves => Crew(saves), AwaitSpeedToken) { RemoteConfig = EarlyOffers },
        new("boosts-speed-offer", saves => Crew(saves), game =>
        {
            // Leaves the second token on the floor; the next call walks onto it and opens its
            // offer.
            AwaitSpeedToken(game);
            PickUpToken(game);
        }) { RemoteConfig = EarlyOffers },
        new("boosts-speed-bonus", saves => Crew(saves), game =>
        {
            AwaitSpeedToken(game);
            PickUpToken(game);
            game.WatchAd("floorSpeed.claim");
            game.TryWalkTo(() => WorldMap.DoubleOfferVillager + new Vector3(4, 0, 1));
            game.Until(() => game.CanTap("offerCycle.claim"));
            game.Wait(1);
        }) { RemoteConfig = EarlyOffers },
        new("boosts-double-offer", saves => Crew(saves), game =>
        {
            game.Until(() => game.HasPlace("doubleOfferVillager"));
            game.TryGoTo("doubleOfferVillager");
            game.Wait(0.5);
        }) { RemoteConfig = EarlyOffers },
    ];

    static SaveStore Crew(SaveStore saves) => saves.Quest(17).Meters(20).Workers(WorkerType.Pusher, 0, 0, 1);

    static void PickUpToken(GameDriver game)
    {
        game.Until(() => game.HasPlace("floorOffer"));
        game.TryWalkTo(() => WorldMap.FloorOfferTarget);
        game.Wait(0.5);
    }

    /// <summary>
    /// Ends with the speed token lying on the floor, not yet picked up.
    /// </summary>
    static void AwaitSpeedToken(GameDriver game)
    {
        PickUpToken(game);
        // The gold offer is closed unclaimed, and the player steps off the spot before the next
        // token is awaited there.
        game.Tap("floorGold.close");
        game.TryWalkTo(() => WorldMap.FloorOfferTarget + new Vector3(-4, 0, 1));
        game.Until(() => game.HasPlace("floorOffer"));
    }
}
