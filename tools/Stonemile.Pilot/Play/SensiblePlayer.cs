namespace Stonemile.Pilot;

/// <summary>
/// Something that a player sees to when it is due. Every class that implements this is used; each may keep its own notes.
/// </summary>
interface IErrand
{
    /// <summary>
    /// The lowest goes first: 0 for what blocks the screen, 10 for claims, 20 for the quest, 30 for spending, 100 for earning.
    /// </summary>
    int Priority { get; }

    /// <summary>Does a little, by stick and taps alone, if there is anything to do. False when there was nothing.</summary>
    bool TryRun(GameDriver game, Timeline timeline);
}

/// <summary>What was reached when.</summary>
public sealed class Timeline(GameDriver game, TextWriter output)
{
    readonly Dictionary<string, TimeSpan> firsts = [];

    /// <summary>The play time at which each thing was first noted.</summary>
    public IReadOnlyDictionary<string, TimeSpan> Firsts => firsts;

    /// <summary>Prints a line the first time that it is noted.</summary>
    public void Note(string what)
    {
        var at = TimeSpan.FromSeconds(game.SecondsPlayed);
        if (firsts.TryAdd(what, at))
            output.WriteLine($"{(int)at.TotalHours:D2}:{at:mm\\:ss}  {what}");
    }
}

/// <summary>Plays as a person might: the most pressing errand first, over and over.</summary>
public sealed class SensiblePlayer(GameDriver game, TextWriter output)
{
    readonly IErrand[] errands = [.. Discovery.All<IErrand>().OrderBy(errand => errand.Priority)];

    public Timeline Timeline { get; } = new(game, output);

    public void Play(TimeSpan duration, Func<bool>? until = null)
    {
        game.ReadsScreenOncePerStep = true;
        for (var end = game.SecondsPlayed + duration.TotalSeconds; game.SecondsPlayed < end && until?.Invoke() != true;)
        {
            if (!game.IsInGameScene)
                game.UntilLoaded();
            _ = errands.Any(errand => errand.TryRun(game, Timeline));
            game.Wait(0.2);
        }
        if (!game.IsInGameScene)
            game.UntilLoaded();
        var meters = game.Get<RockMoveManager>().GetTotalCompletedMeters();
        Timeline.Note($"stopped at {meters:0.#} m with {game.Balance(CurrencyType.Gold)} gold");
    }
}
