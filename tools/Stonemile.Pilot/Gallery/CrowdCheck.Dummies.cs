namespace Stonemile.Pilot;

// Soldiers drawn over the dummies they train at.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a soldier drawn over a training dummy begins.</summary>
    public const string OverTheDummyFlaw = "a soldier stands drawn over a training dummy";

    /// <summary>How much of a dummy, as drawn, a soldier who stands still may cover: the rim of a sleeve, not its head or body.</summary>
    const float DummyCovered = 0.2f;

    /// <summary>
    /// Soldiers of the ranged squads who stand still where the picture draws them over a dummy, at both looks: standing before
    /// it they hide it, behind it they stand on its head. They train from their own ground, and the sword soldiers strike from a
    /// ring round it, so their stands are ours to choose.
    /// </summary>
    static IEnumerable<string> OverTheDummies(GameDriver game, List<Person> before, List<Person> figures, Look first, Look later)
    {
        var dummies = game.Scene.Root.Descendants().OfType<RaidTrainArea>().Where(area => area.IsShown)
            .SelectMany(area => area.dummy.Node.Descendants().OfType<Model>()).Select(model => DrawnBox(game, model))
            .Where(box => box.Size.X * box.Size.Y > 0).ToList();
        for (var i = 0; i < figures.Count; i++)
        {
            if (figures[i].Figure.GetInParents<RaidWorkerBase>() is null or RaidSwordWorker
                || Vector2.Distance(before[i].At, figures[i].At) > StandsStill)
                continue;
            foreach (var dummy in dummies)
            {
                if (MathF.Min(Share(first.Bodies[i], dummy), Share(later.Bodies[i], dummy)) > DummyCovered)
                    yield return $"{OverTheDummyFlaw}: {Describe(figures[i].Figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) "
                        + $"over the dummy drawn at ({dummy.Centre.X:0}, {dummy.Centre.Y:0})";
            }
        }

        static float Share(Rect body, Rect dummy) => body.Intersect(dummy).Size is var covered
            ? covered.X * covered.Y / (dummy.Size.X * dummy.Size.Y) : 0;
    }
}

// Soldiers drawn over their camps' tents.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a soldier drawn over a camp's tent begins.</summary>
    public const string OverTheTentFlaw = "a soldier stands drawn over a camp's tent";

    /// <summary>How much of a soldier who stands still, as drawn, may lie over a tent, its banner and its spears: his elbow, not half of him.</summary>
    const float TentCovers = 0.4f;

    /// <summary>
    /// Soldiers who stand still where the picture draws them over a camp's tent at both looks: in its banner, before its door or
    /// behind its roof, they run into it and the squad reads as one mass with the tent. They train out on their own ground.
    /// </summary>
    static IEnumerable<string> OverTheTents(GameDriver game, List<Person> before, List<Person> figures, Look first, Look later)
    {
        var tents = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown && model.Mesh == RaidArt.Tent)
            .Select(model => DrawnBox(game, model)).Where(box => box.Size.X * box.Size.Y > 0).ToList();
        for (var i = 0; i < figures.Count; i++)
        {
            if (figures[i].Figure.GetInParents<RaidWorkerBase>() is null || Vector2.Distance(before[i].At, figures[i].At) > StandsStill)
                continue;
            foreach (var tent in tents)
            {
                if (MathF.Min(Covered(first.Bodies[i], tent), Covered(later.Bodies[i], tent)) > TentCovers)
                    yield return $"{OverTheTentFlaw}: {Describe(figures[i].Figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) "
                        + $"over the tent drawn at ({tent.Centre.X:0}, {tent.Centre.Y:0})";
            }
        }

        static float Covered(Rect body, Rect tent) => body.Size.X * body.Size.Y > 0 && body.Intersect(tent).Size is var covered
            ? covered.X * covered.Y / (body.Size.X * body.Size.Y) : 0;
    }
}
