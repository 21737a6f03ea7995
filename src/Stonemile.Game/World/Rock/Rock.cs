namespace Stonemile.Game.World;

/// <summary>The rock's body. Its right axis points back along the road and its forward axis across it; only its ball rolls.</summary>
public sealed class Rock(RockView view) : Component, IContactTarget
{
    const float PushReach = 1.8f;

    [Peer] Player player = null!;

    public RockView View => view;

    PlayerState IContactTarget.Activity => PlayerState.Push;
    Node IContactTarget.Body => Node;
    bool IContactTarget.AcceptsPlayer => CanPlayerPushRock();

    public bool CanPlayerPushRock() => view.playerPushPoint.Position.DistanceTo(player.Node.Position) < PushReach;

    public Vector3 GetPullPosForRopeWorker() => view.ropeWorkerPullPoint.Position + Random.InsideUnitSphere().Flat() * 2.5f;

    /// <summary>
    /// The places in front of the rock for a rope worker to haul from, as the road runs in the picture: first those as far from where
    /// it stands as a spot drawn round the pull point would be, so that its round lasts as long as it always has.
    /// </summary>
    /// <param name="spread">
    /// How many times as wide as an ordinary one's the worker's head is drawn: the lanes of those whose heads are wider lie as much
    /// further apart, one pair behind the next along the road and the two of a pair across it, short of the road's edge.
    /// </param>
    public Func<Vector3> PullPosesForRopeWorker(PlaceOrder order, Vector3 from, float size, float spread = 1)
    {
        var (way, across) = (from.Flat().DistanceTo(GetPullPosForRopeWorker().Flat()), Across(Scene.Cameras.View));
        var mirrored = Vector3.Dot(Node.Forward.Flat(), (Scene.Cameras.View.Eye - Node.Position).Flat()) > 0 ? -1 : 1;
        order.Clear();
        for (var i = 0; i < HaulingUp.Length; i++)
        {
            var (ahead, aside) = Vector2.Lerp(HaulingUp[i], HaulingAcross[i], across) is var place ? (place.X, place.Y) : default;
            var (spreadAhead, spreadAside) = (FrontPair + (ahead - FrontPair) * (1 + (spread - 1) * AlongShare),
                MathF.CopySign(MathF.Max(MathF.Abs(aside), MathF.Min(MathF.Abs(aside) * spread, HaulingAside)), aside));
            order.AsFar(OnTheBack(Ahead(spreadAhead + (size - 1) * LargerAhead, spreadAside * mirrored)), from, way);
        }
        return order.Draw;
    }

    /// <summary>
    /// How far ahead of the ball's middle the front pair of the rope workers hauls, from which the pairs behind lie further apart for
    /// wider heads; and how far aside of the road's middle a lane spread so lies at most: a body's room short of where the pullers
    /// stand inside their slanted bars.
    /// </summary>
    static float FrontPair => HaulingUp[1].X;

    /// <summary>
    /// How much of the wider heads' spread the pairs take along the road: the camera shortens the depth across it, and there the
    /// heads need the room; along it, further out, the back pair would stand among the rails of the road beyond.
    /// </summary>
    const float AlongShare = 0.5f;

    const float HaulingAside = RoadCrewArt.SlantInner - 1.3f;

    /// <summary>
    /// The places out beyond the pushers' rows, for a pusher to drink at: first those on its own side of the gold, so that it
    /// never walks through the heap, and of them those as far from where it pushed as a spot drawn from the drinking ground
    /// behind the rock would be, so that its round lasts as long as it always has.
    /// </summary>
    public Func<Vector3> DrinkPosesForPusherWorker(PlaceOrder order, Vector3 from, float size)
    {
        var (way, side) = (from.Flat().DistanceTo(GetPreparePosForPusherWorker().Flat()), MathF.Sign(DegreesRound(from)));
        var across = Across(Scene.Cameras.View);
        order.Clear();
        foreach (var sign in (ReadOnlySpan<float>)[1, -1])
        {
            for (var i = 0; i < DrinkingAcross.Length; i++)
            {
                var place = Vector2.Lerp(DrinkingUp[i], DrinkingAcross[i], across);
                var at = OnTheBack(Ahead(-place.X, place.Y * sign), size);
                order.Add(at, (sign == side ? 0 : OtherSide) + MathF.Abs(from.Flat().DistanceTo(at.Flat()) - way));
            }
        }
        return order.Draw;
    }

