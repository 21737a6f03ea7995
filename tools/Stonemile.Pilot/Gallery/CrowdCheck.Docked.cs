namespace Stonemile.Pilot;

// Heroes standing under a docked panel.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a hero drawn under a docked panel begins.</summary>
    public const string HeroUnderADockFlaw = "a hero drawn under a docked panel";

    /// <summary>How much of a hero as drawn a docked panel may cover: a hand or a boot at its edge.</summary>
    const float MostOfAHeroUnderADock = 0.1f;

    /// <summary>
    /// Heroes who have come to a stand beside the player, where they are ours to set, drawn with more than a hand under a panel
    /// docked at the screen's side at both looks: the panel cuts him in half, or hides him, while the ground beside the player on
    /// the open side is free.
    /// </summary>
    static IEnumerable<string> HeroesUnderDocks(GameDriver game, List<Person> before, List<Person> figures, Look first, Look later)
    {
        var docks = game.Engine.Screen.AllCanvases.OfType<Dock>().Where(dock => dock.ActiveSelf && dock.Scene.IsRunning)
            .Select(dock => dock.GivesWay).OfType<Widget>().Where(panel => panel.ActiveSelf).Select(panel => panel.ScreenRect).ToList();
        for (var i = 0; i < figures.Count && docks.Count > 0; i++)
        {
            if (Body(figures[i].Figure) is not MinionBase hero || Vector2.Distance(before[i].At, figures[i].At) > StandsStill)
                continue;
            var under = MathF.Min(Under(first.Bodies[i]), Under(later.Bodies[i]));
            if (under > MostOfAHeroUnderADock)
                yield return $"{HeroUnderADockFlaw}: {hero.Node.Name} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}), {under:0%} of him";
        }

        float Under(Rect body) => body.Size.X * body.Size.Y <= 0 ? 0
            : docks.Max(dock => dock.Intersect(body).Size is var covered ? covered.X * covered.Y : 0) / (body.Size.X * body.Size.Y);
    }

    /// <summary>How a flaw of a figure cut in two by a docked panel's top begins.</summary>
    public const string CutByADocksTopFlaw = "a figure cut in two by a docked panel's top";

    /// <summary>
    /// Figures standing over the top of a panel docked at the screen's side, their heads above it and their legs under it, at both
    /// looks: the panel's title cuts the figure at the waist, and what shows of him reads as standing on the panel. A panel covers a
    /// figure whole, or leaves him whole.
    /// </summary>
    static IEnumerable<string> CutByDocksTops(GameDriver game, List<Person> figures, Look first, Look later)
    {
        var docks = game.Engine.Screen.AllCanvases.OfType<Dock>().Where(dock => dock.ActiveSelf && dock.Scene.IsRunning)
            .Select(dock => dock.GivesWay).OfType<Widget>().Where(panel => panel.ActiveSelf).Select(panel => panel.ScreenRect).ToList();
        for (var i = 0; i < figures.Count && docks.Count > 0; i++)
        {
            if (Cut(first.Bodies[i]) is > 0.25f and < 0.8f && Cut(later.Bodies[i]) is > 0.25f and < 0.8f)
                yield return $"{CutByADocksTopFlaw}: {Describe(figures[i].Figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0})";
        }

        // How much of the body lies under a panel whose top runs across it.
        float Cut(Rect body) => body.Size.X * body.Size.Y <= 0 ? 0 : docks.Where(dock => dock.Min.Y > body.Min.Y && dock.Min.Y < body.Max.Y)
            .Select(dock => dock.Intersect(body).Size is var covered && covered.X > 0 && covered.Y > 0 ? covered.X * covered.Y : 0)
            .DefaultIfEmpty(0).Max() / (body.Size.X * body.Size.Y);
    }
}
