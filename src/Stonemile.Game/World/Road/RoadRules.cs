/*
 * Finds the road type at a given metre, and turns a type and a difficulty into the friction,
 * colour and texts that go with them. Nothing here changes between calls. Both enums serve as
 * indexes into the tables, so their order is part of the data. RoadView lays each stretch between
 * two neighbouring start metres, and RoadTypeView shows the texts.
 */
namespace Stonemile.Game.World;

/// <summary>
/// Each value indexes its start in StartMeters and the next entry is its end, so a new type needs
/// its metre at the same place.
/// </summary>
public enum RockRoadType { Sand, Grass, Ice, LavaRock, Obsidian, Golden, Platinum, Diamond, Flame, Shadow }

/// <summary>
/// Indexes Difficulties, so the two must keep the same order and length.
/// </summary>
public enum RoadDifficulty { Easy, Medium, Hard, Extreme, Impossible }

/// <summary>The fixed figures and texts of the road's types and difficulties.</summary>
public static class RoadRules
{
    /// <summary>The metre at which each road type begins, and last the road's end.</summary>
    public static readonly IReadOnlyList<float> StartMeters = [0, 100, 300, 500, 700, 900, 1050, 1200, 1350, 1450, 1600];

    static readonly (float Friction, string Color)[] Difficulties = [(1, "#08FD00"), (0.85f, "#B8FD00"), (0.7f, "#FD9000"),
        (0.5f, "#FD1D00"), (0, "#FD2400")];

    /// <summary>
    /// Walks down from the last type to the first whose start is reached: 300 gives Ice, 299.9
    /// Grass. Below 0 it stays Sand, and past 1600 Shadow.
    /// </summary>
    public static RockRoadType TypeAt(float meters)
    {
        var type = RockRoadType.Shadow;
        while (type > RockRoadType.Sand && meters < StartMeters[(int)type])
            type--;
        return type;
    }

    /// <summary>The hero whose level makes a stretch easier.</summary>
    public static (MinionType Type, string Name)? HeroOf(RockRoadType roadType) => roadType switch
    {
        RockRoadType.Grass => (MinionType.Cannon, "Orion"),
        RockRoadType.Ice => (MinionType.Water, "Neptune"),
        RockRoadType.LavaRock => (MinionType.Fire, "Prometheus"),
        RockRoadType.Obsidian => (MinionType.Pusher, "Atlas"),
        _ => null,
    };

    /// <summary>The crown, and its power, without which a stretch cannot be passed.</summary>
    public static (CrownType Type, int Power)? CrownOf(RockRoadType roadType) => roadType switch
    {
        RockRoadType.Golden => (CrownType.Golden, 200),
        RockRoadType.Platinum => (CrownType.Platinum, 640),
        _ => null,
    };

    public static float GetFrictionValue(RoadDifficulty difficulty) => Difficulties[(int)difficulty].Friction;

    public static string GetRoadDifficultyColorString(RoadDifficulty difficulty) => Difficulties[(int)difficulty].Color;

    /// <summary>
    /// The loss is what friction leaves of 1: Medium's 0.85 gives "-15%".
    /// </summary>
    public static string GetSlowdownPercentageText(RoadDifficulty difficulty) =>
        $"Rock Speed: <color={GetRoadDifficultyColorString(difficulty)}>"
        + (difficulty == RoadDifficulty.Easy ? "Normal" : $"-{((1 - GetFrictionValue(difficulty)) * 100).Rounded()}%") + "</color>";

    public static string TypeText(RockRoadType roadType) => roadType switch
    {
        RockRoadType.Flame or RockRoadType.Shadow => "",
        RockRoadType.LavaRock => "Road Type: Lava Rock",
        _ => $"Road Type: {roadType}",
    };

    /// <summary>
    /// The order of the arms decides: a crown's need comes before the curse, so Golden at
    /// Impossible still asks for its crown, while Ice there names the curse and not its hero.
    /// RoadTypeView hides the line when this is empty.
    /// </summary>
    public static string NeedText(RockRoadType roadType, RoadDifficulty difficulty) =>
        (difficulty, CrownOf(roadType), HeroOf(roadType)) switch
    {
        (RoadDifficulty.Easy, _, _) => "",
        (_, { } crown, _) => $"Need <color=#69FF4C>{crown.Power} '{crown.Type} Crown'</color> Power",
        (RoadDifficulty.Impossible, _, _) => "The Curse must be lifted",
        (_, _, { } hero) => $"Need <color=#69FF4C>'{hero.Name}'</color> Hero Level Up",
        _ => "",
    };
}