    /// <summary>What ranks a place across the gold after every place on one's own side.</summary>
    const float OtherSide = 1000;

    /// <summary>
    /// The places where pushers drink on either side of the gold, as far behind the ball's middle and aside of it as these, with
    /// the road running across the picture and up it; between, they blend. Each stands clear, in the picture, of the others, of
    /// the pushers' places and of the berserkers' lanes for that way of the road: the camera shortens the depth, so that two
    /// places nearly in a line up the picture read as one figure on another's shoulders. Across the picture, the near side's
    /// places stand so far out that a drinker's body is drawn short of the gold lying behind the player; up the picture, they
    /// stand out beyond the pushers' second rank and beyond where the berserkers wait.
    /// </summary>
    static readonly Vector2[] DrinkingAcross = [new(2f, 5.6f), new(6.6f, 4.4f), new(5.6f, 6.2f), new(8.2f, 3.7f)],
        DrinkingUp = [new(4.2f, 8.6f), new(8.5f, 4f), new(7.5f, 7f), new(8.5f, 2.5f)];

    /// <summary>
    /// The places out along a berserker's own way out from its spot on the rock's flank, for it to wait at: first those as far from
    /// where it got up as a spot drawn from the waiting ground behind the rock would be, so that its round lasts as long as it always
    /// has. A larger body waits further out, where the lines lie as far apart for its size.
    /// </summary>
    public Func<Vector3> PreparePosesForHeadWorker(PlaceOrder order, int berserker, Vector3 from, float size = 1)
    {
        var way = from.Flat().DistanceTo(GetPreparePosForPusherWorker().Flat());
        var (hit, outward) = (HitPosForHeadWorker(berserker, size), ChargeWay(berserker));
        order.Clear();
        foreach (var distance in WaitingDistances)
            order.AsFar(hit + outward * (distance - FirstRow) * size, from, way);
        // Those on a pad, after every other: in their stead, the furthest out on the line short of the pad.
        foreach (var distance in WaitingDistances)
        {
            if (ShortOfThePad(hit, outward, (distance - FirstRow) * size, size) is { } nearer)
                order.Add(nearer, OnAPad + MathF.Abs(from.Flat().DistanceTo(nearer.Flat()) - way));
        }
        return order.Draw;
    }

    /// <summary>What ranks a waiting place moved off a pad after every place on a berserker's own line.</summary>
    const float OnAPad = 1000;

    /// <summary>
    /// Where a place <paramref name="out"/> along a berserker's line lies on a pad or where his body is drawn over its sign, the
    /// furthest out on the line short of it, no nearer the ball than a blow throws him. None for a place off it, or where the pad
    /// reaches in to where he lands: beyond the pad his walk back, and so his round, would be longer, and beside it he would wait
    /// on the flank's next line, behind the one who lies there.
    /// </summary>
    Vector3? ShortOfThePad(Vector3 hit, Vector3 outward, float @out, float size)
    {
        if (OffThePads(hit + outward * @out, size))
            return null;
        for (var nearer = @out - ShortStep; nearer >= ChargingWorker.KnockBack * size; nearer -= ShortStep)
        {
            if (OffThePads(hit + outward * nearer, size))
                return hit + outward * nearer;
        }
        return null;
    }

    PadView[]? pads;

