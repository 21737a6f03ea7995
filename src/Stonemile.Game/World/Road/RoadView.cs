namespace Stonemile.Game.World;

/// <summary>The road on the ground: its stretches, what lies on them, and the golden lines that mark the way still to go.</summary>
public sealed class RoadView : Node
{
    const float Half = WorldMap.RoadWidth / 2, LineAside = 2.5f, Height = 0.05f, YardLength = 11.5f, MetersBetweenDecorations = 13;

    /// <summary>How far from a milestone's post and flag the ground is kept clear of figures set down and of guides.</summary>
    const float MilestoneRoom = 1.7f;

    /// <summary>How far along the road the first of what is strewn on it lies.</summary>
    const float StrewnFrom = 200;

    /// <summary>The largest that what a stretch strews is drawn.</summary>
    public const float MostStrewnScale = 0.8f;

    /// <summary>
    /// How far into its stretch a milestone stands, beside the road: a step past where the stretch's ground begins, which leaves
    /// the cannon's pad, a little back from the first milestone, clear of the foot of its post.
    /// </summary>
    const float MilestoneInto = 1;

    /// <summary>How near a crew's pad, in metres, a milestone may stand on its side of the road.</summary>
    const float NearAPad = 5;

    /// <summary>How near the middle of a footpath, in metres, a milestone may stand: half the path's width and its post's foot.</summary>
    const float NearAFootpath = 1.9f;

    static bool IsOnAFootpath(Vector3 at) => LandscapeSetup.Streets.Any(street => street.Zip(street.Skip(1)).Any(leg =>
        Vector2.Distance(Geometry.NearestOnSegment(at.XZ(), new(leg.First.X, leg.First.Z), new(leg.Second.X, leg.Second.Z)), at.XZ())
            < NearAFootpath));

    /// <summary>How far either side of a rail a guide's way keeps off it where it can: half an arrow's width and some air.</summary>
    const float RailRoom = 0.6f;

    /// <summary>
    /// How far from the road's middle its edge stones lie, and how far either side of them a guide's way keeps off them where it can:
    /// as far as the stones reach and half an arrow's width.
    /// </summary>
    const float KerbAside = Half - 0.15f, KerbRoom = 0.9f;

    /// <summary>The rails of each leg, which shorten to the way still to go.</summary>
    public readonly RoadRails islandDoor1, islandDoor2;

    /// <summary>What may stand in the road ahead of the rock, with how far its ground reaches: the rails stop short of it.</summary>
    readonly List<(Node Thing, float Radius)> inTheRoad = [];

    /// <summary>Lets the rails ahead of the rock end short of something while it stands in the road, as a curse's totem.</summary>
    public void KeepRailsOff(Node thing, float radius) => inTheRoad.Add((thing, radius));

    readonly List<(float Meter, Node Node)> roadObjects = [];

    /// <summary>The band of setts laid across the road where one stretch's ground meets the next.</summary>
    static readonly Mesh Threshold = RoadArt.Threshold(WorldMap.RoadWidth, Height);

    /// <summary>The bands of setts across the joins, each left out while the ball stands on it.</summary>
    readonly List<Model> thresholds = [];

    public IReadOnlyList<Model> Thresholds => thresholds;

    /// <summary>
    /// How far past the ball's side, in metres, a join's band of setts is left out: the ball drawn over the band's raised stones read
    /// as a rock hung over a kerb, not lying on the road. Either ground runs on to the join under it.
    /// </summary>
    const float ThresholdRoom = 0.4f;

    /// <summary>The posts that mark where each stretch begins, beside the road.</summary>
    readonly List<Node> milestones = [];

