namespace Stonemile.Pilot;

// Bodies and the tools in their hands drawn through one another.
public static partial class CrowdCheck
{
    /// <summary>
    /// The bodies of the player and his heroes, each with room round it of a third of its width, touch in the picture when their
    /// rooms overlap by more than this share. One may touch so many others; hemmed in by more, weapons cross and the party runs
    /// into one mass.
    /// </summary>
    const float Touching = 0.1f, Room = 0.35f;

    const int MostTouching = 2;

    /// <summary>How often, and how far apart in seconds, tools crossing are looked for.</summary>
    const int Looks = 4;

    const double BetweenLooks = 1.1;

    /// <summary>
    /// Two bodies, one of them with a weapon or a tool in hand, run together when one covers more than this share of the other as
    /// drawn. One may stand so close to a single neighbour, as two in a row do; with more, the tools cross through heads.
    /// </summary>
    const float CrossedShare = 0.4f;

    const int MostCrossing = 1;

    static IEnumerable<string> PartyTouching(List<Person> figures, Look first, Look later)
    {
        var touching = figures.ConvertAll(_ => new List<int>());
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (IsOfParty(figures[i].Figure) && IsOfParty(figures[j].Figure)
                    && MathF.Min(Covered(Roomy(first.Bodies[i]), Roomy(first.Bodies[j])),
                        Covered(Roomy(later.Bodies[i]), Roomy(later.Bodies[j]))) > Touching)
                    (touching[i], touching[j]) = ([.. touching[i], j], [.. touching[j], i]);
            }
        }

        // Bodies and weapons run together round one who touches many.
        foreach (var i in Enumerable.Range(0, figures.Count).Where(i => touching[i].Count > MostTouching
            && !touching[i].Exists(j => touching[j].Count > touching[i].Count || (touching[j].Count == touching[i].Count && j < i))))
        {
            var at = figures[i].At;
            yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({at.X:0.0}, {at.Y:0.0}) drawn over {touching[i].Count} others: "
                + string.Join(", ", touching[i].Select(j => $"{Describe(figures[j].Figure)} at ({figures[j].At.X:0.0}, {figures[j].At.Y:0.0})"));
        }
    }

    /// <param name="alsoLook">What else is looked at each time, as weapons swung over faces.</param>
    static IEnumerable<string> ToolsCrossed(GameDriver game, List<Figure> figures, List<Rect> bodiesFirst, List<Rect> bodiesLater,
        Action alsoLook)
    {
        // Tools swung through one another come and go as the work goes round: looked at a few times over some seconds.
        var crossed = new HashSet<Figure>();
        for (var look = 0; look < Looks; look++)
        {
            if (look > 0)
            {
                game.Wait(BetweenLooks);
                bodiesFirst = Bodies(game, figures);
                alsoLook();
                game.Wait(MomentLater);
                bodiesLater = Bodies(game, figures);
                alsoLook();
            }
            foreach (var (i, others) in ToolsCrossing(figures, bodiesFirst, bodiesLater))
            {
                var figure = figures[i];
                if (crossed.Add(figure))
                    yield return $"{HeapFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) and its tools "
                        + $"drawn through {others.Count} others: " + string.Join(", ", others.Select(j => $"{Describe(figures[j])} at "
                        + $"({figures[j].Position.X:0.0}, {figures[j].Position.Z:0.0})"));
            }
        }
    }

    /// <summary>
    /// Those round whom bodies and the tools in their hands run together, as the picture shows them now and a moment later, each
    /// with the others it runs into: one flaw for each knot, named after the figure most hemmed in. Among themselves the player and
    /// his heroes are left to the rule of the party; but where they stand is ours to choose, so a worker drawn through one of
    /// them, tools and all, is a knot on its own.
    /// </summary>
    static IEnumerable<(int Index, List<int> Others)> ToolsCrossing(List<Figure> figures, List<Rect> first, List<Rect> later)
    {
        var crossing = figures.ConvertAll(_ => new List<int>());
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (!(IsOfParty(figures[i]) && IsOfParty(figures[j])) && (IsArmed(figures[i]) || IsArmed(figures[j]))
                    && figures[i].IsShown && figures[j].IsShown
                    && MathF.Min(Covered(first[i], first[j]), Covered(later[i], later[j])) > CrossedShare)
                    (crossing[i], crossing[j]) = ([.. crossing[i], j], [.. crossing[j], i]);
            }
        }
        return Enumerable.Range(0, figures.Count).Where(i => (crossing[i].Count > MostCrossing
            && !crossing[i].Exists(j => crossing[j].Count > crossing[i].Count || (crossing[j].Count == crossing[i].Count && j < i)))
            || (IsOfParty(figures[i]) && crossing[i].Count > 0))
            .Select(i => (i, crossing[i]));
    }

    /// <summary>Whether the figure holds something in either hand.</summary>
    static bool IsArmed(Figure figure) => figure.RightHand.Children.Any(held => held.IsShown)
        || figure.LeftHand.Children.Any(held => held.IsShown);

    /// <summary>The player and his heroes: few, and each with a weapon or a load that must show.</summary>
    static bool IsOfParty(Figure figure) => figure.GetInParents<Player>() is not null || figure.GetInParents<MinionBase>() is not null;

    /// <summary>A body with the room round it that lets a person see where it ends and the next begins.</summary>
    static Rect Roomy(Rect body) => new(body.Min - new Vector2(Room * body.Size.X), body.Size + new Vector2(2 * Room * body.Size.X));

    /// <summary>How much of the smaller of two boxes the other covers.</summary>
    static float Covered(Rect one, Rect other)
    {
        var (common, smaller) = (one.Intersect(other).Size, MathF.Min(one.Size.X * one.Size.Y, other.Size.X * other.Size.Y));
        return smaller <= 0 || common.X <= 0 || common.Y <= 0 ? 0 : common.X * common.Y / smaller;
    }
}
