namespace Stonemile.Game.Progression;

/// <summary>
/// The hints of the very first quests: two lines about pushing, and a line of arrows on the ground. The arrows go the way that
/// the player can walk, keeping clear of rocks and buildings, and from another island they lead to the teleporter home. Where no
/// way gets there, they end where the way does.
/// </summary>
public sealed class TutorialManager(Line guideLine, Node pointer) : Component
{
    const float WaySeconds = 0.25f, ArrowHeight = 0.05f;

    /// <summary>The arrows' colour on the ice island, where white ones all but vanish on the snow.</summary>
    static readonly Color OnSnow = Palette.Blue;

    [Peer] PrestigeManager prestigeManager = null!;

    readonly List<Vector2> corners = [], wayHome = [];
    Node? target;
    Teleporter[]? teleporters;
    float sinceWay = WaySeconds;

    public readonly Widget pushingText = Hint("hint.pushing", "Pushing! Pull away from the rock to stop.");
    public readonly Widget dontNeedToHoldJoystickText = Hint("hint.letGo", "You can let go: you keep pushing.");

    /// <param name="pointer">The arrow that bobs over the quest's spot, at the way's end, which the marks pass under.</param>
    public static void Add(Scene scene, Node pointer)
    {
        var line = new Line(Effects.Chevron, 0.9f, Color.White) { MarkSpacing = 1.3f, MarkSpeed = 2.5f };
        line.StartNode = scene.Find<Player>().Node;
        var manager = scene.Add(new TutorialManager(scene.Root.Add(line.Hidden()), pointer));
        line.MarkShowing = manager.MarkShowing;
        scene.Root.Add(new Canvas(Layers.Hud)
            .With(Column(12, manager.dontNeedToHoldJoystickText, manager.pushingText).Anchored(Anchor.Bottom).Spaced(bottom: 200)));
    }

    Hud? hud;

    /// <summary>
    /// A mark fades out as it comes near a panel or card drawn over the world, and back in past it, so that the way reads as going on
    /// under it rather than as cut off by its edge.
    /// </summary>
    float MarkShowing(Vector3 at)
    {
        if (wayUnderDock)
            return 0;
        var screen = Scene.Engine.Screen;
        var centre = screen.FromWorld(at);
        var half = Vector2.Distance(centre, screen.FromWorld(at + Vector3.UnitX * guideLine.Width / 2));
        if (half <= 0)
            return 1;
        var clear = MathF.Min(ClearOf(screen, centre, half, guideLine.StartNode?.Position, PlayerHeight, PlayerHalfWidth),
            ClearOf(screen, centre, half, pointer.IsShown ? pointer.Position + Vector3.UnitY * PointerFoot : null, PointerHeight,
                PointerHalfWidth));
        clear = MathF.Min(clear, ClearOfRings(at));
        clear = MathF.Min(clear, ClearOfThePlate(at));
        if ((hud ??= Scene.FindAll<Hud>().FirstOrDefault()) is not { } cover)
            return clear;
        return MathF.Min(clear, Math.Clamp((cover.DistanceFromCover(centre) - half) / (2 * half), 0, 1));
    }

    BardWorker[]? boosters;

    /// <summary>The plate that the player stands on, from which the marks start.</summary>
    PadView? plateStoodOn;

    /// <summary>
    /// The first marks run out from under the player across the plate he stands on: half faded against his figure and laid over the
    /// plate's rim, they read as a loose pale corner left on the pad. They show only off the plate, and fade in within a mark's width
    /// of its rim.
    /// </summary>
    float ClearOfThePlate(Vector3 at)
    {
        if (plateStoodOn is not { IsShown: true } plate)
            return 1;
        var fromRim = Vector2.Distance(at.XZ(), plate.Position.XZ()) - PadArt.OuterRadius - guideLine.Width / 2;
        return Math.Clamp(fromRim / guideLine.Width, 0, 1);
    }

