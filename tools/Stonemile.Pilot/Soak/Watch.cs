using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Stonemile.Pilot;

/// <summary>
/// Runs the built game in its own process and window, as a player starts it, and measures it from outside: the time from launch
/// to play, the processor it takes in view and minimised, and its memory. Minimising needs a window manager on the display.
/// </summary>
static partial class Watch
{
    const int Terminate = 15;
    static readonly TimeSpan LongestLaunch = TimeSpan.FromMinutes(1), Settling = TimeSpan.FromSeconds(10);

    public static List<Reading> Measure(int launches, TimeSpan phase)
    {
        var folder = Directory.CreateTempSubdirectory("stonemile-watch-").FullName;
        try
        {
            var readings = new List<Reading>();
            var fresh = Enumerable.Range(0, launches).Select(_ => TimeLaunch(null)).ToList();
            readings.Add(new("launch_new_s", "launch to play, new game, slowest (s)", fresh.Max(), "under 5"));

            WriteLateGame(folder);
            var returning = Enumerable.Range(0, launches).Select(_ => TimeLaunch(folder)).ToList();
            readings.Add(new("launch_late_s", "launch to play, late game, slowest (s)", returning.Max(), "under 5"));

            Launch(folder, out var game);
            using (game)
            {
                Thread.Sleep(Settling);
                readings.Add(new("in_view_core_percent", "in view, share of a core (%)", ShareOfACore(game, phase)));
                readings.Add(new("in_view_mb", "in view, memory (MB)", Megabytes(game), "under 300"));
                Minimise(game);
                Thread.Sleep(Settling);
                readings.Add(new("minimised_core_percent", "minimised, share of a core (%)", ShareOfACore(game, phase), "under 3"));
                readings.Add(new("minimised_mb", "minimised, memory (MB)", Megabytes(game), "under 300"));
                Stop(game);
            }
            return readings;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the game, gives the seconds it took to be played, and ends it. With no folder, a new game is played.</summary>
    static double TimeLaunch(string? folder)
    {
        var used = folder ?? Directory.CreateTempSubdirectory("stonemile-watch-").FullName;
        try
        {
            var seconds = Launch(used, out var game);
            using (game)
                Stop(game);
            return seconds;
        }
        finally
        {
            if (folder is null)
                Directory.Delete(used, recursive: true);
        }
    }

    /// <summary>Starts the game and gives the seconds it took to be played, by its own log. The game is left running.</summary>
    static double Launch(string folder, out Process game)
    {
        var log = Path.Combine(folder, "game.log");
        var logged = File.Exists(log) ? new FileInfo(log).Length : 0;
        game = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "stonemile"), ["--data-dir", folder, "--quality", "low"])
        {
            RedirectStandardError = true, RedirectStandardOutput = true,
        }) ?? throw new PilotException("The game did not start.");
        // What the graphics and sound libraries print is of no interest here, but must be read.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < LongestLaunch)
        {
            Thread.Sleep(50);
            if (game.HasExited)
                throw new PilotException($"The game ended with {game.ExitCode} before it could be played.");
            if (SecondsInLog(log, logged) is { } seconds)
                return seconds;
        }
        game.Kill();
        throw new PilotException($"The game could not be played within {LongestLaunch.TotalSeconds} s.");
    }

    static double? SecondsInLog(string log, long from)
    {
        if (!File.Exists(log))
            return null;

        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Position = Math.Min(from, file.Length);
        var match = InPlay().Match(new StreamReader(file).ReadToEnd());
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>A late game, saved in a folder for the game to open.</summary>
    static void WriteLateGame(string folder)
    {
        using var game = new GameDriver(new RunOptions { DataFolder = folder, Save = saves => saves.LateGame().CursesLifted(), Now = DateTime.UtcNow });
        game.Wait(5);
    }

    static double ShareOfACore(Process game, TimeSpan over)
    {
        game.Refresh();
        var (used, clock) = (game.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(over);
        game.Refresh();
        return 100 * (game.TotalProcessorTime - used).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    static double Megabytes(Process game)
    {
        game.Refresh();
        return game.WorkingSet64 / 1e6;
    }

    static void Minimise(Process game)
    {
        var window = Run("xdotool", "search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        Run("xdotool", "windowminimize", "--sync", window);
    }

    static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })
            ?? throw new PilotException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)) || process.ExitCode != 0)
            throw new PilotException($"{program} {string.Join(' ', arguments)} failed; is a window manager running?");
        return output.Trim();
    }

    /// <summary>Asks the game to end as a player closing it would, so that it saves.</summary>
    static void Stop(Process game)
    {
        _ = SendSignal(game.Id, Terminate);
        if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
            game.Kill();
    }

    [DllImport("libc", EntryPoint = "kill")]
    static extern int SendSignal(int process, int signal);

    [GeneratedRegex(@"In play (\d+\.\d+) s after the launch")]
    private static partial Regex InPlay();
}
