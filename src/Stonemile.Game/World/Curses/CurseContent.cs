namespace Stonemile.Game.World;

/// <summary>One curse: where it holds the rock, and the quest that lifts it.</summary>
/// <param name="cure">A line on the card over the held rock that tells why its quest lifts it, where the quest is of another
/// island than the curse's road: empty where the quest speaks for itself.</param>
public sealed record Curse(int curseMeter, QuestProperty questProperty, string rockCurseShowTextString, string cure = "")
{
    public RockRoadType rockRoadType => RoadRules.TypeAt(curseMeter);
    public string curseQuestSaveKey => $"Curse{curseMeter}QuestSaveKey";
    public string curseQuestFirstTimeCheckKey => $"Curse{curseMeter}FirstTimeCheckKey";
}

public static class CurseContent
{
    public const string curseAfterRemoveString = "The curse is broken! The road is open again.";

    /// <summary>In road order. A held rock pays no gold, so no quest here may cost any.</summary>
    public static readonly IReadOnlyList<Curse> Curses =
    [
        new(160, QuestProperty.HeroLevelUp(MinionType.Cannon, 1), "Hades has cursed the road! Only a stronger Orion can break the spell."),
        new(250, QuestProperty.IslandLevelUp(10), "A curse takes root in the grass. A thriving island will wither it."),
        new(400, QuestProperty.IcebergIndex(1), "A curse has frozen the rock fast. Its heart lies inside the iceberg."),
        new(620, QuestProperty.IcebergIndex(3), "A burning curse bars the way. Break more ice to put it out.",
            "<sprite=2> Ice puts out its fire"),
        new(740, QuestProperty.IslandLevelUp(97), "A curse of black glass! Only a mighty island can crack it."),
        new(860, QuestProperty.IslandLevelUp(103), "A curse of smoke hangs over the black glass. A busy island will blow it away."),
        new(980, QuestProperty.IslandLevelUp(112), "A greedy curse clings to the gold. Only a rich island can melt it."),
        new(1130, QuestProperty.IslandLevelUp(117), "A curse as heavy as the sky. Only a great island can lift it."),
        new(1155, QuestProperty.IslandLevelUp(121), "A curse of cold light grips the platinum. A proud island will outshine it."),
        new(1175, QuestProperty.IslandLevelUp(125), "A curse of thunder shakes the road. Only a tireless island can still it."),
        new(1190, QuestProperty.IslandLevelUp(129), "The last curse guards the diamonds. Only the greatest island can break it."),
    ];

    public static Color ColorOf(RockRoadType roadType) => roadType switch
    {
        RockRoadType.Grass => Color.Hex(0x7DFF6B),
        RockRoadType.Ice => Color.Hex(0x6FE3FF),
        RockRoadType.LavaRock => Palette.Lava,
        RockRoadType.Golden => Palette.Yellow,
        _ => Color.Hex(0xC86BFF),
    };
}
