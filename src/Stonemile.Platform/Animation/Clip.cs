namespace Stonemile.Platform;

/// <summary>Key poses over time, with named events. Times within a clip are fractions of its length.</summary>
public sealed class Clip
{
    readonly float[] times;
    readonly Dictionary<string, BonePose[]> tracks;

    Clip(float seconds, bool loops, float[] times, Dictionary<string, BonePose[]> tracks, (float At, string Name)[] events) =>
        (Seconds, Loops, this.times, this.tracks, Events) = (seconds, loops, times, tracks, events);

    public float Seconds { get; }
    public bool Loops { get; }

    internal (float At, string Name)[] Events { get; }
    internal IEnumerable<string> BoneNames => tracks.Keys;

    /// <summary>Evenly spaced poses that come round to the first again.</summary>
    public static Clip Loop(float seconds, params Pose[] poses) =>
        Create(seconds, true, [.. poses.Append(poses[0]).Select((pose, i) => ((float)i / poses.Length, pose))]);

    public static Clip Loop(float seconds, params (float At, Pose Pose)[] keys) => Create(seconds, true, [.. keys, (1, keys[0].Pose)]);

    /// <summary>Poses that play once; the last is then held.</summary>
    public static Clip Once(float seconds, params (float At, Pose Pose)[] keys) => Create(seconds, false, keys);

    /// <summary>The same clip with one more event. Events fire in the order of their times.</summary>
    public Clip Event(float at, string name) =>
        new(Seconds, Loops, times, tracks, [.. Events.Append((At: at, Name: name)).OrderBy(e => e.At)]);

    /// <summary>The same poses and events over another length.</summary>
    public Clip Lasting(float seconds) => new(seconds, Loops, times, tracks, Events);

    internal BonePose Sample(string bone, float progress)
    {
        if (!tracks.TryGetValue(bone, out var keys))
            return default;

        var at = Loops ? progress % 1 : progress;
        var next = 0;
        while (next < times.Length && times[next] <= at)
            next++;
        if (next == 0 || next == times.Length)
            return keys[Math.Min(next, keys.Length - 1)];
        return BonePose.Lerp(keys[next - 1], keys[next], Ease.InOutSine.Apply((at - times[next - 1]) / (times[next] - times[next - 1])));
    }

    static Clip Create(float seconds, bool loops, (float At, Pose Pose)[] keys)
    {
        var tracks = keys.SelectMany(key => key.Pose.BoneNames).Distinct()
            .ToDictionary(bone => bone, bone => keys.Select(key => key.Pose[bone]).ToArray());
        return new(seconds, loops, [.. keys.Select(key => key.At)], tracks, []);
    }
}
