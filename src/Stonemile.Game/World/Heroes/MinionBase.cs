namespace Stonemile.Game.World;

/// <summary>A hero's body. It follows the player, and joins in when he pushes, hits or attacks.</summary>
public abstract class MinionBase(Hero hero) : Component
{
    /// <summary>The layer of the heroes' bodies, and the room that workers leave each of them.</summary>
    public const string Layer = "Hero";
    const float CrowdRadius = 0.45f;

    const float FollowSpeed = 3.5f, NearEnough = 0.5f, FarBehind = 3.5f, SecondsBetweenSearches = 0.1f, TurnSeconds = 0.2f;

    /// <summary>How much faster than the player a hero runs who has dropped behind.</summary>
    const float CatchUp = 1.3f;

    [Peer] protected Player player = null!;
    [Peer] protected PlayerMovement playerMovement = null!;
    [Peer] protected Rock rock = null!;
    [Peer] protected DestroyRock destroyRock = null!;
    [Peer] protected BossManager bossManager = null!;
    [Peer] IReadOnlyList<MinionBase> party = null!;

    public int minionLevel;

    readonly Agent agent = new(FollowSpeed);
    StateMachine? stateMachine;
    double nextSearch;

    public MinionType minionType => hero.minionType;
    public Figure Figure { get; } = hero.CreateFigure();
    public Animator animator => Figure.Animator;
    /// <summary>His own place beside the player; while the player works, his own spot round what they work at.</summary>
    public Vector3 playerFollowPoint => IsPlayerWorking ? AtWork() : Aside(ClearOfTheParty());
    public PlayerState PlayerActivity => playerMovement.playerState;
    public bool IsPlayerWorking => PlayerActivity is PlayerState.Push or PlayerState.Hit or PlayerState.Attack;

    /// <summary>False while he must finish what he is doing.</summary>
    public virtual bool CanLeave => true;

    protected abstract float WorkSpeed { get; }

    protected Vector3 TargetPosition => PlayerActivity switch
    {
        PlayerState.Hit => destroyRock.Node.Position,
        PlayerState.Attack => bossManager.bossTargetPoint.Position,
        _ => rock.Node.Position,
    };

    const float WellRound = 45;

    Vector3 AtWork()
    {
        var (target, at) = (TargetPosition, player.Node.Position);
        var away = (at - target).Flat();
        if (away.LengthSquared() < 1e-6f)
            return at;

        var spot = PlayerActivity == PlayerState.Push ? hero.AtTheRock : hero.AtWork;
        var toward = Vector3.Transform(Vector3.Normalize(away), Quaternion.CreateFromAxisAngle(Vector3.UnitY, spot.X * MathF.PI / 180));
        // Those well round the target are measured from a short step out from where the player touched it: where he swings or
        // pushes from further out, they stay nearer. The one behind him stays behind him.
        var back = MathF.Abs(spot.X) >= WellRound ? playerMovement.StandsBack : 0;
        return InTheOpen(new Vector3(target.X, at.Y, target.Z), toward * (away.Length() - back + spot.Y));
    }

    /// <summary>How far round the target, each way and by steps, a hero looks for open ground when his own spot is not.</summary>
    const float MostRound = 45, RoundStep = 5;

    (Vector3 Asked, Vector3 Found) lastInTheOpen = (new(float.NaN), default);

