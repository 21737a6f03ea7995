namespace Stonemile.Pilot;

// What a squad in training earns, as it rises.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a squad's gain drawn over heads or a pad begins.</summary>
    public const string GainOverSquadFlaw = "a squad's gain drawn over";

    /// <summary>How a flaw of a squad's gain laid across a soldier's figure begins.</summary>
    public const string GainOverSoldierFlaw = "a squad's gain laid over a soldier";

    /// <summary>How a flaw of a squad's gain drawn away from its squad begins.</summary>
    public const string GainAwayFromSquadFlaw = "a squad's gain drawn away from its squad";

    /// <summary>
    /// How far from the nearest head of its own squad a gain may be drawn, in heights of its text: it rises from the squad, just
    /// over or beside its heads. Further, over open grass or a roof, it reads as no one's.
    /// </summary>
    const float GainFromSquad = 1.3f;

    /// <summary>How much of a head, as a share of its box, the gain may cover at its edge.</summary>
    const float GainOverHead = 0.1f;

    /// <summary>How much of the gain's letters, as a share of its box, may lie over any one soldier drawn, helmet, body or what
    /// he holds: a gain laid across a figure reads as written on him, and rises clear above the squad.</summary>
    const float GainOverBody = 0.1f;

    /// <summary>
    /// The experience a squad has earned, as it rises and before it fades, where the picture lays it over a soldier's head or hat, or
    /// over a camp's pad: the number reads as written across the face, or as the pad's price, and the soldier or the pad's icon
    /// is lost under it. It stands on open ground beside its squad.
    /// </summary>
    static IEnumerable<string> GainsOverSquads(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var gains = game.Scene.Root.Descendants().OfType<RaidTrainArea>()
            .SelectMany(area => area.Descendants().OfType<Label>().Where(label => label.IsShown && label.Alpha > 0.25f
                && RichText.Plain(label.Text).EndsWith(" Exp", StringComparison.Ordinal)).Select(label => (area, label)))
            .Where(gain => IsShownUp(gain.label)).ToList();
        if (gains.Count == 0)
            yield break;
        var figures = game.Scene.Root.Descendants().OfType<Figure>().Where(figure => figure.IsShown).ToList();
        var heads = CrowdCheck.Heads(game, figures);
        var plates = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown)
            .Select(pad => (pad, Box: PlateBox(screen, pad.Position))).ToList();
        foreach (var (area, label) in gains)
        {
            var text = label.ScreenTextRect;
            var squad = figures.Select((figure, i) => (figure, head: heads[i]))
                .Where(found => found.figure.GetInParents<RaidWorkerBase>()?.trainArea == area && found.head.Size is { X: > 0, Y: > 0 })
                .Select(found => found.head).ToList();
            var own = squad.Select(head => Gap(text, head)).DefaultIfEmpty(0).Min();
            if (own > GainFromSquad * text.Size.Y)
                yield return $"{GainAwayFromSquadFlaw}: the {area.workerType} squad's '{label.Text}' drawn {own:0} units from its "
                    + "nearest head";
            // Beside the squad's outermost head it still stands over the grass past them, and reads as nobody's: it rises among
            // them, or over the dummy they strike.
            else if (squad.Count > 1 && squad.Concat(area.dummy.Node.Descendants().OfType<Model>().Select(screen.BoxOf))
                .Where(box => box.Size is { X: > 0, Y: > 0 }).Aggregate((all, box) => all.Union(box)) is var among
                && !among.Contains(text.Centre))
                yield return $"{GainAwayFromSquadFlaw}: the {area.workerType} squad's '{label.Text}' drawn with its middle outside the "
                    + "box round its heads and its dummy";
            for (var i = 0; i < figures.Count; i++)
            {
                var covered = text.Intersect(heads[i]).Size;
                if (heads[i].Size.X > 0 && heads[i].Size.Y > 0 && covered.X > 0 && covered.Y > 0
                    && covered.X * covered.Y > GainOverHead * heads[i].Size.X * heads[i].Size.Y)
                    yield return $"{GainOverSquadFlaw} a head: the {area.workerType} squad's '{label.Text}' over "
                        + $"{CrowdCheck.Describe(figures[i])}'s at ({figures[i].Position.X:0.0}, {figures[i].Position.Z:0.0})";
            }
            for (var i = 0; i < figures.Count; i++)
            {
                if (figures[i].GetInParents<RaidWorkerBase>() is null)
                    continue;
                var body = figures[i].Descendants().OfType<Model>().Where(model => model.IsShown).Select(screen.BoxOf)
                    .Where(box => box.Size is { X: > 0, Y: > 0 }).DefaultIfEmpty().Aggregate((all, box) => all.Union(box));
                var covered = text.Intersect(body).Size;
                if (covered.X > 0 && covered.Y > 0 && covered.X * covered.Y > GainOverBody * text.Size.X * text.Size.Y)
                    yield return $"{GainOverSoldierFlaw}: the {area.workerType} squad's '{label.Text}' with "
                        + $"{covered.X * covered.Y / (text.Size.X * text.Size.Y):P0} of its letters over "
                        + $"{CrowdCheck.Describe(figures[i])} at ({figures[i].Position.X:0.0}, {figures[i].Position.Z:0.0})";
            }
            foreach (var (pad, box) in plates)
            {
                var covered = text.Intersect(box).Size;
                if (covered.X > 0 && covered.Y > 0)
                    yield return $"{GainOverSquadFlaw} a pad: the {area.workerType} squad's '{label.Text}' over '{pad.Name}'";
            }
        }

        static bool IsShownUp(Widget widget)
        {
            for (Node? node = widget; node is not null; node = node.Parent)
            {
                if (!node.IsShown)
                    return false;
            }
            return true;
        }
    }

    /// <summary>How far apart two boxes are drawn; 0 where they touch or overlap.</summary>
    static float Gap(Rect one, Rect other) =>
        Vector2.Max(Vector2.Max(one.Min - other.Max, other.Min - one.Max), Vector2.Zero).Length();

    /// <summary>The box round a pad's plate on screen.</summary>
    static Rect PlateBox(Screen screen, Vector3 centre)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var step = 0; step < 16; step++)
        {
            var point = screen.FromWorld(centre + Geometry.Heading(step * 360f / 16) * PadArt.OuterRadius);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.Between(min, max);
    }
}
