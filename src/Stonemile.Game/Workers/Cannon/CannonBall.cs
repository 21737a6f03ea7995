/*
 * Carries one shot from muzzle to impact. Its gun takes it from a ring of six and calls Shoot, and
 * OnHit reports to the battery only if the solid met belongs to the target's node.
 */
namespace Stonemile.Game.Workers;

/// <summary>A pooled ball in free flight. It counts once if it meets its battery's target, and a miss pays nothing.</summary>
sealed class CannonBall(CannonWorker cannonWorker, ThrownBody rb, Particles hitParticle) : Component
{
    const float Radius = 0.3f;

    public static CannonBall Create(CannonWorker cannon, Color color, Color chips)
    {
        var ball = cannon.Scene.Root.Add(new Model(CannonArt.Ball) { Tint = color }.Hidden());
        return ball.Attach(new CannonBall(cannon, ball.Attach(new ThrownBody(Radius)), cannon.Scene.Root.Add(WorkerEffects.Impact(chips))));
    }

    public void Shoot(Vector3 from, Vector3 impulse)
    {
        Node.At(from).Show();
        // A reused ball may still have speed from its last flight, which the impulse would add to.
        rb.Velocity = Vector3.Zero;
        rb.AddImpulse(impulse);
    }

    protected override void OnCreate() => rb.Hit += OnHit;

    /// <summary>
    /// A ball that meets nothing is hidden once it sinks to sea level.
    /// </summary>
    protected override void OnStep() => Node.SetActive(Node.Position.Y > SeaArt.Level);

    void OnHit(Impact impact)
    {
        Node.Hide();
        hitParticle.PlayAt(impact.Point);
        if (impact.Solid.Node == cannonWorker.Battery.Target)
            cannonWorker.Battery.OnCannonHitRock(cannonWorker);
    }
}
