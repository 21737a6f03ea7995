namespace Stonemile.Game.World;

// The rope workers' lanes out in front of the ball, and where their ropes bite it.
public sealed partial class Rock
{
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
}
