namespace Stonemile.Pilot;

// Heads drawn in a heap, pressed together or in one another.
public static partial class CrowdCheck
{
    /// <summary>
    /// Heads drawn nearer than this, in head widths, stand shoulder to shoulder or one a step behind the other. A figure may have
    /// so many such neighbours: two in its row and one in the row behind, as six pushers at the rock have; with more round it, the
    /// picture shows a mass.
    /// </summary>
    const float Near = 1.6f;

    const int MostNear = 3;

    /// <summary>
    /// Heads whose outlines, hair and headgear included, are drawn nearer than this (1 where they touch) press into each other.
    /// Two may, as a pair that passes or stands together, and heads in a queue may touch; a head pressed into on two sides sits
    /// in a knot. The player's head touches nobody's: where he stands is ours to choose.
    /// </summary>
    const float HeadsPress = 0.9f, HeadsTouch = 1.05f;

    const int MostPressed = 1;

    /// <summary>How a flaw of two drawn as one body with two heads begins.</summary>
    public const string InOneAnotherFlaw = "people drawn in one another";

    /// <summary>Heads drawn nearer than this, in head widths, show one body with two heads.</summary>
    const float InOneAnother = 0.5f;

    static IEnumerable<string> InOneAnotherFlaws(List<Person> figures, Look first, Look later)
    {
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (MathF.Max(Apart(first.Drawn[i], first.Drawn[j]), Apart(later.Drawn[i], later.Drawn[j])) < InOneAnother)
                    yield return $"{InOneAnotherFlaw}: {Describe(figures[i].Figure)} and {Describe(figures[j].Figure)} at "
                        + $"({figures[i].At.X:0.0}, {figures[i].At.Y:0.0})";
            }
        }
    }

    static IEnumerable<string> HeapFlaws(List<Person> figures, Look first, Look later)
    {
        // Heaps, not pairs: a row, or two rows a step apart, can be counted head by head; one hemmed in on every side cannot.
        var near = figures.ConvertAll(_ => new List<int>());
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (MathF.Max(Apart(first.Drawn[i], first.Drawn[j]), Apart(later.Drawn[i], later.Drawn[j])) < Near
                    && figures[i].Figure.IsShown && figures[j].Figure.IsShown)
                    (near[i], near[j]) = ([.. near[i], j], [.. near[j], i]);
            }
        }
        var heaps = Enumerable.Range(0, figures.Count).Where(i => near[i].Count > MostNear).ToList();
        // One flaw for each heap, named after the figure most hemmed in.
        foreach (var i in heaps.Where(i => !near[i].Exists(j => near[j].Count > near[i].Count || (near[j].Count == near[i].Count && j < i))))
        {
            var at = figures[i].At;
            yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({at.X:0.0}, {at.Y:0.0}) among {near[i].Count} others "
                + $"drawn within {Near} head widths: " + string.Join(", ", near[i].Select(j => Describe(figures[j].Figure)));
        }
    }

    /// <summary>
    /// Walkers of one kind drawn nearer than this, in head widths, at both looks, to more than <see cref="MostNear"/> others of
    /// their kind on their way walk in a knot: a crew that set out together and comes up together, shields and heads run into
    /// each other, and the picture shows one mass. Those who stand at their spots are held to <see cref="Near"/>; one who only
    /// passes a knot is not in it a moment later.
    /// </summary>
    const float InAKnot = 2.5f;

    /// <summary>A walker that has come this far between the looks is on its way.</summary>
    const float OnItsWay = 0.2f;

    static IEnumerable<string> KnotFlaws(List<Person> before, List<Person> figures, Look first, Look later)
    {
        var near = figures.ConvertAll(_ => new List<int>());
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (IsOnItsWay(i) && IsOnItsWay(j) && Describe(figures[i].Figure) == Describe(figures[j].Figure)
                    && MathF.Max(Apart(first.Drawn[i], first.Drawn[j]), Apart(later.Drawn[i], later.Drawn[j])) < InAKnot)
                    (near[i], near[j]) = ([.. near[i], j], [.. near[j], i]);
            }
        }
        var knotted = Enumerable.Range(0, figures.Count).Where(i => near[i].Count > MostNear).ToList();
        foreach (var i in knotted.Where(i => !near[i].Exists(j => near[j].Count > near[i].Count || (near[j].Count == near[i].Count && j < i))))
        {
            var at = before[i].At;
            yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({at.X:0.0}, {at.Y:0.0}) walking in a knot with {near[i].Count} "
                + $"others of its kind drawn within {InAKnot} head widths";
        }

        bool IsOnItsWay(int i) => !IsPlayer(figures[i].Figure) && Vector2.Distance(before[i].At, figures[i].At) > OnItsWay;
    }

    /// <summary>
    /// A head may touch two others as the picture draws it, hair and headgear included, one on either side in a row; a head that
    /// touches a third stands in a knot, and the picture shows one mass of heads whether they stand there or only walk through one
    /// another: the picture is all a person sees of them.
    /// </summary>
    const int MostHeadsTouching = 2;

    /// <summary>
    /// Figures drawn in a knot in the picture itself, walking or standing: one flaw a knot, named after the one whose head touches
    /// the most. Three heads each pressed into both of the others are a knot too, however few touch each: a row presses only
    /// on either side, and three pressed together, larger evolved heads most, read as one lump of helmets and hair.
    /// </summary>
    public static IEnumerable<string> KnotsDrawn(Picture picture)
    {
        var figures = picture.Heads.Keys.Where(figure => figure.IsShown && Body(figure) is not null).ToList();
        var near = figures.ConvertAll(_ => new List<int>());
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (HeadsApart(picture.Heads[figures[i]], picture.Heads[figures[j]]) < HeadsTouch)
                    (near[i], near[j]) = ([.. near[i], j], [.. near[j], i]);
            }
        }
        var knotted = Enumerable.Range(0, figures.Count).Where(i => near[i].Count > MostHeadsTouching).ToList();
        foreach (var i in knotted.Where(i => !near[i].Exists(j => near[j].Count > near[i].Count || (near[j].Count == near[i].Count && j < i))))
            yield return $"{KnotDrawnFlaw}: {Describe(figures[i])} at {Where(i)} with "
                + string.Join(", ", near[i].Select(j => $"{Describe(figures[j])} at {Where(j)}")) + " drawn touching its head";
        var heads = figures.ConvertAll(figure => picture.Heads[figure]);
        foreach (var (i, j, k) in PressedTogether(heads).Where(three => !knotted.Contains(three.I) && !knotted.Contains(three.J) && !knotted.Contains(three.K)))
            yield return $"{KnotDrawnFlaw}: {Describe(figures[i])} at {Where(i)}, {Describe(figures[j])} at {Where(j)} and "
                + $"{Describe(figures[k])} at {Where(k)} with their heads drawn pressed into one another";

        string Where(int i) => $"({picture.At[figures[i]].X:0.0}, {picture.At[figures[i]].Y:0.0})";
    }

    /// <summary>Every three of some heads each drawn pressed into both of the others.</summary>
    static IEnumerable<(int I, int J, int K)> PressedTogether(List<Rect> heads)
    {
        var pressed = new HashSet<(int, int)>();
        for (var i = 0; i < heads.Count; i++)
        {
            for (var j = i + 1; j < heads.Count; j++)
            {
                if (HeadsApart(heads[i], heads[j]) < HeadsPress)
                    pressed.Add((i, j));
            }
        }
        foreach (var (i, j) in pressed)
        {
            for (var k = j + 1; k < heads.Count; k++)
            {
                if (pressed.Contains((i, k)) && pressed.Contains((j, k)))
                    yield return (i, j, k);
            }
        }
    }

    /// <summary>How a flaw of figures drawn in a knot in the picture begins.</summary>
    public const string KnotDrawnFlaw = "drawn in a knot";

    static IEnumerable<string> PressedHeads(List<Person> figures, Look first, Look later)
    {
        var pressed = figures.ConvertAll(_ => new List<int>());
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                var heads = MathF.Max(HeadsApart(first.Heads[i], first.Heads[j]), HeadsApart(later.Heads[i], later.Heads[j]));
                if (Body(figures[i].Figure) is not null && Body(figures[j].Figure) is not null
                    && (heads < HeadsPress || (heads < HeadsTouch && (IsPlayer(figures[i].Figure) || IsPlayer(figures[j].Figure)))))
                    (pressed[i], pressed[j]) = ([.. pressed[i], j], [.. pressed[j], i]);
            }
        }

        // A head pressed into on two sides, or the player's against anyone's: where one ends and the next begins cannot be seen.
        foreach (var i in Enumerable.Range(0, figures.Count).Where(i => pressed[i].Count > MostPressed
            || (pressed[i].Count > 0 && IsPlayer(figures[i].Figure))))
        {
            var at = figures[i].At;
            yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({at.X:0.0}, {at.Y:0.0}) with its head drawn against "
                + string.Join(", ", pressed[i].Select(j => $"{Describe(figures[j].Figure)}'s at ({figures[j].At.X:0.0}, {figures[j].At.Y:0.0})"));
        }
    }

    /// <summary>
    /// Heads of the raid's soldiers drawn nearer than this, hats and all, stand in one another. 1 is where the ovals within their
    /// boxes just touch, but a hat's brim reaches out to its box's corners, across the oval's sides: two three-cornered hats, or a
    /// wizard's brim over the next one's beard, are drawn into each other while their ovals are still a fifth of their reach
    /// apart. A soldier stands where the game sends him, at his post or at a spot before what he strikes, so each has room for his
    /// hat there.
    /// </summary>
    const float SoldiersTouch = 1.2f;

    /// <summary>
    /// A soldier who stands, as both looks find him in one place: at his spot, or where passing his neighbours left him, a step
    /// aside from it. One caught on his way, as the fight ends, is a passer like any other.
    /// </summary>
    static bool IsStandingSoldier(Figure figure, Vector2 before, Vector2 after) => figure.GetInParents<RaidWorkerBase>() is not null
        && Vector2.Distance(before, after) < StandsStill;

    static IEnumerable<string> SoldiersTouching(GameDriver game, List<Person> before, List<Person> figures, Look first, Look later)
    {
        // Under a fight's result card a hat cannot be seen at all, nor one against it.
        var seen = first.Heads.ConvertAll(head => !Modal.IsAnyOver(game.Engine.Screen, head));
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (IsStandingSoldier(figures[i].Figure, before[i].At, figures[i].At) && IsStandingSoldier(figures[j].Figure, before[j].At, figures[j].At)
                    && seen[i] && seen[j]
                    && MathF.Max(HeadsApart(first.Heads[i], first.Heads[j]), HeadsApart(later.Heads[i], later.Heads[j])) < SoldiersTouch)
                    yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) with its "
                        + $"hat drawn against {Describe(figures[j].Figure)}'s at ({figures[j].At.X:0.0}, {figures[j].At.Y:0.0})";
            }
        }
    }

    /// <summary>
    /// Sword soldiers who stand still, where one's head, helmet and all, is drawn within another's body, his shield included, at
    /// both looks: they stand in each other as a mass of shields and helmets, however their spots were chosen. What one holds
    /// out in his right hand may reach past a neighbour's head. The ranged squads stand in rows, where a hat of the near row is
    /// drawn over the legs of the row behind, as a row behind reads.
    /// </summary>
    static IEnumerable<string> SoldiersInOneAnother(List<Person> before, List<Person> figures, Look first, Look later)
    {
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = 0; j < figures.Count; j++)
            {
                if (i != j && IsStandingSoldier(i) && IsStandingSoldier(j)
                    && MathF.Min(HeadInBody(first.Heads[i], first.Frames[j]), HeadInBody(later.Heads[i], later.Frames[j])) > SoldierHeadInBody)
                    yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) with its "
                        + $"head drawn in the body of {Describe(figures[j].Figure)} at ({figures[j].At.X:0.0}, {figures[j].At.Y:0.0})";
            }
        }

        bool IsStandingSoldier(int i) => figures[i].Figure.GetInParents<RaidSwordWorker>() is not null
            && Vector2.Distance(before[i].At, figures[i].At) < StandsStill;
    }

    /// <summary>
    /// How much of a sword soldier's head, helmet and all, another's body, his shield included, may be drawn over while both stand
    /// still: a shield's rim at its edge, not half the head.
    /// </summary>
    const float SoldierHeadInBody = 0.4f;

    /// <summary>
    /// How near two heads are drawn: 1 where their outlines, the ovals within their boxes, just touch; less where they press
    /// into each other.
    /// </summary>
    public static float HeadsApart(Rect one, Rect other)
    {
        var (between, reach) = (other.Centre - one.Centre, (one.Size + other.Size) / 2);
        return reach.X <= 0 || reach.Y <= 0 ? float.PositiveInfinity : (between / reach).Length();
    }

    /// <summary>How far apart two heads are drawn, in widths of the wider head.</summary>
    static float Apart(Rect one, Rect other) =>
        Vector2.Distance(new(one.Centre.X, one.Min.Y + one.Size.X / 2), new(other.Centre.X, other.Min.Y + other.Size.X / 2))
            / MathF.Max(one.Size.X, other.Size.X);
}
