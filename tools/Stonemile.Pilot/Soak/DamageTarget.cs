using System.Diagnostics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text.Json.Nodes;
using Values = System.Collections.Generic.Dictionary<string, System.Text.Json.Nodes.JsonNode?>;

namespace Stonemile.Pilot;

/// <summary>Sound values by key that the game reads from outside, to be damaged to see that it still starts and plays.</summary>
public sealed class DamageTarget(Values sound, Func<Values, RunOptions> startFrom, IReadOnlyList<Damage> damages)
{
    /// <summary>A few warnings at a time are fine; a message every step is a flood.</summary>
    const int MostLinesLogged = 20;

    const double MostLinesPerSecond = 2;

    public static readonly IReadOnlyList<Damage> SaveDamages = [.. Enum.GetValues<Damage>().Except([Damage.NotJson])],
        RemoteDamages = Enum.GetValues<Damage>();

    /// <summary>The sound values, as JSON.</summary>
    public IReadOnlyDictionary<string, JsonNode?> Values => sound;

    /// <summary>Every key that a late game holds after some minutes of play.</summary>
    public static DamageTarget LateSave()
    {
        using var game = new GameDriver(saves => saves.LateGame());
        new Monkey(game, seed: 2).Play(TimeSpan.FromMinutes(5));
        game.Restart();
        return new(game.Saves.Keys.Order().ToDictionary(key => key, key => game.Saves.Load<JsonNode?>(key, null)),
            values => new() { Save = saves => values.ToList().ForEach(entry => saves.Save(entry.Key, entry.Value)) },
            SaveDamages);
    }

    /// <summary>Every remote value that has a built-in one, over a late game.</summary>
    public static DamageTarget RemoteConfig()
    {
        using var game = new GameDriver();
        var (remote, values) = (game.Get<RemoteValues>(), new Values());
        foreach (var field in typeof(RemoteValues).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.Name == nameof(RemoteValues.hackPanel) || field.GetValue(remote) is not { } value || value is RemoteConfigUtility)
                continue;

            // A record's key is its class; a plain value's is its field, with a capital unless it is in snake case.
            var key = !field.FieldType.IsPrimitive ? field.FieldType.Name
                : field.Name.Contains('_') ? field.Name : char.ToUpperInvariant(field.Name[0]) + field.Name[1..];
            values[key] = JsonNode.Parse(Json.Write(value));
        }
        return new(values, damaged => new() { Save = saves => saves.LateGame(), RemoteConfig = Json.Write(damaged) }, RemoteDamages);
    }

    /// <summary>
    /// Starts the game with the chosen keys damaged, plays at random, and restarts. Throws if anything breaks, if a step holds up
    /// the game for longer than a player would wait, or if the log fills faster than a few lines a second.
    /// </summary>
    public void Play(Damage damage, Func<string, bool> isChosen, TimeSpan duration)
    {
        // Making the damaged values, lists of 200,000 among them, and writing them into a save is the test's own work, not the
        // game's: only what the game does from its start on is timed.
        var values = sound.ToDictionary(entry => entry.Key, entry => isChosen(entry.Key) ? damage.DoneTo(entry.Value) : entry.Value);
        // A step that never ends cannot be stopped from inside the process, so the game runs on a thread of its own, which is
        // left to itself when it hangs.
        var watch = new StepWatch();
        Exception? fault = null;
        var run = new Thread(() =>
        {
            try { PlayWatched(values, duration, watch); }
            catch (Exception exception) { fault = exception; }
        }, maxStackSize: 16 << 20) { IsBackground = true, Name = "damaged game" };
        run.Start();
        while (!run.Join(TimeSpan.FromSeconds(1)))
        {
            if (watch.SinceStep > StepWatch.Hung)
                throw new PilotException($"No step for {StepWatch.Hung.TotalSeconds:0} s: the game stopped answering.");
            if (watch.BeforeStart > StepWatch.LongestSetup)
                throw new PilotException($"The save took over {StepWatch.LongestSetup.TotalSeconds:0} s to write, or the game to start.");
        }
        if (fault is not null)
            ExceptionDispatchInfo.Throw(fault);
    }

    void PlayWatched(Values values, TimeSpan duration, StepWatch watch)
    {
        var (lines, starts) = (0, 0);
        using var game = new GameDriver(startFrom(values) with
        {
            Started = engine =>
            {
                watch.Restart();
                starts++;
                engine.Log.Logged += _ => lines++;
            },
        });
        var (linesAtStart, startsAtStart, secondsAtStart) = (lines, starts, game.SecondsPlayed);
        watch.Restart();
        game.Stepped += watch.OnStepped;
        game.Resumed += watch.Restart;
        new Monkey(game, seed: 1).Play(duration);
        game.Stepped -= watch.OnStepped;
        game.Resumed -= watch.Restart;
        var (logged, played) = (lines - linesAtStart, game.SecondsPlayed - secondsAtStart);
        // Each restart reads the damaged values again and tells of each once more, as the first start did: beyond that, the log
        // grows by a few lines at a time.
        var restarts = starts - startsAtStart;
        if (logged > MostLinesLogged + played * MostLinesPerSecond + restarts * linesAtStart)
            throw new PilotException($"The log took {logged} lines in {played:0} s of play and {restarts} restarts.");
        game.Restart();
    }

    /// <summary>Reports each damage of a single key that breaks the game, and gives their number.</summary>
    public int TryEachKey(string prefix, TextWriter output)
    {
        var cases = (
            from entry in sound
            from damage in damages
            where entry.Key.StartsWith(prefix, StringComparison.Ordinal) && !JsonNode.DeepEquals(entry.Value, damage.DoneTo(entry.Value))
            select (entry.Key, Damage: damage)).ToList();
        var failures = 0;
        foreach (var (key, damage) in cases)
        {
            try
            {
                Play(damage, candidate => candidate == key, TimeSpan.FromSeconds(3));
            }
            catch (Exception fault)
            {
                failures++;
                output.WriteLine($"not ok {key}, {damage}: {fault}");
            }
        }
        output.WriteLine($"{cases.Count} cases from {sound.Count} keys");
        return failures;
    }

    /// <summary>Fails a step that takes longer than a player waits for an answer, and tells how long since the last.</summary>
    sealed class StepWatch
    {
        public static readonly TimeSpan Hung = TimeSpan.FromSeconds(30);

        /// <summary>Writing a save of long lists before the game starts is slow on a busy machine, and is no part of the game.</summary>
        public static readonly TimeSpan LongestSetup = TimeSpan.FromMinutes(3);

        static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(3);

        readonly Stopwatch beforeStart = Stopwatch.StartNew(), sinceStep = new();

        /// <summary>Until the game has started, how long it has taken; after, zero.</summary>
        public TimeSpan BeforeStart => sinceStep.IsRunning ? TimeSpan.Zero : beforeStart.Elapsed;

        /// <summary>Since the game started or last stepped; zero before it starts.</summary>
        public TimeSpan SinceStep => sinceStep.Elapsed;

        public void Restart() => sinceStep.Restart();

        public void OnStepped()
        {
            var took = sinceStep.Elapsed;
            sinceStep.Restart();
            if (took > LongestStep)
                throw new PilotException($"A step took {took.TotalSeconds:0.0} s: the game stopped answering.");
        }
    }
}
