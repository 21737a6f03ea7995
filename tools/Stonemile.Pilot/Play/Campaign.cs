namespace Stonemile.Pilot;

/// <summary>The whole game as a regular plays it: three sittings of an hour a day, with the game closed between them.</summary>
public sealed class Campaign(GameDriver game, TextWriter output)
{
    const int SittingsADay = 3, DaysOfPatience = 3;

    static readonly TimeSpan Sitting = TimeSpan.FromHours(1), Away = TimeSpan.FromHours(24 / SittingsADay) - Sitting;
    static readonly float EndMeters = RoadRules.StartMeters[(int)RockRoadType.Diamond];

    float Meters => game.Get<RockMoveManager>().GetTotalCompletedMeters();

    /// <exception cref="PilotException">Nothing has advanced for three days; the message says where.</exception>
    public void PlayToEnd()
    {
        var (player, farthest, best, stalledDays) = (new SensiblePlayer(game, output), 0f, "", 0);
        for (var day = 1; stalledDays < DaysOfPatience; day++)
        {
            for (var sitting = 0; sitting < SittingsADay; sitting++)
            {
                player.Play(Sitting, until: () => game.IsInGameScene && (farthest = Math.Max(farthest, Meters)) >= EndMeters);
                if (farthest >= EndMeters)
                {
                    output.WriteLine($"day {day}: reached the end of the road");
                    return;
                }
                game.Restart(Away);
            }

            var standing = Standing(farthest);
            (stalledDays, best) = (standing == best ? stalledDays + 1 : 0, standing);
            output.WriteLine($"day {day}: {standing}");
        }
        throw new PilotException($"No progress for {DaysOfPatience} days: {best}.");
    }

    string Standing(float farthest) => $"{farthest:0} m at best, island level {game.Get<IslandLevelManager>().islandLevel + 1}, "
        + $"main quest {game.Get<QuestManager>().mainQuestIndex}, gear power {game.Get<GearManager>().GetAllGearsPower()}, "
        + $"{game.Get<CrownManager>().ownedCrownCount} crown(s)";
}