    /// <summary>
    /// A booster plays in a ring drawn on the ground round him, and goes from one worker to another: marks laid across it would
    /// tangle with it, so they fade out as they come to its rim and pass under it as under a card.
    /// </summary>
    float ClearOfRings(Vector3 at)
    {
        var clear = 1f;
        foreach (var booster in boosters ??= [.. Scene.FindAll<BardWorker>()])
        {
            if (booster.IsPlaying && booster.Node.IsShown)
                clear = MathF.Min(clear, Math.Clamp(
                    (Vector2.Distance(booster.Node.Position.XZ(), at.XZ()) - booster.BoostRange - guideLine.Width) / guideLine.Width, 0, 1));
        }
        return clear;
    }

    /// <summary>How tall and how wide the player is drawn, in metres, his hair and his arms included.</summary>
    const float PlayerHeight = 1.9f, PlayerHalfWidth = 0.55f;

    /// <summary>How far the quest's pointer reaches below its node and above its foot as it bobs, and how wide it is drawn.</summary>
    const float PointerFoot = -0.5f, PointerHeight = 2, PointerHalfWidth = 0.85f;

    /// <summary>
    /// The marks start at the player's feet, where his figure is drawn over them, and behind him, where it is drawn across them: there
    /// they would read as running through him. At the way's end they run in under the quest's pointer, which hangs over the ground
    /// and is drawn across them, as if the two were tangled. They fade out as they come near such a figure on the screen, and in as
    /// they leave it.
    /// </summary>
    static float ClearOf(Screen screen, Vector2 centre, float half, Vector3? foot, float height, float halfWidth)
    {
        if (foot is not { } at)
            return 1;
        var (bottom, top) = (screen.FromWorld(at), screen.FromWorld(at + Vector3.UnitY * height));
        var across = Vector2.Distance(bottom, screen.FromWorld(at + Vector3.UnitX * halfWidth));
        var off = Vector2.Distance(centre, Geometry.NearestOnSegment(centre, bottom, top)) - across - half;
        return Math.Clamp(off / (2 * half), 0, 1);
    }

    /// <summary>The line is for the first run only.</summary>
    public void SetTutorialArrow(bool isActive, Node? target)
    {
        if (this.target != target)
            (sinceWay, this.target, guideLine.EndNode) = (WaySeconds, target, target);
        guideLine.SetActive(isActive && target is not null && prestigeManager.totalPrestigeCount == 0);
    }

    /// <summary>Whether the way runs in under a docked panel as the screen shows it now.</summary>
    bool wayUnderDock;

    /// <summary>How far apart, in metres, the points of the way are looked at for a docked panel over them.</summary>
    const float WayStep = 0.5f;

    /// <summary>How far from a docked panel's edge, in marks' widths, the way keeps while the panel is open.</summary>
    const float MarksFromDock = 2;

    /// <summary>
    /// Whether, while a panel is docked, the way runs in under it, along its edge, or under a card drawn over the world, as the notice
    /// that the panel shows below it: its arrows faded at the edge and the way ended there, at nothing in sight, or was cut in two by
    /// the card. While the player reads the panel the arrows wait, and they come back as it closes.
    /// </summary>
    bool WayUnderDock()
    {
        var screen = Scene.Engine.Screen;
        if (!Dock.IsAnyOver(screen))
            return false;
        hud ??= Scene.FindAll<Hud>().FirstOrDefault();
        var from = guideLine.StartNode?.Position ?? guideLine.Start;
        for (var i = 0; i <= guideLine.Via.Count; i++)
        {
            var to = i < guideLine.Via.Count ? guideLine.Via[i] : guideLine.EndNode?.Position ?? guideLine.End;
            var steps = (int)(from.DistanceTo(to) / WayStep) + 1;
            for (var step = 0; step <= steps; step++)
            {
                var at = Vector3.Lerp(from, to, (float)step / steps);
                var centre = screen.FromWorld(at);
                var marks = MarksFromDock * Vector2.Distance(centre, screen.FromWorld(at + Vector3.UnitX * guideLine.Width));
                if (Dock.IsAnyOver(screen, new Rect(centre, default).Grown(marks)) || hud?.DistanceFromCover(centre) <= 0)
                    return true;
            }
            from = to;
        }
        return false;
    }