    public RoadView() : base("road")
    {
        // The second leg's rails stay dull iron until the rock turns onto it, so that they do not shine as wires down the road ahead.
        var legLength = WorldMap.RoadStart.DistanceTo(WorldMap.RoadCorner);
        islandDoor1 = Add(new RoadRails(WorldMap.RoadCorner, Vector3.UnitX, Vector3.UnitZ, legLength, atTheCorner: true, inTheRoad)
            { Tint = Palette.Gold });
        var cornerStretch = WorldMap.RoadCorner.DistanceTo(
            RoadContent.SpotAt(RoadRules.StartMeters.First(start => start > RoadContent.LegMeters)).Position);
        islandDoor2 = Add(new RoadRails(WorldMap.RoadEnd, -Vector3.UnitZ, Vector3.UnitX, legLength, atTheCorner: false, inTheRoad,
            meets: islandDoor1, cornerStretch) { Tint = Palette.Iron });
        // A guide crosses a rail or the stones along the road's edge rather than run along them, where its arrows would read as
        // laid on the rail or among the stones.
        foreach (var side in new[] { -1, 1 })
        {
            var (acrossFirst, acrossSecond) = (Vector3.UnitZ * (side * RoadRails.Aside), Vector3.UnitX * (side * RoadRails.Aside));
            Along(WorldMap.RoadStart + acrossFirst, WorldMap.RoadCorner + acrossFirst, RailRoom);
            Along(WorldMap.RoadCorner + acrossSecond, WorldMap.RoadEnd + acrossSecond, RailRoom);
        }
        foreach (var (from, to) in EdgeStones)
            Along(from, to, KerbRoom);
        // The light that the player drops into after a prestige opens over the yard's south edge: no edge stones lie under it, where
        // they were drawn through its glow.
        var yard = WorldMap.RoadStart + Vector3.UnitX * YardLength;
        Add(Paved(YardLength, RoadContent.Stretches[0], isRounded: true, clearOf: (WorldMap.PrestigeLanding - yard).XZ())
            .At(yard));
        Add(new Model(RoadArt.Goal).At(WorldMap.RoadEnd + Vector3.UnitZ));
        foreach (var stretch in RoadContent.Stretches)
            AddStretch(stretch, RoadRules.StartMeters[(int)stretch.rockRoadType], RoadRules.StartMeters[(int)stretch.rockRoadType + 1]);
    }

    /// <summary>The lines along which the stones of the road's edges lie, from the yard to the road's end.</summary>
    public static readonly IReadOnlyList<(Vector3 From, Vector3 To)> EdgeStones = [.. new[] { -1, 1 }.SelectMany(side => new[]
    {
        (WorldMap.RoadStart + new Vector3(YardLength, 0, side * KerbAside), WorldMap.RoadCorner + Vector3.UnitZ * (side * KerbAside)),
        (WorldMap.RoadCorner + Vector3.UnitX * (side * KerbAside), WorldMap.RoadEnd + Vector3.UnitX * (side * KerbAside)),
    })];

    /// <summary>Ground along a straight line of the road, from one end to the other, that a guide keeps off.</summary>
    void Along(Vector3 from, Vector3 to, float room)
    {
        var along = to - from;
        Add(new Node().At((from + to) / 2).Turned(MathF.Abs(along.Z) > MathF.Abs(along.X) ? 90 : 0)
            .With(new Shade(room, along.Length() / 2, isOnlyForGuides: true)));
    }

    /// <summary>
    /// How far behind the rock's middle, and how far ahead of it, what is strewn on the road is cleared away as the rock comes: the
    /// ball's back and its reach, and the ground ahead where the rope crew stands to haul, so that nothing lies half under the
    /// ball nor is drawn through the legs of those who work there: out past the rope crew's furthest place, its larger bodies
    /// included.
    /// </summary>
    const float ClearBehind = RockView.BallRadius + 1, ClearAhead = Rock.HaulingRow + Rock.LargerAhead / 4 + 1.5f;

