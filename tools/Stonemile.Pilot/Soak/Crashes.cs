using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Stonemile.Pilot;

/// <summary>
/// Kills a real game process at random instants, restarts it, and checks that the save is one that the game committed, that at
/// most <see cref="MostLost"/> of play went with the crash, and that what was paid came with its goods.
/// </summary>
/// <remarks>
/// The game runs in a child process at the speed of a real one, and tells its parent on standard output what it commits and when:
/// <c>commit TICKS HASH</c> just before a commit goes to the writing thread, <c>at TICKS</c> as its clock goes on, and
/// <c>held TICKS</c> instead while the store is held, as in a prestige, which a crash must undo whole: those seconds are lost too,
/// and are counted apart,
/// <c>ledger TEXT</c> at each checkpoint of a moment, or after each commit of one that never ends, <c>begin SECONDS</c> when the
/// moment starts and <c>done</c> when it is over.
/// </remarks>
public static class Crashes
{
    public static readonly TimeSpan MostLost = TimeSpan.FromSeconds(2);
    const double LongestStart = 120;

    /// <summary>Plays <paramref name="times"/> rounds, each from a fresh folder; gives the number that failed.</summary>
    public static int KillRepeatedly(long seed, int times, string? only, TextWriter output)
    {
        var random = new Random((int)seed);
        var moments = CrashMoment.All.Where(moment => only is null || moment.Name == only).ToList();
        var (failures, losses) = (0, new Dictionary<string, List<(double Lost, double Held)>>());
        // A moment with a ledger plays the same from one kill to the next, so that a run to its end knows where it may be left.
        var rightful = moments.Where(moment => moment.Ledger is not null && !moment.IsEndless)
            .ToDictionary(moment => moment.Name, moment => Reference(moment, seed));
        for (var round = 0; round < times; round++)
        {
            var moment = moments[round % moments.Count];
            var folder = Directory.CreateTempSubdirectory("stonemile-kill-").FullName;
            try
            {
                var (lost, held, after) = KillOnce(moment, moment.Ledger is null ? seed + round : seed,
                    random.NextDouble() * moment.Window, rightful.GetValueOrDefault(moment.Name, []), folder);
                (losses.TryGetValue(moment.Name, out var list) ? list : losses[moment.Name] = []).Add((lost, held));
                output.WriteLine($"ok {round} {moment.Name}: killed {after:0.00} s in, lost {lost:0.00} s, {held:0.00} s of them held");
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception fault) when (fault is PilotException or IOException or TimeoutException)
            {
                failures++;
                output.WriteLine($"not ok {round} {moment.Name}: {fault.Message} (the folder is kept: {folder})");
            }
        }
        foreach (var (name, list) in losses)
        {
            var free = list.Select(each => each.Lost - each.Held).ToList();
            output.WriteLine($"{name}: {list.Count} kills, lost {list.Average(each => each.Lost):0.00} s on average, "
                + $"{list.Max(each => each.Lost):0.00} s at most; outside a hold {free.Average():0.00} s on average, {free.Max():0.00} s at "
                + $"most; held {list.Average(each => each.Held):0.00} s on average, {list.Max(each => each.Held):0.00} s at most");
        }
        output.WriteLine($"{times - failures} of {times} rounds passed");
        return failures;
    }

    /// <summary>Gives the seconds of play lost, those of them that were held, and how long into the moment the kill came.</summary>
    static (double Lost, double Held, double After) KillOnce(CrashMoment moment, long seed, double delay, HashSet<string> rightful, string folder)
    {
        var lines = new BlockingCollection<string>();
        using var child = StartChild(lines, "kill-child", "--moment", moment.Name, "--seed", $"{seed}", "--data-dir", folder);
        try
        {
            return KillOnce(moment, delay, rightful, folder, child, lines);
        }
        finally
        {
            if (!child.HasExited)
                child.Kill();
        }
    }