    /// <summary>
    /// Whether a body of some size standing at a point is drawn clear of every pad shown and its sign: off the plate, and neither
    /// before the plate, where his body is drawn up over the price at its near rim, nor just behind it, where his feet are drawn
    /// under the icon raised over its middle, across the sign's width.
    /// </summary>
    bool OffThePads(Vector3 at, float size)
    {
        pads ??= [.. Scene.Root.Descendants().OfType<PadView>()];
        foreach (var pad in pads)
        {
            if (!pad.IsShown)
                continue;
            var (across, deep) = (at.X - pad.Position.X, at.Z - pad.Position.Z);
            if (across * across + deep * deep < MathF.Pow(PadArt.OuterRadius + PadRim * size, 2))
                return false;
            if (MathF.Abs(across) < SignHalfWidth + HalfABody * size && deep > -PadArt.Radius - DrawnUpOver * size && deep < BehindTheIcon)
                return false;
        }
        return true;
    }

    /// <summary>
    /// How far a waiting body keeps his feet past a plate's rim; how far to either side of a pad's middle its sign is drawn, its price
    /// the widest; half a body's width; how far before the plate's near rim a body standing is drawn up over it; and how far behind
    /// the pad's middle one stands drawn under its icon.
    /// </summary>
    const float PadRim = 0.3f, SignHalfWidth = 1.3f, HalfABody = 0.5f, DrawnUpOver = 1.4f, BehindTheIcon = 2.5f;

    /// <summary>How far, in metres, each step in toward the ball from a place on a pad goes.</summary>
    const float ShortStep = 0.2f;

    /// <summary>
    /// The ground a berserker comes and goes on, from where it strikes the ball out to the furthest place it waits at: it charges
    /// in along it, is thrown back along it and waits out on it, for its size.
    /// </summary>
    public (Vector3 From, Vector3 To) BerserkerLane(int berserker, float size = 1)
    {
        var hit = HitPosForHeadWorker(berserker, size);
        return (hit, hit + ChargeWay(berserker) * (WaitingDistances[^1] - FirstRow) * size);
    }

    /// <summary>
    /// The way out from a berserker's spot at the ball along which it waits and charges, and so is thrown back: the first line of a
    /// flank slants back toward the pushers, the next a little, the last, by the pullers' bar, runs straight out. Thrown back the
    /// same 2.4 from the ball, the three land in a fan, one further behind the next as well as further out, where on three lines
    /// straight out they lay side by side 1.75 apart, into one another whichever way the road runs.
    /// </summary>
    Vector3 ChargeWay(int berserker)
    {
        var (line, across) = (BerserkerLine(berserker, 1), Across(Scene.Cameras.View));
        var i = berserker / 2 % LinesAcross.Length;
        var degrees = WaysOutUp[i] + (WaysOutAcross[i] - WaysOutUp[i]) * across;
        var angle = degrees * MathF.Sign(line) * Geometry.Radians;
        return Node.Right * MathF.Cos(angle) + Node.Forward * MathF.Sin(angle);
    }


    /// <summary>The ground behind the rock where pushers drink and berserkers wait.</summary>
    public Vector3 GetPreparePosForPusherWorker() =>
        (Node.Position + Node.Right * Random.Range(4f, 7f) + Node.Forward * Random.Range(-3.2f, 3.2f))
            .WithY(view.headWorkerPreparePoint.Position.Y);

    /// <summary>
    /// One of the places round the back of the ball where pushers push, drawn at random: a crowd takes the first where nobody
    /// stands. The middle of the back is the player's.
    /// </summary>
    public Vector3 GetHitPosForPusherWorker() => OnTheBack(PushingPlaces[Random.Range(0, PushingPlaces.Length)]);

    /// <summary>
    /// The pushers' places, those on one's own side of the ball's back first, then nearest first to the way round the ball to
    /// where one comes from. Each keeps to his side, as <paramref name="side"/> gives it (the sign of the degrees round), so that
    /// nobody crosses the gold behind the player on his way back from a drink.
    /// </summary>
    public Func<Vector3> PushPosesForPusherWorker(PlaceOrder order, Vector3 from, float size, float side = 0, float spread = 0) =>
        InTurn(order, PushingPlaces, from, size, spread > 0 ? spread : size, side);

    /// <summary>The side of the ball's back a pusher keeps to, by his place in the crew: every other one on each side.</summary>
    public static float PushersSide(int slot) => slot % 2 == 0 ? 1 : -1;

