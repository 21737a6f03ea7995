namespace Stonemile.Pilot;

// Boss fights, from anywhere on the raid island.
public sealed partial class GameDriver
{
    /// <summary>Spends a ticket and sits through the intro.</summary>
    public bool TryEnterFight(RaidBossType boss) =>
        TryGoTo("ticketMaster") && TryTap($"raid.{boss}.enter")
            && TryUntil(() => Get<RaidBossFightManager>().isBossFightActive, timeout: 12);

    /// <summary>Waits for the result, claims it and says whether the fight was won.</summary>
    public bool FinishFight()
    {
        var fight = Get<RaidBossFightManager>();
        Until(() => !fight.isBossFightActive, RaidContent.bossFightTime + 1);
        TapWhenReady(fight.isBossDead ? "victory.claim" : "defeat.claim");
        Until(() => !fight.IsUnderWay);
        return fight.isBossDead;
    }
}