    static (double Lost, double Held, double After) KillOnce(CrashMoment moment, double delay, HashSet<string> rightful, string folder,
        Process child, BlockingCollection<string> lines)
    {
        var (commits, ledgers, errors, lastAt, lastFreeAt) = (new Dictionary<string, long>(), rightful.ToHashSet(), new List<string>(),
            0L, 0L);
        var (ledgerOfCommit, lastCommit) = (new Dictionary<string, string>(), "");
        void Read(string line)
        {
            switch (line.Split(' ', 3))
            {
                case ["commit", var ticks, var hash]:
                    // A state committed again, unchanged, was not lost in between.
                    commits[hash] = long.Parse(ticks, CultureInfo.InvariantCulture);
                    lastCommit = hash;
                    lastAt = Math.Max(lastAt, long.Parse(ticks, CultureInfo.InvariantCulture));
                    break;
                case ["at", var ticks]:
                    lastAt = Math.Max(lastAt, long.Parse(ticks, CultureInfo.InvariantCulture));
                    lastFreeAt = Math.Max(lastFreeAt, long.Parse(ticks, CultureInfo.InvariantCulture));
                    break;
                case ["held", var ticks]:
                    lastAt = Math.Max(lastAt, long.Parse(ticks, CultureInfo.InvariantCulture));
                    break;
                case ["ledger", ..] when moment.IsEndless:
                    ledgerOfCommit[lastCommit] = line["ledger ".Length..];
                    break;
                case ["ledger", ..] when !ledgers.Contains(line["ledger ".Length..]):
                    throw new PilotException($"The game took another way than its run to the end: {line}");
                case ["error", ..]:
                    errors.Add(line);
                    break;
            }
        }

        var clock = Stopwatch.StartNew();
        for (var begun = false; !begun;)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromSeconds(LongestStart)))
                throw new PilotException("The game never reached the moment." + Tail(child, errors));
            Read(line);
            begun = line.StartsWith("begin", StringComparison.Ordinal);
        }
        var (begunAt, killAt) = (clock.Elapsed.TotalSeconds, clock.Elapsed.TotalSeconds + delay);
        while (clock.Elapsed.TotalSeconds < killAt)
        {
            if (lines.TryTake(out var line, TimeSpan.FromMilliseconds(5)))
                Read(line);
            else if (lines.IsCompleted)
                throw new PilotException("The game ended before it was killed." + Tail(child, errors));
        }
        child.Kill();
        child.WaitForExit();
        foreach (var line in lines.GetConsumingEnumerable())
            Read(line);

        var onDisk = HashOnDisk(Path.Combine(folder, "save.db"));
        if (!commits.TryGetValue(onDisk, out var savedAt))
            throw new PilotException($"The save holds a state that the game never committed ({commits.Count} commits).");
        // What was held is lost by design, so only the rest is held to the limit.
        var lost = TimeSpan.FromTicks(lastAt - savedAt).TotalSeconds;
        var held = TimeSpan.FromTicks(lastAt - Math.Max(savedAt, lastFreeAt)).TotalSeconds;
        if (lost - held > MostLost.TotalSeconds)
            throw new PilotException($"{lost - held:0.00} s of play outside a hold were lost; the last commit came {
                TimeSpan.FromTicks(lastAt - commits.Values.Max()).TotalSeconds:0.00} s before the kill.");

        var check = new BlockingCollection<string>();
        using var restart = StartChild(check, "kill-child", "--moment", moment.Name, "--seed", "1", "--data-dir", folder, "--check");
        if (!restart.WaitForExit(TimeSpan.FromSeconds(LongestStart)))
        {
            restart.Kill();
            throw new TimeoutException("The restarted game did not finish its check.");
        }
        var report = check.GetConsumingEnumerable().ToList();
        if (restart.ExitCode != 0)
            throw new PilotException("The restarted game failed: " + string.Join(" | ", report.TakeLast(5)));
        var loaded = report.FirstOrDefault(line => line.StartsWith("ledger ", StringComparison.Ordinal))?["ledger ".Length..];
        if (moment.IsEndless)
        {
            if (!ledgerOfCommit.TryGetValue(onDisk, out var committed))
                throw new PilotException("The commit on the disk came with no ledger.");
            if (loaded != committed)
                throw new PilotException($"After the restart: {loaded}; the commit on the disk was made at: {committed}");
        }
        if (moment is { Ledger: not null, IsEndless: false }
            && report.LastOrDefault(line => line.StartsWith("ledger ", StringComparison.Ordinal)) is var ledger
            && !ledgers.Contains(ledger?["ledger ".Length..] ?? ""))
            throw new PilotException($"After the restart: {ledger}; the game was only ever left at: {string.Join(" or ", ledgers)}");
        return (lost, held, killAt - begunAt);
    }

    /// <summary>What the child is asked to do, run in this process: the moment, or the check after a kill.</summary>
    public static void PlayChild(CrashMoment moment, long seed, string folder, bool isCheck, TextWriter output)
    {
        void Say(string line)
        {
            lock (output)
                output.WriteLine(line);
        }

        if (isCheck)
        {
            using var restarted = new GameDriver(new RunOptions { DataFolder = folder, Seed = seed });
            if (restarted.Saves.Recovery != SaveRecovery.None)
                throw new PilotException($"The save had to be recovered: {restarted.Saves.Recovery}.");
            // As the save was loaded, before anything on the screen is taken.
            if (moment.IsEndless)
                Say("ledger " + moment.Ledger!(restarted));
            // Whatever the crash left on the screen is taken, and then the game is closed and opened as a player would.
            Settle(restarted, 3);
            restarted.Restart();
            Settle(restarted, 2);
            if (moment.Ledger is not null)
                Say("ledger " + moment.Ledger(restarted));
            return;
        }

        Directory.CreateDirectory(folder);
        using (var saves = new SaveStore(Path.Combine(folder, "save.db"), new()))
        {
            moment.Save(saves);
            saves.GuidesSeen();
            if (!saves.CommitAndWait())
                throw new PilotException("The save could not be written: " + saves.WriteError);
            Say($"commit {RunOptions.DefaultTime.Ticks} {Hash(saves)}");
        }

        var pace = Stopwatch.StartNew();
        long steps = 0;
        GameDriver? playing = null;
        using var game = new GameDriver(new RunOptions
        {
            DataFolder = folder, Seed = seed,
            Started = engine => engine.Saves.Committing += () =>
            {
                Say($"commit {engine.UtcNow.Ticks} {Hash(engine.Saves)}");
                if (moment.IsEndless && playing is { IsInGameScene: true })
                    Say("ledger " + moment.Ledger!(playing));
            },
        });
        playing = game;
        // From here on every commit has its ledger.
        game.Engine.SaveNow();
        game.Stepped += () =>
        {
            // What happens while the store is held, a crash rightly undoes; it is lost all the same.
            if (++steps % 6 == 0)
                Say($"{(game.Saves.IsHeld ? "held" : "at")} {game.Engine.UtcNow.Ticks}");
            var ahead = TimeSpan.FromSeconds((double)steps / GameTime.StepsPerSecond) - pace.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        };
        void Checkpoint()
        {
            if (moment is { Ledger: not null, IsEndless: false })
                Say("ledger " + moment.Ledger(game));
        }

        pace.Restart();
        steps = 0;
        Checkpoint();
        Say($"begin {moment.Window.ToString(CultureInfo.InvariantCulture)}");
        moment.Lead(game, Checkpoint);
        Say($"done {pace.Elapsed.TotalSeconds:0.0}");
        while (true)
            game.Wait(1);
    }

    static void Settle(GameDriver game, double seconds)
    {
        var reader = new ReadWhatIsShown();
        for (var end = game.SecondsPlayed + seconds; game.SecondsPlayed < end;)
        {
            if (!game.IsInGameScene)
                game.UntilLoaded();
            if (!reader.TryRun(game, new(game, TextWriter.Null)))
                game.Wait(0.2);
        }
    }

    /// <summary>The whole content of a store, in a few characters.</summary>
    public static string Hash(SaveStore saves)
    {
        var text = new StringBuilder();
        foreach (var key in saves.Keys.Order(StringComparer.Ordinal))
            text.Append(key).Append('=').Append(saves.Load<JsonNode?>(key, null)?.ToJsonString()).Append('\n');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    public static string HashOnDisk(string path)
    {
        using var saves = new SaveStore(path, new());
        return saves.Recovery == SaveRecovery.None ? Hash(saves) : throw new PilotException($"The save was damaged: {saves.Recovery}.");
    }

    /// <summary>Starts the pilot again with a hidden verb, in a process of its own, even from the tests.</summary>
    public static Process StartChild(BlockingCollection<string> lines, string verb, params string[] arguments)
    {
        var pilot = typeof(Crashes).Assembly;
        var isPilot = Assembly.GetEntryAssembly() == pilot;
        var start = new ProcessStartInfo(isPilot ? Environment.ProcessPath! : "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (!isPilot || Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(pilot.Location);
        foreach (var argument in (string[])[verb, .. arguments])
            start.ArgumentList.Add(argument);
        var child = new Process { StartInfo = start };
        var ended = 0;
        void Take(string? line, string prefix)
        {
            if (line is not null)
                lines.Add(prefix + line);
            else if (Interlocked.Increment(ref ended) == 2)
                lines.CompleteAdding();
        }
        child.OutputDataReceived += (_, line) => Take(line.Data, "");
        child.ErrorDataReceived += (_, line) => Take(line.Data, "error ");
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    static string Tail(Process child, List<string> errors)
    {
        child.WaitForExit(1000);
        return (child.HasExited ? $" It exited with {child.ExitCode}. " : " ") + string.Join(" | ", errors.Take(3));
    }

    /// <summary>The ledgers at the checkpoints of a moment played to its end.</summary>
    static HashSet<string> Reference(CrashMoment moment, long seed)
    {
        using var game = new GameDriver(new RunOptions { Save = moment.Save, Seed = seed });
        var ledgers = new HashSet<string> { moment.Ledger!(game) };
        moment.Lead(game, () => ledgers.Add(moment.Ledger!(game)));
        return ledgers;
    }
}
