/*
 * Stages pictures along the road: the rock at several distances, the turn, curses and buried
 * treasure. The save sets how far the rock has come, and the steps walk the player to it and wait
 * for an event. BeHeld continues from where MeetCurse ends, and GoWithTheHeroes also serves the
 * islands' pictures.
 */
namespace Stonemile.Pilot;

sealed class RoadChapter : IGalleryChapter
{
    /// <summary>
    /// Distances are padded to four digits, 130 becoming road-0130m, so names sort by distance.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        .. new[] { 130, 440, 720, 920, 1195, 1200 }.Select(meters =>
            new Shot($"road-{meters:D4}m", saves => saves.Quest(6).Meters(meters).MapsDropped(), PushWithTheHeroesInPlace)),
        new("road-turn", saves => saves.Quest(6).Meters(799.9f).MapsDropped(), game => Turn(game, seconds: 3.6)),
        new("road-end", saves => saves.Quest(6).Meters(799.9f).MapsDropped(), game => Turn(game, seconds: 6)),
        new("road-curse-show", saves => saves.Quest(6).BeforeCurse(2), MeetCurse),
        new("road-curse-held", saves => saves.Quest(6).BeforeCurse(3).Iceberg(1).Revealed(WorkerType.IceGroupWizard), BeHeld),
        new("road-curse-claim", saves => saves.Quest(6).BeforeCurse(0).Hero(MinionType.Cannon, level: 1), BeHeld),
        new("treasure-map", saves => saves.Quest(6).Meters(36).Balance(CurrencyType.Map, 1), game =>
            game.Tap("currencies.open", thenWait: 1)),
        new("treasure-mark", saves => saves.Quest(6).Balance(CurrencyType.Map, 1), game =>
        {
            game.Tap("currencies.open");
            game.Tap("map.use", thenWait: 2);
        }),
        new("treasure-dig", OneMark, game => Dig(game, seconds: 3.8)),
        new("treasure-chest", OneMark, game => Dig(game, seconds: 9)),
    ];

    /// <summary>The player pushes, and the heroes who follow him have come to their places round the rock.</summary>
    static void PushWithTheHeroesInPlace(GameDriver game) => GoWithTheHeroes(game, "rock");

    /// <summary>The player goes to a place, and the heroes who follow him have come to their places round him there.</summary>
    internal static void GoWithTheHeroes(GameDriver game, string place)
    {
        game.GoTo(place);
        // Taken once, after arrival: a hero who appears later is not waited for. With no hero
        // shown the list is empty, TrueForAll is true and the wait ends at once.
        var heroes = game.Scene.FindAll<MinionBase>().Where(hero => hero.Node.IsShown).ToList();
        game.Until(() => heroes.TrueForAll(hero => hero.IsAt(hero.playerFollowPoint, 0.5f)), timeout: 5);
    }

    static void OneMark(SaveStore saves) => saves.Quest(6).With(MapUseManager.digPointSaveKey, 1);

    static void Turn(GameDriver game, double seconds)
    {
        game.GoTo("rock");
        // The save stands at 799.9 metres, so a short push brings the turn on. Seconds count from
        // its start, however long the push took.
        game.Until(() => game.Get<RockMoveManager>().isTurnIndexChanging);
        game.Wait(seconds);
    }

    static void MeetCurse(GameDriver game)
    {
        game.TryGoTo("rock");
        game.Until(() => game.CanTap("curseShow.continue"));
    }

    static void BeHeld(GameDriver game)
    {
        // The button must be ready first, which is where MeetCurse stops.
        MeetCurse(game);
        game.Tap("curseShow.continue", thenWait: 5);
    }

    static void Dig(GameDriver game, double seconds)
    {
        // Needs an active mark, which OneMark puts in the save; without one the index throws.
        var mark = game.Get<MapUseManager>().activeDigPoints[0];
        // Once the mark is hidden the goal becomes the player's own position, so the walk has
        // nowhere left to go.
        game.TryWalkTo(() => mark.IsShown ? mark.Position : game.Player.Node.Position);
        game.Wait(seconds);
    }
}
