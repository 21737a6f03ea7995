namespace Stonemile.Pilot;

// The arena's stands round a fight, and the sword called over the god, under the bar of his health.
public static partial class ScreenCheck
{
    /// <summary>
    /// A stand of the arena, its seats or the banner over them, or the giant sword that a sword soldier calls over the god, drawn
    /// under a piece of the HUD, as the bar of the god's health and the marks of what its thresholds earn: the stands ring what the
    /// fight is about, and a banner or the sword's guard behind a mark reads as the mark lost in the scenery, the sword hanging in
    /// the sky as a monument behind the god. Behind a pop-up's dim the world is set back on purpose.
    /// </summary>
    static IEnumerable<string> StandsUnderTheHud(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var hud = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud && piece.Opacity >= 0.5f)
            .ToList();
        var drawn = CrowdCheck.DrawnCopies(game);
        var all = new Rect(default, screen.Size);
        foreach (var (node, mesh, world) in drawn.Where(each => each.Mesh == RaidArt.Seats || each.Mesh == SkillArt.GiantSword.Mesh))
        {
            if (ScreenBox(screen, mesh, world).Intersect(all) is not { Size: { X: > 0, Y: > 0 } } box)
                continue;
            if (hud.FirstOrDefault(piece => piece.Rect.Intersect(box) is { Size: { X: > 0, Y: > 0 } }) is { Owner: not null } over)
                yield return $"{(mesh == RaidArt.Seats ? "a stand of the arena" : "the called sword")} lies under {Describe(over)}";
        }
    }
}