    /// <summary>
    /// Clears the ground that the rock and its crews stand on, with the rock at this metre: what is strewn there, and the posts of
    /// the stretches it comes to or has passed. A post beside the ball rises out of its top from the camera, and one that the
    /// crews at the bar and round the ball walk past stands through their bodies; where the rock has been, the road's panel tells
    /// the stretch.
    /// </summary>
    public void ClearWorkingGround(float meters)
    {
        var (at, yaw) = RoadContent.SpotAt(meters);
        var (ahead, across) = (Geometry.Heading(yaw - 90).XZ(), Geometry.Heading(yaw).XZ());
        foreach (var (_, node) in roadObjects)
        {
            if (node.IsShown && IsOnIt(node, -ClearBehind, ClearAhead))
                node.Hide();
        }
        foreach (var milestone in milestones)
        {
            if (milestone.IsShown && IsOnIt(milestone, float.NegativeInfinity, ClearAhead + MilestoneRoom))
                milestone.Hide();
        }
        foreach (var threshold in thresholds)
            threshold.SetActive(!IsOnIt(threshold, -RockView.BallRadius - ThresholdRoom, RockView.BallRadius + ThresholdRoom));

        bool IsOnIt(Node node, float from, float to) => (node.Position - at).XZ() is var offset
            && Vector2.Dot(offset, ahead) > from && Vector2.Dot(offset, ahead) < to && MathF.Abs(Vector2.Dot(offset, across)) < Half + 1;
    }

    public void HideDecorationsUpTo(float meters)
    {
        foreach (var (meter, node) in roadObjects)
        {
            if (meter <= meters)
                node.Hide();
        }
    }

    /// <summary>How far from the landing's middle, in metres, the light it opens after a prestige reaches over the ground.</summary>
    const float LandingLightReach = 3.2f;

    /// <param name="clearOf">A spot, on the kit's ground, that the edge stones keep clear of.</param>
    /// <param name="isCorner">Whether the road turns at the kit's origin, coming in along its +x from its -z side.</param>
    static Model Paved(float length, RoadTypeAndObjects stretch, bool isRounded, Vector2? clearOf = null, bool isCorner = false) =>
        new(MeshKit.Build(kit => Pave(kit, length, stretch, isRounded, clearOf, isCorner), Surface.Ground));

    /// <summary>
    /// The outer corner of the turn, behind the origin on the -z side, where neither leg's paving reaches: laid square, with the
    /// stones of the road's edges going on round its two outer sides, as along the legs. Laid as a round, it read as ground spilt
    /// past the road's line, with no edge to it.
    /// </summary>
    static void PaveCorner(MeshKit floor, RoadTypeAndObjects stretch)
    {
        var color = stretch.Ground;
        floor.At(0, -0.005f, 0).Face(color, new(Half, 0, -Half), new(0, 0, -Half), new(0, 0, 0))
            .Face(color, new(Half, 0, -Half), new(0, 0, 0), new(Half, 0, 0));
        var stone = stretch.rockRoadType == RockRoadType.Sand ? Palette.Marble : stretch.Accent;
        const int Stones = 4;
        for (var i = 0; i <= Stones; i++)
        {
            // Along the outer side of the leg that goes on, and along that of the leg that comes in, meeting at the corner.
            var (along, inset) = (Half * i / Stones, 0.3f * RandomSource.Hash(i, 5));
            Nature.Pebble(floor.At(along * 0.96f, 0, -Half + inset).Turned(40 * i).Scaled(1.4f), stone);
            if (i < Stones)
                Nature.Pebble(floor.At(Half - inset, 0, -along * 0.96f).Turned(70 * i).Scaled(1.4f), stone);
            stretch.Mark(floor.At(Half * (i + 0.5f) / (Stones + 1), 0.012f, -Half * RandomSource.Hash(i, 6) * 0.82f).Turned(70 * i),
                stretch.Accent);
        }
    }

