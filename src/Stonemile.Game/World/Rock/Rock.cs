namespace Stonemile.Game.World;

/// <summary>
/// The rock's body. Its right axis points back along the road and its forward axis across it; only its ball rolls. Round it each
/// crew has its ground, the pushers at its back, the berserkers on its flanks and the rope workers out in front, laid out in the
/// files beside this one from the places and the camera's view that they share here.
/// </summary>
public sealed partial class Rock(RockView view) : Component, IContactTarget
{
    const float PushReach = 1.8f;

    [Peer] Player player = null!;

    public RockView View => view;

    PlayerState IContactTarget.Activity => PlayerState.Push;
    Node IContactTarget.Body => Node;
    bool IContactTarget.AcceptsPlayer => CanPlayerPushRock();

    public bool CanPlayerPushRock() => view.playerPushPoint.Position.DistanceTo(player.Node.Position) < PushReach;

    /// <summary>The ground behind the rock where pushers drink and berserkers wait.</summary>
    public Vector3 GetPreparePosForPusherWorker() =>
        (Node.Position + Node.Right * Random.Range(4f, 7f) + Node.Forward * Random.Range(-3.2f, 3.2f))
            .WithY(view.headWorkerPreparePoint.Position.Y);

    /// <summary>A place so far ahead of the ball's middle and so far to its side, as degrees round the ball and the distance.</summary>
    static (float Degrees, float Distance) Ahead(float ahead, float aside) =>
        (MathF.Atan2(aside, -ahead) / Geometry.Radians, MathF.Sqrt(ahead * ahead + aside * aside));

    /// <summary>How far from the ball's middle a berserker strikes it, the pushers' row pushes and their second rank stands.</summary>
    const float FirstRow = 3.2f, PushingRow = 3.5f, SecondRank = 5.37f;

    /// <summary>A place for a body of some <paramref name="size"/>: the larger, the further its row lies out from the ball.</summary>
    Vector3 OnTheBack((float Degrees, float Distance) place, float size = 1)
    {
        var angle = place.Degrees * Geometry.Radians;
        var distance = RockView.BallRadius + (place.Distance - RockView.BallRadius) * size;
        return (Node.Position + (Node.Right * MathF.Cos(angle) + Node.Forward * MathF.Sin(angle)) * distance)
            .WithY(view.headWorkerHitPoint.Position.Y);
    }

    /// <summary>How far round the ball a point lies, in degrees from straight behind it toward its forward axis.</summary>
    float DegreesRound(Vector3 point) =>
        MathF.Atan2(Vector3.Dot(point - Node.Position, Node.Forward), Vector3.Dot(point - Node.Position, Node.Right)) / Geometry.Radians;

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

    /// <summary>
    /// Below this share of the push's way across the picture the row stands as it is, above the other the scrum does; between,
    /// the places blend from one to the other.
    /// </summary>
    const float RowAcross = 0.55f, ScrumAcross = 0.85f;

    /// <summary>Which way round the ball, as the sign of its degrees, lies toward the camera.</summary>
    float NearSide(View view) => Vector3.Dot(Node.Forward, view.Eye - Node.Position) < 0 ? -1 : 1;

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