    protected override void OnStep()
    {
        if (!guideLine.IsShown || guideLine.StartNode is not { } from || target is null)
            return;

        wayUnderDock = WayUnderDock();
        plateStoodOn = Scene.FindAll<Pad>().Select(pad => pad.View).FirstOrDefault(view => view.IsStoodOn);

        sinceWay += GameTime.RealDelta;
        if (sinceWay < WaySeconds)
            return;

        sinceWay = 0;
        guideLine.Color = WorldMap.IceIsland.Contains(from.Position.XZ()) ? OnSnow : Color.White;
        var to = target;
        var arrives = Scene.Physics.Paths.Find(from.Position, to.Position, corners, roomy: true);
        // The other islands are left by their teleporters, which lead to the main island and its quests: the nearest one is the
        // player's own. A search that does not arrive is the dearest there is, so only that one is tried, and only off the main
        // island, where a way that does not arrive has no teleporter to take.
        var home = arrives || WorldMap.MainIsland.Contains(from.Position.XZ()) ? null : NearestWayHome(from.Position);
        if (home is not null && Scene.Physics.Paths.Find(from.Position, home.Node.Position, wayHome, roomy: true))
        {
            (to, arrives) = (home.Node, true);
            corners.Clear();
            corners.AddRange(wayHome);
        }

        guideLine.Via.Clear();
        var (start, end) = (from.Position, to.Position);
        var total = Vector2.Distance(start.XZ(), end.XZ());
        // A way that arrives ends at the goal itself, which the line reaches by its end node; one that does not ends at its last
        // corner, short of whatever stands in the way.
        for (var i = 0; i < corners.Count - 1; i++)
            guideLine.Via.Add(OnTheWay(corners[i]));
        guideLine.EndNode = arrives || corners.Count == 0 ? to : null;
        guideLine.End = corners.Count > 0 ? OnTheWay(corners[^1]) : end;
        // A teleporter's plate, with its gate, is the way's end: the arrows stop at its rim, where they ran on across it into the
        // portal.
        if (to is TeleporterView || to.Get<Teleporter>() is not null)
        {
            var middle = to.Position.XZ();
            while (guideLine.Via.Count > 0 && Vector2.Distance(guideLine.Via[^1].XZ(), middle) < TravelArt.PlateRadius)
                guideLine.Via.RemoveAt(guideLine.Via.Count - 1);
            var last = (guideLine.Via.Count > 0 ? guideLine.Via[^1] : start).XZ();
            if (Vector2.Distance(last, middle) > TravelArt.PlateRadius)
                (guideLine.EndNode, guideLine.End) = (null,
                    (middle + Vector2.Normalize(last - middle) * TravelArt.PlateRadius).OnGround(end.Y + ArrowHeight));
        }

        Vector3 OnTheWay(Vector2 corner)
        {
            var share = total > 0 ? Math.Clamp(Vector2.Distance(start.XZ(), corner) / total, 0, 1) : 0;
            return new(corner.X, float.Lerp(start.Y, end.Y, share) + ArrowHeight, corner.Y);
        }
    }

    static Widget Hint(string name, string text) => Pill(Outlined(text, 40).Named(name)).Padded(40, 16).Aligned(Align.Center).Hidden();

    Teleporter? NearestWayHome(Vector3 from)
    {
        Teleporter? nearest = null;
        foreach (var teleporter in teleporters ??= [.. Scene.FindAll<Teleporter>()])
        {
            if (teleporter.teleporterType != TeleporterType.MainIsland && teleporter.Node.IsShown
                && (nearest is null || teleporter.Node.Position.DistanceTo(from) < nearest.Node.Position.DistanceTo(from)))
                nearest = teleporter;
        }
        return nearest;
    }
}