    /// <summary>Lays road from the kit's origin toward its -x.</summary>
    static void Pave(MeshKit kit, float length, RoadTypeAndObjects stretch, bool isRounded, Vector2? clearOf, bool isCorner)
    {
        var (floor, color) = (kit.At(0, Height, 0).Rough(0.018f), stretch.Ground);
        if (isRounded)
            floor.At(0, -0.005f, 0).Disc(color, Half, 20);
        if (isCorner)
            PaveCorner(floor, stretch);

        var cells = Math.Max(1, (int)(length / 1.9f));
        for (var i = 0; i < cells * 4; i++)
        {
            var (x0, x1, z0, z1) = (-length * (i / 4) / cells, -length * (i / 4 + 1) / cells, Half * (i % 4 / 2f - 1),
                Half * (i % 4 / 2f - 0.5f));
            floor.Face(color, new(x0, 0, z0), new(x1, 0, z0), new(x1, 0, z1)).Face(color, new(x0, 0, z0), new(x1, 0, z1), new(x0, 0, z1));
            var x = float.Lerp(x0, x1, RandomSource.Hash(i, 1));
            var kerbAt = new Vector2(x, (i % 2 * 2 - 1) * (Half - 0.3f * RandomSource.Hash(i, 2)));
            if (clearOf is not { } clear || Vector2.Distance(kerbAt, clear) > LandingLightReach)
                Nature.Pebble(floor.At(kerbAt.X, 0, kerbAt.Y).Turned(40 * i).Scaled(1.4f),
                    stretch.rockRoadType == RockRoadType.Sand ? Palette.Marble : stretch.Accent);
            var across = float.Lerp(z0, z1, RandomSource.Hash(i, 3)) * 0.82f;
            stretch.Mark(floor.At(x, 0.012f + 0.004f * (i % 4), across).Turned(stretch.rockRoadType == RockRoadType.Sand ? 10 : 70 * i),
                stretch.Accent);
        }
    }

    void AddStretch(RoadTypeAndObjects stretch, float from, float to)
    {
        if (from < RoadContent.LegMeters && to > RoadContent.LegMeters)
        {
            AddStretch(stretch, from, RoadContent.LegMeters);
            AddStretch(stretch, RoadContent.LegMeters, to);
            return;
        }

        var (start, yaw) = RoadContent.SpotAt(from);
        var length = start.DistanceTo(RoadContent.SpotAt(to).Position);
        Add(Paved(length, stretch, isRounded: false, isCorner: from == RoadContent.LegMeters).At(start).Turned(yaw));
        // Where the ground changes, a band of setts lies across the join.
        if (from is not (0 or RoadContent.LegMeters))
            thresholds.Add(Add(new Model(Threshold).At(start).Turned(yaw)));
        if (from is not (0 or RoadContent.LegMeters))
        {
            // Ground round its post and along its flag where nobody is set down and a guide does not run: a tall post beside a
            // figure reads as rising out of it.
            var into = Vector3.Normalize(RoadContent.SpotAt(from + 1).Position - start) * MilestoneInto;
            var beside = start + into + Geometry.Heading(yaw) * (Half + 0.5f);
            // By a crew's pad it stands across the road: its flag, drawn up the picture from its foot, lay on the pad's rim.
            // So too where a footpath comes down to the road: it stood in the walk, and its flag lay over what stands by the path.
            if (WorldMap.WorkerPads.Any(pad => pad.DistanceTo(beside) < NearAPad) || IsOnAFootpath(beside))
                beside = start + into - Geometry.Heading(yaw) * (Half + 0.5f);
            var milestone = Add(new Model(RoadArt.Milestone) { Tint = stretch.Ground }.At(beside));
            milestone.Add(new Node().At(-RoadArt.MilestoneFlag / 2, 0, 0).With(new Shade(MilestoneRoom, RoadArt.MilestoneFlag / 2)));
            milestones.Add(milestone);
        }

        var random = new RandomSource((long)from);
        for (var meter = from + MetersBetweenDecorations; meter < to && stretch.Decorations.Count > 0; meter += MetersBetweenDecorations)
        {
            // Between the rails, so that nothing stands on them.
            var at = RoadContent.SpotAt(meter).Position + Geometry.Heading(yaw) * random.Range(-LineAside + 0.9f, LineAside - 0.9f);
            var (decoration, turn, scale) = (random.Pick(stretch.Decorations), random.Range(0f, 360f), random.Range(0.55f, MostStrewnScale));
            // Nothing lies just ahead of the rock where it starts, where the first quests' guide crosses the road to come round the
            // rock to push it: arrows laid over the shells strewn there tangled with them.
            if (meter >= StrewnFrom)
                roadObjects.Add((meter, Add(new Model(decoration).At(at).Turned(turn).Scaled(scale))));
        }
    }
}

