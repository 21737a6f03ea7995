namespace Stonemile.Game.Raid;

/// <summary>
/// The missiles and bursts that the soldiers and the gods share. Its pools grow to what a fight needs. A fight looses several
/// missiles a second, so those that only fly are moved here, step by step, rather than each by tweens and callbacks of its own.
/// </summary>
public sealed class RaidEffects : Component
{
    const int CopiesOfABurst = 6;

    readonly Stack<Model> spare = [];
    readonly Dictionary<Burst, Ring<Particles>> bursts = [];
    readonly List<Flight> flights = [];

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

    /// <summary>Flies straight, and lands in the step in which it arrives.</summary>
    public void Fly(Model missile, Vector3 to, float speed, Action? landed = null) =>
        flights.Add(new(missile, missile.Position, to, 0, missile.Position.DistanceTo(to) / speed, landed, Time.StepCount));

    /// <summary>Flies in an arc, point first.</summary>
    public void Lob(Model missile, Vector3 to, float height, float seconds, Action landed) =>
        flights.Add(new(missile, missile.Position, to, height, seconds, landed, Time.StepCount));

    protected override void OnStep()
    {
        var (kept, count) = (0, flights.Count);
        for (var i = 0; i < count; i++)
        {
            var flight = flights[i];
            if (flight.MadeInStep != Time.StepCount)
                flight.Age += Time.Delta;
            if (flight.Age < flight.Seconds)
            {
                var (last, t) = (flight.Missile.Position, flight.Age / flight.Seconds);
                flight.Missile.Position = Vector3.Lerp(flight.From, flight.To, t) + Vector3.UnitY * (4 * flight.Height * t * (1 - t));
                if (flight.Height > 0)
                    flight.Missile.LookAt(2 * flight.Missile.Position - last);
                flights[kept++] = flight;
                continue;
            }

            flight.Missile.Position = flight.To;
            flight.Missile.Hide();
            spare.Push(flight.Missile);
            if (flight.Landed is { } landed)
                Log.Guard(landed);
        }
        // A landing may have loosed further missiles; they wait for the next step.
        flights.RemoveRange(kept, count - kept);
    }

    public void Play(Burst burst, Vector3 at)
    {
        if (!bursts.TryGetValue(burst, out var copies))
            bursts[burst] = copies = new(CopiesOfABurst, () => Node.Add(burst.Create()));
        copies.Next().PlayAt(at);
    }
}

/// <summary>A missile on its way: straight, or in an arc of a height above the straight line.</summary>
record struct Flight(Model Missile, Vector3 From, Vector3 To, float Height, float Seconds, Action? Landed, long MadeInStep)
{
    public float Age { get; set; }
}
