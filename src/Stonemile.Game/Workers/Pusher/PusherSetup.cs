/*
 * Builds the pushers' area first, because each body needs its spawn point, then opens it with a
 * manager over those bodies.
 */
namespace Stonemile.Game.Workers;

static class PusherSetup
{
    public static void Add(Scene scene)
    {
        var area = new WorkerArea(scene, WorkerContent.Pusher, PusherArt.Gymnasium);
        var bodies = area.AddBodies(i => new PusherWorker(new(Palette.Blue, PusherArt.Animations, variant: i), area.spawnPoint));
        area.Open(new PusherWorkerManager(WorkerContent.Pusher, area, bodies));
    }
}
