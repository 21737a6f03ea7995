namespace Stonemile.Platform;

public enum LoopStyle { Restart, Yoyo }

/// <summary>
/// A change over time. It reads its start value when it first plays, after any delay. It goes on while its object is hidden,
/// and no other tween ever replaces it: kill the old one first where two would fight.
/// </summary>
public abstract class Tween(object? target, Ease ease)
{
    public const int Forever = -1;

    Action? completed, stepped;
    double elapsed;
    float delay;
    int loops = 1, round;
    LoopStyle loopStyle;
    bool hasBegun;

    public bool IsPlaying { get; internal set; } = true;

    /// <summary>The length of one round, in seconds.</summary>
    protected abstract float Duration { get; }

    internal object? Target => target;
    internal bool UsesRealTime { get; private set; }
    internal bool IsInSequence { get; set; }
    internal float TotalDuration => delay + Duration * Math.Max(loops, 1);

    public Tween Delayed(float seconds) { delay = seconds; return this; }

    /// <summary>Plays <paramref name="count"/> rounds in all; a yoyo plays every second one backwards.</summary>
    public Tween Loop(int count = Forever, LoopStyle style = LoopStyle.Restart) { (loops, loopStyle) = (count, style); return this; }

    /// <summary>Ignores the time scale and pauses.</summary>
    public Tween InRealTime() { UsesRealTime = true; return this; }

    /// <summary>Adds a callback for when the last round ends.</summary>
    public Tween Then(Action callback) { completed += callback; return this; }

    /// <summary>Adds a callback for every step in which the tween has moved.</summary>
    public Tween EachStep(Action callback) { stepped += callback; return this; }

    /// <summary>
    /// Stops where it is, without its completion; or, if asked, jumps to its end and completes. An endless loop just stops.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsPlaying && complete && loops != Forever)
            Seek(TotalDuration);
        IsPlaying = false;
    }

    protected virtual void Begin() { }

    /// <summary>Shows the state at an eased progress, which some curves take outside 0..1.</summary>
    protected abstract void Apply(float progress);

    /// <summary>A further round of a restarting loop is about to play.</summary>
    protected virtual void BeginRound() { }

    internal virtual bool Moves(object candidate) => target == candidate;

    internal void Advance(float seconds) => Seek(elapsed += seconds);

    internal void Rewind()
    {
        (IsPlaying, round) = (true, 0);
        BeginRound();
    }

    /// <summary>Shows the state at a time since the tween was made, and completes it when that is its end.</summary>
    internal void Seek(double time)
    {
        time -= delay;
        if (time + GameTime.Tolerance < 0)
            return;
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        var isOver = Duration <= 0 || (loops != Forever && time + GameTime.Tolerance >= (double)Duration * loops);
        var currentRound = isOver ? Math.Max(loops, 1) - 1 : (int)(time / Duration);
        if (currentRound > round && loopStyle == LoopStyle.Restart)
        {
            Apply(1);
            BeginRound();
        }
        round = currentRound;

        var progress = isOver ? 1 : (float)(time / Duration - round);
        Apply(ease.Apply(loopStyle == LoopStyle.Yoyo && round % 2 == 1 ? 1 - progress : progress));
        stepped?.Invoke();
        if (isOver && IsPlaying)
        {
            IsPlaying = false;
            completed?.Invoke();
        }
    }
}

/// <summary>A tween of one property. Its functions are static and are handed their state, so making one allocates no closure.</summary>
sealed class PropertyTween<TTarget, TValue>(
    TTarget target, TValue end, float seconds, Ease ease, Func<TTarget, TValue> read, Action<TTarget, TValue, TValue, float> write)
    : Tween(target, ease) where TTarget : class?
{
    readonly TTarget subject = target;
    TValue start = default!;

    protected override float Duration => seconds;

    protected override void Begin() => start = read(subject);

    protected override void Apply(float progress) => write(subject, start, end, progress);
}