    /// <summary>
    /// The points that a pusher passes on its way from one side of the ball's back to a place on the other: round a ring out behind
    /// the rows, and in to the place from straight out behind it. Straight across, it would walk through those who push there, and a
    /// crew that comes up together would cross behind the ball in one knot. None where the straight way keeps clear of the rows.
    /// </summary>
    public IEnumerable<Vector3> WayRoundTheRows(Vector3 from, Vector3 to, float size = 1)
    {
        var (start, end) = (DegreesRound(from), DegreesRound(to));
        var ring = RockView.BallRadius + (RoundTheRows - RockView.BallRadius) * size;
        var middle = Node.Position.XZ();
        if (MathF.Sign(start) == MathF.Sign(end)
            || Vector2.Distance(Geometry.NearestOnSegment(middle, from.XZ(), to.XZ()), middle) >= ring)
            yield break;
        // Round the ring in steps short enough that the way between two of its points keeps out behind the rows.
        var (way, round) = (MathF.Sign(end - start), Math.Clamp(start, -90, 90) / RingStep);
        var first = (way > 0 ? MathF.Floor(round) + 1 : MathF.Ceiling(round) - 1) * RingStep;
        for (var degrees = first; (degrees - end) * way < 0; degrees += way * RingStep)
            yield return OnTheBack((degrees, ring));
        yield return OnTheBack((end, ring));
    }

    /// <summary>
    /// How far from the ball's middle the ring round behind the pushers' rows runs, clear of the second rank and short of where
    /// they drink; and how many degrees round it the points of a way round lie apart.
    /// </summary>
    const float RoundTheRows = 6.5f, RingStep = 30;

    /// <summary>
    /// Where a berserker strikes the ball: at the foot of its own line on the flank, where pushers never stand, so that it neither
    /// runs into one nor is knocked back among their rows. Knocked back toward where it waited, it lies on its line too.
    /// </summary>
    public Vector3 HitPosForHeadWorker(int berserker, float size = 1) => OnTheBack((BerserkerLine(berserker, size), FirstRow), size);

    /// <summary>
    /// Places as degrees round the ball from straight behind it toward its forward axis, and the distance from its middle.
    /// Heads with their hair and helmets are wider than bodies, and the camera shortens the depth: places lie so far apart that
    /// each head stands clear of the next in the picture, whichever way the road runs. With the road running up the picture, on
    /// either side of the player, whose place is the middle of the back, one pushes beside him and one out on the flank, as far
    /// across the picture from the first as a head is wide, and a third a body behind the two, between them across the
    /// picture, his hands on the back of the one beside the player: further round the flank, where the ball's outline runs up
    /// the picture, the outer two would stand one behind the other. Right behind the player the gold lands, and out on either
    /// side of the gold they drink, so that nobody stands in the heap.
    /// </summary>
    static readonly (float Degrees, float Distance)[] PushingPlaces =
        [(-24, PushingRow), (24, PushingRow), (-70, PushingRow), (70, PushingRow), (-29, SecondRank), (29, SecondRank)];

    /// <summary>
    /// The places the rope workers haul from, as far out from the ball's middle and as many degrees round from straight ahead as
    /// these, for the camera on the side of the road behind the rock's forward axis; from the other side they are mirrored. Each
    /// rope bites the ball on the side toward its hauler, so that it runs straight out from the ball's middle in a lane of its
    /// own, and the crew stands in three pairs one behind the next along the road, the nearer the ball a pair, the further out
    /// its lanes: so every rope passes those nearer the ball a stride aside of them. The camera shortens the depth, and a rope
    /// passing on its far side of someone is drawn through his head unless it passes wide: on that side the lanes lie further
    /// apart. The furthest pair stand a step apart along the road, so that their heads stand clear of each other. All stand on
    /// the road inside the pullers' bars, short of where its rails end, so that no rope is strung over a rail, a post or a bar on
    /// its way to the ball, and the nearest on the far side far enough in from the bar that nobody at a handle stands behind him.
    /// </summary>
    static readonly Vector2[] HaulingUp = Lanes((7.3f, 17), (7.3f, -24), (9.6f, 10), (9.6f, -12), (12, 4), (12.8f, -4)),
        HaulingAcross = HaulingUp;

