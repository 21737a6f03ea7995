/*
 * Stages pictures of the first minutes of play: the first claim, the crew of pushers, their panel,
 * paying for a worker, sleep, settings and the gold store. Some shots start from an empty seed,
 * and many from Crew, which may be handed a store that already holds the shot's own levels or
 * energy. Steps wait on a state of the game where the moment matters, and on plain seconds
 * elsewhere.
 */
namespace Stonemile.Pilot;

sealed class OpeningChapter : IGalleryChapter
{
    public IEnumerable<Shot> Shots =>
    [
        new("opening-view", _ => { }, game => game.Wait(1)),
        new("opening-first-claim", _ => { }, game =>
        {
            game.GoTo("rock");
            game.Until(() => game.CanTap("quest.claim"));
        }),
        new("opening-six-pushers", Crew, game =>
        {
            game.GoTo("rock");
            game.Wait(12);
            // Four of the crew's six are enough, so the picture does not hang on all of them
            // pushing in the same instant.
            game.Until(() => game.Scene.FindAll<PusherWorker>().Count(pusher => pusher.isPushing) >= 4);
        }),
        new("opening-worker-panel", Crew, game =>
        {
            WorkersChapter.PushersAtWork(game);
            game.GoTo("pad.Pusher");
        }),
        new("opening-paying", saves => saves.Balance(CurrencyType.Gold, 120), game =>
        {
            game.GoTo("pad.Cannon");
            game.Wait(3);
        }),
        new("opening-capacity-notice", saves => Crew(saves.With("PusherNormalUpgrade1Level", 10)), game =>
        {
            game.GoTo("pad.Pusher");
            game.Tap("worker.upgrade1", thenWait: 1);
        }),
        new("opening-evolved", saves => Crew(saves.With("PusherNormalUpgrade1Level", 24).With("PusherNormalUpgrade2Level", 24)), game =>
        {
            game.GoTo("pad.Pusher");
            game.Tap("worker.evolve", thenWait: 1);
        }),
        new("opening-asleep", saves => Crew(saves.Energy(points: 1, secondsLeft: 20)), game =>
        {
            game.UntilText("Zzz");
            game.Tap("energy.info", thenWait: 0.8);
        }),
        new("opening-settings", _ => { }, game => game.Tap("hud.settings")),
        new("opening-gold-full", Crew, game =>
        {
            game.GoTo("rock");
            // The game plays on from Crew's 1240 gold until this button is ready, so the call sets
            // its own limit.
            game.TapWhenReady("capacity.Gold", timeout: 120);
        }),
        new("opening-every-currency", saves =>
            Enum.GetValues<CurrencyType>().Aggregate(saves, (s, type) => s.Balance(type, 123_456)), game => game.Tap("currencies.open")),
        new("opening-distant-view", Crew, game => game.Tap("hud.camera", thenWait: 1.3)),
    ];

    /// <summary>
    /// Seeds six pushers, with 0 and 1 given twice. An argument such as saves.With(...) is
    /// evaluated before this body, so Crew's settings are applied last.
    /// </summary>
    static void Crew(SaveStore saves) =>
        saves.Quest(6).Meters(2).Balance(CurrencyType.Gold, 1240).Workers(WorkerType.Pusher, 0, 1, 2, 3, 0, 1);
}