/// <summary>
/// A leg's two rails: low railings of polished metal along the road's edges, each laid over a row of marble posts, so that they
/// read as a made fence along the way and not as lines laid on the lawn. At the corner the outer rail reaches round to meet the
/// other leg's and the inner one stops where the other's begins; each shortens toward the leg's end as the rock comes nearer,
/// ending a little ahead of the ball, about a pivot of its own where it meets the corner when that end is there, so that the joint
/// stays whole, and the posts past its end go with it. Where a rail ends toward the rock it is held by a stouter post with a knob
/// of the rail's metal, so that the end before the rock reads as the railing's anchor and not as a line cut off.
/// </summary>
public sealed class RoadRails : Node
{
    public const float Aside = 2.58f;
    const float Width = 0.16f, Height = 0.1f, Ground = 0.05f, Lift = 0.48f, BetweenPosts = 2.5f;
    const float PostRadius = 0.12f, AnchorRadius = 0.2f, AnchorHeight = 0.9f;

    /// <summary>
    /// How far short of the rock's middle a rail ahead of it ends: past the ground where the rope crew hauls, its larger bodies
    /// included, and so past the ball and the pullers' bars too. The ropes run in from the crew to the front of the ball, and the
    /// camera looks down on them from behind the road's edge: over a rail at the crew's side, a rope is drawn strung through the
    /// railing, and a hauler standing before the far rail is drawn with it run across his body.
    /// </summary>
    const float RockRoom = Rock.HaulingRow + Rock.LargerAhead / 4 + 1.5f;

    /// <summary>A post that the rail lies on, with a cap that the rail's top runs over.</summary>
    static readonly Mesh Post = MeshKit.Build(kit => kit.At(0, Ground, 0).Block(Palette.Stone, 0.34f, 0.08f, 0.34f, 0.02f)
        .Cylinder(Palette.Marble, PostRadius, Lift + Height + 0.03f, 6, topRadius: PostRadius * 0.85f), Surface.Object);

    /// <summary>The post that holds a rail's end by the rock, its knob tinted as the rail.</summary>
    static readonly Mesh Anchor = MeshKit.Build(kit =>
    {
        kit.At(0, Ground, 0).Block(Palette.Stone, 0.52f, 0.14f, 0.52f, 0.04f).Cylinder(Palette.Marble, AnchorRadius, AnchorHeight, 8,
            topRadius: AnchorRadius * 0.8f);
        kit.At(0, Ground + AnchorHeight + 0.08f, 0).Ball(Paint.Tinted with { Shine = 1 }, 0.19f, 8);
    }, Surface.Object);

    readonly (Model Rail, float ToTheJoint, float Reach, Model Anchor, (Model Post, float From)[] Posts)[] rails;
    readonly Vector3 back, pivot;

    /// <summary>The leg whose inner rail this one's inner rail meets at the corner, if it starts there.</summary>
    readonly RoadRails? meets;

    /// <summary>How far each rail runs from its pivot, as last set.</summary>
    readonly float[] runsOf = new float[2];