    /// <summary>Places so far out from the ball's middle and so many degrees round from straight ahead, as ahead and aside.</summary>
    static Vector2[] Lanes(params (float Out, float Degrees)[] lanes) => Array.ConvertAll(lanes, lane =>
        new Vector2(MathF.Cos(lane.Degrees * Geometry.Radians), MathF.Sin(lane.Degrees * Geometry.Radians)) * lane.Out);

    /// <summary>
    /// Where a rope thrown from a place bites the ball: on its front, at the height of the rope's anchor, on the side toward the
    /// place, so that the rope runs straight out from the ball's middle.
    /// </summary>
    public Vector3 RopeBiteToward(Vector3 from)
    {
        var anchor = view.ropeWorkerRopeStickPoint.Position;
        var outward = (from - Node.Position).Flat();
        if (outward.LengthSquared() < 1e-6f)
            return anchor;
        var reach = (anchor - Node.Position).Flat().Length();
        return (Node.Position + Vector3.Normalize(outward) * reach).WithY(anchor.Y);
    }

    /// <summary>
    /// How far ahead of the ball's middle the furthest of the rope workers hauls, and how much further for each share a body is
    /// larger, so that the larger heads stand as clear of one another.
    /// </summary>
    public const float HaulingRow = 12.4f, LargerAhead = 3;

    /// <summary>A place so far ahead of the ball's middle and so far to its side, as degrees round the ball and the distance.</summary>
    static (float Degrees, float Distance) Ahead(float ahead, float aside) =>
        (MathF.Atan2(aside, -ahead) / Geometry.Radians, MathF.Sqrt(ahead * ahead + aside * aside));

    /// <summary>
    /// The berserkers have the flanks, between the pushers and the stick pushers, each a line of its own out from the ball, the
    /// first on one side, the next on the other; they wait along it as far out as their walks need. Each line is given as where
    /// on the ball it strikes, in degrees round from the middle of its back, and which way it runs out from there, with the road
    /// running across the picture and up it; between, they blend. Across the picture the camera shortens the lines' depth: they
    /// run straight out from the flank, side by side along the road, the first as far from the pushers out on the flank as
    /// keeps one lying or waiting there off their shoulders, the last short of the stick pushers. Up the picture the flank runs
    /// in depth: the lines fan out from the ball, the first beyond the pushers' first rank, the last short of where the ball
    /// would hide him, so that, one behind the next up the picture, each lies and waits further aside than the one in front.
    /// </summary>
    static readonly float[] LinesAcross = [79, 105, 136], WaysOutAcross = [90, 90, 90], LinesUp = [45, 80, 108], WaysOutUp = [45, 80, 108];

    static readonly float[] WaitingDistances = [6f, 6.6f, 7.2f, 7.8f];

    /// <summary>
    /// Where on the ball a berserker of some size strikes, in degrees round from the middle of its back: larger bodies, whose
    /// horns are wider, have their lines further apart round the ball's flank.
    /// </summary>
    float BerserkerLine(int berserker, float size)
    {
        var (i, across) = (berserker / 2 % LinesAcross.Length, Across(Scene.Cameras.View));
        var degrees = LinesUp[i] + (LinesAcross[i] - LinesUp[i]) * across;
        return (Flank + (degrees - Flank) * size) * (berserker % 2 == 0 ? 1 : -1);
    }

    /// <summary>The middle of the ball's flank, in degrees round from the middle of its back.</summary>
    const float Flank = 90;

    const float FirstRow = 3.2f, PushingRow = 3.5f, SecondRank = 5.37f;

