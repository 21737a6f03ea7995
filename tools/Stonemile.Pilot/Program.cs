/*
 * Builds the command line of a tool that plays, damages, kills and measures the game, and hands
 * the parsed values to the classes that do the work. Main gathers the commands from their builder
 * methods, parses the arguments and invokes the chosen one. A builder declares its own options and
 * passes its body to Verb, which turns the outcome into an exit code. Options that several
 * commands need are shared static objects: a command must list one to accept it, and its body
 * reads the value back through the same object.
 */
using System.CommandLine;
using System.Globalization;
using Stonemile.Desktop;

namespace Stonemile.Pilot;

static class Program
{
    static readonly Option<string?> DataFolder =
        new("--data-dir") { Description = "The saved game to play. Default: a new one that is thrown away." };
    /// <summary>
    /// The fixed default makes a run without --seed use the same seed as the last one. For monkey
    /// it is the first of a series.
    /// </summary>
    static readonly Option<long> Seed = new("--seed") { DefaultValueFactory = _ => 1 };
    static readonly Option<string?> Now = new("--now") { Description = "The device's time at the start, in ISO 8601." };
    /// <summary>
    /// HelpName changes only what the help shows; the members of the enum decide which words parse.
    /// </summary>
    static readonly Option<Quality> QualityOption = new("--quality") { HelpName = "low|high" };

    /// <summary>
    /// The null timeout keeps the library from taking over Ctrl+C and termination signals. The
    /// actions get no cancellation token, so a long run could not react to one. Invoke returns what
    /// Verb's handler returned, which becomes the exit code.
    /// </summary>
    static int Main(string[] arguments) =>
        new RootCommand("Plays Stonemile as a player would, with the stick and the pointer.")
        {
            RunCommand(), PlayCommand(), IconsCommand(),
            GalleryCommand(), MonkeyCommand(), DamageCommand(), BenchCommand(), WatchCommand(),
            KillCommand(), KillChildCommand(), WriteChildCommand(), DiskCommand(),
        }.Parse(arguments).Invoke(new() { ProcessTerminationTimeout = null });

    static Command RunCommand()
    {
        var (script, withWindow) = (new Argument<string>("SCRIPT") { Description = "A file, or - for standard input." },
            new Option<bool>("--window"));
        return Verb(new("run", "Plays a script.") { script, DataFolder, Seed, Now, withWindow, QualityOption }, parsed =>
        {
            // Without --window this stays null: the script still runs, but its shot command fails
            // and --quality has no effect. Being declared first, the window is disposed last,
            // after the game it draws.
            using var window = parsed.GetValue(withWindow) ? new GameWindow(parsed.GetValue(QualityOption)) : null;
            using var game = new GameDriver(RunOptionsOf(parsed));
            // A missing file throws an IOException here, which Verb reports as a plain message.
            using var lines = parsed.GetValue(script) is "-" ? Console.In : File.OpenText(parsed.GetValue(script)!);
            new Script(game, Console.Out, window).Run(lines);
        });
    }

