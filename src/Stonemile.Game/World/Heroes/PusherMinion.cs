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
        PlayerState.Hit => destroyRock.GetHitPosForPusherMinion(),
        PlayerState.Attack => bossManager.GetSwordHitPoint(),
        _ => rock.GetHitPosForPusherMinion(),
    };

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
