/*
 * Plays day after day until the farthest point reaches the start of the Diamond road, or until the
 * standing stays the same too long. PlayToEnd gives each sitting to one SensiblePlayer, whose
 * Timeline gathers notes over the whole run. At the end of the road Unused checks those notes
 * against Systems, so the wording that errands note must keep matching the starts and endings
 * listed there.
 */
namespace Stonemile.Pilot;

/// <summary>The whole game as a regular plays it: three sittings of an hour a day, with the game closed between them.</summary>
public sealed class Campaign(GameDriver game, TextWriter output)
{
    const int SittingsADay = 3, DaysOfPatience = 3;

    /// <summary>
    /// With three sittings, 24 / 3 is 8 hours, less the hour played leaves 7 away. The division is
    /// between integers, so a count that does not divide 24 would shorten the day.
    /// </summary>
    static readonly TimeSpan Sitting = TimeSpan.FromHours(1), Away = TimeSpan.FromHours(24 / SittingsADay) - Sitting;
    static readonly float EndMeters = RoadRules.StartMeters[(int)RockRoadType.Diamond];

    float Meters => game.Get<RockMoveManager>().GetTotalCompletedMeters();

    /// <exception cref="PilotException">
    /// Nothing has advanced for three days, or the road ended with a system that was never used; the message says where or which.
    /// </exception>
    public void PlayToEnd()
    {
        var (player, farthest, best, stalledDays) = (new SensiblePlayer(game, output), 0f, "", 0);
        var unchangedDays = new List<int>();
        for (var day = 1; stalledDays < DaysOfPatience; day++)
        {
            for (var sitting = 0; sitting < SittingsADay; sitting++)
            {
                // The condition also records progress: farthest only rises, even if Meters falls
                // later. The scene is checked first, so Meters is not read outside the game scene.
                player.Play(Sitting, until: () => game.IsInGameScene && (farthest = Math.Max(farthest, Meters)) >= EndMeters);
                if (farthest >= EndMeters)
                {
                    output.WriteLine($"day {day}: reached the end of the road");
                    output.WriteLine(unchangedDays.Count == 0 ? "Every day changed the standing."
                        : $"!!! NO CHANGE IN STANDING on day(s) {string.Join(", ", unchangedDays)} !!!");
                    var unused = Unused(player.Timeline);
                    if (unused.Count > 0)
                        throw new PilotException($"The road ended with these never used: {string.Join(", ", unused)}.");
                    return;
                }
                // Runs after the day's last sitting too, so three sittings and three breaks make
                // 24 hours.
                game.Restart(Away);
            }

            var standing = Standing(farthest);
            // Here best is the previous day's standing, not the highest, so any change, even a
            // drop, resets the count. If days 5, 6 and 7 all repeat day 4, stalledDays goes 1, 2,
            // 3 and the loop ends. Day 1 never matches, as best starts empty.
            if (standing == best)
                unchangedDays.Add(day);
            (stalledDays, best) = (standing == best ? stalledDays + 1 : 0, standing);
            output.WriteLine($"day {day}: {standing}");
        }
        throw new PilotException($"No progress for {DaysOfPatience} days: {best}.");
    }

    /// <summary>What the whole game asks of a player before the road ends, each with the note that shows it done.</summary>
    static IEnumerable<(string What, Func<string, bool> IsNoted)> Systems() =>
    [
        .. Enum.GetValues<WorkerType>().Select(kind => ($"the {kind} workers", Is($"{kind} area open"))),
        .. Enum.GetValues<IslandWorkerType>().Select(station => ($"the {station} station", Is($"{station} worker 1"))),
        .. HeroContent.Heroes.Select(hero => ($"{hero.Name}", Is($"{hero.Name} level 2"))),
        ("the Ice island", Is("first shift on the Ice island")), ("the Fire island", Is("first shift on the Fire island")),
        ("the raid island", Is("first visit to the raid island")),
        .. CurseContent.Curses.Select(curse => ($"the curse at {curse.curseMeter} m", Is($"curse at {curse.curseMeter} m lifted"))),
        ("prestige", Is("prestige 1: ")), ("gear", Is("wears ")), ("runes", Is("first rune")), ("stalls", Ends(" stall")),
        ("farms", Ends(" farm collected")), ("the bounty", Is("first bounty ad")),
        .. new[] { RaidBossType.Poseidon, RaidBossType.Zeus }.Select(boss => ($"the raid boss {boss}", Is($"beats {boss}"))),
    ];

    static Func<string, bool> Is(string start) => note => note.StartsWith(start, StringComparison.Ordinal);

    /// <summary>
    /// For notes that begin with a varying kind: WorkOnStallQuest writes the stall's type before "
    /// stall", so any one stall is enough.
    /// </summary>
    static Func<string, bool> Ends(string end) => note => note.EndsWith(end, StringComparison.Ordinal);

    public static IReadOnlyList<string> Unused(Timeline timeline) =>
        [.. Systems().Where(system => !timeline.Firsts.Keys.Any(system.IsNoted)).Select(system => system.What)];

    /// <summary>
    /// Metres are rounded to whole ones, so a gain from 101.2 to 101.4 leaves the text, and with it
    /// the stall check, unchanged.
    /// </summary>
    string Standing(float farthest) => $"{farthest:0} m at best, island level {game.Get<IslandLevelManager>().islandLevel + 1}, "
        + $"main quest {game.Get<QuestManager>().mainQuestIndex}, gear power {game.Get<GearManager>().GetAllGearsPower()}, "
        + $"{game.Get<CrownManager>().ownedCrownCount} crown(s)";
}
