namespace Stonemile.Platform;

/// <summary>Tweens, waits and calls on one timeline. Build it in the step in which it is made.</summary>
public sealed class Sequence : Tween
{
    readonly TweenRunner runner;
    readonly List<(float Start, Tween Tween)> parts = [];
    float length, lastStart;

    internal Sequence(TweenRunner runner, object? target) : base(target, Ease.Linear) => this.runner = runner;

    protected override float Duration => length;

    /// <summary>Plays a tween after all that is there so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Plays a tween alongside the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        tween.IsInSequence = true;
        parts.Add((atSeconds, tween));
        length = MathF.Max(length, atSeconds + tween.TotalDuration);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence Call(Action callback) => Append(runner.After(0, callback));

    protected override void Apply(float progress)
    {
        var time = progress * length;
        for (var i = 0; i < parts.Count && IsPlaying; i++)
        {
            var (start, tween) = parts[i];
            if (tween.IsPlaying)
                tween.Seek(progress >= 1 ? tween.TotalDuration : time - start);
        }
    }

    protected override void BeginRound()
    {
        foreach (var part in parts)
            part.Tween.Rewind();
    }

    internal override bool Moves(object candidate)
    {
        foreach (var part in parts)
        {
            if (part.Tween.Moves(candidate))
                return true;
        }
        return Target == candidate;
    }
}
