namespace Stonemile.Game.Frame;

/// <summary>The seconds for which a cycling offer shows and pauses, and the quest from which it runs.</summary>
public sealed class OfferCycleConfig
{
    public int offerVisibleTime, offerInactiveTime, normalQuestIndexForOfferCycle;

    public static OfferCycleConfig BuiltIn() => new() { offerVisibleTime = 15, offerInactiveTime = 20, normalQuestIndexForOfferCycle = 8 };
}

/// <summary>The starter-pack and energy pop-ups; durations are seconds.</summary>
public sealed class FullScreenOfferConfig
{
    public bool isStarterPackOfferActive, isEnergyPackOfferActive;
    public int starterPackOfferQuestIndex, starterPackOfferDuration, energyPackOfferDuration;

    public static FullScreenOfferConfig BuiltIn() => new()
    {
        isStarterPackOfferActive = true, isEnergyPackOfferActive = true, starterPackOfferQuestIndex = 16,
        starterPackOfferDuration = 600, energyPackOfferDuration = 300,
    };
}

/// <summary>How an offer of wood, fish or stone grows with the workers.</summary>
public sealed class IslandCurrencyOfferValues
{
    public int baseValue, perWorkerMultiplier, minValue;
}

/// <summary>The sizes of wood, fish and stone offers.</summary>
public sealed class IslandCurrenciesOfferConfig
{
    public IslandCurrencyOfferValues wood = new(), fish = new(), rock = new();

    public static IslandCurrenciesOfferConfig BuiltIn() => new()
    {
        wood = new() { baseValue = 20, perWorkerMultiplier = 18, minValue = 36 },
        fish = new() { baseValue = 20, perWorkerMultiplier = 18, minValue = 36 },
        rock = new() { baseValue = 20, perWorkerMultiplier = 18, minValue = 36 },
    };
}

/// <summary>How an offer of ice blocks or boss pieces grows with the workers.</summary>
public sealed class IceAndBossPieceOfferData
{
    public int baseValue, perWorkerMultiplier;
}

/// <summary>The sizes of ice-block and boss-piece offers.</summary>
public sealed class IceAndBossPieceOfferConfig
{
    public IceAndBossPieceOfferData icePiece = new(), bossPiece = new();

    public static IceAndBossPieceOfferConfig BuiltIn() => new()
    {
        icePiece = new() { baseValue = 20, perWorkerMultiplier = 18 }, bossPiece = new() { baseValue = 20, perWorkerMultiplier = 18 },
    };
}

/// <summary>The ice and fire island packs and their HUD buttons.</summary>
public sealed class IceAndFireIslandPackOfferConfig
{
    public bool isIcePackActive, isFirePackActive, isIcePackOnScreenButtonEnabled, isFirePackOnScreenButtonEnabled;
    public int iceIslandPackGemCount, iceIslandPackPrestigeCount, fireIslandPackGemCount, fireIslandPackPrestigeCount;
    public int onScreenButtonDuration;

    public static IceAndFireIslandPackOfferConfig BuiltIn() => new()
    {
        isIcePackActive = true, isFirePackActive = true, isIcePackOnScreenButtonEnabled = true,
        isFirePackOnScreenButtonEnabled = true, iceIslandPackGemCount = 200, iceIslandPackPrestigeCount = 600,
        fireIslandPackGemCount = 300, fireIslandPackPrestigeCount = 800, onScreenButtonDuration = 300,
    };
}

/// <summary>The raid island pack and its offer, in seconds.</summary>
public sealed class RaidIslandPackConfig
{
    public int gem, prestigePoints, fullScreenOfferDelay, fullScreenOfferDuration;

    public static RaidIslandPackConfig BuiltIn() => new()
    {
        gem = 1300, prestigePoints = 20000, fullScreenOfferDelay = 0, fullScreenOfferDuration = 600,
    };
}

/// <summary>The black-market trader's gem prices and daily limit.</summary>
public sealed class BlackMarketOfferConfig
{
    public List<int> gemCosts = [];
    public int dailyBuyLimit;

    public static BlackMarketOfferConfig BuiltIn() => new() { gemCosts = [.. Enumerable.Repeat(300, 10)], dailyBuyLimit = 3 };
}

/// <summary>Seconds before the villager returns.</summary>
public sealed class DoubleOfferVillagerConfig
{
    public int normalShowInterval, rejectedShowInterval;

    public static DoubleOfferVillagerConfig BuiltIn() => new() { normalShowInterval = 600, rejectedShowInterval = 300 };
}

/// <summary>The gem prices of the energy pop-up.</summary>
public sealed class EnergyFullScreenOfferGemCosts
{
    public int oneEnergyGemCost, tripleEnergyGemCost;

    public static EnergyFullScreenOfferGemCosts BuiltIn() => new() { oneEnergyGemCost = 150, tripleEnergyGemCost = 400 };
}

/// <summary>The offers that land on the ground; times are seconds.</summary>
public sealed class OnFloorOfferConfig
{
    public int spawnDelayAfterStart, spawnFrequency, moveSpeedDuration, moveSpeedBonus;
    public float goldBonusMultiplier;

    public static OnFloorOfferConfig BuiltIn() => new()
    {
        spawnDelayAfterStart = 600, spawnFrequency = 150, moveSpeedDuration = 300, moveSpeedBonus = 50, goldBonusMultiplier = 2,
    };
}

/// <summary>The skip-it offer and the free token.</summary>
public sealed class SkipItOfferConfig
{
    public bool isActive;
    public int firstOfferShowAfterStart, offerDurationSeconds, freeSkipItIntervalHours;

    public static SkipItOfferConfig BuiltIn() => new()
    {
        isActive = true, firstOfferShowAfterStart = 360, offerDurationSeconds = 300, freeSkipItIntervalHours = 24,
    };
}
