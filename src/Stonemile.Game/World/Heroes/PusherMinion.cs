namespace Stonemile.Game.World;

/// <summary>Atlas. His blows come from his clip; his share of a push is part of the player's, whether he is there yet or not.</summary>
public sealed class PusherMinion(Hero hero) : MinionBase(hero)
{
    protected override float WorkSpeed => 10;

    public override void AddTo(Scene scene)
    {
        base.AddTo(scene);
        Node.Attach(new PlayerHitAnimEventSender(animator, isPusherMinion: true));
    }

    public override IState CreateWorkState() => new PusherMinionWorkState(this);

    public Vector3 GetHitPos() => PlayerActivity switch
    {
        PlayerState.Hit => AsFarAsThePlayer(destroyRock.GetHitPosForPusherMinion()),
        PlayerState.Attack => AsFarAsThePlayer(bossManager.GetSwordHitPoint()),
        _ => rock.GetHitPosForPusherMinion(),
    };

    /// <summary>
    /// His place round the iceberg or the boss, as far out as the player swings from: from there the camera shows ground between
    /// his head and what he hits, as it does for the player's, and the world on his back stands clear of it.
    /// </summary>
    Vector3 AsFarAsThePlayer(Vector3 place)
    {
        var (target, way) = (TargetPosition, (place - TargetPosition).Flat());
        var reach = MathF.Min((player.Node.Position - target).Flat().Length(), way.Length() + MostFurther);
        return way.LengthSquared() < 1e-6f || reach <= way.Length() ? place : target.WithY(place.Y) + Vector3.Normalize(way) * reach;
    }

    /// <summary>The furthest past his place that he stands, with the player still on his way in.</summary>
    const float MostFurther = 3;

    public void StartWork()
    {
        StopWalking();
        var isPush = PlayerActivity == PlayerState.Push;
        animator.SetBool(isPush ? "push" : "hit", true);
        if (isPush)
            Node.SetParent(rock.Node);
    }

    public void StopWork()
    {
        Node.SetParent(null);
        animator.SetBool("push", false);
        animator.SetBool("hit", false);
    }

    public void FaceTarget() => Node.Rotation = Geometry.LookRotation((TargetPosition - Node.Position).Flat());
}
