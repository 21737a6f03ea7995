namespace Stonemile.Platform;

/// <summary>The two clocks. Real time gains 1/60 s with every step; game time follows the scale and stops in a pause.</summary>
public sealed class GameTime
{
    public const int StepsPerSecond = 60;
    public const float RealDelta = 1f / StepsPerSecond;

    /// <summary>How far a sum of steps may fall short of a duration and still count as having reached it.</summary>
    internal const double Tolerance = 1e-5;

    public long StepCount { get; private set; }

    /// <summary>Seconds of game time since the app started.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds of real time since the app started.</summary>
    public double RealNow => (double)StepCount / StepsPerSecond;

    /// <summary>Seconds of game time in the current step.</summary>
    public float Delta { get; private set; }

    public float Scale { get; set; } = 1;

    public bool IsPaused { get; set; }

    internal void Advance()
    {
        var delta = IsPaused ? 0 : (double)Scale / StepsPerSecond;
        StepCount++;
        Now += delta;
        Delta = (float)delta;
    }
}
