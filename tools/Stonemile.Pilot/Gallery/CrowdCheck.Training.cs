namespace Stonemile.Pilot;

// The raid's soldiers at their training, each on ground of his own: apart from the next, upright, and on the ground.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a soldier drawn leaning at his training as if he fell begins.</summary>
    public const string TrainingLeanFlaw = "a soldier at training drawn leaning as if he fell";

    /// <summary>How a flaw of two soldiers at training drawn in each other begins.</summary>
    public const string TrainingInOneAnotherFlaw = "soldiers at training drawn in each other";

    /// <summary>How a flaw of a soldier at training drawn standing on a roof begins.</summary>
    public const string TrainingOnARoofFlaw = "a soldier at training drawn standing on a roof";

    /// <summary>
    /// How far from the picture's upright the line from a training soldier's feet to the crown of his head may be drawn, at any
    /// moment of his blows and casts: the camera's slant at the picture's sides, and his lean into the blow, together. Further,
    /// and his helmet or hat, which is most of what the picture shows of him, is drawn tipping over as one who falls.
    /// </summary>
    const float TrainingLean = 30;

    /// <summary>
    /// How much of the smaller of two training soldiers, as drawn with what they hold, the other may cover at either look: a
    /// blade's tip or a shield's rim over a shoulder. Each stands at a post of his own, where he strikes again and again, so a blow
    /// that reaches into the next one's body does so every round, and his squad is drawn as a heap of helmets and blades.
    /// </summary>
    const float TrainingTouch = 0.08f;

    /// <summary>How near, in canvas units, a training soldier's feet may be drawn to what is drawn of a building before him.</summary>
    const float FeetOffRoofs = 8;

    /// <summary>How far from his post a soldier at training may stand: a ranged one strays about it as he passes the next.</summary>
    const float AtHisPost = 2;

    /// <summary>Where the raid's soldiers at training are drawn at one look: the slant of each, his cells, and his feet.</summary>
    readonly record struct Training(Dictionary<Figure, float> Slants, Dictionary<Figure, HashSet<int>> Cells, Dictionary<Figure, Vector2> Feet);

    static Training AtTraining(GameDriver game, List<Figure> people)
    {
        // Those on their way back from a fight, or standing on in the arena after it, are not at their training.
        var soldiers = game.Scene.FindAll<RaidBossFightManager>().Any(fight => fight.isBossFightActive) ? []
            : people.Where(figure => figure.GetInParents<RaidWorkerBase>() is { } soldier
                && soldier.Node.Position.DistanceTo(soldier.trainArea.Posts[soldier.Post % soldier.trainArea.Posts.Count]) < AtHisPost).ToList();
        var screen = game.Engine.Screen;
        var slants = new Dictionary<Figure, float>();
        var wanted = soldiers.ToHashSet();
        foreach (var copy in soldiers.Count == 0 ? [] : DrawnCopies(game))
        {
            if (OwnFigure(copy.Node) is not { } figure || copy.Node != figure.Head || !wanted.Contains(figure))
                continue;
            var up = Vector3.Normalize(new(copy.World.M21, copy.World.M22, copy.World.M23));
            var (feet, crown) = (screen.FromWorld(figure.Position),
                screen.FromWorld(copy.World.Translation + up * Figure.HeadRadius * figure.WorldScale.X));
            slants[figure] = MathF.Atan2(MathF.Abs(crown.X - feet.X), feet.Y - crown.Y) / Geometry.Radians;
        }
        // What one holds out in his right hand, his blade or his staff, may reach past the next one, as a blow does.
        var bodies = soldiers.Count == 0 ? [] : Cells.Drawn(game, BodyCell, node => node is Particles or Line ? null
            : OwnFigure(node) is { } figure && wanted.Contains(figure) && !IsUnder(node, figure.RightHand, figure) ? figure : null);
        return new(slants, bodies,
            soldiers.ToDictionary(figure => figure, figure => screen.FromWorld(figure.Position)));
    }

    /// <summary>
    /// Soldiers at training who stand still between the looks, drawn at either look leaning further than <see cref="TrainingLean"/>,
    /// over more than <see cref="TrainingTouch"/> of another, or with their feet on what is drawn of a building that stands before
    /// them, as if on its roof. Where each trains is ours to choose, and he trains there round after round.
    /// </summary>
    static IEnumerable<string> TrainingFlaws(GameDriver game, List<Person> before, List<Person> figures, Training first, Training later)
    {
        var standing = figures.Where((person, i) => first.Slants.ContainsKey(person.Figure) && later.Slants.ContainsKey(person.Figure)
            && Vector2.Distance(before[i].At, person.At) < StandsStill).ToList();
        foreach (var (figure, at, _) in standing)
        {
            if (MathF.Max(first.Slants[figure], later.Slants[figure]) is var slant && slant > TrainingLean)
                yield return $"{TrainingLeanFlaw}: {Describe(figure)} at ({at.X:0.0}, {at.Y:0.0}), drawn {slant:0}° from upright";
        }
        for (var i = 0; i < standing.Count; i++)
        {
            for (var j = i + 1; j < standing.Count; j++)
            {
                var (one, other) = (standing[i].Figure, standing[j].Figure);
                var covered = MathF.Max(CoveredIn(first, one, other), CoveredIn(later, one, other));
                if (covered > TrainingTouch)
                    yield return $"{TrainingInOneAnotherFlaw}: {Describe(one)} at ({standing[i].At.X:0.0}, {standing[i].At.Y:0.0}) and "
                        + $"{Describe(other)} at ({standing[j].At.X:0.0}, {standing[j].At.Y:0.0}), {covered:0%} of one drawn over the other";
            }
        }

        // The buildings, each drawn as it stands, and the soldiers behind them.
        var side = (int)FeetOffRoofs;
        var columns = (int)(game.Engine.Screen.Size.X / side) + 1;
        var buildings = Cells.Drawn(game, side, node => node is Model model && model.IsShown
            && (model.Get<Solid>() is not null || model.Mesh == RaidArt.Tent) && OwnFigure(node) is null ? model : null);
        foreach (var (figure, at, _) in standing)
        {
            var feet = later.Feet[figure] / side;
            var (column, row) = ((int)feet.X, (int)feet.Y);
            foreach (var (building, cells) in buildings)
            {
                if (building.Position.Z < figure.Position.Z && Enumerable.Range(-1, 3).Any(dy => Enumerable.Range(-1, 3)
                    .Any(dx => cells.Contains((row + dy) * columns + column + dx))))
                    yield return $"{TrainingOnARoofFlaw}: {Describe(figure)} at ({at.X:0.0}, {at.Y:0.0}), his feet on what is drawn of "
                        + $"'{Named(building)}' at ({building.Position.X:0.0}, {building.Position.Z:0.0})";
            }
        }

        static float CoveredIn(Training look, Figure one, Figure other) =>
            look.Cells.TryGetValue(one, out var a) && look.Cells.TryGetValue(other, out var b) ? Covered(a, b) : 0;
    }
}

