namespace Stonemile.Platform;

/// <summary>What a routine yields. Every wait lasts at least one step.</summary>
public readonly struct Wait
{
    internal enum Kinds { Step, Seconds, RealSeconds, Until }

    internal Kinds Kind { get; private init; }
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Step => default;

    /// <summary>Game time. Back-to-back waits carry their remainder, so a loop of them does not drift.</summary>
    public static Wait Seconds(float seconds) => new() { Kind = Kinds.Seconds, Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Kind = Kinds.RealSeconds, Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Kind = Kinds.Until, Condition = condition };

    /// <summary>Until another routine has finished or been stopped.</summary>
    public static Wait For(Routine other) => Until(() => !other.IsRunning);
}
