namespace Stonemile.Game.Progression;

/// <summary>The hints of the very first quests: two lines about pushing, and a line of arrows on the ground.</summary>
public sealed class TutorialManager(Line guideLine) : Component
{
    [Peer] PrestigeManager prestigeManager = null!;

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
        guideLine.EndNode = target;
        guideLine.SetActive(isActive && target is not null && prestigeManager.totalPrestigeCount == 0);
    }

    static Widget Hint(string name, string text) => Pill(Outlined(text, 40).Named(name)).Padded(40, 16).Aligned(Align.Center).Hidden();
}
