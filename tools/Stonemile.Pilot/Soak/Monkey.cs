namespace Stonemile.Pilot;

/// <summary>
/// Plays at random, and throws at the first exception, negative balance or player who stays frozen. The seed settles the saved
/// game that it starts from and all that it does, so a failure can be played again.
/// </summary>
public sealed class Monkey
{
    /// <summary>Longer than any show that holds the player with nothing to tap.</summary>
    const double LongestShow = 30;

    /// <summary>After the first it makes for the close buttons, which should free the player well before the second.</summary>
    const double LongestBrowse = 60, LongestHold = 300;

    const float LongestWalk = 60;
    const int MovesRemembered = 25;

    static readonly (string Name, Action<SaveStore>? Save)[] Stages =
    [
        ("fresh", null), ("middle", saves => saves.MiddleGame()), ("late", saves => saves.LateGame()),
        ("middle, with its guides to come", saves => saves.MiddleGame().GuidesUnseen()), ("late", saves => saves.LateGame()),
    ];

    /// <summary>The negative ones are a clock that was set back.</summary>
    static readonly TimeSpan[] Absences =
    [
        TimeSpan.Zero, TimeSpan.FromMinutes(20), TimeSpan.FromHours(5), TimeSpan.FromDays(1), TimeSpan.FromDays(365),
        TimeSpan.FromDays(-1), TimeSpan.FromDays(-365),
    ];

    static readonly CurrencyType[] Currencies = Enum.GetValues<CurrencyType>();

    readonly GameDriver game;
    readonly RandomSource random;
    readonly Queue<string> lastMoves = [];
    readonly HashSet<string> tapped = [];
    double lastFree;

    public Monkey(GameDriver game, long seed)
    {
        (this.game, random) = (game, new(seed));
        game.ClosesInterstitials = false;
        game.Stepped += CheckBalances;
    }

    bool IsHeld => !game.IsInGameScene || game.Player.hardStop || game.Get<Joystick>().IsCovered;

    /// <summary>Plays one seed and reports how it went: a line, or the fault and the moves that led to it.</summary>
    public static bool Survives(long seed, TimeSpan duration, TextWriter output)
    {
        var (stage, save) = Stages[(int)((ulong)seed % (ulong)Stages.Length)];
        using var game = new GameDriver(new RunOptions { Seed = seed, Save = save });
        var monkey = new Monkey(game, seed);
        try
        {
            monkey.Play(duration);
            output.WriteLine($"ok seed {seed} ({stage}): {monkey.tapped.Count} different buttons");
            return true;
        }
        catch (Exception fault)
        {
            output.WriteLine($"not ok seed {seed} ({stage}): {fault}");
            output.WriteLine(string.Join('\n', monkey.lastMoves));
            return false;
        }
    }

    public void Play(TimeSpan duration)
    {
        for (var end = game.SecondsPlayed + duration.TotalSeconds; game.SecondsPlayed < end;)
        {
            if (!game.IsInGameScene)
                game.UntilLoaded();
            if (IsHeld)
                MoveWhileHeld();
            else
                MoveFreely();
        }
    }

    void MoveFreely()
    {
        lastFree = game.SecondsPlayed;
        Action move = random.Range(0, 100) switch
        {
            < 20 => Visit,
            < 23 => Travel,
            < 33 => TiltStick,
            < 38 => ClickAnywhere,
            < 39 => Restart,
            _ => TapAny,
        };
        move();
    }

    void MoveWhileHeld()
    {
        if (!game.TryUntil(() => !IsHeld || TappableButtons().Count > 0, LongestShow))
            throw new PilotException($"Frozen with nothing to tap. The screen says: {ScreenTexts()}");
        if (game.SecondsPlayed > lastFree + LongestHold)
            throw new PilotException($"No tap frees the player. The screen says: {ScreenTexts()}");

        // A restart would hide a long hold, so it comes only at the start of one.
        Action move = random.Range(0, 100) switch
        {
            < 1 when game.SecondsPlayed < lastFree + 10 => Restart,
            < 5 => TiltStick,
            < 12 => ClickAnywhere,
            < 20 when game.Ads.Showing is not null => () => game.Wait(PlaceholderMediation.RewardedSeconds),
            < 60 when game.SecondsPlayed > lastFree + LongestBrowse => TapClose,
            _ => TapAny,
        };
        move();
    }

    void Visit()
    {
        var here = game.Player.Node.Position;
        if (game.Places.Where(place => place.Node.Position.DistanceTo(here) < LongestWalk).ToList() is not [_, ..] places)
            return;

        var place = random.Pick(places).Name;
        Remember($"goto {place}");
        game.TryGoTo(place, timeout: 20);
        game.Wait(random.Range(0f, 3f));
    }

    void Travel()
    {
        var island = random.Pick(Enum.GetValues<WorkerIslandType>());
        Remember($"travel to {island}");
        game.TryTravelTo(island);
    }

    // Now and then the stick stays tilted through the moves that follow.
    void TiltStick()
    {
        var tilt = random.InsideUnitCircle();
        Remember($"stick {tilt.X:0.00} {tilt.Y:0.00}");
        game.Stick(tilt.X, tilt.Y);
        game.Wait(random.Range(0.1f, 2f));
        if (random.Range(0, 4) > 0)
            game.Stick(0, 0);
    }

    void ClickAnywhere()
    {
        var at = game.Engine.Screen.Size * new Vector2(random.Range(0f, 1f), random.Range(0f, 1f));
        Remember($"click {at.X:0} {at.Y:0}");
        game.Click(at);
        Pause();
    }

    void TapAny() => TapOneOf(TappableButtons());

    void TapClose() => TapOneOf(TappableButtons().FindAll(button => button.Name.EndsWith(".close", StringComparison.Ordinal)));

    void TapOneOf(List<Button> buttons)
    {
        if (buttons.Count > 0)
        {
            var button = random.Pick(buttons);
            var isDouble = random.Range(0, 4) == 0;
            Remember($"{(isDouble ? "double tap" : "tap")} {button.Name}");
            tapped.Add(button.Name);
            if (game.TryClick(button) is { } spot && isDouble)
            {
                game.Wait(random.Range(0f, 0.15f));
                game.Click(spot);
            }
        }
        Pause();
    }

    void Restart()
    {
        var (isKill, away) = (random.Range(0, 2) == 0, random.Pick(Absences));
        Remember(isKill ? "kill" : $"restart after {away}");
        // The writer's few milliseconds come from the clock, not from the draws, so that a seed plays as it always has.
        if (isKill)
            game.KillInWriteAndRestart((int)(game.SecondsPlayed * 1000) % 40);
        else
            game.Restart(away);
    }

    // Half the time too short for a panel to finish opening or closing.
    void Pause() => game.Wait(random.Range(0, 2) == 0 ? random.Range(0.02f, 0.15f) : random.Range(0.3f, 1f));

    List<Button> TappableButtons() => [.. game.Buttons.Where(game.CanTap)];

    string ScreenTexts() => string.Join(" | ", game.Labels.Select(label => RichText.Plain(label.Text)));

    void Remember(string move)
    {
        lastMoves.Enqueue($"{game.SecondsPlayed,8:0.00} s  {move}");
        if (lastMoves.Count > MovesRemembered)
            lastMoves.Dequeue();
    }

    void CheckBalances()
    {
        if (!game.IsInGameScene)
            return;

        var economy = game.Get<EconomyManager>();
        foreach (var type in Currencies)
        {
            if (economy.GetCurrencyCount(type) < 0)
                throw new PilotException($"The balance of {type} is {economy.GetCurrencyCount(type)}.");
        }
    }
}
