namespace Stonemile.Game.Workers;

/// <summary>Where a collector lives and works.</summary>
/// <param name="Post">Where it waits, and the way it faces there.</param>
public sealed record CollectorBeat(WorkerIslandType Home, Node Post, Node CollectPoint);

/// <summary>Waits at its post, gathers what lies about, and runs it to the player, through the teleporters if need be.</summary>
public sealed partial class Collector : Component
{
    public const string Layer = "Collector";

    [Peer] Player player = null!;

    readonly CollectorManager manager;
    readonly CollectorBeat beat;
    readonly Figure figure;
    readonly Agent agent;
    readonly Model load;
    readonly Particles poof;
    StateMachine stateMachine = null!;

    /// <summary>Adds a hidden collector to the manager's scene.</summary>
    public Collector(CollectorManager manager, CollectorBeat beat, Figure figure, Color loadColor)
    {
        (this.manager, this.beat, this.figure) = (manager, beat, figure);
        load = figure.Torso.Add(new Model(CollectorArt.Load) { Tint = loadColor }.Hidden());
        poof = figure.Add(Effects.Poof(0.5f));
        // With room of its own in the crowd it steps round those who drink or push on its way to the pieces, not through them.
        figure.Attach(new Presence(Layer, WorkerArea.CrowdRadius));
        agent = figure.Attach(new Agent(speed: 0));
        beat.Post.Scene.Root.Add(figure.At(beat.Post.Position).Turned(beat.Post.Yaw).Hidden().With(this));
    }

    /// <summary>It is on its way to the pieces, or gathering them.</summary>
    public bool isCollecting { get; private set; }

    public int carryingCount { get; set => load.SetActive((field = value) > 0); }

    public WorkerIslandType collectorOnIsland { get; private set; }

    /// <summary>
    /// The island to get to for the player. Only the fire island's collector tells the main island from the ice island; the others
    /// cross the bridge on foot. None follows to the raid island: it hands over at the nearest teleporter.
    /// </summary>
    WorkerIslandType PlayerSide => player.playerOnIsland switch
    {
        WorkerIslandType.Raid => collectorOnIsland,
        WorkerIslandType.Fire => WorkerIslandType.Fire,
        var island => beat.Home == WorkerIslandType.Fire ? island : beat.Home,
    };

    /// <summary>The ice island has no teleporter of its own: its side travels by the main island's, over the bridge.</summary>
    Vector3 TeleporterPoint => Teleporter.ArrivalPointOn(collectorOnIsland);

    /// <summary>
    /// Each showing starts afresh at the post: a collector that was dismissed abroad must not head for a spot over the sea.
    /// </summary>
    protected override void OnEnable()
    {
        collectorOnIsland = beat.Home;
        agent.Warp(beat.Post.Position);
        (stateMachine = new(new IdleState(this))).Start();
    }

    protected override void OnDisable() => stateMachine.ExitCurrentState();

    protected override void OnStep() => stateMachine.Update();

    void RunTo(Vector3 destination, float speed)
    {
        agent.Speed = speed;
        agent.SetDestination(destination);
        figure.Animator.SetBool("run", true);
    }

    /// <summary>
    /// Where, from the player, it hands over its load: of the spots round him, the nearest to it where it has room, so that the
    /// picture draws it beside him, his head clear of its own. In his back at a stride, its basket over his cape, the two read as
    /// one figure.
    /// </summary>
    Vector3 BesideThePlayer()
    {
        var (player, from) = (this.player.Node.Position, Node.Position);
        besides.Clear();
        foreach (var spot in Besides)
            besides.Add(spot, (player + spot).Flat().DistanceTo(from.Flat()));
        var draw = besides.Draw;
        return (figure.Get<Presence>() is { } presence ? Scene.Physics.FreeSpot(presence, () => player + draw()) : player + draw()) - player;
    }

    readonly PlaceOrder besides = new();

    /// <summary>
    /// The spots round the player that a collector hands over from: a head's width beside his head and a little below or above
    /// it, the wings of its cap and its basket clear of his cape, or so far below him that its head is drawn by his feet.
    /// </summary>
    static readonly Vector3[] Besides =
        [new(3.2f, 0, -1.8f), new(-3.2f, 0, -1.8f), new(0.8f, 0, -3.4f), new(-0.8f, 0, -3.4f), new(3.2f, 0, 2f), new(-3.2f, 0, 2f)];

    /// <summary>Every hop starts or ends on the home island.</summary>
    void Hop()
    {
        collectorOnIsland = collectorOnIsland == beat.Home ? PlayerSide : beat.Home;
        agent.Warp(TeleporterPoint);
        poof.Play();
    }
}