    static Command PlayCommand()
    {
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 10 };
        var toEnd = new Option<bool>("--to-end") { Description = "Three hours a day until the road ends; fails if it gets stuck." };
        return Verb(new("play", "Follows the quests and prints what it reached when.") { minutes, toEnd, DataFolder, Seed, Now }, parsed =>
        {
            using var game = new GameDriver(RunOptionsOf(parsed));
            // The campaign sets its own length, so --minutes counts only without --to-end.
            if (parsed.GetValue(toEnd))
                new Campaign(game, Console.Out).PlayToEnd();
            else
                new SensiblePlayer(game, Console.Out).Play(TimeSpan.FromMinutes(parsed.GetValue(minutes)));
        });
    }

    static Command GalleryCommand()
    {
        var (folder, only) = (new Argument<string>("DIR"),
            new Option<string>("--only") { Description = "Only the pictures whose names start with this." });
        return Verb(new("gallery", "Takes a picture of every screen and place.") { folder, only, QualityOption }, parsed =>
        {
            using var window = new GameWindow(parsed.GetValue(QualityOption));
            // The comparison is ordinal, so case matters. A prefix that matches no shot draws
            // nothing and still ends with 0.
            foreach (var shot in Gallery.Shots.Where(shot => shot.Name.StartsWith(parsed.GetValue(only) ?? "", StringComparison.Ordinal)))
            {
                // Each shot gets a fresh game, disposed before the next, while one window serves
                // them all. The callback lets the staging draw the game without writing a file.
                using var game = shot.Stage(Gallery.Window, staged => window.Draw(staged.Engine));
                window.Draw(game.Engine, Path.Combine(parsed.GetValue(folder)!, shot.Name + ".png"));
                // LastFrame belongs to the latest draw, so this has to come before anything else
                // draws in the window.
                Console.WriteLine($"{shot.Name}: {window.LastFrame.Triangles} triangles, {window.LastFrame.DrawCalls} draw calls");
                // The screen as the picture shows it, before the looks that let a moment of the game pass.
                var (flaws, pictured) = (ScreenCheck.Flaws(game).ToList(), CrowdCheck.AsPictured(game));
                flaws.AddRange(ScreenCheck.FrozenFlights(game));
                flaws.AddRange(CrowdCheck.Flaws(game, pictured));
                flaws.AddRange(CrowdCheck.AtTheStations(game));
                // Flaws are only printed. They do not change the exit code, so a caller has to
                // read the output to notice them.
                foreach (var flaw in flaws)
                    Console.WriteLine("  " + flaw);
            }
        });
    }

    static Command MonkeyCommand()
    {
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 30 };
        var runs = new Option<int>("--runs") { Description = "How many seeds to play, from --seed up.", DefaultValueFactory = _ => 1 };
        return Verb(new("monkey", "Plays at random; fails on an exception, a debt or a frozen player.") { Seed, minutes, runs }, parsed =>
        {
            var duration = TimeSpan.FromMinutes(parsed.GetValue(minutes));
            // Run numbers start at 0 and are added to the seed: --seed 5 --runs 3 plays 5, 6 and
            // 7. Count goes on after a failure, so the total covers the whole series, and a
            // failing seed can be replayed alone with --runs 1.
            var failures = Enumerable.Range(0, parsed.GetValue(runs))
                .Count(run => !Monkey.Survives(parsed.GetValue(Seed) + run, duration, Console.Out));
            // Throwing is how a body reports failure: Verb prints the message and returns 1.
            if (failures > 0)
                throw new PilotException($"{failures} of {parsed.GetValue(runs)} runs failed.");
        });
    }

    static Command DamageCommand()
    {
        var only = new Option<string>("--only") { Description = "Only the keys, or with --files the files, that start with this.", DefaultValueFactory = _ => "" };
        var remote = new Option<bool>("--remote") { Description = "Damages the remote configuration, not the save." };
        var files = new Option<bool>("--files") { Description = "Damages each file of the data folder in turn instead." };
        var command = new Command("damage", "Damages each key of a late save in turn, in several ways, and plays on it.")
        {
            only, remote, files,
        };
        return Verb(command, parsed =>
        {
            // --files is looked at first and returns before a target is chosen, so --remote has no
            // effect beside it.
            if (parsed.GetValue(files))
            {
                // The pattern tests the count and names it in one step; with 0 broken cases
                // nothing is thrown.
                if (new DamagedFolder().TryEachFile(Console.Out, parsed.GetValue(only)!) is > 0 and var broken)
                    throw new PilotException($"{broken} cases broke the game.");
                return;
            }
            var target = parsed.GetValue(remote) ? DamageTarget.RemoteConfig() : DamageTarget.LateSave();
            if (target.TryEachKey(parsed.GetValue(only)!, Console.Out) is > 0 and var failures)
                throw new PilotException($"{failures} cases broke the game.");
        });
    }

    static Command KillCommand()
    {
        var times = new Option<int>("--times") { DefaultValueFactory = _ => 200 };
        // The names come from CrashMoment.All, so a moment added there shows up in this help text
        // by itself.
        var only = new Option<string?>("--only")
        {
            Description = "Only this moment: " + string.Join(", ", CrashMoment.All.Select(moment => moment.Name)),
        };
        var command = new Command("kill", "Kills the game in its own process at random moments, restarts it and checks its save.")
        {
            Seed, times, only,
        };
        return Verb(command, parsed =>
        {
            if (Crashes.KillRepeatedly(parsed.GetValue(Seed), parsed.GetValue(times), parsed.GetValue(only), Console.Out) is > 0
                and var failures)
                throw new PilotException($"{failures} rounds failed.");
        });
    }

    static Command KillChildCommand()
    {
        var (moment, check) = (new Option<string>("--moment") { Required = true }, new Option<bool>("--check"));
        // Hidden only leaves the command out of the help; it parses and runs like the others.
        var command = new Command("kill-child", "The game that `kill` starts and kills.")
        {
            Hidden = true, Options = { moment, check, Seed, DataFolder },
        };
        // Single demands exactly one moment of that name and throws otherwise, so names in
        // CrashMoment.All must stay unique.
        return Verb(command, parsed => Crashes.PlayChild(CrashMoment.All.Single(each => each.Name == parsed.GetValue(moment)),
            parsed.GetValue(Seed), parsed.GetValue(DataFolder)!, parsed.GetValue(check), Console.Out));
    }

    static Command WriteChildCommand()
    {
        var command = new Command("write-child", "Rewrites a save until it is killed.") { Hidden = true, Options = { DataFolder } };
        return Verb(command, parsed => WriteKill.WriteUntilKilled(parsed.GetValue(DataFolder)!, Console.Out));
    }

    static Command DiskCommand()
    {
        var trouble = new Argument<string>("TROUBLE")
        {
            Description = "leave: a late game as a crash leaves it, and its hash; leave-closed: the same after a proper close; "
                + "full: on a small file system; read-only: on a read-only mount.",
        };
        // Other words are rejected while parsing, so the default branch of the switch below is
        // reached only by read-only.
        trouble.AcceptOnlyFromAmong("leave", "leave-closed", "full", "read-only");
        var expect = new Option<string>("--expect") { Description = "With read-only: the hash of the save that must be loaded." };
        var command = new Command("disk", "Plays on a folder that fills up or cannot be written, made by the caller.")
        {
            trouble, DataFolder, expect,
        };
        return Verb(command, parsed =>
        {
            // Elsewhere a missing folder can mean a throwaway game; here the caller prepares the
            // folder, so it has to be named.
            var folder = parsed.GetValue(DataFolder) ?? throw new PilotException("--data-dir is needed.");
            switch (parsed.GetValue(trouble))
            {
                // One branch serves both words, and how tells them apart: leave passes isClosed as
                // false, leave-closed as true.
                case var how when how is "leave" or "leave-closed":
                    Directory.CreateDirectory(folder);
                    // The hash goes to standard output, where a caller can capture it for a later
                    // read-only run with --expect.
                    Console.WriteLine(DamagedFolder.Leave(folder, isClosed: how == "leave-closed").Hash);
                    break;
                case "full":
                    DiskTrouble.PlayOnFullDisk(folder, Console.Out);
                    break;
                default:
                    DiskTrouble.PlayReadOnly(folder, parsed.GetValue(expect), Console.Out);
                    break;
            }
        });
    }

    static Command BenchCommand()
    {
        var minutes = new Option<double>("--minutes") { Description = "Game time to measure.", DefaultValueFactory = _ => 10 };
        var withWindow = new Option<bool>("--window") { Description = "Also measures the drawing." };
        // With no default factory this is 0 when absent, which skips the memory run.
        var hours = new Option<int>("--hours") { Description = "Also follows the memory through so many hours of game time." };
        return Verb(new("bench", "Measures the heaviest state of the game.") { minutes, hours, withWindow, QualityOption }, parsed =>
        {
            using var window = parsed.GetValue(withWindow) ? new GameWindow(parsed.GetValue(QualityOption)) : null;
            // The time given is not the whole run: --minutes 10 measures 600 seconds of fighting
            // after a warm-up of 180, and later 150 more at the rock.
            var readings = Bench.Measure(TimeSpan.FromMinutes(parsed.GetValue(minutes)), window);
            // This starts a second game of its own. With --hours 8 it reads the memory after hours
            // 1, 4 and 8, then after the first and the last scene reload.
            if (parsed.GetValue(hours) > 0)
                readings.AddRange(Bench.MeasureMemory(parsed.GetValue(hours), window));
            // Printing waits until both lists are joined, so there is one table and one line of
            // JSON.
            Bench.Print(readings, Console.Out);
        });
    }

    static Command WatchCommand()
    {
        var minutes = new Option<double>("--minutes")
            { Description = "How long to measure in view, and then minimised.", DefaultValueFactory = _ => 1 };
        var launches = new Option<int>("--launches")
            { Description = "How often to launch a new and a late game.", DefaultValueFactory = _ => 3 };
        // The readings go through Bench.Print, so the output has the same form as that of bench.
        return Verb(new("watch", "Runs the built game in its window and measures it from outside; minimising needs a window manager.")
        {
            minutes, launches,
        }, parsed => Bench.Print(Watch.Measure(parsed.GetValue(launches), TimeSpan.FromMinutes(parsed.GetValue(minutes))), Console.Out));
    }

    static Command IconsCommand()
    {
        // The default path is relative to the current directory, so without DIR the command
        // belongs in the root of the repository.
        var folder = new Argument<string>("DIR") { DefaultValueFactory = _ => "src/Stonemile.Desktop/Icon" };
        return Verb(new("icons", "Draws the game's icon into the files that the builds for each system take.") { folder },
            parsed => Stonemile.Art.AppIcon.WriteFiles(parsed.GetValue(folder)!));
    }

    /// <summary>
    /// Gives a command its action and returns the same object, so that a builder can end with this
    /// call. A body that returns normally yields 0. The four exception types in the filter count as
    /// expected failures and yield 1 with only their message; others pass through to the library
    /// with their details intact.
    /// </summary>
    static Command Verb(Command command, Action<ParseResult> action)
    {
        command.SetAction(parsed =>
        {
            try
            {
                action(parsed);
                return 0;
            }
            catch (Exception exception) when (exception is PilotException or FolderInUseException or IOException or FormatException)
            {
                // Errors go to standard error, which keeps them out of results that a caller
                // captures.
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// Only for commands that list --data-dir, --seed and --now. A time without an offset is taken
    /// as UTC and one with an offset is converted: 12:00+02:00 becomes 10:00 UTC. Text that is no
    /// time throws a FormatException, so call this inside the body, where Verb catches it.
    /// </summary>
    static RunOptions RunOptionsOf(ParseResult parsed) => new()
    {
        DataFolder = parsed.GetValue(DataFolder),
        Seed = parsed.GetValue(Seed),
        Now = parsed.GetValue(Now) is { } time
            ? DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal)
            : RunOptions.DefaultTime,
    };
}
