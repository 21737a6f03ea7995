namespace Stonemile.Platform;

/// <summary>
/// Which clip plays when. A triggered clip comes first; otherwise the first listed bool that is true; otherwise the rest clip.
/// A <c>speed</c> names a float that scales the clip and its events, and counts as 1 until it is set. Each call gives a new set.
/// </summary>
public sealed class AnimationSet
{
    public AnimationSet(Clip rest, string? speed = null) : this(new State("", rest, speed), [], []) { }

    AnimationSet(State rest, State[] byBool, State[] byTrigger) => (Rest, ByBool, ByTrigger) = (rest, byBool, byTrigger);

    internal State Rest { get; }
    internal State[] ByBool { get; }
    internal State[] ByTrigger { get; }

    /// <summary>Plays a clip while a bool is true.</summary>
    public AnimationSet While(string boolName, Clip clip, string? speed = null) =>
        new(Rest, [.. ByBool, new(boolName, clip, speed)], ByTrigger);

    /// <summary>Plays a clip to its end, some rounds over, when a trigger is set. Only another trigger cuts it short.</summary>
    public AnimationSet On(string trigger, Clip clip, string? speed = null, int rounds = 1) =>
        new(Rest, ByBool, [.. ByTrigger, new(trigger, clip, speed) { Rounds = rounds }]);

    /// <summary>
    /// Starts a clip on a trigger and stays in it, looping or holding its end, until another trigger or one of the bools.
    /// </summary>
    public AnimationSet OnUntil(string trigger, Clip clip, string[] untilBools, string? speed = null) =>
        new(Rest, ByBool, [.. ByTrigger, new(trigger, clip, speed) { Until = untilBools }]);

    internal sealed record State(string Parameter, Clip Clip, string? Speed)
    {
        /// <summary>Rounds after which a triggered state ends by itself; 0 for never.</summary>
        public int Rounds { get; init; }

        public string[] Until { get; init; } = [];
    }
}
