namespace Stonemile.Pilot;

// The fire island's boss drawn into the bar of his own health over his head, and the bar standing off from him.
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
    /// <summary>How a flaw of a boss's health bar standing away from him begins.</summary>
    public const string BarAwayFromTheBossFlaw = "the boss's health bar away from the boss";

    /// <summary>
    /// The most air between the top of the boss, as drawn, and the foot of the bar over him, as a share of the bar's height, which
    /// leaves the big boss room to raise his axe under it; and
    /// how far the bar's middle may stand aside from the middle of his body, as a share of the body's width. Further off, the bar
    /// reads as a sign of the ring or the cave rather than of him.
    /// </summary>
    const float BarAirMost = 2, BarAsideMost = 0.25f;

    /// <summary>
    /// The boss's health bar drawn far over his head, aside from his body, or over a brazier of the ring or its flame: the bar
    /// belongs to the boss and stands just over him, and across a brazier it reads as the brazier's.
    /// </summary>
    static IEnumerable<string> BarsAwayFromTheirBosses(GameDriver game)
    {
        if (game.Scene.FindAll<BossManager>().FirstOrDefault() is not { } manager || !manager.currentBoss.Node.IsShown
            || manager.currentBoss.Node.Position.DistanceTo(manager.bossTargetPoint.Position) > 0.5f)
            yield break;

        var screen = game.Engine.Screen;
        var boss = manager.currentBoss.Node;
        var bars = screen.Canvases.OfType<WorldCanvas>().Where(sign => sign.IsShown && (sign.Parent is BossArena || sign.IsWithin(boss)))
            .SelectMany(sign => sign.Descendants().OfType<CustomSliderFill>()).Where(bar => bar.IsShown).Select(bar => bar.ScreenRect).ToList();
        if (bars.Count == 0)
            yield break;

        var drawn = DrawnCopies(game);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var copy in drawn.Where(copy => copy.Node.IsWithin(boss)))
        {
            var box = ScreenCheck.ScreenBox(screen, copy.Mesh, copy.World);
            (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }
        if (min.X > max.X)
            yield break;
        var body = Rect.Between(min, max);
        // A brazier with its flame: the flame is drawn by the brazier's own node and those under it.
        var braziers = drawn.Where(copy => copy.Mesh == FireArt.Brazier).Select(copy => copy.Node).Distinct()
            .Select(brazier => drawn.Where(copy => copy.Node.IsWithin(brazier))
                .Select(copy => ScreenCheck.ScreenBox(screen, copy.Mesh, copy.World)).Where(box => box.Size.X > 0)
                .Aggregate((a, b) => a.Union(b)))
            .ToList();
        foreach (var bar in bars)
        {
            var air = body.Min.Y - bar.Max.Y;
            var aside = MathF.Abs(bar.Centre.X - body.Centre.X);
            var where = $"the bar at ({bar.Min.X:0}, {bar.Min.Y:0}) to ({bar.Max.X:0}, {bar.Max.Y:0}), {manager.currentBoss.bossType} "
                + $"drawn at ({body.Min.X:0}, {body.Min.Y:0}) to ({body.Max.X:0}, {body.Max.Y:0})";
            if (air > BarAirMost * bar.Size.Y)
                yield return $"{BarAwayFromTheBossFlaw}: {air:0} px over his head, {where}";
            if (aside > BarAsideMost * body.Size.X)
                yield return $"{BarAwayFromTheBossFlaw}: {aside:0} px aside from his body, {where}";
            foreach (var brazier in braziers.Where(brazier => brazier.Overlaps(bar)))
                yield return $"{BarAwayFromTheBossFlaw}: over a brazier of the ring drawn at ({brazier.Min.X:0}, {brazier.Min.Y:0}) to "
                    + $"({brazier.Max.X:0}, {brazier.Max.Y:0}), {where}";
        }
    }
}
