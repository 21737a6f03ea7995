namespace Stonemile.Game.Progression;

/// <summary>
/// The hints of the very first quests: two lines about pushing, and a line of arrows on the ground. The arrows go the way that
/// the player can walk, around rocks and buildings.
/// </summary>
public sealed class TutorialManager(Line guideLine) : Component
{
    const float WaySeconds = 0.25f, ArrowHeight = 0.05f;

    [Peer] PrestigeManager prestigeManager = null!;

    readonly List<Vector2> corners = [];
    float sinceWay = WaySeconds;

    public readonly Widget pushingText = Hint("hint.pushing", "Pushing! Pull away from the rock to stop.");
    public readonly Widget dontNeedToHoldJoystickText = Hint("hint.letGo", "You can let go: you keep pushing.");

    public static void Add(Scene scene)
    {
        var line = new Line(Effects.Chevron, 0.9f, Color.White) { MarkSpacing = 1.3f, MarkSpeed = 2.5f };
        line.StartNode = scene.Find<Player>().Node;
        var manager = scene.Add(new TutorialManager(scene.Root.Add(line.Hidden())));
        scene.Root.Add(new Canvas(Layers.Hud)
            .With(Column(12, manager.dontNeedToHoldJoystickText, manager.pushingText).Anchored(Anchor.Bottom).Spaced(bottom: 200)));
    }

    /// <summary>The line is for the first run only.</summary>
    public void SetTutorialArrow(bool isActive, Node? target)
    {
        if (guideLine.EndNode != target)
            sinceWay = WaySeconds;
        guideLine.EndNode = target;
        guideLine.SetActive(isActive && target is not null && prestigeManager.totalPrestigeCount == 0);
    }

    protected override void OnStep()
    {
        if (!guideLine.IsShown || guideLine is not { StartNode: { } from, EndNode: { } to })
            return;

        sinceWay += GameTime.RealDelta;
        if (sinceWay < WaySeconds)
            return;

        sinceWay = 0;
        var arrives = Scene.Physics.Paths.Find(from.Position, to.Position, corners);
        guideLine.Via.Clear();
        var (start, end) = (from.Position, to.Position);
        var total = Vector2.Distance(start.XZ(), end.XZ());
        // A way that arrives ends at the goal itself, which the line reaches by its end node.
        for (var i = 0; i < corners.Count - (arrives ? 1 : 0); i++)
        {
            var share = total > 0 ? Math.Clamp(Vector2.Distance(start.XZ(), corners[i]) / total, 0, 1) : 0;
            guideLine.Via.Add(new(corners[i].X, float.Lerp(start.Y, end.Y, share) + ArrowHeight, corners[i].Y));
        }
    }

    static Widget Hint(string name, string text) => Pill(Outlined(text, 40).Named(name)).Padded(40, 16).Aligned(Align.Center).Hidden();
}
