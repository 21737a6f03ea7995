namespace Stonemile.Game.World;

public enum BossType { Normal, Big }

public enum BossAnimType { Run, Idle, TakeHit1, TakeHit2, Die }

/// <summary>One boss's body.</summary>
/// <param name="top">
/// How high he reaches, what he holds up to strike and his head as he rears back from a blow included: his health bar stands just
/// over it, and no higher, so that the bar reads as his.
/// </param>
public sealed class BossBase(BossType type, Animator anim, float top) : Component
{
    const float FightYaw = -27, SunkHeight = -5, SecondsBetweenFlinches = 1;

    double canHitFrom;
    Routine? errand;

    public BossType bossType => type;

    public float reach => top;

    public void PlayAnim(BossAnimType animType)
    {
        if (animType is not (BossAnimType.TakeHit1 or BossAnimType.TakeHit2))
        {
            anim.SetBool("idle", animType == BossAnimType.Idle);
            anim.SetBool("die", animType == BossAnimType.Die);
        }
        else if (Time.Now >= canHitFrom)
        {
            anim.SetTrigger(animType == BossAnimType.TakeHit1 ? "takeDamage" : "takeDamage2");
            canHitFrom = Time.Now + SecondsBetweenFlinches;
        }
    }

    public void StandAt(Vector3 spot)
    {
        Node.At(spot).Turned(FightYaw);
        PlayAnim(BossAnimType.Idle);
    }

    public void RunTo(Vector3 spot) => Begin(RunIn(spot));

    public void DieAndReturnTo(Vector3 cave) => Begin(Die(cave));

    // Quick kills can send a boss out again while it is still dying: the newer errand ends the older.
    void Begin(IEnumerable<Wait> next)
    {
        errand?.Stop();
        errand = Run(next);
    }

    IEnumerable<Wait> RunIn(Vector3 spot)
    {
        PlayAnim(BossAnimType.Run);
        Node.KillTweens();
        Node.MoveTo(spot, 1);
        Node.TurnTo(Geometry.Euler(0, FightYaw, 0), 1);
        yield return Wait.Seconds(1);

        PlayAnim(BossAnimType.Idle);
    }

    IEnumerable<Wait> Die(Vector3 cave)
    {
        PlayAnim(BossAnimType.Die);
        yield return Wait.Seconds(1);

        Node.MoveTo(Node.Position.WithY(SunkHeight), 1);
        yield return Wait.Seconds(3);

        Node.Position = cave;
    }
}
