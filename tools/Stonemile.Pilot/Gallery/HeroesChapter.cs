/*
 * Stages the pictures of heroes: beside the player, at work on a rock, an iceberg or a boss, in
 * their panel, caged and at their quest. Each entry pairs a save with steps that run only once the
 * shot is staged, so listing the shots starts no game. Work and Visit hold the steps that several
 * shots share.
 */
namespace Stonemile.Pilot;

sealed class HeroesChapter : IGalleryChapter
{
    /// <summary>
    /// Gallery.Stage finds a shot with Single, so names must stay unique, also the ones made here
    /// from lowercased hero names.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("hero-party", saves => saves.Quest(6).AllHeroes(), game =>
        {
            game.TryWalkTo(() => new(9, 0, -2.5f));
            game.Wait(3);
        }),
        new("hero-at-rock", saves => saves.Quest(6).AllHeroes(level: 2), game => Work(game, "rock")),
        new("hero-at-iceberg", saves => saves.Quest(6).AllHeroes(level: 1), game => Work(game, "iceberg", WorkerIslandType.Ice)),
        new("hero-at-boss", saves => saves.Quest(6).AllHeroes(), game => Work(game, "boss", WorkerIslandType.Fire)),
        .. HeroContent.Heroes.Select(hero => new Shot($"hero-panel-{hero.Name.ToLowerInvariant()}", ThreeHeroes, game =>
        {
            game.Tap("hud.heroes");
            game.Tap($"heroes.tab.{hero.minionType}", thenWait: 0.8);
        })),
        new("hero-cage-ice", saves => saves.Quest(6).Balance(CurrencyType.IceBlock, 4000), game =>
            Visit(game, WorkerIslandType.Ice, "cage.Water")),
        new("hero-cage-fire", saves => saves.Quest(6), game => Visit(game, WorkerIslandType.Fire, "cage.Fire")),
        new("hero-quest", saves => saves.Quest(6).IslandLevel(13).Balance(CurrencyType.PrestigePoint, 3), game =>
        {
            var quest = game.Get<HeroQuestManager>();
            // Skip still runs the routine up to its first yield, and drops only what it yields
            // there.
            quest.Run(quest.QuestRoutine().Skip(1));
            game.GoTo("heroQuest");
        }),
    ];

    static void ThreeHeroes(SaveStore saves) =>
        saves.Hero(MinionType.Cannon, level: 1).Hero(MinionType.Water).Hero(MinionType.Pusher, level: 3)
        .Balance(CurrencyType.PrestigePoint, 24).Balance(CurrencyType.IceBlock, 40);

    static void Work(GameDriver game, string target, WorkerIslandType island = WorkerIslandType.Normal)
    {
        if (island != WorkerIslandType.Normal)
            game.PutOn(island);
        game.GoTo(target);
        game.Wait(9);
        // Only shown nodes directly under the root count. Stage runs another 0.2 seconds after
        // this.
        game.Until(() => game.Scene.Root.Children.Any(node => node is { Name: "shot", IsShown: true }));
    }

    static void Visit(GameDriver game, WorkerIslandType island, string cage)
    {
        game.PutOn(island);
        game.GoTo(cage);
        game.Wait(3);
    }
}
