namespace Stonemile.Pilot;

// The raid's soldiers against the god they fight.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a soldier drawn over the god he fights begins.</summary>
    public const string OverTheGodFlaw = "a soldier drawn over the god";

    /// <summary>How a flaw of a soldier standing within the god's reach begins.</summary>
    public const string AtTheGodsFeetFlaw = "a soldier stands against the god's body";

    /// <summary>
    /// The share of a soldier's drawn cells, his weapon's included, that may lie over the god: a blade's tip that reaches him as
    /// it strikes, not his body. Over more, the soldier reads as standing in the god's arm, his trident or his robe.
    /// </summary>
    const float MostOverTheGod = 0.12f;

    /// <summary>The side of the cells the picture is read in, in canvas units: finer than a soldier's hand.</summary>
    const int GodCells = 6;

    /// <summary>The cells round the god's outline that count as against him: a strip narrower than a soldier's hand.</summary>
    const int GodStrip = 2;

    /// <summary>
    /// Soldiers in a raid fight whose drawn body lies over the god's in the picture, or whose
    /// feet are within their reach of his drawn body on the ground: his legs, his hanging arms and the shaft of what he holds.
    /// Those who fight him stand round him at spots of their own, which are ours to choose, and from the camera before him every
    /// one is drawn in front of him; one on his arm or his weapon reads as standing in it. Looked at as the picture shows them:
    /// one who walks round him keeps as clear of him as one who stands.
    /// </summary>
    static IEnumerable<string> SoldiersAgainstTheGod(GameDriver game, List<Figure> figures)
    {
        var gods = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<RaidBoss>() is not null).ToHashSet();
        if (gods.Count == 0)
            yield break;

        // Under the fight's result card a soldier cannot be seen at all.
        var soldiers = figures.Where(figure => figure.IsShown && figure.GetInParents<RaidWorkerBase>() is not null
            && !Modal.IsAnyOver(game.Engine.Screen, Heads(game, [figure])[0])).ToHashSet();
        var cells = Cells.Drawn(game, GodCells, node => AncestorIn(node, gods) ?? (OwnFigure(node) is { } figure
            && soldiers.Contains(figure) ? figure : null));
        // His outline and a strip round it: a soldier drawn right against his edge reads as pressed into him.
        var columns = (int)(game.Engine.Screen.Size.X / GodCells) + 1;
        var round = Enumerable.Range(-GodStrip, 2 * GodStrip + 1).SelectMany(dy => Enumerable.Range(-GodStrip, 2 * GodStrip + 1)
            .Select(dx => dy * columns + dx)).ToList();
        var god = gods.SelectMany(node => cells.GetValueOrDefault(node) ?? []).SelectMany(cell => round.Select(step => cell + step))
            .ToHashSet();
        var drawn = DrawnCopies(game);
        var body = drawn.Where(copy => AncestorIn(copy.Node, gods) is not null)
            .SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, copy.World))).ToList();
        foreach (var soldier in soldiers)
        {
            if (cells.GetValueOrDefault(soldier) is not { Count: > 0 } own)
                continue;

            var over = own.Count(god.Contains) / (float)own.Count;
            if (over > MostOverTheGod)
                yield return $"{OverTheGodFlaw}, {over:P0} of him: {Describe(soldier)} at ({soldier.Position.X:0.0}, "
                    + $"{soldier.Position.Z:0.0})";

            if (Reached(drawn, body, soldier) is ({ } nearest, var reach) && nearest < reach)
                yield return $"{AtTheGodsFeetFlaw}, {nearest:0.00} m from his feet within his reach of {reach:0.00} m: "
                    + $"{Describe(soldier)} at ({soldier.Position.X:0.0}, {soldier.Position.Z:0.0})";
        }
    }
}
