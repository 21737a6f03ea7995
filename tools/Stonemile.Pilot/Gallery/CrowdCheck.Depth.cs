namespace Stonemile.Pilot;

// A crew's figures drawn one behind the other from the camera, wherever they are in their round.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of two of a crew drawn one behind the other, the further one's head over the nearer one's body, begins.</summary>
    public const string OneBehindTheOtherFlaw = "drawn one behind the other";

    /// <summary>
    /// The figures of the crews named, on their feet, and the player, as the picture shows them at one look, each named by who he
    /// is rather than where he stands, so that looks a moment apart can be laid side by side: pairs whose heads are drawn in one
    /// column less than a figure's height apart, the further one's head over the nearer one's body, and heads drawn within
    /// another's body, and pairs of whom either covers much of the other, shield and all, as one
    /// standing in another does. Those lying where a blow threw them are the lying check's.
    /// </summary>
    public static IEnumerable<string> CrewOverOneAnother(GameDriver game, params Type[] kinds)
    {
        var seen = InSight(game).ConvertAll(person => person.Figure).ToHashSet();
        var named = new List<(Figure Figure, string Name)>();
        var everyone = game.Scene.Root.Descendants().OfType<Figure>().ToList();
        foreach (var figure in seen)
        {
            if (Body(figure) is not { } owner || owner is Player || Array.Find(kinds, kind => kind.IsInstanceOfType(owner)) is not { } kind
                || figure.GetInParents<WalkingWorker>()?.State?.GetType().Name == KnockedDown)
                continue;
            named.Add((figure, $"{kind.Name} {everyone.FindAll(one => kind.IsInstanceOfType(Body(one))).IndexOf(figure)}"));
        }
        named.Sort((one, other) => string.CompareOrdinal(one.Name, other.Name));
        if (seen.FirstOrDefault(IsPlayer) is { } player)
            named.Add((player, "Player"));
        var figures = named.ConvertAll(one => one.Figure);
        var (heads, frames) = (Heads(game, figures), Boxes(game, figures, headOnly: false, unarmed: true));
        var tall = figures.ConvertAll(figure => Drawn(game, figure).Size.Y);
        var drawn = FiguresDrawn(game, figures);
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = 0; j < figures.Count; j++)
            {
                if (i < j && InOneColumn(heads[i], heads[j], MathF.Min(tall[i], tall[j])))
                    yield return $"{OneBehindTheOtherFlaw}: {named[i].Name} and {named[j].Name}";
                if (i < j && drawn.TryGetValue(figures[i], out var one) && drawn.TryGetValue(figures[j], out var other)
                    && Covered(one, other) > BodyCovered)
                    yield return $"{BodiesInOneAnotherFlaw}: {named[i].Name} and {named[j].Name}";
                if (i != j && HeadInBody(heads[i], frames[j]) > SoldierHeadInBody)
                    yield return $"{HeadInAnothersBodyFlaw}: {named[i].Name} in {named[j].Name}";
            }
        }
    }

    /// <summary>
    /// Whether two heads are drawn in one column, less than <paramref name="height"/> apart up the picture: the further one stands
    /// over the nearer one's shoulders or body, and the two read as one figure, or as one a step behind the other in a queue.
    /// </summary>
    /// <summary>
    /// How far across from each other, in head widths, two heads are drawn in one column: closer, and the further one's head is
    /// drawn over the nearer one's shoulders, neck or hat. A quarter of a head's width apart, they still overlap.
    /// </summary>
    const float ColumnAcross = 0.75f;

    static bool InOneColumn(Rect one, Rect other, float height)
    {
        var width = MathF.Max(one.Size.X, other.Size.X);
        var between = other.Centre - one.Centre;
        return width > 0 && MathF.Abs(between.X) < ColumnAcross * width && MathF.Abs(between.Y) < height;
    }
}
