/*
 * Turns an opening's totals into single boxes. Boxes draws and sorts the tiers, shuffles the
 * currencies, deals each one a run of boxes sized by Split, and prices each box with
 * GetPerBoxReward. The amounts need not add up to the total, since a tier's factor scales each
 * box's even share.
 */
namespace Stonemile.Game.Progression;

public readonly record struct BountyBox(GearRareness Tier, CurrencyType Currency, int Amount);

/// <summary>The chance in a bounty opening.</summary>
public static class BountyDraw
{
    /// <summary>Shares the boxes out among the currencies, in a random order. The rarest boxes come last.</summary>
    public static List<BountyBox> Boxes(RandomSource random, IReadOnlyList<CurrencyTypeAndCost> totals, int count, int level)
    {
        var tiers = Enumerable.Range(0, count).Select(_ => TierOf(random.Range(0f, 100f), level)).Order().ToList();
        var order = totals.ToArray();
        for (var i = 0; i < order.Length; i++)
        {
            var other = random.Range(0, order.Length);
            (order[i], order[other]) = (order[other], order[i]);
        }

        var boxes = new List<BountyBox>();
        foreach (var ((currency, total), share) in order.Zip(Split(count, order.Length)))
        {
            // The start is read once, before this run's boxes are added, so it equals the number
            // already dealt to earlier currencies.
            foreach (var tier in tiers.GetRange(boxes.Count, share))
                boxes.Add(new(tier, currency, GetPerBoxReward(random, total, share, tier)));
        }

        return boxes;
    }

    /// <summary>
    /// At level 0 a draw of 1.5 is below Epic's 2 but not Legendary's 0.7, so it gives Epic.
    /// </summary>
    public static GearRareness TierOf(float draw, int level) =>
        BountyContent.Odds.LastOrDefault(odds => draw < odds.GetProbability(level))?.gearRareness ?? GearRareness.Common;

    public static int GetPerBoxReward(RandomSource random, int totalReward, int totalBoxCount, GearRareness tier)
    {
        if (totalReward < 1)
            return 0;

        var (least, most) = BountyContent.BoxFactors[(int)tier];
        // A total of 100 over 10 boxes makes a share of 10: 8 to 12 for Common, 140 to 180 for
        // Ancient.
        return Math.Max((int)(MathF.Max((float)totalReward / totalBoxCount, 1).Rounded() * random.Range(least, most)), 1);
    }

    /// <summary>
    /// The shares must add up to the number of boxes: 10 among three currencies become 4, 3 and 3.
    /// </summary>
    static int[] Split(int boxes, int currencies) => currencies switch
    {
        1 => [boxes],
        2 => [boxes / 2, boxes - boxes / 2],
        _ => [boxes - 2 * (boxes / 3), boxes / 3, boxes / 3],
    };
}
