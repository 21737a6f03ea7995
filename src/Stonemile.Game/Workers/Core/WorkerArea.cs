namespace Stonemile.Game.Workers;

/// <summary>A worker kind's place in the world: its pad, the plot or building behind it, and the spots that its workers use.</summary>
public sealed class WorkerArea : Node
{
    /// <summary>The room that a worker's body takes in a crowd.</summary>
    public const float CrowdRadius = 0.4f;

    /// <summary>The room of one who holds a bow, or a sword and a shield, out from its sides.</summary>
    public const float ArmedRadius = 0.7f;

    /// <summary>The room of one who swings a maul or a hammer: its head reaches a step beyond the body.</summary>
    public const float SwingerRadius = 1;

    /// <summary>Where the building stands, from the pad.</summary>
    public static readonly Vector3 BuildingOffset = new(0, 0, 4.6f);

    public readonly PadView pad;
    public readonly Node lockedObjects, unlockedObjects, spawnPoint, workerPyramidPoint, playerPushPointWhenUnlock, workerSleepCanvas;
    public readonly Particles unlockEffect = Effects.Poof(2.4f).At(BuildingOffset);

    readonly WorkerKind kind;
    readonly float reach;

    /// <summary>The kind of worker that the area houses.</summary>
    public WorkerType Type => kind.workerType;

    /// <summary>An area with an ordinary house.</summary>
    public WorkerArea(Scene scene, WorkerKind kind, Mesh house)
        : this(scene, kind, new Model(house).With(new Solid(Shape.Box(5, 3.6f)))) { }

    /// <summary>Adds the area to a scene, at its site on the map.</summary>
    /// <param name="building">What stands there once the pad is paid, about 5 by 3.5 units, with its own solid.</param>
    /// <param name="reach">How far round its middle a building larger than that keeps the ground free of growth.</param>
    public WorkerArea(Scene scene, WorkerKind kind, Node building, float reach = 0) : base($"area.{kind.workerType}")
    {
        (this.kind, this.reach) = (kind, reach);
        scene.Root.Add(this.At(WorldMap.WorkerPads[(int)kind.workerType]));
        ClearFor(Position, building, 3.4f);

        pad = Add(new PadView($"pad.{kind.workerType}", KindArt.Of(kind.workerType).Icon));
        lockedObjects = Add(PadView.Plot((int)kind.workerType).At(BuildingOffset));
        pad.StakedWith(lockedObjects);
        unlockedObjects = Add(new Node().At(BuildingOffset).With(building).Hidden());
        spawnPoint = this.AddPoint(-3, 0, 0.5f);
        workerPyramidPoint = this.AddPoint(BuildingOffset);
        playerPushPointWhenUnlock = this.AddPoint(0, 0, -PadView.StepOffDistance);
        var sleepCaption = WorkerSleepCanvas.CreateCaption();
        pad.WithPassingCaption(sleepCaption);
        workerSleepCanvas = sleepCaption;
        Add(unlockEffect);
    }

    /// <summary>
    /// The ground, in metres, that a round platform leaves between its rim and the pad's. The pad's sign stands over the head of the
    /// player on the plate, drawn up the picture over this ground: nearer, the crewmen at the platform's near side stand under it.
    /// </summary>
    public const float PlatformRoom = 1.6f;

    /// <summary>A round platform to build on: it is set back so as to leave the pad and its sign free, and is solid wherever the area
    /// moves.</summary>
    /// <param name="room">The ground between its rim and the pad's: more for a crew that stands nearer its rim.</param>
    public static Model Platform(Mesh mesh, float radius, float room = PlatformRoom) =>
        new Model(mesh).At(PlatformMiddle(radius, room) - BuildingOffset).With(new Solid(Shape.Circle(radius), moves: true));

    /// <summary>Where a round platform's middle stands from its area's pad.</summary>
    public static Vector3 PlatformMiddle(float radius, float room = PlatformRoom) => new(0, 0, radius + PadArt.Radius + room);

    /// <summary>Makes the kind's six bodies, hidden, given the index of each.</summary>
    /// <param name="stand">What they stand on, if they do not walk about.</param>
    public IReadOnlyList<T> AddBodies<T>(Func<int, T> create, Node? stand = null) where T : WorkerBase
    {
        T[] bodies = [.. Enumerable.Range(0, WorkerData.SlotCount).Select(create)];
        foreach (var (body, slot) in bodies.Select((body, slot) => (body, slot)))
        {
            (body.workerType, body.slot) = (kind.workerType, slot);
            (stand ?? Scene.Root).Add(body.Model.Hidden().With(new Presence(WorkerBase.Layer, body.CrowdRadius)).With(body));
        }
        return bodies;
    }

    /// <summary>How far before a site beside the second leg, toward the camera, the ground is kept free of growth, in metres.</summary>
    const float BeforeTheSite = 6;

    /// <summary>Has the whole area, pad and all, move to a site beside the second leg when the road turns.</summary>
    public void MoveAtTurnTo(Vector3 site)
    {
        ClearFor(site, unlockedObjects.Children[0], 3.8f);
        // The sites beside the second leg lie by the shore, where palms grow thick: one standing before a pad, toward the camera,
        // had its fronds drawn across the pad's plate, as if grown out of it.
        Scene.Find<Landscape>().Clear(site, site - Vector3.UnitZ * BeforeTheSite, 2.5f);
        Scene.Find<MovePointTransitionManager>().objectsAndNewPoints.Add(new(this, site));
    }

    /// <summary>Keeps the way from a pad at a place to its building free of growth, and the building's own ground.</summary>
    void ClearFor(Vector3 at, Node building, float width)
    {
        var (landscape, middle) = (Scene.Find<Landscape>(), at + BuildingOffset + building.LocalPosition);
        landscape.Clear(at, middle, width);
        if (reach > 0)
            landscape.Clear(middle, reach);
    }

    /// <summary>Puts the kind's manager in the scene, and has the pad sell the area and open its panel.</summary>
    public T Open<T>(T manager) where T : WorkerManagerBase
    {
        Scene.Add(manager);
        pad.Attach(new PanelOpener(manager));
        return manager;
    }
}
