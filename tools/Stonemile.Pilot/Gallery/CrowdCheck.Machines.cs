namespace Stonemile.Pilot;

// Crews in the machines they work.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of one of a crew drawn in his own machine begins.</summary>
    public const string InMachineFlaw = "drawn in the machine he works";

    /// <summary>A crew member's head may be hidden by his machine on this share of its points: a wheel or a bar in front, no more.</summary>
    const float MostOfHeadBehindMachine = 0.25f;

    /// <summary>
    /// Those of a machine's crew, at a capstan or a gun, whom their own machine, drawn, cuts through or covers: its parts pass through their head, or the camera
    /// sees their head behind them. Standing at a bar, a wheel or a carriage is working it; standing in the bow above is not.
    /// </summary>
    static IEnumerable<string> InTheirMachines(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        var eye = game.Scene.Cameras.View.Eye;
        var owners = drawn.ConvertAll(copy => OwnFigure(copy.Node));
        // A muzzle's smoke is a moment's puff, not the machine.
        var sites = drawn.Select((copy, i) => owners[i] is null && copy.Node is not Particles ? SiteOf(copy.Node) : null).ToList();
        foreach (var figure in figures)
        {
            var index = drawn.FindIndex(copy => copy.Node == figure.Head);
            if (Body(figure) is not (CapstanWorker or CannonWorker) || SiteOf(figure) is not { } site || index < 0)
                continue;

            // What carries him, the bars he turns or his own gun, is his to hold.
            var worker = figure.GetInParents<WorkerBase>();
            var machine = sites.Select((other, i) => other == site && !Carries(drawn[i].Node, figure)
                && drawn[i].Node.GetInParents<WorkerBase>() != worker).ToList();
            var (centre, radius) = (drawn[index].World.Translation, Figure.HeadRadius * figure.WorldScale.X);
            var toward = Vector3.Normalize(centre - eye);
            var across = Vector3.Normalize(Vector3.Cross(toward, Vector3.UnitY));
            var up = Vector3.Cross(across, toward);
            int Behind(Vector3 middle) => Enumerable.Range(0, HeadPoints).Count(i =>
            {
                var angle = i * MathF.Tau / (HeadPoints - 1);
                var point = i == HeadPoints - 1 ? middle : middle + (across * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius * 0.75f;
                return FirstInTheWay(eye, point, drawn, owners, machine, figure) >= 0;
            });
            var behind = Behind(centre);
            // At a capstan, what turns overhead, a wheel's blades, is drawn over the bodies of those who walk round behind it too.
            var bodyBehind = Body(figure) is CapstanWorker ? Behind(figure.Torso.Position) : 0;
            var inHead = radius * (1 - HeadInSolid);
            var cut = Enumerable.Range(0, drawn.Count).FirstOrDefault(i => machine[i] && Enumerable.Range(0, InnerRing)
                .Select(k => centre + Geometry.Heading(k * 360f / InnerRing) * inHead).Append(centre + Vector3.UnitY * inHead)
                .Any(end => PassesNear(centre, end, drawn[i].Mesh, drawn[i].World, out var toLocal)
                    && CrossingsAlong(drawn[i].Mesh, Vector3.Transform(centre, toLocal), Vector3.Transform(end, toLocal)).Any()), -1);
            if (cut >= 0 || behind > HeadPoints * MostOfHeadBehindMachine || bodyBehind > HeadPoints * MostOfHeadBehindMachine)
                yield return $"{InMachineFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), "
                    + (cut >= 0 ? $"its {NameOfPart(drawn[cut].Node)} through his head"
                        : behind > HeadPoints * MostOfHeadBehindMachine ? $"{behind} of {HeadPoints} points of his head behind it"
                        : $"{bodyBehind} of {HeadPoints} points of his body behind it");
        }
    }

    static WorkerArea? SiteOf(Node? node)
    {
        while (node is not null and not WorkerArea)
            node = node.Parent;
        return node as WorkerArea;
    }

    static string NameOfPart(Node part) => string.IsNullOrEmpty(part.Name) ? part.Parent?.Name ?? "part" : part.Name;

    static bool Carries(Node part, Node figure)
    {
        for (var node = figure.Parent; node is not null; node = node.Parent)
        {
            if (node == part)
                return true;
        }
        return false;
    }
}
