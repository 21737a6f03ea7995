namespace Stonemile.Game.Raid;

/// <summary>The missiles and bursts that the soldiers and the gods share. Its pools grow to what a fight needs.</summary>
public sealed class RaidEffects : Component
{
    const int CopiesOfABurst = 6;

    readonly Stack<Model> spare = [];
    readonly Dictionary<Burst, Ring<Particles>> bursts = [];

    public Model Show(Missile missile, Vector3 at, Vector3 facing)
    {
        var model = spare.TryPop(out var used) ? used : Node.Add(new Model(missile.Mesh));
        (model.Mesh, model.Tint) = (missile.Mesh, missile.Color);
        model.At(at).Scaled(missile.Size).Turned(0).Show();
        model.LookAt(facing);
        return model;
    }

    /// <summary>Takes a shown missile back once its tween has ended.</summary>
    public void EndAfter(Tween tween, Model missile, Action? landed = null) => tween.Then(() =>
    {
        missile.Hide();
        spare.Push(missile);
        landed?.Invoke();
    });

    public void Fly(Model missile, Vector3 to, float speed, Action? landed = null) =>
        EndAfter(missile.MoveToAtSpeed(to, speed), missile, landed);

    /// <summary>Flies in an arc, point first.</summary>
    public void Lob(Model missile, Vector3 to, float height, float seconds, Action landed)
    {
        var last = missile.Position;
        EndAfter(missile.JumpTo(to, height, seconds, Ease.Linear).EachStep(() =>
        {
            missile.LookAt(2 * missile.Position - last);
            last = missile.Position;
        }), missile, landed);
    }

    public void Play(Burst burst, Vector3 at)
    {
        if (!bursts.TryGetValue(burst, out var copies))
            bursts[burst] = copies = new(CopiesOfABurst, () => Node.Add(burst.Create()));
        copies.Next().PlayAt(at);
    }
}
