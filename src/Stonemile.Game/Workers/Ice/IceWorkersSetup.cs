/*
 * Adds the iceberg's six crews to the scene. Four are plain kinds, each with a building, a clip
 * and a factory that makes its bodies. The council and the cannons instead get a view of their
 * own, whose area then opens the manager built on it.
 */
namespace Stonemile.Game.Workers;

/// <summary>The six kinds that break the iceberg.</summary>
public static class IceWorkersSetup
{
    public static void Add(Scene scene)
    {
        PlainWorkerManager.Add(scene, WorkerContent.IceWizard, IceCrewArt.Tower, WorkerClips.Spell,
            (figure, spawn) => new IceWizardWorker(figure, spawn));
        PlainWorkerManager.Add(scene, WorkerContent.IceHead, IceCrewArt.Longhouse, WorkerClips.Headbutt,
            (figure, spawn) => new IceHeadWorker(figure, spawn));
        PlainWorkerManager.Add(scene, WorkerContent.IceHammer, IceCrewArt.Smithy, WorkerClips.Strike,
            (figure, spawn) => new IceHammerWorker(figure, spawn));
        PlainWorkerManager.Add(scene, WorkerContent.IceBomber, IceCrewArt.PowderStore, WorkerClips.Throw,
            (figure, spawn) => new IceBomber(figure, spawn));

        // The view has to come first: the council's manager adds its orb and explosion to the
        // circle's magic node as it is constructed.
        var circle = new CircleView(scene, WorkerContent.IceGroupWizard, IceCrewArt.Circle, Headgear.IceCrown,
            Palette.Teal.Lighten(0.3f));
        circle.area.Open(new IceGroupWizardWorkerManager(WorkerContent.IceGroupWizard, circle));

        var battery = new BatteryView(scene, WorkerContent.IceCannon, CannonArt.IceBastion, Headgear.FurHat, Palette.Blue, Palette.Ice,
            CannonArt.IceCarriage);
        battery.area.Open(new IceCannonArea(WorkerContent.IceCannon, battery));
    }
}