    /// <summary>A place for a body of some <paramref name="size"/>: the larger, the further its row lies out from the ball.</summary>
    Vector3 OnTheBack((float Degrees, float Distance) place, float size = 1)
    {
        var angle = place.Degrees * Geometry.Radians;
        var distance = RockView.BallRadius + (place.Distance - RockView.BallRadius) * size;
        return (Node.Position + (Node.Right * MathF.Cos(angle) + Node.Forward * MathF.Sin(angle)) * distance)
            .WithY(view.headWorkerHitPoint.Position.Y);
    }

    /// <summary>
    /// A pusher's place for a body of some <paramref name="size"/>, its head drawn <paramref name="spread"/> times as wide as an
    /// ordinary one. Out past the row, the larger the body, the further out it lies, so that it stands as clear of the heads in
    /// front of it as another of its size would; in the row, every place stands further round the ball in step with the head, so
    /// that wider heads stand as far apart, from the player's and from each other's, as ordinary heads do, up to the row's end.
    /// </summary>
    static (float Degrees, float Distance) Behind((float Degrees, float Distance) place, float size, float spread)
    {
        if (place.Distance > PushingRow)
            return (place.Degrees, PushingRow + (place.Distance - PushingRow) * size);
        var round = MathF.Abs(place.Degrees);
        return (MathF.CopySign(MathF.Min(round * (1 + (spread - 1) * RowSpread), MathF.Max(round, RowEnd)), place.Degrees), place.Distance);
    }

    /// <summary>How much further round the row's places stand for each share a body is larger.</summary>
    const float RowSpread = 1.25f;

    /// <summary>
    /// How far round the ball, in degrees, a row's place may stand for a larger body: further, it would stand on the flank among
    /// the berserkers, or on the ball's far side where the ball hides all but its head.
    /// </summary>
    const float RowEnd = 72;

    /// <summary>How far round the ball a point lies, in degrees from straight behind it toward its forward axis.</summary>
    float DegreesRound(Vector3 point) =>
        MathF.Atan2(Vector3.Dot(point - Node.Position, Node.Forward), Vector3.Dot(point - Node.Position, Node.Right)) / Geometry.Radians;

    /// <summary>Of some places, the one whose way round the ball is nearest to where one stands first, then the next, and over.</summary>
    /// <remarks>
    /// A place where the ball would stand between the camera and a head lies out from the ball as little further as lets the head
    /// show over its edge, so that one who pushes from beyond is seen pushing; those that no such step shows come after every other.
    /// </remarks>
    Func<Vector3> InTurn(PlaceOrder order, (float Degrees, float Distance)[] places, Vector3 from, float size, float spread, float side)
    {
        var (degrees, view) = (DegreesRound(from), Scene.Cameras.View);
        var (across, near) = (Across(view), NearSide(view));
        order.Clear();
        foreach (var row in places)
        {
            var (place, later) = Scrummed(row, across, near, size > 1 ? FarScrumLarge : FarScrum);
            var (at, seen) = InSight(ClearOfThePlayer(Behind(place, size, spread), view, size, spread), view.Eye, size);
            var crossed = side != 0 && MathF.Sign(place.Degrees) != side ? OtherSide : 0;
            order.Add(at, crossed + (seen ? 0 : 360) + later + MathF.Abs(place.Degrees - degrees), place.Distance);
        }
        return order.Draw;
    }

    /// <summary>
    /// How far the way a push goes runs across the picture rather than up it, from 0 where it runs straight up to 1 where it runs
    /// straight across, blended between, for what the camera's turn alone draws: the places keep still as the camera follows.
    /// </summary>
    float Across(View view)
    {
        var (up, back) = (Vector3.Transform(Vector3.UnitY, view.Rotation), Node.Right.Flat());
        var (right, upward) = (MathF.Abs(Vector3.Dot(back, view.Right)), MathF.Abs(Vector3.Dot(back, up)));
        var share = right / MathF.Max(MathF.Sqrt(right * right + upward * upward), 1e-6f);
        return Math.Clamp((share - RowAcross) / (ScrumAcross - RowAcross), 0, 1) is var t ? t * t * (3 - 2 * t) : 0;
    }

