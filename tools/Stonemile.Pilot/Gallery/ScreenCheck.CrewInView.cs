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
        if (DockedCrewPad(game) is not { } found)
            yield break;
        var (screen, pieces, docked, area) = found;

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

    /// <summary>How a flaw of a crew's panel counting more of the crew than are drawn in the open begins.</summary>
    public const string CrewCountedUnseenFlaw = "one of the crew that the docked panel counts is not drawn in the open";

    /// <summary>How much of a body must be drawn in the open, inside the screen and clear of the HUD and the panel, to be counted.</summary>
    const float SeenShare = 0.5f;

    /// <summary>
    /// From a crew's pad, with its panel docked, every one of the crew that the panel counts as hired is drawn in the open, at least
    /// half of him inside the screen and clear of the HUD and the panel, and none of them still indoors: a panel that says "Max 6/6"
    /// beside four of them leaves the player to count two who are not there.
    /// </summary>
    static IEnumerable<string> CrewCountedUnseen(GameDriver game)
    {
        if (DockedCrewPad(game) is not { } found)
            yield break;
        var (screen, pieces, docked, area) = found;

        var crew = game.Scene.FindAll<WorkerBase>().Where(worker => $"area.{worker.workerType}" == area.Name && worker.isActiveAndWorking)
            .ToList();
        if (crew.Count == 0)
            yield break;
        var over = pieces.Where(piece => piece.Opacity >= 0.5f && piece.Kind != Kind.Curtain
            && (docked.Contains(piece) || !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud)).Select(piece => piece.Rect)
            .ToList();
        var all = new Rect(default, screen.Size);
        var bodies = CrowdCheck.Bodies(game, crew.ConvertAll(worker => worker.Figure));
        for (var i = 0; i < crew.Count; i++)
        {
            var body = bodies[i];
            var seen = crew[i].Figure.IsShown && body.Size is { X: > 0, Y: > 0 } ? Open(body, all, over) / (body.Size.X * body.Size.Y) : 0;
            if (seen < SeenShare)
                yield return $"{CrewCountedUnseenFlaw}: {crew[i].GetType().Name} at ({crew[i].Node.Position.X:0.0}, "
                    + $"{crew[i].Node.Position.Z:0.0}), {seen:0%} of him in the open, of {crew.Count} of '{area.Name}'";
        }
    }

    /// <summary>The crew's area whose pad the player stands on while its panel is docked, with what is drawn and the panel's pieces.</summary>
    static (Screen Screen, List<Piece> Pieces, List<Piece> Docked, WorkerArea Area)? DockedCrewPad(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        var panels = game.Get<PanelOpenerManager>();
        var crewsPanels = Enum.GetValues<PanelOpenerType>().Where(type => type != PanelOpenerType.None).Select(panels.FrameOf).ToList();
        var docked = pieces.Where(piece => CanvasOf(piece.Owner) is Dock dock && crewsPanels.Contains(dock) && piece.Opacity >= 0.5f)
            .ToList();
        var player = game.Scene.Find<Player>().Node.Position.XZ();
        return docked.Count > 0 && game.Scene.Root.Descendants().OfType<WorkerArea>()
            .FirstOrDefault(area => area.pad.IsShown && Vector2.Distance(area.pad.Position.XZ(), player) < OnAPad) is { } found
            ? (screen, pieces, docked, found) : null;
    }

    /// <summary>How much of a box lies inside the screen and outside every one of some boxes over it, sampled on a grid.</summary>
    static float Open(Rect box, Rect screen, List<Rect> over)
    {
        const int Steps = 12;
        var open = 0;
        for (var x = 0; x < Steps; x++)
        {
            for (var y = 0; y < Steps; y++)
            {
                var point = box.Min + box.Size * new Vector2((x + 0.5f) / Steps, (y + 0.5f) / Steps);
                if (screen.Contains(point) && !over.Exists(rect => rect.Contains(point)))
                    open++;
            }
        }
        return open * box.Size.X * box.Size.Y / (Steps * Steps);
    }
}
