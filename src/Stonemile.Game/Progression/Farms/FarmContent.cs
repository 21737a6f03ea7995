/*
 * Holds the fixed table of farms: the currency, price key, building and growth figures of each.
 * FarmSetup walks the table to build the farms, and each row then stays with its view and its
 * IdleFarmBase, which work out capacity and income from it.
 */
namespace Stonemile.Game.Progression;

public enum IdleFarmType { Wood, Fish, Stone, Prestige }

/// <param name="CostKey">Its entry in the remote prices.</param>
public sealed record FarmKind(IdleFarmType Type, CurrencyType Currency, string CostKey, Func<Node> Building,
    int CapacityPerLevel = 20, float IncomeFactor = 1)
{
    public Sprite Icon => EconomyManager.GetCurrencyIcon(Currency);
}

public static class FarmContent
{
    public const int BaseCapacity = 40, BaseIncomePerHour = 10, LevelsPerEvolution = 10;

    /// <summary>In the order in which they open.</summary>
    public static readonly IReadOnlyList<FarmKind> Kinds =
    [
        new(IdleFarmType.Wood, CurrencyType.Wood, "wood", FarmArt.Wood),
        new(IdleFarmType.Fish, CurrencyType.Fish, "fish", FarmArt.Fish),
        new(IdleFarmType.Stone, CurrencyType.Rock, "stone", FarmArt.Stone),
        new(IdleFarmType.Prestige, CurrencyType.PrestigePoint, "prestige", FarmArt.Prestige, CapacityPerLevel: 10, IncomeFactor: 0.5f),
    ];

    /// <summary>
    /// Reads by position, so the rows of Kinds must keep the order of the enum: Stone has the value
    /// 2 and is the third row.
    /// </summary>
    public static FarmKind Of(IdleFarmType type) => Kinds[(int)type];
}