    /// <summary>
    /// His spot at an offset from the target, or, where that is ground on which he would not be seen to stand, at a stake of a
    /// plot, on a pad or under leaves, the nearest open ground round the target as far out, or else a little nearer.
    /// </summary>
    Vector3 InTheOpen(Vector3 target, Vector3 offset)
    {
        var nearer = offset.Length() is var length && length > NearerBy * 2 ? offset * ((length - NearerBy) / length) : offset;
        return FirstOpen(target + offset, target, ref lastInTheOpen, RoundStep, MostRound,
            turn => target + Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * Geometry.Radians)),
            turn => target + Vector3.Transform(nearer, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * Geometry.Radians)),
            holdsOut: HeldReach);
    }

    /// <summary>How much nearer the target a hero looks for open ground round it, where there is none as far out as his spot.</summary>
    const float NearerBy = 2;

    /// <summary>
    /// How far before him, toward what he works at, a hero holds out his weapon: a bazooka or a bow held over a pad's plate reads
    /// as lying on it.
    /// </summary>
    const float HeldReach = 1.2f;

    /// <summary>
    /// The camera looks along the world's depth: a hero at a spot nearer to it or farther from it than the player, with less than
    /// this between them across the picture, is drawn over the player's legs or behind his head, weapons and what he holds
    /// included. Farther apart in depth than <see cref="ClearInDepth"/>, they are drawn one above the other.
    /// </summary>
    public const float ClearAcross = 1.8f;

    const float ClearInDepth = 4;

    /// <summary>
    /// How far across the picture a hero a step nearer the camera than the player who stands still comes to a stand beside him:
    /// drawn lower, his head is at the height of the player's legs, and nearer than this it was drawn against them.
    /// </summary>
    const float NearerBeside = 2.9f;

    /// <summary>
    /// The spot, or where it moves to across the picture, on its own side of the player, to stand clear of him: so far that he
    /// stays clear when he stops as near to it as he need.
    /// </summary>
    Vector3 ClearOfThePlayer(Vector3 spot)
    {
        var at = player.Node.Position;
        var clear = playerMovement.GroundSpeed <= 0.1f && spot.Z < at.Z - 1 ? NearerBeside : ClearAcross + NearEnough;
        var across = spot.X - at.X;
        if (MathF.Abs(across) >= clear || MathF.Abs(spot.Z - at.Z) >= ClearInDepth)
            return spot;

        var side = MathF.Abs(across) > 0.1f ? MathF.Sign(across) : hero.Place.X < 0 ? -1 : 1;
        return spot with { X = at.X + side * clear };
    }

    /// <summary>
    /// Where a hero of the party stands round the player who stands still when his own place would be drawn against another's:
    /// two on either side of the player, clear of him, the row nearer the camera a little further out than the row beyond and
    /// so far from it in depth that the picture draws the one beyond over the near one no lower than his feet; near enough that
    /// none has dropped behind.
    /// </summary>
    static readonly Vector2[] Stands =
    [
        new(-NearRowAcross, -NearRowDepth), new(NearRowAcross, -NearRowDepth),
        new(-(ClearAcross + NearEnough), FarRowDepth), new(ClearAcross + NearEnough, FarRowDepth),
    ];

    const float NearRowAcross = 2.8f, NearRowDepth = 1.7f, FarRowDepth = 1.3f;

    /// <summary>
    /// How far across the picture a hero who stands beside the player keeps from a worker: his gun or staff held out at his side
    /// and the worker's tool leave ground between them. Workers are looked for as far round the player as that reaches.
    /// </summary>
    const float WorkerClearAcross = 3.2f, WorkersLookedAt = 8;

    readonly List<Node> workersNear = [];

    /// <summary>
    /// His own place beside the player, clear of him; while the player stands still, and that place would be drawn against the
    /// place of a hero before him in the roster or against a worker, the nearest stand of the party that is drawn against none of
    /// theirs, each of theirs found the same way: where places a step apart in the world, as the player turned, were drawn one over
    /// the other, the party stands in a loose formation, each hero on his own. A player who stops on a crew's pad with his back to
    /// its workers would have a hero stand in their row, his gun at their heads.
    /// </summary>
    Vector3 ClearOfTheParty()
    {
        var own = ClearOfThePlayer(player.Node.ToWorld(hero.Place));
        if (playerMovement.GroundSpeed > 0.1f)
            return own;

        var at = player.Node.Position;
        Scene.Physics.Overlap(at, WorkersLookedAt, WorkerBase.Layer, workersNear);
        Span<Vector3> before = stackalloc Vector3[party.Count];
        var count = 0;
        foreach (var other in party)
        {
            if (other != this && !other.Node.IsShown)
                continue;

            var spot = other == this ? own : other.ClearOfThePlayer(player.Node.ToWorld(HeroContent.Of(other.minionType).Place));
            if ((IsAgainstAny(spot, before[..count]) || IsAgainstWorkers(spot))
                && (NearestFreeStand(at, spot, before[..count], workersNear, ownSide: true)
                    ?? NearestFreeStand(at, spot, before[..count], [])) is { } free)
                spot = free;
            if (other == this)
                return spot;
            before[count++] = spot;
        }
        return own;

        bool IsAgainstWorkers(Vector3 spot) => IsAgainstAnyWorker(spot, workersNear);

        // Clear of the workers, he keeps to his side of the player rather than walk across him.
        static Vector3? NearestFreeStand(Vector3 at, Vector3 wish, ReadOnlySpan<Vector3> taken, List<Node> workers, bool ownSide = false)
        {
            Vector3? nearest = null;
            foreach (var stand in Stands)
            {
                var spot = at + new Vector3(stand.X, 0, stand.Y);
                if (!IsAgainstAny(spot, taken) && !IsAgainstAnyWorker(spot, workers)
                    && (!ownSide || MathF.Sign(stand.X) == MathF.Sign(wish.X - at.X))
                    && (nearest is not { } found || spot.DistanceTo(wish) < found.DistanceTo(wish)))
                    nearest = spot;
            }
            return nearest;
        }

        static bool IsAgainstAnyWorker(Vector3 spot, List<Node> workers)
        {
            foreach (var worker in workers)
            {
                if (worker.IsShown && MathF.Abs(spot.X - worker.Position.X) < WorkerClearAcross
                    && MathF.Abs(spot.Z - worker.Position.Z) < NearRowDepth + FarRowDepth)
                    return true;
            }
            return false;
        }

        static bool IsAgainstAny(Vector3 spot, ReadOnlySpan<Vector3> others)
        {
            foreach (var other in others)
            {
                if (MathF.Abs(spot.X - other.X) < ClearAcross && MathF.Abs(spot.Z - other.Z) < NearRowDepth + FarRowDepth)
                    return true;
            }
            return false;
        }
    }

    /// <summary>How far across the picture, by steps, a hero looks for open ground beside the player when his own spot is not.</summary>
    const float MostAside = 6, AsideStep = 0.5f;

    (Vector3 Asked, Vector3 Found) lastAside = (new(float.NaN), default);

    /// <summary>
    /// His spot beside the player, or, while the player stands where that spot is on a plate or on other ground where he would not
    /// be seen to stand, the nearest open ground across the picture from it, his own side first: beside a plate rather than in
    /// front of its rim. Where a wall runs across the picture there, the nearest open ground up or down it.
    /// </summary>
    Vector3 Aside(Vector3 spot)
    {
        // On the move he keeps his own place behind the player, whatever he passes.
        if (playerMovement.GroundSpeed > 0.1f)
            return spot;
        var side = spot.X >= player.Node.Position.X ? 1 : -1;
        return FirstOpen(spot, player.Node.Position, ref lastAside, AsideStep, MostAside, step => spot with { X = spot.X + side * step },
            step => spot with { Z = spot.Z + step }, stopsWithin: NearEnough, comesFrom: Node.Position,
            offGates: IsByAGate(player.Node.Position, 0));
    }

    List<Vector2>? gates;

    /// <summary>
    /// Whether a footprint reaches onto a teleporter's plate or the ground round it that a pad's plate is kept clear of: while the
    /// player stands on the plate to travel, a hero who stops beside him there is drawn at its rim, his gun held out over it.
    /// </summary>
    bool IsByAGate(Vector3 at, float reach)
    {
        gates ??= [.. Scene.Root.Descendants().OfType<TeleporterView>().Select(gate => gate.Position.XZ())];
        foreach (var gate in gates)
        {
            if (Vector2.Distance(gate, at.XZ()) < TravelArt.PlateRadius + reach)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The spot, or, where it is ground on which he would not be seen to stand, the first open ground of those a step further out
    /// each way, up to the most, the way of the first step first, and then those of the next steps; the spot again when none is
    /// open. Standing there he faces a point, and what he carries on his back stands on the ground behind him as much as his feet
    /// do. The answer is kept while he is asked about the same spot.
    /// </summary>
    /// <param name="stopsWithin">How far short of the spot, on any side of it, he may stop.</param>
    /// <param name="comesFrom">Where he walks to it from, when he stops on that side of it.</param>
    /// <param name="offGates">Whether he also keeps off the ground round a teleporter's plate, as he comes to a stand beside the player.</param>
    Vector3 FirstOpen(Vector3 spot, Vector3 facing, ref (Vector3 Asked, Vector3 Found) last, float step, float most,
        Func<float, Vector3> stepped, Func<float, Vector3>? thenStepped = null, float stopsWithin = 0, Vector3? comesFrom = null,
        float holdsOut = 0, bool offGates = false)
    {
        if (Vector3.DistanceSquared(spot, last.Asked) < 1e-4f)
            return last.Found;

        // Open ground with room round the plates first; where there is none as far out, open ground beside them.
        var (found, roomy) = (spot, true);
        for (var pass = 0; pass < 2; pass++, (found, roomy) = (spot, false))
        {
            if (IsOpen(found))
                break;
            foreach (var steps in (ReadOnlySpan<Func<float, Vector3>?>)[stepped, thenStepped])
            {
                for (var reach = step; steps is not null && reach <= most && !IsOpen(found); reach += step)
                {
                    foreach (var way in (ReadOnlySpan<float>)[1, -1])
                    {
                        found = steps(way * reach);
                        if (IsOpen(found))
                            break;
                    }
                }
            }
            if (IsOpen(found))
                break;
        }
        if (!IsOpen(found))
            found = spot;
        last = (spot, found);
        return found;

        bool IsOpen(Vector3 at)
        {
            var paths = Scene.Physics.Paths;
            if (!paths.IsOpen(at.XZ(), CrowdRadius) || IsOnTheRoadsStones(at))
                return false;
            // Wherever short of the spot he may stop, his feet and what he holds out leave open ground round a plate's rim.
            if (roomy && (Scene.Physics.KeptClearDepth(at, CrowdRadius + stopsWithin + RoomRoundPlates) > 0
                || offGates && IsByAGate(at, CrowdRadius + stopsWithin + RoomRoundPlates)))
                return false;
            // Wherever short of the spot he may stop, he stands in the open: coming from afar, where his way meets the spot's edge.
            if (comesFrom is { } from && (from - at).Flat() is var toward && toward.LengthSquared() > stopsWithin * stopsWithin)
            {
                if (!paths.IsOpen((at + Vector3.Normalize(toward) * stopsWithin).XZ(), CrowdRadius))
                    return false;
            }
            else
            {
                for (var i = 0; i < StopsRound && stopsWithin > 0; i++)
                {
                    if (!paths.IsOpen(at.XZ() + Geometry.Heading(i * 360f / StopsRound).XZ() * stopsWithin, CrowdRadius))
                        return false;
                }
            }
            // What he holds out before him, wherever he may stop, is over open ground as much as his feet are.
            if (holdsOut > 0 && (facing - at).Flat() is var ahead && ahead.LengthSquared() > 1e-6f)
            {
                var held = (at + Vector3.Normalize(ahead) * holdsOut).XZ();
                // His gun's mouth and its flash reach about as far past the point again.
                if (roomy && Scene.Physics.KeptClearDepth(held.OnGround(at.Y), 2 * NearEnough + RoomRoundPlates) > 0)
                    return false;
                for (var i = 0; i <= StopsRound; i++)
                {
                    if (!paths.IsOpen(i == StopsRound ? held : held + Geometry.Heading(i * 360f / StopsRound).XZ() * NearEnough, 0))
                        return false;
                }
            }
            var (behind, radius) = hero.Load;
            var back = (at - facing).Flat();
            if (radius <= 0 || back.LengthSquared() < 1e-6f)
                return true;
            // He stops as near to the spot as he need, and what he carries stops with him: it is open wherever he may stop.
            var load = (at + Vector3.Normalize(back) * behind).XZ();
            if (!paths.IsOpen(load, radius))
                return false;
            for (var i = 0; i < StopsRound; i++)
            {
                if (!paths.IsOpen(load + Geometry.Heading(i * 360f / StopsRound).XZ() * NearEnough, radius))
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// The middle of each band of setts laid across the road where one stretch's ground meets the next, and the way along the road
    /// there.
    /// </summary>
    static readonly (Vector3 At, Vector3 Along)[] Bands = [.. RoadContent.Stretches.Select(stretch => RoadRules.StartMeters[(int)stretch.rockRoadType])
        .Where(meters => meters is not (0 or RoadContent.LegMeters) && meters < RoadRules.StartMeters[^1])
        .Select(meters => (RoadContent.SpotAt(meters).Position,
            Vector3.Normalize((RoadContent.SpotAt(meters + 1).Position - RoadContent.SpotAt(meters).Position).Flat())))];

    /// <summary>How far from the line of the road's edge stones, or from the middle of a band of setts, a hero keeps his feet.</summary>
    const float OffTheEdgeStones = 0.75f, OffTheSetts = RoadArt.ThresholdHalf + 0.55f;

    /// <summary>
    /// Whether a spot lies on the stones along the road's edge or on a band of setts across it: a hero who stops there is drawn
    /// standing on top of a low wall, or astride it, while open ground lies a step either side.
    /// </summary>
    static bool IsOnTheRoadsStones(Vector3 at)
    {
        foreach (var (from, to) in RoadView.EdgeStones)
        {
            if (Vector2.Distance(Geometry.NearestOnSegment(at.XZ(), from.XZ(), to.XZ()), at.XZ()) < OffTheEdgeStones)
                return true;
        }
        foreach (var (middle, along) in Bands)
        {
            var offset = (at - middle).Flat();
            var into = Vector3.Dot(offset, along);
            if (MathF.Abs(into) < OffTheSetts && (offset - into * along).Length() < WorldMap.RoadWidth / 2 + OffTheEdgeStones)
                return true;
        }
        return false;
    }

    /// <summary>
    /// How far past the ground that a crowd keeps clear of a plate a hero keeps his feet and what he holds out, where he can: the
    /// plate's marble rim, and a stride and a half of open ground beyond it. Nearer, the picture draws him at the rim, his gun held
    /// out over the price.
    /// </summary>
    const float RoomRoundPlates = PadArt.OuterRadius - PadArt.Radius + 1.5f;

    /// <summary>The points round a spot, as near as he need come to it, that what he carries is looked at from.</summary>
    const int StopsRound = 8;

    /// <summary>Puts the body in a scene, hidden, with room kept round him for what he carries on his back.</summary>
    public virtual void AddTo(Scene scene) => scene.Root.Add(new Node(hero.Name).Hidden().With(Figure).With(agent)
        .With(new Presence(Layer, MathF.Max(CrowdRadius, hero.Load.Behind + hero.Load.Radius))).With(this));

    /// <summary>The state in which he joins the player's present work.</summary>
    public abstract IState CreateWorkState();

    public void MoveToPlayer() => agent.Warp(Scene.Physics.Ground.Nearest(playerFollowPoint.XZ()).OnGround());

    public bool ShouldFollow() => !player.IsPlayerOnIsland(WorkerIslandType.Raid) && (!IsAt(playerFollowPoint, NearEnough) || StopsOffTheOpen());

    /// <summary>How near his spot he comes when he walks on to it.</summary>
    const float OnTheSpot = 0.1f;

    /// <summary>
    /// Whether he stands near enough to his spot, but on ground where he is not seen to stand, as the rim of a pad that he came up
    /// to from its side, while the spot itself is open: then he walks on to the spot.
    /// </summary>
    bool StopsOffTheOpen()
    {
        var (paths, spot, at) = (Scene.Physics.Paths, playerFollowPoint, Node.Position);
        if (IsAt(spot, OnTheSpot))
            return false;
        // Asking the ground is dear, and he asks at every step that he stands near his spot: while neither he nor the spot moves, the
        // answer is asked again only now and then, for the ground that others keep clear round them.
        if (at.DistanceTo(offTheOpen.At) < Unmoved && spot.DistanceTo(offTheOpen.Spot) < Unmoved && Time.Now < offTheOpen.Until)
            return offTheOpen.Stops;
        var stops = !paths.IsOpen(at.XZ(), CrowdRadius) && paths.IsOpen(spot.XZ(), CrowdRadius);
        offTheOpen = (at, spot, Time.Now + AskedAgainAfter, stops);
        return stops;
    }

    (Vector3 At, Vector3 Spot, double Until, bool Stops) offTheOpen = (default, default, double.NegativeInfinity, false);

    /// <summary>How far he or his spot may move, and how long he may stand, before the ground is asked again.</summary>
    const float Unmoved = 0.02f, AskedAgainAfter = 0.25f;

    /// <summary>A point in a wall or over the sea counts as reached when he is as near to it as he can get.</summary>
    public bool IsAt(Vector3 point, float within) => Node.Position.DistanceTo(point) < within
        || (agent.IsPathPartial && agent.RemainingDistance == 0 && agent.Destination.DistanceTo(point) < within);

    /// <summary>The player runs faster than a hero walks, so a hero keeps the player's pace, and gains on him once he has dropped
    /// behind; by himself he walks. A spot that open ground puts further out, beside the player who stands still, than a hero drops
    /// behind at is not behind: walking
    /// to the player whenever he was further than that, and to the spot whenever he was nearer, he went to and fro at the
    /// boundary, beside a column by the pushers' pad in it.</summary>
    public void Follow()
    {
        var (at, spot) = (player.Node.Position, playerFollowPoint);
        var isFarBehind = Node.Position.DistanceTo(at) > (playerMovement.GroundSpeed > 0.1f ? FarBehind
            : MathF.Max(FarBehind, spot.DistanceTo(at) + NearEnough));
        agent.Speed = Math.Max(FollowSpeed, playerMovement.GroundSpeed * (isFarBehind ? CatchUp : 1));
        WalkTo(isFarBehind ? at : AroundThePlayer(spot));
    }

    /// <summary>
    /// Where he walks first on his way to a spot clear of the player, if he stands where the picture draws him against the player:
    /// aside across the picture, to the spot's side, before he goes on. A spot that is itself beside the player he walks to directly.
    /// </summary>
    Vector3 AroundThePlayer(Vector3 spot)
    {
        var at = player.Node.Position;
        if (IsInThePlayersWay(spot, at) || !IsInThePlayersWay(Node.Position, at))
            return spot;
        var side = MathF.Abs(spot.X - at.X) > 0.1f ? MathF.Sign(spot.X - at.X) : Node.Position.X < at.X ? -1 : 1;
        return Node.Position with { X = at.X + side * (ClearAcross + NearEnough) };

        static bool IsInThePlayersWay(Vector3 point, Vector3 at) =>
            MathF.Abs(point.X - at.X) < ClearAcross && MathF.Abs(point.Z - at.Z) < ClearInDepth;
    }

    public void WalkTo(Vector3 point)
    {
        if (Time.Now < nextSearch)
            return;

        nextSearch = Time.Now + SecondsBetweenSearches;
        agent.SetDestination(point);
    }

    public void StartWalking(bool toWork)
    {
        (agent.IsStopped, agent.Speed, nextSearch) = (false, toWork ? WorkSpeed : FollowSpeed, 0);
        animator.SetBool("run", true);
    }

    public void StopWalking()
    {
        agent.IsStopped = true;
        animator.SetBool("run", false);
    }

    public void RotateTowardsPlayer() => RotateTowardsPoint(player.Node.Position);

    protected void RotateTowardsPoint(Vector3 point) => Node.TurnToFace(point, TurnSeconds);

    protected override void OnFirstFrame() => (stateMachine = new MinionStateMachine(this)).Start();

    protected override void OnStep() => stateMachine?.Update();
}
