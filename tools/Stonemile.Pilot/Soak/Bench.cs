using System.Diagnostics;
using Stonemile.Desktop;

namespace Stonemile.Pilot;

/// <summary>One measured value. <paramref name="Key"/> names it in the JSON.</summary>
sealed record Reading(string Key, string What, double Value, string Goal = "");

/// <summary>Measures a late game in which every crew is at work while thirty soldiers fight a boss.</summary>
static class Bench
{
    const double WarmUpSeconds = 180, SecondsDrawn = 10;
    const int Reloads = 20;

    public static List<Reading> Measure(TimeSpan duration, GameWindow? window)
    {
        using var game = new GameDriver(saves => saves.LateGame().CursesLifted().PoseidonTickets(1000, 0));
        game.PutOn(WorkerIslandType.Raid);
        // Until then the runtime is still compiling, and the pools are still filling.
        TimeSteps(game, WarmUpSeconds, KeepFighting);

        // On a shared machine the clock also counts the time that others had the core, and the processor's time does not.
        var (processorTime, played) = (ProcessorSeconds(), game.SecondsPlayed);
        var (milliseconds, bytes) = TimeSteps(game, duration.TotalSeconds, KeepFighting);
        (processorTime, played) = (ProcessorSeconds() - processorTime, game.SecondsPlayed - played);
        List<Reading> readings =
        [
            new("cores", "cores the process may use", Environment.ProcessorCount, "1"),
            new("times_real_time", "times real time, by processor time", played / processorTime, "300 or more"),
            new("times_real_time_clock", "times real time, by the clock", GameTime.RealDelta * 1000 / milliseconds.Average()),
            new("step_mean_ms", "a step, mean (ms)", milliseconds.Average()),
            new("step_p99_ms", "a step, 99th percentile (ms)", Percentile(milliseconds, 0.99), "under 0.5"),
            new("bytes_per_step", "allocated per step (bytes)", (double)bytes / milliseconds.Count, "under 500"),
            new("heap_mb", "live heap (MB)", HeapMegabytes()),
        ];
        readings.AddRange(TimeSaves(game));
        if (window is not null)
            readings.AddRange(TimeFrames(game, window));
        readings.Add(TimeAtTheRock(game, duration.TotalSeconds / 4));
        return readings;
    }

    /// <summary>
    /// The memory of a late game that is left alone with its crews awake, and whose scene is then reloaded. With a window, a
    /// picture is drawn at every minute of game time and after every reload, and the memory of the whole process is followed too.
    /// </summary>
    public static List<Reading> MeasureMemory(int hours, GameWindow? window)
    {
        using var game = new GameDriver(saves => saves.LateGame().CursesLifted().Energy(points: 1000, secondsLeft: 60));
        var readings = new List<Reading>();
        for (var hour = 1; hour <= hours; hour++)
        {
            for (var minute = 0; minute < 60; minute++)
            {
                game.Wait(60);
                window?.Draw(game.Engine);
            }
            if (hour == 1 || hour == hours / 2 || hour == hours)
                AddMemory(readings, $"hour_{hour}", $"after {hour} h", window);
        }
        for (var reload = 1; reload <= Reloads; reload++)
        {
            game.Engine.Scenes.Load(StonemileApp.GameScene);
            game.Wait(1);
            game.UntilLoaded();
            window?.Draw(game.Engine);
            if (reload is 1 or Reloads)
                AddMemory(readings, $"reload_{reload}", $"after reload {reload}", window);
        }
        return readings;
    }

    static void AddMemory(List<Reading> readings, string key, string when, GameWindow? window)
    {
        readings.Add(new($"heap_mb_{key}", $"live heap {when} (MB)", HeapMegabytes(), "flat"));
        if (window is not null)
            readings.Add(new($"working_set_mb_{key}", $"memory of the process {when} (MB)", Environment.WorkingSet / 1e6, "under 300"));
    }

    public static void Print(List<Reading> readings, TextWriter output)
    {
        output.WriteLine($"{"",-36}{"measured",10}  goal");
        foreach (var reading in readings)
            output.WriteLine($"{reading.What,-36}{reading.Value,10:0.###}  {reading.Goal}".TrimEnd());
        output.WriteLine(Json.Write(readings.ToDictionary(reading => reading.Key, reading => Math.Round(reading.Value, 3))));
    }

    /// <summary>
    /// The main island, where the campaign spends most of its time: the crews at the rock, with the pads' signs and the HUD in view.
    /// </summary>
    static Reading TimeAtTheRock(GameDriver game, double seconds)
    {
        if (game.Get<RaidBossFightManager>().IsUnderWay)
            game.FinishFight();
        game.PutOn(WorkerIslandType.Normal);
        game.TryWalkTo(() => game.Get<Rock>().Node.Position + new Vector3(1, 0, 6));
        TimeSteps(game, 10, _ => { });
        var (processorTime, played) = (ProcessorSeconds(), game.SecondsPlayed);
        TimeSteps(game, seconds, _ => { });
        return new("times_real_time_rock", "times real time at the rock", (game.SecondsPlayed - played) / (ProcessorSeconds() - processorTime),
            "300 or more");
    }