    /// <summary>
    /// The posts that hold the rails' ends at the edge of the other leg's road once that leg's rails, ending short of the rock, no
    /// longer meet them at the corner: without them a rail stopped in the corner's paving, a line cut off beside the coming ball.
    /// </summary>
    readonly Model[] cornerPosts = [];
    readonly IReadOnlyList<(Node Thing, float Radius)> inTheRoad;

    /// <summary>The axis along the leg, in which the rails shorten.</summary>
    readonly Vector3 along;

    readonly float length, cornerStretch;
    readonly bool atTheCorner;

    /// <param name="end">Where the leg ends, the way the rock goes.</param>
    /// <param name="back">The way back along the leg from its end.</param>
    /// <param name="outward">Across the leg, toward its inner rail at the corner.</param>
    /// <param name="atTheCorner">Whether the leg ends at the corner, or starts there.</param>
    /// <param name="inTheRoad">What may stand in the road ahead of the rock, which the rails end short of while it is shown.</param>
    /// <param name="meets">For a leg that starts at the corner, the leg before it, whose rails are set first.</param>
    /// <param name="cornerStretch">For a leg that starts at the corner, how far from it the ground that turns the corner reaches:
    /// where the rails no longer meet the other leg's they end there, at the seam, and do not run on over the corner's ground.</param>
    public RoadRails(Vector3 end, Vector3 back, Vector3 outward, float length, bool atTheCorner,
        IReadOnlyList<(Node Thing, float Radius)> inTheRoad, RoadRails? meets = null, float cornerStretch = 0) : base("rails")
    {
        this.cornerStretch = MathF.Max(cornerStretch, WorldMap.RoadWidth / 2);
        (along, this.back, this.length, this.atTheCorner) = (new(MathF.Abs(back.X), 0, MathF.Abs(back.Z)), back, length, atTheCorner);
        (pivot, this.inTheRoad, this.meets) = (end, inTheRoad, meets);
        rails = [.. new[] { -1, 1 }.Select(side =>
        {
            // The outer rail runs out to the far side of the other leg's, the inner one to the near side of it.
            var toTheJoint = side * Aside - Width / 2;
            var (pivot, reach) = (atTheCorner ? end + back * toTheJoint : end, length - toTheJoint);
            var across = outward * (side * Aside);
            var rail = Add(new Model(MeshKit.Build(kit =>
                kit.At(back * (reach / 2) + Vector3.UnitY * (Ground + Lift)).Block(Paint.Tinted with { Shine = 1 },
                    Width + MathF.Abs(back.X) * (reach - Width), Height, Width + MathF.Abs(back.Z) * (reach - Width)), Surface.Object))
                .At(pivot + across));
            // A post where the rail starts, clear of the other leg's at the corner, then one every few metres.
            var first = Width / 2 + PostRadius;
            var posts = Enumerable.Range(0, (int)((reach - first) / BetweenPosts) + 1).Select(i => first + i * BetweenPosts)
                .Select(from => (Add(new Model(Post).At(pivot + across + back * from)), from)).ToArray();
            return (rail, toTheJoint, reach, Add(new Model(Anchor).At(pivot + across + back * reach).Hidden()), posts);
        })];
        if (meets is not null)
            cornerPosts = [.. rails.Select((each, i) => Add(new Model(Post)
                .At(end + outward * ((2 * i - 1) * Aside) + back * (each.Reach - Width / 2 - PostRadius)).Hidden()))];
    }

    public IEnumerable<Model> Rails => rails.Select(each => each.Rail);

    /// <summary>
    /// How far from the leg's end a rail may run before what stands in the road between there and the rock, as the totem of a curse
    /// that holds it, with room for the anchor: without it the rail would pass under its ground and through it.
    /// </summary>
    /// <param name="toTheRock">How far the rock is from the leg's end.</param>
    float ShortOfWhatStands(float toTheRock)
    {
        var furthest = float.PositiveInfinity;
        // By index: this runs for every rail each step that the rock moves, and a list seen through its interface hands out a new
        // enumerator each time.
        for (var i = 0; i < inTheRoad.Count; i++)
        {
            var (thing, radius) = inTheRoad[i];
            var from = Vector3.Dot(thing.Position - pivot, back);
            if (thing.IsShown && from > 0 && from < toTheRock && Vector3.Cross(thing.Position - pivot, back).Length() < Aside + radius)
                furthest = MathF.Min(furthest, from - radius - AnchorRadius - 0.4f);
        }
        return furthest;
    }

