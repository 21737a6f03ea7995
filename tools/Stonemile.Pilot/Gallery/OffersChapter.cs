namespace Stonemile.Pilot;

sealed class OffersChapter : IGalleryChapter
{
    public IEnumerable<Shot> Shots =>
    [
        .. OfferContent.Kinds.Select(kind => Panel(kind, kind.EventName)),
        Panel(OfferContent.Of(OfferPopupType.Energy), "energy_videos") with { RemoteConfig = """{"rw_need_to_earn_energy": 3}""" },
        new("offer-button", saves => saves.Offer(OfferPopupType.StarterPack), game => game.Wait(1)),
        new("offer-bought", saves => saves.Offer(OfferPopupType.RaidIslandPack), game =>
        {
            foreach (var button in new[] { "offer.RaidIslandPack.open", "buy.RaidIslandPack", "store.buy" })
                game.TapWhenReady(button);
            game.Until(() => game.CanTap("purchase.claim"));
        }),
        .. new[] { WorkerIslandType.Ice, WorkerIslandType.Fire, WorkerIslandType.Raid }.Select(Merchant),
    ];

    static Shot Panel(OfferKind kind, string name) => new("offer-" + name.Replace('_', '-'),
        saves => Energy(kind.Type, saves.Offer(kind.Type).Workers(WorkerType.Pusher, 0).Balance(CurrencyType.Gem, 420)
            .With(ShopGoods.EnergyRwWatchCountSaveKey, name == kind.EventName ? 0 : 1)),
        game => game.Tap(kind.Name + ".open", thenWait: 1));

    /// <summary>
    /// The energy as it stands when the offer comes: the energy offer is made to workers who have fallen asleep, and the bundle
    /// to a player who has just bought a point, so that neither is shown beside a full store of points.
    /// </summary>
    static SaveStore Energy(OfferPopupType type, SaveStore saves) => type switch
    {
        OfferPopupType.Energy => saves.Energy(points: 0, secondsLeft: 0),
        OfferPopupType.EnergyBundle => saves.Energy(points: 1, secondsLeft: 20 * 60),
        _ => saves,
    };

    static Shot Merchant(WorkerIslandType island) => new($"offer-merchant-{island}".ToLowerInvariant(), saves => saves.OpenBridge(), game =>
    {
        game.PutOn(island);
        game.GoTo($"merchant.{island}");
        game.Tap($"offer.{island}IslandPack.close", thenWait: 3);
    });
}
