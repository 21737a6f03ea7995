namespace Stonemile.Game.Frame;

public enum CurrencyType { Gold, Wood, Fish, Rock, PrestigePoint, IceBlock, Map, BossPiece, Gem, BossMark, RuneCore }

/// <summary>A price, or an amount when it is a reward.</summary>
public readonly record struct CurrencyTypeAndCost(CurrencyType currencyType, int cost);

/// <summary>A price or reward in several currencies.</summary>
public sealed record CurrencyTypeAndCosts(params IReadOnlyList<CurrencyTypeAndCost> currencyTypeAndCosts);
