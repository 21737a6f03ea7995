using System.Diagnostics;
using System.Runtime.InteropServices;
using Stonemile.Game;

namespace Stonemile.Desktop;

/// <summary>Runs the game in real time in a window until it is closed.</summary>
sealed class GameLoop(GameWindow window, Speaker speaker, string dataFolder, bool mayLowerQuality)
{
    const double StepSeconds = GameTime.RealDelta;

    /// <summary>A longer hold-up is not made good: the game just loses that time.</summary>
    const double MostCatchUp = 2;

    const double SlowFrame = 0.045, SlowSecondsBeforeLowering = 4;

    /// <summary>Catching up stops here, so that the window and the input are seen to between slow steps.</summary>
    const double MostSteppingPerFrame = 0.25;

    /// <summary>
    /// From a close of the window or a signal to quit to the end of the process, whatever a step is doing: what was committed is
    /// on the disk or on its way there, and a commit is whole or not at all.
    /// </summary>
    static readonly TimeSpan LongestQuit = TimeSpan.FromSeconds(3);

    static readonly TimeSpan LongestSleep = TimeSpan.FromMinutes(1);

    readonly DisplayWake wake = new();
    readonly StepThread steps = new();
    readonly Timer quitDeadline = new(_ => Environment.Exit(0));
    volatile bool isToldToQuit;
    int hasDeadline;
    double slowSeconds;
    bool hasLoggedLaunch;

    /// <summary>Seconds between pictures: few when nobody is likely to look.</summary>
    double FrameInterval => window.IsMinimized ? 0.25 : window.IsFocused ? StepSeconds : 3 * StepSeconds;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToQuit);
        Engine? playing = null;
        using var sessionEnd = window.OnSessionEnd(() =>
        {
            isToldToQuit = true;
            // Not while a step runs on its own thread: the system ends the process next, with what was committed.
            if (!steps.IsBusy)
                playing?.Quit();
        });
        while (!isToldToQuit)
        {
            var engine = playing = StonemileApp.Start(new(dataFolder)
            {
                Seed = Random.Shared.NextInt64(), Settings = Environment.GetEnvironmentVariable, Audio = speaker, IsFolderLocked = true,
            });
            using (engine)
            {
                PlayUntilQuitOrSleep(engine);
                engine.Quit();
            }
            speaker.StopMusic();
        }
    }

    void PlayUntilQuitOrSleep(Engine engine)
    {
        var clock = Stopwatch.StartNew();
        var (lastFrame, lastSeen, owed) = (0.0, DateTime.UtcNow, 0.0);
        // A stopwatch may stand still while the machine sleeps; the calendar does not.
        while (!isToldToQuit && DateTime.UtcNow - lastSeen < LongestSleep)
        {
            if (window.IsClosing)
            {
                Quit();
                break;
            }
            var now = clock.Elapsed.TotalSeconds;
            WatchFrameTime(now - lastFrame);
            (owed, lastFrame, lastSeen) = (Math.Min(owed + now - lastFrame, MostCatchUp), now, DateTime.UtcNow);

            window.ReadInput(engine.Screen);
            // The session's end may have saved and quit while the window's messages were read.
            if (engine.HasQuit)
                return;
            // Rounding to the nearest step keeps a 60 Hz display at exactly one step a frame.
            if (owed >= StepSeconds / 2)
                steps.Run(() =>
                {
                    var stepping = Stopwatch.GetTimestamp();
                    for (; owed >= StepSeconds / 2; owed -= StepSeconds)
                    {
                        engine.Step();
                        if (Stopwatch.GetElapsedTime(stepping).TotalSeconds > MostSteppingPerFrame)
                        {
                            owed = 0;
                            break;
                        }
                    }
                }, TimeSpan.FromSeconds(MostSteppingPerFrame), AnswerCloseWhileStepping);
            speaker.Update();
            wake.Update(engine.Screen.KeepsAwake && !window.IsMinimized, now);
            if (!window.IsMinimized)
                window.Draw(engine);
            if (!hasLoggedLaunch && engine.Scenes.CurrentRecipe == StonemileApp.GameScene)
                LogLaunch(engine);

            if (now + FrameInterval - clock.Elapsed.TotalSeconds is > 0.002 and var idle)
                Thread.Sleep(TimeSpan.FromSeconds(idle - 0.001));
        }
    }

    void WatchFrameTime(double seconds)
    {
        slowSeconds = seconds > SlowFrame && window.IsFocused && !window.IsMinimized ? slowSeconds + Math.Min(seconds, 0.5) : 0;
        if (mayLowerQuality && window.Quality == Quality.High && slowSeconds > SlowSecondsBeforeLowering)
            window.LowerQuality();
    }

    // The first picture of the game itself, after which the player's input moves him.
    void LogLaunch(Engine engine)
    {
        using var process = Process.GetCurrentProcess();
        engine.Log.Info($"In play {(DateTime.Now - process.StartTime).TotalSeconds:0.00} s after the launch.");
        hasLoggedLaunch = true;
    }

    // Only the window's own thread may read its messages, and it waits here while a step is slower than a frame or never ends.
    void AnswerCloseWhileStepping()
    {
        window.ReadMessages();
        if (window.IsClosing)
            Quit();
    }

    void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Quit();
    }

    /// <summary>The loop ends after the step under way, and the process at the deadline, should that step not end.</summary>
    void Quit()
    {
        isToldToQuit = true;
        if (Interlocked.Exchange(ref hasDeadline, 1) == 0)
            quitDeadline.Change(LongestQuit, Timeout.InfiniteTimeSpan);
    }
}
