namespace Stonemile.Game.Frame;

/// <summary>
/// A thing of the world that tells the player something, as the sign that warns of a curse ahead, and is seen whole or not at all:
/// while a card or a button of the HUD lies over it, it fades out, as a pad that the HUD cuts does, and it comes back once clear.
/// </summary>
public sealed class SeenWhole : Component
{
    float alpha = 1;

    /// <summary>Whether the window's edge cutting it puts it out as the HUD does, as an arrow over a spot that points at nothing seen.</summary>
    public bool IsPutOutByTheEdge { get; init; }

    /// <summary>How far it is drawn.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            if (value == alpha)
                return;
            alpha = value;
            foreach (var model in Node.Descendants().OfType<Model>())
                model.Tint = model.Tint.WithAlpha(value);
        }
    }

    /// <summary>
    /// The room, as a share of a box's height, that it keeps from the window's edge where the edge puts it out: closer, an arrow stands
    /// in the window's corner over the last sliver of what it points at, the rest of it out of sight beyond.
    /// </summary>
    const float EdgeRoom = 0.5f;

    /// <summary>Whether the window's edge cuts any of these boxes of what it shows, or stands closer to one than its room, where that
    /// puts it out.</summary>
    public bool IsCut(List<Rect> boxes)
    {
        var window = new Rect(default, Scene.Engine.Screen.Size);
        return IsPutOutByTheEdge && boxes.Any(box => !window.Grown(-EdgeRoom * box.Size.Y).Contains(box));
    }

    /// <summary>Adds the boxes on the screen of what it shows, where they lie in the window.</summary>
    public void AddOnScreen(List<Rect> boxes)
    {
        var screen = Scene.Engine.Screen;
        var window = new Rect(default, screen.Size);
        foreach (var model in Node.Descendants().OfType<Model>())
        {
            if (model.IsShown && model.Mesh.Surface != Surface.Ground && model.Mesh.Data.Vertices.Length > 0
                && screen.BoxOf(model) is var box && box.Overlaps(window))
                boxes.Add(box);
        }
    }
}
