namespace Stonemile.Platform;

/// <summary>
/// The on-screen stick. It belongs on a canvas below all others: a drag on any free spot works it, and so do the movement
/// keys, unless a panel covers the spot where it rests.
/// </summary>
public sealed class Joystick : Widget
{
    /// <summary>How far from its centre a drag reaches full tilt.</summary>
    public const float Reach = 110;

    const float DeadZone = 0.1f, KnobRadius = 56;

    readonly Sprite ring, knob;
    Vector2? centre;
    Vector2 dragged;

    public Joystick(Sprite ring, Sprite knob) : base("joystick") => (this.ring, this.knob, BlocksPointer) = (ring, knob, true);

    /// <summary>Canvases below this order leave the keys alone, wherever they lie.</summary>
    public int LowestCoveringOrder { get; init; } = 1;

    /// <summary>Whether a panel has taken the movement keys away.</summary>
    public bool IsCovered => Scene.Engine.Screen.HitTest(RestingSpot, LowestCoveringOrder) is not null;

    /// <summary>Each axis -1..1, with y pointing up the screen.</summary>
    public Vector2 Input
    {
        get
        {
            var screen = Scene.Engine.Screen;
            if (!IsShown)
                return default;
            if (centre is not null)
                return dragged.Length() < DeadZone ? default : dragged;

            var keysAreFree = screen.MovementKeys != default && screen.Focus is not { IsShown: true } && !IsCovered;
            return keysAreFree ? Limited(screen.MovementKeys) : default;
        }
    }

    Vector2 RestingSpot => Scene.Engine.Screen.Size * new Vector2(0.5f, 0.8f);

    /// <summary>Lets go of the current drag; the pointer must be pressed anew.</summary>
    public void ResetInput() => (centre, dragged) = (null, default);

    protected override void Paint(IPainter painter, in Matrix3x2 transform, float alpha)
    {
        if (centre is not { } at)
            return;

        painter.Draw(ring, new Rect(at, default).Grown(Reach + KnobRadius / 2), transform, Tint);
        painter.Draw(knob, new Rect(at + new Vector2(dragged.X, -dragged.Y) * Reach, default).Grown(KnobRadius), transform, Tint);
    }

    protected internal override void OnPress(Vector2 pointer) => (centre, dragged) = (pointer, default);

    protected internal override void OnDrag(Vector2 pointer)
    {
        if (centre is { } at)
            dragged = Limited(new Vector2(pointer.X - at.X, at.Y - pointer.Y) / Reach);
    }

    protected internal override void OnRelease(bool isOver) => ResetInput();

    static Vector2 Limited(Vector2 tilt) => tilt.Length() > 1 ? Vector2.Normalize(tilt) : tilt;
}