public static partial class CrowdCheck
{
    /// <summary>How often the soldiers at training are looked at: oftener than a blow lasts.</summary>
    const double TrainingLooksApart = 0.2;

    /// <summary>
    /// What <see cref="TrainingFlaws"/> finds of the soldiers at training, looked at every <see cref="TrainingLooksApart"/> seconds
    /// for as long as asked, each look laid beside the one before: a blow's lean or reach lasts a moment of his round, and the
    /// gallery's two looks catch one moment of it.
    /// </summary>
    public static SortedSet<string> TrainingAtEveryMoment(GameDriver game, double seconds)
    {
        var seen = new SortedSet<string>();
        var (before, look) = (InSight(game), AtTraining(game, InSight(game).ConvertAll(person => person.Figure)));
        for (var t = 0.0; t < seconds; t += TrainingLooksApart)
        {
            game.Wait(TrainingLooksApart);
            var now = InSight(game).Where(person => before.Exists(one => one.Figure == person.Figure)).ToList();
            var earlier = now.ConvertAll(person => before.Find(one => one.Figure == person.Figure));
            var next = AtTraining(game, now.ConvertAll(person => person.Figure));
            seen.UnionWith(TrainingFlaws(game, earlier, now, look, next));
            (before, look) = (InSight(game), next);
        }
        return seen;
    }
}
