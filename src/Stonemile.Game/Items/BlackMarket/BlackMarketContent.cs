/*
 * Holds the fixed texts, icons and colours of each kind of stall. BlackMarketContent.Of maps a
 * type to a StallKind with two upgrades, whose place in the list is the index under which
 * BlackMarketManager stores their levels. BlackMarket passes the manager's powers to Explain,
 * which turns them into the sentence on the row. Factor and Offset shape that sentence alone: the
 * manager works out powers without them.
 */
namespace Stonemile.Game.Items;

/// <summary>One of a stall's two upgrades. Its text shows a power x as <c>Factor * x + Offset</c>.</summary>
public sealed record StallUpgrade(string Header, string Lead, float Factor, float Offset, Sprite Icon)
{
    /// <summary>What a purchase changes; once the upgrade is full no purchase changes anything, so only the value stands.</summary>
    public string Explain(float power, float nextPower, bool isFull) => isFull
        ? $"{Lead}: {(Factor * power + Offset).Text()}"
        : $"{Lead} from {(Factor * power + Offset).Text()} to <color=#FFFF51>{(Factor * nextPower + Offset).Text()}";
}

/// <summary>
/// Upgrades must stand in index order: swapping the two would show each text beside the other's
/// saved level.
/// </summary>
public sealed record StallKind(string Title, Sprite Icon, Color Awning, params IReadOnlyList<StallUpgrade> Upgrades);

public static class BlackMarketContent
{
    /// <summary>
    /// Shared by the rope, puller and berserker stalls, so a change of wording reaches all three.
    /// </summary>
    const string GetUp = "Speed up the process of getting up";

    /// <summary>The trader counts the evolves of these ten, as his text says.</summary>
    public static readonly IReadOnlyList<BlackMarketType> CountedStalls =
        [.. Enum.GetValues<BlackMarketType>().Except([BlackMarketType.StoneWorker, BlackMarketType.BoosterWorker])];

    /// <summary>
    /// With a StallPower factor of 1, Push Power has power 0 at level 0 and 0.4 at level 1, so its
    /// row goes from 10 * 0 + 10 = 10 to 10 * 0.4 + 10 = 14. BoosterWorker has no arm of its own
    /// and falls to the last one, as would a type added to the enum without an arm here.
    /// </summary>
    public static StallKind Of(BlackMarketType type) => type switch
    {
        BlackMarketType.Player => new("Player", Icons.PlayerPortrait, Palette.Red,
            new("Push Power", "Extra push power", 10, 10, Icons.Gear[0][4]), new("Move Speed", "Extra move speed", 2, 0, Icons.Gear[5][4])),
        BlackMarketType.PusherWorker => new("Pusher", PusherArt.Portrait, Palette.Blue,
            new("Pushing Time", "Extend the duration of pushing", 1, 0, Icons.PushTime),
                new("Drink Time", "Shorten the duration of water drinking", 2, 3, Icons.Water)),
        BlackMarketType.RopeWorker => new("Rope", Icons.RopeTime, Palette.Bronze,
            new("Pulling Time", "Boost the pull duration beginning", 1, 1, Icons.PullTime),
                new("Get Up Time", GetUp, 2, 0, Icons.Recovery)),
        BlackMarketType.StickPusherWorker => new("Puller", Icons.PullTime, Palette.Teal,
            new("Pulling Time", "Extend the duration of pulling", 1, 1, Icons.PullTime), new("Get Up Time", GetUp, 2, 2, Icons.Recovery)),
        BlackMarketType.CrossbowWorker => new("Crossbow", Icons.Craftsmanship, Palette.DeepLeaf,
            new("Power", "Boost the crossbow's strength", 10, 10, Icons.GearPower),
                new("Quality", "Strengthen the crossbow's performance", 15, 3, Icons.Star)),
        BlackMarketType.CannonWorker => new("Cannon", Icons.DoubleShot, Palette.Iron,
            new("Double Shoot", "Raise the chance of double shooting", 5, 0, Icons.DoubleShot),
                new("Fire Rate", "Boost the shooting speed", 3, 2, Icons.FireRate)),
        BlackMarketType.WindWorker => new("Wind", Icons.Gust, Palette.Water,
            new("Wind Power", "Enhance the power of the wind", 8, 7, Icons.Gust),
                new("Windmill Size", "Strengthen the wind's impact", 10, 5, Icons.MillSize)),
        BlackMarketType.HeadWorker => new("Berserker", Icons.Might, Palette.Roof,
            new("Preparing Time", "Extra prepare time", 1, 2, Icons.WindUp), new("Get Up Time", GetUp, 1, 1, Icons.Recovery)),
        BlackMarketType.WoodWorker => Station("Wood", Icons.Wood, Palette.Green),
        BlackMarketType.FishWorker => Station("Fish", Icons.Fish, Palette.Orange),
        BlackMarketType.StoneWorker => Station("Stone", Icons.Rock, Palette.Grey),
        _ => new("Booster", Icons.Music, Palette.Pink,
            new("Boost Power", "Strengthen the boost's performance", 5, 100, Icons.Music),
                new("Boost Radius", "Expand the range of the boost", 3, 20, Icons.Speaker)),
    };

    /// <summary>
    /// Speed must stay first and double income second, since BlackMarketManager gives index 0 as
    /// the station's speed bonus and index 1 as its double drop.
    /// </summary>
    static StallKind Station(string title, Sprite icon, Color awning) => new(title, icon, awning,
        new("Working Speed", "Increase working speed", 1, 5, Icons.Energy),
            new("Double Income", "Boost the probability of earning double", 1, 10, icon));
}
