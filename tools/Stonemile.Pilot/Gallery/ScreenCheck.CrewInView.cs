namespace Stonemile.Pilot;

// A crew's panel docked at its pad, with none of the crew in sight.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a crew's panel shown with none of its crew in the open begins.</summary>
    public const string CrewOutOfViewFlaw = "none of the crew whose panel is docked is drawn whole in the open";

    /// <summary>
    /// From a crew's pad, with its panel docked, at least one of the crew that it hires, merges and upgrades is drawn whole in the
    /// room that the HUD and the panel leave, head to feet and inside the screen: a panel of berserkers beside none of them, one cut
    /// by the corner and another behind the panel's edge, shows what it sells nowhere.
    /// </summary>
    static IEnumerable<string> CrewOutOfView(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        var panels = game.Get<PanelOpenerManager>();
        var crewsPanels = Enum.GetValues<PanelOpenerType>().Where(type => type != PanelOpenerType.None).Select(panels.FrameOf).ToList();
        var docked = pieces.Where(piece => CanvasOf(piece.Owner) is Dock dock && crewsPanels.Contains(dock) && piece.Opacity >= 0.5f)
            .ToList();
        var player = game.Scene.Find<Player>().Node.Position.XZ();
        if (docked.Count == 0 || game.Scene.Root.Descendants().OfType<WorkerArea>()
            .FirstOrDefault(area => area.pad.IsShown && Vector2.Distance(area.pad.Position.XZ(), player) < OnAPad) is not { } area)
            yield break;

        var crew = game.Scene.FindAll<WorkerBase>().Where(worker => $"area.{worker.workerType}" == area.Name && worker.Figure.IsShown)
            .Select(worker => worker.Figure).ToList();
        if (crew.Count == 0)
            yield break;

        var over = pieces.Where(piece => piece.Opacity >= 0.5f && piece.Kind != Kind.Curtain
            && (docked.Contains(piece) || !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud)).ToList();
        var all = new Rect(default, screen.Size);
        var bodies = CrowdCheck.Bodies(game, crew);
        if (!bodies.Exists(body => body.Size is { X: > 0, Y: > 0 } && all.Contains(body.Min) && all.Contains(body.Max)
            && !over.Exists(piece => piece.Rect.Overlaps(body))))
            yield return $"{CrewOutOfViewFlaw}: {crew.Count} of '{area.Name}'";
    }
}