    /// <summary>Which way round the ball, as the sign of its degrees, lies toward the camera.</summary>
    float NearSide(View view) => Vector3.Dot(Node.Forward, view.Eye - Node.Position) < 0 ? -1 : 1;

    /// <summary>
    /// A place of the row round the ball's back moved, as far as the push runs across the picture, to its place in the scrum; and
    /// whether that place is in the second rank. Across the picture the row's places differ mostly in depth, which the camera
    /// shortens, so that one head would stand over the next: the scrum's first rank touches the ball on either side of the player,
    /// where heads stand clear of his; the second stands a body behind it, each place between two of the first rank's heads in
    /// the picture, its hands on the back of the one in front.
    /// </summary>
    static ((float Degrees, float Distance) Place, float Later) Scrummed((float Degrees, float Distance) place, float across, float near,
        (float Back, float Aside, float Later)[] farScrum)
    {
        var index = Array.IndexOf(RowOrder, MathF.Abs(place.Degrees));
        if (across <= 0 || index < 0)
            return (place, 0);
        var (back, aside, later) = (MathF.Sign(place.Degrees) == near ? NearScrum : farScrum)[index];
        var (degrees, distance) = Ahead(-back, aside * MathF.Sign(place.Degrees));
        return ((place.Degrees + (degrees - place.Degrees) * across, place.Distance + (distance - place.Distance) * across), later * across);
    }

    /// <summary>
    /// The scrum's places on either side of the player, as far behind the ball's middle and aside of it as these, for the row's
    /// places on that side as far round the ball as <see cref="RowOrder"/>, and how much later each ranks. On the near side,
    /// where the camera sees the ball's front, two push in the first rank, one beside the player, drawn below his head rather
    /// than under it, and one out on the flank, short of the berserkers' first line; the third stands in the second rank
    /// behind the first, short of the gold's near end, which a near body drawn up the picture would cover. On the far side,
    /// where the ball would hide a head out on the flank, one pushes in the first rank, one at the player's back, his hands on
    /// it, a head's width behind him across the picture and up it from his head, so that his head is drawn beside the
    /// player's rather than on it, and the third a body behind the first, as far along the road from the second as keeps his
    /// head off the second's shoulders.
    /// </summary>
    static readonly (float Back, float Aside, float Later)[] NearScrum = [(2.9f, 1.96f, NextToThePlayer), (1.42f, 3.2f, 0), (4.1f, 3.3f, Outermost)],
        FarScrum = [(5.1f, 1.8f, NextToThePlayer), (2.25f, 2.68f, 0), (4.1f, 4.7f, Outermost)];

    /// <summary>
    /// The far side's scrum for larger bodies, whose places out beyond the row stand further out for their size: one at the
    /// player's back a head's width behind him would stand a rank off him and push at nothing, so he stands beside the
    /// player's heels a body behind him.
    /// </summary>
    static readonly (float Back, float Aside, float Later)[] FarScrumLarge = [(4.6f, 1.8f, NextToThePlayer), FarScrum[1], FarScrum[2]];

    static readonly float[] RowOrder = [24, 70, 29];

    /// <summary>
    /// Below this share of the push's way across the picture the row stands as it is, above the other the scrum does; between,
    /// the places blend from one to the other.
    /// </summary>
    const float RowAcross = 0.55f, ScrumAcross = 0.85f;

    /// <summary>
    /// How many degrees round the ball further a scrum's place ranks: the one beside the player after the first rank's place on
    /// one's own side, and the outermost, a long walk from the drinking ground or leaning on one who comes and goes, after every
    /// other place, so that those who come last take them.
    /// </summary>
    const float NextToThePlayer = 34, Outermost = 200;

