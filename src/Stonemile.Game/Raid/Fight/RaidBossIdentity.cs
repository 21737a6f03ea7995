/*
 * Turns a boss's index, in the enum's order, into a name, with a fallback outside the table.
 */
namespace Stonemile.Game.Raid;

/// <summary>Hades cannot be fought yet.</summary>
public enum RaidBossType { Poseidon, Zeus, Hades }

public static class RaidBossIdentity
{
    static readonly string[] Names = ["Poseidon", "Zeus", "Hades", "The Warlord"];

    public static string GetBossName(int bossIndex) => Names.ElementAtOrDefault(bossIndex) ?? "Unknown Boss";
}
