namespace Stonemile.Game.World;

/// <summary>The rock's model, and the spots that move with it.</summary>
public sealed class RockView : Node
{
    public const float BallRadius = 2.5f;

    /// <summary>
    /// The ball stands on a foot narrower than itself: those who walk round it keep so much further off, so that the head of one who
    /// passes, evolved heads included, stands clear of the ball's side at its height.
    /// </summary>
    const float WalkersBerth = 0.35f;

    /// <summary>How far behind the rock's middle the maps' landing ground begins.</summary>
    public const float MapLandingFrom = 13f;

    /// <summary>
    /// How far behind the rock's middle the middle of the gold's landing ground lies, and how far its long side is turned from
    /// square to the road: along it, so that the nuggets lie as a patch on the road behind the pushing player, between those who
    /// drink on either side of it, rather than as a wall of nuggets across the road. Its near end lies a stride behind his back,
    /// where the nuggets no longer land under his cape and among the feet of the pushers behind him, and no further: a larger
    /// magnet must still reach a good part of the patch from where he pushes.
    /// </summary>
    const float GoldLandingMiddle = 7.4f, GoldLandingTurn = 90;

    /// <summary>How far the middle of the landing ground lies along its own right axis from where it is measured.</summary>
    const float GoldLandingDepth = 1.25f;

    public readonly Model ballMesh = new Model(RockArt.Ball).At(0, BallRadius - 0.1f, 0).Scaled(BallRadius);
    public readonly Particles rockSmallRockThrowParticle = new Particles(RockArt.Chips, RockArt.Dust) { Emission = 0 }.At(0.8f, 0.1f, 0);
    public readonly Node playerPushPoint, headWorkerHitPoint, headWorkerPreparePoint, ropeWorkerPullPoint, ropeWorkerRopeStickPoint,
        crossBowArrowPoint;
    public readonly Node goldSpawnPoint, goldDestinationPoint, mapDestinationPoint;

    public readonly HeroTargets heroTargets;

    public RockView() : base("rock")
    {
        this.With(ballMesh, rockSmallRockThrowParticle);
        Attach(new Solid(Shape.Circle(2.25f, bottom: -0.5f, top: 2 * BallRadius), moves: true)
            { StopsThrownBodies = true, HidesBeyond = 2 * BallRadius * Landscape.HiddenGroundPerHeight, Berth = WalkersBerth });
        playerPushPoint = this.AddPoint(2.8f, 0, 0).With(new Place("rock"));
        headWorkerHitPoint = this.AddPoint(2.6f, 0, 0);
        headWorkerPreparePoint = this.AddPoint(6, 0, 0);
        ropeWorkerPullPoint = this.AddPoint(-7.5f, 0, 0);
        ropeWorkerRopeStickPoint = this.AddPoint(-1.95f, 0.9f, 0);
        crossBowArrowPoint = this.AddPoint(-1, 3.6f, 1.2f);
        heroTargets = new(this, new(2, 2.6f, -1.3f), new(2, 2.6f, 1.3f), new(2, 3.8f, 0));
        goldSpawnPoint = this.AddPoint(0.6f, 3.6f, 0);
        goldDestinationPoint = this.AddPoint(new Vector3(GoldLandingMiddle, 0, 0) - Geometry.Heading(GoldLandingTurn + 90) * GoldLandingDepth)
            .Turned(GoldLandingTurn);
        // Maps land on the road beyond the gold, where nobody works and each can be seen and walked to.
        mapDestinationPoint = this.AddPoint(MapLandingFrom, 0, 0);
        goldDestinationPoint.AddPoint(GoldLandingDepth, 0, 0).With(new Place("gold"));
    }
}
