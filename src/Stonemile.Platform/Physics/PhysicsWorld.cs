namespace Stonemile.Platform;

/// <summary>A scene's ground, solids and zones, and the paths between them.</summary>
public sealed class PhysicsWorld
{
    /// <summary>How far short of touching a walker begins to turn aside from another.</summary>
    const float LookAhead = 0.5f;

    /// <summary>A head with its hair is this much wider than a footprint, for spots one behind another in the picture.</summary>
    const float HeadsAreWider = 0.85f;

    /// <summary>How finely a line of sight is followed over the ground, and how far at most.</summary>
    const float SightStep = 0.5f, LongestSight = 20;

    readonly List<Solid> solids = [], targets = [];
    readonly List<KeptClear> keptClear = [];

    /// <summary>The ground kept clear as it lies in the world, worked out once for each step rather than for every spot tried.</summary>
    readonly KeptClearMap keptClearInWorld = new();
    int steps, keptClearAt = -1;
    readonly List<Zone> zones = [];

    readonly CrowdRoll roll = new();

    internal PhysicsWorld() => Paths = new(Ground, solids);

    public Ground Ground { get; } = new();

    /// <summary>
    /// The pitch in degrees of the camera that looks on, along z from above; none where none does. Spots are then chosen as the
    /// picture shows them: one behind another needs more room, as the picture shortens the depth and heads are wider than
    /// footprints, and a spot behind the rock, the iceberg or the boss, where the body would hide a head, counts as taken.
    /// </summary>
    public float? ViewPitch { get; set; }
    public PathFinder Paths { get; }

    internal Walker? Walker { get; set; }
    internal List<Presence> Presences { get; } = [];
    internal CrowdRoll Roll => roll;

    /// <summary>Fills <paramref name="found"/> with the shown nodes of a layer that reach into a sphere.</summary>
    public void Overlap(Vector3 centre, float radius, string layer, List<Node> found)
    {
        found.Clear();
        foreach (var presence in Presences)
        {
            var node = presence.Node;
            if (presence.Layer == layer && node.Position.DistanceTo(centre) <= radius + presence.Radius * node.WorldScale.X)
                found.Add(node);
        }
    }

    /// <summary>
    /// The shown solid among those that stop thrown bodies (the rock, the iceberg, the boss: what everyone works at) into which a
    /// footprint on the ground reaches deepest, with how deep and the way out. None when the footprint is clear of them all.
    /// </summary>
    /// <param name="walking">Whether the footprint walks past, and keeps the berth a target asks of those who pass it.</param>
    public Solid? DeepestTarget(Vector3 at, float radius, out float depth, out Vector2 wayOut, bool walking = false)
    {
        (Solid? deepest, depth, wayOut) = (null, 0f, default);
        foreach (var solid in targets)
        {
            if (solid.Node.IsShown && solid.Shape.SpansHeights(solid.Node, at.Y, at.Y + Walker.Height)
                && radius + (walking ? solid.Berth : 0) - solid.Shape.Distance(solid.Node, at.XZ(), out var normal) is var reach
                && reach > depth)
                (deepest, depth, wayOut) = (solid, reach, normal);
        }
        return deepest;
    }

    /// <summary>
    /// How far a footprint at a point would stand in others, as the picture shows them (see <see cref="ViewPitch"/>): in where
    /// anyone stands or is going to stand, or in the rock, the iceberg or the boss. Zero when it has room.
    /// </summary>
    public float Crowding(Vector3 at, float radius, Presence? self) => Crowding(at, radius, self, float.PositiveInfinity);

    /// <summary>As <see cref="Crowding(Vector3, float, Presence?)"/>, but it stops counting once it reaches <paramref name="enough"/>.</summary>
    /// <param name="among">The places in the roll of those to ask, where the others are known to be too far to crowd it.</param>
    float Crowding(Vector3 at, float radius, Presence? self, float enough, List<int>? among = null)
    {
        DeepestTarget(at, radius, out var worst, out _);
        var (point, shortening) = (at.XZ(), Shortening);
        if (ViewPitch is { } pitch)
            worst = MathF.Max(worst, HiddenByTarget(at, radius, pitch));
        // Spots may lie far from where their walkers are now: all are asked.
        var count = among?.Count ?? roll.Count;
        for (var k = 0; k < count; k++)
        {
            var (other, standing, reach) = roll[among is null ? k : among[k]];
            if (other != self && (point - (other.Spot?.XZ() ?? standing)) * new Vector2(1, shortening) is var seen
                && (worst = MathF.Max(worst, radius + reach - seen.Length())) >= enough)
                break;
        }
        return worst;
    }

