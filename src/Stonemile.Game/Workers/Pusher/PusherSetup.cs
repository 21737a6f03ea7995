namespace Stonemile.Game.Workers;

static class PusherSetup
{
    static readonly WorkerKind Kind = new(WorkerType.Pusher, "Pushers", PusherArt.Portrait, new("Stamina", Icons.PushTime),
        new("Quick Sip", Icons.Water))
    {
        evolvePointsNeed = 45,
        evolveWorkerBuyPrices = [10, 20, 30, 40, 50],
    };

    public static void Add(Scene scene)
    {
        var area = new WorkerArea(scene, Kind, PusherArt.Gymnasium);
        var bodies = area.AddBodies(i => new PusherWorker(new(Palette.Blue, PusherArt.Animations, variant: i), area.spawnPoint));
        area.Open(new PusherWorkerManager(Kind, area, bodies));
    }
}
