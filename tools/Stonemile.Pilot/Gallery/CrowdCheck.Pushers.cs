namespace Stonemile.Pilot;

// Pushers who push at the rock's ball as the picture shows them.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a pusher who pushes at nothing begins.</summary>
    public const string PushesNothingFlaw = "pushes nothing";

    /// <summary>
    /// How far past the ball's outline, in shares of its drawn radius, the nearest point of a pusher's body may be drawn: its
    /// hands on the ball, or its head over the ball's edge where it pushes from beyond.
    /// </summary>
    const float OffTheBall = 0.08f;

    /// <summary>How a flaw of a pusher whose head is drawn against the player's as they push begins.</summary>
    public const string AgainstThePlayerFlaw = "a pusher's head drawn against the player's";

    /// <summary>
    /// How near, as <see cref="HeadsApart"/> measures it, a pusher's head may be drawn to the player's as they push: a strip of
    /// ground between the two outlines, so that the player, whom the eye follows, stands apart. Nearer, the one behind him shows
    /// his head on the player's and his body behind the player's head, and the two read as one.
    /// </summary>
    const float ClearOfThePlayersHead = 1.15f;

    /// <summary>
    /// What the picture shows wrong of the pushers in the middle of their push, at one look: any that pushes nothing, any whose
    /// head the camera cannot see, and any whose head is drawn pressed into another's, or against the player's as he pushes in the
    /// middle of the row, or whose body is drawn over his, so that the crew at the ball cannot be counted; and any drawn inside the
    /// ball's outline beyond its hands.
    /// </summary>
    public static IEnumerable<string> PushersAtTheBall(GameDriver game)
    {
        var seen = InSight(game).ConvertAll(person => person.Figure);
        var pushing = seen.FindAll(figure => figure.GetInParents<PusherWorker>() is { isPushing: true });
        var heads = Heads(game, pushing);
        if (seen.Find(IsPlayer) is { } player && player.GetInParents<PlayerMovement>()?.IsState(PlayerState.Push) == true)
        {
            var his = Heads(game, [player])[0];
            var drawn = FiguresDrawn(game, [player, .. pushing]);
            for (var i = 0; i < pushing.Count; i++)
            {
                if (HeadsApart(heads[i], his) is var apart && apart < ClearOfThePlayersHead)
                    yield return $"{AgainstThePlayerFlaw}: PusherWorker at ({pushing[i].Position.X:0.0}, {pushing[i].Position.Z:0.0}) with its "
                        + $"head drawn {apart:0.00} from the player's at ({player.Position.X:0.0}, {player.Position.Z:0.0}) as they push";
                else if (drawn.TryGetValue(pushing[i], out var body) && drawn.TryGetValue(player, out var him)
                    && Covered(body, him) is var covered && covered > PassingTouch)
                    yield return $"{InThePlayerAsTheyPushFlaw}: PusherWorker at ({pushing[i].Position.X:0.0}, {pushing[i].Position.Z:0.0}), "
                        + $"{covered:0%} of one drawn over the other";
            }
        }
        for (var i = 0; i < pushing.Count; i++)
        {
            for (var j = i + 1; j < pushing.Count; j++)
            {
                if (HeadsApart(heads[i], heads[j]) < HeadsPress)
                    yield return $"{HeapFlaw}: PusherWorker at ({pushing[i].Position.X:0.0}, {pushing[i].Position.Z:0.0}) with its head "
                        + $"drawn into another's at ({pushing[j].Position.X:0.0}, {pushing[j].Position.Z:0.0}) as they push";
            }
        }
        foreach (var flaw in PushingNothing(game, pushing).Select(found => found.Flaw).Concat(Hidden(game, pushing).Select(found => found.Flaw)))
            yield return flaw;
        foreach (var (figure, share) in InTheBallAsDrawn(game, pushing))
            yield return $"{InTheBallAsDrawnFlaw}: PusherWorker at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) as it pushes, {share:0%} of it";
        foreach (var (figure, off) in HandsOffTheBall(game))
            yield return $"{HandsOffTheBallFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), {off:0.00} heads' widths";
    }

    /// <summary>
    /// The rock's pushers wherever they are in their round, at the ball, walking to it or away to drink, the berserkers, who share
    /// the ball's sides with them, charging, thrown back or waiting, and the player, as the picture shows them at one look, each
    /// named by who he is rather than where he stands, a pusher on his way marked as walking, so that looks a moment apart can be
    /// laid side by side: pairs drawn one on
    /// the other's shoulders, or with one's head within the other's body, and workers drawn against the gold that lies behind
    /// the player, and three whose heads are drawn pressed into one another; and berserkers standing side by side with their heads
    /// drawn into each other.
    /// </summary>
    public static IEnumerable<string> PushersOverOneAnother(GameDriver game)
    {
        var seen = InSight(game).ConvertAll(person => person.Figure).ToHashSet();
        var named = game.Scene.FindAll<PusherWorker>()
            .Select((pusher, i) => (pusher.Figure, Name: $"PusherWorker {i}" + (pusher.isReachedTarget ? "" : $" {WalkingMark}")))
            .Concat(game.Scene.FindAll<HeadWorker>().Select((berserker, i) => (berserker.Figure, Name: $"HeadWorker {i}")))
            .Where(one => seen.Contains(one.Figure)).ToList();
        var workers = named.ConvertAll(one => one.Figure);
        if (seen.FirstOrDefault(IsPlayer) is { } player)
            named.Add((player, "Player"));
        var figures = named.ConvertAll(one => one.Figure);
        var (heads, frames) = (Heads(game, figures), Boxes(game, figures, headOnly: false, unarmed: true));
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = 0; j < figures.Count; j++)
            {
                if (i < j && Stacked(heads[i], heads[j]))
                    yield return $"{OnShouldersFlaw}: {named[i].Name} and {named[j].Name}";
                if (i != j && HeadInBody(heads[i], frames[j]) > SoldierHeadInBody)
                    yield return $"{HeadInAnothersBodyFlaw}: {named[i].Name} in {named[j].Name}";
            }
        }
        foreach (var (i, j, k) in PressedTogether(heads))
            yield return $"{KnotDrawnFlaw}: {named[i].Name}, {named[j].Name} and {named[k].Name}";
        foreach (var (figure, _) in NuggetsInFigures(game, workers).Where(found => found.In > NuggetsInAFigure))
            yield return $"{GoldInAFigureFlaw}: {named[workers.IndexOf(figure)].Name}";
        foreach (var flaw in BerserkersInAHeapFlaws(game))
            yield return flaw;
    }

    /// <summary>What follows the name of a pusher on his way between the ball and his drink, where it names him.</summary>
    public const string WalkingMark = "walking";

    /// <summary>Those of <paramref name="offFirst"/> still pushing off the ball a moment later: a push lasts seconds.</summary>
    static IEnumerable<string> StillPushingNothing(GameDriver game, List<Figure> figures, HashSet<Figure> offFirst) =>
        PushingNothing(game, figures).Where(found => offFirst.Contains(found.Figure)).Select(found => found.Flaw);

    /// <summary>
    /// Pushers in the middle of their push whose body the picture draws clear of the rock's ball, with ground between: they
    /// lean on the air. The ball's outline is the ellipse within the box round it on screen.
    /// </summary>
    static IEnumerable<(Figure Figure, string Flaw)> PushingNothing(GameDriver game, List<Figure> figures)
    {
        var pushers = game.Scene.FindAll<PusherWorker>().Where(pusher => pusher.isPushing && figures.Contains(pusher.Figure)).ToList();
        if (pushers.Count == 0 || game.Scene.FindAll<Rock>().FirstOrDefault() is not { } rock)
            yield break;

        var ball = DrawnBox(game, rock.View.ballMesh);
        var (centre, half) = (ball.Centre, ball.Size / 2);
        var bodies = Bodies(game, pushers.ConvertAll(pusher => pusher.Figure));
        var offs = bodies.ConvertAll(Off);
        // Those whose hands are on the ball, and the player as he pushes in the middle of the back.
        var atTheBall = Enumerable.Range(0, pushers.Count).Where(i => offs[i] <= OffTheBall).Select(i => bodies[i]).ToList();
        if (InSight(game).ConvertAll(person => person.Figure).Find(IsPlayer) is { } player && player.GetInParents<PlayerMovement>()?.IsState(PlayerState.Push) == true)
            atTheBall.AddRange(Bodies(game, [player]));
        for (var i = 0; i < pushers.Count; i++)
        {
            var off = offs[i];
            if (off > OffTheBall && !atTheBall.Exists(front => OnTheBackOf(bodies[i], front)))
                yield return (pushers[i].Figure, $"{PushesNothingFlaw}: {Describe(pushers[i].Figure)} at "
                    + $"({pushers[i].Node.Position.X:0.0}, {pushers[i].Node.Position.Z:0.0}) is drawn {off:0.00} of the ball's radius "
                    + "clear of it while it pushes");
        }

        float Off(Rect body) => ((Vector2.Clamp(centre, body.Min, body.Min + body.Size) - centre) / half).Length() - 1;

        // In the second rank of a scrum: drawn touching one who pushes at the ball, and further from the ball than he is, so that
        // its hands lie on his back.
        bool OnTheBackOf(Rect body, Rect front) =>
            Off(front) < Off(body) && Gap(body, front) <= OffTheBall * MathF.Min(half.X, half.Y);
    }

    /// <summary>How far apart two boxes are drawn, in pixels; zero where they touch or overlap.</summary>
    static float Gap(Rect one, Rect other) =>
        Vector2.Max(Vector2.Zero, Vector2.Max(one.Min - (other.Min + other.Size), other.Min - (one.Min + one.Size))).Length();

    /// <summary>The box round what is drawn of a model on screen.</summary>
    static Rect DrawnBox(GameDriver game, Model model)
    {
        var drawn = DrawnCopies(game);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (_, mesh, world) in drawn.Where(copy => copy.Node == model))
        {
            foreach (var vertex in mesh.Data.Vertices)
            {
                var at = game.Engine.Screen.FromWorld(Vector3.Transform(vertex.Position, world));
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return min.X <= max.X ? Rect.Between(min, max) : default;
    }
}