    /// <summary>How far a head over a footprint would lie behind the rock, the iceberg or the boss, seen from the camera.</summary>
    float HiddenByTarget(Vector3 at, float radius, float pitch)
    {
        var (head, worst) = (at.Y + Walker.Height, 0f);
        foreach (var solid in targets)
        {
            var top = solid.Node.Position.Y + solid.Shape.Top * solid.Node.WorldScale.Y;
            if (!solid.Node.IsShown || !(top > head))
                continue;

            // The line from the head to the eye, laid on the ground, runs toward the camera for as long as it is below the top.
            var along = MathF.Min((top - head) / MathF.Tan(pitch * Geometry.Radians), LongestSight);
            for (var step = 0f; step <= along; step += SightStep)
            {
                var depth = radius / HeadsAreWider - solid.Shape.Distance(solid.Node, at.XZ() - new Vector2(0, step), out _);
                worst = MathF.Max(worst, depth);
            }
        }
        return worst;
    }

    /// <summary>
    /// Of up to <paramref name="draws"/> spots drawn as the caller draws them, the first where the footprint has room, off the ground
    /// that is kept clear, or else the one with the most: so that a crowd spreads over the ground its work allows, one to a place.
    /// </summary>
    public Vector3 FreeSpot(Presence self, Func<Vector3> draw, int draws = 48)
    {
        var best = draw();
        var crowding = MathF.Max(KeptClearDepth(best, self.Reach), Crowding(best, self.Reach, self));
        var (first, gathered) = (best.XZ(), false);
        for (var i = 1; i < draws && crowding > 0; i++)
        {
            var spot = draw();
            // A spot is only of use if it has more room than the best so far.
            var kept = KeptClearDepth(spot, self.Reach);
            if (!(kept < crowding))
                continue;
            // Most callers draw round one place: those that may crowd a spot near the first are gathered once, and only they are
            // asked about such a spot, rather than everyone of every island for each of the draws.
            var isNear = Vector2.DistanceSquared(spot.XZ(), first) <= DrawsNear * DrawsNear;
            if (isNear && !gathered)
            {
                GatherNear(first, self);
                gathered = true;
            }
            if (MathF.Max(kept, Crowding(spot, self.Reach, self, crowding, isNear ? nearFirst : null)) is var room && room < crowding)
                (best, crowding) = (spot, room);
        }
        return best;
    }

    /// <summary>How far from the first spot drawn a spot may lie and still be asked about only those near the first.</summary>
    const float DrawsNear = 2;

    /// <summary>The places in the roll of those who stand, or are going to stand, near enough the first spot drawn to crowd a spot
    /// within <see cref="DrawsNear"/> of it.</summary>
    readonly List<int> nearFirst = [];

    /// <summary>
    /// Gathers into <see cref="nearFirst"/> everyone who may crowd a spot within <see cref="DrawsNear"/> of a point. Anyone further
    /// is further from such a spot, even as the picture shortens the depth, than his footprint and the walker's reach together,
    /// so he could only add a negative depth, which the crowding, at least zero, never takes.
    /// </summary>
    void GatherNear(Vector2 point, Presence self)
    {
        nearFirst.Clear();
        var far = DrawsNear + (self.Reach + roll.MostReach) / MathF.Min(1, MathF.Abs(Shortening));
        for (var i = 0; i < roll.Count; i++)
        {
            var (other, standing, _) = roll[i];
            if (other != self && Vector2.DistanceSquared(point, other.Spot?.XZ() ?? standing) < far * far)
                nearFirst.Add(i);
        }
    }

    /// <summary>How much the picture shortens the depth of the ground against a head's width, as spots are compared; 1 unseen.</summary>
    float Shortening => ViewPitch is { } pitch ? MathF.Sin(pitch * Geometry.Radians) * HeadsAreWider : 1;

    /// <summary>How far a footprint at a point reaches into ground that a crowd keeps clear of; zero when it is off it all.</summary>
    public float KeptClearDepth(Vector3 at, float radius)
    {
        if (keptClearAt != steps)
        {
            keptClearInWorld.Refill(keptClear);
            keptClearAt = steps;
        }
        return keptClearInWorld.Depth(at.XZ(), radius);
    }

