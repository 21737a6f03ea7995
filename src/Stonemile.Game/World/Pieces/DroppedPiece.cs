namespace Stonemile.Game.World;

/// <summary>An ice piece or a boss piece: hidden in its pool, flying out, lying on the ground, or flying to whoever took it.</summary>
public abstract class DroppedPiece : Component, IPickup
{
    const float PickUpRadius = 0.9f;

    [Peer] SoundManager soundManager = null!;

    /// <summary>Lying on the ground, free to be taken.</summary>
    public bool isActivated { get; private set; }

    public bool isCollectorCollecting { get; private set; }

    protected Zone triggerZone { get; } = new(Shape.Circle(PickUpRadius)) { IsOn = false };

    /// <summary>Puts the piece in a scene, hidden.</summary>
    public void AddTo(Scene scene, Node model) => scene.Root.Add(new Node("piece").Hidden().With(model).With(triggerZone).With(this));

    public void OnTouchedBy(Player player)
    {
        if (isActivated)
            OnCollect(player.Node);
    }

    public void OnCollect(Node playerT)
    {
        Lift();
        var above = new Vector3(CosmeticRandom.Range(-1f, 1f), 1.5f, CosmeticRandom.Range(-1f, 1f));
        Tweens.Sequence(Node).Append(Node.MoveTo(playerT.Position + above, 0.1f))
            .Append(Node.MoveTo(playerT.Position + Vector3.UnitY * 0.7f, 0.12f)).Join(Node.ScaleTo(0.7f, 0.12f))
            .Then(() =>
            {
                LeaveGround();
                Pay();
                Node.Hide();
                soundManager.PlaySound(SoundType.GoldCollect);
            });
    }

    /// <summary>The collector pays for the piece itself.</summary>
    public void OnCollectorCollect(Node collector)
    {
        isCollectorCollecting = true;
        Lift();
        LeaveGround();
        Node.MoveTo(collector.Position, 0.25f).Then(Node.Hide);
    }

    protected void SetActivated() => (isActivated, isCollectorCollecting) = (true, false);

    /// <summary>Takes the piece off the list of those that lie about.</summary>
    protected abstract void LeaveGround();

    protected abstract void Pay();

    void Lift()
    {
        triggerZone.IsOn = isActivated = false;
        Node.KillTweens();
    }
}
