namespace Stonemile.Platform;

/// <summary>A timed routine, started with <see cref="Component.Run"/>. It ends for good when its owner is hidden.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly int ownerEpoch;
    readonly IEnumerator<Wait> steps;
    Wait wait;
    double due;
    long waitBegan;
    bool ended;

    internal Routine(Component owner, IEnumerable<Wait> body)
    {
        this.owner = owner;
        ownerEpoch = owner.RoutineEpoch;
        steps = body.GetEnumerator();
    }

    public bool IsRunning => !ended && ownerEpoch == owner.RoutineEpoch;

    /// <summary>Harmless on a finished routine. A routine that stops itself runs on to its next wait.</summary>
    public void Stop() => ended = true;

    /// <summary>Resumes the routine if its wait is over.</summary>
    internal void Poll(GameTime time)
    {
        if (waitBegan == time.StepCount)
            return;

        switch (wait.Kind)
        {
            case Wait.Kinds.Seconds when time.Now + GameTime.Tolerance < due || time.Delta == 0:
            case Wait.Kinds.RealSeconds when time.RealNow + GameTime.Tolerance < due:
            case Wait.Kinds.Until when !ConditionHolds():
                return;
        }
        Resume(time);
    }

    internal void Resume(GameTime time)
    {
        var previous = wait.Kind;
        try
        {
            if (!steps.MoveNext())
                ended = true;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        if (ended)
            return;

        wait = steps.Current;
        waitBegan = time.StepCount;
        var (now, delta) = wait.Kind == Wait.Kinds.RealSeconds ? (time.RealNow, GameTime.RealDelta) : (time.Now, time.Delta);
        due = (previous == wait.Kind ? Math.Max(due, now - delta) : now) + wait.Duration;
    }

    bool ConditionHolds()
    {
        try
        {
            return wait.Condition!();
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    void Fail(Exception exception)
    {
        ended = true;
        owner.Engine.Log.Exception(exception);
    }
}
