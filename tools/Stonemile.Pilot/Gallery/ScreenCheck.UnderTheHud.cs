namespace Stonemile.Pilot;

// People of the world drawn under the HUD.
public static partial class ScreenCheck
{
    /// <summary>A head may reach under the HUD by no more than this share of its box, and a figure from its feet to the top of its
    /// head by no more than this: with the rest in sight it can be counted.</summary>
    const float MostOfAHeadUnder = 0.5f, MostOfAFigureUnder = 0.4f;

    /// <summary>How many points across and down a head's or a figure's box are looked at for the HUD over them.</summary>
    const int FigurePoints = 8;

    /// <summary>How a flaw of a head under a card or a pill of the HUD begins.</summary>
    public const string HeadUnderTheHudFlaw = "a head under the HUD", WorkedAtUnderTheHudFlaw = "what the crews work at under the HUD";

    /// <summary>
    /// People in sight, the player, heroes, workers and soldiers, whose heads lie under a card, a pill or a button of the HUD, or
    /// most of whom does from the feet up, under one piece or under several side by side, as a pill and the line beneath it: one
    /// that the HUD hides cannot be counted, and where a crowd works the camera frames it in the open. Panels that the player opens
    /// over the world, and the world behind a pop-up's dim, are set over it on purpose.
    /// </summary>
    static IEnumerable<string> HeadsUnderTheHud(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var hud = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud
            && piece.Kind != Kind.Curtain && piece.Opacity >= 0.5f).ToList();
        var panels = game.Get<PanelOpenerManager>();
        var crewsPanels = Enum.GetValues<PanelOpenerType>().Where(type => type != PanelOpenerType.None).Select(panels.FrameOf).ToList();
        var docked = pieces.Where(piece => CanvasOf(piece.Owner) is Dock dock && crewsPanels.Contains(dock) && piece.Opacity >= 0.5f)
            .ToList();
        // A card raised over the world, as a curse's over the rock, hides what it stands over as the HUD does.
        var raised = pieces.Where(piece => IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order > 0 && piece.Kind == Kind.Panel
            && piece.Opacity >= Opaque).ToList();
        foreach (var flaw in WorkedAtUnderTheHud(game, [.. hud, .. raised], docked, SignGraze / screen.PixelsPerUnit))
            yield return flaw;
        var all = new Rect(default, screen.Size);
        var people = game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && CrowdCheck.Body(figure) is not null).ToList();
        var heads = CrowdCheck.Heads(game, people);
        for (var i = 0; i < people.Count; i++)
        {
            var head = heads[i];
            if (head.Size is not { X: > 0, Y: > 0 } || !all.Contains(head.Centre))
                continue;
            var figure = CrowdCheck.Drawn(game, people[i]);
            if (Under(head) > MostOfAHeadUnder || Under(figure) > MostOfAFigureUnder)
            {
                var over = hud.Where(piece => piece.Rect.Overlaps(figure.Union(head)))
                    .MaxBy(piece => piece.Rect.Intersect(figure.Union(head)) is { Size: var both } ? both.X * both.Y : 0);
                yield return $"{HeadUnderTheHudFlaw}: {CrowdCheck.Describe(people[i])} at ({people[i].Position.X:0.0}, "
                    + $"{people[i].Position.Z:0.0}) under {Describe(over)}";
            }
        }

        float Under(Rect box) => ShareUnder(box, hud);
    }

    /// <summary>The share of a figure's box that the pieces, taken together, cover.</summary>
    static float ShareUnder(Rect box, List<Piece> cover)
    {
        if (box.Size is not { X: > 0, Y: > 0 })
            return 0;
        var under = 0;
        for (var x = 0; x < FigurePoints; x++)
        {
            for (var y = 0; y < FigurePoints; y++)
            {
                var point = box.Min + box.Size * new Vector2((x + 0.5f) / FigurePoints, (y + 0.5f) / FigurePoints);
                if (cover.Any(piece => piece.Rect.Contains(point)))
                    under++;
            }
        }
        return (float)under / (FigurePoints * FigurePoints);
    }

    /// <summary>
    /// How near the player a great body is that he and his crew work at; from a crew's pad, with its panel docked, how near the
    /// body is that the crew works at.
    /// </summary>
    const float WorkedAtWithin = 10, CrewWorksAtWithin = 26;

    /// <summary>The player this near a crew's pad stands on it.</summary>
    const float OnAPad = 2;

    /// <summary>Bodies this near to one another are worked at together, as a boss and its ring.</summary>
    const float StandsTogether = 3;

    /// <summary>Higher than this over the ground a body stands up; lower it lies flat as the ground does.</summary>
    const float StandsUp = 0.3f;

    /// <summary>
    /// The rock, the iceberg or the boss that the player works at, reaching under a card, a pill or a button of the HUD: what everyone
    /// round it works at is framed whole. From a crew's pad, with its panel docked, the one that the crew works at is framed in the
    /// room that the HUD and the panel leave; elsewhere the rock, if its middle is in sight, lies clear of the HUD.
    /// </summary>
    static IEnumerable<string> WorkedAtUnderTheHud(GameDriver game, List<Piece> hud, List<Piece> docked, float graze)
    {
        var works = game.Scene.Find<PlayerMovement>().playerState
            is PlayerState.Push or PlayerState.Hit or PlayerState.Attack or PlayerState.AttackRaidBoss;
        var within = works ? WorkedAtWithin : docked.Count > 0 ? CrewWorksAtWithin : float.PositiveInfinity;
        // A list that the player opens from the HUD lies over the world as a panel does, but not over the rock that the whole island
        // works at: the list is read beside it.
        List<Piece> over = docked.Count > 0 && !works ? [.. hud, .. docked] : hud;
        var screen = game.Engine.Screen;
        var player = game.Scene.Find<Player>().Node.Position;
        var drawn = CrowdCheck.DrawnCopies(game);
        var boxes = new Dictionary<Node, Rect>();
        // From a crew's pad, with its panel docked, the crew's building behind the pad is what the panel is about.
        var building = docked.Count == 0 ? null : game.Scene.Root.Descendants().OfType<WorkerArea>()
            .FirstOrDefault(area => area.unlockedObjects.IsShown && Vector2.Distance(area.Position.XZ(), player.XZ()) < OnAPad)
            ?.unlockedObjects;
        var buildingBox = default(Rect?);
        foreach (var (node, mesh, world) in drawn)
        {
            if (building is not null && IsWithin(node, building))
            {
                foreach (var vertex in mesh.Data.Vertices)
                {
                    if (Vector3.Transform(vertex.Position, world) is var point && point.Y > building.Position.Y + StandsUp)
                    {
                        var at = screen.FromWorld(point);
                        buildingBox = buildingBox?.Union(new(at, default)) ?? new(at, default);
                    }
                }
                continue;
            }
            // Its own body, a boss's figure included: not a rope thrown to it, nor who or what rides on it.
            if (node is Line || GreatBody(node) is not { } body
                || Vector2.Distance(body.Position.XZ(), player.XZ()) > within
                || node.GetInParents<Figure>() is { } figure && figure.GetInParents<BossBase>() is null
                    && figure.GetInParents<RaidBoss>() is null
                || node.GetInParents<IPickup>() is not null)
                continue;
            // What stands up from the ground: the ring of a boss's arena or the drift round the iceberg lies flat under the others.
            foreach (var vertex in mesh.Data.Vertices)
            {
                if (Vector3.Transform(vertex.Position, world) is var point && point.Y > body.Position.Y + StandsUp)
                {
                    var at = screen.FromWorld(point);
                    boxes[body] = boxes.TryGetValue(body, out var before) ? before.Union(new(at, default)) : new(at, default);
                }
            }
        }
        if (buildingBox is { } house && over.FirstOrDefault(piece => piece.Rect.Intersect(house) is { Size: var both } && both.X > graze
            && both.Y > graze) is { Owner: not null } cover)
            yield return $"{WorkedAtUnderTheHudFlaw}: the crew's building '{NameOf(building!)}' under {Describe(cover)}";
        // From a pad only the nearest, a boss with its ring: the crew works at one, and another farther off may lie anywhere.
        var nearest = boxes.Keys.Select(body => Vector2.Distance(body.Position.XZ(), player.XZ())).DefaultIfEmpty().Min();
        foreach (var (body, box) in boxes)
        {
            if (!works && docked.Count > 0 && Vector2.Distance(body.Position.XZ(), player.XZ()) > nearest + StandsTogether)
                continue;
            // Elsewhere the rock that the whole island works at, wherever its middle is in sight.
            if (!works && docked.Count == 0 && (body is not RockView || !new Rect(default, screen.Size).Contains(box.Centre)))
                continue;
            // From a crew's pad, the body that the crew works at is framed whole, not left past the screen's edge.
            if (!works && docked.Count > 0 && box.Intersect(new Rect(default, screen.Size)).Size is var seen
                && (box.Size.X - seen.X > graze || box.Size.Y - seen.Y > graze))
                yield return $"{WorkedAtUnderTheHudFlaw}: '{body.Get<RaidBoss>()?.bossType.ToString() ?? body.Name}' cut by the screen's edge";
            else if (over.FirstOrDefault(piece => piece.Rect.Intersect(box) is { Size: var both } && both.X > graze && both.Y > graze)
                is { Owner: not null } piece)
                yield return $"{WorkedAtUnderTheHudFlaw}: '{body.Get<RaidBoss>()?.bossType.ToString() ?? body.Name}' "
                    + $"under {Describe(piece)}";
        }

        static bool IsWithin(Node node, Node root)
        {
            for (Node? at = node; at is not null; at = at.Parent)
            {
                if (at == root)
                    return true;
            }
            return false;
        }

        static Node? GreatBody(Node? node)
        {
            for (; node is not null; node = node.Parent)
            {
                if (node.Get<Solid>() is { StopsThrownBodies: true } || node.Get<BossBase>() is not null)
                    return node;
            }
            return null;
        }
    }
}