    /// <summary>
    /// A place in the row stepped further round the ball, away from the middle of its back, until the camera draws the head of a
    /// body of some size standing there clear of the player's as he pushes: in front of him or behind him, it would be drawn in
    /// his head, so near the middle that the row could not be counted.
    /// </summary>
    (float Degrees, float Distance) ClearOfThePlayer((float Degrees, float Distance) place, View view, float size, float spread)
    {
        var (away, up) = (MathF.Sign(place.Degrees), Vector3.Transform(Vector3.UnitY, view.Rotation));
        var head = player.Node.Position + Vector3.UnitY * HeadHeight;
        for (var step = 0f; step <= MostRound; step += RoundStep)
        {
            var between = OnTheBack((place.Degrees + away * step, place.Distance), size) + Vector3.UnitY * HeadHeight * size - head;
            var (drawn, scale) = (new Vector2(Vector3.Dot(between, view.Right), Vector3.Dot(between, up)), (1 + spread) / 2);
            if (drawn.Length() >= HeadsApart * scale && (MathF.Abs(drawn.X) >= HeadsBeside * scale || MathF.Abs(drawn.Y) >= HeadsAbove * scale))
                return (place.Degrees + away * step, place.Distance);
        }
        return place;
    }

    /// <summary>
    /// How far apart, across the picture and up it, two ordinary heads stand drawn clear of each other, hair and headgear
    /// included; how far across the picture one must stand from the player's, or else how far above or below it, not to be
    /// drawn on his shoulders or he on one's own, his head being the larger; and how far round the ball, in steps, a place may
    /// go to stand clear of the player's.
    /// </summary>
    const float HeadsApart = 1.8f, HeadsBeside = 0.8f, HeadsAbove = 2.8f, MostRound = 14, RoundStep = 1;

    /// <summary>A place for a body of some size, stepped out until the camera sees its head over the ball; whether it does.</summary>
    (Vector3 At, bool Seen) InSight((float Degrees, float Distance) place, Vector3 eye, float size)
    {
        for (var step = 0f; step <= MostOut; step += OutStep)
        {
            var at = OnTheBack((place.Degrees, place.Distance + step), size);
            if (!BehindTheBall(at, eye, size))
                return (at, true);
        }
        return (OnTheBack(place, size), false);
    }

    /// <summary>Whether the ball stands between an eye and the head of a body of some size standing at a point.</summary>
    bool BehindTheBall(Vector3 point, Vector3 eye, float size)
    {
        var (head, middle) = (point + Vector3.UnitY * HeadHeight * size, view.ballMesh.Position);
        var way = eye - head;
        var along = Math.Clamp(Vector3.Dot(middle - head, way) / way.LengthSquared(), 0, 1);
        return Vector3.Distance(head + way * along, middle) < RockView.BallRadius + HeadClear * size;
    }

    /// <summary>
    /// How high a head stands, how far past the ball's outline it must stand to be seen whole beside it, and how far out from its
    /// row, in steps, a place may go to be seen.
    /// </summary>
    const float HeadHeight = 1.5f, HeadClear = 0.7f, MostOut = 2f, OutStep = 0.1f;

    public Particles GetBulletHitObject(MinionType shooter) => view.heroTargets[shooter];

    /// <summary>
    /// Beside the player, in the pushers' first row: of its places, the nearest to him that lies clear of him across the picture,
    /// so that his globe stands beside the player, not over him, whichever way the road runs; nearer the camera where two are as
    /// near. The pushers leave him the place, as anyone's.
    /// </summary>
    public Vector3 GetHitPosForPusherMinion()
    {
        var at = player.Node.Position;
        var places = AtlasPlaces.Select(degrees => OnTheBack((degrees, FirstRow + GlobeRoom))).ToArray();
        var clear = places.Where(place => MathF.Abs(place.X - at.X) >= MinionBase.ClearAcross).ToArray();
        return (clear.Length > 0 ? clear : places).OrderBy(place => MathF.Round(place.Flat().DistanceTo(at.Flat()), 1))
            .ThenBy(place => place.Z).First();
    }

    static readonly float[] AtlasPlaces = [40, -40, 70, -70];

    /// <summary>
    /// How much further out than the first row Atlas stands, his arms stretched to the ball: the world on his back, nearer the
    /// camera than he is, is drawn below the ball's outline rather than over it.
    /// </summary>
    const float GlobeRoom = 0.7f;
}
