namespace Stonemile.Pilot;

// The fire island's boss drawn into the bar of his own health over his head.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a boss drawn into his health bar begins.</summary>
    public const string BossInHisBarFlaw = "a boss drawn into his own health bar";

    /// <summary>The air under and round the bar, as a share of its height, that the boss keeps out of: with less, the bar rests on him.</summary>
    const float BarAir = 0.5f;

    /// <summary>
    /// Points of the boss's body, what he holds up included, that the picture draws within the health bar over his head, or in the air just round it: his axe
    /// raised to strike cuts into the bar and its number, and the bar reads as a part of him.
    /// </summary>
    static IEnumerable<string> BossesInTheirBars(GameDriver game)
    {
        if (game.Scene.FindAll<BossManager>().FirstOrDefault() is not { } manager || !manager.currentBoss.Node.IsShown)
            yield break;

        var boss = manager.currentBoss.Node;
        var bars = game.Engine.Screen.Canvases.OfType<WorldCanvas>().Where(sign => sign.IsShown && sign.Parent is BossArena)
            .SelectMany(sign => sign.Descendants().OfType<CustomSliderFill>()).Where(bar => bar.IsShown).Select(bar => bar.ScreenRect).ToList();
        bars = bars.ConvertAll(bar => bar.Grown(BarAir * bar.Size.Y));
        if (bars.Count == 0)
            yield break;

        var drawn = DrawnCopies(game);
        foreach (var bar in bars)
        {
            var inside = drawn.Where(copy => IsOf(copy.Node, boss)).Sum(copy => copy.Mesh.Data.Vertices
                .Count(vertex => bar.Contains(game.Engine.Screen.FromWorld(Vector3.Transform(vertex.Position, copy.World)))));
            if (inside > 0)
                yield return $"{BossInHisBarFlaw}: {manager.currentBoss.bossType} with {inside} points drawn within the bar at "
                    + $"({bar.Min.X:0}, {bar.Min.Y:0}) to ({bar.Max.X:0}, {bar.Max.Y:0})";
        }

        static bool IsOf(Node? node, Node boss)
        {
            for (; node is not null; node = node.Parent)
            {
                if (node == boss)
                    return true;
            }
            return false;
        }
    }
}
