namespace Stonemile.Game.World;

/// <summary>
/// Leans the game's camera from the player toward a point while he stands in a zone round it, so that what he and his crews work
/// at there is framed in the open of the picture, clear of the HUD's cards and pills; it glides back as he leaves. It leans up or
/// down the picture; across it only while a panel is docked at the right over the point, to bring the point into the room left of
/// the panel: otherwise the player keeps his place, left of the panels that open at the right.
/// </summary>
/// <param name="aside">With a panel docked, how far right of the picture's middle the point may stand, in metres, its side clear of
/// the panel's edge; with none given the camera does not lean across.</param>
/// <param name="calm">
/// Nearer the point than this the camera does not lean, and out past it it comes to its whole lean within
/// <see cref="Ramp"/>: where the player fights at the point itself, the picture frames what stands round him as it is.
/// </param>
public sealed class CameraLean(Zone zone, Vector3 point, float radius, float calm, float? aside) : Component
{
    /// <summary>
    /// How much of the way up or down the picture from the player to the point the camera leans, and how far at most, in metres:
    /// from where he swings at what he works at, it then stands in the middle of the picture; from a pad farther out, the crews at
    /// it come below the HUD while he stays well in the picture.
    /// </summary>
    public const float Share = 2 / 3f, Most = 5;

    const float Ramp = 4;

    /// <summary>How far at most the camera leans across, in metres, so that the player stays well in the picture.</summary>
    const float MostAcross = 15;

    /// <summary>A place in which the camera leans toward a point, out to a radius, from past a calm round it.</summary>
    public static Node Round(Vector3 point, float radius, float calm = 0, float? aside = null)
    {
        var zone = new Zone(Shape.Circle(radius));
        return new Node("camera lean").At(point).With(zone).With(new CameraLean(zone, point, radius, calm, aside));
    }

    /// <summary>How far past <see cref="Most"/> the camera may lean up or down the picture to bring the body at the point whole into
    /// the room that the HUD leaves.</summary>
    const float MostForRoom = 8, MostAcrossForRoom = 20;

    /// <summary>The room is looked for a few times a second, and at once as the player moves this far, in metres, or a panel docks.
    /// </summary>
    const float SecondsBetweenLooks = 0.2f, MovedForALook = 0.5f;

    float sinceLook = float.PositiveInfinity;
    (Vector3 At, bool IsDocked, Vector3 Lean, float Distance) looked;

    /// <summary>What stands this near the point is the great body there, the iceberg or a boss in its ring.</summary>
    const float BodyWithin = 4;

    /// <summary>What may stand at the point as its great body, found as the player first comes: a boss comes and goes.</summary>
    List<Node>? greatBodies;

    List<HeroCage>? cages;

    List<WorkerArea>? areas;

    readonly List<Node> bodies = [];
    readonly List<Vector3> crews = [];
    readonly List<Node> besides = [];
    FramedAbout? about;

    /// <summary>A hero's cage this near the player is what he stands at, and is framed with him; so is the building of a crew whose
    /// pad he stands on.</summary>
    const float CageWithin = 7, OnPad = 2;

    protected override void OnCreate()
    {
        var player = Scene.Find<Player>();
        var camera = player.followCamera;
        zone.Stayed += () =>
        {
            var (at, isDocked) = (player.Node.Position, Dock.IsAnyOver(Scene.Engine.Screen));
            sinceLook += GameTime.RealDelta;
            if (sinceLook >= SecondsBetweenLooks || isDocked != looked.IsDocked || Vector3.Distance(at, looked.At) > MovedForALook)
            {
                var (lean, distance) = Framed(at, isDocked);
                (looked, sinceLook) = ((at, isDocked, lean, distance), 0);
            }
            camera.Framing = camera.Framing with { Offset = looked.Lean, Distance = looked.Distance };
            player.cameraLeans.Take(this);
        };
        zone.Exited += () =>
        {
            sinceLook = float.PositiveInfinity;
            player.cameraLeans.Release(this);
            camera.Framing = camera.Framing with { Offset = default, Distance = PlayerContent.GameCamera.Distance };
        };
    }

    /// <summary>How far, and which way, the camera leans from a player who stands at a spot.</summary>
    public Vector3 Lean(Vector3 at, bool isDocked = false)
    {
        var lean = Math.Clamp((point.Z - at.Z) * Share, -Most, Most);
        var across = isDocked && aside is { } most ? Math.Clamp(point.X - most - at.X, 0, MostAcross) : 0;
        return new Vector3(across, 0, lean) * Geometry.Clamp01((Vector2.Distance(point.XZ(), at.XZ()) - calm) / Ramp);
    }

    /// <summary>The lean nearest to <see cref="Lean"/>, and the camera's distance, that frame the great body at the point whole in the
    /// room that the HUD and a docked panel leave, with the crews round it and the player beside it.</summary>
    (Vector3 Lean, float Distance) Framed(Vector3 at, bool isDocked)
    {
        greatBodies ??= [.. Scene.FindAll<Solid>().Where(solid => solid.StopsThrownBodies).Select(solid => solid.Node)
            .Concat(Scene.FindAll<BossBase>().Select(boss => boss.Node))
            .Where(node => node.GetInParents<Player>() is null)];
        bodies.Clear();
        bodies.AddRange(greatBodies.Where(body => body.IsShown && Vector2.Distance(body.Position.XZ(), point.XZ()) < BodyWithin));
        // Where no great body stands at the point, as among the camps, the lean toward it is what frames the place.
        if (bodies.Count == 0)
            return (Lean(at, isDocked), PlayerContent.GameCamera.Distance);
        besides.Clear();
        cages ??= [.. Scene.Root.Descendants().OfType<HeroCage>()];
        besides.AddRange(cages.Where(cage => cage.IsShown && Vector2.Distance(cage.Position.XZ(), at.XZ()) < CageWithin));
        areas ??= [.. Scene.Root.Descendants().OfType<WorkerArea>()];
        besides.AddRange(areas.Where(area => area.unlockedObjects.IsShown && Vector2.Distance(area.Position.XZ(), at.XZ()) < OnPad)
            .Select(area => area.unlockedObjects));
        crews.Clear();
        foreach (var worker in Scene.FindAll<WorkerBase>())
        {
            if (worker.Node.IsShown && Vector2.Distance(worker.Node.Position.XZ(), point.XZ()) < radius)
                crews.Add(worker.Node.Position);
        }
        (about ??= new(Scene)).Look(at);
        return CameraRoom.Frame(Scene, at, bodies, besides, crews, Lean(at, isDocked), isDocked ? MostAcrossForRoom : 0,
            MostForRoom, pads: about.Pads, standers: about.Standers);
    }
}
