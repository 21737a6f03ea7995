namespace Stonemile.Pilot;

// Crews waiting behind a building, drawn with their feet on its roof.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a worker drawn standing on a roof begins.</summary>
    public const string OnARoofFlaw = "a worker drawn standing on a roof";

    /// <summary>Where each worker of the islands' crews stands at a look, for the look a moment later.</summary>
    static Dictionary<Figure, Vector2> CrewsStanding(List<Figure> people) => people
        .Where(figure => figure.GetInParents<WorkerBase>() is not null && figure.GetInParents<RaidWorkerBase>() is null)
        .ToDictionary(figure => figure, figure => figure.Position.XZ());

    /// <summary>
    /// Workers who stand still between the looks with their feet drawn, at the later look, within <see cref="FeetOffRoofs"/> of
    /// what is drawn of a solid building nearer the camera than they are, outside its ground: seen over its roof, a worker waiting behind it reads as
    /// standing on its ridge. Where a crew waits is ours to choose, and it waits there round after round.
    /// </summary>
    static IEnumerable<string> CrewsOnRoofs(GameDriver game, List<Figure> people, Dictionary<Figure, Vector2> first)
    {
        var (screen, eye) = (game.Engine.Screen, game.Scene.Cameras.View.Eye);
        var standing = people.Where(figure => first.TryGetValue(figure, out var at) && figure.IsShown
            && Vector2.Distance(at, figure.Position.XZ()) < StandsStill).ToList();
        if (standing.Count == 0)
            yield break;
        var side = (int)FeetOffRoofs;
        var columns = (int)(screen.Size.X / side) + 1;
        var buildings = Cells.Drawn(game, side, node => node is Model model && model.IsShown && model.Get<Solid>() is not null
            && OwnFigure(node) is null && model.GetInParents<WorkerBase>() is null ? model : null);
        foreach (var figure in standing)
        {
            var feet = screen.FromWorld(figure.Position) / side;
            var (column, row) = ((int)feet.X, (int)feet.Y);
            foreach (var (building, cells) in buildings)
            {
                // A floor or a ring that a crew works on holds them inside its ground.
                if (building.Get<Solid>()!.DistanceTo(figure.Position.XZ()) > 0
                    && building.Position.DistanceTo(eye) < figure.Position.DistanceTo(eye) && Enumerable.Range(-1, 3).Any(dy =>
                    Enumerable.Range(-1, 3).Any(dx => cells.Contains((row + dy) * columns + column + dx))))
                    yield return $"{OnARoofFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), his feet on "
                        + $"what is drawn of '{Named(building)}' at ({building.Position.X:0.0}, {building.Position.Z:0.0})";
            }
        }
    }
}
