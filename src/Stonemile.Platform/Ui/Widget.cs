namespace Stonemile.Platform;

/// <summary>
/// A box of the interface, in canvas units with y down. A plain widget stacks its children over each other, the last on top.
/// The layout gives each widget its place; its local position, scale and roll act on top of that, about its pivot.
/// </summary>
public partial class Widget(string name = "") : Node(name)
{
    /// <summary>Drawn behind the children, stretched over the box.</summary>
    public Sprite? Background { get; set; }

    /// <summary>Multiplies the widget's own picture or text, not its children.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Fades the widget and all in it. A faded widget still takes the pointer.</summary>
    public float Alpha { get; set; } = 1;

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Whether the pointer stops here, so that nothing underneath can be pressed.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>False lets the pointer pass through the widget and all in it, as if it were hidden.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>Whether the children are cut off at the box, for the eye and for the pointer.</summary>
    public bool Clips { get; set; }

    public Widget? ParentWidget => Parent as Widget;

    /// <summary>Where the pivot is on the screen. Setting it shifts the local position.</summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(Size * Pivot, ToScreen);
        set
        {
            var shift = value - ScreenPosition;
            if (ParentWidget is { } parent && Matrix3x2.Invert(parent.ToScreen, out var toParent))
                shift = Vector2.TransformNormal(shift, toParent);
            LocalPosition += new Vector3(shift, 0);
        }
    }

    public Rect ScreenRect => new Rect(default, Size).Transformed(ToScreen);

    /// <summary>The part of the screen that the widgets around this one leave it.</summary>
    public Rect ScreenClip => ParentWidget switch
    {
        null => new(default, Scene.Engine.Screen.Size),
        { Clips: true } parent => parent.ScreenClip.Intersect(parent.ClipBox.Transformed(parent.ToScreen)),
        var parent => parent.ScreenClip,
    };

    public Matrix3x2 ToScreen
    {
        get
        {
            EnsureLayout();
            return LaidOutToScreen();
        }
    }

    /// <summary>The way to the screen of a widget whose parents are all laid out, as laying out this one lays them out first: each
    /// parent is not asked to lay itself out again on the way up.</summary>
    Matrix3x2 LaidOutToScreen() => ParentWidget is { } parent ? ToParent * parent.LaidOutToScreen() : ToParent;

    internal Tween? LastFade { get; set; }

    protected Rect Box => new(default, size);

    /// <summary>The part of its box that a widget that clips shows its children in.</summary>
    private protected virtual Rect ClipBox => Box;

    private protected virtual Matrix3x2 ToParent
    {
        get
        {
            var pivot = size * Pivot;
            var transform = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(new Vector2(LocalScale.X, LocalScale.Y) * fitScale);
            // A positive roll is anticlockwise, as it is in the world.
            if (!LocalRotation.IsIdentity)
                transform *= Matrix3x2.CreateRotation(-2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W));
            transform.Translation += origin + pivot * fitScale + new Vector2(LocalPosition.X, LocalPosition.Y)
                + (ParentWidget?.ContentShift ?? default);
            return transform;
        }
    }

    /// <summary>Moves all the children, as scrolling does.</summary>
    private protected virtual Vector2 ContentShift => default;

    /// <summary>A scale about the centre that only the picture shows.</summary>
    private protected virtual float PaintedScale => 1;

    /// <summary>Draws the widget itself; its children follow.</summary>
    protected virtual void Paint(IPainter painter, in Matrix3x2 transform, float alpha)
    {
        if (Background is not null)
            painter.Draw(Background, Box, transform, Tint.WithAlpha(Tint.A * alpha));
    }

    protected virtual void PaintOverChildren(IPainter painter, in Matrix3x2 transform, float alpha) { }

    /// <summary>Whether a point of the widget's own space stops the pointer.</summary>
    protected virtual bool Catches(Vector2 point) => BlocksPointer && Box.Contains(point);

    // The pointer, in screen coordinates, from the press on this widget to the release.
    protected internal virtual void OnPress(Vector2 pointer) { }
    protected internal virtual void OnDrag(Vector2 pointer) { }

    /// <param name="isOver">True when the pointer is still on this widget and nothing has come to cover it.</param>
    protected internal virtual void OnRelease(bool isOver) { }

    internal void PaintTree(IPainter painter, in Matrix3x2 parentTransform, float parentAlpha)
    {
        var alpha = parentAlpha * Alpha;
        if (!ActiveSelf || alpha <= 0)
            return;

        var transform = Matrix3x2.CreateScale(PaintedScale, size / 2) * ToParent * parentTransform;
        Paint(painter, transform, alpha);
        if (Clips)
            painter.PushClip(ClipBox.Transformed(transform));
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as Widget)?.PaintTree(painter, transform, alpha);
        if (Clips)
            painter.PopClip();
        PaintOverChildren(painter, transform, alpha);
    }

    internal Widget? HitTest(Vector2 pointInParent)
    {
        if (!ActiveSelf || !TakesPointer || !Matrix3x2.Invert(ToParent, out var toLocal))
            return null;

        var point = Vector2.Transform(pointInParent, toLocal);
        if (Clips && !ClipBox.Contains(point))
            return null;
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if ((Children[i] as Widget)?.HitTest(point) is { } hit)
                return hit;
        }
        return Catches(point) ? this : null;
    }
}
