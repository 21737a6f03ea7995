namespace Stonemile.Game.Raid;

static class RaidSetup
{
    public static void Add(Scene scene)
    {
        scene.Add(new RaidBossFightManager());
        scene.Add(new RaidBossTicketManager());
        scene.Add(new RaidWorkerData());
        scene.Add(new RaidWorkersManager());
        scene.Add(new RaidWorkerExpManager());
        scene.Add(new RaidWorkerUpgradeUIManager());
        scene.Add(new RaidWorkerDoubleExpManager());
    }
}