    /// <summary>Only steps in the thick of a fight count; the way from one fight to the next does not.</summary>
    static (List<double> Milliseconds, long Bytes) TimeSteps(GameDriver game, double seconds, Action<GameDriver> beforeEachStep)
    {
        var steps = Math.Max(1, (int)(seconds * GameTime.StepsPerSecond));
        var (milliseconds, bytes) = (new List<double>(steps), 0L);
        while (milliseconds.Count < steps)
        {
            beforeEachStep(game);
            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return (milliseconds, bytes);
    }

    static void KeepFighting(GameDriver game)
    {
        var fight = game.Get<RaidBossFightManager>();
        if (fight.isBossFightActive)
            return;

        if (fight.IsUnderWay)
            game.FinishFight();
        game.Until(() => !game.TryTap("rating.close") && game.TryEnterFight(RaidBossType.Poseidon));
        game.TryGoTo("raidBoss");
    }

    /// <summary>
    /// The writing of the save, off the frame thread: each second's commit with its seal, and a commit that also renews the newest
    /// copy, as one does every ten minutes of play. Then what a start on a damaged save costs: reading the save and every copy,
    /// setting the damaged file aside and writing the copy in its place.
    /// </summary>
    static Reading[] TimeSaves(GameDriver game)
    {
        var commits = new List<double>();
        for (var second = 0; second < 120; second++)
        {
            KeepFighting(game);
            game.Wait(1);
            game.Saves.CommitAndWait();
            commits.Add(game.Saves.LastWrite.TotalMilliseconds);
        }

        var folder = Directory.CreateTempSubdirectory("stonemile-bench-").FullName;
        try
        {
            var (path, played) = (Path.Combine(folder, "save.db"), 0.0);
            File.Copy(Path.Combine(game.DataFolder, "save.db"), path);
            var withCopies = new List<double>();
            for (var copy = 0; copy < 10; copy++)
            {
                using var saves = new SaveStore(path, new(), () => played);
                played += 601;
                saves.Save("bench", copy);
                saves.CommitAndWait();
                withCopies.Add(saves.LastWrite.TotalMilliseconds);
            }
            var starts = new List<double>();
            for (var start = 0; start < 10; start++)
            {
                var bytes = File.ReadAllBytes(path);
                bytes[bytes.Length / 2] ^= 0xff;
                File.WriteAllBytes(path, bytes);
                var clock = Stopwatch.StartNew();
                using var saves = new SaveStore(path, new());
                starts.Add(clock.Elapsed.TotalMilliseconds);
                if (saves.Recovery == SaveRecovery.None)
                    starts.RemoveAt(starts.Count - 1);
            }
            return
            [
                new("save_commit_ms", "a one-second commit, mean (ms)", commits.Average()),
                new("save_commit_max_ms", "a one-second commit, most (ms)", commits.Max()),
                new("save_bytes", "the save on the disk (bytes)", new FileInfo(path).Length),
                new("save_commit_copy_ms", "a commit that renews a copy (ms)", withCopies.Average()),
                new("save_recovery_ms", "a start on a damaged save (ms)", starts.Count > 0 ? starts.Average() : double.NaN),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Three busy views: the fight, the crews at the rock and those at the iceberg. A single figure is that of the worst.
    /// </summary>
    static Reading[] TimeFrames(GameDriver game, GameWindow window)
    {
        KeepFighting(game);
        var fight = Draw(game, window);
        game.FinishFight();
        game.PutOn(WorkerIslandType.Normal);
        game.TryWalkTo(() => game.Get<Rock>().Node.Position + new Vector3(1, 0, 6));
        var rock = Draw(game, window);
        game.PutOn(WorkerIslandType.Ice);
        game.TryGoTo("iceberg");
        var iceberg = Draw(game, window);
        List<FrameCost>[] views = [fight, rock, iceberg];
        var preparing = views.Max(view => view.Average(frame => frame.Preparing.TotalMilliseconds));
        var rate = views.Min(view => view.Count) / SecondsDrawn;
        return
        [
            new("prepare_ms", "preparing a frame, mean (ms)", preparing, "under 2"),
            new("draw_calls_fight", "draw calls in the fight, most", fight.Max(frame => frame.DrawCalls), "150 at most"),
            new("draw_calls_rock", "draw calls at the rock, most", rock.Max(frame => frame.DrawCalls), "150 at most"),
            new("draw_calls_iceberg", "draw calls at the iceberg, most", iceberg.Max(frame => frame.DrawCalls), "150 at most"),
            new("triangles", "triangles, most", views.Max(view => view.Max(frame => frame.Triangles))),
            new("frames_per_second", $"frames a second, {window.Quality} quality", rate, "30 or more"),
            new("working_set_mb", "memory of the process (MB)", Environment.WorkingSet / 1e6, "under 300"),
        ];
    }

    static List<FrameCost> Draw(GameDriver game, GameWindow window)
    {
        // The first picture of a place also uploads its meshes.
        window.Draw(game.Engine);
        var (frames, clock, start) = (new List<FrameCost>(), Stopwatch.StartNew(), game.SecondsPlayed);
        while (clock.Elapsed.TotalSeconds < SecondsDrawn)
        {
            game.Wait(clock.Elapsed.TotalSeconds - (game.SecondsPlayed - start));
            window.Draw(game.Engine);
            frames.Add(window.LastFrame);
        }
        return frames;
    }

    /// <summary>What all the threads of the process have used, the writer of the saves among them.</summary>
    static double ProcessorSeconds()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalSeconds;
    }

    static double HeapMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / 1e6;

    static double Percentile(List<double> values, double share) => values.Order().ElementAt((int)(values.Count * share));
}
