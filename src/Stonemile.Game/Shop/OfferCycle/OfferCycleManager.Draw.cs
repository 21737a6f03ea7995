/*
 * Chooses the next offer's currency: an overdue island piece first, then gold if it is overdue or
 * the level is low, and otherwise a random pick. Counts of missed draws decide what is overdue.
 * GetRandomCurrencyType wraps Draw so that gold's count is kept on every path, while Draw keeps
 * the piece's count itself.
 */
namespace Stonemile.Game.Shop;

// Which currency is offered: a random one, except that gold and the island's own piece never stay away for long.
public sealed partial class OfferCycleManager
{
    const int MostWithoutPiece = 3, MostWithoutGold = 3, MostWithoutGoldAbroad = 5, OnlyGoldToLevel = 2, PrestigePointsFromLevel = 7;

    [Peer] TotalPowerCalculator totalPowerCalculator = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] WorkerData workerData = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] Player player = null!;

    /// <summary>For ice blocks and boss pieces, the random draws made on their island since they last came up.</summary>
    readonly Dictionary<CurrencyType, int> notOfferedPieceCounts = [];
    int notOfferedGoldOfferCount;

    CurrencyType? IslandPiece => player.playerOnIsland switch
    {
        WorkerIslandType.Ice => CurrencyType.IceBlock,
        WorkerIslandType.Fire => CurrencyType.BossPiece,
        _ => null,
    };

    CurrencyType GetRandomCurrencyType()
    {
        var currency = Draw(IslandPiece);
        notOfferedGoldOfferCount = currency == CurrencyType.Gold ? 0 : notOfferedGoldOfferCount + 1;
        return currency;
    }

    CurrencyType Draw(CurrencyType? islandPiece)
    {
        // After 3 misses the fourth draw gives the piece. If its amount is zero, the draw goes on
        // below and the piece stays overdue.
        if (islandPiece is { } due && notOfferedPieceCounts.GetValueOrDefault(due) >= MostWithoutPiece && SizeOf(due) > 0)
        {
            notOfferedPieceCounts[due] = 0;
            return due;
        }

        // Gold may miss 3 draws in a row, or 5 on an island with a piece of its own.
        var mostWithoutGold = islandPiece is null ? MostWithoutGold : MostWithoutGoldAbroad;
        // Forced gold leaves the piece's count as it was, since the piece had no chance in this
        // draw.
        if (notOfferedGoldOfferCount >= mostWithoutGold || islandLevelManager.islandLevel <= OnlyGoldToLevel)
            return CurrencyType.Gold;

        // selectedCurrency still holds the last offer here, so a random pick does not repeat it.
        // With no candidate left, gold is given even if it was the last.
        var candidates = GetAvailableCurrencies().Where(currency => currency != selectedCurrency && SizeOf(currency) > 0).ToList();
        var drawn = candidates.Count > 0 ? Random.Pick(candidates) : CurrencyType.Gold;
        if (islandPiece is { } piece)
            notOfferedPieceCounts[piece] = drawn == piece ? 0 : notOfferedPieceCounts.GetValueOrDefault(piece) + 1;
        return drawn;
    }

    IEnumerable<CurrencyType> GetAvailableCurrencies()
    {
        yield return CurrencyType.Gold;
        if (prestigeManager.isPrestigeAreaCameraShow || islandLevelManager.islandLevel >= PrestigePointsFromLevel)
            yield return CurrencyType.PrestigePoint;
        yield return CurrencyType.Wood;
        yield return CurrencyType.Fish;
        yield return CurrencyType.Rock;
        if (workerData.GetTotalIceIslandWorkerCount() > 0)
            yield return CurrencyType.IceBlock;
        yield return CurrencyType.BossPiece;
        if (crownManager.IsCrownsActive())
            yield return CurrencyType.RuneCore;
    }

    int SizeOf(CurrencyType currency) => totalPowerCalculator.GetCurrencyOfferCount(currency);
}
