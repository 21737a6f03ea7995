/*
 * Chooses a clip from named bools and triggers, counts its progress step by step and samples it
 * into bone poses when a picture is drawn. OnStep enters a latched trigger first, then lets the
 * bools choose, then advances and fires the events it passed. ApplyPose reads that state without
 * changing it, and DrawList calls it before visiting the children, so the new poses show in the
 * same picture.
 */
namespace Stonemile.Platform;

/// <summary>
/// Plays an <see cref="AnimationSet"/> on the nodes below it. Events always fire, seen or not; poses are worked out only for a
/// picture, and no position that the rules read depends on them. Unknown names are harmless. Hiding resets everything.
/// </summary>
public sealed class Animator(AnimationSet set) : Component
{
    const float BlendSeconds = 0.14f;

    readonly HashSet<string> bools = [];
    readonly List<AnimationSet.State> latched = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Action> handlers = [];
    AnimationSet.State state = set.Rest, previous = set.Rest;
    /// <summary>
    /// Progress counts rounds: 2.25 is a quarter into the third. The initial enteredAt puts the
    /// first blend at 1, so nothing is blended at the start.
    /// </summary>
    double progress, enteredAt = double.MinValue;
    float previousProgress, speed = 1;
    bool isTriggered, inputChanged;
    Node[]? bones;

    /// <summary>The bool or trigger whose clip is playing; empty at rest.</summary>
    public string Playing => state.Parameter;

    public void SetBool(string name, bool value) => inputChanged |= value ? bools.Add(name) : bools.Remove(name);

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        inputChanged = true;
    }

    /// <summary>Latches a trigger until the animator's next step uses it, whatever is playing.</summary>
    public void SetTrigger(string name)
    {
        foreach (var candidate in set.ByTrigger)
        {
            if (candidate.Parameter == name && !latched.Contains(candidate))
                latched.Add(candidate);
        }
    }

    /// <summary>Adds a handler for a clip event.</summary>
    public void On(string eventName, Action handler) => handlers[eventName] = handlers.GetValueOrDefault(eventName) + handler;

    /// <summary>Back to the rest clip, with every parameter cleared.</summary>
    public void Reset()
    {
        bools.Clear();
        latched.Clear();
        floats.Clear();
        Enter(set.Rest, triggered: false);
        // Enter has just saved the interrupted clip as the one to blend from; this keeps it out of
        // the next picture.
        previous = set.Rest;
    }

    protected override void OnDisable() => Reset();

    protected internal override void OnStep()
    {
        // One trigger a step, oldest first: a second one latched meanwhile cuts in on the next
        // step.
        if (latched.Count > 0)
        {
            Enter(latched[0], triggered: true);
            latched.RemoveAt(0);
        }
        if (inputChanged)
            FollowParameters();

        // Kept because Enter may replace the state below, while the events still due belong to
        // this clip.
        var playing = state;
        var from = progress;
        var to = progress += Time.Delta * speed / playing.Clip.Seconds;
        var end = playing.Rounds > 0 ? playing.Rounds : playing.Clip.Loops ? int.MaxValue : 1;
        // Strictly past the end, so that an event at 1 has fired before the clip is left.
        if (playing.Rounds > 0 && to > end)
            Enter(ChosenByBools(), triggered: false);
        if (playing.Clip.Events.Length > 0)
            FireEvents(playing.Clip, from, to, end);
    }

    internal void ApplyPose()
    {
        if (bones is null)
        {
            var names = set.ByBool.Concat(set.ByTrigger).Append(set.Rest).SelectMany(s => s.Clip.BoneNames).ToHashSet();
            bones = [.. Node.Descendants().Where(node => names.Contains(node.Name))];
        }

        var blend = (float)Math.Min((Time.Now - enteredAt) / BlendSeconds, 1);
        foreach (var bone in bones)
        {
            // A bone that this clip lacks gets the default pose, so it eases back to rest.
            var pose = state.Clip.Sample(bone.Name, Phase);
            bone.DrawnPose = blend < 1 ? BonePose.Lerp(previous.Clip.Sample(bone.Name, previousProgress), pose, blend) : pose;
        }
    }

    /// <summary>
    /// With three rounds, progress 1.25 gives 0.25, and 3 or more holds the last pose at 1.
    /// </summary>
    float Phase => (float)(state.Clip.Loops || progress < state.Rounds ? progress % 1 : Math.Min(progress, 1));

    void FollowParameters()
    {
        // A triggered state ignores the bools until one named in its Until is on.
        var isHeld = isTriggered;
        foreach (var name in state.Until)
            isHeld &= !bools.Contains(name);
        if (!isHeld && ChosenByBools() is var chosen && !ReferenceEquals(chosen, state))
            Enter(chosen, triggered: false);

        // Read after any Enter, so it belongs to the new state. Negative speeds become 0, as
        // FireEvents needs time to run forwards.
        speed = state.Speed is null ? 1 : MathF.Max(floats.GetValueOrDefault(state.Speed, 1), 0);
        inputChanged = false;
    }

    AnimationSet.State ChosenByBools()
    {
        foreach (var candidate in set.ByBool)
        {
            if (bools.Contains(candidate.Parameter))
                return candidate;
        }
        return set.Rest;
    }

    void Enter(AnimationSet.State next, bool triggered)
    {
        (previous, previousProgress) = (state, Phase);
        (state, progress, enteredAt, isTriggered, inputChanged) = (next, 0, Time.Now, triggered, true);
    }

    void FireEvents(Clip clip, double from, double to, int rounds)
    {
        // Starts a round early because an event at 1 in round 1 falls at 2.0, where round 2
        // begins.
        for (var round = Math.Max((int)from - 1, 0); round <= to && round < rounds; round++)
        {
            foreach (var (at, name) in clip.Events)
            {
                if (round + (double)at >= from && round + (double)at < to && Node.IsShown && handlers.TryGetValue(name, out var handler))
                    Log.Guard(handler);
            }
        }
    }
}
