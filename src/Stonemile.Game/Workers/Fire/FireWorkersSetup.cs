/*
 * Adds the boss's four crews to the scene, then clears the landscape where two of them stand.
 * Archers, swords and ground hitters each pass a body factory to PlainWorkerManager; the portal
 * hitters share a CircleView, which their manager hangs its portals on.
 */
namespace Stonemile.Game.Workers;

/// <summary>The four kinds that fight the boss.</summary>
static class FireWorkersSetup
{
    public static void Add(Scene scene)
    {
        PlainWorkerManager.Add(scene, WorkerContent.Archer, FireCrewArt.Range, WorkerClips.Shoot,
            (figure, spawn) => new ArcherWorker(figure, spawn));
        PlainWorkerManager.Add(scene, WorkerContent.Sword, FireCrewArt.Barracks, WorkerClips.Strike,
            (figure, spawn) => new SwordWorker(figure, spawn));
        PlainWorkerManager.Add(scene, WorkerContent.GroundHit, FireCrewArt.Forge, WorkerClips.Slam,
            (figure, spawn) => new GroundHitWorker(figure, spawn));

        var circle = new CircleView(scene, WorkerContent.PortalHit, FireCrewArt.Circle, Headgear.Halo, Palette.Pink.Lighten(0.3f));
        circle.area.Open(new PortalHitWorkerManager(WorkerContent.PortalHit, circle));

        var landscape = scene.Find<Landscape>();
        landscape.Clear(ArcherWorker.PreparePoint - Vector3.UnitX * 7, ArcherWorker.PreparePoint + Vector3.UnitX * 7, 2.5f);
        foreach (var row in (ReadOnlySpan<float>)[0, GroundHitWorker.OuterRow])
        {
            // Four straight strips, from -1 to -0.5 up to 0.5 to 1, cover the range of shares
            // PickWorkSpot draws from, once for each row.
            for (var share = -1f; share < 1; share += 0.5f)
                landscape.Clear(GroundHitWorker.StrikeSpot(share, row), GroundHitWorker.StrikeSpot(share + 0.5f, row), 2.5f);
        }
    }
}