    /// <summary>The posts that the rails stand on, and the anchors that hold their ends, with how far each reaches from its middle.</summary>
    public IEnumerable<(Model Model, float Radius)> Posts => rails.SelectMany(each =>
        each.Posts.Select(post => (post.Post, PostRadius)).Append((each.Anchor, AnchorRadius)))
        .Concat(cornerPosts.Select(post => (post, PostRadius)));

    public Color Tint { set => Array.ForEach(rails, each => each.Rail.Tint = each.Anchor.Tint = value); }

    /// <summary>
    /// The share of the leg still to go, more than 1 for the leg after the corner while the rock is still on its way there, by the
    /// share of a leg that it has left to the corner. The rails of the leg that the rock is on stop short of its ball, each held there
    /// by its anchor, so that the ball rolls toward their ends and not over a rail; those of the leg still to come run whole to the
    /// corner until the ball is within its own width of the corner, when they too end short of it rather than run on down its side.
    /// </summary>
    public float Left
    {
        set
        {
            for (var side = 0; side < rails.Length; side++)
            {
                var (rail, toTheJoint, reach, anchor, posts) = rails[side];
                // How far the rail runs from its pivot: to the ball's near side on the rock's leg, whole on the leg ahead of it.
                var isOnThisLeg = atTheCorner ? value > 0 : (value - 1) * length < RockView.BallRadius;
                var toTheRock = value * length - (atTheCorner ? toTheJoint : 0);
                var runs = !isOnThisLeg ? atTheCorner ? 0 : reach : Math.Clamp(MathF.Min(toTheRock - RockRoom,
                    ShortOfWhatStands(value * length) - (atTheCorner ? toTheJoint : 0)), 0, reach);
                // Where the other leg's rail on its side no longer comes round the corner to meet it, a rail of the leg ahead stops
                // where the ground that turns the corner begins, on a post of its own: run on into the corner, it crossed the paving
                // alone and stopped in the middle of the road.
                var isCutAtTheCorner = meets is not null && !isOnThisLeg && meets.runsOf[side] <= 0;
                if (isCutAtTheCorner)
                    runs = MathF.Min(runs, length - cornerStretch - PostRadius);
                // Shorter than the ground between two posts, it reads as a stub left lying by the corner, and goes.
                if (runs < BetweenPosts)
                    runs = 0;
                rail.LocalScale = Vector3.One + (runs / reach - 1) * along;
                // A rail that still runs from the corner meets the other leg's there, whole, with nothing to finish.
                var hasAnEnd = isOnThisLeg && runs > 0 && (atTheCorner || runs < reach);
                anchor.SetActive(hasAnEnd);
                var reaches = runs - AnchorRadius * 0.5f;
                anchor.LocalPosition = rail.LocalPosition + back * reaches;
                // The posts under the rail as far as it reaches, none so near its anchor that the two stand as one.
                foreach (var (post, from) in posts)
                    post.SetActive(runs > 0 && from < reaches - (hasAnEnd ? AnchorRadius + PostRadius + 0.3f
                        : isCutAtTheCorner ? 2 * PostRadius + 0.3f : -1));
                runsOf[side] = runs;
                if (cornerPosts.Length > 0)
                {
                    cornerPosts[side].SetActive(isCutAtTheCorner);
                    cornerPosts[side].LocalPosition = rail.LocalPosition + back * (runs - Width / 2 - PostRadius);
                }
            }
        }
    }
}
