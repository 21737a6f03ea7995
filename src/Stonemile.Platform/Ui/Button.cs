namespace Stonemile.Platform;

/// <summary>
/// Fires when the pointer is pressed and released on it. A back button also fires on the back key when its canvas is the top one
/// that answers that key. There is no other way to fire it, so covering it disables it.
/// </summary>
public class Button : Widget
{
    const float PressedScale = 0.95f, HoveredScale = 1.03f;

    public Button(string name) : base(name) => BlocksPointer = true;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether it closes what it stands on, so that the back key may press it.</summary>
    public bool IsBack { get; set; }

    /// <summary>Replaces the background while the button is not interactable.</summary>
    public Sprite? OffBackground { get; set; }

    /// <summary>Whether it swells under the pointer and dips when pressed; off for a backdrop that merely takes a tap.</summary>
    public bool Reacts { get; init; } = true;

    /// <summary>Makes this the only listener.</summary>
    public void Bind(Action listener) => Clicked = listener;

    private protected override float PaintedScale => (Interactable && Reacts ? Scene.Engine.Screen : null) switch
    {
        { } screen when screen.Pressed == this => PressedScale,
        { Pressed: null } screen when screen.Hovered == this => HoveredScale,
        _ => 1,
    };

    protected override void Paint(IPainter painter, in Matrix3x2 transform, float alpha)
    {
        if ((Interactable ? Background : OffBackground ?? Background) is { } face)
            painter.Draw(face, Box, transform, Tint.WithAlpha(Tint.A * alpha));
    }

    protected internal override void OnRelease(bool isOver)
    {
        if (isOver && Interactable)
            Clicked?.Invoke();
    }
}