    /// <summary>
    /// Where a walker in a crowd steps instead of <paramref name="to"/>: aside from the others that it brushes on the way, and
    /// round the rock, the iceberg and the boss rather than through them.
    /// </summary>
    /// <param name="most">The furthest it steps aside.</param>
    /// <param name="throughTargets">Whether it may stand in the rock's, the iceberg's or the boss's edge, near a spot at it.</param>
    /// <param name="lookAhead">Whether it turns aside before it touches another who walks.</param>
    /// <param name="passing">Whether it keeps the berth of those who have one as it passes them, and its own from everybody (see
    /// <see cref="Presence.Berth"/>).</param>
    public Vector3 StepAround(Presence self, Vector3 to, float most, bool throughTargets = false, bool lookAhead = false, bool passing = false)
    {
        var (radius, point) = (self.Reach, to.XZ());
        var going = point - self.Node.Position.XZ();
        var side = going.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-going.Y, going.X)) : Vector2.Zero;
        var step = new StepAside
        {
            Self = self, Point = point, Side = side, Radius = radius, LookAhead = lookAhead,
            Shortening = passing && self.Spot is not null && ViewPitch is not null ? Shortening : 1,
        };
        roll.Near(point, (radius + roll.MostReach + LookAhead + (step.Shortening < 1 ? MostBerth : 0)) / step.Shortening, ref step, PushFrom);
        var push = step.Push;
        if (push != Vector2.Zero)
            point += push.Length() > most ? Vector2.Normalize(push) * most : push;
        // Out of a great body, and along its side the way the walker was going, so that one right behind it is not held there.
        if (!throughTargets && DeepestTarget(point.OnGround(to.Y), radius, out var depth, out var wayOut, walking: true) is not null)
        {
            var along = new Vector2(-wayOut.Y, wayOut.X);
            point += wayOut * depth + along * (Vector2.Dot(along, going) < 0 ? -most : most);
        }
        return point.OnGround(to.Y);
    }

    /// <summary>How far a footprint at a spot would stand in another who stands about there now.</summary>
    public float Taken(Vector3 spot, float radius, Presence self)
    {
        var taken = new Claim { Self = self, Point = spot.XZ(), Radius = radius };
        roll.Near(taken.Point, radius + roll.MostReach, ref taken, Overlap);
        return taken.Depth;
    }

    struct Claim
    {
        public Presence Self;
        public Vector2 Point;
        public float Radius, Depth;
    }

    static void Overlap(Presence other, Vector2 standing, float reach, ref Claim taken)
    {
        if (other != taken.Self)
            taken.Depth = MathF.Max(taken.Depth, taken.Radius + reach - Vector2.Distance(taken.Point, standing));
    }

    struct StepAside
    {
        public Presence Self;
        public Vector2 Point, Side, Push;
        public float Radius, Shortening;
        public bool LookAhead;
    }

    /// <summary>How far from one with a berth a walker's spot lies for it to be passing by rather than coming to work beside him.</summary>
    const float PassingBy = 4;

    /// <summary>The widest berth that walkers keep (see <see cref="Presence.Berth"/>).</summary>
    public const float MostBerth = 1.5f;

    static void PushFrom(Presence other, Vector2 standing, float reach, ref StepAside step)
    {
        if (other == step.Self)
            return;

        // A walker turns aside a little before it would touch another on the move, as people do; one who stands still it only
        // brushes past, or it could never come up beside him.
        var away = step.Point - standing;
        // One with a berth is passed as far off as the picture shows him, where a step in front of him or behind him counts less;
        // and one with a berth of his own passes everybody so.
        var kept = MathF.Max(other.Berth, step.Self.Berth);
        var berth = step.Shortening < 1 && kept > 0 && Vector2.Distance(step.Self.Spot!.Value.XZ(), standing) > PassingBy
            ? MathF.Min(kept, MostBerth) : 0;
        var room = step.Radius + reach + berth + (step.LookAhead && other.Spot is not null ? LookAhead : 0);
        var seen = berth > 0 ? away * new Vector2(1, step.Shortening) : away;
        if (seen.LengthSquared() >= room * room)
            return;

        // Aside as much as back, so that two who meet head on pass each other instead of pressing together.
        var way = away.LengthSquared() > 1e-8f ? Vector2.Normalize(away) : step.Side;
        step.Push += (way + (Vector2.Dot(step.Side, way) < 0 ? -step.Side : step.Side)) * (room - seen.Length());
    }

    /// <summary>The next question about the crowd takes a new roll.</summary>
    internal void BeginStep() => roll.Expire();

    internal void Add(Solid solid)
    {
        solids.Add(solid);
        if (solid.StopsThrownBodies)
            targets.Add(solid);
        Paths.OnSolidChanged(solid);
    }

    internal void Remove(Solid solid)
    {
        solids.Remove(solid);
        targets.Remove(solid);
        Paths.OnSolidChanged(solid);
    }

    internal void Add(KeptClear clear)
    {
        keptClear.Add(clear);
        keptClearAt = -1;
    }

    internal void Remove(KeptClear clear)
    {
        keptClear.Remove(clear);
        keptClearAt = -1;
    }

    internal void Add(Zone zone)
    {
        if (!zone.IsListed)
            zones.Add(zone);
        zone.IsListed = true;
    }

    internal Impact? FindImpact(Vector3 at, float radius)
    {
        foreach (var solid in targets)
        {
            if (solid.Shape.Distance(solid.Node, at.XZ(), out var normal) is var distance && distance <= radius
                && solid.Shape.SpansHeights(solid.Node, at.Y - radius, at.Y + radius))
            {
                return new(solid, at - normal.OnGround() * distance, normal.OnGround());
            }
        }
        return null;
    }

    internal void Step(float seconds)
    {
        steps++;
        if (Walker is not { } walker)
            return;

        walker.Move(seconds, solids, Ground);
        var at = walker.Node.Position;
        for (var i = 0; i < zones.Count; i++)
        {
            if (zones[i].Node.IsShown)
                zones[i].Sense(walker, at);
        }
        zones.RemoveAll(static zone => !(zone.IsListed = zone.Node.IsShown));
    }
}
