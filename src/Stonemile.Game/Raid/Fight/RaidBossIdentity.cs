namespace Stonemile.Game.Raid;

public enum RaidBossType { Poseidon, Zeus, Hades }

public static class RaidBossIdentity
{
    public static string GetBossName(int bossIndex) => Enum.IsDefined((RaidBossType)bossIndex) ? ((RaidBossType)bossIndex).ToString() : "Unknown Boss";
}
