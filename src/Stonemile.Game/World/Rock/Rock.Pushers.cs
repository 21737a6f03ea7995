namespace Stonemile.Game.World;

// The pushers' places round the ball's back, in a row or a scrum as the road runs in the picture, and where they drink.
public sealed partial class Rock
{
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
}
