namespace Stonemile.Platform;

/// <summary>Plays a scene's tweens and delayed calls. The tweens of nodes and widgets are made by their extension methods.</summary>
public sealed class TweenRunner
{
    readonly Engine engine;
    readonly List<(Tween Tween, long MadeInStep)> playing = [];

    internal TweenRunner(Engine engine) => this.engine = engine;

    /// <summary>A sequence that can be killed by <paramref name="target"/>, or by the target of any tween in it.</summary>
    public Sequence Sequence(object? target = null) => Play(new Sequence(this, target));

    /// <summary>A call after some seconds of game time. Unlike a routine, it is made even if its owner is hidden by then.</summary>
    public Tween After(float seconds, Action callback) =>
        Play(new PropertyTween<object?, float>(null, 0, seconds, Ease.Linear, static _ => 0, static (_, _, _, _) => { })).Then(callback);

    public Tween AfterRealSeconds(float seconds, Action callback) => After(seconds, callback).InRealTime();

    /// <summary>Runs a number between two values.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> apply, Ease ease = default, object? target = null) =>
        Play(new PropertyTween<object?, (float From, float To, Action<float> Apply)>(target, (from, to, apply), seconds, ease,
            static _ => default, static (_, _, run, t) => run.Apply(float.Lerp(run.From, run.To, t))));

    /// <summary>Kills every tween of a target, and every sequence that holds one.</summary>
    public void Kill(object target, bool complete = false)
    {
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            var tween = playing[i].Tween;
            if (tween.IsPlaying && !tween.IsInSequence && tween.Moves(target))
                tween.Kill(complete);
        }
    }

    internal T Play<T>(T tween) where T : Tween
    {
        playing.Add((tween, engine.Time.StepCount));
        return tween;
    }

    internal void Step()
    {
        var time = engine.Time;
        for (var i = 0; i < playing.Count; i++)
        {
            var (tween, madeInStep) = playing[i];
            var delta = tween.UsesRealTime ? GameTime.RealDelta : time.Delta;
            if (!tween.IsPlaying || tween.IsInSequence || madeInStep == time.StepCount || delta == 0)
                continue;

            try
            {
                tween.Advance(delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                engine.Log.Exception(exception);
            }
        }
        playing.RemoveAll(static entry => !entry.Tween.IsPlaying || entry.Tween.IsInSequence);
    }
}
