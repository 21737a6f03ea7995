/*
 * Lists what the rock's distance opens: each record pairs the metres needed with a save key, a
 * place in the world, an icon and the text for the player. It is fixed data, built once and read
 * through the named fields or the list of them.
 */
namespace Stonemile.Game.Progression;

/// <summary>Something that opens for good once the rock has come far enough, and how it is shown.</summary>
public sealed record MeterUnlockProperty(int meterNeed, string unlockSaveKey, Vector3 Site, Sprite Icon, string meterUnlockExplanation);

public static class MeterUnlockContent
{
    /// <summary>
    /// Its site is the midpoint of the bridge's two ends.
    /// </summary>
    public static readonly MeterUnlockProperty IceBridge = new(Bridge.meterNeed, "IceBridgeMeterUnlockSaveKey",
        (WorldMap.BridgeStart + WorldMap.BridgeEnd) / 2, Icons.IceBlock,
        "A bridge to the ice island has been built in the north! Cross it to find Neptune, who can get your rock over the ice.");

    public static readonly MeterUnlockProperty MainTeleporter =
        new(480, "TeleporterMeterUnlockSaveKey", WorldMap.MainTeleporter, Icons.Volcano,
        "A teleporter has appeared! With strong enough gear it takes you to the fire island, where Prometheus waits.");

    public static readonly MeterUnlockProperty CannonHero = new(80, "CannonHeroMeterUnlockSaveKey", WorldMap.OrionCage,
        HeroContent.Of(MinionType.Cannon).Bust,
        "Orion is free, and will follow you from now on! Level him up with prestige points to make the grass road easy.");

    /// <summary>
    /// Static fields initialise in the order they are written, so this list must stay below the
    /// records it holds; above them it would collect nulls.
    /// </summary>
    public static readonly IReadOnlyList<MeterUnlockProperty> All = [IceBridge, MainTeleporter, CannonHero];
}
